/*
 * Tests the shop's rules on its own panel, mostly through ShopFixture, which offers a handful of
 * tiles per category. A tile's press sets the gem price and opens a preview; the preview offers
 * either buy or apply, depending on whether the item is owned; buying charges one currency and
 * writes an ownership marker; applying writes the category's key. Tile labels follow saved data
 * only after a short random delay, unless a purchase or an apply refreshes them at once, so tests
 * that read labels after opening a panel let that delay pass first.
 */
using Marivel.Audio;
using Marivel.Core;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Shop;
using Marivel.Ui;

namespace Marivel.Tests.Shop;

public class ShopTests
{
    /// <summary>
    /// Indexed by the panel numbers from FromZero.
    /// </summary>
    private static readonly ShopCategory[] Categories = [.. ShopCategory.All];

    /// <summary>
    /// The categories whose tiles begin at item 0. Dice begin at skin 1, which has rules of its
    /// own, so they are tested separately.
    /// </summary>
    public static TheoryData<int> FromZero => [0, 1, 2, 3];

    /// <summary>
    /// Item 2 is seeded as applied so that writing 0 is a visible change, and zero coins show that
    /// nothing is charged. Item 0 counts as free without an ownership marker, and applying it must
    /// not create one.
    /// </summary>
    [Theory]
    [MemberData(nameof(FromZero))]
    public void Item_zero_previews_with_apply_and_applies_without_being_bought(int panel)
    {
        ShopCategory category = Categories[panel];
        var f = new ShopFixture(g =>
        {
            g.Data.SetInt(category.AppliedKey, 2);
            g.Data.SetInt(Keys.Coins, 0);
        });
        f.Preview(category, 0);
        Assert.True(f.H.IsShown(category.ApplyOperation));
        Assert.False(f.H.IsShown(category.BuyOperation));

        f.H.Click(category.ApplyOperation);
        Assert.Equal(0, f.H.Game.Data.GetInt(category.AppliedKey));
        Assert.False(f.H.Game.Data.IsOwned(category.OwnershipKey(0)));
        Assert.False(f.H.IsShown(category.Name + "PreviewPanel"));
        Assert.Equal(new ToastRecord(category.AppliedToast, false, ToastPosition.Bottom, 1f), f.LastToast);
        Assert.Equal(ShopItemDetails.AppliedText, f.H.TextOf(category.Name + "Price:0"));
    }

    /// <summary>
    /// Entries 1 to 38 follow 25,000 times entry + 1: entry 1 is 50,000 and entry 38 is 975,000.
    /// Entry 39 breaks the rule with 900,000 where the step would give 1,000,000. Dice differ at
    /// entry 1, which costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 50_000, 0)]
    [InlineData(2, 75_000, 75_000)]
    [InlineData(3, 100_000, 100_000)]
    [InlineData(38, 975_000, 975_000)]
    [InlineData(39, 900_000, 900_000)]
    public void Coin_prices_rise_by_25000_a_step_and_the_last_entry_sells_below_the_one_before(int entry, int standard, int dice)
    {
        Assert.Equal(40, ShopHandler.themePrices.Count);
        Assert.Equal(40, ShopHandler.DicePrices.Count);
        foreach (var table in new[] { ShopHandler.themePrices, ShopHandler.boardPrices, ShopHandler.pawnPrices, ShopHandler.badgePrices })
            Assert.Equal(standard, table[entry]);
        Assert.Equal(dice, ShopHandler.DicePrices[entry]);
    }

