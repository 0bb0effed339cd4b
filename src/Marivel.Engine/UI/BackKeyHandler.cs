namespace Marivel.Engine.UI;

/// <summary>
/// Says that its element answers the device back key. The key goes to the front-most
/// shown element that has one; a handler that returns true has used the press and no
/// element behind it sees it. Hidden elements are passed over, so the handler leaves
/// with its element.
/// </summary>
public sealed class BackKeyHandler(Func<bool> handle) : Component
{
    private readonly Func<bool> handle = handle ?? throw new ArgumentNullException(nameof(handle));

    /// <summary>A handler that always uses the press.</summary>
    public BackKeyHandler(Action step)
        : this(Always(step))
    {
    }

    /// <summary>One that keeps the key from everything behind it and does nothing (a cover).</summary>
    public static BackKeyHandler Swallow() => new(static () => true);

    public bool Handle() => handle();

    private static Func<bool> Always(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        return () =>
        {
            step();
            return true;
        };
    }
}
