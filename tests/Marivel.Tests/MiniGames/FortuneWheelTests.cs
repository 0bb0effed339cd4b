/*
 * Tests the fortune wheel from the press of its button to the payout: fee and token, easing, stop
 * angle, prize, labels, sounds, coin flight and closing. The nested Wheel class builds the panel
 * over a harness whose random numbers are queued in advance, so a test knows where each turn will
 * stop. A turn takes its fee and token at once and pays its prize only after TurnSeconds, so the
 * tests step the clock to either side of that moment. The sector table, the wheel's rotation and
 * the labels on the picture have to agree, and several tests compare them from different sides.
 */
using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.MiniGames;

namespace Marivel.Tests.MiniGames;

public class FortuneWheelTests
{
    /// <summary>The fortune wheel's panel over a bare screen, opened with a balance and its stops fixed in advance.</summary>
    private sealed class Wheel
    {
        /// <summary>
        /// Stops are indexes into Sectors, used up one per turn in the order given. The balances
        /// and tokens are saved before the panel is built, so it opens with them, and the one frame
        /// afterwards lets it settle.
        /// </summary>
        public Wheel(int turns = 3, int coins = 5_000, params int[] stops)
        {
            var random = new ScriptedRandom();
            foreach (int s in stops)
                random.Next(0, FortuneWheelManager.Sectors.Count, s);
            Game = new GameHarness(random: random);
            Game.Data.SetInt(Keys.Coins, coins);
            Game.Data.SetInt(Keys.TotalCoins, coins);
            Game.Data.SetInt(Keys.SpinnerTurns, turns);
            // The callbacks record the closed panel's name and count the balance changes, so tests
            // can check that each happened as often as it should.
            Panel = FortuneWheelPanel.Build(Game.Stage.Root, Game.Run, p => Closed.Add(p.Name), () => BalanceChanges++);
            Panel.Panel.SetActive(true);
            Game.Frames(1);
        }

        public GameHarness Game { get; }
        public FortuneWheelPanel Panel { get; }
        public FortuneWheelManager Manager => Panel.Manager;
        public List<string> Closed { get; } = [];
        public int BalanceChanges { get; private set; }
        public int Coins => Game.Data.GetInt(Keys.Coins);
        public int Turns => Game.Data.GetInt(Keys.SpinnerTurns);

        public void Turn() => Game.Click("TurnWheel");

        /// <summary>
        /// Waits slightly past the end so that the last frame of the turn and its payout are done,
        /// and fails here if the wheel is still moving.
        /// </summary>
        public void TurnToStop()
        {
            Turn();
            Game.Advance(FortuneWheelManager.TurnSeconds + 0.05f);
            Assert.False(Manager._isStarted);
        }

        /// <summary>The prize written on the sector nearest the pointer.</summary>
        public string PrizeUnderPointer()
        {
            // Finds the prize by position on the canvas and not by index, so a picture out of step
            // with the sector table would be noticed.
            Vector2 pointer = Game.Find("FortunePointer").CanvasCenter;
            return Enumerable.Range(0, FortuneWheelManager.Sectors.Count)
                .Select(i => Game.Find("SectorPrize:" + i))
                .MinBy(label => Vector2.Distance(pointer, label.CanvasCenter))!
                .Require<Text>().Value;
        }
    }

