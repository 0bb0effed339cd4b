namespace Marivel.Engine.Services;

/// <summary>
/// An internet radio station played as it arrives. Starting and stopping never wait on the
/// network; a stream that cannot be opened, is not audio or breaks off stops by itself and
/// says why through <see cref="Stopped"/>, on the main loop.
/// </summary>
public interface IRadioStream
{
    /// <summary>Starts the station, ending any stream that plays now.</summary>
    void Play(Uri station);

    /// <summary>Ends the stream at once; nothing is reported for a stop asked for.</summary>
    void Stop();

    /// <summary>True from <see cref="Play"/> until the stream is stopped or fails.</summary>
    bool IsPlaying { get; }

    /// <summary>A stream ended by itself, with the reason.</summary>
    event Action<string>? Stopped;
}
