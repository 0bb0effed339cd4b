using Marivel.Desktop.Art.Families;

namespace Marivel.Desktop.Art;

/// <summary>Every family of pictures the game draws.</summary>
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
    ];

    /// <summary>The family that answers a path, or null when the path has no picture.</summary>
    public static IArtFamily? FamilyOf(string path) => All.FirstOrDefault(f => f.SizeOf(path) is not null);
}
