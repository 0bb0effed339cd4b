using System.Numerics;

namespace Marivel.Engine.UI;

/// <summary>
/// How an emitter makes and moves its particles. Ranges pick a value per particle. Fixed
/// once made, so a live effect cannot change its look behind the emitter's back.
/// </summary>
public sealed class ParticleSettings
{
    public int MaxParticles { get; init; } = 200;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; init; } = 20f;

    /// <summary>Particles emitted at once when the emitter starts playing.</summary>
    public int Burst { get; init; }

    /// <summary>Seconds.</summary>
    public float LifetimeMin { get; init; } = 1f;

    public float LifetimeMax { get; init; } = 1.5f;

    /// <summary>Pixels per second.</summary>
    public float SpeedMin { get; init; } = 200f;

    public float SpeedMax { get; init; } = 400f;

    /// <summary>Degrees counter-clockwise from +x; 90 is straight up.</summary>
    public float Direction { get; init; } = 90f;

    /// <summary>The full width in degrees of the cone around <see cref="Direction"/>; 360 goes every way.</summary>
    public float Spread { get; init; } = 30f;

    /// <summary>Pixels per second squared in the element's local space (y up), so a fall is negative y.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>Width and height of the box around the pivot particles start in; zero is a point.</summary>
    public Vector2 EmitBox { get; init; }

    /// <summary>Width in pixels when born.</summary>
    public float SizeMin { get; init; } = 16f;

    public float SizeMax { get; init; } = 24f;

    /// <summary>The size at the end of life as a multiple of the size at birth.</summary>
    public float EndSizeFactor { get; init; } = 1f;

    /// <summary>Each particle takes one of these; empty means white.</summary>
    public IReadOnlyList<Rgba> Colors { get; init; } = [Rgba.White];

    public bool FadeOut { get; init; } = true;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float RotationSpeedMin { get; init; }

    public float RotationSpeedMax { get; init; }

    /// <summary>Start each particle at a random turn instead of upright.</summary>
    public bool RandomStartRotation { get; init; }

    /// <summary>A picture path; null draws <see cref="Shape"/>.</summary>
    public string? Sprite { get; init; }

    public ParticleShape Shape { get; init; } = ParticleShape.Dot;

    /// <summary>Emit until stopped; otherwise emit for <see cref="Duration"/> seconds.</summary>
    public bool Loop { get; init; } = true;

    public float Duration { get; init; } = 1f;
}
