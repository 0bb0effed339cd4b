namespace Marivel.Engine.UI;

/// <summary>
/// Named states, each a procedural clip, switched by playing a state or firing a trigger.
/// Runs on game time, so a paused game holds the pose.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>The from-state of a transition that applies whatever state is current.</summary>
    public const string AnyState = "*";

    private readonly Dictionary<string, (AnimationClip Clip, string? Next)> states = [];
    private readonly Dictionary<(string From, string Trigger), string> transitions = [];
    private AnimationClip? clip;
    private string? next;
    private bool finished;

    // Bumped on every Play so a finish handler that switches state wins over the automatic next.
    private int generation;

    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state began (held at the clip's end once it has finished).</summary>
    public float StateTime { get; private set; }

    /// <summary>A state is current and has not reached the end of a non-looping clip.</summary>
    public bool IsPlaying => CurrentState is not null && !finished;

    /// <summary>Raised with the state's name when a non-looping clip reaches its end.</summary>
    public event Action<string>? StateFinished;

    public void AddState(string name, AnimationClip clip) => AddStateCore(name, clip, null);

    /// <summary>A state that goes on to <paramref name="next"/> when its clip finishes.</summary>
    public void AddState(string name, AnimationClip clip, string next)
    {
        ArgumentNullException.ThrowIfNull(next);
        AddStateCore(name, clip, next);
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Fires <paramref name="trigger"/> from <paramref name="fromState"/> (or <see cref="AnyState"/>) into <paramref name="toState"/>.</summary>
    public void AddTransition(string fromState, string trigger, string toState)
    {
        ArgumentNullException.ThrowIfNull(fromState);
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(toState);
        transitions[(fromState, trigger)] = toState;
    }

    /// <summary>Starts a state from its beginning, posing at t = 0 at once. Unknown states are ignored.</summary>
    public void Play(string state)
    {
        if (state is null || !states.TryGetValue(state, out (AnimationClip Clip, string? Next) entry))
            return;
        generation++;
        CurrentState = state;
        clip = entry.Clip;
        next = entry.Next;
        StateTime = 0;
        finished = false;
        clip.Pose(Element, 0);
    }

    /// <summary>Takes the transition for this trigger from the current state, else from any state; otherwise nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (trigger is null)
            return;
        if (CurrentState is not null && transitions.TryGetValue((CurrentState, trigger), out string? to))
        {
            Play(to);
            return;
        }
        if (transitions.TryGetValue((AnyState, trigger), out to))
            Play(to);
    }

    protected override void Update()
    {
        if (clip is null || finished)
            return;
        float dt = Stage.Clock.DeltaTime;
        if (dt <= 0)
            return;
        StateTime += dt;
        if (clip.Loop || StateTime < clip.Duration)
        {
            clip.Pose(Element, StateTime);
            return;
        }
        StateTime = clip.Duration;
        finished = true;
        clip.Pose(Element, StateTime);
        string name = CurrentState!;
        int playing = generation;
        StateFinished?.Invoke(name);
        if (playing == generation && next is not null)
            Play(next);
    }

    private void AddStateCore(string name, AnimationClip clip, string? next)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!states.TryAdd(name, (clip, next)))
            throw new ArgumentException($"The animator already has a state '{name}'.", nameof(name));
    }
}
