using System.Numerics;

namespace Marivel.Engine.UI;

/// <summary>
/// Turns presses, keys and typed text into clicks, focus, drags and the back key. The
/// window and the test harness feed the same events, so a scripted click takes the very
/// path a mouse click takes: the topmost element under the point gets it.
/// </summary>
public sealed class InputRouter
{
    private const float DragStartDistance = 24f;

    private readonly Stage stage;
    private readonly Queue<(Kind Kind, Vector2 Point, string? Text, NavigationKey Key)> events = new();
    private readonly KeyboardFocus focus;
    private Vector2? hoverPoint;
    private long hoverSeenChanges = -1;
    private Button? pressedButton;
    private InputField? pressedField;
    private ScrollView? pressedScroll;
    private ScrollList? pressedList;
    private bool draggingList;
    private readonly Queue<(Vector2 Point, float Notches)> wheels = new();
    private Vector2 downPoint;
    private bool dragging;

    internal InputRouter(Stage stage)
    {
        this.stage = stage;
        focus = new KeyboardFocus(stage, this);
    }

    private enum Kind
    {
        Down,
        Move,
        Up,
        Back,
        Text,
        Enter,
        Backspace,
        Key,
        Hover,
    }

    /// <summary>
    /// True during the frame in which the device back key was pressed and no shown
    /// element's <see cref="BackKeyHandler"/> took it.
    /// </summary>
    public bool BackPressed { get; private set; }

    public InputField? Focused { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The button or field the keyboard focus ring stands on while the keyboard is in use, else null.</summary>
    public Element? FocusRing => focus.Shown ? focus.Focused?.Element : null;

    /// <summary>The pressable button under the resting mouse, if any.</summary>
    public Button? Hovered { get; private set; }

    public void PointerDown(Vector2 canvasPoint) => events.Enqueue((Kind.Down, canvasPoint, null, default));
    public void PointerMove(Vector2 canvasPoint) => events.Enqueue((Kind.Move, canvasPoint, null, default));
    public void PointerUp(Vector2 canvasPoint) => events.Enqueue((Kind.Up, canvasPoint, null, default));
    public void Back() => events.Enqueue((Kind.Back, default, null, default));
    public void TypeText(string text) => events.Enqueue((Kind.Text, default, text, default));

    /// <summary>Submits a focused field; anywhere else it presses what the focus ring stands on.</summary>
    public void Enter() => events.Enqueue((Kind.Enter, default, null, NavigationKey.Enter));

    /// <summary>The mouse wheel turned over the point (positive: away from the player, up the list).</summary>
    public void Wheel(Vector2 canvasPoint, float notches) => wheels.Enqueue((canvasPoint, notches));

    /// <summary>Deletes in a focused field; anywhere else it is the back key.</summary>
    public void Backspace() => events.Enqueue((Kind.Backspace, default, null, default));

    /// <summary>A key of keyboard play; a focused text field keeps every key but Tab.</summary>
    public void Key(NavigationKey key) => events.Enqueue(key == NavigationKey.Enter ? (Kind.Enter, default, null, key) : (Kind.Key, default, null, key));

    /// <summary>The mouse rests or moves over the canvas with no button held.</summary>
    public void PointerHover(Vector2 canvasPoint) => events.Enqueue((Kind.Hover, canvasPoint, null, default));

    /// <summary>The mouse left the canvas.</summary>
    public void PointerLeft() => events.Enqueue((Kind.Hover, new Vector2(float.NaN), null, default));

    /// <summary>Whether a tap at the button's centre would reach it and it would take the tap.</summary>
    public bool IsReachable(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return focus.IsReachable(button);
    }

    /// <summary>A press and release at the point, as one tap.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        PointerDown(canvasPoint);
        PointerUp(canvasPoint);
    }

