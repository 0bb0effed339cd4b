/*
 * Plays through the menu scene as a player would: login and name entry, the back key, the ways
 * into a match, rewards, logging out and pictures. Most tests begin with AtMenu, which starts a
 * GameHarness, moves simulated time past the splash and closes the advertisement through CloseAds.
 * Menu and Ads then give the scene's Launcher and the run's AdsManager for checks that the screen
 * alone cannot answer. Giving one harness's store to a new one plays a restart with the saved
 * data. Advance moves time by seconds and Frames by single frames, and many checks depend on
 * stopping just before or after a delay.
 */
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class LauncherTests
{
    /// <summary>A started game past the menu's splash, with the first arrival's advertisement closed.</summary>
    private static GameHarness AtMenu(Action<PlayerData>? setup = null, bool named = true, IRandomSource? random = null)
    {
        var game = new GameHarness(random: random);
        // Without a name the arrival ends at the login instead of the menu.
        if (named)
            game.Data.SetString(Keys.PlayerName, "Ana");
        // Runs before Start, so the first scenes already see these values. Tests that need an
        // exact balance set the coins again after the arrival.
        setup?.Invoke(game.Data);
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        CloseAds(game);
        return game;
    }

    /// <summary>
    /// Does nothing when no advertisement is up. The close button is locked at first, so frames are
    /// run until it can be clicked. The 600 rounds keep a stuck advertisement from hanging the
    /// test; the method then just returns, and the caller's next check has to notice.
    /// </summary>
    private static void CloseAds(GameHarness game)
    {
        for (int i = 0; i < 600 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }
    }

    /// <summary>
    /// Looks at the scene active at the moment of the call, so the Launcher has to be fetched while
    /// the menu is up, not once a match has loaded.
    /// </summary>
    private static Launcher Menu(GameHarness game) => game.Stage.Scenes.Active!.Root.Get<Launcher>()!;

    private static AdsManager Ads(GameHarness game) => game.Run.AdsManager!;

    [Fact]
    public void A_first_start_welcomes_then_asks_for_a_name_and_later_starts_go_straight_to_the_menu()
    {
        var game = new GameHarness().Start();
        game.Frames(10);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
        Assert.True(game.IsShown("splashscreen"));
        // Still inside the splash: the welcome is up, but the login must not be.
        game.Advance(3.5f);
        Assert.Equal("Welcome ", game.TextOf("WelcomeText"));
        Assert.False(game.IsShown("LoginPanel"));

        // 3.5 s have passed already, so this brings the total to SplashSeconds + 0.1.
        game.Advance(Launcher.SplashSeconds - 3.4f);
        CloseAds(game);
        Assert.False(game.IsShown("splashscreen"));
        Assert.True(game.IsShown("LoginPanel"));
        Assert.False(game.IsShown("Modeselectpanel"));

        game.Click("GuestLoginButtonclicked");
        Assert.True(game.IsShown("namePanel"));
        // Confirming with nothing typed is refused with a toast, and the panel stays open for the
        // name.
        game.Click("setname");
        Assert.Equal(PlayerNameInputField.EnterYourName, game.Toasts[^1].Text);
        game.Click("PlayerNameInputField");
        game.Type("Ana");
        game.Click("setname");
        Assert.Equal("Ana", game.Data.GetString(Keys.PlayerName));
        Assert.True(game.IsShown("Modeselectpanel"));

        // The same store with a new harness is a second start. The saved name now skips both the
        // welcome and the login.
        var again = new GameHarness(store: game.Store).Start();
        again.Advance(Launcher.SplashSeconds + 0.1f);
        CloseAds(again);
        Assert.True(again.IsShown("Modeselectpanel"));
        Assert.False(again.IsShown("LoginPanel"));
        Assert.False(again.IsShown("WelcomeScreen"));
    }

    [Fact]
    public void The_back_key_steps_back_to_the_menu_and_the_log_out_panel_has_a_way_back()
    {
        GameHarness game = AtMenu();
        Launcher menu = Menu(game);

        // From the menu itself the back key opens the log-out panel, and a second press closes it.
        // The third press opens it again to try its own button.
        game.Back();
        Assert.True(game.IsShown("LogoutPanel"));
        Assert.False(game.IsShown("Modeselectpanel"));
        game.Back();
        Assert.True(game.IsShown("Modeselectpanel"));
        game.Back();
        game.Click("StayInGame");
        Assert.True(game.IsShown("Modeselectpanel"));

        foreach (string open in (string[])["ShowPanel:computerpanel", "ShowPanel:PlayerSelectorpanel", "ShowPanel:settingpanel", "ShowPanel:FreeRewardPanel"])
        {
            game.Click(open);
            Assert.False(game.IsShown("Modeselectpanel"));
            game.Back();
            Assert.True(game.IsShown("Modeselectpanel"));
            // The menu being shown does not prove that the panel went away, so the panels are
            // checked on the Launcher too.
            Assert.False(menu.computerpanel.ActiveSelf || menu.PlayerSelectorpanel.ActiveSelf || menu.settingpanel.ActiveSelf);
        }

        // And each panel's own close button.
        game.Click("ShowPanel:settingpanel");
        game.Click("ClosePanel:settingpanel");
        Assert.True(game.IsShown("Modeselectpanel"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Pass_and_play_leaves_for_the_match_with_its_players(int players)
    {
        GameHarness game = AtMenu();
        Launcher menu = Menu(game);
        game.Click("ShowPanel:PlayerSelectorpanel");
        // The number is part of the element's name, so it is formatted independently of the
        // machine's culture.
        game.Click("PlayerSelectorOffline:" + players.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(players, Ads(game).playercount);
        Assert.False(Ads(game).isbot || Ads(game).isOnlinneMode);
        // The choice locks the buttons before the scene changes, so a second click cannot choose
        // again.
        Assert.All(menu.OffineButtons, b => Assert.False(b.Interactable));
        // The back key during the departure must be ignored: the splash stays up and neither panel
        // returns.
        game.Back();
        game.Frames(1);
        Assert.True(menu.splashscreen.ActiveSelf);
        Assert.False(menu.PlayerSelectorpanel.ActiveSelf || menu.Modeselectpanel.ActiveSelf);
        game.Frames(10);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        Assert.Equal(1, game.Data.GetInt(Keys.OfflinePinSelection));
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void The_computer_game_from_the_menu_needs_500_coins(int coins, bool starts)
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.Coins, coins));
        // Set again after the arrival, so the balance at the click is exactly the row's, whatever
        // the start did to it.
        game.Data.SetInt(Keys.Coins, coins);
        game.Click("ShowPanel:computerpanel");
        game.Click("ChangeBotSprite:3");
        game.Click("PlayerSelectorComputer");
        game.Frames(10);

        Assert.Equal(starts ? Scenes.GameOffline : Scenes.Launcher, game.ActiveScene);
        // 500 coins pay the entry exactly and leave 0; with 499 nothing is taken.
        Assert.Equal(starts ? 0 : 499, game.Data.GetInt(Keys.Coins));
        if (starts)
            Assert.True(Ads(game) is { isbot: true, isOnlinneMode: false, playercount: 2, botSelectedNum: 3 });
        else
            Assert.Equal(Texts.NotEnoughCoins, game.Toasts[^1].Text);
    }

    [Fact]
    public void Without_a_connection_the_online_mode_is_refused_and_the_badge_shows()
    {
        GameHarness game = AtMenu();
        // The connection drops after the menu is up, so it has to be checked at the click and not
        // only on arrival.
        game.Network.Online = false;
        game.Click("OnlinePlaybtnpressed");
        Assert.Equal(Marivel.Online.OnlineCards.NoInternet, game.Toasts[^1].Text);
        Assert.Equal("refuse", game.Vibration.Log[^1]);
        Assert.True(game.IsShown("internetnotconnectedImage"));
        Assert.True(game.IsShown("Modeselectpanel"));
    }

    [Fact]
    public void Thirty_thousand_coins_open_the_cards_on_the_fifty_k_card_and_refuse_the_hundred_k()
    {
        GameHarness game = AtMenu();
        game.Data.SetInt(Keys.Coins, 30_000);
        Launcher menu = Menu(game);
        game.Click("OnlinePlaybtnpressed");
        Assert.True(menu.splashscreen.ActiveSelf);
        // Pressed during the splash, the back key must neither cancel the way to the cards nor
        // delay it.
        game.Back();
        // One check 0.1 s before the splash ends and one 0.1 s after, which pins the moment the
        // cards appear.
        game.Advance(Launcher.SplashSeconds - 0.1f);
        Assert.False(game.IsShown(Launcher.OnlineBetPanel));
        game.Advance(0.2f);
        Assert.True(game.IsShown(Launcher.OnlineBetPanel));
        Assert.Equal(4, menu.sp!.CurrentPage);

        // Called on the Launcher directly rather than through a card's button, so the method
        // itself has to refuse, leaving the balance and the cards as they were.
        menu.BetPlacedNFindPlayerPanel("100K");
        Assert.Equal(30_000, game.Data.GetInt(Keys.Coins));
        Assert.Equal(Texts.NotEnoughCoins, game.Toasts[^1].Text);
        Assert.True(game.IsShown(Launcher.OnlineBetPanel));
    }

    [Fact]
    public void A_paid_stake_leads_through_the_search_to_the_match_and_the_back_key_cannot_leave_it()
    {
        var random = new ScriptedRandom(1);
        // Scripts the draw between 0 and 240 to give 150, which returns below as the opponent and
        // in OnlinePlayerNum.
        random.Next(0, 240, 150);
        GameHarness game = AtMenu(random: random);
        game.Data.SetInt(Keys.Coins, 500);
        Launcher menu = Menu(game);
        game.Click("OnlinePlaybtnpressed");
        game.Advance(Launcher.SplashSeconds + 0.1f);
        game.Click("BetPlacedNFindPlayerPanel:1K");

        // The card is labelled 1K but takes 500 coins, so the balance ends at 0. The same 500 is
        // kept both in the saved data and on the AdsManager.
        Assert.Equal(0, game.Data.GetInt(Keys.Coins));
        Assert.Equal(500, game.Data.GetInt(Keys.BetAmount));
        Assert.Equal(500, Ads(game).betamount);
        Assert.All(menu.OnilneButtons, b => Assert.False(b.Interactable));

        // The stake is taken at the click, while the panels are looked at only after a frame has
        // run.
        game.Frames(1);
        Assert.False(menu.OnlinePlaceBetPanel.ActiveSelf || menu.Modeselectpanel.ActiveSelf);
        // A second full splash separates the cards from the search.
        game.Advance(Launcher.SplashSeconds + 0.1f);
        Assert.True(game.IsShown("OnlinePlayerFinderPanel"));
        Assert.Equal("1K", game.TextOf("BetAmoutn"));

        // Presses the back key once a second for as long as the search runs, eight times at most,
        // to show that it cannot be left.
        for (int i = 0; i < 8 && menu.Finder!.Opponent is null; i++)
        {
            game.Back();
            game.Advance(1f);
        }
        Assert.Equal(150, menu.Finder!.Opponent);
        Assert.False(menu.Modeselectpanel.ActiveSelf || menu.LogoutPanel.ActiveSelf);
        // Three seconds, then the finder's cover, then one second of margin for the match to load.
        game.Advance(3f + PlayerFinderCover + 1f);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        Assert.Equal(150, game.Data.GetInt(Keys.OnlinePlayerNum));
        Assert.True(Ads(game).isOnlinneMode);
    }

    private const float PlayerFinderCover = Marivel.Online.PlayerFinder.CoverSeconds;

    [Fact]
    public void The_match_end_values_are_cleared_two_seconds_after_the_menu_shows()
    {
        // Started by hand because AtMenu would already have run past the two seconds. The values
        // are set just after the menu loads and checked at about 1.8 s and 2.1 s.
        var game = new GameHarness().Start();
        game.Frames(10);
        AdsManager ads = Ads(game);
        ads.GameFinished = true;
        ads.betamount = 2500;
        game.Advance(1.8f);
        Assert.True(ads.GameFinished);
        game.Advance(0.3f);
        Assert.False(ads.GameFinished);
        Assert.Equal(0, ads.betamount);
    }

    [Fact]
    public void Golden_dice_share_and_quit()
    {
        GameHarness game = AtMenu();
        // With no golden dice set, the button leads to the shop. With one in hand it opens the
        // dice board, as a later test shows.
        game.Click("GoldenDiceBTN");
        Assert.True(game.IsShown("shoppanel"));
        game.Back();
        Assert.True(game.IsShown("Modeselectpanel"));

        game.Click("ShareUs");
        Assert.Equal(("Share", "I am Playing Marivel, Availabe on desktop: https://store.test/store/apps/details?id=com.marivel.game"), game.Share.Shared[^1]);

        // The back key opens the log-out panel, which holds the Quit button.
        game.Back();
        game.Click("Quit");
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void Logging_out_from_the_menu_reloads_it_at_the_login_and_keeps_the_coins()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.Coins, 1234));
        game.Data.SetInt(Keys.Coins, 1234);
        game.Back();
        game.Click("LogOut");
        game.Frames(10);
        // The second Launcher entry is the reload caused by logging out.
        Assert.Equal([Scenes.Splash, Scenes.Launcher, Scenes.Launcher], game.SceneLoads);
        game.Advance(Launcher.SplashSeconds + 0.1f);
        CloseAds(game);
        // This arrival opens the calendar (today's reward is unclaimed); it closes onto the login.
        Assert.True(game.IsShown("SevenDayReward"));
        game.Back();
        Assert.True(game.IsShown("LoginPanel"));
        // Only the name has to go: its missing key is what sends the next arrival to the login,
        // while the balance stays.
        Assert.False(game.Data.HasKey(Keys.PlayerName));
        Assert.Equal(1234, game.Data.GetInt(Keys.Coins));

        // Before a name the back key offers only to quit or stay.
        game.Back();
        Assert.True(game.IsShown("LogoutPanel"));
        Assert.False(game.IsShown("LogOut"));
        game.Click("StayInGame");
        Assert.True(game.IsShown("LoginPanel"));
    }

    [Fact]
    public void A_later_arrival_opens_the_calendar_and_the_daily_button_opens_it_again()
    {
        // With the welcome marked as shown, this counts as a later arrival, and the calendar opens
        // without being asked for.
        GameHarness game = AtMenu(d => d.SetInt(Keys.WelcomeScreenShowed, 1));
        Assert.True(game.IsShown("SevenDayReward"));
        game.Back();
        Assert.False(game.IsShown("SevenDayReward"));
        Assert.True(game.IsShown("Modeselectpanel"));

        game.Click("OpenDailyRewards");
        Assert.False(game.IsShown("Modeselectpanel"));
        game.Click("claimButtons:0");
        // The balance was 5,000, so the first day's reward adds 400.
        Assert.Equal(5400, game.Data.GetInt(Keys.Coins));
        // The calendar closes by itself about a second after the claim, so the back key is not
        // needed.
        game.Advance(1.1f);
        Assert.True(game.IsShown("Modeselectpanel"));
        Assert.Equal("5.4K", game.TextOf("PlayerCoins"));
    }

    [Fact]
    public void Golden_dice_open_their_board_which_the_back_key_closes_only_between_throws()
    {
        var random = new ScriptedRandom(1);
        random.Next(1, 7, 3);
        // Marks today's reward as taken, so the calendar does not open over the menu.
        GameHarness game = AtMenu(d => d.SetInt(Keys.FirstTimeReward, 1), random: random);
        game.Data.SetInt(Keys.GoldenDice, 1);
        game.Click("GoldenDiceBTN");
        Assert.True(game.IsShown("GoldenDice"));
        Assert.False(game.IsShown("Modeselectpanel"));
        // Nothing has been thrown yet, so the back key closes the board and the die is kept for
        // the second visit.
        game.Back();
        Assert.True(game.IsShown("Modeselectpanel"));

        game.Click("GoldenDiceBTN");
        game.Advance(1.1f);
        game.Click("RollDice");
        // The throw is under way, so the same key must now do nothing.
        game.Back();
        Assert.True(game.IsShown("GoldenDice"));
        // The steps add up to 6.65 s, by which time the throw has finished, the die is spent and
        // the board has closed by itself.
        game.Advance(0.45f + 0.5f + 0.5f + 4f + 1.2f);
        Assert.Equal(0, game.Data.GetInt(Keys.GoldenDice));
        Assert.False(game.IsShown("GoldenDice"));
        Assert.True(game.IsShown("Modeselectpanel"));
    }

    [Fact]
    public void The_theme_and_the_player_s_picture_fill_the_menu()
    {
        GameHarness game = AtMenu(d =>
        {
            d.SetInt(Keys.BgNum, 7);
            d.SetInt(Keys.AppliedAvatar, 4);
        });
        // The stored numbers become the last part of the sprite paths, 7 for the theme and 4 for
        // the avatar.
        Assert.Equal("shop/Themes/Selected/7", game.Find("BgImage").Require<Image>().Sprite);
        Assert.Equal("Avatars/4", game.Find("MenuprofilePic").Require<Image>().Sprite);
    }

    [Fact]
    public void Backing_out_of_the_name_entry_keeps_no_name_and_enter_in_the_field_confirms()
    {
        // Today's reward taken, so the next start opens on the login rather than the calendar.
        GameHarness game = AtMenu(d => d.SetInt(Keys.FirstTimeReward, 1), named: false);
        game.Click("GuestLoginButtonclicked");
        game.Click("PlayerNameInputField");
        game.Type("Bob");
        // The name was typed but never confirmed, so leaving with the back key must save nothing.
        game.Back();
        Assert.True(game.IsShown("LoginPanel"));
        Assert.False(game.IsShown("namePanel"));
        Assert.False(game.Data.HasKey(Keys.PlayerName));

        // The next start still asks who is playing.
        var again = new GameHarness(store: game.Store).Start();
        again.Advance(Launcher.SplashSeconds + 0.1f);
        CloseAds(again);
        Assert.True(again.IsShown("LoginPanel"));

        again.Click("GuestLoginButtonclicked");
        // The abandoned "Bob" must not come back in the field either.
        Assert.Equal("", again.Find("PlayerNameInputField").Require<InputField>().Value);
        again.Click("PlayerNameInputField");
        // Enter is handled when the next frame runs, hence the single frame. On an empty field it
        // gives the same refusal as the setname button.
        again.Stage.Input.Enter();
        again.Frames(1);
        Assert.Equal(PlayerNameInputField.EnterYourName, again.Toasts[^1].Text);
        again.Click("PlayerNameInputField");
        again.Type("Ana");
        again.Stage.Input.Enter();
        again.Frames(1);
        Assert.Equal("Ana", again.Data.GetString(Keys.PlayerName));
        Assert.True(again.IsShown("Modeselectpanel"));
        Assert.False(again.IsShown("namePanel"));
    }

    /// <summary>
    /// Each row starts from 5,000 coins: the computer entry takes 500, the 10K card takes all
    /// 5,000, the video adds 250 and the ladder step adds 300.
    /// </summary>
    [Theory]
    [InlineData("computer entry", 4_500)]
    [InlineData("online stake", 0)]
    [InlineData("coin video", 5_250)]
    [InlineData("ladder step", 5_300)]
    public void Every_balance_change_on_the_menu_ends_with_the_balance_refresh(string change, int coins)
    {
        GameHarness game = AtMenu();
        Launcher menu = Menu(game);
        var refreshes = new List<string>();
        // The hooks are replaced only after the arrival, so the refreshes made while starting are
        // not recorded.
        menu.RefreshProfileValues = () => refreshes.Add("profile");
        menu.UploadProgress = () => refreshes.Add("progress");
        switch (change)
        {
            case "computer entry":
                game.Click("ShowPanel:computerpanel");
                game.Click("PlayerSelectorComputer");
                break;
            case "online stake":
                game.Click("OnlinePlaybtnpressed");
                game.Advance(Launcher.SplashSeconds + 0.1f);
                game.Click("BetPlacedNFindPlayerPanel:10K");
                break;
            case "coin video":
                game.Click("ShowRewarded");
                WatchVideo(game);
                break;
            default:
                game.Click("ShowPanel:FreeRewardPanel");
                game.Click("RewardAd:1");
                WatchVideo(game);
                break;
        }
        Assert.Equal(coins, game.Data.GetInt(Keys.Coins));
        Assert.Equal(Wallet.GetAbreviation(coins), game.TextOf("PlayerCoins"));
        // Exactly one refresh for each change, the profile before the progress. A second refresh,
        // or one that is missing, fails here.
        Assert.Equal(["profile", "progress"], refreshes);
    }

    /// <summary>
    /// Unlike CloseAds this does not poll, so 5.2 s must be long enough for the close button to
    /// unlock. The 0.6 s after the click let the reward reach the balance.
    /// </summary>
    private static void WatchVideo(GameHarness game)
    {
        game.Advance(5.2f);
        game.Click("CloseAd");
        game.Advance(0.6f);
    }

    [Fact]
    public void A_photo_chosen_while_the_menu_is_up_reaches_every_picture_slot_half_a_second_later()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.AppliedAvatar, 4));
        Launcher menu = Menu(game);
        game.Files.WriteAllBytes(PlayerPicture.PhotoFile, Marivel.Tests.Engine.ImageHeaderTests.Jpeg(600, 600));
        menu.ChangeAllAvatars();
        // The photo is not loaded at the call, so until PhotoDelay has passed the slot still shows
        // the chosen avatar.
        Assert.Equal("Avatars/4", menu.MenuprofilePic!.Sprite);
        game.Advance(Launcher.PhotoDelay + 0.05f);
        Assert.Equal(PlayerPicture.PhotoPath, menu.MenuprofilePic.Sprite);
        Assert.Equal(PlayerPicture.PhotoPath, menu.playerfinderpic!.Sprite);
        Assert.Equal(PlayerPicture.PhotoPath, menu.imageFromStoreage);

        // A photo that is gone by the time it would load leaves the slots as they are.
        menu.ChangeAllAvatars();
        // Deleted between the request and the delayed load. The avatar is changed as well, so a
        // wrong fallback to it would show as "Avatars/2".
        game.Files.Delete(PlayerPicture.PhotoFile);
        game.Data.SetInt(Keys.AppliedAvatar, 2);
        game.Advance(Launcher.PhotoDelay + 0.05f);
        Assert.Equal(PlayerPicture.PhotoPath, menu.MenuprofilePic.Sprite);
        // With no photo file left, the avatar is used straight away, without waiting for
        // PhotoDelay.
        menu.ChangeAllAvatars();
        Assert.Equal("Avatars/2", menu.MenuprofilePic.Sprite);
    }
}
