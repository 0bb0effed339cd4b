using Marivel.Core;
using Marivel.Engine.Services;

namespace Marivel.Menu;

/// <summary>The menu's rating and link buttons; each opens the player's browser.</summary>
public static class MenuLinks
{
    public const string NoInternet = "Sorry! Check Internet Connection";

    public static void Rateus(GameRun run)
    {
        if (Open(run, run.Settings.StoreLink))
            run.Data.SetInt(Keys.Reviewdone, 1);
    }

    public static void Rateussimple(GameRun run) => Open(run, run.Settings.StoreLink);

    public static void dontratebutsave(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        run.Data.SetInt(Keys.Reviewdone, 1);
    }

    public static void TarnwickOpen(GameRun run) => Open(run, run.Settings.StoreLink);

    public static void PrivcyPolicy(GameRun run) => Open(run, run.Settings.PrivacyPolicyLink);

    public static void MoreGames(GameRun run) => Open(run, run.Settings.DeveloperLink);

    private static bool Open(GameRun run, string address)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.Platform.Reachability.InternetReachability == Reachability.NotReachable)
        {
            run.Platform.Vibration.Refuse();
            run.Stage.Toasts.ShowLong(NoInternet);
            return false;
        }
        return run.Platform.Links.Open(address);
    }
}
