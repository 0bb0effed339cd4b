namespace Marivel.Desktop.Art.Families;

/// <summary>The dice skins ("DiceMainFace1" to "16", "DiceFaces1/0" to "DiceFaces16/5") and the plain dice faces "DiceSides/0" to "5".</summary>
public sealed class DiceArt : IArtFamily
{
    public string Name => "dice";

    public IReadOnlyList<string> Paths { get; } = [];

    public (int Width, int Height)? SizeOf(string path) => null;

    public void Draw(string path, ArtPainter painter)
    {
    }
}
