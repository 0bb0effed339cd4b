/*
 * Runs CoinAnimation on a test stage, where stage time fills a pool of coins and ends their
 * flights. AnimateCoin takes one coin out, and Available tells how many are left to take. Each
 * test lets 2.5 seconds pass first, because coins can only fly once the pool has filled.
 */
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Tests.Engine;

namespace Marivel.Tests.Core;

public class CoinAnimationTests
{
    [Fact]
    public void The_pool_fills_while_its_panel_is_hidden_and_coins_come_back_after_their_flight()
    {
        var t = new TestStage();
        Element panel = t.Add("FinishPanel");
        panel.SetActive(false);
        var coins = new CoinAnimation(panel.Child("coinTopAnim"), t.Screen, new SeededRandom(3))
        {
            StartPoint = Vector2.Zero,
            TargetPoint = new Vector2(0, 800),
        };

        t.Seconds(2.5f);
        Assert.Equal(CoinAnimation.PoolSize, coins.Available);

        panel.SetActive(true);
        for (int i = 0; i < 8; i++)
            coins.AnimateCoin();
        // Eight flights from a full pool leave 12, which fixes PoolSize at 20.
        Assert.Equal(12, coins.Available);
        Element flying = coins.Holder.Children.First(c => c.ActiveSelf);
        // No frame has run since the start, so the coin still lies within 20 units of StartPoint.
        Assert.InRange(flying.AnchoredPosition.X, -20f, 20f);

        t.Seconds(CoinAnimation.MaxSeconds + 0.1f);
        Assert.Equal(CoinAnimation.PoolSize, coins.Available);
        Assert.All(coins.Holder.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void An_empty_pool_shows_no_coin_and_a_cut_flight_returns_its_coin()
    {
        var t = new TestStage();
        Element panel = t.Add("Panel");
        var coins = new CoinAnimation(panel, t.Screen, new SeededRandom(1)) { TargetPoint = new Vector2(0, 500) };
        t.Seconds(2.5f);
        // One call more than the pool holds; the extra one must do nothing.
        for (int i = 0; i < CoinAnimation.PoolSize + 1; i++)
            coins.AnimateCoin();
        Assert.Equal(0, coins.Available);
        Assert.Equal(CoinAnimation.PoolSize, panel.Children.Count(c => c.ActiveSelf));

        // Hiding the panel cuts the flights short. With every coin back, the next flight leaves
        // PoolSize - 1.
        panel.SetActive(false);
        panel.SetActive(true);
        coins.AnimateCoin();
        Assert.Equal(CoinAnimation.PoolSize - 1, coins.Available);
    }
}
