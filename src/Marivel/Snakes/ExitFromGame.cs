using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>
/// The leave-the-game confirmation. Offline the game holds still behind it; online the
/// opponent plays on, as a remote player would.
/// </summary>
public sealed class ExitFromGame : Behaviour
{
    public required GameRun Run { get; init; }
    public required Element exitGamePanel { get; init; }

    protected override void OnEnable() => exitGamePanel.SetActive(false);

    public void OnBackButtonClick()
    {
        exitGamePanel.SetActive(true);
        if (Run.Data.GetInt(Keys.OnlineWin) != 1)
            Run.Stage.Clock.TimeScale = 0;
    }

    public void OnClickYes()
    {
        Run.Stage.Clock.TimeScale = 1;
        Run.Stage.Scenes.Load(Scenes.SnakesMainMenu);
    }

    public void OnClickNo()
    {
        Run.Stage.Clock.TimeScale = 1;
        exitGamePanel.SetActive(false);
    }
}
