namespace Marivel.Engine.Services;

/// <summary>A decoded picture: four bytes a pixel, rows from the top.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels);
