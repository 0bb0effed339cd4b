namespace Marivel.Menu;

/// <summary>The settings panel's own achievements and leaderboard buttons (their toast has its own spelling).</summary>
public static class PlayGameMan
{
    public const string NoInternet = "Interne Not connected :(";
}
