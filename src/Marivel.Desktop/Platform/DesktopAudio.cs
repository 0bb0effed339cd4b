using Marivel.Desktop.Audio;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Sound through Raylib's audio device. Clips are registered by name as they are made;
/// without a sound card, or for a clip that does not exist, nothing plays and the game
/// carries on (logged once). Each clip has a few copies sharing its samples, so the
/// steps of a walk or two coins in one frame are all heard. A clip reaches the device
/// when it is first played (<see cref="ClipShelf{T}"/>).
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    /// <summary>Copies of each clip that may sound at once.</summary>
    public const int VoicesPerClip = 4;

    private sealed record Clip(Sound[] Voices, VoicePool Pool);

    private readonly ILogger logger;
    private readonly ClipShelf<Clip> sounds;
    private readonly Dictionary<string, Music> music = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private Lazy<Task>? arriving;
    private readonly List<(string Clip, float Volume)> heldShots = [];
    // A start plays a sound or two; more than this while the clips are made is a burst
    // no one would want to hear late.
    private const int MaxHeldShots = 8;
    private Music? playing;
    private string? playingName;
    private float musicVolume = 1f;
    private bool paused;

    public DesktopAudio(ILogger logger)
    {
        this.logger = logger;
        sounds = new ClipShelf<Clip>(MakeClip);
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

    /// <summary>Registers a clip as the bytes of a WAV file; the device gets it when it is first played.</summary>
    public void AddClip(string name, byte[] wav)
    {
        if (sounds.Put(name, wav) is Clip old)
            Unload(old);
    }

    private Clip? MakeClip(byte[] wav)
    {
        if (!IsReady || wav.Length == 0)
            return null;
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave))
            return null;
        Sound sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return Raylib.IsSoundValid(sound) ? WithCopies(sound) : null;
    }

    private static Clip WithCopies(Sound sound)
    {
        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++)
            voices[i] = Raylib.LoadSoundAlias(sound);
        return new Clip(voices, new VoicePool(voices.Length, i => Raylib.IsSoundPlaying(voices[i])));
    }

    public void AddMusic(string name, Music stream) => music[name] = stream;

    /// <summary>
    /// The clips will be registered by this task (on another thread), started by
    /// <see cref="BeginArrivals"/> once the first frame is up. What is played before they are in
    /// sounds once they are (see <see cref="Update"/>): it is not missed, nor does it hold
    /// up the frame that asked for it.
    /// </summary>
    public void Arriving(Lazy<Task> registering) => arriving = registering ?? throw new ArgumentNullException(nameof(registering));

    /// <summary>Starts registering the clips, if that is still to start.</summary>
    public void BeginArrivals() => _ = arriving?.Value;

    private bool StillArriving => arriving is { } a && !(a.IsValueCreated && a.Value.IsCompleted);

    private void AwaitArrivals()
    {
        if (arriving is not { } pending)
            return;
        arriving = null;
        pending.Value.GetAwaiter().GetResult();
    }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!IsReady)
            return;
        if (StillArriving)
        {
            if (heldShots.Count < MaxHeldShots)
                heldShots.Add((clip, volume));
            return;
        }
        AwaitArrivals();
        if (sounds.Get(clip) is not Clip c)
        {
            if (reportedMissing.Add(clip))
                logger.LogDebug("No sound clip named {Clip}", clip);
            return;
        }
        Sound s = c.Voices[c.Pool.Next()];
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
        // The loop is still being made (the first moments of a start): it begins when it
        // is in (see Update) rather than holding up the frame that asked for it.
        if (StillArriving)
            return;
        AwaitArrivals();
        StartMusic(clip);
    }

    private void StartMusic(string clip)
    {
        if (!IsReady || !music.TryGetValue(clip, out Music m))
            return;
        playing = m;
        Raylib.SetMusicVolume(m, musicVolume);
        Raylib.PlayMusicStream(m);
        // Paused while its loop was still being made: it waits, started, for the resume.
        if (paused)
            Raylib.PauseMusicStream(m);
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
        if (arriving is not null && !StillArriving)
        {
            AwaitArrivals();
            if (playingName is string wanted && playing is null)
                StartMusic(wanted);
            foreach (var (clip, volume) in heldShots)
                PlayOneShot(clip, volume);
            heldShots.Clear();
        }
        if (playing is Music m && !paused)
            Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (Clip c in sounds.Clear())
            Unload(c);
        foreach (Music m in music.Values)
            Raylib.UnloadMusicStream(m);
        music.Clear();
        if (IsReady)
            Raylib.CloseAudioDevice();
    }

    // The copies first: they borrow the first one's samples.
    private static void Unload(Clip clip)
    {
        for (int i = 1; i < clip.Voices.Length; i++)
            Raylib.UnloadSoundAlias(clip.Voices[i]);
        Raylib.UnloadSound(clip.Voices[0]);
    }
}
