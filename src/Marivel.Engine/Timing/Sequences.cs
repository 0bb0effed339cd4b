namespace Marivel.Engine.Timing;

/// <summary>Small sequences every screen needs.</summary>
public static class Sequences
{
    /// <summary>Waits this many game seconds, then runs the action.</summary>
    public static IEnumerator<Wait> After(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Run(Wait.Seconds(seconds), action);
    }

    /// <summary>Waits this many real seconds (whatever the time scale), then runs the action.</summary>
    public static IEnumerator<Wait> AfterRealtime(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Run(Wait.Realtime(seconds), action);
    }

    private static IEnumerator<Wait> Run(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
