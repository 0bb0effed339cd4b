using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Sound through Raylib's audio device. Clips are registered by name as they are made;
/// without a sound card, or for a clip that does not exist, nothing plays and the game
/// carries on (logged once).
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private readonly ILogger logger;
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Music> music = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private Music? playing;
    private string? playingName;
    private float musicVolume = 1f;
    private bool paused;

    public DesktopAudio(ILogger logger)
    {
        this.logger = logger;
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
            logger.LogWarning("No sound device could be opened; the game runs silent");
    }

    public bool IsReady { get; }

    public bool IsMusicPlaying => playingName is not null && !paused;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (playing is Music m)
                Raylib.SetMusicVolume(m, musicVolume);
        }
    }

    public void AddSound(string name, Sound sound) => sounds[name] = sound;

    public void AddMusic(string name, Music stream) => music[name] = stream;

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!IsReady)
            return;
        if (!sounds.TryGetValue(clip, out Sound s))
        {
            if (reportedMissing.Add(clip))
                logger.LogDebug("No sound clip named {Clip}", clip);
            return;
        }
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(s);
    }

    public void PlayMusic(string clip)
    {
        if (playingName == clip)
        {
            if (paused && playing is Music held)
                Raylib.ResumeMusicStream(held);
            paused = false;
            return;
        }
        StopMusic();
        playingName = clip;
        if (!IsReady || !music.TryGetValue(clip, out Music m))
            return;
        playing = m;
        Raylib.SetMusicVolume(m, musicVolume);
        Raylib.PlayMusicStream(m);
    }

    public void PauseMusic()
    {
        if (playingName is null || paused)
            return;
        if (playing is Music m)
            Raylib.PauseMusicStream(m);
        paused = true;
    }

    public void StopMusic()
    {
        if (playing is Music m)
            Raylib.StopMusicStream(m);
        playing = null;
        playingName = null;
        paused = false;
    }

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update()
    {
        if (playing is Music m && !paused)
            Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (Sound s in sounds.Values)
            Raylib.UnloadSound(s);
        foreach (Music m in music.Values)
            Raylib.UnloadMusicStream(m);
        sounds.Clear();
        music.Clear();
        if (IsReady)
            Raylib.CloseAudioDevice();
    }
}
