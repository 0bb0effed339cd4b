/*
 * Checks that starting a pass-and-play match leaves the game mode alone. The test picks the quick
 * mode in the computer panel, then starts a two-player match from the other panel and reads the
 * shared choices at each stage.
 */
using Marivel.Core;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class PassAndPlayModeTests
{
    // The mode is the mode panel's to change; a pass-and-play match only skips the
    // quick start while its own colour choice is in force.
    [Fact]
    public void Entering_pass_and_play_keeps_the_mode_chosen_before()
    {
        var game = new GameHarness();
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        for (int i = 0; i < 600 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Marivel.Engine.UI.Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }

        // Choosing the quick mode here is what gives the later checks something to lose.
        game.Click("ShowPanel:computerpanel");
        game.Click("OnQuickButtonClicked");
        Assert.Equal(Mode.Quick, game.Run.Shared<LudoChoices>().mode);
        game.Click("ClosePanel:computerpanel");

        game.Click("ShowPanel:PlayerSelectorpanel");
        game.Click("PlayerSelectorOffline:2");
        Assert.Equal(Mode.Quick, game.Run.Shared<LudoChoices>().mode);

        // The scene changes a moment after the click, so time has to pass before the match is
        // there.
        game.Advance(0.5f);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        game.Advance(1.2f);
        // The pawns all start at home even though the mode still says quick: the match passes over
        // the quick start without rewriting the setting.
        Assert.All(game.Find("OfflineGameController").Require<OfflineGameController>().AllPawns, p => Assert.True(p.ishome));
        Assert.Equal(Mode.Quick, game.Run.Shared<LudoChoices>().mode);
    }
}
