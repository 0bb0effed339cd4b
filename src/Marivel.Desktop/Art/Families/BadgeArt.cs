namespace Marivel.Desktop.Art.Families;

/// <summary>The badges "shop/Badges/0" to "27".</summary>
public sealed class BadgeArt : IArtFamily
{
    public string Name => "badges";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
