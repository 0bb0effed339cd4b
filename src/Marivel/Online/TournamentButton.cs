using System.Globalization;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// A tournament tile: its prize and entry fee, and a made-up count of players that is
/// drawn again every 10 s while the tile is in sight.
/// </summary>
public sealed class TournamentButton : Behaviour
{
    public const float PlayersSeconds = 10f;
    public const string ComingSoon = "Coming Soon!!!";
    public const float ComingSoonSeconds = 2f;

    public required GameRun Run { get; init; }
    public required int TotalPrize { get; init; }
    public required int MinPlayers { get; init; }
    public required int MaxPlayrs { get; init; }

    public required Text Prize { get; init; }
    public required Text Players { get; init; }
    public required Text EntryFees { get; init; }

    /// <summary>Eight players pay in; whole coins only.</summary>
    public static int EntryFeeOf(int totalPrize) => totalPrize / 8;

    /// <summary>Three quarters of the eight fees go to the winner.</summary>
    public static int PrizeOf(int totalPrize) => EntryFeeOf(totalPrize) * 6;

    protected override void Start()
    {
        Prize.Value = PrizeOf(TotalPrize).ToString("n0", CultureInfo.CurrentCulture);
        EntryFees.Value = EntryFeeOf(TotalPrize).ToString("n0", CultureInfo.CurrentCulture);
    }

    // The count keeps moving only while it can be seen; shown again, it starts with a fresh draw.
    protected override void OnEnable() => Element.Run(RandomPlayersOnlineText());

    public IEnumerator<Wait> RandomPlayersOnlineText()
    {
        while (true)
        {
            Players.Value = Run.Platform.Random.Range(MinPlayers, MaxPlayrs).ToString(CultureInfo.CurrentCulture);
            yield return Wait.Seconds(PlayersSeconds);
        }
    }

    public void ComingSoonToast() => Run.Stage.Toasts.Show(ComingSoon, ComingSoonSeconds, ToastPosition.Middle);
}
