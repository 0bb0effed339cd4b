using Marivel.Engine.UI;

namespace Marivel.Engine.Scenes;

/// <summary>
/// Screens by name. Opening one destroys the previous one's tree (which stops its
/// sequences and tweens); elements kept across screens live beside it on the stage.
/// </summary>
public sealed class SceneManager
{
    // Background loads advance this much a frame, so a load takes a few frames to reach 0.9.
    private const float ProgressPerFrame = 0.3f;

    private readonly Stage stage;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> loads = [];

    internal SceneManager(Stage stage) => this.stage = stage;

    public Scene? Active { get; private set; }

    /// <summary>Old scene (null at the start) and the new one.</summary>
    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public IReadOnlyCollection<string> Registered => builders.Keys;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene Load(string name)
    {
        if (!builders.TryGetValue(name, out Action<Scene>? build))
            throw new InvalidOperationException($"No scene is registered as '{name}'.");
        Scene? old = Active;
        old?.Root.Destroy();
        loads.RemoveAll(l => l.IsDone);
        var root = new Element(name);
        root.Stretch();
        stage.Root.Add(root);
        root.SetSiblingIndex(0);
        var scene = new Scene(name, root);
        Active = scene;
        build(scene);
        ActiveSceneChanged?.Invoke(old, scene);
        return scene;
    }

    /// <summary>
    /// A sequence that loads the scene in the background, held back until its progress
    /// passes <paramref name="activateAbove"/>, checked once a frame; it ends on arrival.
    /// </summary>
    public IEnumerator<Timing.Wait> LoadActivatingPast(string name, float activateAbove)
    {
        SceneLoad load = LoadAsync(name);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress > activateAbove)
                load.AllowSceneActivation = true;
            yield return Timing.Wait.NextFrame;
        }
    }

    public SceneLoad LoadAsync(string name)
    {
        if (!builders.ContainsKey(name))
            throw new InvalidOperationException($"No scene is registered as '{name}'.");
        var load = new SceneLoad(name);
        loads.Add(load);
        return load;
    }

    /// <summary>Drops a background load that is no longer wanted; its screen never opens.</summary>
    public void Cancel(SceneLoad load)
    {
        ArgumentNullException.ThrowIfNull(load);
        loads.Remove(load);
    }

    /// <summary>Moves an element out of its screen so it survives screen changes.</summary>
    public void KeepAcrossScenes(Element element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Element top = element;
        while (top.Parent is not null && top.Parent != stage.Root)
            top = top.Parent;
        if (Active is not null && top == Active.Root)
            element.SetParent(stage.Root);
        else if (element.Parent is null)
            stage.Root.Add(element);
    }

    internal void Tick()
    {
        if (loads.Count == 0)
            return;
        foreach (SceneLoad load in loads.ToArray())
        {
            if (load.IsDone)
                continue;
            if (load.Progress < 0.9f)
            {
                load.Progress = Math.Min(0.9f, load.Progress + ProgressPerFrame);
                continue;
            }
            if (!load.AllowSceneActivation)
                continue;
            loads.Remove(load);
            Load(load.SceneName);
            load.Finish();
            return;
        }
    }
}
