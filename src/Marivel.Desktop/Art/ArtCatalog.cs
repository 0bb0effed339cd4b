using Marivel.Desktop.Art.Families;
using Marivel.Ui;

namespace Marivel.Desktop.Art;

/// <summary>
/// Every family of pictures the game draws. Together they draw exactly the paths of
/// <see cref="PicturePaths"/>, each path by one family.
/// </summary>
public static class ArtCatalog
{
    public static IReadOnlyList<IArtFamily> All { get; } =
    [
        new BoardArt(),
        new ThemeArt(),
        new PawnArt(),
        new BadgeArt(),
        new PortraitArt(),
        new AvatarArt(),
        new DiceArt(),
        new IconArt(),
        new MenuArt(),
        new GoldenDiceArt(),
        new SnakesArt(),
        new WheelArt(),
        new SymbolArt(),
        new ChatArt(),
        new StickerArt(),
    ];

    /// <summary>The family that answers a path, or null when the path has no picture.</summary>
    public static IArtFamily? FamilyOf(string path) => PicturePaths.Contains(path) ? All.FirstOrDefault(f => f.SizeOf(path) is not null) : null;
}
