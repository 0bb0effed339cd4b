/*
 * Exercises three rewards against an in-memory game: the seven-day calendar, the golden die timer
 * and the piggy bank. A test seeds the saved data first, then adds the component to the stage,
 * because the component works out its state from that data as it appears. Two kinds of time are
 * moved separately: the wall clock decides how long the player was away, while game time runs
 * frames, countdowns and delayed closings. Results are read back from the saved data, the toasts
 * and the sprites or texts on the stage.
 */
using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.MiniGames;
using Marivel.Rewards;

namespace Marivel.Tests.Rewards;

public class SevenDayRewardTests
{
    /// <summary>
    /// Holds a calendar panel with seven tiles, already shown when the constructor returns. Tests
    /// read currentDay straight afterwards without running a frame, so the seed has to be passed in
    /// as setup; writing it later would miss the moment the day is worked out.
    /// </summary>
    private sealed class Calendar
    {
        public Calendar(Action<PlayerData>? setup = null)
        {
            setup?.Invoke(Game.Data);
            Element screen = Game.Stage.Root.Child("MenuScreen");
            Menu = screen.Child("MainMenu");
            Panel = screen.Child("SevenDayReward");
            // Hidden while it is being filled, so that SetActive(true) at the end is a real change
            // from hidden to shown, as when a player opens the calendar.
            Panel.SetActive(false);
            var buttons = new List<Button>();
            var checks = new List<Image>();
            var backs = new List<Image>();
            for (int d = 0; d < 7; d++)
            {
                Element tile = Panel.Child("claimButtons:" + d.ToString(CultureInfo.InvariantCulture));
                backs.Add(tile.Add(new Image()));
                buttons.Add(tile.Add(new Button()));
                checks.Add(tile.Child("check").Add(new Image()));
            }
            Timer = Panel.Child("timerText").Add(new Text());
            Reward = Panel.Add(new SevenDayReward
            {
                Run = Game.Run,
                claimButtons = buttons,
                checkImage = checks,
                bgImage = backs,
                checkSprite = ["empty", "tick"],
                bgSprites = ["day", "day done", "last", "last done"],
                timerText = Timer,
                canvasPanel = Panel,
                MainMenu = Menu,
            });
            // The menu starts hidden so that a test can see the closing calendar bring it back.
            Menu.SetActive(false);
            Panel.SetActive(true);
        }

        public GameHarness Game { get; } = new();
        public Element Menu { get; }
        public Element Panel { get; }
        public Text Timer { get; }
        public SevenDayReward Reward { get; }
        public DateTime Now => Game.Platform.WallClock.LocalNow;

        /// <summary>
        /// One character per day in tile order, x for a tick: after the first claim this reads
        /// "x......".
        /// </summary>
        public string Marks() => string.Concat(Reward.checkImage.Select(c => c.Sprite == "tick" ? 'x' : '.'));

        /// <summary>
        /// One character per day, u where the button can be pressed. It says nothing about whether
        /// a press would pay, since past days stay pressable too.
        /// </summary>
        public string Usable() => string.Concat(Reward.claimButtons.Select(b => b.Interactable ? 'u' : '-'));
    }

