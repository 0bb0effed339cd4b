using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A picker that answers with the file set beforehand (none: the player cancels) and lists its requests.</summary>
public sealed class RecordingImagePicker : IImagePicker
{
    private readonly List<(string Type, long MaxBytes)> requests = [];

    public PickedImage? Next { get; set; }

    /// <summary>While set, the chooser stays open until <see cref="Answer"/> (the game goes on meanwhile).</summary>
    public bool HoldAnswer { get; set; }

    private Action? held;

    /// <summary>The held chooser closes with <see cref="Next"/>.</summary>
    public void Answer()
    {
        Action? answer = held;
        held = null;
        answer?.Invoke();
    }

    public IReadOnlyList<(string Type, long MaxBytes)> Requests => requests;

    public void PickImage(string mimeType, long maxBytes, Action<PickedImage?> picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        requests.Add((mimeType, maxBytes));
        void Close()
        {
            PickedImage? answer = Next;
            if (answer?.Bytes is { } bytes && bytes.Length > maxBytes)
                answer = answer with { Bytes = null, Problem = "larger than " + maxBytes + " bytes" };
            picked(answer);
        }
        if (HoldAnswer)
            held = Close;
        else
            Close();
    }
}
