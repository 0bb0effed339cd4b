using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;

namespace Marivel.Tests.Harness;

public class KeyboardWalkthroughTests
{
    private static void TabTo(GameHarness game, string name)
    {
        for (int i = 0; i < 40; i++)
        {
            game.Key(NavigationKey.Tab);
            if (game.Stage.Input.FocusRing?.Name == name)
                return;
        }
        Assert.Fail($"Tab never reached {name}; the ring is on {game.Stage.Input.FocusRing?.Name ?? "nothing"}");
    }

    [Fact]
    public void A_first_start_reaches_the_end_of_a_computer_match_by_keys_alone()
    {
        var game = new GameHarness(seed: 3);
        game.Start();
        game.Advance(6.5f);

        TabTo(game, "GuestLoginButtonclicked");
        game.Key(NavigationKey.Enter);
        game.Advance(0.3f);
        TabTo(game, "PlayerNameInputField");
        game.Type("Ana");
        TabTo(game, "setname");
        game.Key(NavigationKey.Enter);
        game.Advance(0.5f);
        Assert.Equal("Ana", game.Data.GetString(Keys.PlayerName));

        TabTo(game, "ShowPanel:computerpanel");
        game.Key(NavigationKey.Enter);
        game.Advance(0.4f);
        TabTo(game, "OnQuickButtonClicked");
        game.Key(NavigationKey.Enter);
        TabTo(game, "PlayerSelectorComputer");
        game.Key(NavigationKey.Enter);
        game.Advance(3.5f);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);

        // Space rolls, and then moves the pawn the ring has gone to, turn after turn.
        for (int turn = 0; turn < 1000 && !game.IsShown("FinishPanelOffline"); turn++)
        {
            game.Key(NavigationKey.Space);
            game.Advance(0.8f);
            game.Key(NavigationKey.Space);
            game.Advance(2f);
        }
        Assert.True(game.IsShown("FinishPanelOffline"), "the match came to its end");
        Assert.Equal(1, game.Data.GetInt(Keys.GamesPlayed));

        // The finish card is left by keys too.
        TabTo(game, "LoadMainMenu");
        game.Key(NavigationKey.Enter);
        game.Advance(8f);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
    }
}
