/*
 * Hides the dice and raises the cover when enabled, then a timed sequence undoes both.
 */
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>The cover over a game screen for its first two seconds, then an interstitial.</summary>
public sealed class LoadingPanel : Behaviour
{
    public const float CoverSeconds = 2f;

    public required GameRun Run { get; init; }
    public Element? dice { get; init; }
    public required Element loadingPanel { get; init; }

    protected override void OnEnable()
    {
        dice?.SetActive(false);
        loadingPanel.SetActive(true);
        Element.Run(Lift());
    }

    private IEnumerator<Wait> Lift()
    {
        yield return Wait.Seconds(CoverSeconds);
        loadingPanel.SetActive(false);
        dice?.SetActive(true);
        // Asked for only after the cover is gone and the dice is back; without an ads manager the
        // step is skipped.
        Run.AdsManager?.Showinterstitial();
    }
}
