/*
 * Drives a stage's pointer and text input and checks which element reacts: buttons, covers, turned
 * elements, text fields and a paged scroll view. Most tests build a TestStage, run a frame so the
 * layout is in place, send input in canvas points, and run another frame before looking at the
 * result. StageWithButton and StageWithField do the set-up and return a list that fills as events
 * fire, so order and count can both be checked. Anchored positions grow upwards while canvas
 * points grow downwards, which matters when working out where to tap.
 */
using Marivel.Engine;
using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class InputTests
{
    private static (TestStage Stage, Button Button, List<string> Clicks) StageWithButton()
    {
        var t = new TestStage();
        var clicks = new List<string>();
        Element e = t.Add("Play");
        e.Size = new Vector2(300, 120);
        e.AnchoredPosition = new Vector2(0, -400);
        e.Add(new Image());
        Button b = e.Add(new Button());
        b.Clicked += () => clicks.Add("Play");
        t.Frames(1);
        return (t, b, clicks);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_once()
    {
        var (t, button, clicks) = StageWithButton();
        // The tap goes to the centre as laid out: 400 below the middle of the canvas is y 960 +
        // 400 = 1360, the value checked at the end.
        t.Stage.Input.Tap(button.Element.CanvasCenter);
        t.Frames(1);
        Assert.Equal(["Play"], clicks);
        Assert.Equal(new Vector2(540, 1360), button.Element.CanvasCenter);
    }

    [Fact]
    public void The_canvas_is_the_size_the_stage_was_made_with()
    {
        var stage = new Stage(new Vector2(400, 300));
        var clicks = 0;
        Element corner = stage.Root.Child("Corner");
        // Anchors and pivot at (0, 1) pin the element to the top left, so a 100 by 50 box has its
        // centre at canvas point (50, 25).
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(0, 1);
        corner.Size = new Vector2(100, 50);
        corner.Add(new Image());
        corner.Add(new Button()).Clicked += () => clicks++;
        // The filler covers the whole canvas and comes later among the siblings, but it has no
        // Image, and the tap still reaches the corner button.
        Element filler = stage.Root.Child("Filler");
        filler.Stretch();
        stage.Tick(Stage.FixedStep);

        Assert.Equal(new Vector2(50, 25), corner.CanvasCenter);
        Assert.Equal(new Vector2(400, 300), filler.RectSize);
        stage.Input.Tap(new Vector2(50, 25));
        stage.Tick(Stage.FixedStep);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_overlay_in_front_takes_the_press()
    {
        var (t, button, clicks) = StageWithButton();
        Element overlay = t.Add("Overlay");
        overlay.Stretch();
        // Half-transparent is enough to take the press. Only clearing RaycastTarget, further down,
        // lets the tap through to the button.
        overlay.Add(new Image { Color = Rgba.Black.WithAlpha(0.5f) });
        t.Frames(1);

        t.Stage.Input.Tap(button.Element.CanvasCenter);
        t.Frames(1);
        Assert.Empty(clicks);

        overlay.Require<Image>().RaycastTarget = false;
        t.Stage.Input.Tap(button.Element.CanvasCenter);
        t.Frames(1);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Sort_order_puts_a_sibling_on_top_for_both_drawing_and_presses()
    {
        var (t, button, clicks) = StageWithButton();
        Element cover = t.Screen.Child("Cover");
        cover.Stretch();
        cover.Add(new Image());
        // Index 0 puts the cover behind the button, so the first tap clicks. The SortOrder of 5
        // then brings it to the front without changing the sibling index, and the click count
        // stays at one.
        cover.SetSiblingIndex(0);
        t.Frames(1);
        t.Stage.Input.Tap(button.Element.CanvasCenter);
        t.Frames(1);
        Assert.Equal(["Play"], clicks);

        cover.SortOrder = 5;
        t.Frames(1);
        t.Stage.Input.Tap(button.Element.CanvasCenter);
        t.Frames(1);
        Assert.Single(clicks);
        Assert.Same(cover, t.Stage.Input.HitTest(button.Element.CanvasCenter));
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_on_a_disabled_button_does_not_click()
    {
        var (t, button, clicks) = StageWithButton();
        t.Stage.Input.PointerDown(button.Element.CanvasCenter);
        // The release lands far outside the button, so the press that began on it is dropped.
        t.Stage.Input.PointerUp(new Vector2(10, 10));
        t.Frames(1);
        button.Interactable = false;
        t.Stage.Input.Tap(button.Element.CanvasCenter);
        t.Frames(1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_turned_element_is_hit_inside_its_turned_rectangle()
    {
        var t = new TestStage();
        Element bar = t.Add("Bar");
        bar.Size = new Vector2(400, 40);
        bar.Rotation = 90;
        bar.Add(new Image());
        t.Frames(1);
        // Turned by 90 degrees, the 400 by 40 bar covers x 520 to 560 and y 760 to 1160. Point
        // (540, 810) is inside only because of the turn, and (690, 960) would be inside only
        // without it.
        Assert.Same(bar, t.Stage.Input.HitTest(new Vector2(540, 960 - 150)));
        Assert.Null(t.Stage.Input.HitTest(new Vector2(540 + 150, 960)));
    }

    /// <summary>
    /// Returns a field that already has the focus, since the tap on it is part of the set-up. A
    /// maxLength of 0 means no limit: the tests that pass it still get their text in.
    /// </summary>
    private static (TestStage, InputField, List<string>) StageWithField(int maxLength)
    {
        var t = new TestStage();
        var events = new List<string>();
        Element e = t.Add("PlayerNameInputField");
        e.Size = new Vector2(600, 120);
        e.Add(new Image());
        InputField field = e.Add(new InputField { MaxLength = maxLength });
        field.EndEdit += v => events.Add("end:" + v);
        field.Submit += v => events.Add("submit:" + v);
        t.Frames(1);
        t.Stage.Input.Tap(e.CanvasCenter);
        t.Frames(1);
        return (t, field, events);
    }

    [Fact]
    public void Typing_stops_at_the_limit_without_splitting_a_surrogate_pair()
    {
        var (t, field, _) = StageWithField(maxLength: 20);
        // The emoji is two UTF-16 units, so 19 + 2 would pass the limit of 20. It is left out
        // whole instead of being cut to one half.
        t.Stage.Input.TypeText(new string('a', 19) + "😀");
        t.Frames(1);
        Assert.Equal(new string('a', 19), field.Value);

        t.Stage.Input.Backspace();
        // After the backspace there are 18 units, so the emoji now fits exactly at 20 and nothing
        // typed after it is kept.
        t.Stage.Input.TypeText("😀b\u0007\n");
        t.Frames(1);
        Assert.Equal(new string('a', 18) + "😀", field.Value);

        // One backspace removes both units of the pair, taking the length from 20 to 18.
        t.Stage.Input.Backspace();
        t.Frames(1);
        Assert.Equal(new string('a', 18), field.Value);
    }

    [Fact]
    public void Enter_submits_and_ends_the_edit_and_backspace_is_the_back_key_again()
    {
        var (t, field, events) = StageWithField(maxLength: 0);
        t.Stage.Input.TypeText("Ana");
        t.Stage.Input.Enter();
        t.Frames(1);
        // Submit fires before the end of the edit, and handlers may rely on that order.
        Assert.Equal(["submit:Ana", "end:Ana"], events);
        Assert.False(field.IsFocused);

        // With no field focused, backspace counts as the back key and leaves the text alone.
        t.Stage.Input.Backspace();
        t.Frames(1);
        Assert.True(t.Stage.Input.BackPressed);
        Assert.Equal("Ana", field.Value);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        var (t, field, events) = StageWithField(maxLength: 0);
        t.Stage.Input.TypeText("Bo");
        // Point (5, 5) lies outside the field. Leaving this way raises the end event but no
        // submit.
        t.Stage.Input.Tap(new Vector2(5, 5));
        t.Frames(1);
        Assert.Equal(["end:Bo"], events);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_carousel_starts_on_its_set_page_and_a_drag_turns_one_page()
    {
        var t = new TestStage();
        Element view = t.Add("sp");
        view.Size = new Vector2(1080, 600);
        view.ClipChildren = true;
        view.Add(new Image());
        Element content = view.Child("Content");
        for (int i = 0; i < 5; i++)
        {
            Element card = content.Child($"Card:{i}");
            card.Size = new Vector2(1080, 600);
            card.AnchoredPosition = new Vector2(i * 1080, 0);
        }
        ScrollView scroll = view.Add(new ScrollView { Content = content, PageWidth = 1080 });
        scroll.SetStartPage(3);
        t.Frames(1);
        Assert.Equal(-3 * 1080, content.AnchoredPosition.X);

        // The finger travels 400 to the left, less than half of the 1080 page, and that still
        // turns one page. Half a second leaves time for the content to settle at -4320.
        t.Stage.Input.PointerDown(new Vector2(800, 960));
        t.Stage.Input.PointerMove(new Vector2(600, 960));
        t.Stage.Input.PointerMove(new Vector2(400, 960));
        t.Stage.Input.PointerUp(new Vector2(400, 960));
        t.Seconds(0.5f);
        Assert.Equal(4, scroll.CurrentPage);
        Assert.Equal(-4 * 1080, content.AnchoredPosition.X, 1);

        // Page 4 is the last of five, so Next stays there and does not wrap.
        scroll.Next();
        Assert.Equal(4, scroll.CurrentPage);
    }
}
