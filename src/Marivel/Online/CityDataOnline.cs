using System.Globalization;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// One lobby tile (an entry-fee card): its pot, its entry fee, and a count of players
/// online that drifts up and down while the tile is shown.
/// </summary>
public sealed class CityDataOnline : Behaviour
{
    public const float FirstShowDelay = 0.1f;
    public const float DriftSeconds = 10f;
    public const int DriftMin = 240;
    public const int DriftMaxExclusive = 1200;

    public required GameRun Run { get; init; }

    public int MinimumPlayrs { get; init; }
    public int MaximumPlayrs { get; init; }

    /// <summary>The pot of the tile; the entry fee is half of it.</summary>
    public int price { get; init; }

    public Text? EntryFeeText { get; init; }
    public Text? OnlinePlayersText { get; init; }
    public Text? priceText { get; init; }

    /// <summary>Players online now; drawn the first time the tile is shown.</summary>
    public int? Count { get; private set; }

    protected override void OnEnable()
    {
        Count ??= Run.Platform.Random.Range(MinimumPlayrs, Math.Max(MinimumPlayrs + 1, MaximumPlayrs));
        if (priceText is not null)
            priceText.Value = price.ToString("n0", CultureInfo.CurrentCulture);
        if (EntryFeeText is not null)
            EntryFeeText.Value = "Entry Fee: " + (price / 2).ToString("n0", CultureInfo.CurrentCulture);
        Element.Run(Drift());
    }

    private IEnumerator<Wait> Drift()
    {
        yield return Wait.Seconds(FirstShowDelay);
        ShowCount();
        bool up = true;
        while (true)
        {
            yield return Wait.Seconds(DriftSeconds);
            int step = Run.Platform.Random.Range(DriftMin, DriftMaxExclusive);
            long next = (long)Count!.Value + (up ? step : -step);
            // A lobby never shows fewer players than its floor (nor wraps past the top).
            Count = (int)Math.Clamp(next, MinimumPlayrs, int.MaxValue);
            up = !up;
            ShowCount();
        }
    }

    private void ShowCount()
    {
        if (OnlinePlayersText is not null)
            OnlinePlayersText.Value = "Players Online: " + Count!.Value.ToString("n0", CultureInfo.CurrentCulture);
    }
}
