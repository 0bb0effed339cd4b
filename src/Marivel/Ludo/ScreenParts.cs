using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>The parts of the match screen its controller dresses when the match starts.</summary>
public sealed record ScreenParts(
    Image BoardImage,
    Image BgImage,
    Image MyProfie,
    Image[][] PawnImages,
    Image MyBadge,
    Image OtherBadge,
    Element BetPanel,
    Text BetText,
    Element MyRankPanel,
    Element OtherRankPanel,
    Text MyRankText,
    Text OtherRankText,
    Element? RerollButton = null,
    SeatColours? Seats = null);
