using Marivel.Engine.UI;

namespace Marivel.Ads;

/// <summary>
/// The long-lived manager that survives every change of screen. Besides advertising it
/// carries the settings of the current Ludo match from the menus to the match screen.
/// One per run: the first one created is kept, later ones are destroyed.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance => GameRun.CurrentOrNull?.AdsManager;

    // Match settings.
    public int playercount { get; set; } = 2;
    public bool isbot { get; set; }
    public int botSelectedNum { get; set; } = 1;
    public bool isOnlinneMode { get; set; }
    public bool RewardGiven { get; set; }
    public bool GameFinished { get; set; }
    public int betamount { get; set; }

    /// <summary>Creates the run's manager on an element kept across screens, or returns the one there is.</summary>
    public static AdsManager Create(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.AdsManager is { } existing)
            return existing;
        var holder = new Element("AdsManager");
        run.Stage.Root.Add(holder);
        run.Stage.Scenes.KeepAcrossScenes(holder);
        var manager = holder.Add(new AdsManager());
        run.AdsManager = manager;
        return manager;
    }

    /// <summary>Back to the settings a fresh start would have.</summary>
    public void ResetMatchSettings()
    {
        playercount = 2;
        isbot = false;
        botSelectedNum = 1;
        isOnlinneMode = false;
        RewardGiven = false;
        GameFinished = false;
        betamount = 0;
    }
}
