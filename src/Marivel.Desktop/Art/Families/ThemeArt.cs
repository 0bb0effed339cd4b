namespace Marivel.Desktop.Art.Families;

/// <summary>The full-screen backgrounds "shop/Themes/Selected/0" to "15".</summary>
public sealed class ThemeArt : IArtFamily
{
    public string Name => "themes";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
