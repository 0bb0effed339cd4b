/*
 * Brings a started game to its main menu for tests that begin there, and gives them the launcher
 * behind it. The saved data is written before the start, then the splash and the advertisements
 * are passed.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

/// <summary>The main menu of a returning player, past its splash, with nothing opened on arrival.</summary>
internal static class MenuFixture
{
    public static GameHarness AtMenu(Action<PlayerData>? setup = null, IImageCodec? codec = null, Action<GameHarness>? before = null, bool named = true)
    {
        var game = new GameHarness(codec: codec);
        if (named)
            game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.FirstTime, 1);
        game.Data.SetInt(Keys.FirstTimeReward, 1);
        game.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        // Runs after the defaults above, so a test can override them, and before the start, so the
        // game sees the result.
        setup?.Invoke(game.Data);
        before?.Invoke(game);
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        CloseAds(game);
        return game;
    }

    public static void CloseAds(GameHarness game)
    {
        // Clicks once the button unlocks, and gives up after 900 turns.
        for (int i = 0; i < 900 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }
    }

    public static Launcher MenuOf(GameHarness game) => game.Stage.Scenes.Active!.Root.Get<Launcher>()!;
}
