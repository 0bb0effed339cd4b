using System.Numerics;

namespace Marivel.Engine.UI;

/// <summary>One living particle, in its emitter element's local space (pixels, y up, origin at the pivot).</summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels per second.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>Seconds lived so far.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Width in pixels when born.</summary>
    public float StartSize { get; internal set; }

    /// <summary>Width in pixels now.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float RotationSpeed { get; internal set; }

    public Rgba Color { get; internal set; }

    /// <summary>The fade on top of the colour's own alpha: 1 when born, 0 at the end if it fades out.</summary>
    public float Opacity { get; internal set; }

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
