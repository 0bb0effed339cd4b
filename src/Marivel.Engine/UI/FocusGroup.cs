namespace Marivel.Engine.UI;

/// <summary>
/// Buttons that take the keyboard focus ahead of the rest of the screen while any of them
/// may be pressed (the pawns that may move), and never otherwise. The ring visits the
/// members that take it now, in member order; the digit keys press the numbered slots
/// (the pawns of the side to move), counted from 1.
/// </summary>
public sealed class FocusGroup(IReadOnlyList<Button> members, Func<IReadOnlyList<Button>> slots, Func<Button, bool> takesFocus) : Component
{
    private readonly Func<IReadOnlyList<Button>> slots = slots ?? throw new ArgumentNullException(nameof(slots));
    private readonly Func<Button, bool> takesFocus = takesFocus ?? throw new ArgumentNullException(nameof(takesFocus));

    public IReadOnlyList<Button> Members { get; } = members ?? throw new ArgumentNullException(nameof(members));

    public IReadOnlyList<Button> Slots => slots();

    public bool TakesFocus(Button button) => takesFocus(button);
}
