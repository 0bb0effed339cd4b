using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingShare : IShareService
{
    private readonly List<(string Subject, string Text)> shared = [];

    public IReadOnlyList<(string Subject, string Text)> Shared => shared;

    public void Share(string subject, string text) => shared.Add((subject, text));
}
