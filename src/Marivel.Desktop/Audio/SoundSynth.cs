using System.Runtime.InteropServices;
using Marivel.Audio;
using Marivel.Desktop.Platform;
using Raylib_cs;

namespace Marivel.Desktop.Audio;

/// <summary>
/// Every sound of the game, made at start-up in code: 16-bit mono PCM at 44.1 kHz, wrapped
/// as WAV and handed to Raylib under the names the game plays them by.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private sealed record Recipe(double Seconds, float Peak, bool Loops, Action<SynthBuffer> Draw);

    private static readonly Dictionary<string, Recipe> Recipes = new(StringComparer.Ordinal)
    {
        [AudioManager.DiceRollClip] = new(0.45, 0.85f, false, EffectRecipes.DiceRoll),
        [AudioManager.TurnChangeClip] = new(0.6, 0.6f, false, EffectRecipes.TurnChange),
        [AudioManager.TokenMoveClip] = new(0.12, 0.75f, false, EffectRecipes.TokenMove),
        [AudioManager.WinClip] = new(1.1, 0.8f, false, EffectRecipes.Win),
        [AudioManager.KillClip] = new(0.5, 0.8f, false, EffectRecipes.Kill),
        [AudioManager.ButtonClip] = new(0.06, 0.6f, false, EffectRecipes.Button),
        [AudioManager.MessageSentClip] = new(0.16, 0.6f, false, EffectRecipes.MessageSent),
        [AudioManager.MessageReceivedClip] = new(0.26, 0.6f, false, EffectRecipes.MessageReceived),
        [AudioManager.CoinClip] = new(0.6, 0.6f, false, EffectRecipes.Coin),
        [AudioManager.WheelSpinClip] = new(1.0, 0.7f, false, EffectRecipes.WheelSpin),
        [AudioManager.WheelTickClip] = new(0.05, 0.5f, false, EffectRecipes.WheelTick),
        [AudioManager.LadderClimbClip] = new(0.8, 0.7f, false, EffectRecipes.LadderClimb),
        [AudioManager.SnakeSlideClip] = new(0.9, 0.7f, false, EffectRecipes.SnakeSlide),
        [AudioManager.LoseClip] = new(0.9, 0.6f, false, EffectRecipes.Lose),
        [AudioSourceBackground.MusicClip] = new(MusicLoop.Seconds, 0.35f, true, MusicLoop.Draw),
    };

    /// <summary>The one-shot effects, by clip name.</summary>
    public static IReadOnlyList<string> EffectClips { get; } =
        [.. Recipes.Where(r => !r.Value.Loops).Select(r => r.Key)];

    public static string MusicClip => AudioSourceBackground.MusicClip;

    /// <summary>Every clip: the effects, then the music loop.</summary>
    public static IReadOnlyList<string> AllClips { get; } = [.. EffectClips, MusicClip];

    public static double SecondsOf(string clip) => Find(clip).Seconds;

    /// <summary>The clip's samples, the same on every call.</summary>
    public static short[] Samples(string clip)
    {
        float[] mix = Render(clip).Data;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            pcm[i] = WaveFile.Pcm(mix[i]);
        return pcm;
    }

    /// <summary>The clip as the bytes of a WAV file.</summary>
    public static byte[] Wav(string clip)
    {
        float[] mix = Render(clip).Data;
        var file = new byte[WaveFile.SizeOf(mix.Length)];
        WaveFile.Write(mix, SampleRate, file);
        return file;
    }

    /// <summary>Makes every clip and registers it with the desktop's audio; nothing without a sound device.</summary>
    public static void Register(DesktopAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (!audio.IsReady)
            return;
        // The mixes are plain arithmetic, made side by side.
        var files = new byte[EffectClips.Count][];
        float[] musicMix = [];
        Parallel.Invoke(
            () => musicMix = Render(MusicClip).Data,
            () => Parallel.For(0, files.Length, i => files[i] = Wav(EffectClips[i])));
        // Kept as files: the device gets each clip when it is first played.
        for (int i = 0; i < files.Length; i++)
            audio.AddClip(EffectClips[i], files[i]);
        RegisterMusic(audio, musicMix);
    }

    private static unsafe void RegisterMusic(DesktopAudio audio, float[] mix)
    {
        int size = WaveFile.SizeOf(mix.Length);
        // Raylib streams the loop straight out of this memory for as long as it plays,
        // so it must never move or be freed: it lives as long as the process.
        byte* data = (byte*)NativeMemory.Alloc((nuint)size);
        WaveFile.Write(mix, SampleRate, new Span<byte>(data, size));
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, size);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return;
        }
        music.Looping = true;
        audio.AddMusic(MusicClip, music);
    }

    private static SynthBuffer Render(string clip)
    {
        Recipe recipe = Find(clip);
        var buffer = new SynthBuffer(recipe.Seconds, recipe.Loops);
        recipe.Draw(buffer);
        buffer.Normalize(recipe.Peak);
        return buffer;
    }

    private static Recipe Find(string clip) =>
        Recipes.TryGetValue(clip, out Recipe? recipe) ? recipe : throw new ArgumentException($"No clip named '{clip}'.", nameof(clip));
}
