using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>The two finish panels of the match screen and what the end of a match writes on them.</summary>
public sealed class FinishPanels
{
    // Where the result and the other side sit on both cards.
    public static readonly Vector2 BigPortraitAt = new(0, 250);
    public const float BigPortrait = 250;
    public static readonly Vector2 BigNameAt = new(0, 80);
    public const float BigNameSize = 60;
    public static readonly Vector2 SmallPortraitAt = new(-230, -230);
    public const float SmallPortrait = 130;
    public static readonly Vector2 SmallNameAt = new(80, -230);
    public static readonly Vector2 SmallNameUnderCaptionAt = new(80, -250);
    public const float SmallNameSize = 40;
    public static readonly Vector2 PotAt = new(0, -85);
    public static readonly Vector2 PotBesideWinnerAt = new(10, -305);
    public const float PotBesideWinnerScale = 0.6f;

    public required Element FinishPanelOnline { get; init; }
    public required Image WinnerImageonline { get; init; }
    public required Text WinnerNameonline { get; init; }
    public required Text WinnerBetCoinsonline { get; init; }
    public required Text WinstatusOnline { get; init; }
    public required Image LooserImageonline { get; init; }
    public required Text LooserNameonline { get; init; }

    /// <summary>The online card's coin and pot, and the caption over the other side.</summary>
    public required Element PotRow { get; init; }
    public required Text WinnerCaptionOnline { get; init; }

    public required Element FinishPanelOffline { get; init; }
    public required Image WinnerImageOffline { get; init; }
    public required Text WinnerNameOffline { get; init; }
    public required Image LooserImageOffline { get; init; }
    public required Text LooserNameOffline { get; init; }
    public required Image StatusImageOffline { get; init; }
    public required Text WinstatusOffline { get; init; }

    /// <summary>The computer match's prize, under the result where the player looks.</summary>
    public required Element PrizeRowOffline { get; init; }
    public required Text PrizeOffline { get; init; }
    public required Text WinnerCaptionOffline { get; init; }

    /// <summary>The coins and gems over the finish panels, where the prize's coins fly.</summary>
    public required Element FinishWallet { get; init; }

    public required Element TopWinImage { get; init; }
    public required Element TopLoseImage { get; init; }
    public required Text OnlineCoinText { get; init; }
    public required Text OnlineGemsText { get; init; }

    /// <summary>The prize shown on the offline card, or none.</summary>
    public void ShowOfflinePrize(string? prize)
    {
        PrizeRowOffline.SetActive(prize is not null);
        PrizeOffline.Value = prize ?? "";
    }

    /// <summary>
    /// The result reads as the player's own: on a win the winner's picture and name lead with
    /// the status under them; on a loss the player's own do, and the winner moves to the
    /// small row under a caption, so "You Lose" never sits under the winner.
    /// </summary>
    public void Arrange(bool playerLost)
    {
        (Image leadPicture, Text leadName, Image otherPicture, Text otherName) = playerLost
            ? (LooserImageOffline, LooserNameOffline, WinnerImageOffline, WinnerNameOffline)
            : (WinnerImageOffline, WinnerNameOffline, LooserImageOffline, LooserNameOffline);
        Lead(leadPicture, leadName);
        Other(otherPicture, otherName, WinnerCaptionOffline, playerLost);

        (leadPicture, leadName, otherPicture, otherName) = playerLost
            ? (LooserImageonline, LooserNameonline, WinnerImageonline, WinnerNameonline)
            : (WinnerImageonline, WinnerNameonline, LooserImageonline, LooserNameonline);
        Lead(leadPicture, leadName);
        Other(otherPicture, otherName, WinnerCaptionOnline, playerLost);
        // The pot went to the winner: on a loss it stands beside them, not under the player.
        PotRow.AnchoredPosition = playerLost ? PotBesideWinnerAt : PotAt;
        PotRow.Scale = new Vector2(playerLost ? PotBesideWinnerScale : 1f);
    }

    private static void Lead(Image picture, Text name)
    {
        Place(picture, BigPortraitAt, BigPortrait);
        name.Element.AnchoredPosition = BigNameAt;
        name.Element.Size = new Vector2(560, BigNameSize * 1.4f);
        name.FontSize = BigNameSize;
        name.MinFontSize = BigNameSize * 0.55f;
        name.Alignment = TextAlign.Center;
    }

    private static void Other(Image picture, Text name, Text caption, bool captioned)
    {
        Place(picture, SmallPortraitAt, SmallPortrait);
        name.Element.AnchoredPosition = captioned ? SmallNameUnderCaptionAt : SmallNameAt;
        name.Element.Size = new Vector2(420, SmallNameSize * 1.4f);
        name.FontSize = SmallNameSize;
        name.MinFontSize = SmallNameSize * 0.55f;
        name.Alignment = TextAlign.Left;
        caption.Element.SetActive(captioned);
    }

    // A portrait and its round frame, moved and sized together.
    private static void Place(Image picture, Vector2 at, float size)
    {
        Element frame = picture.Element.Parent!;
        frame.AnchoredPosition = at;
        frame.Size = new Vector2(size + 16);
        picture.Element.Size = new Vector2(size);
    }
}
