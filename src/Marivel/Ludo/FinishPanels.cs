using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>The two finish panels of the match screen and what the end of a match writes on them.</summary>
public sealed class FinishPanels
{
    public required Element FinishPanelOnline { get; init; }
    public required Image WinnerImageonline { get; init; }
    public required Text WinnerNameonline { get; init; }
    public required Text WinnerBetCoinsonline { get; init; }
    public required Text WinstatusOnline { get; init; }
    public required Image LooserImageonline { get; init; }
    public required Text LooserNameonline { get; init; }

    public required Element FinishPanelOffline { get; init; }
    public required Image WinnerImageOffline { get; init; }
    public required Text WinnerNameOffline { get; init; }
    public required Image LooserImageOffline { get; init; }
    public required Text LooserNameOffline { get; init; }
    public required Image StatusImageOffline { get; init; }
    public required Text WinstatusOffline { get; init; }

    /// <summary>The coins and gems over the finish panels, where the prize's coins fly.</summary>
    public required Element FinishWallet { get; init; }

    public required Element TopWinImage { get; init; }
    public required Element TopLoseImage { get; init; }
    public required Text OnlineCoinText { get; init; }
    public required Text OnlineGemsText { get; init; }
}
