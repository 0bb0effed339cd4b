using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> played = [];

    public IReadOnlyList<string> Played => played;
    public string? Music { get; private set; }
    public float MusicVolume { get; set; } = 1f;
    public bool IsMusicPlaying => Music is not null;

    public void PlayOneShot(string clip, float volume = 1f) => played.Add(clip);
    public void PlayMusic(string clip) => Music = clip;
    public void StopMusic() => Music = null;
}
