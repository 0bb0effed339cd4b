/*
 * Checks that the space key throws the dice, once on the board against the computer and once in
 * Lucky Seven, where a stake and a bet come first.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Snakes;

namespace Marivel.Tests.Snakes;

public class SnakesKeyboardTests
{
    [Fact]
    public void Space_throws_the_snakes_dice()
    {
        var s = SnakesFixture.Start(SnakesKind.Computer);
        s.Next(4);
        s.Game.Key(NavigationKey.Space);
        s.Settle();
        Assert.Equal(4, s.CellOf(1));
    }

    [Fact]
    public void Space_throws_in_lucky_seven_once_a_bet_is_placed()
    {
        var random = new ScriptedRandom(5);
        var game = new GameHarness(random: random);
        game.Data.SetInt(Keys.Coins, 5000);
        game.Stage.Scenes.Load(Scenes.LuckyDiceRoll);
        game.Frames(1);
        game.Click("OnPlusButtonClick");
        game.Click("On6Btnclick");
        random.Next(1, 7, 3);
        random.Next(1, 7, 3);
        game.Key(NavigationKey.Space);
        // 5000 less the 1000 staked, read without waiting for the dice to settle.
        Assert.Equal(4000, game.Data.GetInt(Keys.Coins));
    }
}
