/*
 * Checks a vertical scroll list moved by drags, the wheel and timed glides. Rows builds the list
 * and logs which row is clicked, and Drag plays one whole press, move and release. Offset is how
 * far the content has moved up: 0 at the top and 1400 at the end, which is 2000 of content less
 * 600 of view.
 */
using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class ScrollListTests
{
    // A 600-high list of ten 200-high rows, each a button; canvas points run downwards.
    private static (TestStage T, ScrollList List, List<int> Clicked) Rows()
    {
        var t = new TestStage();
        Element view = t.Add("List");
        view.Size = new Vector2(1080, 600);
        view.ClipChildren = true;
        view.Add(new Image());
        Element content = view.Child("Content");
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(1080, 600);
        var clicked = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            // The lambda needs its own copy: a for loop has a single i, which would be 10 for
            // every row by the time of a click.
            int row = i;
            Element e = content.Child($"Row:{i}");
            e.AnchorMin = e.AnchorMax = new Vector2(0.5f, 1);
            e.Pivot = new Vector2(0.5f, 1);
            e.Size = new Vector2(1000, 200);
            e.AnchoredPosition = new Vector2(0, -i * 200);
            e.Add(new Image());
            e.Add(new Button()).Clicked += () => clicked.Add(row);
        }
        // ContentHeight sets how far the list can go. The content element itself is only 600 high.
        ScrollList list = view.Add(new ScrollList { Content = content, ContentHeight = 2000 });
        t.Frames(1);
        return (t, list, clicked);
    }

    private static void Drag(TestStage t, float fromY, float toY)
    {
        t.Stage.Input.PointerDown(new Vector2(540, fromY));
        t.Stage.Input.PointerMove(new Vector2(540, (fromY + toY) / 2));
        t.Stage.Input.PointerMove(new Vector2(540, toY));
        t.Stage.Input.PointerUp(new Vector2(540, toY));
        t.Frames(1);
    }

    [Fact]
    public void A_drag_up_scrolls_down_the_list_stops_at_its_ends_and_presses_nothing()
    {
        var (t, list, clicked) = Rows();
        // Moving up by 300 scrolls by 300. The later drags go past both ends, to be held at 1400
        // and 0, with one of 550 downwards between them.
        Drag(t, 1100, 800);
        Assert.Equal(300, list.Offset, 1);
        Assert.Empty(clicked);

        Drag(t, 1200, -2000);
        Assert.Equal(1400, list.Offset, 1);
        Drag(t, 700, 1250);
        Assert.Equal(850, list.Offset, 1);
        Drag(t, 700, 2900);
        Assert.Equal(0, list.Offset, 1);
        Assert.Empty(clicked);

        // A still press is a press: the row under it, as scrolled.
        list.SetOffset(400);
        t.Frames(1);
        // The view starts at y 660, so this point is 100 below its top. With the offset of 400
        // that is 500 into the content, inside row 2, which spans 400 to 600.
        t.Stage.Input.Tap(new Vector2(540, 760));
        t.Frames(1);
        Assert.Equal([2], clicked);
    }

    [Fact]
    public void The_wheel_turns_the_list_under_the_pointer_and_a_glide_brings_an_entry_to_the_top()
    {
        var (t, list, _) = Rows();
        t.Stage.Input.Wheel(new Vector2(540, 960), -2);
        t.Frames(1);
        Assert.Equal(2 * list.WheelStep, list.Offset, 1);
        // Point y 100 is above the view, so this turn of the wheel does nothing.
        t.Stage.Input.Wheel(new Vector2(540, 100), -2);
        t.Frames(1);
        Assert.Equal(2 * list.WheelStep, list.Offset, 1);

        Element row = list.Content.Children[6];
        Assert.Equal(1200, list.OffsetOf(row));
        list.ScrollTo(row, 0.6f);
        // Half way through the glide the offset must lie strictly between start and target, which
        // rules out a jump.
        t.Seconds(0.3f);
        Assert.InRange(list.Offset, (2 * list.WheelStep) + 1, 1199);
        t.Seconds(0.35f);
        Assert.Equal(1200, list.Offset, 1);

        // Past the last full screen the list stops at its end.
        list.ScrollTo(list.Content.Children[9], 0f);
        // Row 9 begins at 1800, past the last offset of 1400. A glide of 0 seconds takes effect at
        // once, without a frame.
        Assert.Equal(1400, list.Offset, 1);
        Assert.Throws<ArgumentException>(() => list.OffsetOf(t.Add("Elsewhere")));

        // With a margin the entry stops that far below the top.
        list.EntryMargin = 40;
        // Row 6 begins at 1200, and 1200 - 40 is 1160.
        Assert.Equal(1160, list.OffsetOf(row));
        list.ScrollTo(row, 0f);
        Assert.Equal(1160, list.Offset, 1);
    }
}
