using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Ludo;

namespace Marivel.Menu;

/// <summary>The player's identity on this machine: the toast for what is not built, and log-out.</summary>
public static class Profile
{
    public const string ComingSoon = "Coming Soon!";
    public const float ComingSoonSeconds = 2f;

    public static void ShowComingSoonToast(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        run.Stage.Toasts.Show(ComingSoon, ComingSoonSeconds, ToastPosition.Middle);
    }

    /// <summary>
    /// Forgets who is playing (photo, name, avatar) and keeps everything they own: the
    /// balances, statistics and items stay. The menu then starts over at the login.
    /// </summary>
    public static void LogOut(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.Platform.DataFolder.Exists(PlayerPicture.PhotoFile))
            run.Platform.DataFolder.Delete(PlayerPicture.PhotoFile);
        run.Data.DeleteKey(Keys.PlayerName);
        run.Data.SetInt(Keys.AppliedAvatar, -1);
    }
}
