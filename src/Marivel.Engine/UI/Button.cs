namespace Marivel.Engine.UI;

/// <summary>Fires its click when a press starts and ends on it.</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>True while a press that started here is held.</summary>
    public bool IsPressed { get; internal set; }

    public event Action? Clicked;

    /// <summary>What the input router calls; ignored while not interactable or hidden.</summary>
    public void Click()
    {
        if (!Interactable || !Element.ActiveInHierarchy)
            return;
        Clicked?.Invoke();
    }

    /// <summary>Runs the click action whatever the button's state, as game code may.</summary>
    public void Press() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;
}
