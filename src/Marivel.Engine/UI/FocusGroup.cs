namespace Marivel.Engine.UI;

/// <summary>
/// Buttons that take the keyboard focus ahead of the rest of the screen while any of them
/// may be pressed (the pawns that may move). The slots are numbered from 1 for the digit
/// keys; the focus visits only the slots that take it now, in slot order.
/// </summary>
public sealed class FocusGroup(Func<IReadOnlyList<Button>> slots, Func<Button, bool> takesFocus) : Component
{
    private readonly Func<IReadOnlyList<Button>> slots = slots ?? throw new ArgumentNullException(nameof(slots));
    private readonly Func<Button, bool> takesFocus = takesFocus ?? throw new ArgumentNullException(nameof(takesFocus));

    public IReadOnlyList<Button> Slots => slots();

    public bool TakesFocus(Button button) => takesFocus(button);
}
