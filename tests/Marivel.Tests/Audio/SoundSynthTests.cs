/*
 * Checks the synthesised clips: that the set is complete, that each file is well formed and that
 * the sound itself behaves. The Clips table gives every clip its length in seconds, and the
 * reflection test ties that table, the names declared in the game and SoundSynth's own list
 * together. The header is read field by field from the bytes of Wav, and the samples found there
 * are compared with what Samples returns. Effects must end near silence, while the music loop must
 * run smoothly from its last sample into its first.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using Marivel.Audio;
using Marivel.Desktop.Audio;

namespace Marivel.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// The largest value of a signed 16-bit sample; the loudness limits below are fractions of it.
    /// </summary>
    private const int FullScale = 32767;

    // Each clip with the length it is meant to have, in seconds.
    public static TheoryData<string, double> Clips => new()
    {
        { AudioManager.DiceRollClip, 0.45 },
        { AudioManager.TurnChangeClip, 0.6 },
        { AudioManager.TokenMoveClip, 0.12 },
        { AudioManager.WinClip, 1.1 },
        { AudioManager.KillClip, 0.5 },
        { AudioManager.ButtonClip, 0.06 },
        { AudioManager.MessageSentClip, 0.16 },
        { AudioManager.MessageReceivedClip, 0.26 },
        { AudioManager.CoinClip, 0.6 },
        { AudioManager.WheelSpinClip, 1.0 },
        { AudioManager.WheelTickClip, 0.05 },
        { AudioManager.LadderClimbClip, 0.8 },
        { AudioManager.SnakeSlideClip, 0.9 },
        { AudioManager.LoseClip, 0.9 },
        { AudioSourceBackground.MusicClip, 19.2 },
    };

    [Fact]
    public void Every_clip_the_game_plays_is_made()
    {
        // Takes every public string constant of AudioManager as a clip name. A new constant there
        // therefore needs a sound in SoundSynth and a row in Clips, or this test fails.
        IEnumerable<string> played = typeof(AudioManager)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Append(AudioSourceBackground.MusicClip);

        Assert.Equal(played.Order(), SoundSynth.AllClips.Order());
        Assert.Equal(SoundSynth.AllClips.Order(), Clips.Select(row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_a_sound_unclipped_repeatable_wav(string clip, double seconds)
    {
        byte[] wav = SoundSynth.Wav(clip);
        ReadOnlySpan<byte> file = wav;

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first eight bytes, which are the tag and the size field
        // itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(file[24..]));
        // Bytes per second: 44100 samples of one channel at two bytes each.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(file[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // Rounded, since a product such as 0.45 * 44100 need not be exact in floating point. For
        // 0.06 seconds it gives 2646 samples, so 5292 data bytes and a file of 5336 with the
        // 44-byte header.
        int count = (int)Math.Round(seconds * 44100);
        Assert.Equal(count * 2, BinaryPrimitives.ReadInt32LittleEndian(file[40..]));
        Assert.Equal(44 + (count * 2), wav.Length);

        short[] samples = new short[count];
        for (int i = 0; i < count; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(44 + (2 * i))..]);
        // Widened to int because Math.Abs throws on the lowest short, -32768. As an int it becomes
        // 32768 and fails the range below as clipped.
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, FullScale / 5, FullScale - 1);

        Assert.Equal(samples, SoundSynth.Samples(clip));
        Assert.Equal(wav, SoundSynth.Wav(clip));
    }

    [Fact]
    public void Effects_fade_to_silence_before_they_end()
    {
        // Below 64 is under 0.2 percent of full scale, so cutting off at the last sample makes no
        // audible click.
        foreach (string clip in SoundSynth.EffectClips)
            Assert.True(Math.Abs((int)SoundSynth.Samples(clip)[^1]) < 64, clip);
    }

    [Fact]
    public void The_music_loop_is_quiet_and_joins_its_end_to_its_start_without_a_click()
    {
        short[] loop = SoundSynth.Samples(SoundSynth.MusicClip);

        Assert.InRange(loop.Max(s => Math.Abs((int)s)), FullScale / 10, FullScale / 2);
        // Across the seam the wave goes on as it was going: a small step and hardly any bend.
        Assert.InRange(Math.Abs(loop[0] - loop[^1]), 0, FullScale / 100);
        // The second difference over the last two samples and the first. A steady slope such as
        // 100, 110, 120 gives 120 - 220 + 100 = 0, so a large value means a kink at the seam even
        // where the step is small.
        Assert.InRange(Math.Abs(loop[0] - (2 * loop[^1]) + loop[^2]), 0, FullScale / 300);
    }

    [Fact]
    public void An_unknown_clip_is_refused()
    {
        Assert.Throws<ArgumentException>(() => SoundSynth.Wav("no_such_clip"));
    }
}