    /// <summary>
    /// A price of nothing does not make the skin owned: the buy button has to be pressed once, with
    /// an empty purse, before apply appears. Skin 2 then shows the first real dice price.
    /// </summary>
    [Fact]
    public void Dice_skin_one_shows_the_buy_button_at_nothing_until_bought_and_skin_two_costs_75000()
    {
        var f = new ShopFixture(g => g.Data.SetInt(Keys.Coins, 0));
        f.Preview(ShopCategory.Dice, 1);
        Assert.True(f.H.IsShown("BuyDice"));
        Assert.False(f.H.IsShown("ApplyDice"));
        Assert.Equal("0", f.H.TextOf("BuyDicePrice"));
        Assert.Equal(PicturePaths.Coin, f.H.Find("BuyDiceIcon").Require<Image>().Sprite);
        Assert.Equal(DiceSkinsFace(1), f.H.Find("DicePreviewPanelImage").Require<Image>().Sprite);

        f.H.Click("BuyDice");
        Assert.True(f.H.Game.Data.IsOwned(Keys.DiceBuought(1)));
        Assert.True(f.H.IsShown("ApplyDice"));
        Assert.Equal(0, f.H.Game.Data.GetInt(Keys.Coins));

        // Buying leaves the preview open, so it is closed before another tile is pressed.
        f.H.Click("ClosePreview:DicePreviewPanel");
        f.H.Click("DiceSelectBtnPressed:2");
        Assert.Equal("75,000", f.H.TextOf("BuyDicePrice"));
        Assert.True(f.H.IsShown("BuyDice"));
    }

    private static string DiceSkinsFace(int skin) => PicturePaths.DiceRestingFace(skin);

    /// <summary>
    /// A gem price above zero decides the currency: 1,200 asked and 1,000 held leaves 200 gems
    /// missing. At zero the coin price of theme 2 counts, 75,000, so 10,000 coins leave 65,000
    /// missing and 74,999 leave 1. The last row also switches vibration off, and then no refusal
    /// may be logged.
    /// </summary>
    [Theory]
    [InlineData(1_200, 1_000, 0, "200 Gems Needed to Buy", 1)]
    [InlineData(0, 0, 10_000, "65,000 Coins Needed to Buy", 1)]
    [InlineData(0, 0, 74_999, "1 Coins Needed to Buy", 0)]
    public void A_refused_purchase_names_what_is_missing_and_changes_no_balance_or_marker(int gemPrice, int gems, int coins, string toast, int vibration)
    {
        var f = new ShopFixture(g =>
        {
            g.Data.SetInt(Keys.Gems, gems);
            g.Data.SetInt(Keys.Coins, coins);
            g.Data.SetInt(Keys.PlayerVibration, vibration);
        });
        f.H.Click("openShopPanels:0");
        // The handler is called directly because pressing the tile of theme 2, which sells for
        // coins, would set the gem price back to zero. The price has to be set before the
        // selection.
        f.Shop.GemPrice(gemPrice);
        f.Shop.ThemesSelectBtnPressed(2);
        f.H.Click("BuyTheme");

        Assert.Equal(new ToastRecord(toast, false, ToastPosition.Middle, 1f), f.LastToast);
        Assert.Equal(vibration, f.H.Game.Vibration.Log.Count(v => v == "refuse"));
        Assert.Equal(gems, f.H.Game.Data.GetInt(Keys.Gems));
        Assert.Equal(coins, f.H.Game.Data.GetInt(Keys.Coins));
        // Not even an empty marker may remain after a refusal.
        Assert.False(f.H.Game.Data.HasKey(Keys.BgBuought(2)));
        Assert.True(f.H.IsShown("BuyTheme"));
        Assert.Equal(0, f.BalanceRefreshes);
        Assert.Empty(f.H.Game.Audio.Played);
    }

