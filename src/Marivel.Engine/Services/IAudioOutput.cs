namespace Marivel.Engine.Services;

/// <summary>
/// Where sound goes. Clips are named; an unknown clip or a missing sound card plays
/// nothing and is not an error.
/// </summary>
public interface IAudioOutput
{
    void PlayOneShot(string clip, float volume = 1f);

    /// <summary>Starts (or keeps) the named music loop.</summary>
    void PlayMusic(string clip);
    void StopMusic();
    float MusicVolume { get; set; }
    bool IsMusicPlaying { get; }
}