    /// <summary>
    /// The claim raises Coins by 400 but leaves TotalCoins where it was, unlike the piggy bank's
    /// payout, which raises both. The two advances bracket the closing delay: at 0.9 s the panel is
    /// still up, at 1.1 s it is gone and the menu is back.
    /// </summary>
    [Fact]
    public void The_first_day_pays_400_plainly_and_closes_the_panel_a_second_later()
    {
        var c = new Calendar();
        int total = c.Game.Data.GetInt(Keys.TotalCoins);
        Assert.Equal("u------", c.Usable());

        c.Reward.ClaimReward(0);
        Assert.Equal(400, c.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(total, c.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal(1, c.Game.Data.GetInt(Keys.rewardClaimed));
        Assert.Equal(1, c.Game.Data.GetInt(Keys.FirstTimeReward));
        Assert.Equal("x......", c.Marks());
        Assert.Equal("day done", c.Reward.bgImage[0].Sprite);

        c.Game.Advance(0.9f);
        Assert.True(c.Panel.ActiveSelf);
        c.Game.Advance(0.2f);
        Assert.False(c.Panel.ActiveSelf);
        Assert.True(c.Menu.ActiveSelf);
    }

    /// <summary>
    /// The saved claim lies hoursAgo before noon, the harness's starting time. Day 2 left for 168
    /// hours becomes day 3 and not day 9, day 6 wraps to 0 after 23 hours, and 22 hours are too few
    /// to move day 3.
    /// </summary>
    [Theory]
    [InlineData(2, 7 * 24, 3)] // a week away: one day advances, the skipped ones pay nothing
    [InlineData(6, 23, 0)] // after the last day the week begins again
    [InlineData(3, 22, 3)] // under 23 h minus a minute: still the same day
    public void Only_one_day_advances_however_long_the_player_was_away(int day, int hoursAgo, int expected)
    {
        var c = new Calendar(d =>
        {
            d.SetInt(Keys.CurrentDay, day);
            d.SetInt(Keys.rewardClaimed, 1);
            d.SetDateTime(Keys.LastRewardTime, new DateTime(2026, 12, 1, 12, 0, 0) - TimeSpan.FromHours(hoursAgo));
        });
        Assert.Equal(expected, c.Reward.currentDay);
        Assert.Equal(expected, c.Game.Data.GetInt(Keys.CurrentDay));
        // Days before the current one are ticked, and the current one only while its claim still
        // stands. Day 2 moving to 3 gives "xxx.", day 3 staying gives "xxxx", and the wrap to 0
        // gives a single dot. The slice ends at the current day, so later tiles are not looked at.
        Assert.Equal(new string('x', expected) + (expected == day ? "x" : "."), c.Marks()[..(expected + 1)]);
        Assert.Equal(expected == day ? 1 : 0, c.Game.Data.GetInt(Keys.rewardClaimed));
    }

    /// <summary>
    /// Both flags start at 1 and must fall together when the day turns, so one expected value
    /// serves for both: 23 hours clear them, 22 hours leave them set.
    /// </summary>
    [Theory]
    [InlineData(23, 0)]
    [InlineData(22, 1)]
    public void A_new_day_takes_back_the_claim_so_the_next_arrival_opens_the_calendar(int hoursAgo, int firstTimeReward)
    {
        var c = new Calendar(d =>
        {
            d.SetInt(Keys.CurrentDay, 2);
            d.SetInt(Keys.rewardClaimed, 1);
            d.SetInt(Keys.FirstTimeReward, 1);
            d.SetDateTime(Keys.LastRewardTime, new DateTime(2026, 12, 1, 12, 0, 0) - TimeSpan.FromHours(hoursAgo));
        });
        Assert.Equal(firstTimeReward, c.Game.Data.GetInt(Keys.FirstTimeReward));
        Assert.Equal(firstTimeReward, c.Game.Data.GetInt(Keys.rewardClaimed));
    }

    /// <summary>
    /// Day 5 was started 24 hours ago, so showing the panel moves it to day 6, the last index.
    /// rewardClaimed is not seeded, so the day moves on without a claim for day 5. The last tile
    /// has its own pair of backgrounds, hence "last done" where the first day shows "day done".
    /// </summary>
    [Fact]
    public void The_last_day_pays_3000_coins_and_15_gems()
    {
        var c = new Calendar(d =>
        {
            d.SetInt(Keys.CurrentDay, 5);
            d.SetDateTime(Keys.LastRewardTime, new DateTime(2026, 11, 30, 12, 0, 0));
        });
        Assert.Equal(6, c.Reward.currentDay);
        c.Reward.ClaimReward(6);
        Assert.Equal(3000, c.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(15, c.Game.Data.GetInt(Keys.Gems));
        Assert.Equal("last done", c.Reward.bgImage[6].Sprite);
    }

    /// <summary>
    /// Twenty-five hours turn day 1 into day 2. Tiles 0 to 2 can be pressed, so a tap on a past day
    /// does reach ClaimReward, which has to refuse it without paying.
    /// </summary>
    [Fact]
    public void A_past_day_asks_for_today_before_the_claim_and_does_nothing_after()
    {
        var c = new Calendar(d =>
        {
            d.SetInt(Keys.CurrentDay, 1);
            d.SetDateTime(Keys.LastRewardTime, new DateTime(2026, 11, 30, 11, 0, 0));
        });
        Assert.Equal(2, c.Reward.currentDay);
        Assert.Equal("uuu----", c.Usable());
        c.Reward.ClaimReward(0);
        Assert.Equal(SevenDayReward.TakeCurrentDay, c.Game.Toasts[^1].Text);
        Assert.Equal(ToastPosition.Bottom, c.Game.Toasts[^1].Position);
        Assert.Equal(0, c.Game.Data.GetInt(Keys.Coins));

        c.Reward.ClaimReward(2);
        Assert.Equal(1200, c.Game.Data.GetInt(Keys.Coins));
        // Counted after the successful claim, so that a toast from the claim itself cannot be
        // mistaken for an answer to the next tap.
        int toasts = c.Game.Toasts.Count;
        c.Reward.ClaimReward(0);
        Assert.Equal(1200, c.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(toasts, c.Game.Toasts.Count);
    }

    /// <summary>
    /// The wall clock is set 630 seconds short of the next day, which is 10 minutes 30 seconds.
    /// Game time does not pass with it, so the panel is hidden and shown by hand to make the
    /// calendar look at the clock again.
    /// </summary>
    [Fact]
    public void A_claimed_day_shows_the_time_until_the_next_and_says_it_when_tapped()
    {
        var c = new Calendar();
        c.Reward.ClaimReward(0);
        c.Game.WallClock.Advance(TimeSpan.FromSeconds(SevenDayReward.DefaultTimeBetweenRewards) - TimeSpan.FromSeconds(630));
        c.Panel.SetActive(false);
        c.Panel.SetActive(true);
        c.Game.Frames(2);
        Assert.True(c.Timer.Element.ActiveSelf);
        Assert.Equal("Come Back After :00:10:30", c.Timer.Value);

        c.Reward.ClaimReward(0);
        Assert.Equal("Come Back after 00:10:30", c.Game.Toasts[^1].Text);
        // Fractions of a second are cut off, not rounded: 22:59:59.600 stays 22:59:59.
        Assert.Equal("22:59:59", Countdown.Format(new TimeSpan(0, 22, 59, 59, 600)));
    }

    /// <summary>
    /// The stored text names a day and an hour that do not exist, so it cannot be parsed. The saved
    /// day is kept at 4 and its start becomes the present moment, so the player neither loses
    /// progress nor gains a day.
    /// </summary>
    [Fact]
    public void An_unreadable_day_start_begins_the_day_now()
    {
        var c = new Calendar(d =>
        {
            d.SetInt(Keys.CurrentDay, 4);
            d.SetString(Keys.LastRewardTime, "31/02/2026 25:61");
        });
        Assert.Equal(4, c.Reward.currentDay);
        Assert.Equal(c.Now, c.Reward.lastRewardTime);
    }
}

public class GoldenDieTimerTests
{
    /// <summary>
    /// Seeds the data, adds the timer and runs one frame, after which the countdown text can be
    /// read. Seeding has to come first because a time that is already due pays its die during this
    /// start.
    /// </summary>
    private static (GameHarness Game, TimerGoldenDice Timer, Text Countdown) Start(Action<PlayerData>? setup = null)
    {
        var game = new GameHarness();
        setup?.Invoke(game.Data);
        Element screen = game.Stage.Root.Child("MenuScreen");
        Text countdown = screen.Child("countdownText").Add(new Text());
        var timer = screen.Add(new TimerGoldenDice { Run = game.Run, countdownText = countdown });
        game.Frames(1);
        return (game, timer, countdown);
    }

    /// <summary>
    /// The harness's wall clock starts at this moment, so stored times are written as offsets from
    /// it.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0);

    /// <summary>
    /// With nothing stored, the timer saves the present as its start and pays nothing. A full day
    /// has to read 24:00:00; the hours part of a TimeSpan alone would wrap to 00.
    /// </summary>
    [Fact]
    public void The_first_showing_stores_now_and_the_free_die_comes_a_day_later()
    {
        var (game, timer, countdown) = Start();
        Assert.True(game.Data.TryGetDateTime(Keys.GoldenLastRewardTime, out DateTime stored));
        Assert.Equal(Noon, stored);
        Assert.Equal("24:00:00", countdown.Value);
        Assert.Equal(0, game.Data.GetInt(Keys.GoldenDice));
    }

    /// <summary>
    /// The stored time is 23:59:57 old, leaving three seconds. Each pass moves the wall clock and
    /// game time by one second together, so the die falls due at noon plus three seconds, which
    /// becomes the new stored time.
    /// </summary>
    [Fact]
    public void The_countdown_grants_one_die_when_the_day_is_over_and_stores_the_new_time()
    {
        var (game, _, countdown) = Start(d => d.SetDateTime(Keys.GoldenLastRewardTime, Noon - TimeSpan.FromHours(24) + TimeSpan.FromSeconds(3)));
        Assert.Equal("00:00:03", countdown.Value);
        for (int i = 0; i < 3; i++)
        {
            game.WallClock.Advance(TimeSpan.FromSeconds(1));
            game.Advance(1f);
        }
        Assert.Equal(1, game.Data.GetInt(Keys.GoldenDice));
        Assert.True(game.Data.TryGetDateTime(Keys.GoldenLastRewardTime, out DateTime stored));
        Assert.Equal(Noon + TimeSpan.FromSeconds(3), stored);
        // Thirty hours on the wall clock with only two seconds of game time must not pay a second
        // die in the same showing.
        game.WallClock.Advance(TimeSpan.FromHours(30));
        game.Advance(2f);
        Assert.Equal(1, game.Data.GetInt(Keys.GoldenDice));
    }

    /// <summary>
    /// The first value does not parse. The second does, but lies so near the upper limit of
    /// DateTime that adding a day to it would overflow. Both count as due: one die is paid and the
    /// timer starts again from now.
    /// </summary>
    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("9999-12-31T23:00:00.0000000")]
    public void A_stored_time_that_cannot_be_used_grants_at_once(string stored)
    {
        var (game, timer, _) = Start(d => d.SetString(Keys.GoldenLastRewardTime, stored));
        Assert.Equal(1, game.Data.GetInt(Keys.GoldenDice));
        Assert.Equal(Noon, timer.lastRewardTime);
    }

    /// <summary>
    /// The stored start is one hour before noon, so the local clock alone would leave 23 hours to
    /// wait. The service's answer is the stored start plus hoursLater, and that answer decides: 25
    /// hours pay the die, 23 do not.
    /// </summary>
    [Theory]
    [InlineData(25, 1)]
    [InlineData(23, 0)]
    public void The_claim_grants_only_when_the_time_service_says_a_day_has_passed(int hoursLater, int dice)
    {
        var (game, timer, _) = Start(d => d.SetDateTime(Keys.GoldenLastRewardTime, Noon - TimeSpan.FromHours(1)));
        string utc = (Noon - TimeSpan.FromHours(1) + TimeSpan.FromHours(hoursLater)).ToString("yyyy-MM-ddTHH:mm:ss.ffffff", CultureInfo.InvariantCulture) + "+00:00";
        // The service may be ahead of our own clock by less than a day.
        game.Http.Responder = _ => HttpResult.Success(200, "{\"utc_datetime\":\"" + utc + "\"}");
        timer.ClaimReward();
        // The reply is handled in later frames, so the data is not read straight after
        // ClaimReward.
        game.Frames(2);
        Assert.Equal(new Uri("https://time.test/api/timezone/UTC"), game.HttpRequests[^1]);
        Assert.Equal(dice, game.Data.GetInt(Keys.GoldenDice));
    }
}

public class PiggyBankTests
{
    /// <summary>
    /// The 1200 saved coins go to Coins and to TotalCoins, giving 1300 and 1200. The label shortens
    /// the amount to 1.2K while the toast spells it out. A second payout finds zero, pays nothing
    /// and shows the empty message instead.
    /// </summary>
    [Fact]
    public void The_payout_credits_the_savings_as_a_prize_toasts_and_empties_the_bank()
    {
        var game = new GameHarness();
        game.Data.SetInt(Keys.PiggyBank, 1200);
        game.Data.SetInt(Keys.Coins, 100);
        Element panel = game.Stage.Root.Child("PiggyBankPanel");
        Text amount = panel.Child("coinText").Add(new Text());
        Animator anim = panel.Child("Piggy").Add(new Animator());
        // The clip changes nothing on the stage; the state only has to exist so that the trigger
        // can reach it from wherever the animator is.
        anim.AddState("Open", new AnimationClip("Open", 0.5f, loop: false, static (_, _) => { }));
        anim.AddTransition(Animator.AnyState, PiggyBank.OpenTrigger, "Open");
        int refreshed = 0;
        var bank = panel.Add(new PiggyBank { Run = game.Run, coinText = amount, anim = anim, UpdateCoins = () => refreshed++ });
        Assert.Equal("1.2K", amount.Value);

        bank.Payout();
        Assert.Equal(1300, game.Data.GetInt(Keys.Coins));
        Assert.Equal(1200, game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal(0, game.Data.GetInt(Keys.PiggyBank));
        Assert.Equal("1200 Coins Added", game.Toasts[^1].Text);
        Assert.Equal("Open", anim.CurrentState);
        Assert.Equal(1, refreshed);

        bank.Payout();
        Assert.Equal(1300, game.Data.GetInt(Keys.Coins));
        Assert.Equal(PiggyBank.Empty, game.Toasts[^1].Text);
    }

    /// <summary>
    /// Two games are open at once, and the one opened first is paid out. If the animator were held
    /// in something shared, the later panel would have replaced it and the wrong pig would break;
    /// the savings are checked for the same mix-up.
    /// </summary>
    [Fact]
    public void Each_run_breaks_its_own_piggy()
    {
        static (PanelHarness Harness, PiggyBankPanel Panel) Open()
        {
            var harness = new PanelHarness();
            harness.Game.Data.SetInt(Keys.PiggyBank, 500);
            return (harness, harness.Open((root, run) => PiggyBankPanel.Build(root, run, _ => { }, () => { })));
        }

        var (first, firstPanel) = Open();
        var (second, secondPanel) = Open();
        Animator firstPig = firstPanel.Panel.Find("Piggy")!.Require<Animator>();
        Animator secondPig = secondPanel.Panel.Find("Piggy")!.Require<Animator>();
        firstPanel.Bank.Payout();
        Assert.Equal("Open", firstPig.CurrentState);
        Assert.NotEqual("Open", secondPig.CurrentState);
        Assert.Same(firstPig, firstPanel.Bank.animator);
        Assert.Same(secondPig, secondPanel.Bank.animator);
        Assert.Equal(0, first.Game.Data.GetInt(Keys.PiggyBank));
        Assert.Equal(500, second.Game.Data.GetInt(Keys.PiggyBank));
    }
}