    /// <summary>
    /// 100,000 coins less 75,000 leaves 25,000. The lifetime total of 7 and the 3 gems are there
    /// only to show that spending coins touches neither.
    /// </summary>
    [Fact]
    public void A_coin_purchase_takes_the_price_marks_the_item_and_turns_its_tile_to_apply()
    {
        var f = new ShopFixture(g =>
        {
            g.Data.SetInt(Keys.Coins, 100_000);
            g.Data.SetInt(Keys.TotalCoins, 7);
            g.Data.SetInt(Keys.Gems, 3);
        });
        f.Preview(ShopCategory.Themes, 2);
        Assert.Equal("75,000", f.H.TextOf("BuyThemePrice"));
        f.H.Click("BuyTheme");

        PlayerData data = f.H.Game.Data;
        Assert.Equal(25_000, data.GetInt(Keys.Coins));
        Assert.Equal(7, data.GetInt(Keys.TotalCoins));
        Assert.Equal(3, data.GetInt(Keys.Gems));
        // The ownership marker is the key's own name stored as its value, so the text is compared
        // and not just the key's presence.
        Assert.Equal(Keys.BgBuought(2), data.GetString(Keys.BgBuought(2)));
        Assert.True(f.H.IsShown("ApplyTheme"));
        Assert.False(f.H.IsShown("BuyTheme"));
        Assert.Equal(1, f.BalanceRefreshes);
        Assert.Equal("25.0K", f.H.TextOf("shopCoinsText"));
        Assert.Contains(AudioManager.CoinClip, f.H.Game.Audio.Played);
        Assert.Equal(ShopItemDetails.ApplyText, f.H.TextOf("ThemePrice:2"));
        // Once the tile reads apply there is no price left, so the currency icon beside it has to
        // go.
        Assert.False(f.H.Find("ThemePricePill:2").Find("ThemeIcon:2")!.ActiveSelf);
    }

    /// <summary>
    /// Forty gems meet the price exactly, and the half million coins would show any charge in the
    /// wrong currency. The gem price stays in the shop between previews, so each tile's press has
    /// to set it anew, to zero for a coin tile.
    /// </summary>
    [Fact]
    public void A_gem_tile_sets_its_gem_price_before_its_preview_and_a_purchase_takes_gems_only()
    {
        var f = new ShopFixture(g =>
        {
            g.Data.SetInt(Keys.Gems, 40);
            g.Data.SetInt(Keys.Coins, 500_000);
        });
        f.H.Click("openShopPanels:1");
        // The price labels and icons are filled in by the tiles' delayed refresh, so reading them
        // right after opening the panel would be too early.
        f.SettleTiles();
        Assert.Equal("40", f.H.TextOf("BoardPrice:2"));
        Assert.Equal(PicturePaths.Gem, f.H.Find("BoardIcon:2").Require<Image>().Sprite);

        f.H.Click("BoardsSelectBtnPressed:2");
        Assert.Equal(40, f.Shop.gemprice);
        Assert.Equal(PicturePaths.Gem, f.H.Find("BuyBoardIcon").Require<Image>().Sprite);
        Assert.Equal("40", f.H.TextOf("BuyBoardPrice"));
        f.H.Click("BuyBoard");
        Assert.Equal(0, f.H.Game.Data.GetInt(Keys.Gems));
        Assert.Equal(500_000, f.H.Game.Data.GetInt(Keys.Coins));
        Assert.True(f.H.Game.Data.IsOwned(Keys.BoardBuought(2)));
        Assert.True(f.H.IsShown("AppleBoard"));
        Assert.False(f.H.IsShown("BuyBoard"));

        // The coin tile next to it clears the gem price again.
        f.H.Click("ClosePreview:BoardPreviewPanel");
        f.H.Click("BoardsSelectBtnPressed:1");
        Assert.Equal(0, f.Shop.gemprice);
        Assert.Equal("50,000", f.H.TextOf("BuyBoardPrice"));
        Assert.Equal(PicturePaths.Coin, f.H.Find("BuyBoardIcon").Require<Image>().Sprite);

        // A gem price reads grouped on its tile and as a plain number on the buy button.
        f.H.Click("ClosePreview:BoardPreviewPanel");
        f.H.Click("openShopPanels:4");
        f.SettleTiles();
        Assert.Equal("1,200", f.H.TextOf("DicePrice:6"));
        f.H.Click("DiceSelectBtnPressed:6");
        Assert.Equal("1200", f.H.TextOf("BuyDicePrice"));
    }

