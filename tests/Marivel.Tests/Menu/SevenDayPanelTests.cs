/*
 * Opens the seven-day reward panel in a test harness and checks which day is marked as claimable,
 * how a claim's coins fly, and that the flight leaves the run's random draws alone. Open builds
 * the panel after the saved data has been prepared, and Marked turns the seven marks into a string
 * that a test row can spell out. Time moves only through Game.Advance, so the claim test adds up
 * its steps from the click onward, and their order matters.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.Rewards;

namespace Marivel.Tests.Menu;

public class SevenDayPanelTests
{
    /// <summary>
    /// The setup runs before the panel is built, so the panel is built over a calendar already in
    /// the save. The three callbacks passed to Build do nothing here, as these tests watch only the
    /// panel and the saved data.
    /// </summary>
    private static (PanelHarness Harness, SevenDayPanel Panel) Open(Action<PlayerData>? setup = null)
    {
        var h = new PanelHarness();
        setup?.Invoke(h.Game.Data);
        SevenDayPanel panel = h.Open((root, run) => SevenDayPanel.Build(root, run, () => { }, () => { }, () => { }));
        return (h, panel);
    }

    /// <summary>
    /// One character per reward day in index order, 'o' for a visible mark and '.' for a hidden
    /// one, so "..o...." means that only index 2 is marked.
    /// </summary>
    private static string Marked(PanelHarness h) => string.Concat(Enumerable.Range(0, SevenDayReward.Rewards.Count)
        .Select(d => h.IsShown("claimMark:" + d.ToString(CultureInfo.InvariantCulture)) ? 'o' : '.'));

    /// <summary>
    /// A fixed moment from which the rows' hours are subtracted, so the stored time does not depend
    /// on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 1, 12, 0, 0);

    public static TheoryData<string, int, bool, int, string> Days => new()
    {
        // what the calendar holds: day, claimed, hours since the day began; which day is marked
        { "a first start", 0, false, 0, "o......" },
        { "the third day, not claimed yet", 2, false, 5, "..o...." },
        { "the third day, claimed", 2, true, 5, "......." },
        { "the third day claimed, a day ago", 2, true, 23, "...o..." },
        { "the last day", 6, false, 1, "......o" },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Only_the_day_that_can_be_claimed_is_marked(string _, int day, bool claimed, int hoursAgo, string marked)
    {
        var (h, _) = Open(d =>
        {
            d.SetInt(Keys.CurrentDay, day);
            d.SetInt(Keys.rewardClaimed, claimed ? 1 : 0);
            // With 23 hours ago this stores 13:00 on the day before, which puts a claimed day 2 on
            // to day 3.
            d.SetDateTime(Keys.LastRewardTime, Now - TimeSpan.FromHours(hoursAgo));
        });
        Assert.Equal(marked, Marked(h));
        // A row with no 'o' gives -1, and the text check is skipped because no day is open.
        int at = marked.IndexOf('o', StringComparison.Ordinal);
        if (at >= 0)
            Assert.Equal(SevenDayReward.ClaimText, h.TextOf("claimText:" + at.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_claim_takes_the_mark_away_and_flies_its_coins_from_the_day_to_the_menu_s_wallet()
    {
        var (h, panel) = Open();
        h.Game.Advance(2.2f); // the flight's coins are made
        Element flights = h.Find("DailyCoinAnim");
        Assert.DoesNotContain(flights.Children, c => c.ActiveSelf);

        h.Click("claimButtons:1"); // not today: nothing flies
        h.Game.Advance(0.5f);
        Assert.DoesNotContain(flights.Children, c => c.ActiveSelf);

        h.Click("claimButtons:0");
        Assert.Equal(".......", Marked(h));
        h.Game.Advance(0.3f);
        Element[] up = [.. flights.Children.Where(c => c.ActiveSelf)];
        // The coins leave one after another, so at 0.3 s some are up but the count need not have
        // reached CoinsFlown.
        Assert.InRange(up.Length, 2, SevenDayReward.CoinsFlown);
        Vector2 day0 = h.Find("claimButtons:0").AnchoredPosition + new Vector2(0, -60);
        Assert.All(up, c => Assert.True(c.AnchoredPosition.Y > day0.Y, "a coin heads up to the wallet"));

        // The calendar closes a second on; the coins go on (the last left at 0.63 s and
        // flies 0.7 s at least) and land on the wallet.
        h.Game.Advance(SevenDayReward.CloseDelay - 0.3f + 0.05f);
        Assert.False(panel.Panel.ActiveSelf);
        Assert.Contains(flights.Children, c => c.ActiveSelf);
        h.Game.Advance(CoinAnimation.MaxSeconds);
        // A landed coin is hidden yet keeps its last position, so counting hidden coins at
        // WalletCoin proves that the whole flight arrived.
        Assert.Equal(SevenDayReward.CoinsFlown, flights.Children.Count(c => !c.ActiveSelf && c.AnchoredPosition == SevenDayPanel.WalletCoin));
    }

    [Fact]
    public void A_claim_s_flight_leaves_the_run_s_draws_as_they_were()
    {
        // Two equal games run for the same time and only one claims. If the flight drew from the
        // run's own generator, the next numbers of the two would differ.
        var (claimed, _) = Open();
        var (left, _) = Open();
        claimed.Game.Advance(2.2f);
        left.Game.Advance(2.2f);
        claimed.Click("claimButtons:0");
        claimed.Game.Advance(3f);
        left.Game.Advance(3f);
        Assert.Equal(left.Game.Run.Platform.Random.Range(0, 1_000_000), claimed.Game.Run.Platform.Random.Range(0, 1_000_000));
    }
}
