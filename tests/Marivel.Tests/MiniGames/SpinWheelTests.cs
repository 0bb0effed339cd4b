/*
 * Checks the spin wheel from the weighted draw to the paid prize, along with its motion, its
 * pointer, its refusals and the editing of its slices. The nested Wheel builds the shipped panel,
 * scripts the draws and records what the panel reports through its callbacks. FirstDrawOf turns a
 * slice number into a draw that selects it, so a test can choose where the wheel stops. Spin
 * presses the button and SpinToStop runs frames until the wheel is still and has paid. Bare makes
 * a manager without a panel for tests of the draw alone.
 */
using System.Numerics;
using Marivel.Audio;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.MiniGames;

namespace Marivel.Tests.MiniGames;

public class SpinWheelTests
{
    /// <summary>
    /// Turns the manager's speeds, in degrees a second, into degrees a frame for comparison with
    /// what one harness frame turns.
    /// </summary>
    private const float FrameSeconds = 1f / 60f;

    /// <summary>The shipped wheel's panel over a bare screen, opened with a balance and the draws of r fixed in advance.</summary>
    private sealed class Wheel
    {
        /// <summary>
        /// Queues each draw for the range the manager asks for, from 0 up to but not including
        /// DrawRange. Both balances start at the same amount because a prize is expected in both.
        /// </summary>
        public Wheel(int turns = 1, int coins = 5_000, params int[] draws)
        {
            var random = new ScriptedRandom();
            foreach (int r in draws)
                random.Next(0, SpinWheelManager.DrawRange, r);
            Game = new GameHarness(random: random);
            Game.Data.SetInt(Keys.Coins, coins);
            Game.Data.SetInt(Keys.TotalCoins, coins);
            Game.Data.SetInt(Keys.SpinnerTurns, turns);
            // The callbacks write into the lists and counters below, which is how a test sees that
            // the panel asked to close, opened the fortune wheel or reported a spin.
            Panel = SpinWheelPanel.Build(Game.Stage.Root, Game.Run, p => Closed.Add(p.Name), () => FortuneOpened++, () => BalanceChanges++, Achievements.Add);
            Panel.Panel.SetActive(true);
            Game.Frames(1);
        }

        public GameHarness Game { get; }
        public SpinWheelPanel Panel { get; }
        public SpinWheelManager Manager => Panel.Manager;
        public List<string> Closed { get; } = [];
        public List<string> Achievements { get; } = [];
        public int FortuneOpened { get; private set; }
        public int BalanceChanges { get; private set; }

        public int Coins => Game.Data.GetInt(Keys.Coins);
        public int Ticks => Game.Audio.Played.Count(c => c == AudioManager.WheelTickClip);

        public void Spin() => Game.Click("OnSpinButtonClick");

        /// <summary>Frames until the wheel has stopped and paid; the frames it took.</summary>
        public int SpinToStop()
        {
            int frames = 0;
            while (Manager.IsWheelSpinning())
            {
                Game.Frames(1);
                // 3,000 frames are 50 s at 60 a second, so a wheel that fails to stop fails the
                // test instead of hanging it.
                Assert.True(++frames < 3000, "the wheel never stopped");
            }
            return frames;
        }
    }

    /// <summary>The first draw of r that chooses slice <paramref name="k"/> of the shipped wheel.</summary>
    private static int FirstDrawOf(int k)
    {
        List<SpinItem> slices = SpinWheelSlices.Load();
        int total = slices.Sum(s => s.chance);
        // Each unit of weight owns DrawRange / total draws, so the slice begins after the draws of
        // the weights before it. With weights 1, 1, 2 and 1,000 draws a unit is 250 draws, and
        // slice 2 begins at 500. The division is exact because the shipped total divides
        // DrawRange, which a test below checks.
        return slices.Take(k).Sum(s => s.chance) * (SpinWheelManager.DrawRange / total);
    }

    /// <summary>
    /// Sets just enough for ChooseItem: the weights, a run, and elements for the wheel and its
    /// pointer. Nothing is drawn or shown.
    /// </summary>
    private static SpinWheelManager Bare(params int[] weights) => new()
    {
        Run = new GameHarness().Run,
        wheel = new Element("wheel"),
        handle = new Element("handle"),
        items = [.. weights.Select(w => new SpinItem { chance = w })],
    };

