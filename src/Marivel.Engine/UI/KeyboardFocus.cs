using System.Numerics;

namespace Marivel.Engine.UI;

/// <summary>
/// The focus ring of keyboard play. It stands only on buttons a tap could press at their
/// centre, so whatever covers a button (a dialog, an advertisement) keeps the keys from
/// it exactly as it keeps taps; the ring is shown from the first key until the next press
/// of the mouse.
/// </summary>
internal sealed class KeyboardFocus(Stage stage, InputRouter router)
{
    private readonly List<Component> scratch = [];
    private readonly List<FocusGroup> groups = [];

    // The members of the shown groups that do not take the ring now.
    private readonly HashSet<Button> slotsNow = [];

    /// <summary>A button, or a text field (which takes the typing while the ring is on it).</summary>
    public Component? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: the keyboard is in use.</summary>
    public bool Shown { get; private set; }

    public void HideRing() => SetShown(false);

    /// <summary>Lets the focus follow the screen: off what cannot be pressed now, onto a group that can.</summary>
    public void Refresh()
    {
        if (Focused is null && !Shown)
            return;
        // What changed since the last frame's layout is placed before it is judged.
        stage.Layout();
        if (Shown && GroupMembers(out _) is { Count: > 0 } members)
        {
            if (Focused is not Button b || !members.Contains(b))
                SetFocus(members[0]);
            return;
        }
        if (Focused is not null && !IsFocusable(Focused))
            SetFocus(null);
    }

    // A button that is a group's slot takes the ring only while its group says so (a pawn
    // that is not marked); any other takes it wherever a tap would reach it.
    private bool IsFocusable(Component target)
    {
        if (!IsReachable(target))
            return false;
        if (target is not Button b)
            return true;
        groups.Clear();
        CollectGroups(stage.Root);
        foreach (FocusGroup g in groups)
        {
            if (g.Members.Contains(b) && !g.TakesFocus(b))
                return false;
        }
        return true;
    }

    public void Handle(NavigationKey key)
    {
        bool wasShown = Shown;
        SetShown(true);
        Refresh();
        // A ring that was hidden first shows where it stands.
        bool justShown = !wasShown && Focused is not null;
        switch (key)
        {
            case NavigationKey.Tab or NavigationKey.Right or NavigationKey.Down:
                if (!justShown)
                    Move(+1);
                break;
            case NavigationKey.ShiftTab or NavigationKey.Left or NavigationKey.Up:
                if (!justShown)
                    Move(-1);
                break;
            case NavigationKey.Space or NavigationKey.Enter:
                Activate(key, wasShown);
                break;
            default:
                PressSlot(key - NavigationKey.One);
                break;
        }
    }

    /// <summary>Whether a tap at the centre of the button or field would reach it, and it would take the tap.</summary>
    public bool IsReachable(Component target)
    {
        bool interactable = target switch
        {
            Button b => b.Interactable,
            InputField f => f.Interactable,
            _ => false,
        };
        if (!target.IsAttached || !interactable)
            return false;
        Element e = target.Element;
        if (!e.ActiveInHierarchy || e.Stage != stage || !Visible(e))
            return false;
        // As a press does: a field under the point wins over a button around it.
        Element? hit = router.HitTest(e.CanvasCenter);
        InputField? field = InputRouter.Up<InputField>(hit);
        return target is InputField ? field == target : field is null && InputRouter.Up<Button>(hit) == target;
    }

    private static bool Visible(Element e)
    {
        for (Element? p = e; p is not null; p = p.Parent)
        {
            if (p.Alpha <= Element.InvisibleAlpha)
                return false;
        }
        return e.RectSize.X > 0 && e.RectSize.Y > 0;
    }

    private void Move(int step)
    {
        List<Component> order = GroupMembers(out _) is { Count: > 0 } members ? [.. members] : ReadingOrder();
        if (order.Count == 0)
            return;
        int at = Focused is null ? -1 : order.IndexOf(Focused);
        int next = at < 0 ? (step > 0 ? 0 : order.Count - 1) : (at + step + order.Count) % order.Count;
        SetFocus(order[next]);
    }

    private void Activate(NavigationKey key, bool ringWasShown)
    {
        if (ringWasShown && Focused is not null && IsFocusable(Focused))
        {
            Press(Focused);
            return;
        }
        // With neither, the key does nothing: a Space pressed while the computer plays must
        // not wander onto some button and press it next time.
        if (Shortcut(key) is Button shortcut)
            shortcut.Click();
    }

    // A digit presses that slot of the front-most group, and only while the slot may be pressed.
    private void PressSlot(int index)
    {
        if (GroupMembers(out FocusGroup? group) is not { Count: > 0 } members || group is null)
            return;
        IReadOnlyList<Button> slots = group.Slots;
        if (index < 0 || index >= slots.Count || !members.Contains(slots[index]))
            return;
        SetFocus(slots[index]);
        slots[index].Click();
    }

