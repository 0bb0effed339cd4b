using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// A sticker's tile in the shop: the videos watched towards it out of its price, the
/// button that plays the next one, and the lock until the price is reached.
/// </summary>
public sealed class GifDetails : Behaviour
{
    public const string NoInternet = "Internet Not Connected!";
    public const string Achievement = "achievement_gif_starter";

    public required GameRun Run { get; init; }
    public required int GifNum { get; init; }

    /// <summary>The completed videos that unlock the sticker.</summary>
    public required int Price { get; init; }

    public required Text ProgressText { get; init; }

    /// <summary>The progress and the watch button, which go once the sticker is unlocked.</summary>
    public required Element WatchPart { get; init; }

    public required Element LockOverlay { get; init; }

    /// <summary>Takes the watch part's place once the sticker is the player's (may be absent).</summary>
    public Element? UnlockedMark { get; init; }

    /// <summary>Reports a games-service achievement by name.</summary>
    public required Action<string> ReportAchievement { get; init; }

    public int CurrentWatchedVideos { get; private set; }

    public bool Unlocked => Run.Data.GetInt(Keys.GifNumUnlocked(GifNum)) == 1;

    protected override void OnEnable() => Draw();

    public void Draw()
    {
        CurrentWatchedVideos = Run.Data.GetInt(Keys.GifNumWatchVideo(GifNum));
        ProgressText.Value = CurrentWatchedVideos.ToString(CultureInfo.InvariantCulture) + "/" + Price.ToString(CultureInfo.InvariantCulture);
        bool unlocked = Unlocked;
        WatchPart.SetActive(!unlocked);
        LockOverlay.SetActive(!unlocked);
        UnlockedMark?.SetActive(unlocked);
    }

    public void WatchVideoNow()
    {
        if (Run.Platform.Reachability.InternetReachability == Reachability.NotReachable)
        {
            Run.Stage.Toasts.ShowLong(NoInternet);
            Run.Platform.Vibration.Refuse();
            return;
        }
        if (Unlocked)
            return;
        Run.AdsManager?.ShowRewarded(succss, Failure, Failure, Failure);
    }

    /// <summary>A video watched to its end counts one towards the price.</summary>
    public void succss()
    {
        // Two videos asked for in a row may both finish; the second finds the sticker unlocked.
        if (Unlocked)
            return;
        CurrentWatchedVideos = Run.Data.GetInt(Keys.GifNumWatchVideo(GifNum)) + 1;
        Run.Data.SetInt(Keys.GifNumWatchVideo(GifNum), CurrentWatchedVideos);
        if (CurrentWatchedVideos >= Price)
        {
            Run.Data.SetInt(Keys.GifNumUnlocked(GifNum), 1);
            ReportAchievement(Achievement);
        }
        Run.Platform.Vibration.Confirm();
        Draw();
    }

    /// <summary>Skipped, clicked or unknown: nothing counts.</summary>
    public void Failure() => Run.Platform.Vibration.Refuse();
}
