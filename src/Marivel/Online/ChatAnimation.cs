using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>A speech bubble that pops up with each message and hides itself three seconds after the latest.</summary>
public sealed class ChatAnimation : Behaviour
{
    public const string ShowScreen = "ShowScreen";
    public const float ShownSeconds = 3f;

    private SequenceHandle? hide;

    public required Animator animator { get; init; }

    /// <summary>Shows the bubble (again) and starts its three seconds over.</summary>
    public void Show()
    {
        Element.SetActive(true);
        animator.Play(ShowScreen);
        hide?.Stop();
        hide = Element.Run(Sequences.After(ShownSeconds, disable));
    }

    public void disable() => Element.SetActive(false);

    /// <summary>The bubble's pop: it swells past its size and settles.</summary>
    public static AnimationClip ShowScreenClip() =>
        new(ShowScreen, 0.25f, false, static (e, t) =>
        {
            float u = t / 0.25f;
            e.Scale = new System.Numerics.Vector2(u < 0.6f ? 0.4f + (u / 0.6f * 0.7f) : 1.1f - ((u - 0.6f) / 0.4f * 0.1f));
        });
}
