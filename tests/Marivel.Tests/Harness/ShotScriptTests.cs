using Marivel.Core;
using Marivel.Harness;

namespace Marivel.Tests.Harness;

public class ShotScriptTests
{
    private static GameHarness Menu()
    {
        var game = new GameHarness();
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Start();
        game.Advance(Marivel.Menu.Launcher.SplashSeconds + 0.2f);
        return game;
    }

    [Fact]
    public void A_script_sets_keys_by_their_type_waits_and_pictures()
    {
        GameHarness game = Menu();
        game.RunScript("""
            # a comment
            set Coins 1500
            set PlayerName Ana Maria
            set GifNum3Unlocked 1
            set LastRewardTime 2026-12-20T10:00:00Z
            net off
            wait 0.5
            shot menu one
            """);

        Assert.Equal(1500, game.Data.GetInt(Keys.Coins));
        Assert.Equal("Ana Maria", game.Data.GetString(Keys.PlayerName));
        Assert.True(game.Store.IsInt("GifNum3Unlocked"));
        Assert.True(game.Data.TryGetDateTime(Keys.LastRewardTime, out _));
        Assert.False(game.Network.Online);
        Assert.Equal(["menu one"], game.Shots);
    }

    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "'wait' needs an argument")]
    public void Unknown_or_incomplete_lines_are_refused_before_anything_runs(string line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => ShotScript.Parse("wait 1\n" + line));
        Assert.Contains("line 2", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("click Nowhere", "no visible element named 'Nowhere'")]
    [InlineData("set Diamonds 3", "unknown key 'Diamonds'")]
    [InlineData("set Coins lots", "holds an integer")]
    [InlineData("key f12", "unknown key 'f12'")]
    [InlineData("window 640", "a size such as 640x900")]
    [InlineData("window 10x10", "a size such as 640x900")]
    [InlineData("net maybe", "on or off")]
    [InlineData("shot ../escape", "plain file name")]
    [InlineData("wait -1", "between 0 and 3600")]
    [InlineData("wheel down Somewhere", "needs notches")]
    [InlineData("wheel 500 Somewhere", "needs notches")]
    [InlineData("wheel -2 Nowhere", "no visible element named 'Nowhere'")]
    public void A_line_that_cannot_be_carried_out_stops_the_script_with_its_reason(string line, string message)
    {
        GameHarness game = Menu();
        var e = Assert.Throws<ScriptException>(() => game.RunScript(line));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_click_goes_through_the_input_path_to_the_topmost_element()
    {
        GameHarness game = Menu();
        var clicks = 0;
        var button = game.Find("RankBadge").Add(new Marivel.Engine.UI.Button());
        button.Clicked += () => clicks++;
        game.RunScript("click RankBadge");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Until_plays_on_to_the_frame_an_element_shows_and_no_further()
    {
        // A first start: the login panel comes when the splash ends.
        var game = new GameHarness();
        game.Start();
        double start = game.Stage.Clock.Time;
        game.RunScript("until GuestLoginButtonclicked 10");

        Assert.NotNull(game.Stage.FindTopmost("GuestLoginButtonclicked"));
        double waited = game.Stage.Clock.Time - start;
        Assert.InRange(waited, Marivel.Menu.Launcher.SplashSeconds - 0.05, Marivel.Menu.Launcher.SplashSeconds + 0.1);
    }

    [Theory]
    [InlineData("until Nowhere 0.5", "no visible element named 'Nowhere' within 0.5 s", 0.5)]
    [InlineData("until Nowhere 0", "between 0 and 3600", 0)]
    public void Until_gives_up_at_its_limit_with_the_reason(string line, string message, double played)
    {
        GameHarness game = Menu();
        double start = game.Stage.Clock.Time;
        var e = Assert.Throws<ScriptException>(() => game.RunScript(line));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.InRange(game.Stage.Clock.Time - start, played - 0.02, played + 0.02);
    }
}
