using Marivel.Core;
using Marivel.Ui;

namespace Marivel.Shop;

/// <summary>
/// One of the five kinds the shop sells with the same mechanism: where its applied index
/// and ownership markers live, its prices and pictures, and the names of its buttons.
/// </summary>
public sealed record ShopCategory(
    int Panel,
    string Name,
    string Title,
    string AppliedKey,
    Func<int, string> OwnershipKey,
    int First,
    int Count,
    IReadOnlyList<int> Prices,
    string SelectOperation,
    string BuyOperation,
    string ApplyOperation,
    string AppliedToast)
{
    public static readonly ShopCategory Themes = new(0, "Theme", "Themes", Keys.BgNum, Keys.BgBuought, 0, PicturePaths.ThemeCount, ShopPrices.Standard,
        "ThemesSelectBtnPressed", "BuyTheme", "ApplyTheme", "Theme Applied !!!");

    public static readonly ShopCategory Boards = new(1, "Board", "Boards", Keys.BoardNum, Keys.BoardBuought, 0, PicturePaths.BoardCount, ShopPrices.Standard,
        "BoardsSelectBtnPressed", "BuyBoard", "AppleBoard", "Board Applied !!!");

    public static readonly ShopCategory Pawns = new(2, "Pawn", "Pawns", Keys.PawnNum, Keys.PawnBuought, 0, PicturePaths.PawnDesigns, ShopPrices.Standard,
        "PawnSelectBtnPressed", "Buypawn", "ApplyPawn", "Pawn Applied !!!");

    public static readonly ShopCategory Badges = new(3, "Badge", "Badges", Keys.BadgeNum, Keys.BadgeBuought, 0, PicturePaths.BadgeCount, ShopPrices.Standard,
        "BadgeSelectBtnPressed", "BuyBadge", "AppleBadge", "Badge Applied !!!");

    public static readonly ShopCategory Dice = new(4, "Dice", "Dice", Keys.DiceNum, Keys.DiceBuought, 1, PicturePaths.DiceSkinCount, ShopPrices.Dice,
        "DiceSelectBtnPressed", "BuyDice", "ApplyDice", "Dice Applied !!!");

    /// <summary>In the order of the shop's category panels.</summary>
    public static IReadOnlyList<ShopCategory> All { get; } = [Themes, Boards, Pawns, Badges, Dice];

    public int Last => First + Count - 1;

    public bool Holds(int index) => index >= First && index <= Last;

    /// <summary>The pictures that show an item: a pawn set is its design in the four colours.</summary>
    public IReadOnlyList<string> Pictures(int index) => Panel switch
    {
        0 => [PicturePaths.Theme(index)],
        1 => [PicturePaths.Board(index)],
        2 => [.. Enumerable.Range(0, PicturePaths.PawnColours).Select(c => PicturePaths.Pawn(index, c))],
        3 => [PicturePaths.Badge(index)],
        _ => [PicturePaths.DiceRestingFace(index)],
    };
}
