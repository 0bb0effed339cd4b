/*
 * Packs a float mix into a complete WAV file in memory. The caller allocates SizeOf bytes, managed
 * or native, and Write fills them with the header and then each sample converted by Pcm.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Marivel.Desktop.Audio;

/// <summary>16-bit mono PCM in a plain RIFF/WAVE file.</summary>
internal static class WaveFile
{
    public const int HeaderSize = 44;

    /// <summary>
    /// Two bytes a sample: a 0.45 s clip at 44100 Hz has 19845 samples, so 44 + 39690 = 39734
    /// bytes.
    /// </summary>
    public static int SizeOf(int samples) => HeaderSize + (samples * 2);

    /// <summary>Writes the file for these samples (full scale ±1) into <paramref name="file"/>, which is <see cref="SizeOf"/> long.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write(ReadOnlySpan<float> samples, int sampleRate, Span<byte> file)
    {
        int dataSize = samples.Length * 2;
        Encoding.ASCII.GetBytes("RIFF", file);
        // The RIFF size leaves out its own tag and size field, 8 bytes, hence 44 - 8 = 36 plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVE", file[8..]);
        Encoding.ASCII.GetBytes("fmt ", file[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        // Bytes per second, which must agree with the two-byte mono frame written next.
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        Encoding.ASCII.GetBytes("data", file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataSize);
        Span<byte> data = file[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], Pcm(samples[i]));
    }

    /// <summary>
    /// Clamping before the cast stops an overshoot from wrapping: 1.5 gives 32767, and -1 gives
    /// -32767.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static short Pcm(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32767f, 32767f);
}
