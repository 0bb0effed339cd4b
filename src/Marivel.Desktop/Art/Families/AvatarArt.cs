namespace Marivel.Desktop.Art.Families;

/// <summary>The built-in avatars "Avatars/0" onwards.</summary>
public sealed class AvatarArt : IArtFamily
{
    public string Name => "avatars";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
