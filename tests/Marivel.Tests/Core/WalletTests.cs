/*
 * Checks how the wallet formats, grants, credits and debits balances held in PlayerData over an
 * in-memory store. Coins is the balance that can be spent, while TotalCoins is a lifetime figure
 * that entry fees do not lower and only some credits raise. The theory over Changes runs the real
 * panel operations from the first-run balances and compares all three amounts afterwards. A
 * recording store wraps the in-memory one where the order of writes matters.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Menu.Panels;
using Marivel.Online;

namespace Marivel.Tests.Core;

public class WalletTests
{
    private static PlayerData Fresh() => new(new MemoryPlayerDataStore());

    /// <summary>
    /// The unit follows the number of digits before rounding: 999,999 has six, so it stays in
    /// thousands and rounds up to 1000.0K. Negative amounts keep the plain form.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0")]
    [InlineData(250, "250.0")]
    [InlineData(999, "999.0")]
    [InlineData(1_000, "1.0K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "1000.0K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(25_000_000, "25.0M")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(-300, "-300.0")]
    public void Balances_are_abbreviated_by_groups_of_three_digits(int value, string text) =>
        Assert.Equal(text, Wallet.GetAbreviation(value));

    /// <summary>
    /// Zero counts as no digits, not one. int.MaxValue is 2,147,483,647, hence ten.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    [InlineData(10, 2)]
    [InlineData(999_999, 6)]
    [InlineData(int.MaxValue, 10)]
    public void Digits_are_counted_for_positive_values_only(int value, int digits) =>
        Assert.Equal(digits, Wallet.GetNumberOfDigits(value));

    [Theory]
    [InlineData(75_000, "75,000")]
    [InlineData(500, "500")]
    [InlineData(25_000_000, "25,000,000")]
    public void Prices_use_thousands_separators(int value, string text) =>
        Assert.Equal(text, Wallet.Grouped(value));

    [Fact]
    public void The_first_run_grant_writes_its_keys_in_order_once()
    {
        var store = new OrderRecordingStore();
        var data = new PlayerData(store);

        Assert.True(Wallet.GrantFirstRun(data));
        // Compares the whole list, so an extra, missing or reordered integer write fails.
        Assert.Equal(["Gems=20", "Coins=5000", "TotalCoins=5000", "FirstTime=1", "SpinnerTurns=1"], store.Writes);

        // A balance unlike the granted one shows that the second call leaves it alone and does not
        // top it up to 5,000.
        data.SetInt(Keys.Coins, 12);
        Assert.False(Wallet.GrantFirstRun(data));
        Assert.Equal(12, data.GetInt(Keys.Coins));
    }

    // Each change made by the game's own operation, from the first-run balances.
    public static TheoryData<string, Action<PanelHarness>, int, int, int> Changes => new()
    {
        { "match against the computer", h => ComputerPlayPanel.PayEntry(h.Game.Run), 4_500, 5_000, 20 },
        { "the 1K online card", h => OnlineCards.Pay(h.Game.Run, "1K"), 4_500, 5_000, 20 },
        { "seventh day of the calendar", h => h.Open((root, run) => SevenDayPanel.Build(root, run, () => { }, () => { }, () => { })).Calendar.GetReward(6), 8_000, 5_000, 35 },
        { "piggy bank of 2,400 broken open", h =>
            {
                h.Game.Data.SetInt(Keys.PiggyBank, 2_400);
                h.Open((root, run) => PiggyBankPanel.Build(root, run, _ => { }, () => { })).Bank.Payout();
            }, 7_400, 7_400, 20 },
    };

    /// <summary>
    /// From 5,000 coins, a 500 entry fee leaves 4,500 with the total still at 5,000. The calendar's
    /// seventh day adds 3,000 coins and 15 gems but nothing to the total, while the piggy bank's
    /// 2,400 raises both figures to 7,400.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_prizes_count_towards_the_lifetime_total(string change, Action<PanelHarness> apply, int coins, int total, int gems)
    {
        var harness = new PanelHarness();
        PlayerData data = harness.Game.Data;
        // Must come before the change, since the expected amounts are built on 5,000 coins and 20
        // gems.
        Wallet.GrantFirstRun(data);
        apply(harness);
        // Assert.True is used for its message, which names the failing change.
        Assert.True(coins == data.GetInt(Keys.Coins), change);
        Assert.Equal(total, data.GetInt(Keys.TotalCoins));
        Assert.Equal(gems, data.GetInt(Keys.Gems));
    }

    [Fact]
    public void A_credit_past_the_limit_stops_at_it_instead_of_wrapping_negative()
    {
        PlayerData data = Fresh();
        data.SetInt(Keys.Coins, int.MaxValue - 100);
        // The balance has room for only 100 more, so it stops at int.MaxValue. The lifetime total
        // takes its own amount, 25,000,000, starting from zero.
        Wallet.CreditPrize(data, 50_000_000, 25_000_000);
        Assert.Equal(int.MaxValue, data.GetInt(Keys.Coins));
        Assert.Equal(25_000_000, data.GetInt(Keys.TotalCoins));
    }

    [Fact]
    public void A_debit_without_a_check_can_go_negative_and_the_refresh_puts_it_back_to_zero()
    {
        PlayerData data = Fresh();
        data.SetInt(Keys.Coins, 200);
        data.SetInt(Keys.Gems, 1_500);
        Assert.False(Wallet.CanAfford(data, Keys.Coins, 500));
        // Debit does not ask CanAfford, so 200 - 500 is stored as -300; callers must check first.
        Wallet.Debit(data, Keys.Coins, 500);
        Assert.Equal(-300, data.GetInt(Keys.Coins));

        var coinText = new Marivel.Engine.UI.Text();
        var gemText = new Marivel.Engine.UI.Text();
        // The refresh stores the corrected zero as well as showing it, and passes over a null
        // label.
        Wallet.RefreshBalances(data, [coinText, null], [gemText]);
        Assert.Equal(0, data.GetInt(Keys.Coins));
        Assert.Equal("0.0", coinText.Value);
        Assert.Equal("1.5K", gemText.Value);
    }

    /// <summary>
    /// Passes every call on to an in-memory store and notes integer writes in the order they come.
    /// String writes and deletions are not noted.
    /// </summary>
    private sealed class OrderRecordingStore : Marivel.Engine.Services.IPlayerDataStore
    {
        private readonly MemoryPlayerDataStore inner = new();
        public List<string> Writes { get; } = [];
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value)
        {
            Writes.Add($"{key}={value}");
            inner.SetInt(key, value);
        }
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public bool IsInt(string key) => inner.IsInt(key);
        public void Save() => inner.Save();
    }
}
