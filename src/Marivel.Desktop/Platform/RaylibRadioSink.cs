using Raylib_cs;

namespace Marivel.Desktop.Platform;

/// <summary>Plays decoded radio through a raylib audio stream, refilled from the main loop.</summary>
public sealed class RaylibRadioSink : IRadioSink
{
    public const int FramesPerBuffer = 4096;

    private AudioStream stream;
    private bool open;
    private float[] chunk = [];
    private int channels;

    public void Start(RadioFormat format)
    {
        ArgumentNullException.ThrowIfNull(format);
        Stop();
        channels = format.Channels;
        chunk = new float[FramesPerBuffer * channels];
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream((uint)format.SampleRate, 32, (uint)channels);
        open = Raylib.IsAudioStreamValid(stream);
        if (open)
            Raylib.PlayAudioStream(stream);
    }

    public unsafe void Feed(SampleRing ring)
    {
        ArgumentNullException.ThrowIfNull(ring);
        // Two buffers alternate; a frame refills at most both.
        for (int i = 0; open && i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            int n = ring.Read(chunk);
            // A late network is heard as a gap, never as an old buffer played again.
            if (n < chunk.Length)
                Array.Clear(chunk, n, chunk.Length - n);
            fixed (float* samples = chunk)
                Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
        }
    }

    public void Stop()
    {
        if (!open)
            return;
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
