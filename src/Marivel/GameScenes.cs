/*
 * Ties each scene name to the code that builds its screen, so that loading a name such as
 * Scenes.Splash can find its builder. The GameRun constructor calls it once the run's stage, data
 * and log are set.
 */
using Marivel.Menu;

namespace Marivel;

/// <summary>Registers every screen's builder with the stage.</summary>
public static class GameScenes
{
    public static void RegisterAll(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        // The lambda puts off the build: run.Settings still holds its defaults here, because an
        // object initializer fills it after the constructor returns.
        run.Stage.Scenes.Register(Scenes.Splash, scene => SplashScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.Launcher, scene => LauncherScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.GameOffline, scene => Ludo.GameOfflineScene.Build(run, scene));
        // Three names share one builder, which receives the scene being opened.
        foreach (string game in new[] { Scenes.ComputerSingle, Scenes.MainOffline, Scenes.OnlineBot })
            run.Stage.Scenes.Register(game, scene => Snakes.SnakesGameScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.SnakesMainMenu, scene => Snakes.SnakesMenuScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.SnakesOffline, scene => Snakes.SnakesOfflineScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.CoinSelectionLobby, scene => Snakes.CoinSelectionLobbyScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.OnlineJoiningLobby, scene => Snakes.JoiningLobbyScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.LuckyDiceRoll, scene => MiniGames.LuckyDiceRollScene.Build(run, scene));
    }
}
