namespace Marivel.Engine.UI;

/// <summary>
/// A procedural animation: poses an element for a time t in seconds since its state began.
/// A looping clip sees t keep growing and wraps it itself.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, bool loop, Action<Element, float> pose)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pose);
        if (!(duration >= 0) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip lasts a finite, non-negative time.");
        Name = name;
        Duration = duration;
        Loop = loop;
        Pose = pose;
    }

    public string Name { get; }

    /// <summary>Seconds; a looping clip uses it only as its own period, if at all.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    public Action<Element, float> Pose { get; }
}
