/*
 * Plays the shop through the real menu: AtMenu starts a game with seeded data and waits out the
 * splash, then the tests press buttons by their operation names as a player would. They follow the
 * ways into the shop and back out with the back key, and then look at what a purchase changes
 * elsewhere: the menu's background and pictures, the loading cover, the badges and the screen of
 * the next match. BuyAndApply carries out a coin purchase from category to applied item. Prices
 * come from the game's own tables, so seeded balances must cover them.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;
using Marivel.Shop;
using Marivel.Tests.Engine;
using Marivel.Ui;

namespace Marivel.Tests.Shop;

/// <summary>The shop inside the menu: its ways in and out, and what applying changes elsewhere.</summary>
public class ShopMenuTests
{
    /// <summary>
    /// Returns a game standing at the menu. The photo and the data have to be in place before
    /// Start, because the menu reads them as it comes up.
    /// </summary>
    private static GameHarness AtMenu(Action<PlayerData>? setup = null, byte[]? photo = null)
    {
        var game = new GameHarness();
        if (photo is not null)
            game.Files.WriteAllBytes(PlayerPicture.PhotoFile, photo);
        // Offline: no advertisement covers the menu.
        game.Network.Online = false;
        game.Data.SetString(Keys.PlayerName, "Ana");
        // Marks the daily reward as taken, so that its calendar does not open over the menu.
        game.Data.SetInt(Keys.FirstTimeReward, 1);
        // Past the first run, whose grant would set the balances.
        game.Data.SetInt(Keys.FirstTime, 1);
        // Runs after the defaults above, so a test can override one of them, but before the game
        // starts.
        setup?.Invoke(game.Data);
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        return game;
    }

    private static Launcher Menu(GameHarness game) => game.Stage.Scenes.Active!.Root.Get<Launcher>()!;

    /// <summary>
    /// Needs the shop open and enough coins. Buying leaves the preview up and puts the apply button
    /// in place of the buy button, so the last click only finds its target if the purchase went
    /// through; applying then closes the preview, which frees the way for the next category.
    /// </summary>
    private static void BuyAndApply(GameHarness game, ShopCategory category, int index)
    {
        game.Click("openShopPanels:" + category.Panel);
        game.Click(category.SelectOperation + ":" + index);
        game.Click(category.BuyOperation);
        game.Click(category.ApplyOperation);
    }

    /// <summary>
    /// The back key takes one layer at a time: the theme preview first, then the avatar gallery,
    /// then the shop itself, with the mode selection back at the end. The missing coming-soon toast
    /// shows that the button leads somewhere.
    /// </summary>
    [Fact]
    public void The_shop_button_opens_the_shop_and_the_back_key_closes_a_preview_then_the_shop()
    {
        GameHarness game = AtMenu();
        game.Click("OpenShop");
        Assert.True(game.IsShown("shoppanel"));
        Assert.False(game.IsShown("Modeselectpanel"));
        Assert.DoesNotContain(game.Toasts, t => t.Text == Profile.ComingSoon);

        game.Click("ThemesSelectBtnPressed:1");
        game.Back();
        Assert.True(game.IsShown("shoppanel"));
        Assert.False(game.IsShown("ThemePreviewPanel"));

        game.Click(Marivel.Menu.Panels.ShopPanel.AvatarsButton);
        Assert.True(game.IsShown("ShopAvatarPanel"));
        game.Back();
        Assert.False(game.IsShown("ShopAvatarPanel"));
        Assert.True(game.IsShown("shoppanel"));

        game.Back();
        Assert.False(game.IsShown("shoppanel"));
        Assert.True(game.IsShown("Modeselectpanel"));
    }

    [Fact]
    public void Without_golden_dice_the_golden_button_opens_the_shop_and_glides_its_dice_list_to_the_first_skin()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.GoldenDice, 0));
        Launcher menu = Menu(game);
        ScrollList dice = menu.gridShop!;
        game.Click("OpenShop");
        game.Click("openShopPanels:4");
        // Leaves the list scrolled away from the top, so that the later glide has a distance to
        // cover.
        dice.SetOffset(900);
        game.Click("ClosePanel:shoppanel");

        game.Click("GoldenDiceBTN");
        Assert.True(game.IsShown("shoppanel"));
        Assert.True(game.IsShown("DicePanel"));
        Assert.False(game.IsShown("ThemesPanel"));
        Assert.Same(dice.Content, menu.rectTransformShop!.Parent);
        // The glide's target is skin 1, since the dice tiles have no zero.
        Assert.Equal("DiceSelectBtnPressed:1", menu.rectTransformShop.Name);
        game.Advance(Launcher.ShopScrollSeconds / 2);
        // Halfway through, the offset must lie strictly between start and goal; a jump would
        // already be at 0 or still at 900.
        Assert.InRange(dice.Offset, 1, 899);
        game.Advance(Launcher.ShopScrollSeconds / 2 + 0.05f);
        // The first skin's tile at the top of the list, with the list's top margin above it.
        Assert.Equal(dice.OffsetOf(menu.rectTransformShop), dice.Offset, 1);
        Assert.Equal(0, dice.Offset, 1);
        Assert.DoesNotContain(game.Toasts, t => t.Text == Profile.ComingSoon);
    }

    /// <summary>
    /// Theme 4 costs 125,000 of the 200,000 coins. Avatar 2 takes the ten gems with its first click
    /// and is worn only with the second, which is also when the photo file goes.
    /// </summary>
    [Fact]
    public void A_theme_and_an_avatar_applied_in_the_shop_change_the_menu_at_once_and_the_photo_goes()
    {
        GameHarness game = AtMenu(d =>
        {
            d.SetInt(Keys.Coins, 200_000);
            d.SetInt(Keys.Gems, 10);
        }, photo: ImageHeaderTests.Jpeg(100, 100));
        Assert.Equal(PlayerPicture.PhotoPath, game.Find("MenuprofilePic").Require<Image>().Sprite);

        game.Click("OpenShop");
        BuyAndApply(game, ShopCategory.Themes, 4);
        Assert.Equal(PicturePaths.Theme(4), game.Find("BgImage").Require<Image>().Sprite);
        Assert.Equal(PicturePaths.Theme(4), Menu(game).BackgroundImageFromResources);
        // The loading cover that comes up before a match wears it too.
        Assert.Equal(PicturePaths.Theme(4), game.Stage.Scenes.Active!.Root.Find(Marivel.Menu.Panels.CoverPanel.ThemeName)!.Require<Image>().Sprite);

        game.Click(Marivel.Menu.Panels.ShopPanel.AvatarsButton);
        game.Click("BuyAvatar:2");
        Assert.Equal(0, game.Data.GetInt(Keys.Gems));
        Assert.Equal("0.0", game.TextOf("PlayerGemsMenu"));
        Assert.Equal("0.0", game.TextOf("ShopAvatarGems"));
        game.Click("BuyAvatar:2");
        Assert.False(game.Files.Exists(PlayerPicture.PhotoFile));
        // These places show the player's picture and have to change without the menu being
        // reopened.
        foreach (string slot in (string[])["MenuprofilePic", "shopprofilepic", "myAvatar"])
            Assert.Equal(PicturePaths.Avatar(2), game.Stage.Scenes.Active!.Root.Find(slot)!.Require<Image>().Sprite);
    }

    /// <summary>
    /// Item n costs 25,000 times n + 1 here: board 3 is 100,000, pawns 5 are 150,000, badge 4 is
    /// 125,000, dice 6 are 175,000 and theme 2 is 75,000. Together that is 625,000, which leaves
    /// 75,000 of the 700,000.
    /// </summary>
    [Fact]
    public void The_theme_board_pawns_dice_and_badge_applied_in_the_shop_show_on_the_next_match_screen()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.Coins, 700_000));
        game.Click("OpenShop");
        BuyAndApply(game, ShopCategory.Boards, 3);
        BuyAndApply(game, ShopCategory.Pawns, 5);
        BuyAndApply(game, ShopCategory.Badges, 4);
        BuyAndApply(game, ShopCategory.Dice, 6);
        BuyAndApply(game, ShopCategory.Themes, 2);
        Assert.Equal(PicturePaths.Badge(4), game.Find(ShopWiring.MenuBadge).Require<Image>().Sprite);
        Assert.Equal(PicturePaths.Badge(4), game.Stage.Scenes.Active!.Root.Find(ShopWiring.FinderBadge)!.Require<Image>().Sprite);
        Assert.Equal(700_000 - 100_000 - 150_000 - 125_000 - 175_000 - 75_000, game.Data.GetInt(Keys.Coins));

        game.Click("ClosePanel:shoppanel");
        game.Click("ShowPanel:computerpanel");
        game.Click("PlayerSelectorComputer");
        // The match scene appears after a wait whose length is not fixed here, so frames run until
        // it is active, 600 at most. If it never comes, the controller lookup below fails the
        // test.
        for (int i = 0; i < 600 && game.ActiveScene != Scenes.GameOffline; i++)
            game.Frames(1);
        game.Advance(1f);

        var gui = game.Stage.Scenes.Active!.Root.Require<GameGuiControllerOffline>();
        Assert.Equal(PicturePaths.Board(3), gui.BoardImage.Sprite);
        Assert.Equal(PicturePaths.Theme(2), gui.BgImage.Sprite);
        Assert.Equal(PicturePaths.Badge(4), gui.myBadge.Sprite);
        OfflineGameController engine = LudoSimulation.FindEngine(game);
        string pawn = engine.PawnsOf(1)[0].Element.Require<Image>().Sprite!;
        // Only the folder of skin 5 is compared, as the rest of the path names the single picture.
        Assert.StartsWith("Pawns/5/", pawn, StringComparison.Ordinal);
        Assert.Equal(DiceSkins.RestingFace(6), game.Find("Dice:0").Find("Face")!.Require<Image>().Sprite);
    }

    /// <summary>
    /// The counter starts at 0 out of the price read from the sticker table. The count is then set
    /// one below that price, so that a single finished video crosses it, whatever the price is.
    /// </summary>
    [Fact]
    public void The_shops_sixth_category_holds_the_sticker_tiles_whose_unlock_reports_through_the_menu()
    {
        GameHarness game = AtMenu();
        var reports = new List<string>();
        // Replaced before the shop is opened, so that the report made at the unlock lands in the
        // list.
        Menu(game).ReportAchievementTo = reports.Add;
        game.Click("OpenShop");
        game.Click("openShopPanels:5");
        Assert.True(game.IsShown("GifPanel"));
        Assert.False(game.IsShown("ThemesPanel"));
        Assert.Equal("0/" + Marivel.Content.StickerPrices.Load().Price(0), game.TextOf("GifProgressText:0"));

        // The last video of its price unlocks it, and the report reaches the menu's hook.
        game.Data.SetInt(Keys.GifNumWatchVideo(0), Marivel.Content.StickerPrices.Load().Price(0) - 1);
        game.Find("GifDetails:0").Require<Marivel.Online.GifDetails>().succss();
        Assert.Equal(1, game.Data.GetInt(Keys.GifNumUnlocked(0)));
        Assert.Equal([Marivel.Online.GifDetails.Achievement], reports);
    }
}
