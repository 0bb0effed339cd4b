namespace Marivel.Desktop.Art;

/// <summary>
/// One family of pictures drawn by our own code (boards, portraits, dice…). A family
/// knows its paths and their sizes and draws one picture at a time. Its paths come from
/// the picture table <see cref="Marivel.Ui.PicturePaths"/>, which the game asks by too.
/// </summary>
public interface IArtFamily
{
    /// <summary>The family's name: its contact sheet in the gallery is named after it.</summary>
    string Name { get; }

    /// <summary>Every path the family answers, in a sensible order for its contact sheet.</summary>
    IReadOnlyList<string> Paths { get; }

    /// <summary>The picture's size in pixels, or null when the path is not this family's.</summary>
    (int Width, int Height)? SizeOf(string path);

    /// <summary>
    /// Draws the picture in a rectangle from (0, 0) to its size, y down, with Raylib and the
    /// painter's helpers. The same path must always give the same picture.
    /// </summary>
    void Draw(string path, ArtPainter painter);
}
