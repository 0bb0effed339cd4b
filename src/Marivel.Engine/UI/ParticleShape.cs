namespace Marivel.Engine.UI;

/// <summary>What a particle without a sprite looks like.</summary>
public enum ParticleShape
{
    Dot,
    RoundedSquare,
}
