using Marivel.Engine.UI;

namespace Marivel.Engine.Timing;

/// <summary>
/// Runs every timed sequence of a stage once a frame, in the order they were started.
/// </summary>
public sealed class Scheduler(GameClock clock)
{
    private readonly List<SequenceHandle> running = [];
    private readonly List<SequenceHandle> snapshot = [];

    public int Count => running.Count;

    /// <summary>Starts a sequence owned by the element; its first step runs at once.</summary>
    public SequenceHandle Start(Element owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var handle = new SequenceHandle(owner, body);
        if (!owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            handle.Stop();
            return handle;
        }
        owner.RememberSequence(handle);
        running.Add(handle);
        handle.Step(clock);
        return handle;
    }

    public void Tick()
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (SequenceHandle handle in snapshot)
        {
            if (handle.IsRunning && handle.IsDue(clock))
                handle.Step(clock);
        }
        running.RemoveAll(h => !h.IsRunning);
    }

    /// <summary>Whether any sequence waits on game seconds.</summary>
    public bool HasTimedWaits => NextDueTime() is not null;

    /// <summary>
    /// The earliest game time at which a sequence waiting on game seconds resumes, or
    /// null when none does. Lets a test jump over idle frames.
    /// </summary>
    public double? NextDueTime()
    {
        double? best = null;
        foreach (SequenceHandle h in running)
        {
            if (h.IsRunning && h.Condition is null && !double.IsNegativeInfinity(h.DueScaled) && (best is null || h.DueScaled < best))
                best = h.DueScaled;
        }
        return best;
    }

    /// <summary>
    /// The earliest real time (unscaled) at which a sequence waiting on real seconds
    /// resumes, or null when none does. A countdown that runs on real time goes on while
    /// game time stands still, so a jump over idle frames must not pass it by.
    /// </summary>
    public double? NextRealtimeDue()
    {
        double? best = null;
        foreach (SequenceHandle h in running)
        {
            if (h.IsRunning && h.Condition is null && !double.IsNegativeInfinity(h.DueUnscaled) && (best is null || h.DueUnscaled < best))
                best = h.DueUnscaled;
        }
        return best;
    }
}
