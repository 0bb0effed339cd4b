namespace Marivel.Desktop.Art.Families;

/// <summary>The Ludo boards "shop/Boards/Boards/0" to "11".</summary>
public sealed class BoardArt : IArtFamily
{
    public string Name => "boards";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
