using Marivel.Engine.UI;

namespace Marivel.Engine.Timing;

/// <summary>A running timed sequence; stopping it ends it before its next step.</summary>
public sealed class SequenceHandle
{
    private readonly Stack<IEnumerator<Wait>> frames = new();

    internal SequenceHandle(Element owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        frames.Push(body);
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
        while (frames.Count > 0)
            frames.Pop().Dispose();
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
            IEnumerator<Wait> top = frames.Peek();
            if (!top.MoveNext())
            {
                frames.Pop().Dispose();
                if (frames.Count == 0)
                {
                    IsRunning = false;
                    Owner.ForgetSequence(this);
                    return;
                }
                continue;
            }
            if (!IsRunning)
                return;
            Wait? wait = top.Current;
            if (wait is NestedWait nested)
            {
                frames.Push(nested.Nested);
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
