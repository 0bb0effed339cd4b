/*
 * Drives the online opponent search on the fake harness: Search loads the lobby with a scripted
 * opponent, and the tests move game time forward and check both the screen and the stored values.
 * One test lets the search run on into the online game, another leaves it early by key or by
 * button. The last needs no lobby and holds the list of names to the number of portraits.
 */
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Harness;
using Marivel.Snakes;
using Marivel.Ui;

namespace Marivel.Tests.Snakes;

public class OnlineMatchMakingTests
{
    private static (GameHarness Game, ScriptedRandom Random) Search(int opponent)
    {
        var random = new ScriptedRandom(3);
        var game = new GameHarness(random: random);
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.Coins, 1000);
        game.Data.SetInt(Keys.TotalBetMoneySAndL, 1000);
        // Queued before the lobby loads, so the chosen index is waiting when the search draws from
        // the range of names.
        random.Next(0, SnakesOpponents.Load().names.Count, opponent);
        game.Stage.Scenes.Load(Scenes.OnlineJoiningLobby);
        game.Frames(1);
        return (game, random);
    }

    [Fact]
    public void The_search_finds_its_opponent_after_five_seconds_and_opens_the_game_a_second_later()
    {
        var (game, _) = Search(opponent: 17);
        Assert.Equal("Ana", game.TextOf("MyPlayerName"));
        Assert.Equal("1000", game.TextOf("rewardMoney"));
        Assert.True(game.IsShown("backBtn"));
        Assert.True(game.IsShown("ScrollAnimation"));

        game.Advance(OnlineMatchMaking.SearchSeconds - 0.05f);
        Assert.True(game.IsShown("backBtn"));
        // Crosses the end of the search from 0.05 s before it to 0.05 s after, which pins the find
        // to a tenth of a second.
        game.Advance(0.1f);
        Assert.False(game.IsShown("backBtn"));
        Assert.False(game.IsShown("ScrollAnimation"));
        Assert.Equal(SnakesOpponents.Load().names[17], game.TextOf("OtherPlayerName"));
        Assert.Equal(PicturePaths.Portrait(17), game.Find("OtherProfileSprite").Require<Marivel.Engine.UI.Image>().Sprite);
        Assert.Equal(17, game.Data.GetInt(Keys.OnlineBotProfileNumber));
        Assert.Equal(["refuse"], game.Vibration.Log);
        Assert.Contains(Marivel.Audio.AudioManager.CoinClip, game.Audio.Played);

        // Found: the back key is kept and ignored.
        game.Back();
        Assert.Equal(Scenes.OnlineJoiningLobby, game.ActiveScene);
        // The clock already stands about 0.05 s past the find, so exactly FoundSeconds is enough
        // to reach the change of scene.
        game.Advance(OnlineMatchMaking.FoundSeconds);
        Assert.Equal(Scenes.OnlineBot, game.ActiveScene);
        Assert.Equal(1, game.Data.GetInt(Keys.GamesPlayed));
        Assert.Equal(1, game.Data.GetInt(Keys.Computer));
        Assert.Equal(1, game.Data.GetInt(Keys.OnlineWin));
        Assert.Equal(2, game.Data.GetInt(Keys.ActivePlayer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_search_returns_to_the_menu_and_keeps_the_stake(bool byKey)
    {
        var (game, _) = Search(opponent: 3);
        game.Advance(2f);
        if (byKey)
            game.Back();
        else
            game.Click("backBtn");
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
        Assert.Equal(1000, game.Data.GetInt(Keys.Coins));
        // With the 2 s above this makes 8 s, past the five of the search and the one after it, so
        // a timer that outlived the lobby would show as a changed scene or a counted game.
        game.Advance(6f);
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
        Assert.Equal(0, game.Data.GetInt(Keys.GamesPlayed));
    }

    [Fact]
    public void The_snakes_names_fit_the_portraits()
    {
        IReadOnlyList<string> names = SnakesOpponents.Load().names;
        // One index picks both name and portrait, as 17 does above, so a name beyond the last
        // portrait would have no picture.
        Assert.InRange(names.Count, 1, PicturePaths.PortraitCount);
        Assert.Equal(names.Count, names.Distinct().Count());
        using var tooMany = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(
            "{\"names\":[" + string.Join(",", Enumerable.Range(0, PicturePaths.PortraitCount + 1).Select(i => "\"n" + i + "\"")) + "]}"));
        Assert.Throws<InvalidOperationException>(() => SnakesOpponents.Parse(tooMany));
    }
}
