using Marivel.Engine.UI;

namespace Marivel.Bench;

/// <summary>A per-frame behaviour that fades its element with game time.</summary>
internal sealed class Pulse(float phase) : Behaviour
{
    protected override void Update()
    {
        double t = Stage.Clock.Time + phase;
        Element.Alpha = 0.75f + (0.25f * MathF.Sin((float)t * 4f));
    }
}
