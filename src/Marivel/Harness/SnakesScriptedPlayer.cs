using Marivel.Engine;
using Marivel.Engine.UI;
using Marivel.Snakes;

namespace Marivel.Harness;

/// <summary>
/// A person at a Snakes and Ladders game: presses the dice one frame after it takes a tap,
/// for side 1, and for side 2 too in pass-and-play (as fixed when made, or as each game is
/// set up). Watches after each frame's update, so it
/// plays the same under the headless harness and in the window.
/// </summary>
public sealed class SnakesScriptedPlayer : IDisposable
{
    private readonly Stage stage;
    private readonly SnakesShared shared;
    private readonly GameRun run;
    private readonly bool? bothSides;
    private bool sawTap;

    /// <param name="bothSides">Whether the person plays side 2 as well; null follows each game (pass-and-play or not).</param>
    public SnakesScriptedPlayer(GameRun run, bool? bothSides = null)
    {
        ArgumentNullException.ThrowIfNull(run);
        this.run = run;
        stage = run.Stage;
        shared = run.Shared<SnakesShared>();
        this.bothSides = bothSides;
        stage.AfterUpdate += AfterFrame;
    }

    /// <summary>The dice takes a tap this frame and the person will press it on the next.</summary>
    public bool WillPress => sawTap;

    /// <summary>Presses made so far.</summary>
    public int Presses { get; private set; }

    public void Dispose() => stage.AfterUpdate -= AfterFrame;

    private void AfterFrame()
    {
        bool takesTap = TakesTap(out Button? dice);
        if (takesTap && sawTap)
        {
            sawTap = false;
            Presses++;
            dice!.Click();
            return;
        }
        sawTap = takesTap;
    }

    private bool TakesTap(out Button? dice)
    {
        dice = shared.instance is { IsAttached: true } control && !control.Element.IsDestroyed ? control.dice.Element.Get<Button>() : null;
        return dice is not null && !shared.gameOver && shared.ready && dice.Interactable && dice.Element.ActiveInHierarchy
            && (shared.whosTurn == 1 || (bothSides ?? run.Data.GetInt(Core.Keys.Computer) == 0));
    }
}
