namespace Marivel.Engine.UI;

/// <summary>Something carried by an element: a picture, a text, a button, a behaviour.</summary>
public abstract class Component
{
    private Element? element;

    public Element Element => element ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an element.");

    public bool IsAttached => element is not null;

    internal void Attach(Element owner) => element = owner;
}
