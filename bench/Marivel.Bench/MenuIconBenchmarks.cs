using BenchmarkDotNet.Attributes;
using Marivel.Core;
using Marivel.Engine;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Bench;

/// <summary>
/// A frame of the whole main menu at rest, with and without a spin token. A token keeps
/// the spin button's icon turning, so each frame moves one element; the figure shows what
/// the game does for that frame beyond the idle one (the drawing is the desktop's and is
/// not in it).
/// </summary>
[MemoryDiagnoser]
public class MenuIconBenchmarks
{
    private GameHarness game = null!;
    private Stage stage = null!;

    [Params(false, true)]
    public bool Token { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new GameHarness(seed: 3);
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        for (int i = 0; i < 600 && (game.IsShown("CloseAd") || game.IsShown("CloseDailyReward")); i++)
        {
            if (game.IsShown("CloseAd") && game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else if (!game.IsShown("CloseAd"))
                game.Click("CloseDailyReward");
            else
                game.Frames(1);
        }
        if (!game.IsShown("Modeselectpanel"))
            throw new InvalidOperationException("The menu did not come up.");
        stage = game.Stage;
        game.Data.SetInt(Keys.SpinnerTurns, Token ? 1 : 0);
        // The icon reads the count when it is shown.
        Element hub = game.Find("Modeselectpanel");
        hub.SetActive(false);
        hub.SetActive(true);
        stage.LayoutEveryFrame = true;
        game.Frames(120);
        float before = game.Find("SpinIcon").Rotation;
        game.Frames(1);
        if ((game.Find("SpinIcon").Rotation != before) != Token)
            throw new InvalidOperationException("The spin icon does not do what the token says.");
    }

    /// <summary>One menu frame: the update and the layout of what moved.</summary>
    [Benchmark]
    public void Frame() => stage.Tick(Stage.FixedStep);
}
