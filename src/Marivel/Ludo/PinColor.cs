namespace Marivel.Ludo;

/// <summary>The pass-and-play colour choice (not the order of the colour indices).</summary>
public enum PinColor
{
    Red = 0,
    Green = 1,
    Yellow = 2,
    Blue = 3,
}