    /// <summary>
    /// Sectors lie 22.5 degrees apart and index 0 is at 22.5, so index 7 is at 8 × 22.5 = 180 and
    /// index 15 at 360. The resting angle is the same stop without its full turns, which makes 360
    /// come to rest at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 22.5f, 20_000, -22.5f)]
    [InlineData(15, 360f, 1_000, 0f)]
    [InlineData(7, 180f, 600, -180f)]
    public void A_turn_stops_on_the_drawn_sector_and_pays_what_is_written_under_the_pointer(int stop, float angle, int prize, float rest)
    {
        var wheel = new Wheel(coins: 5_000, stops: stop);
        wheel.TurnToStop();

        // The wheel turns backwards through five full rounds, 1800 degrees, before it reaches the
        // stop's angle.
        Assert.Equal(-(angle + 1800f), wheel.Panel.Circle.Rotation, 0.001f);
        Assert.Equal(rest, wheel.Manager._startAngle, 0.001f);
        Assert.Equal(prize, wheel.Manager.LastPrize);
        // For the first row this is 5,000 − 300 + 20,000 = 24,700. The running total below gains
        // the prize but does not lose the fee.
        Assert.Equal(5_000 - FortuneWheelManager.DefaultTurnCost + prize, wheel.Coins);
        Assert.Equal(5_000 + prize, wheel.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal("+" + Wallet.Grouped(prize), wheel.Game.TextOf("CoinsDeltaText"));
        Assert.Equal(Wallet.Grouped(prize), wheel.PrizeUnderPointer());

        // The prize label goes a second later; the balance has counted to the new figure.
        wheel.Game.Advance(FortuneWheelManager.PrizeLabelSeconds + 0.05f);
        Assert.False(wheel.Game.IsShown("CoinsDeltaText"));
        Assert.Equal(Wallet.Grouped(wheel.Coins), wheel.Game.TextOf("CurrentCoinsText"));
    }

    /// <summary>
    /// The angle may come as 360 or as zero for the same sector, and both pay 1,000. An angle of
    /// −100 falls between two stops, 90 and 112.5, and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(360f, 1_000)]
    [InlineData(-0f, 1_000)]
    [InlineData(-22.5f, 20_000)]
    [InlineData(-292.5f, 11_000)]
    [InlineData(-100f, 0)]
    public void A_stop_angle_pays_the_prize_of_its_sector(float stop, int prize) =>
        Assert.Equal(prize, FortuneWheelManager.PrizeAt(stop));

    [Fact]
    public void Each_turn_takes_a_token_and_the_fee_before_the_prize_and_the_next_starts_where_the_last_stopped()
    {
        // Two tokens and two queued stops: index 0 pays 20,000 and index 3, at 90 degrees, pays
        // 600.
        var wheel = new Wheel(turns: 2, coins: 5_000, stops: [0, 3]);
        wheel.Turn();
        Assert.True(wheel.Manager._isStarted);
        Assert.Equal(1, wheel.Turns);
        // The fee is gone as soon as the turn begins, well before any prize.
        Assert.Equal(4_700, wheel.Coins);
        // The balance label runs down to the balance after the fee within half a second.
        wheel.Game.Advance(0.125f);
        Assert.InRange(ShownCoins(wheel), 4_701, 4_999);
        wheel.Game.Advance(0.5f);
        Assert.Equal(4_700, ShownCoins(wheel));
        Assert.Equal(1, wheel.BalanceChanges);
        Assert.Equal(AudioManager.WheelSpinClip, wheel.Game.Audio.Played[^1]);
        // 0.625 seconds have been spent above, so this stops 0.1 short of the end, where the prize
        // must not have been paid yet. The next 0.15 crosses the end.
        wheel.Game.Advance(FortuneWheelManager.TurnSeconds - 0.1f - 0.625f);
        Assert.Equal(4_700, wheel.Coins);
        wheel.Game.Advance(0.15f);
        Assert.Equal(24_700, wheel.Coins);
        // Each turn reports two balance changes, one for the fee and one for the prize.
        Assert.Equal(2, wheel.BalanceChanges);
        Assert.Equal(AudioManager.CoinClip, wheel.Game.Audio.Played[^1]);

        wheel.Turn();
        Assert.Equal(0, wheel.Turns);
        Assert.Equal(24_400, wheel.Coins);
        // One frame in, the wheel has barely left the last stop.
        Assert.InRange(wheel.Panel.Circle.Rotation, -23f, -22.5f);
        wheel.Game.Advance(FortuneWheelManager.TurnSeconds + 0.05f);
        // The second turn ends at its own stop plus five rounds, not at an angle added to the
        // first stop.
        Assert.Equal(-(90f + 1800f), wheel.Panel.Circle.Rotation, 0.001f);
        // 24,700 less the fee of 300 plus the prize of 600.
        Assert.Equal(25_000, wheel.Coins);
        // The last token is spent, so the button stays dead although there are coins enough for
        // another turn.
        Assert.False(wheel.Manager.TurnButton.Interactable);
    }

    /// <summary>
    /// The label is written with group separators, so parsing has to allow them and use the current
    /// culture.
    /// </summary>
    private static int ShownCoins(Wheel wheel) =>
        int.Parse(wheel.Game.TextOf("CurrentCoinsText"), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);

    [Fact]
    public void The_wheel_eases_in_and_out_over_four_seconds()
    {
        var wheel = new Wheel(stops: 0);
        wheel.Turn();
        // The full distance for stop 0: its 22.5 degrees and five rounds, turned backwards.
        float final = -(22.5f + 1800f);
        // s(t) = t³(t(6t − 15) + 10): 0.1035 of the way at a quarter, half at half, 0.8965 at three quarters.
        (float Seconds, float Share)[] marks = [(1f, 0.103515625f), (2f, 0.5f), (3f, 0.896484375f)];
        foreach (var (seconds, share) in marks)
        {
            // Advances only by what is missing to the next mark, so frame rounding from earlier
            // steps does not add up.
            wheel.Game.Advance(seconds - wheel.Manager._currentLerpRotationTime);
            float t = wheel.Manager._currentLerpRotationTime;
            Assert.Equal(seconds, t, 0.02f);
            // Within a frame of the mark the wheel moves at most 15 degrees.
            Assert.Equal(final * share, wheel.Panel.Circle.Rotation, 15f);
        }
    }

    /// <summary>
    /// The message names the shortfall and not the fee: 300 − 299 = 1, and with no coins the whole
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(299, "1 Coins Needed to Turn")]
    [InlineData(0, "300 Coins Needed to Turn")]
    public void A_turn_without_the_fee_is_refused_with_the_missing_amount_and_changes_nothing(int coins, string message)
    {
        var wheel = new Wheel(turns: 2, coins: coins);
        wheel.Turn();

        ToastRecord toast = wheel.Game.Toasts[^1];
        Assert.Equal(message, toast.Text);
        Assert.False(toast.IsSystemToast);
        Assert.Equal(1f, toast.Seconds);
        Assert.Equal(ToastPosition.Middle, toast.Position);
        Assert.Equal(["refuse"], wheel.Game.Vibration.Log);
        Assert.False(wheel.Manager._isStarted);
        Assert.Equal(coins, wheel.Coins);
        // The token is kept as well, so a refusal costs nothing and the button can still be
        // pressed.
        Assert.Equal(2, wheel.Turns);
        Assert.DoesNotContain(AudioManager.WheelSpinClip, wheel.Game.Audio.Played);
        Assert.Equal(0, wheel.BalanceChanges);
        Assert.True(wheel.Manager.TurnButton.Interactable);
    }

