namespace Marivel.Engine.UI;

/// <summary>
/// A component with a life: started before its first frame, updated every frame while
/// its element is shown, told when it is shown, hidden and destroyed.
/// </summary>
// Its methods stay findable by name in a trimmed, natively compiled build: the frame loop
// asks which behaviours override Start or Update.
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> UpdatesByType = new();

    // Most behaviours only react to being shown and hidden; the frame loop skips those.
    internal bool NeedsFrames
    {
        get
        {
            Type type = GetType();
            if (!UpdatesByType.TryGetValue(type, out bool needs))
            {
                needs = Overrides.Method(type, nameof(Start)) || Overrides.Method(type, nameof(Update));
                UpdatesByType[type] = needs;
            }
            return needs;
        }
    }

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

// Outside the behaviour class, whose own methods are all kept for reflection.
file static class Overrides
{
    public static bool Method([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string method) =>
        type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)?.DeclaringType != typeof(Behaviour);
}
