using System.Numerics;

namespace Marivel;

/// <summary>
/// The portrait canvas every screen of the game is laid out on, in reference pixels; the
/// host scales it to its window.
/// </summary>
public static class ReferenceCanvas
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static Vector2 Size => new(Width, Height);
}