    [Fact]
    public void Without_a_token_the_turn_button_is_dead_and_a_turn_only_buzzes()
    {
        var wheel = new Wheel(turns: 0);
        Assert.False(wheel.Manager.TurnButton.Interactable);
        Assert.Equal("Spin Left: 0", wheel.Game.TextOf("FortuneSpinsLeft"));
        // Called directly, since the dead button would not pass a click on. This shows that the
        // method checks the tokens itself.
        wheel.Manager.TurnWheel();
        Assert.Equal(["refuse"], wheel.Game.Vibration.Log);
        Assert.False(wheel.Manager._isStarted);
        Assert.Equal(5_000, wheel.Coins);
    }

    [Fact]
    public void A_prize_flies_nine_coins_to_the_balance()
    {
        var wheel = new Wheel(stops: 4);
        // Gives the coin pool time to fill, so that the count after the flight is measured from a
        // full pool.
        wheel.Game.Advance(2.5f);
        Assert.Equal(CoinAnimation.PoolSize, wheel.Manager._coinAnimation!.Available);
        wheel.TurnToStop();
        // The coins leave one FlightGap apart, so waiting one gap more than their number lets the
        // last one go.
        wheel.Game.Advance(FortuneWheelManager.FlightGap * (FortuneWheelManager.CoinFlights + 1));
        Assert.Equal(CoinAnimation.PoolSize - FortuneWheelManager.CoinFlights, wheel.Manager._coinAnimation.Available);
    }

    [Fact]
    public void The_back_key_waits_while_the_wheel_turns_and_closes_it_once_the_prize_is_paid()
    {
        var wheel = new Wheel(stops: 2);
        wheel.Turn();
        // While the wheel turns, the close button is hidden and the back key is ignored, so the
        // panel cannot go away between fee and prize.
        Assert.False(wheel.Game.IsShown("ClosePanel:" + FortuneWheelPanel.PanelName));
        wheel.Game.Advance(1f);
        wheel.Game.Back();
        Assert.Empty(wheel.Closed);
        // One second has already passed, so another full TurnSeconds is sure to take the wheel
        // past its stop.
        wheel.Game.Advance(FortuneWheelManager.TurnSeconds);
        Assert.True(wheel.Game.IsShown("ClosePanel:" + FortuneWheelPanel.PanelName));
        wheel.Game.Back();
        Assert.Equal([FortuneWheelPanel.PanelName], wheel.Closed);
    }

    [Fact]
    public void Closing_the_wheel_within_a_second_of_a_prize_leaves_no_prize_label_for_its_next_showing()
    {
        var wheel = new Wheel(stops: 4);
        wheel.TurnToStop();
        Assert.True(wheel.Game.IsShown("CoinsDeltaText"));
        // Hidden while the prize label is still up, and for longer than the label would last.
        // Showing the panel again must clear the label and set the balance to its final figure,
        // even if the hidden panel ran no timers.
        wheel.Panel.Panel.SetActive(false);
        wheel.Game.Advance(2f);
        wheel.Panel.Panel.SetActive(true);
        wheel.Game.Frames(1);
        Assert.False(wheel.Game.IsShown("CoinsDeltaText"));
        Assert.Equal(Wallet.Grouped(wheel.Coins), wheel.Game.TextOf("CurrentCoinsText"));
    }

    [Fact]
    public void Every_sector_of_the_picture_carries_the_prize_of_its_stop()
    {
        // Turned to each stop by hand: the label nearest the pointer names that stop's prize.
        var wheel = new Wheel();
        foreach (var (angle, prize) in FortuneWheelManager.Sectors)
        {
            // The rotation is negative because the wheel turns backwards to bring a sector under
            // the pointer. The frame after it lets the label positions follow before they are
            // measured.
            wheel.Panel.Circle.Rotation = -angle;
            wheel.Game.Frames(1);
            Assert.Equal(Wallet.Grouped(prize), wheel.PrizeUnderPointer());
        }
    }
}
