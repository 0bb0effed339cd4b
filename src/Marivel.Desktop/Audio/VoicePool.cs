namespace Marivel.Desktop.Audio;

/// <summary>
/// Chooses which of a clip's copies plays next, so a clip played again while it still
/// sounds overlaps itself instead of starting over: the first silent copy, or, when
/// every copy sounds, the one started longest ago.
/// </summary>
public sealed class VoicePool
{
    private readonly Func<int, bool> isPlaying;
    private readonly long[] startedAt;
    private long plays;

    /// <param name="voices">How many copies of the clip there are.</param>
    /// <param name="isPlaying">Whether the copy of that index still sounds.</param>
    public VoicePool(int voices, Func<int, bool> isPlaying)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voices);
        this.isPlaying = isPlaying ?? throw new ArgumentNullException(nameof(isPlaying));
        startedAt = new long[voices];
    }

    public int Voices => startedAt.Length;

    /// <summary>The copy to start now; it counts as started from this call.</summary>
    public int Next()
    {
        int oldest = 0;
        int chosen = -1;
        for (int i = 0; i < startedAt.Length; i++)
        {
            if (!isPlaying(i))
            {
                chosen = i;
                break;
            }
            if (startedAt[i] < startedAt[oldest])
                oldest = i;
        }
        if (chosen < 0)
            chosen = oldest;
        startedAt[chosen] = ++plays;
        return chosen;
    }
}