    /// <summary>
    /// Both items are seeded as owned, so their previews offer apply straight away. Applying theme
    /// 3 also hands its picture to the menu background, resets the pressed number to 0 and turns
    /// tile 0 from applied back to apply.
    /// </summary>
    [Fact]
    public void Applying_writes_the_category_key_and_its_extras_and_marks_the_tile_with_a_tick()
    {
        var f = new ShopFixture(g =>
        {
            g.Data.MarkOwned(Keys.BgBuought(3));
            g.Data.MarkOwned(Keys.BadgeBuought(4));
        });
        // Given to the shop only after it has opened, so the picture found on it later comes from
        // applying the badge.
        Image menuBadge = f.H.Root.Child("MenuBadge").Add(new Image());
        f.Shop.badgeforMainMenu = menuBadge;

        f.Preview(ShopCategory.Themes, 3);
        Assert.True(f.H.IsShown("ApplyTheme"));
        f.H.Click("ApplyTheme");
        Assert.Equal(3, f.H.Game.Data.GetInt(Keys.BgNum));
        Assert.Equal([PicturePaths.Theme(3)], f.Backgrounds);
        Assert.Equal(0, f.Shop.themenumpressed);
        Assert.Equal(ShopItemDetails.AppliedText, f.H.TextOf("ThemePrice:3"));
        Assert.Equal(PicturePaths.Tick, f.H.Find("ThemeIcon:3").Require<Image>().Sprite);
        Assert.Equal(ShopItemDetails.ApplyText, f.H.TextOf("ThemePrice:0"));

        f.Preview(ShopCategory.Badges, 4);
        f.H.Click("AppleBadge");
        Assert.Equal(4, f.H.Game.Data.GetInt(Keys.BadgeNum));
        Assert.Equal(PicturePaths.Badge(4), menuBadge.Sprite);
        Assert.Equal(new ToastRecord("Badge Applied !!!", false, ToastPosition.Bottom, 1f), f.LastToast);

        // A badge with no picture leaves the images as they are.
        f.H.Game.Data.SetInt(Keys.BadgeNum, 99);
        f.Shop.LoadBadgesforAvatars();
        Assert.Equal(PicturePaths.Badge(4), menuBadge.Sprite);
    }

    /// <summary>
    /// Without any saved choice, the tick falls on the first item of each category: item 0, or skin
    /// 1 for dice. Panels are opened one after another because a tile's refresh delay runs once it
    /// is shown.
    /// </summary>
    [Fact]
    public void On_a_fresh_install_the_tick_sits_on_the_free_items_and_on_dice_skin_one_the_skin_a_match_rolls()
    {
        var f = new ShopFixture();
        foreach (ShopCategory category in Categories)
        {
            f.H.Click("openShopPanels:" + category.Panel);
            f.SettleTiles();
            string first = category.First.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(ShopItemDetails.AppliedText, f.H.TextOf(category.Name + "Price:" + first));
            Assert.Equal(PicturePaths.Tick, f.H.Find(category.Name + "Icon:" + first).Require<Image>().Sprite);
        }
        Assert.NotEqual(ShopItemDetails.AppliedText, f.H.TextOf("DicePrice:2"));
    }

    /// <summary>
    /// Theme 2 is owned from the start, yet its tile still shows 75,000 until its own delay has
    /// passed.
    /// </summary>
    [Fact]
    public void A_tile_refreshes_itself_after_its_own_random_delay_once_shown()
    {
        var f = new ShopFixture(g => g.Data.MarkOwned(Keys.BgBuought(2)));
        f.H.Click("openShopPanels:0");
        ShopItemDetails tile = f.H.Find("ThemesSelectBtnPressed:2").Require<ShopItemDetails>();
        Assert.InRange(tile.floatrand, 0f, ShopItemDetails.MaxRefreshDelay);
        // Hidden tiles are left out, since only tiles on show have begun their delay. At least two
        // different values are needed to tell separate draws from one shared delay.
        var delays = f.Shop.itemsToUpdate.Where(t => t.Element.ActiveInHierarchy).Select(t => t.floatrand).Distinct().Count();
        Assert.True(delays > 1, "every tile draws its own delay");

        // A delay of 0.1 s or less leaves too little room to look before it ends. With 0.3 s, the
        // old price is checked at 0.25 s and the new label at 0.35 s; with a short delay the
        // single 0.1 s step below is enough.
        if (tile.floatrand > 0.1f)
        {
            f.H.Advance(tile.floatrand - 0.05f);
            Assert.Equal("75,000", f.H.TextOf("ThemePrice:2"));
        }
        f.H.Advance(0.1f);
        Assert.Equal(ShopItemDetails.ApplyText, f.H.TextOf("ThemePrice:2"));
    }

