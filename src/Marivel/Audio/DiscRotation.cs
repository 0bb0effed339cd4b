using Marivel.Engine.UI;

namespace Marivel.Audio;

/// <summary>Turns its element: <see cref="speed"/> 2 spins (two degrees a sixtieth of a second), 0 holds it still.</summary>
public sealed class DiscRotation : Behaviour
{
    public const float Spinning = 2f;
    public const float Still = 0f;

    // The record turns in steps of this many degrees (ten a second at full speed): a small
    // picture reads as turning all the same, and an idle menu is drawn a sixth as often.
    public const float StepDegrees = 12f;

    private float pending;

    public float speed { get; set; }

    public bool IsSpinning => speed != 0;

    protected override void Update()
    {
        if (speed == 0)
            return;
        pending += speed * 60f * Stage.Clock.DeltaTime;
        if (pending < StepDegrees)
            return;
        float turn = MathF.Floor(pending / StepDegrees) * StepDegrees;
        pending -= turn;
        Element.Rotation = (Element.Rotation - turn) % 360f;
    }
}
