using System.Numerics;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class TweenTests
{
    [Fact]
    public void A_move_arrives_at_its_duration_and_then_calls_back()
    {
        var t = new TestStage();
        Element e = t.Add("Mover");
        int done = 0;
        e.MoveTo(new Vector2(300, 0), 0.5f, Ease.Linear).OnComplete(() => done++);

        t.Frames(15);
        Assert.Equal(150, e.AnchoredPosition.X, 1);
        Assert.Equal(0, done);
        t.Frames(15);
        Assert.Equal(new Vector2(300, 0), e.AnchoredPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_chained_step_starts_from_where_the_first_ended_and_the_callback_waits_for_the_chain()
    {
        var t = new TestStage();
        Element e = t.Add("Mover");
        var seen = new List<string>();
        e.MoveTo(new Vector2(100, 0), 0.25f)
            .Then(x => x.MoveTo(new Vector2(100, 200), 0.25f))
            .Then(x => x.ScaleTo(2f, 0.1f))
            .OnComplete(() => seen.Add($"{e.AnchoredPosition.X},{e.AnchoredPosition.Y},{e.Scale.X}"));

        t.Frames(15);
        Assert.Equal(new Vector2(100, 0), e.AnchoredPosition);
        Assert.Empty(seen);
        t.Frames(22);
        Assert.Equal(["100,200,2"], seen);
    }

    [Fact]
    public void Moving_along_points_passes_each_one_at_an_even_speed()
    {
        var t = new TestStage();
        Element e = t.Add("Walker");
        e.MoveAlong([new Vector2(100, 0), new Vector2(100, 100)], 1f);

        t.Frames(30);
        Assert.Equal(100, e.AnchoredPosition.X, 2);
        Assert.Equal(0, e.AnchoredPosition.Y, 2);
        t.Frames(15);
        Assert.Equal(100, e.AnchoredPosition.X, 2);
        Assert.Equal(50, e.AnchoredPosition.Y, 1);
        t.Frames(15);
        Assert.Equal(new Vector2(100, 100), e.AnchoredPosition);
    }

    [Fact]
    public void Hiding_an_element_ends_its_tweens_without_their_callbacks()
    {
        var t = new TestStage();
        Element e = t.Add("Fader");
        bool called = false;
        Tween fade = e.FadeTo(0f, 1f).OnComplete(() => called = true);
        t.Frames(10);
        e.SetActive(false);
        e.SetActive(true);
        t.Seconds(2);

        Assert.False(fade.IsPlaying);
        Assert.False(called);
        Assert.InRange(e.Alpha, 0.8f, 0.9f);
    }

    [Fact]
    public void Rotation_and_a_zero_time_tween_land_on_their_values()
    {
        var t = new TestStage();
        Element e = t.Add("Spinner");
        e.RotateTo(90, 0f);
        t.Frames(1);
        Assert.Equal(90, e.Rotation);
    }

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
    }

    [Theory]
    [InlineData(Ease.InOutBack, 0.1f, -0.0375f)]
    [InlineData(Ease.InOutBack, 0.9f, 1.0375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);
}
