using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> played = [];

    public IReadOnlyList<string> Played => played;

    /// <summary>The loop that is loaded (playing or paused); null when stopped.</summary>
    public string? Music { get; private set; }
    public bool IsMusicPaused { get; private set; }

    /// <summary>How often a loop began from its start (resuming and keeping do not count).</summary>
    public int MusicStarts { get; private set; }

    public float MusicVolume { get; set; } = 1f;
    public bool IsMusicPlaying => Music is not null && !IsMusicPaused;

    public void PlayOneShot(string clip, float volume = 1f) => played.Add(clip);

    public void PlayMusic(string clip)
    {
        if (Music != clip)
        {
            Music = clip;
            MusicStarts++;
        }
        IsMusicPaused = false;
    }

    public void PauseMusic() => IsMusicPaused = Music is not null;

    public void StopMusic()
    {
        Music = null;
        IsMusicPaused = false;
    }
}