    /// <summary>
    /// The weights add up to 4, so each unit holds 250 of the 1,000 draws. The rows stand on both
    /// sides of every border: 249 is still slice 0, and 250 is the first draw of slice 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(249, 0)]
    [InlineData(250, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(999, 2)]
    public void Weights_one_one_two_split_the_draws_a_quarter_a_quarter_and_a_half(int r, int slice) =>
        Assert.Equal(slice, Bare(1, 1, 2).ChooseItem(r));

    [Fact]
    public void The_shipped_weights_add_up_to_a_divisor_of_a_thousand_so_the_last_draw_lands_on_the_last_slice()
    {
        List<SpinItem> slices = SpinWheelSlices.Load();
        Assert.Equal(SpinWheelManager.Prizes.Count, slices.Count);
        // A remainder here would make the integer division in FirstDrawOf inexact, and the tests
        // that pick a slice through it would aim wrong.
        Assert.Equal(0, SpinWheelManager.DrawRange % slices.Sum(s => s.chance));
        var wheel = Bare([.. slices.Select(s => s.chance)]);
        Assert.Equal(slices.Count - 1, wheel.ChooseItem(SpinWheelManager.DrawRange - 1));
        // Every draw that leads into a slice starts it, and the one before belongs to the slice before.
        for (int k = 1; k < slices.Count; k++)
        {
            Assert.Equal(k, wheel.ChooseItem(FirstDrawOf(k)));
            Assert.Equal(k - 1, wheel.ChooseItem(FirstDrawOf(k) - 1));
        }
    }

    /// <summary>
    /// The fixed seed makes the run repeatable. The allowed deviation is 4.5 standard deviations of
    /// a binomial count: a slice with a chance of 0.05 is expected 2,000 times in 40,000, with a
    /// deviation of about 44, so it may be off by about 196.
    /// </summary>
    [Fact]
    public void Over_many_seeded_draws_each_slice_comes_up_as_often_as_its_weight_says()
    {
        const int draws = 40_000;
        var game = new GameHarness(seed: 11);
        List<SpinItem> slices = SpinWheelSlices.Load();
        var wheel = new SpinWheelManager { Run = game.Run, wheel = new Element("wheel"), handle = new Element("handle"), items = slices };
        var counts = new int[slices.Count];
        // Without an argument ChooseItem makes its own draw from the run's random source, so the
        // draw is tested together with the choice.
        for (int i = 0; i < draws; i++)
            counts[wheel.ChooseItem()]++;
        double total = slices.Sum(s => s.chance);
        for (int k = 0; k < slices.Count; k++)
        {
            double p = slices[k].chance / total;
            double sigma = Math.Sqrt(draws * p * (1 - p));
            Assert.True(Math.Abs(counts[k] - (draws * p)) < 4.5 * sigma, $"slice {k} came up {counts[k]} times in {draws}, against {draws * p:F0} expected");
        }
    }

    [Fact]
    public void With_seven_rounds_the_wheel_turns_five_times_at_full_speed_then_slows_in_a_straight_line_over_two_turns_and_the_stop()
    {
        var wheel = new Wheel(draws: FirstDrawOf(8));
        SpinWheelManager m = wheel.Manager;
        Assert.Equal(7, m.spinRounds);
        wheel.Spin();
        Assert.True(m.isSpinning);

        // Turned so far, in degrees (the switch to the slowing drops what was turned past the fifth round).
        float Turned() => (m.mSpinCount * 360f) - m.rotationSpin;
        var fast = new List<float>();
        var slow = new List<float>();
        float before = Turned();
        while (m.isSpinning)
        {
            wheel.Game.Frames(1);
            // The frame that ends the fast part is left out, because the switch sets the angle
            // back to zero and that step would look too short.
            if (m.isSpinning)
                fast.Add(Turned() - before);
            before = Turned();
        }
        Assert.True(m.isSpinningFianl);
        Assert.Equal(5, m.mSpinCount);
        // The slowing starts from exactly five turns, which lets its length be measured from here.
        Assert.Equal(0, m.rotationSpin);
        Assert.All(fast, step => Assert.Equal(m.spinSpeed * FrameSeconds, step, 0.001f));
        // Five turns are 1,800 degrees, so this many frames means about 6.7 degrees a frame.
        Assert.InRange(fast.Count, 265, 271);

        before = Turned();
        while (m.IsWheelSpinning())
        {
            wheel.Game.Frames(1);
            slow.Add(Turned() - before);
            before = Turned();
        }
        Assert.Equal(7, m.mSpinCount);
        float slowTravel = slow.Sum();
        // How far the wheel ran past its target. It stops on the first frame that reaches the
        // angle, so the excess is at most one frame at the least speed.
        float over = slowTravel - (720f - m.finalRotation);
        Assert.InRange(over, 0f, m.minSpinSpeed * FrameSeconds);
        // The speed falls frame by frame from the full speed to the least one.
        Assert.Equal(m.spinSpeed * FrameSeconds, slow[0], 0.05f);
        Assert.Equal(m.minSpinSpeed * FrameSeconds, slow[^1], 0.05f);
        for (int i = 1; i < slow.Count; i++)
            Assert.True(slow[i] < slow[i - 1], $"frame {i} of the slowing turned {slow[i]} after {slow[i - 1]}");
        // A straight line: halfway through the slowing distance the speed is halfway down.
        float half = (720f - m.finalRotation) / 2, sum = 0;
        // The lambda adds up the steps as it goes and finds the frame in which half the distance
        // is reached. The speed falls evenly over distance, not over time, so at that point it is
        // the mean of the full and the least speed.
        int middle = slow.FindIndex(s => (sum += s) >= half);
        Assert.Equal((m.spinSpeed + m.minSpinSpeed) / 2 * FrameSeconds, slow[middle], 0.1f);
    }

    public static TheoryData<int> EverySlice => [.. Enumerable.Range(0, SpinWheelSlices.Count)];

    /// <summary>
    /// Runs once for each shipped slice and checks the stop twice, by the wheel's angle and by
    /// where the labels are drawn, so that the arithmetic and the picture cannot drift apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(EverySlice))]
    public void The_wheel_stops_inside_the_chosen_slice_next_to_its_centre_under_the_pointer_and_pays_its_prize(int k)
    {
        var wheel = new Wheel(coins: 1_000, draws: FirstDrawOf(k));
        SpinWheelManager m = wheel.Manager;
        wheel.Spin();
        Assert.Equal(k, m.selectedItem);
        wheel.SpinToStop();

        // The rotation falls as the wheel turns, so it is negated and brought into 0 to 360. A
        // rotation of -153 becomes 153, and 153 / 18 = 8.5 gives slice 8, at its centre.
        float turned = ((-m.wheel.Rotation % 360f) + 360f) % 360f;
        Assert.Equal(k, (int)(turned / m.itemDegree));
        float centre = (k + 0.5f) * m.itemDegree;
        // The wheel may pass the centre by up to one slow frame but may not stop short of it.
        Assert.InRange(turned - centre, 0f, m.minSpinSpeed * FrameSeconds);

        // The slice drawn under the pointer is the one chosen: its label is the nearest to it.
        Vector2 pointer = wheel.Game.Find("handle").CanvasCenter;
        Element items = m.autoGenerateParent!.Find(SpinWheelManager.ItemsGroup)!;
        int nearest = Enumerable.Range(0, m.items.Count)
            .MinBy(i => Vector2.Distance(pointer, items.Find("items:" + i)!.Find("label")!.CanvasCenter));
        Assert.Equal(k, nearest);

        int prize = SpinWheelManager.Prizes[k];
        Assert.Equal(1_000 + prize, wheel.Coins);
        Assert.Equal(1_000 + prize, wheel.Game.Data.GetInt(Keys.TotalCoins));
    }

    [Fact]
    public void Slice_eighteen_adds_two_hundred_thousand_to_both_balances_and_the_coin_label_counts_up_to_it_in_real_time()
    {
        var wheel = new Wheel(coins: 5_000, draws: FirstDrawOf(18));
        wheel.Spin();
        // While the wheel turns the way out is hidden and the button is dead; both come back once
        // the prize is paid.
        Assert.False(wheel.Game.IsShown("ClosePanel:" + SpinWheelPanel.PanelName));
        Assert.False(wheel.Manager.startButton!.Interactable);
        Assert.Equal("5,000", wheel.Game.TextOf("txtCoinCount"));
        wheel.SpinToStop();

        // The stored balances hold the whole prize as soon as the wheel stops. Just the label lags
        // behind, counting up.
        Assert.Equal(205_000, wheel.Coins);
        Assert.Equal(205_000, wheel.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal("200,000", wheel.Game.TextOf("txtWinCount"));
        Assert.Equal(1, wheel.BalanceChanges);
        Assert.Equal(AudioManager.WinClip, wheel.Game.Audio.Played[^1]);
        Assert.True(wheel.Manager.happyParticle!.IsPlaying);
        Assert.True(wheel.Game.IsShown("ClosePanel:" + SpinWheelPanel.PanelName));
        Assert.True(wheel.Manager.startButton!.Interactable);

        // 200,000 in steps of 6,000 every 0.02 s: under 0.7 s from the old balance to the new.
        wheel.Game.Advance(0.2f);
        // Caught in the middle of the count. Ten steps of 6,000 fit in 0.2 s, which puts the label
        // near 65,000; the range is wide because the exact step depends on the frames.
        int shown = int.Parse(wheel.Game.TextOf("txtCoinCount"), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);
        Assert.InRange(shown, 5_001, 204_999);
        wheel.Game.Advance(0.6f);
        Assert.Equal("205,000", wheel.Game.TextOf("txtCoinCount"));
    }

    /// <summary>
    /// A step is 3 % of the prize: 30 for 1,000 and 510 for 17,000. Starting from zero coins makes
    /// each number on the label a whole multiple of the step, so a step rounded down would show at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(7, 510)]
    public void The_count_up_from_an_empty_purse_shows_whole_steps_frame_by_frame(int slice, int step)
    {
        // Every prize counts up in steps of 3 % of it, which binary arithmetic leaves a hair short.
        var wheel = new Wheel(coins: 0, draws: FirstDrawOf(slice));
        wheel.Spin();
        wheel.SpinToStop();
        int to = SpinWheelManager.Prizes[slice];
        var seen = new List<int>();
        // Fifty frames are about 0.83 s, longer than the 34 steps of 0.02 s that a prize takes.
        // The label is read before each frame, so the first reading is the one at the stop.
        for (int i = 0; i < 50; i++)
        {
            seen.Add(int.Parse(wheel.Game.TextOf("txtCoinCount"), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture));
            wheel.Game.Frames(1);
        }
        Assert.Equal(to, seen[^1]);
        Assert.True(seen.Distinct().Count() > 20, "the label jumped instead of counting");
        // The final amount is left out because it is no multiple of the step: 33 steps of 30 make
        // 990, and the last one is cut to end on 1,000.
        Assert.All(seen.Where(v => v < to), v => Assert.Equal(0, v % step));
    }

    [Fact]
    public void The_coin_label_counts_in_real_time_so_a_stopped_game_clock_does_not_hold_it_back()
    {
        var wheel = new Wheel(coins: 5_000, draws: FirstDrawOf(18));
        wheel.Spin();
        wheel.SpinToStop();
        // The clock is stopped after the wheel has come to rest, so the count-up is all that has
        // to run without it.
        wheel.Game.Stage.Clock.TimeScale = 0;
        // 0.75 s of real time: past the 34 steps of 0.02 s that 200,000 takes.
        wheel.Game.Frames(45);
        Assert.Equal("205,000", wheel.Game.TextOf("txtCoinCount"));
    }

    /// <summary>
    /// The added slice has index 20 and the prize table ends at 19. The spin has to finish in the
    /// usual way, sound and buttons included, but with a dash for the amount, no change to either
    /// balance and no balance report.
    /// </summary>
    [Fact]
    public void A_slice_past_the_prize_table_pays_nothing_and_the_wheel_is_given_back_as_after_a_prize()
    {
        // A twenty-first slice of weight 1 in 201: the last draw falls on it.
        var wheel = new Wheel(coins: 1_000, draws: SpinWheelManager.DrawRange - 1);
        Assert.True(wheel.Manager.AddSlice("Extra", null, 1, Rgba.White));
        wheel.Spin();
        Assert.Equal(20, wheel.Manager.selectedItem);
        wheel.SpinToStop();

        Assert.Equal(1_000, wheel.Coins);
        Assert.Equal(1_000, wheel.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal("-", wheel.Game.TextOf("txtWinCount"));
        Assert.Equal(0, wheel.BalanceChanges);
        Assert.Equal(AudioManager.WinClip, wheel.Game.Audio.Played[^1]);
        Assert.True(wheel.Game.IsShown("ClosePanel:" + SpinWheelPanel.PanelName));
        Assert.True(wheel.Manager.startButton!.Interactable);
    }

    [Fact]
    public void While_the_wheel_turns_the_pointer_ticks_once_a_slice_and_swings_no_further_than_forty_five_degrees()
    {
        var wheel = new Wheel(draws: FirstDrawOf(3));
        SpinWheelManager m = wheel.Manager;
        wheel.Spin();
        float widest = 0;
        int? ticksBefore = null;
        float turnedBefore = 0;
        while (m.IsWheelSpinning())
        {
            wheel.Game.Frames(1);
            widest = Math.Max(widest, m.HandleAngle);
            Assert.InRange(m.HandleAngle, 0f, 45f);
            // A frame at full speed may pass a slice's first quarter unseen; slower than a
            // quarter slice a frame, none is missed.
            if (ticksBefore is null && m.mFinalSpinSpeed > 0 && m.mFinalSpinSpeed * FrameSeconds < m.itemDegree / 4)
            {
                // Taken once, on the first frame slow enough to trust the ticks; from here on they
                // are compared with the distance turned.
                ticksBefore = wheel.Ticks;
                turnedBefore = (m.mSpinCount * 360f) - m.rotationSpin;
            }
        }
        Assert.True(widest > 30, $"the pointer swung only {widest} degrees");
        float turnedSlowly = (m.mSpinCount * 360f) - m.rotationSpin - turnedBefore;
        int slicesPassed = (int)(turnedSlowly / m.itemDegree);
        // One tick either way is allowed, because the measured stretch may begin and end partway
        // through a slice.
        Assert.InRange(wheel.Ticks - ticksBefore!.Value, slicesPassed - 1, slicesPassed + 1);
        float turned = (7 * 360f) - m.finalRotation;
        // Over the whole spin a slice gives at most one tick, with one more for the slice the
        // wheel stops in. Ticks missed at full speed make the count lower, hence the loose lower
        // bound.
        Assert.InRange(wheel.Ticks, slicesPassed, (int)(turned / m.itemDegree) + 1);
    }

    /// <summary>
    /// A refused press leaves the token count at 0 rather than below it, pays nothing, reports no
    /// achievement and keeps the way out on show. The vibration setting changes the buzz and
    /// nothing else.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Without_a_token_a_press_only_says_to_win_a_game_and_buzzes_when_vibration_is_on(int vibration, bool buzzes)
    {
        var wheel = new Wheel(turns: 0);
        wheel.Game.Data.SetInt(Keys.PlayerVibration, vibration);
        wheel.Spin();

        Assert.Equal(SpinWheelManager.NoSpins, wheel.Game.Toasts[^1].Text);
        Assert.True(wheel.Game.Toasts[^1].IsSystemToast);
        Assert.Equal(buzzes ? ["refuse"] : [], wheel.Game.Vibration.Log);
        Assert.False(wheel.Manager.IsWheelSpinning());
        Assert.Equal(0, wheel.Game.Data.GetInt(Keys.SpinnerTurns));
        Assert.Equal(5_000, wheel.Coins);
        Assert.Empty(wheel.Achievements);
        Assert.Equal("Spin Left: 0", wheel.Game.TextOf("spinlefttext"));
        Assert.True(wheel.Game.IsShown("ClosePanel:" + SpinWheelPanel.PanelName));
    }

    [Fact]
    public void A_spin_spends_its_token_at_once_reports_the_achievement_and_a_second_press_while_it_turns_does_nothing()
    {
        var wheel = new Wheel(turns: 2, draws: FirstDrawOf(0));
        Assert.Equal("Spin Left: 2", wheel.Game.TextOf("spinlefttext"));
        wheel.Spin();
        Assert.Equal("Spin Left: 1", wheel.Game.TextOf("spinlefttext"));
        // The achievement is reported when the spin starts, before the wheel has stopped.
        Assert.Equal([SpinWheelManager.SpinAchievement], wheel.Achievements);
        wheel.Game.Frames(30);
        // Calls the handler directly, past the disabled button, so the manager itself must refuse
        // a second spin. One of the two tokens has to remain.
        wheel.Manager.OnSpinButtonClick();
        Assert.Equal(1, wheel.Game.Data.GetInt(Keys.SpinnerTurns));
        Assert.Single(wheel.Achievements);
    }

    [Fact]
    public void The_back_key_waits_while_the_wheel_turns_and_closes_the_panel_once_the_prize_is_paid()
    {
        var wheel = new Wheel(draws: FirstDrawOf(5));
        wheel.Spin();
        // Sixty frames are one second, well inside the five fast turns, so the back key is pressed
        // on a moving wheel.
        wheel.Game.Frames(60);
        wheel.Game.Back();
        Assert.Empty(wheel.Closed);
        Assert.True(wheel.Manager.IsWheelSpinning());
        wheel.SpinToStop();
        wheel.Game.Back();
        Assert.Equal([SpinWheelPanel.PanelName], wheel.Closed);
    }

    [Fact]
    public void A_wheel_set_up_wrong_stays_still_and_keeps_its_way_out_though_the_token_is_spent()
    {
        var wheel = new Wheel(turns: 1);
        // Of seven rounds the last two are spent slowing down, so two rounds leave none for full
        // speed and the spin cannot start.
        wheel.Manager.spinRounds = 2;
        wheel.Spin();
        Assert.False(wheel.Manager.IsWheelSpinning());
        // The token is taken before the set-up is found unusable, while the achievement comes
        // after that check and is not reported.
        Assert.Equal(0, wheel.Game.Data.GetInt(Keys.SpinnerTurns));
        Assert.True(wheel.Game.IsShown("ClosePanel:" + SpinWheelPanel.PanelName));
        Assert.Empty(wheel.Achievements);
    }

    [Fact]
    public void Adding_and_removing_slices_redraws_the_wheel_from_its_list_and_sets_it_straight()
    {
        var wheel = new Wheel();
        SpinWheelManager m = wheel.Manager;
        Element parent = m.autoGenerateParent!;
        // A crooked starting angle, so that the zero below proves the redraw set the wheel
        // straight.
        m.wheel.Rotation = -100;
        m.AddSlice("Extra", null, 1, Rgba.Clear);

        Assert.Equal(0, m.wheel.Rotation);
        Assert.Equal(21, m.items.Count);
        // Exactly one group of this name may exist: a redraw has to replace the old slices, not
        // add a second set over them.
        Element slices = Assert.Single(parent.Children, c => c.Name == SpinWheelManager.SlicesGroup);
        Assert.Equal(21, slices.Children.Count);
        Element last = slices.Children[20];
        // Slice k is turned by (k + 1) x 360 / 21 degrees, so the last one stands at a full 360
        // and fills 1/21 of the circle.
        Assert.Equal(360f / 21 * 21, last.Rotation, 0.01f);
        Assert.Equal(1f / 21, last.Require<Image>().FillAmount, 0.0001f);
        // The colour of the new slice was clear: a wheel of set colours shows it whole.
        Assert.Equal(255, m.items[20].color.A);
        Assert.Equal("Extra", parent.Find("items:20")!.Find("label")!.Require<Text>().Value);

        // Removes the added slice first, then the first shipped one. That leaves 21 - 2 = 19, and
        // the former second slice, 5K, moves up to index 0.
        m.RemoveSlice(20);
        m.RemoveSlice(0);
        slices = Assert.Single(parent.Children, c => c.Name == SpinWheelManager.SlicesGroup);
        Assert.Equal(19, slices.Children.Count);
        Assert.Single(parent.Children, c => c.Name == SpinWheelManager.PinsGroup);
        Assert.Equal("5K", parent.Find("items:0")!.Find("label")!.Require<Text>().Value);
    }

    [Fact]
    public void A_wheel_that_cannot_be_drawn_is_refused_and_weights_all_below_one_become_one()
    {
        var wheel = new Wheel();
        SpinWheelManager m = wheel.Manager;
        m.items[3].chance = -1;
        Assert.False(m.AutoGenerateSpin());
        // Cuts the list to two slices, which also drops the negative weight, so this refusal is
        // for too few slices alone.
        m.items.RemoveRange(2, m.items.Count - 2);
        Assert.False(m.AutoGenerateSpin());
        // Left as it was drawn before the refusals.
        Assert.Equal(20, m.autoGenerateParent!.Find(SpinWheelManager.SlicesGroup)!.Children.Count);

        // With a third slice the list can be drawn again. All three weights are zero, which would
        // leave nothing to draw from, so each is raised to 1. The new slice has no label and gets
        // one from its index.
        m.items.Add(new SpinItem { chance = 0 });
        m.items[0].chance = 0;
        m.items[1].chance = 0;
        Assert.True(m.AutoGenerateSpin());
        Assert.All(m.items, i => Assert.Equal(1, i.chance));
        Assert.Equal("item 2", m.autoGenerateParent.Find("items:2")!.Find("label")!.Require<Text>().Value);
    }

    [Fact]
    public void The_slices_never_become_a_list_the_wheel_cannot_draw_nor_change_under_a_turning_wheel()
    {
        var wheel = new Wheel();
        SpinWheelManager m = wheel.Manager;
        // Counts the slices in the picture, not in the list, so a test can tell when the two
        // disagree.
        int Drawn() => m.autoGenerateParent!.Find(SpinWheelManager.SlicesGroup)!.Children.Count;

        Assert.False(m.AddSlice("Minus", null, -1, Rgba.White));
        // The indexes run from 0 to 19, so 20 is the first one past the end and -1 the first
        // before the start.
        Assert.False(m.RemoveSlice(20));
        Assert.False(m.RemoveSlice(-1));
        Assert.Equal(20, m.items.Count);
        Assert.All(m.items, i => Assert.True(i.chance >= 0));

        // Down to three slices and no further, the picture always that of the list.
        while (m.items.Count > 3)
            Assert.True(m.RemoveSlice(0));
        // Three slices are the fewest a wheel may have; this refusal must leave both the list and
        // the picture as they were.
        Assert.False(m.RemoveSlice(0));
        Assert.Equal(3, m.items.Count);
        Assert.Equal(3, Drawn());

        // A turning wheel keeps the slices its draw and stop angle were made from.
        var turning = new Wheel(coins: 1_000, draws: FirstDrawOf(7));
        m = turning.Manager;
        turning.Spin();
        turning.Game.Frames(30);
        // No frame runs between this reading and the comparison, so a difference could come only
        // from the refused calls.
        float angle = m.wheel.Rotation;
        Assert.False(m.AddSlice("Late", null, 1, Rgba.White));
        Assert.False(m.RemoveSlice(0));
        Assert.False(m.AutoGenerateSpin());
        Assert.Equal(20, m.items.Count);
        Assert.Equal(angle, m.wheel.Rotation);
        // 360 / 20 = 18 degrees. Had the late slice been taken in, the width would have changed
        // and the stop angle would no longer fit the drawn slice.
        Assert.Equal(18f, m.itemDegree);
        turning.SpinToStop();
        Assert.Equal(1_000 + SpinWheelManager.Prizes[7], turning.Coins);
    }

    [Fact]
    public void The_fortune_wheel_button_asks_for_the_fortune_wheel()
    {
        var wheel = new Wheel();
        // The panel opens nothing itself; it passes the request on through the callback given to
        // Build, and one press must make one request.
        wheel.Game.Click("OpenFortuneWheel");
        Assert.Equal(1, wheel.FortuneOpened);
    }
}
