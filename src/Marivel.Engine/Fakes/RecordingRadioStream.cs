using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>Records what the game asked of the radio; a test breaks the stream with <see cref="Fail"/>.</summary>
public sealed class RecordingRadioStream : IRadioStream
{
    private readonly List<Uri> plays = [];

    public IReadOnlyList<Uri> Plays => plays;
    public int Stops { get; private set; }
    public bool IsPlaying { get; private set; }

    public event Action<string>? Stopped;

    public void Play(Uri station)
    {
        ArgumentNullException.ThrowIfNull(station);
        plays.Add(station);
        IsPlaying = true;
    }

    public void Stop()
    {
        Stops++;
        IsPlaying = false;
    }

    /// <summary>The stream breaks off, as a dropped connection would.</summary>
    public void Fail(string reason)
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Stopped?.Invoke(reason);
    }
}
