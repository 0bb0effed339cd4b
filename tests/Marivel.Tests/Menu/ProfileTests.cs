/*
 * Checks which stored values Profile.LogOut clears and which it leaves, and the toast shown for
 * controls that are not built yet.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class ProfileTests
{
    [Fact]
    public void Logging_out_forgets_the_player_and_keeps_what_they_own()
    {
        var game = new GameHarness();
        game.Data.SetString(Keys.PlayerName, "Ada");
        game.Data.SetInt(Keys.AppliedAvatar, 4);
        game.Data.SetInt(Keys.Coins, 12_345);
        game.Data.SetInt(Keys.GamesWon, 7);
        // The content does not matter, only that a photo file exists to be deleted.
        game.Files.WriteAllBytes(PlayerPicture.PhotoFile, [1, 2, 3]);

        Profile.LogOut(game.Run);

        Assert.False(game.Data.HasKey(Keys.PlayerName));
        // The avatar key is set to -1 rather than removed, unlike the name.
        Assert.Equal(-1, game.Data.GetInt(Keys.AppliedAvatar));
        Assert.False(game.Files.Exists(PlayerPicture.PhotoFile));
        Assert.Equal(12_345, game.Data.GetInt(Keys.Coins));
        Assert.Equal(7, game.Data.GetInt(Keys.GamesWon));
        // With neither an avatar nor a photo left, the path falls back to the default user
        // picture.
        Assert.Equal("Profile_images/user", game.Run.PlayerPicturePath());
    }

    [Fact]
    public void Controls_not_built_yet_say_so_in_the_middle_for_two_seconds()
    {
        var game = new GameHarness();
        Profile.ShowComingSoonToast(game.Run);
        Assert.Equal(new ToastRecord("Coming Soon!", false, ToastPosition.Middle, 2f), game.Toasts[^1]);
    }
}
