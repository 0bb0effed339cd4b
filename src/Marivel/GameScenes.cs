using Marivel.Menu;

namespace Marivel;

/// <summary>Registers every screen's builder with the stage.</summary>
public static class GameScenes
{
    public static void RegisterAll(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        run.Stage.Scenes.Register(Scenes.Splash, scene => SplashScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.Launcher, scene => LauncherScene.Build(run, scene));
        run.Stage.Scenes.Register(Scenes.GameOffline, scene => Ludo.GameOfflineScene.Build(run, scene));
    }
}
