using Marivel.Engine.UI;

namespace Marivel.Engine.Timing;

/// <summary>A running timed sequence; stopping it ends it before its next step.</summary>
public sealed class SequenceHandle
{
    // The step running now, and the ones it is nested in (rare, so made on demand).
    private IEnumerator<Wait>? current;
    private Stack<IEnumerator<Wait>>? outer;

    internal SequenceHandle(Element owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        current = body;
    }

    public Element Owner { get; }
    public bool IsRunning { get; private set; } = true;

    // What the sequence waits for, resolved against the clock when it was yielded.
    internal double DueScaled { get; private set; } = double.NegativeInfinity;
    internal double DueUnscaled { get; private set; } = double.NegativeInfinity;
    internal long ResumeFrame { get; private set; }
    internal ConditionWait? Condition { get; private set; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        current?.Dispose();
        current = null;
        while (outer is { Count: > 0 })
            outer.Pop().Dispose();
        Owner.ForgetSequence(this);
    }

    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount < ResumeFrame)
            return false;
        if (clock.Time + 1e-6 < DueScaled)
            return false;
        if (clock.UnscaledTime + 1e-6 < DueUnscaled)
            return false;
        return Condition is null || Condition.IsSatisfied();
    }

    /// <summary>Runs steps until the next wait that is not already over.</summary>
    internal void Step(GameClock clock)
    {
        while (IsRunning)
        {
            IEnumerator<Wait> top = current!;
            bool more = top.MoveNext();
            // The step itself may have stopped this sequence (a roll ends the turn's steps).
            if (!IsRunning)
                return;
            if (!more)
            {
                top.Dispose();
                if (outer is not { Count: > 0 })
                {
                    current = null;
                    IsRunning = false;
                    Owner.ForgetSequence(this);
                    return;
                }
                current = outer.Pop();
                continue;
            }
            Wait? wait = top.Current;
            if (wait is NestedWait nested)
            {
                (outer ??= new Stack<IEnumerator<Wait>>()).Push(top);
                current = nested.Nested;
                continue;
            }
            Arm(wait, clock);
            return;
        }
    }

    private void Arm(Wait? wait, GameClock clock)
    {
        DueScaled = double.NegativeInfinity;
        DueUnscaled = double.NegativeInfinity;
        Condition = null;
        ResumeFrame = clock.FrameCount + 1;
        switch (wait)
        {
            case SecondsWait { Scaled: true } s:
                DueScaled = clock.Time + s.Duration;
                break;
            case SecondsWait s:
                DueUnscaled = clock.UnscaledTime + s.Duration;
                break;
            case ConditionWait c:
                Condition = c;
                break;
        }
    }
}
