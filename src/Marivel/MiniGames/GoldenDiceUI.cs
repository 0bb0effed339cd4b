using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>The golden board's pawns and balance label: set out when the board opens and after every throw.</summary>
public sealed class GoldenDiceUI : Behaviour
{
    public const float RevealSeconds = 1f;
    public const string BalancePrefix = "Golden Dice: ";

    public required GameRun Run { get; init; }

    /// <summary>The pawns; the first one plays.</summary>
    public required IReadOnlyList<GoldenPawnMover> pawnsPlayer { get; init; }

    /// <summary>The golden dice balance.</summary>
    public required Text Noticification { get; init; }

    protected override void OnEnable()
    {
        PlaceFirstPawn();
        ShowBalance();
        GoldenDiceShared shared = Run.Shared<GoldenDiceShared>();
        shared.sp -= SetPlayersAgain;
        shared.sp += SetPlayersAgain;
        Element.Run(Reveal());
    }

    protected override void OnDisable() => Run.Shared<GoldenDiceShared>().sp -= SetPlayersAgain;

    /// <summary>After a throw: the new balance, and the first pawn back on the start point.</summary>
    public void SetPlayersAgain()
    {
        ShowBalance();
        PlaceFirstPawn();
        ShowFirstPawn();
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(RevealSeconds);
        // The first pawn is left standing rather than hidden and shown again: hiding it
        // would cut short a hop already under way.
        for (int i = 1; i < pawnsPlayer.Count; i++)
            pawnsPlayer[i].Element.SetActive(false);
        ShowFirstPawn();
    }

    /// <summary>Shows the golden dice balance as it is now (the die spent, or one granted).</summary>
    public void ShowBalance() =>
        Noticification.Value = BalancePrefix + Run.Data.GetInt(Keys.GoldenDice).ToString(CultureInfo.CurrentCulture);

    private void PlaceFirstPawn()
    {
        if (pawnsPlayer.Count == 0)
            return;
        GoldenPawnMover pawn = pawnsPlayer[0];
        pawn.Element.KillTweens();
        pawn.Element.AnchoredPosition = pawn.Path[0];
    }

    private void ShowFirstPawn()
    {
        if (pawnsPlayer.Count == 0)
            return;
        pawnsPlayer[0].Element.SetActive(true);
        pawnsPlayer[0].Look?.SetActive(true);
    }
}
