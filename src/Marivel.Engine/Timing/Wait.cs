namespace Marivel.Engine.Timing;

/// <summary>
/// What a timed sequence waits for before its next step. Sequences are iterators that
/// yield these.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Game seconds: paused by a time scale of 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new FrameWait();

    /// <summary>Resume on the first frame the condition holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Runs a nested sequence to its end before resuming.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new NestedWait(nested);
}

internal sealed class SecondsWait(float seconds, bool scaled) : Wait
{
    public float Duration { get; } = seconds;
    public bool Scaled { get; } = scaled;
}

internal sealed class FrameWait : Wait;

internal sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
{
    public bool IsSatisfied() => condition() == expected;
}

internal sealed class NestedWait(IEnumerator<Wait> nested) : Wait
{
    public IEnumerator<Wait> Nested { get; } = nested;
}
