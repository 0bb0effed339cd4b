using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The settings' line that says whether the games service has the player signed in.</summary>
public sealed class playGamesStatus : Behaviour
{
    public const string LoggedIn = "Status : Logged in";
    public const string SignedOut = "Status : Signed out";

    public required GameRun Run { get; init; }
    public required Text statusText { get; init; }

    protected override void OnEnable() => Refresh();

    public void Refresh() => statusText.Value = Run.Platform.GamesService.IsSignedIn ? LoggedIn : SignedOut;
}
