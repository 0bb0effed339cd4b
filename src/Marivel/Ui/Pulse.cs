/*
 * While the element is enabled, a sequence rewrites its scale every frame from the time elapsed,
 * and disabling sets it back to one.
 */
using System.Numerics;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Ui;

/// <summary>Breathes its element's scale while it is shown, to draw the eye.</summary>
public sealed class Pulse : Behaviour
{
    public float Amount { get; init; } = 0.12f;
    public float Seconds { get; init; } = 0.8f;

    protected override void OnEnable() => Element.Run(Breathe());

    protected override void OnDisable() => Element.Scale = Vector2.One;

    private IEnumerator<Wait> Breathe()
    {
        float t = 0;
        while (true)
        {
            yield return Wait.NextFrame;
            t += Stage.Clock.DeltaTime;
            // With the defaults the scale starts at 1, peaks at 1.12 after 0.4 seconds and is back
            // at 1 after 0.8.
            float s = 1f + (Amount * 0.5f * (1 - MathF.Cos(t / Seconds * MathF.Tau)));
            Element.Scale = new Vector2(s);
        }
    }
}
