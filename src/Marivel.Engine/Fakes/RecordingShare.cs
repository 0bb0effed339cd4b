/*
 * Lists shared subject and text pairs and copied texts separately, in call order and with repeats,
 * without opening a share sheet or touching the clipboard.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingShare : IShareService
{
    private readonly List<(string Subject, string Text)> shared = [];
    private readonly List<string> copied = [];

    public IReadOnlyList<(string Subject, string Text)> Shared => shared;

    public IReadOnlyList<string> Copied => copied;

    public void Share(string subject, string text) => shared.Add((subject, text));

    public void Copy(string text) => copied.Add(text);
}
