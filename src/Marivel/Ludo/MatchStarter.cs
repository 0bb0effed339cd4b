/*
 * Writes a match's settings to the shared ads object, the choices and the saved data, then loads
 * the match scene. Start calls Prepare first because OfflineGameController copies those settings
 * as its match starts.
 */
using Marivel.Ads;
using Marivel.Core;

namespace Marivel.Ludo;

/// <summary>
/// Sets up a match from fresh settings and opens the match screen: what the menus do
/// on the way into a match, short of taking an entry fee.
/// </summary>
public static class MatchStarter
{
    public const int DefaultStake = 500;
    public const int OpponentProfiles = 240;
    public const int OpponentBadges = 26;

    public static void Prepare(GameRun run, MatchKind kind, int sides = 2, bool quick = false, int stake = DefaultStake)
    {
        ArgumentNullException.ThrowIfNull(run);
        // Pass-and-play skips this check, so only it can have 3 or 4 sides.
        if (kind != MatchKind.PassAndPlay && sides != 2)
            throw new ArgumentException("Matches against the computer and online matches have two sides.", nameof(sides));
        if (sides is < 2 or > 4)
            throw new ArgumentOutOfRangeException(nameof(sides), "A match has 2 to 4 sides.");
        AdsManager ads = AdsManager.Create(run);
        ads.ResetMatchSettings();
        ads.playercount = sides;
        // Online matches set this too: OfflineGameController.Kind tests isbot first and would
        // otherwise report pass-and-play.
        ads.isbot = kind != MatchKind.PassAndPlay;
        ads.isOnlinneMode = kind == MatchKind.Online;
        run.Shared<LudoChoices>().mode = quick ? Mode.Quick : Mode.Classic;
        if (kind == MatchKind.Online)
        {
            ads.betamount = stake;
            run.Data.SetInt(Keys.BetAmount, stake);
            // The upper bound is exclusive, as in the dice's Range(1, 7), so this draws 0 to 239.
            run.Data.SetInt(Keys.OnlinePlayerNum, run.Platform.Random.Range(0, OpponentProfiles));
            run.Data.SetInt(Keys.badgeOther, run.Platform.Random.Range(0, OpponentBadges));
        }
    }

    public static void Start(GameRun run, MatchKind kind, int sides = 2, bool quick = false, int stake = DefaultStake)
    {
        Prepare(run, kind, sides, quick, stake);
        run.Stage.Scenes.Load(Scenes.GameOffline);
    }
}
