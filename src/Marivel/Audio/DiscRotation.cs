using Marivel.Engine.UI;

namespace Marivel.Audio;

/// <summary>Turns its element: <see cref="speed"/> 2 spins (two degrees a sixtieth of a second), 0 holds it still.</summary>
public sealed class DiscRotation : Behaviour
{
    public const float Spinning = 2f;
    public const float Still = 0f;

    public float speed { get; set; }

    public bool IsSpinning => speed != 0;

    protected override void Update()
    {
        if (speed != 0)
            Element.Rotation = (Element.Rotation - (speed * 60f * Stage.Clock.DeltaTime)) % 360f;
    }
}