    private void Press(Component target)
    {
        if (target is Button b)
            b.Click();
        else if (target is InputField f)
            router.FocusField(f);
    }

    /// <summary>The front-most shown group with a button that may be pressed now, and those buttons in slot order.</summary>
    private List<Button>? GroupMembers(out FocusGroup? group)
    {
        groups.Clear();
        CollectGroups(stage.Root);
        foreach (FocusGroup g in groups)
        {
            var members = new List<Button>();
            foreach (Button b in g.Members)
            {
                if (g.TakesFocus(b) && IsReachable(b))
                    members.Add(b);
            }
            if (members.Count > 0)
            {
                group = g;
                return members;
            }
        }
        group = null;
        return null;
    }

    private void CollectGroups(Element e)
    {
        if (!e.ActiveSelf || e.IsDestroyed)
            return;
        var children = e.DrawOrder;
        for (int i = children.Count - 1; i >= 0; i--)
            CollectGroups(children[i]);
        if (e.Get<FocusGroup>() is FocusGroup g)
            groups.Add(g);
    }

    private Button? Shortcut(NavigationKey key)
    {
        Button? found = null;
        FindShortcut(stage.Root, key, ref found);
        return found;
    }

    // The last one met in drawing order is the front-most.
    private void FindShortcut(Element e, NavigationKey key, ref Button? found)
    {
        if (!e.ActiveSelf || e.IsDestroyed || e.IgnoresInput)
            return;
        if (e.Get<KeyShortcut>() is { } s && s.Answers(key) && e.Get<Button>() is { } b && IsReachable(b))
            found = b;
        foreach (Element c in e.DrawOrder)
            FindShortcut(c, key, ref found);
    }

    /// <summary>
    /// The pressable buttons as a page is read: rows from the top, each row from the left.
    /// Buttons whose centres lie within half a height of a row's first one share its row.
    /// </summary>
    internal List<Component> ReadingOrder()
    {
        scratch.Clear();
        groups.Clear();
        CollectGroups(stage.Root);
        slotsNow.Clear();
        foreach (FocusGroup g in groups)
        {
            foreach (Button b in g.Members)
            {
                if (!g.TakesFocus(b))
                    slotsNow.Add(b);
            }
        }
        CollectTargets(stage.Root);
        var placed = scratch.Select(b => (Button: b, At: b.Element.CanvasCenter, Half: HalfHeight(b.Element))).OrderBy(p => p.At.Y).ToList();
        var result = new List<Component>(placed.Count);
        int start = 0;
        while (start < placed.Count)
        {
            int end = start + 1;
            while (end < placed.Count && placed[end].At.Y - placed[start].At.Y <= MathF.Min(placed[start].Half, placed[end].Half))
                end++;
            result.AddRange(placed.GetRange(start, end - start).OrderBy(p => p.At.X).Select(p => p.Button));
            start = end;
        }
        return result;
    }

    // A button over most of the canvas holds back taps (a loading overlay, a backdrop); it is no control to walk to.
    private bool IsCover(Element e)
    {
        Vector2 min = e.RectMin;
        Vector2 a = Vector2.Transform(min, e.WorldMatrix);
        Vector2 b = Vector2.Transform(min + e.RectSize, e.WorldMatrix);
        float area = MathF.Abs(b.X - a.X) * MathF.Abs(b.Y - a.Y);
        return area >= 0.8f * stage.CanvasWidth * stage.CanvasHeight;
    }

    private static float HalfHeight(Element e)
    {
        Vector2 min = e.RectMin;
        float y0 = Vector2.Transform(min, e.WorldMatrix).Y;
        float y1 = Vector2.Transform(min + e.RectSize, e.WorldMatrix).Y;
        return MathF.Abs(y1 - y0) / 2;
    }

    private void CollectTargets(Element e)
    {
        if (!e.ActiveSelf || e.IsDestroyed || e.IgnoresInput)
            return;
        if (e.Get<InputField>() is { } f && IsReachable(f))
            scratch.Add(f);
        else if (e.Get<Button>() is { } b && !slotsNow.Contains(b) && !IsCover(e) && IsReachable(b))
            scratch.Add(b);
        foreach (Element c in e.DrawOrder)
            CollectTargets(c);
    }

    // A field the ring lands on is ready for typing at once.
    private void SetFocus(Component? target)
    {
        if (Focused == target)
            return;
        Focused = target;
        if (target is InputField f)
            router.FocusField(f);
        if (Shown)
            stage.CountDrawnChange();
    }

    private void SetShown(bool value)
    {
        if (Shown == value)
            return;
        Shown = value;
        if (Focused is not null)
            stage.CountDrawnChange();
    }
}
