namespace Marivel.Menu;

/// <summary>
/// The settings panel's own achievements and leaderboard buttons: like the main menu's,
/// but a sign-in they start does not open the screen (and their toast has its own spelling).
/// </summary>
public sealed class PlayGameMan(GameRun run)
{
    public const string NoInternet = "Interne Not connected :(";

    public void ShowAchievement() => GamesServiceLink.Show(run, run.Platform.GamesService.ShowAchievements, NoInternet, openAfterSignIn: false);

    public void ShowLeaderBoard() => GamesServiceLink.Show(run, run.Platform.GamesService.ShowLeaderboard, NoInternet, openAfterSignIn: false);
}
