using Marivel.Engine.UI;
using Marivel.Menu.Panels;

namespace Marivel.Harness;

/// <summary>
/// One panel on an empty screen over the game harness's fakes: no menu, no splash. The
/// panel's builder gets the screen's root and the run, and the actions it calls come from
/// the test; clicks, texts and the back key take the game's ordinary paths.
/// </summary>
public sealed class PanelHarness
{
    public const string SceneName = "Panel";

    public PanelHarness(int seed = 1, DateTime? utcNow = null)
    {
        Game = new GameHarness(seed, utcNow);
        Game.Stage.Scenes.Register(SceneName, static _ => { });
        Game.Stage.Scenes.Load(SceneName);
    }

    /// <summary>The whole harness under the panel: its data, fakes, clock and records.</summary>
    public GameHarness Game { get; }

    /// <summary>The empty screen the panel is built on.</summary>
    public Element Root => Game.Stage.Scenes.Active!.Root;

    /// <summary>Builds the panel, opens it and runs a frame.</summary>
    public T Open<T>(Func<Element, GameRun, T> build) where T : IMenuPanel
    {
        ArgumentNullException.ThrowIfNull(build);
        T panel = build(Root, Game.Run);
        panel.Panel.SetActive(true);
        Game.Frames(1);
        return panel;
    }

    public void Click(string name) => Game.Click(name);

    public void Back() => Game.Back();

    public string TextOf(string name) => Game.TextOf(name);

    public bool IsShown(string name) => Game.IsShown(name);

    public Element Find(string name) => Game.Find(name);

    public void Frames(int count) => Game.Frames(count);

    public void Advance(float seconds) => Game.Advance(seconds);
}
