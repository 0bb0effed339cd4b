using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>
/// The menu's side of the games service: the sign-in each time the menu shows (with one
/// second try), the progress upload, the achievement reports of the shop, the stickers
/// and the wheel, the two screens, and the progress record after the run's first sign-in.
/// </summary>
public sealed class GamesServiceLink : Behaviour
{
    public const float UploadDelay = 3f;
    public const string NoInternet = "Internet Not connected :(";
    public const float ToastSeconds = 2f;

    public required GameRun Run { get; init; }

    /// <summary>The menu's balance refresh, for a progress record that wins.</summary>
    public required Action UpdateCoins { get; init; }

    private IGamesService Service => Run.Platform.GamesService;

    /// <summary>The menu is shown: ready the service and sign in.</summary>
    public void StartSignIn()
    {
        Service.Activate();
        Service.SignIn(ProcessAuthentication);
    }

    public void ProcessAuthentication(bool signedIn) => SignInPlayGames();

    /// <summary>Makes sure the player is signed in (a second try when not), then uploads 3 s later.</summary>
    public void SignInPlayGames()
    {
        if (Service.IsSignedIn)
        {
            SignedIn();
            return;
        }
        Service.SignIn(ok =>
        {
            if (ok)
                SignedIn();
        });
    }

    private void SignedIn()
    {
        Element.Run(Sequences.After(UploadDelay, UploadProgress));
        ProgressRecord.AfterSignIn(Run, UpdateCoins);
    }

    /// <summary>The score, then every achievement whose condition holds, in the table's order.</summary>
    public void UploadProgress()
    {
        if (!Service.IsSignedIn)
            return;
        PlayerData data = Run.Data;
        Service.SubmitScore(data.GetInt(Keys.TotalCoins), GamesServiceIds.leaderboard_high_scores, Ignore);
        foreach (string id in Earned(data))
            Service.ReportAchievement(id, 100, Ignore);
    }

    /// <summary>An achievement some part of the game earned just now.</summary>
    public void ReportAchievement(string id) => ReportAchievement(Run, id);

    /// <summary>The same from a screen without the menu (a sticker unlocked in a match, say).</summary>
    public static void ReportAchievement(GameRun run, string id)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.Platform.GamesService.IsSignedIn)
            run.Platform.GamesService.ReportAchievement(id, 100, Ignore);
    }

    /// <summary>The achievements the stored values earn, in the order the upload reports them.</summary>
    public static IReadOnlyList<string> Earned(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int won = data.GetInt(Keys.GamesWon);
        int total = data.GetInt(Keys.TotalCoins);
        int gems = data.GetInt(Keys.Gems);
        int rank = data.GetInt(Keys.Rank);
        (string Id, bool Holds)[] table =
        [
            (GamesServiceIds.achievement_first_victory, won >= 1),
            (GamesServiceIds.achievement_blaster, total >= 100000),
            (GamesServiceIds.achievement_gems_hustle, gems >= 20),
            (GamesServiceIds.achievement_rank_star, rank >= 20),
            (GamesServiceIds.achievement_theme_master, Owned(data, Keys.BgBuought, 16) >= 14),
            (GamesServiceIds.achievement_board_killer, Owned(data, Keys.BoardBuought, 12) >= 10),
            (GamesServiceIds.achievement_badge_collector, Owned(data, Keys.BadgeBuought, 28) >= 26),
            (GamesServiceIds.achievement_pins_king, Owned(data, Keys.PawnBuought, 22) >= 20),
            (GamesServiceIds.achievement_dice_star, Owned(data, Keys.DiceBuought, 17) >= 15),
            (GamesServiceIds.achievement_bomber, total >= 5000000),
            (GamesServiceIds.achievement_gems_killer, gems >= 100),
            (GamesServiceIds.achievement_rank_beast, rank >= 100),
            (GamesServiceIds.achievement_king_of_coins, total >= 200000000),
        ];
        return [.. table.Where(t => t.Holds).Select(t => t.Id)];
    }

    // Items 0 to count-1 of a kind whose marker holds its own key.
    private static int Owned(PlayerData data, Func<int, string> key, int count)
    {
        int owned = 0;
        for (int i = 0; i < count; i++)
        {
            if (data.IsOwned(key(i)))
                owned++;
        }
        return owned;
    }

    // ---- the screens ----

    /// <summary>The main menu's achievements button: signs in first when needed, then opens the screen.</summary>
    public void ShowAchievement() => Show(Service.ShowAchievements, NoInternet, openAfterSignIn: true);

    public void ShowLeaderBoard() => Show(Service.ShowLeaderboard, NoInternet, openAfterSignIn: true);

    private void Show(Action open, string noInternet, bool openAfterSignIn) => Show(Run, open, noInternet, openAfterSignIn);

    /// <summary>Without the internet a toast; signed in the screen; else a sign-in first, and the screen after it when asked.</summary>
    internal static void Show(GameRun run, Action open, string noInternet, bool openAfterSignIn)
    {
        IGamesService service = run.Platform.GamesService;
        if (run.Platform.Reachability.InternetReachability == Reachability.NotReachable)
        {
            run.Stage.Toasts.Show(noInternet, ToastSeconds, ToastPosition.Middle);
            return;
        }
        if (service.IsSignedIn)
        {
            open();
            return;
        }
        service.SignIn(_ =>
        {
            if (openAfterSignIn)
                open();
        });
    }

    private static void Ignore(bool result)
    {
    }
}
