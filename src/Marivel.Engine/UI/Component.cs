namespace Marivel.Engine.UI;

/// <summary>Something carried by an element: a picture, a text, a button, a behaviour.</summary>
public abstract class Component
{
    private Element? element;

    public Element Element => element ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an element.");

    public bool IsAttached => element is not null;

    internal void Attach(Element owner) => element = owner;

    /// <summary>
    /// Stores a value the screen shows. A real change makes the stage draw again, so every
    /// drawn field is set through here; a set to the same value costs no frame.
    /// </summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        MarkDrawnChanged();
        return true;
    }

    /// <summary>For drawn state that is not a single field (a list that moved on): the stage draws again.</summary>
    protected void MarkDrawnChanged() => element?.MarkDrawnChanged();
}
