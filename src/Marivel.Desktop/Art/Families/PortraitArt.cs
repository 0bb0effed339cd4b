namespace Marivel.Desktop.Art.Families;

/// <summary>The opponents' portraits "Profile_images/0" to "239" and the default picture "Profile_images/user".</summary>
public sealed class PortraitArt : IArtFamily
{
    public string Name => "portraits";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