    /// <summary>
    /// The first back press closes the preview and must not reach the shop's close callback; the
    /// second one does.
    /// </summary>
    [Fact]
    public void The_shop_opens_on_its_first_category_and_the_back_key_closes_a_preview_before_the_shop()
    {
        var f = new ShopFixture();
        Assert.True(f.H.IsShown("ThemesPanel"));
        f.H.Click("openShopPanels:4");
        Assert.True(f.H.IsShown("DicePanel"));
        Assert.False(f.H.IsShown("ThemesPanel"));

        f.H.Click("DiceSelectBtnPressed:2");
        f.H.Back();
        Assert.False(f.H.IsShown("DicePreviewPanel"));
        Assert.True(f.H.IsShown("DicePanel"));
        Assert.Empty(f.Closed);
        f.H.Back();
        Assert.Equal([f.Panel.Panel], f.Closed);

        // The fixture's callback only records the request to close, so the panel is hidden and
        // shown by hand. Reopening has to return to themes, although dice were showing last.
        f.Panel.Panel.SetActive(false);
        f.Panel.Panel.SetActive(true);
        f.H.Frames(1);
        Assert.True(f.H.IsShown("ThemesPanel"));
        Assert.False(f.H.IsShown("DicePanel"));

        f.H.Click(ShopPanel.AvatarsButton);
        Assert.Equal(1, f.AvatarsOpened);
    }

    /// <summary>
    /// Balances below a thousand read with one decimal, 20 as "20.0", and larger ones are
    /// shortened, 1,500 to "1.5K". The finder's badge image is attached after the first opening, so
    /// its picture can only come from the second.
    /// </summary>
    [Fact]
    public void Each_opening_shows_the_gems_as_they_are_now_and_brings_the_badges_up_to_date()
    {
        var f = new ShopFixture(g => g.Data.SetInt(Keys.Gems, 20));
        Image finderBadge = f.H.Root.Child("FinderBadge").Add(new Image());
        f.Shop.badgeforplayerfinder = finderBadge;
        Assert.Equal("20.0", f.H.TextOf("shopGemsText"));

        // Gems won and a badge worn elsewhere while the shop was closed.
        f.Panel.Panel.SetActive(false);
        f.H.Game.Data.SetInt(Keys.Gems, 1_500);
        f.H.Game.Data.SetInt(Keys.BadgeNum, 4);
        f.Panel.Panel.SetActive(true);
        f.H.Frames(1);
        Assert.Equal("1.5K", f.H.TextOf("shopGemsText"));
        Assert.Equal(PicturePaths.Badge(4), finderBadge.Sprite);
    }

    /// <summary>
    /// The sixth category exists only when a builder for its content is passed in. The builder
    /// receives the very element that the shop keeps as StickerPanel and shows under button 5.
    /// </summary>
    [Fact]
    public void Without_a_sticker_builder_the_strip_holds_five_categories_and_with_one_a_sixth()
    {
        var f = new ShopFixture();
        Assert.Null(f.Panel.StickerPanel);
        Assert.False(f.H.IsShown("openShopPanels:5"));

        var h = new PanelHarness();
        Element? given = null;
        var shop = h.Open((root, run) => ShopPanel.Build(root, run, _ => { }, () => { }, stickers: e => given = e));
        Assert.Same(shop.StickerPanel, given);
        h.Click("openShopPanels:5");
        Assert.True(given!.ActiveSelf);
        Assert.False(h.IsShown("ThemesPanel"));
    }
}
