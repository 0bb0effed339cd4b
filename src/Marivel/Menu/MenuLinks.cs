using Marivel.Core;
using Marivel.Engine.Services;

namespace Marivel.Menu;

/// <summary>The menu's rating and link buttons; each opens the player's browser.</summary>
public static class MenuLinks
{
    public const string NoInternet = "Sorry! Check Internet Connection";
    public const string NotOpened = "The page could not be opened. Its address was copied to the clipboard.";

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

    /// <summary>The maker's page in the store: path store/apps/dev, query key id.</summary>
    public static string DeveloperPage(string storeAddress, string developerId)
    {
        ArgumentNullException.ThrowIfNull(storeAddress);
        ArgumentNullException.ThrowIfNull(developerId);
        // The store writes a space in the maker's name as '+': it stays one, a space
        // becomes one, and everything else is escaped.
        string id = string.Join('+', developerId.Split(['+', ' ']).Select(Uri.EscapeDataString));
        return storeAddress.TrimEnd('/') + "/store/apps/dev?id=" + id;
    }

    private static bool Open(GameRun run, string address)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.Platform.Reachability.InternetReachability == Reachability.NotReachable)
        {
            run.Platform.Vibration.Refuse();
            run.Stage.Toasts.ShowLong(NoInternet);
            return false;
        }
        bool opened = run.Platform.Links.Open(address, () => run.Stage.MainThread.Post(() => NotOpenedHere(run, address)));
        // A refused address is only logged: it is not one to hand to the player either.
        if (!opened && WebAddress.TryParse(address, out _))
            NotOpenedHere(run, address);
        return opened;
    }

    private static void NotOpenedHere(GameRun run, string address)
    {
        run.Platform.Share.Copy(address);
        run.Stage.Toasts.ShowLong(NotOpened);
    }
}
