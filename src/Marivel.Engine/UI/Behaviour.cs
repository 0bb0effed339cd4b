namespace Marivel.Engine.UI;

/// <summary>
/// A component with a life: started before its first frame, updated every frame while
/// its element is shown, told when it is shown, hidden and destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> UpdatesByType = new();

    // Most behaviours only react to being shown and hidden; the frame loop skips those.
    internal bool NeedsFrames => UpdatesByType.GetOrAdd(GetType(), static t =>
        Overrides(t, nameof(Start)) || Overrides(t, nameof(Update)));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)?.DeclaringType != typeof(Behaviour);

    internal void RunEnable() => OnEnable();
    internal void RunDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunDestroy() => OnDestroy();

    public Stage Stage => Element.Stage ?? throw new InvalidOperationException("The element is not on a stage.");

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
