namespace Marivel.Engine.Services;

/// <summary>
/// Where sound goes. Clips are named; an unknown clip or a missing sound card plays
/// nothing and is not an error.
/// </summary>
public interface IAudioOutput
{
    void PlayOneShot(string clip, float volume = 1f);

    /// <summary>Starts (or keeps) the named music loop; a paused loop of that name resumes where it was.</summary>
    void PlayMusic(string clip);

    /// <summary>Holds the music where it is, for a later <see cref="PlayMusic"/> of the same clip.</summary>
    void PauseMusic();

    void StopMusic();
    float MusicVolume { get; set; }

    /// <summary>True while a loop is playing, false when stopped or paused.</summary>
    bool IsMusicPlaying { get; }
}
