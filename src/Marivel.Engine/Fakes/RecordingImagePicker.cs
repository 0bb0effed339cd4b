using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A picker that answers with the file set beforehand (none: the player cancels) and lists its requests.</summary>
public sealed class RecordingImagePicker : IImagePicker
{
    private readonly List<(string Type, long MaxBytes)> requests = [];

    public PickedImage? Next { get; set; }

    public IReadOnlyList<(string Type, long MaxBytes)> Requests => requests;

    public void PickImage(string mimeType, long maxBytes, Action<PickedImage?> picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        requests.Add((mimeType, maxBytes));
        PickedImage? answer = Next;
        if (answer?.Bytes is { } bytes && bytes.Length > maxBytes)
            answer = answer with { Bytes = null, Problem = "larger than " + maxBytes + " bytes" };
        picked(answer);
    }
}
