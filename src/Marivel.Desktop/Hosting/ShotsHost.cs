/*
 * Lets a screen script step the live game window, force its network state, change its size and
 * save canvas images. Frames is the call that steps the game, so a script runs it before a Shot
 * that should show new content.
 */
using Marivel.Core;
using Marivel.Engine;
using Marivel.Harness;

namespace Marivel.Desktop.Hosting;

/// <summary>Runs a screen script in the real window, each frame exactly 1/60 s of game time.</summary>
public sealed class ShotsHost(GameWindow window, DesktopSession session, GameRun run, string outDir, Func<LudoScriptedPlayer?>? person = null) : IScriptHost
{
    private LudoScriptedPlayer? player;

    public Stage Stage => session.Stage;
    public PlayerData Data => run.Data;
    public List<string> Written { get; } = [];

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            window.Frame(Stage.FixedStep);
            // The factory is asked again after each frame until it yields a player, which is then
            // kept for later calls too.
            player ??= person?.Invoke();
            player?.AfterFrame();
        }
    }

    public void SetNetwork(bool online) => session.Reachability.Forced = online;

    public void ToggleFullScreen() => window.ToggleFullScreen();

    public void ResizeWindow(int width, int height) => window.Resize(width, height);

    public void Shot(string name)
    {
        string path = Path.Combine(outDir, name + ".png");
        // Throwing here keeps Written to images that were exported.
        if (!window.ExportCanvas(path))
            throw new ScriptException($"could not write {path}");
        Written.Add(path);
    }
}
