/*
 * Tests the player's profile: its figures, its closing paths and the avatar gallery opened from
 * it. Each test starts at the menu through AtMenu, prepares saved data either before or after
 * that, and moves between panels by clicks or the back key. The gallery sits on top of the profile
 * and returns to it, and the profile returns to the mode selection. Wins and games played are the
 * source of the win rate and rank, which are worked out again when the profile opens or the
 * balance is refreshed.
 */
using Marivel.Core;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;
using static Marivel.Tests.Menu.MenuFixture;

namespace Marivel.Tests.Menu;

public class UserProfileTests
{
    /// <summary>
    /// Rates are rounded to whole percents: 7 of 9 is 77.8 and shows 78, while 1 of 8 is exactly
    /// 12.5 and shows 12, so a half does not simply go up. No games played gives 0% rather than a
    /// division by zero. Rank follows wins alone: 4 wins are still rank 1, 5 and 7 are rank 2, and
    /// 9 are rank 3.
    /// </summary>
    [Theory]
    [InlineData(7, 9, "78%", 2)]
    [InlineData(1, 8, "12%", 1)]
    [InlineData(0, 0, "0%", 1)]
    [InlineData(3, 5, "60%", 1)]
    [InlineData(4, 6, "67%", 1)]
    [InlineData(5, 9, "56%", 2)]
    [InlineData(9, 12, "75%", 3)]
    public void The_menu_picture_opens_the_profile_with_the_win_rate_and_the_rank_from_the_wins(int won, int played, string rate, int rank)
    {
        GameHarness game = AtMenu(d =>
        {
            d.SetInt(Keys.GamesWon, won);
            d.SetInt(Keys.GamesPlayed, played);
            d.SetInt(Keys.TotalCoins, 1_500_000);
            d.SetInt(Keys.Coins, 2500);
        });
        game.Click("openprofilepanel");

        Assert.True(game.IsShown("UserProfilePanel"));
        Assert.False(game.IsShown("Modeselectpanel"));
        Assert.Equal(rate, game.TextOf("WinRate"));
        Assert.Equal(rank.ToString(), game.TextOf("Rank"));
        // Opening the profile also writes the rank to the saved data, so it is more than a label.
        Assert.Equal(rank, game.Data.GetInt(Keys.Rank));
        Assert.Equal(played.ToString(), game.TextOf("GamesPlayed"));
        Assert.Equal(won.ToString(), game.TextOf("GamesWon"));
        Assert.Equal("1.5M", game.TextOf("TotalCoins"));
        Assert.Equal("2.5K", game.TextOf("CurrentMoney"));
        Assert.Equal("Ana", game.TextOf("MyName"));
    }

    [Fact]
    public void A_player_without_a_stored_name_is_shown_as_User_and_a_balance_refresh_redoes_the_figures()
    {
        GameHarness game = AtMenu();
        MenuOf(game).userprofile!.openprofilepanel();
        // The name is removed between two openings, so the second must read it afresh instead of
        // keeping the text of the first.
        game.Data.DeleteKey(Keys.PlayerName);
        MenuOf(game).userprofile!.openprofilepanel();
        Assert.Equal("User", game.TextOf("MyName"));

        game.Data.SetInt(Keys.GamesWon, 9);
        game.Data.SetInt(Keys.GamesPlayed, 10);
        // The profile is still open, and UpdateCoins alone must bring its figures up to date: 9 of
        // 10 gives 90%, and nine wins give rank 3.
        MenuOf(game).UpdateCoins();
        Assert.Equal("90%", game.TextOf("WinRate"));
        Assert.Equal(3, game.Data.GetInt(Keys.Rank));
    }

    [Fact]
    public void The_profile_and_its_avatar_gallery_close_by_button_and_by_back_key()
    {
        GameHarness game = AtMenu();
        game.Click("openprofilepanel");
        game.Click("OpenAvatarPanel");
        Assert.True(game.IsShown("AvatarPanel"));
        Assert.False(game.IsShown("UserProfilePanel"));

        // Back closes one layer at a time, so the first press uncovers the profile and not the
        // mode selection.
        game.Back();
        Assert.False(game.IsShown("AvatarPanel"));
        Assert.True(game.IsShown("UserProfilePanel"));
        game.Click("OpenAvatarPanel");
        game.Click("ClosePanel:AvatarPanel");
        Assert.True(game.IsShown("UserProfilePanel"));

        game.Back();
        Assert.True(game.IsShown("Modeselectpanel"));
        game.Click("openprofilepanel");
        game.Click("ClosePanel:UserProfilePanel");
        Assert.True(game.IsShown("Modeselectpanel"));
        Assert.False(game.IsShown("UserProfilePanel"));
    }

    [Fact]
    public void An_avatar_applied_from_the_gallery_replaces_the_photo_everywhere_and_returns_to_the_profile()
    {
        // A 4 by 4 picture at four bytes a pixel, written before the menu starts so that there is
        // a photo to replace.
        GameHarness game = AtMenu(before: g => g.Files.WriteAllBytes(PlayerPicture.PhotoFile, g.Codec.EncodePng(new(4, 4, new byte[64]))));
        Launcher menu = MenuOf(game);
        // Waits out both delays, so the photo is in place first and the later change to the avatar
        // is a real one.
        game.Advance(Launcher.AvatarsDelay + Launcher.PhotoDelay + 0.1f);
        Assert.Equal(PlayerPicture.PhotoPath, menu.MenuprofilePic!.Sprite);

        game.Click("openprofilepanel");
        game.Click("OpenAvatarPanel");
        // Ownership is granted directly, so the click wears the avatar instead of buying it.
        game.Data.MarkOwned("AvatarBuought7");
        game.Click("BuyAvatar:7");

        // The photo file has to go; if it stayed, a later start could load it over the chosen
        // avatar.
        Assert.False(game.Files.Exists(PlayerPicture.PhotoFile));
        Assert.Equal(7, game.Data.GetInt(Keys.AppliedAvatar));
        Assert.True(game.IsShown("UserProfilePanel"));
        Assert.False(game.IsShown("AvatarPanel"));
        Assert.All(new[] { menu.MenuprofilePic, menu.userprofilepic, menu.playerfinderpic }, slot => Assert.Equal("Avatars/7", slot!.Sprite));
    }

    [Fact]
    public void The_profiles_gallery_sells_an_avatar_not_yet_owned_at_its_shop_price_before_wearing_it()
    {
        GameHarness game = AtMenu(before: g => g.Data.SetInt(Keys.Gems, 25));
        game.Click("openprofilepanel");
        game.Click("OpenAvatarPanel");
        game.Click("BuyAvatar:7");
        // The avatar costs 20 gems, 25 down to 5. Buying does not put it on, which takes a second
        // click.
        Assert.Equal(5, game.Data.GetInt(Keys.Gems));
        Assert.True(game.Data.IsOwned("AvatarBuought7"));
        Assert.NotEqual(7, game.Data.GetInt(Keys.AppliedAvatar));

        // The remaining 5 gems do not buy avatar 8, and the refusal leaves both balance and
        // ownership untouched.
        game.Click("BuyAvatar:8");
        Assert.Equal(5, game.Data.GetInt(Keys.Gems));
        Assert.False(game.Data.IsOwned("AvatarBuought8"));

        game.Click("BuyAvatar:7");
        Assert.Equal(7, game.Data.GetInt(Keys.AppliedAvatar));
        Assert.True(game.IsShown("UserProfilePanel"));
    }
}
