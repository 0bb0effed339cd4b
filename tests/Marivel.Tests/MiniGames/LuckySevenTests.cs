/*
 * Plays the lucky seven dice game in its own scene and checks bets, stakes, payouts and refusals.
 * Open stores a balance and loads the scene, and Throw scripts both dice before it presses the
 * button. The tests then advance the clock around the result delay and read the stored coins, the
 * panels and the toasts. The stake leaves the balance at the throw and the winnings arrive with
 * the result, so the two are checked apart.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Harness;
using Marivel.MiniGames;

namespace Marivel.Tests.MiniGames;

public class LuckySevenTests
{
    /// <summary>
    /// The coins are stored before the scene loads, and one frame lets it start. The random source
    /// is handed back because the dice are scripted later, throw by throw.
    /// </summary>
    private static (GameHarness Game, ScriptedRandom Random) Open(int coins)
    {
        var random = new ScriptedRandom(5);
        var game = new GameHarness(random: random);
        game.Data.SetInt(Keys.Coins, coins);
        game.Stage.Scenes.Load(Scenes.LuckyDiceRoll);
        game.Frames(1);
        return (game, random);
    }

    /// <summary>
    /// Both values must be queued before the press that draws them. If the game refuses the throw,
    /// the coins and the toast tell.
    /// </summary>
    private static void Throw(GameHarness game, ScriptedRandom random, int one, int two)
    {
        random.Next(1, 7, one);
        random.Next(1, 7, two);
        game.Click("OnDiceButtonClick");
    }

    /// <summary>
    /// The first bet wins on a sum below 7, the second on exactly 7, the third above it. The
    /// multiple includes the stake: with 5,000 coins and 1,000 staked, 3 and 4 on the second bet
    /// leave 4,000, then 4,000 + 3 x 1,000 = 7,000.
    /// </summary>
    [Theory]
    [InlineData("On6Btnclick", 3, 3, 2)]
    [InlineData("On6Btnclick", 1, 1, 2)]
    [InlineData("On6Btnclick", 3, 4, 0)]
    [InlineData("OnL7tnclick", 3, 4, 3)]
    [InlineData("OnL7tnclick", 2, 4, 0)]
    [InlineData("OnL7tnclick", 4, 4, 0)]
    [InlineData("On8tnclick", 4, 4, 2)]
    [InlineData("On8tnclick", 6, 6, 2)]
    [InlineData("On8tnclick", 6, 1, 0)]
    public void Each_bet_pays_its_multiple_of_the_stake_one_second_after_the_throw(string bet, int one, int two, int times)
    {
        var (game, random) = Open(5000);
        game.Click("OnPlusButtonClick");
        Assert.Equal(1000, game.Data.GetInt(Keys.LuckyDiceValue));
        game.Click(bet);
        Throw(game, random, one, two);
        Assert.Equal(4000, game.Data.GetInt(Keys.Coins));
        Assert.Equal("4.0K", game.TextOf("CoinsTxt"));
        // Stops 0.05 s before the result; the next 0.1 s ends 0.05 s after it, which pins the
        // payment to the delay.
        game.Advance(LuckyDiceControl.ResultDelay - 0.05f);
        Assert.Equal(4000, game.Data.GetInt(Keys.Coins));
        game.Advance(0.1f);
        Assert.Equal(4000 + (times * 1000), game.Data.GetInt(Keys.Coins));
        Assert.Equal(times > 0, game.IsShown("winPanel"));
        Assert.Equal(times == 0, game.IsShown("losePanel"));

        // The back key waits for the throw to end.
        game.Back();
        Assert.Equal(Scenes.LuckyDiceRoll, game.ActiveScene);
        game.Advance(LuckyDiceControl.ResultSeconds);
        Assert.False(game.IsShown("winPanel") || game.IsShown("losePanel"));
        Assert.True(game.IsShown("OnDiceButtonClick"));
        Assert.True(game.Run.Shared<LuckyShared>().ready);
        // The bet stays ticked after the result, ready for another throw.
        Assert.True(game.IsShown(bet + "Check"));
        game.Back();
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
    }

    /// <summary>
    /// The lower edge of what is accepted: 500 coins cover the opening stake of 500, while 499 are
    /// refused in the next test.
    /// </summary>
    [Fact]
    public void Coins_exactly_equal_to_the_stake_may_be_thrown_and_leave_nothing_before_the_result()
    {
        var (game, random) = Open(500);
        game.Click("OnL7tnclick");
        Throw(game, random, 1, 1);
        Assert.Equal(0, game.Data.GetInt(Keys.Coins));
        Assert.False(game.IsShown("OnDiceButtonClick"));
    }

    [Theory]
    [InlineData(499, true, "Not Enough Money")]
    [InlineData(5000, false, "Please Select Amount")]
    public void A_refused_throw_changes_nothing(int coins, bool pickBet, string toast)
    {
        var (game, random) = Open(coins);
        if (pickBet)
            game.Click("On8tnclick");
        Throw(game, random, 3, 4);
        Assert.Equal(coins, game.Data.GetInt(Keys.Coins));
        Assert.Equal(toast, game.Toasts[^1].Text);
        Assert.True(game.IsShown("OnDiceButtonClick"));
    }

    /// <summary>
    /// One bet is held at a time: pressing another moves the tick, and pressing the ticked one
    /// clears it, after which a throw is refused as if no bet had been picked.
    /// </summary>
    [Fact]
    public void Pressing_the_ticked_bet_again_unticks_it_and_the_dice_refuse()
    {
        var (game, random) = Open(5000);
        game.Click("On6Btnclick");
        game.Click("OnL7tnclick");
        Assert.False(game.IsShown("On6BtnclickCheck"));
        Assert.True(game.IsShown("OnL7tnclickCheck"));
        game.Click("OnL7tnclick");
        Assert.False(game.IsShown("OnL7tnclickCheck"));
        Assert.Equal(CardSelection.None, LuckyUIManager.Instance!.cardtype);
        Throw(game, random, 3, 4);
        Assert.Equal("Please Select Amount", game.Toasts[^1].Text);
        Assert.Equal(5000, game.Data.GetInt(Keys.Coins));
    }

    /// <summary>
    /// At a stake of 500 the payouts read 2 x 500 = 1.0K and 3 x 500 = 1.5K. Twelve steps of 500
    /// would lead to 6,500, yet the stake must end on 5,000.
    /// </summary>
    [Fact]
    public void The_stake_ladder_stops_at_500_and_5000_and_the_payouts_follow_it()
    {
        var (game, _) = Open(5000);
        Assert.Equal(("500.0", "1.0K", "1.5K", "1.0K"), (game.TextOf("entryFeeTxt"), game.TextOf("On6BtnclickPayout"), game.TextOf("OnL7tnclickPayout"), game.TextOf("On8tnclickPayout")));
        game.Click("OnMinusButtonClick");
        Assert.Equal(500, game.Data.GetInt(Keys.LuckyDiceValue));
        for (int i = 0; i < 12; i++)
            game.Click("OnPlusButtonClick");
        Assert.Equal(5000, game.Data.GetInt(Keys.LuckyDiceValue));
        Assert.Equal(("5.0K", "10.0K", "15.0K"), (game.TextOf("entryFeeTxt"), game.TextOf("On6BtnclickPayout"), game.TextOf("OnL7tnclickPayout")));

        // Loading the scene again puts the stored stake back to 500 and drops the bet, so neither
        // carries over from the last visit.
        game.Stage.Scenes.Load(Scenes.LuckyDiceRoll);
        game.Frames(1);
        Assert.Equal(500, game.Data.GetInt(Keys.LuckyDiceValue));
        Assert.Equal(CardSelection.None, LuckyUIManager.Instance!.cardtype);
    }
}