    internal void Process()
    {
        BackPressed = false;
        if (events.Count > 0 && !stage.LayoutEveryFrame)
            stage.Layout();
        while (events.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case Kind.Down:
                    Down(e.Point);
                    break;
                case Kind.Move:
                    Move(e.Point);
                    break;
                case Kind.Up:
                    Up(e.Point);
                    break;
                case Kind.Back:
                    PressBack();
                    break;
                case Kind.Text:
                    Focused?.Type(e.Text!);
                    break;
                case Kind.Enter:
                    if (Focused is null)
                    {
                        focus.Handle(NavigationKey.Enter);
                        break;
                    }
                    Focused.PressEnter();
                    if (Focused is { IsFocused: false })
                        Focused = null;
                    break;
                case Kind.Key:
                    PressKey(e.Key);
                    break;
                case Kind.Hover:
                    hoverPoint = float.IsNaN(e.Point.X) ? null : e.Point;
                    hoverSeenChanges = -1;
                    break;
                case Kind.Backspace:
                    if (Focused is not null)
                        Focused.Backspace();
                    else
                        PressBack();
                    break;
            }
        }
        while (wheels.TryDequeue(out var w))
            Up<ScrollList>(HitTest(w.Point))?.Wheel(w.Notches);
        focus.Refresh();
        RefreshHover();
    }

    internal void FocusField(InputField field)
    {
        if (Focused == field || !field.Interactable)
            return;
        Focused?.Unfocus();
        field.Focus();
        Focused = field;
    }

    private void PressKey(NavigationKey key)
    {
        if (Focused is not null)
        {
            if (key is not (NavigationKey.Tab or NavigationKey.ShiftTab))
                return;
            InputField f = Focused;
            Focused = null;
            f.Unfocus();
        }
        focus.Handle(key);
    }

    // Worked out again only when the mouse moved or the screen changed under it.
    private void RefreshHover()
    {
        if (hoverPoint is null || IsPointerDown)
        {
            SetHovered(null);
            return;
        }
        // A button can stop taking presses without a drawn change.
        if (hoverSeenChanges == stage.DrawnChanges && Hovered is null or { Interactable: true })
            return;
        stage.Layout();
        Button? under = Up<Button>(HitTest(hoverPoint.Value));
        SetHovered(under is { Interactable: true } ? under : null);
        hoverSeenChanges = stage.DrawnChanges;
    }

    private void SetHovered(Button? b)
    {
        if (Hovered == b)
            return;
        Hovered = b;
        stage.CountDrawnChange();
    }

    private void PressBack()
    {
        // Gathered first: a handler that passes may still change the tree.
        var handlers = new List<BackKeyHandler>();
        FrontToBack(stage.Root, handlers);
        foreach (BackKeyHandler handler in handlers)
        {
            if (handler.Element.ActiveInHierarchy && handler.Handle())
                return;
        }
        BackPressed = true;
    }

    /// <summary>The back-key handlers of the shown tree, front-most first: the reverse of the order hit tests walk.</summary>
    private static void FrontToBack(Element e, List<BackKeyHandler> into)
    {
        if (!e.ActiveSelf || e.IsDestroyed)
            return;
        var children = e.DrawOrder;
        for (int i = children.Count - 1; i >= 0; i--)
            FrontToBack(children[i], into);
        foreach (Component c in e.Components)
        {
            if (c is BackKeyHandler h)
                into.Add(h);
        }
    }

    internal void Forget(Element hidden)
    {
        if (Focused is not null && Focused.Element == hidden)
        {
            InputField f = Focused;
            Focused = null;
            f.Unfocus();
        }
        if (pressedButton is not null && pressedButton.Element == hidden)
        {
            pressedButton.IsPressed = false;
            pressedButton = null;
        }
    }

    /// <summary>The topmost shown element that takes presses at the point.</summary>
    public Element? HitTest(Vector2 canvasPoint)
    {
        Element? hit = null;
        Visit(stage.Root, canvasPoint, ref hit);
        return hit;
    }

    private static void Visit(Element e, Vector2 p, ref Element? hit)
    {
        if (!e.ActiveSelf || e.IsDestroyed || e.IgnoresInput)
            return;
        if (IsTarget(e) && e.Contains(p))
            hit = e;
        if (e.ClipChildren && !e.Contains(p))
            return;
        var children = e.DrawOrder;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], p, ref hit);
    }

    private static bool IsTarget(Element e)
    {
        foreach (Component c in e.Components)
        {
            switch (c)
            {
                case Image { RaycastTarget: true }:
                case Text { RaycastTarget: true }:
                case Button:
                case InputField:
                    return true;
            }
        }
        return false;
    }

    internal static T? Up<T>(Element? from) where T : Component
    {
        for (Element? e = from; e is not null; e = e.Parent)
        {
            T? found = e.Get<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    private void Down(Vector2 p)
    {
        IsPointerDown = true;
        focus.HideRing();
        downPoint = p;
        dragging = false;
        Element? hit = HitTest(p);
        pressedField = Up<InputField>(hit);
        pressedButton = pressedField is null ? Up<Button>(hit) : null;
        pressedScroll = Up<ScrollView>(hit);
        pressedList = Up<ScrollList>(hit);
        draggingList = false;
        if (pressedButton is { Interactable: true })
            pressedButton.IsPressed = true;
        if (Focused is not null && Focused != pressedField)
        {
            InputField f = Focused;
            Focused = null;
            f.Unfocus();
        }
    }

    private void Move(Vector2 p)
    {
        if (IsPointerDown && MoveList(p))
            return;
        if (!IsPointerDown || pressedScroll is null)
            return;
        float dx = p.X - downPoint.X;
        if (!dragging && MathF.Abs(dx) > DragStartDistance)
        {
            dragging = true;
            pressedScroll.BeginDrag();
            if (pressedButton is not null)
                pressedButton.IsPressed = false;
            pressedButton = null;
            pressedField = null;
        }
        if (dragging)
            pressedScroll.Drag(dx);
    }

    // A vertical drag on a list scrolls it, unless a carousel already took the drag sideways.
    private bool MoveList(Vector2 p)
    {
        if (pressedList is null || dragging)
            return false;
        float dy = p.Y - downPoint.Y;
        if (!draggingList && MathF.Abs(dy) > DragStartDistance)
        {
            draggingList = true;
            pressedList.BeginDrag();
            if (pressedButton is not null)
                pressedButton.IsPressed = false;
            pressedButton = null;
            pressedField = null;
        }
        if (draggingList)
            pressedList.Drag(dy);
        return draggingList;
    }

    private void Up(Vector2 p)
    {
        if (!IsPointerDown)
            return;
        IsPointerDown = false;
        if (draggingList)
        {
            pressedList?.Drag(p.Y - downPoint.Y);
        }
        else if (dragging)
        {
            pressedScroll?.EndDrag(p.X - downPoint.X);
        }
        else
        {
            Element? hit = HitTest(p);
            if (pressedButton is not null)
            {
                pressedButton.IsPressed = false;
                if (Up<Button>(hit) == pressedButton)
                    pressedButton.Click();
            }
            else if (pressedField is not null && Up<InputField>(hit) == pressedField && pressedField.Interactable)
            {
                pressedField.Focus();
                Focused = pressedField;
            }
        }
        pressedButton = null;
        pressedField = null;
        pressedScroll = null;
        dragging = false;
        pressedList = null;
        draggingList = false;
    }
}
