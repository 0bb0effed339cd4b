namespace Marivel.Desktop.Platform;

/// <summary>
/// Decoded samples between the thread that decodes a stream and the main loop that plays
/// them. The writer waits while it is full, so a fast connection cannot pile up memory.
/// </summary>
public sealed class SampleRing
{
    private readonly float[] data;
    private readonly object gate = new();
    private int start;
    private int count;

    public SampleRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        data = new float[capacity];
    }

    public int Capacity => data.Length;

    public int Count
    {
        get
        {
            lock (gate)
                return count;
        }
    }

    /// <summary>Adds every sample, waiting for room; a cancelled token ends the wait with an exception.</summary>
    public void Write(ReadOnlySpan<float> samples, CancellationToken token)
    {
        int done = 0;
        while (done < samples.Length)
        {
            lock (gate)
            {
                while (count == data.Length)
                {
                    token.ThrowIfCancellationRequested();
                    Monitor.Wait(gate, 50);
                }
                int n = Math.Min(samples.Length - done, data.Length - count);
                int at = (start + count) % data.Length;
                int first = Math.Min(n, data.Length - at);
                samples.Slice(done, first).CopyTo(data.AsSpan(at));
                samples.Slice(done + first, n - first).CopyTo(data);
                count += n;
                done += n;
            }
        }
    }

    /// <summary>Takes up to the room given; returns how many were taken.</summary>
    public int Read(Span<float> into)
    {
        lock (gate)
        {
            int n = Math.Min(count, into.Length);
            int first = Math.Min(n, data.Length - start);
            data.AsSpan(start, first).CopyTo(into);
            data.AsSpan(0, n - first).CopyTo(into[first..]);
            start = (start + n) % data.Length;
            count -= n;
            Monitor.PulseAll(gate);
            return n;
        }
    }
}
