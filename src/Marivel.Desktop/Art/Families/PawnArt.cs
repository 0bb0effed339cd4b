namespace Marivel.Desktop.Art.Families;

/// <summary>The pawn designs "Pawns/{design}/{colour}".</summary>
public sealed class PawnArt : IArtFamily
{
    public string Name => "pawns";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
