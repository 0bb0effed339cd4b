/*
 * Checks the choice and the payment of an online match's entry card. StartingCard maps a number of
 * coins to a card index, while Pay takes a card's label, checks it against connection and coins,
 * and returns an outcome. The payment tests read the stored coins afterwards, since a refusal must
 * leave them untouched.
 */
using Marivel.Ads;
using Marivel.Core;
using Marivel.Harness;
using Marivel.Online;

namespace Marivel.Tests.Online;

public class OnlineCardsTests
{
    /// <summary>
    /// Below 500 coins no card is covered, so the result is null and not card 0. Both 30,000 and
    /// 49,999 stay on card 4, and the last card, 10, also takes the largest int.
    /// </summary>
    [Theory]
    [InlineData(499, null)]
    [InlineData(500, 0)]
    [InlineData(30_000, 4)]
    [InlineData(49_999, 4)]
    [InlineData(25_000_000, 10)]
    [InlineData(int.MaxValue, 10)]
    public void The_carousel_starts_on_the_highest_card_the_coins_cover(int coins, int? card)
    {
        Assert.Equal(card, OnlineCards.StartingCard(coins));
    }

    private static GameHarness Game(int coins, int vibration = 1)
    {
        var game = new GameHarness();
        // Created before any payment, because the stake is kept on the ads manager as well as in
        // the stored data.
        AdsManager.Create(game.Run);
        game.Data.SetInt(Keys.Coins, coins);
        game.Data.SetInt(Keys.PlayerVibration, vibration);
        return game;
    }

    [Fact]
    public void A_covered_card_takes_its_fee_and_sets_the_stake()
    {
        // Exactly the fee: the 1K card costs 500, so equal coins are enough and none remain.
        var game = Game(500);
        Assert.Equal(OnlineCards.Outcome.Paid, OnlineCards.Pay(game.Run, "1K"));
        Assert.Equal(0, game.Data.GetInt(Keys.Coins));
        Assert.Equal(500, game.Data.GetInt(Keys.BetAmount));
        Assert.Equal(500, game.Run.AdsManager!.betamount);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_card_the_coins_do_not_cover_is_refused_and_buzzes_only_with_vibration_on(int vibration, int buzzes)
    {
        var game = Game(30_000, vibration);
        Assert.Equal(OnlineCards.Outcome.NotEnoughCoins, OnlineCards.Pay(game.Run, "100K"));
        Assert.Equal(30_000, game.Data.GetInt(Keys.Coins));
        Assert.Equal("Not Enough Coins. Buy From Shop", game.Toasts[^1].Text);
        Assert.Equal(buzzes, game.Vibration.Log.Count);
        Assert.Equal(0, game.Run.AdsManager!.betamount);
    }

    [Fact]
    public void Without_a_connection_or_with_an_unknown_label_nothing_is_paid()
    {
        // 5,000 coins would cover the 1K card, so the missing connection alone causes the second
        // refusal. The unknown label is tried while still online, to keep the two causes apart.
        var game = Game(5_000);
        Assert.Equal(OnlineCards.Outcome.UnknownCard, OnlineCards.Pay(game.Run, "2K"));
        game.Network.Online = false;
        Assert.Equal(OnlineCards.Outcome.NoConnection, OnlineCards.Pay(game.Run, "1K"));
        Assert.Equal("Connect to the Internet :(", game.Toasts[^1].Text);
        Assert.Equal(5_000, game.Data.GetInt(Keys.Coins));
    }
}
