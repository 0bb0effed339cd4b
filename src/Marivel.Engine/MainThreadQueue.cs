using System.Collections.Concurrent;

namespace Marivel.Engine;

/// <summary>
/// Hands work from other threads (HTTP answers, disk writer reports) to the main loop,
/// which runs it at the start of the next frame. Game code never sees another thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue(action);
    }

    public bool IsEmpty => pending.IsEmpty;

    /// <summary>Runs what was posted before this call; work posted while draining waits a frame.</summary>
    public void Drain()
    {
        if (pending.IsEmpty)
            return;
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out Action? action); i++)
            action();
    }
}
