/*
 * Checks keyboard use of a screen: the focus ring's walk, the keys that press a button, shortcuts,
 * focus groups, text fields, and mouse hover. Each test builds a Fixture, whose stage already
 * holds buttons that can and cannot be pressed. Key sends one key and runs a frame, and Walk
 * repeats that and notes where the ring stands after each press. Clicks from buttons made with Add
 * go into the shared Pressed list, so a test can tell moving the ring from pressing. State carries
 * on between steps, so each expected walk starts where the last one ended.
 */
using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class KeyboardFocusTests
{
    /// <summary>
    /// Two rows of buttons, the lower one a little out of line, plus a button that cannot
    /// be pressed, one hidden and one faded out; each press is logged by name.
    /// </summary>
    private sealed class Fixture
    {
        public readonly TestStage T = new();
        public readonly List<string> Pressed = [];

        public Fixture()
        {
            // Added out of reading order, and with uneven heights within a row, so neither the
            // order of creation nor a plain sort by height gives the expected walk. By height
            // alone LowRight at 215 would come before LowLeft at 180.
            Add("TopRight", new Vector2(250, 500));
            Add("TopLeft", new Vector2(-250, 510));
            Add("LowMiddle", new Vector2(0, 200));
            Add("LowLeft", new Vector2(-300, 180));
            Add("LowRight", new Vector2(300, 215));
            Add("Disabled", new Vector2(0, -100)).Interactable = false;
            Add("Hidden", new Vector2(0, -300)).Element.SetActive(false);
            Add("Faded", new Vector2(0, -500)).Element.Alpha = 0;
            T.Frames(1);
        }

        /// <summary>
        /// Places the button on the screen itself unless a parent is given; the position is then
        /// relative to that parent.
        /// </summary>
        public Button Add(string name, Vector2 at, Element? parent = null)
        {
            Element e = (parent ?? T.Screen).Child(name);
            e.Size = new Vector2(200, 100);
            e.AnchoredPosition = at;
            e.Add(new Image());
            Button b = e.Add(new Button());
            b.Clicked += () => Pressed.Add(name);
            return b;
        }

        /// <summary>
        /// Null while no ring is shown, which is also how a test sees that the ring has been
        /// dropped.
        /// </summary>
        public string? Ring => T.Stage.Input.FocusRing?.Name;

        public void Key(NavigationKey key)
        {
            // A frame runs after each key, so its effect can be read as soon as this returns.
            T.Stage.Input.Key(key);
            T.Frames(1);
        }

        public List<string?> Walk(NavigationKey key, int presses)
        {
            var seen = new List<string?>();
            for (int i = 0; i < presses; i++)
            {
                Key(key);
                seen.Add(Ring);
            }
            return seen;
        }
    }

    [Fact]
    public void Tab_reads_the_pressable_buttons_row_by_row_and_wraps_round_both_ways()
    {
        var f = new Fixture();
        Assert.Null(f.Ring);
        Assert.Equal(["TopLeft", "TopRight", "LowLeft", "LowMiddle", "LowRight", "TopLeft"], f.Walk(NavigationKey.Tab, 6));
        // The six Tabs ended on TopLeft after wrapping, so going back gives LowRight and then
        // LowMiddle. Right and Left follow the same reading order and wrap too, crossing from one
        // row to the next.
        Assert.Equal(["LowRight", "LowMiddle"], f.Walk(NavigationKey.ShiftTab, 2));
        Assert.Equal(["LowRight", "TopLeft"], f.Walk(NavigationKey.Right, 2));
        Assert.Equal(["LowRight"], f.Walk(NavigationKey.Left, 1));
        Assert.Empty(f.Pressed);
    }

    [Theory]
    [InlineData(NavigationKey.Enter)]
    [InlineData(NavigationKey.Space)]
    public void Enter_and_space_press_the_button_under_the_ring(NavigationKey key)
    {
        var f = new Fixture();
        // Two Tabs bring the ring to TopRight, the second stop.
        f.Walk(NavigationKey.Tab, 2);
        f.Key(key);
        Assert.Equal(["TopRight"], f.Pressed);
    }

    [Fact]
    public void A_cover_in_front_takes_the_keys_as_it_takes_taps()
    {
        var f = new Fixture();
        f.Walk(NavigationKey.Tab, 1);
        Element cover = f.T.Screen.Child("Cover");
        cover.Stretch();
        cover.Add(new Image());
        f.Add("Ok", new Vector2(0, -700), cover);
        f.T.Frames(1);

        // The ring leaves what the cover hides and walks only the cover's own button, never
        // the cover itself, though it too holds back taps as a button.
        cover.Add(new Button());
        Assert.Null(f.Ring);
        // Ok is the only stop left, so the second Tab wraps round to it again.
        Assert.Equal(["Ok", "Ok"], f.Walk(NavigationKey.Tab, 2));
        f.Key(NavigationKey.Enter);
        Assert.Equal(["Ok"], f.Pressed);
    }

    [Fact]
    public void A_shortcut_presses_its_button_only_where_a_tap_would_reach_it()
    {
        var f = new Fixture();
        Button roll = f.Add("Roll", new Vector2(0, -800));
        roll.Element.Add(new KeyShortcut(NavigationKey.Space));
        f.T.Frames(1);
        f.Key(NavigationKey.Space);
        Assert.Equal(["Roll"], f.Pressed);

        // The shortcut is tried while its button is disabled and again while it is enabled but
        // covered. Neither adds a press, so the list still holds just the first one.
        roll.Interactable = false;
        f.Key(NavigationKey.Space);
        roll.Interactable = true;
        Element cover = f.T.Screen.Child("Cover");
        cover.Stretch();
        cover.Add(new Image());
        f.T.Frames(1);
        f.Key(NavigationKey.Space);
        Assert.Equal(["Roll"], f.Pressed);
    }

    [Fact]
    public void A_shown_ring_wins_over_a_shortcut_and_a_mouse_press_hides_it()
    {
        var f = new Fixture();
        Button roll = f.Add("Roll", new Vector2(0, -800));
        roll.Element.Add(new KeyShortcut(NavigationKey.Space));
        f.T.Frames(1);
        f.Walk(NavigationKey.Tab, 1);
        // TopLeft has the ring, so Space presses it and not Roll, though Roll's shortcut is the
        // same key.
        f.Key(NavigationKey.Space);
        Assert.Equal(["TopLeft"], f.Pressed);

        // The tap lands on empty screen, so it presses nothing itself; with the ring gone, Space
        // goes back to being Roll's shortcut.
        f.T.Stage.Input.Tap(new Vector2(5, 5));
        f.T.Frames(1);
        Assert.Null(f.Ring);
        f.Key(NavigationKey.Space);
        Assert.Equal(["TopLeft", "Roll"], f.Pressed);
    }

    [Fact]
    public void A_group_holds_the_ring_while_a_slot_takes_it_and_digits_press_only_those_slots()
    {
        var f = new Fixture();
        Element board = f.T.Screen.Child("Board");
        Button[] pawns = [.. Enumerable.Range(0, 4).Select(i => f.Add($"Pawn{i + 1}", new Vector2(-300 + (i * 200), -600), board))];
        // Indexes from 0, so Pawn1, Pawn3 and Pawn4 are marked. Pawn4 is then hidden, which leaves
        // Pawn1 and Pawn3 as the stops. The predicate reads this set live, so clearing it later
        // empties the group.
        var marked = new HashSet<int> { 0, 2, 3 };
        board.Add(new FocusGroup(pawns, () => pawns, b => marked.Contains(Array.IndexOf(pawns, b))));
        pawns[3].Element.SetActive(false);
        f.T.Frames(1);

        // The first Tab goes to the group although the board lies below the other buttons.
        f.Walk(NavigationKey.Tab, 1);
        Assert.Equal("Pawn1", f.Ring);
        Assert.Equal(["Pawn3", "Pawn1", "Pawn3"], f.Walk(NavigationKey.Right, 3));
        Assert.Equal(["Pawn1"], f.Walk(NavigationKey.ShiftTab, 1));

        // Two names an unmarked pawn and Four a hidden one, so neither presses. Three works
        // although the ring is on Pawn1: digits go by slot, not by the ring.
        f.Key(NavigationKey.Two);
        f.Key(NavigationKey.Four);
        Assert.Empty(f.Pressed);
        f.Key(NavigationKey.Three);
        Assert.Equal(["Pawn3"], f.Pressed);

        // With nothing marked the ring leaves the group and walks the rest of the screen only.
        marked.Clear();
        f.T.Frames(1);
        Assert.Null(f.Ring);
        // Eight presses are more than the five other stops, so the walk goes all the way round
        // without meeting a pawn.
        Assert.DoesNotContain(f.Walk(NavigationKey.Tab, 8), n => n!.StartsWith("Pawn", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_field_keeps_its_keys_until_tab_leaves_it()
    {
        var f = new Fixture();
        Element box = f.T.Screen.Child("Name");
        box.Size = new Vector2(600, 100);
        // At 800 the field lies above both rows, which makes it the first stop.
        box.AnchoredPosition = new Vector2(0, 800);
        box.Add(new Image());
        InputField field = box.Add(new InputField());
        f.T.Frames(1);

        Assert.Equal(["Name"], f.Walk(NavigationKey.Tab, 1));
        Assert.True(field.IsFocused);
        f.T.Stage.Input.TypeText("Ana 1");
        // While the field has the focus these keys neither move the ring nor press a button, and
        // they add nothing to the text, which comes in through TypeText.
        f.Key(NavigationKey.Space);
        f.Key(NavigationKey.One);
        f.Key(NavigationKey.Left);
        Assert.Equal("Ana 1", field.Value);
        Assert.Equal("Name", f.Ring);

        f.Key(NavigationKey.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal("TopLeft", f.Ring);
        Assert.Empty(f.Pressed);
    }

    [Fact]
    public void The_mouse_resting_on_a_pressable_button_hovers_it_and_only_then()
    {
        var f = new Fixture();
        Button top = f.T.Screen.Find("TopLeft")!.Require<Button>();
        f.T.Stage.Input.PointerHover(top.Element.CanvasCenter);
        f.T.Frames(1);
        Assert.Same(top, f.T.Stage.Input.Hovered);

        // The pointer does not move here. The hover is lost on the next frame because the button
        // can no longer be pressed, and the stage must count a drawn change.
        long before = f.T.Stage.DrawnChanges;
        top.Interactable = false;
        f.T.Frames(1);
        Assert.Null(f.T.Stage.Input.Hovered);
        Assert.NotEqual(before, f.T.Stage.DrawnChanges);

        top.Interactable = true;
        f.T.Stage.Input.PointerHover(f.T.Screen.Find("Disabled")!.CanvasCenter);
        f.T.Frames(1);
        Assert.Null(f.T.Stage.Input.Hovered);
        f.T.Stage.Input.PointerHover(top.Element.CanvasCenter);
        f.T.Frames(1);
        f.T.Stage.Input.PointerLeft();
        f.T.Frames(1);
        Assert.Null(f.T.Stage.Input.Hovered);
    }
}
