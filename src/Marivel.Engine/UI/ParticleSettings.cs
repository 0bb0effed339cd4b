using System.Numerics;

namespace Marivel.Engine.UI;

/// <summary>How an emitter makes and moves its particles. Ranges pick a value per particle.</summary>
public sealed class ParticleSettings
{
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles emitted at once when the emitter starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds.</summary>
    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1.5f;

    /// <summary>Pixels per second.</summary>
    public float SpeedMin { get; set; } = 200f;

    public float SpeedMax { get; set; } = 400f;

    /// <summary>Degrees counter-clockwise from +x; 90 is straight up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width in degrees of the cone around <see cref="Direction"/>; 360 goes every way.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Pixels per second squared in the element's local space (y up), so a fall is negative y.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Width and height of the box around the pivot particles start in; zero is a point.</summary>
    public Vector2 EmitBox { get; set; }

    /// <summary>Width in pixels when born.</summary>
    public float SizeMin { get; set; } = 16f;

    public float SizeMax { get; set; } = 24f;

    /// <summary>The size at the end of life as a multiple of the size at birth.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Each particle takes one of these; empty means white.</summary>
    public IReadOnlyList<Rgba> Colors { get; set; } = [Rgba.White];

    public bool FadeOut { get; set; } = true;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float RotationSpeedMin { get; set; }

    public float RotationSpeedMax { get; set; }

    /// <summary>Start each particle at a random turn instead of upright.</summary>
    public bool RandomStartRotation { get; set; }

    /// <summary>A picture path; null draws <see cref="Shape"/>.</summary>
    public string? Sprite { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Dot;

    /// <summary>Emit until stopped; otherwise emit for <see cref="Duration"/> seconds.</summary>
    public bool Loop { get; set; } = true;

    public float Duration { get; set; } = 1f;
}
