/*
 * Checks the paid reroll of a match: a roll by the player opens a timed window, a tap inside it
 * spends gems for a new value, and a window left alone lets the roll stand. Online stores the gem
 * balance and the setting before the match starts, Roll makes the first throw, and Buy queues a
 * value and taps the button. The assertions then compare window, price, balance and steps.
 */
using Marivel.Core;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class RerollTests
{
    private static MatchFixture Online(int gems, int undo = 1) =>
        MatchFixture.Start(MatchKind.Online, before: g =>
        {
            g.Data.SetInt(Keys.Gems, gems);
            g.Data.SetInt(Keys.UndoButton, undo);
        });

    private static void Buy(MatchFixture m, int value)
    {
        // The value has to be queued before the tap, because the reroll that the tap starts draws
        // it.
        m.Random.Next(1, 7, value);
        m.Game.Stage.Input.Tap(m.Engine.RerollTimerButton!.Element.CanvasCenter);
        m.Game.Frames(1);
    }

    [Fact]
    public void After_the_player_s_roll_a_window_opens_and_when_it_runs_out_the_roll_stands()
    {
        var m = Online(gems: 10);
        m.Roll(1, 3);
        Assert.True(m.Engine.RerollTimerObject!.ActiveSelf);
        Assert.True(m.Engine.RerollTimerButton!.Interactable);
        m.Game.Frames(27);
        Assert.Equal(3, m.Engine.DiceViews[0].ShownValue);
        // The ring's first tick comes with the face; the 40th empties it and its wait closes the window.
        m.Game.Frames(39);
        Assert.Equal(0, m.Engine.RerollTimerImage!.FillAmount);
        Assert.True(m.Engine.RerollTimerObject.ActiveSelf);
        m.Game.Frames(1);
        Assert.False(m.Engine.RerollTimerObject.ActiveSelf);
        Assert.False(m.Engine.RerollTimerButton.Interactable);
        Assert.Equal(10, m.Game.Data.GetInt(Keys.Gems));
        Assert.Equal(3, m.Engine.steps);
    }

    [Fact]
    public void Four_rerolls_cost_two_two_two_and_three_gems()
    {
        var m = Online(gems: 20);
        m.Roll(1, 1);
        foreach (int value in new[] { 2, 3, 4, 5 })
        {
            m.Advance(0.5f);
            Buy(m, value);
        }
        // The prices add up to 2 + 2 + 2 + 3 = 9. The label still shows the 3 just paid while
        // NextRerollPrice has moved on to 4, and RollCount is 5 because the first roll counts with
        // the four rerolls.
        Assert.Equal(20 - 9, m.Game.Data.GetInt(Keys.Gems));
        Assert.Equal("3", m.Engine.gemsToDeductText!.Value);
        Assert.Equal(4, m.Engine.NextRerollPrice);
        Assert.Equal("11.0", m.Engine.Totalgems!.Value);
        Assert.Equal(5, m.Engine.steps);
        Assert.Equal(5, m.Engine.RollCount);
    }

    [Fact]
    public void With_exactly_two_gems_the_one_reroll_bought_gets_no_window_of_its_own()
    {
        var m = Online(gems: 2);
        m.Roll(1, 1);
        Assert.True(m.Engine.RerollTimerObject!.ActiveSelf);
        m.Advance(0.5f);
        Buy(m, 4);
        Assert.Equal(0, m.Game.Data.GetInt(Keys.Gems));
        // 2 - 2 leaves 0 gems, which cannot cover another reroll, so the new value stands without
        // a second window.
        Assert.False(m.Engine.RerollTimerObject.ActiveSelf);
        Assert.False(m.Engine.RerollTimerButton!.Interactable);
        m.Advance(0.5f);
        Assert.Equal(4, m.Engine.DiceViews[0].ShownValue);
    }

    [Fact]
    public void A_purchase_the_gems_no_longer_cover_is_refused_and_the_roll_stands()
    {
        var m = Online(gems: 5);
        m.Roll(1, 2);
        m.Advance(0.5f);
        // The balance drops while the window is already open, so the purchase itself has to
        // compare gems with price: 1 is less than 2, and the queued 6 must not replace the rolled
        // 2.
        m.Game.Data.SetInt(Keys.Gems, 1);
        Buy(m, 6);
        Assert.Equal("Not Enough Gems", m.Game.Toasts[^1].Text);
        Assert.Equal(2, m.Engine.steps);
        Assert.Equal(1, m.Game.Data.GetInt(Keys.Gems));
        Assert.False(m.Engine.RerollTimerObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(MatchKind.Online, 0)]
    [InlineData(MatchKind.Computer, 1)]
    [InlineData(MatchKind.PassAndPlay, 1)]
    public void No_window_without_the_setting_or_outside_online_matches(MatchKind kind, int undo)
    {
        var m = MatchFixture.Start(kind, before: g =>
        {
            // With 50 gems a shortage cannot be what keeps the window shut; the setting or the
            // kind of match must be.
            g.Data.SetInt(Keys.Gems, 50);
            g.Data.SetInt(Keys.UndoButton, undo);
        });
        m.Roll(1, 3);
        m.Advance(0.3f);
        Assert.False(m.Engine.RerollTimerObject!.ActiveSelf);
        Assert.False(m.Engine.RerollTimerButton!.Interactable);
    }

    [Fact]
    public void A_new_match_starts_the_price_again_at_two()
    {
        var first = Online(gems: 20);
        first.Roll(1, 1);
        // Four purchases raise the first match's price to 4, so a price carried over into the
        // second match would show.
        for (int i = 0; i < 4; i++)
        {
            first.Advance(0.5f);
            Buy(first, 2);
        }
        var second = Online(gems: 20);
        Assert.Equal(2, second.Engine.NextRerollPrice);
        Assert.Equal("2", second.Engine.gemsToDeductText!.Value);
    }
}
