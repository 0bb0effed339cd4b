namespace Marivel.Engine.Services;

/// <summary>
/// Keeps the toasts on screen and a history of every one asked for. System toasts queue
/// and show one at a time, as the platform's do; an in-app toast replaces the one showing
/// at its place.
/// </summary>
public sealed class ToastCenter(GameClock clock) : IToasts
{
    public const float LongToastSeconds = 3.5f;

    private readonly List<ToastRecord> history = [];
    private readonly Queue<ToastRecord> systemQueue = new();
    private readonly List<(ToastRecord Toast, double Until)> showing = [];

    public IReadOnlyList<ToastRecord> History => history;

    /// <summary>Goes up whenever a toast comes on screen or leaves it.</summary>
    public long ShownChanges { get; private set; }

    /// <summary>The toasts visible now, oldest first.</summary>
    public IEnumerable<ToastRecord> Showing => showing.Select(s => s.Toast);

    public void ShowLong(string text)
    {
        var toast = new ToastRecord(text ?? "", true, ToastPosition.Bottom, LongToastSeconds);
        history.Add(toast);
        systemQueue.Enqueue(toast);
        PromoteSystemToast();
    }

    public void Show(string text, float seconds, ToastPosition position)
    {
        var toast = new ToastRecord(text ?? "", false, position, Math.Max(0f, seconds));
        history.Add(toast);
        showing.RemoveAll(s => !s.Toast.IsSystemToast && s.Toast.Position == position);
        showing.Add((toast, clock.UnscaledTime + toast.Seconds));
        ShownChanges++;
    }

    public void Tick()
    {
        if (showing.Count == 0 && systemQueue.Count == 0)
            return;
        double now = clock.UnscaledTime;
        if (showing.RemoveAll(s => s.Until <= now) > 0)
            ShownChanges++;
        PromoteSystemToast();
    }

    private void PromoteSystemToast()
    {
        if (showing.Any(s => s.Toast.IsSystemToast) || !systemQueue.TryDequeue(out ToastRecord? next))
            return;
        showing.Add((next, clock.UnscaledTime + next.Seconds));
        ShownChanges++;
    }
}
