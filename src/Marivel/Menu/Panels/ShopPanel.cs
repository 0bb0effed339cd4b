/*
 * Builds the shop screen in one pass: balances, a strip of tabs, and for each category a hidden
 * scrolling grid of tiles plus a preview with buy and apply buttons. Taps on tabs, tiles and
 * previews end in one ShopHandler, which is added late because it takes the finished panels and
 * previews; callbacks made before it look it up when they run. A tile tap selects an item in the
 * handler, and the preview's buttons then buy or apply for their category. Panels, tabs and
 * previews are matched by position, so a category's Panel number has to equal its place in
 * ShopCategory.All.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Shop;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>
/// The shop ("shoppanel"): the balances, a strip of categories, each category's scrolling
/// grid of tiles and its preview with the buy and apply buttons.
/// </summary>
public sealed record ShopPanel(Element Panel, ShopHandler Shop, IReadOnlyList<ScrollList> Lists, Element FirstDiceTile, Element? StickerPanel) : IMenuPanel
{
    public const string Name = "shoppanel";
    public const string AvatarsButton = "ShowShopAvatarPanel";
    public const string StickersTitle = "Stickers";

    // The strip has a place for six categories: the five sold here and the stickers.
    public const int StripSlots = 6;

    /// <summary>
    /// Tiles stand in three columns 320 apart, so a row spans 2 * 320 + 300 = 940 and fits the
    /// list's 980. A row step of 395 leaves 25 between rows of 370.
    /// </summary>
    private const float TileWidth = 300;
    private const float TileHeight = 370;
    private const float RowStep = 395;
    private const float ListWidth = 980;
    private const float ListHeight = 1360;
    /// <summary>
    /// The space above the first row. Tile positions, the content height and the list's EntryMargin
    /// share it, so they stay in step when it changes.
    /// </summary>
    private const float ListTop = 20;

    /// <summary>
    /// Indexed by ShopCategory.Panel, so the order here must follow those numbers. The icons are
    /// functions, so a path is worked out when Build asks for it and not when the type is
    /// initialised.
    /// </summary>
    private static readonly (string Caption, Func<string> Icon)[] Tabs =
    [
        ("Themes", () => PicturePaths.Theme(3)),
        ("Boards", () => PicturePaths.Board(0)),
        ("Pawns", () => PicturePaths.Pawn(0, 2)),
        ("Badges", () => PicturePaths.Badge(5)),
        ("Dice", () => PicturePaths.DiceRestingFace(1)),
    ];

    /// <summary>The dice skins' list: the golden dice button scrolls it to its first tile.</summary>
    public ScrollList DiceList => Lists[ShopCategory.Dice.Panel];

    /// <param name="close">The close button and the back key: back to the menu.</param>
    /// <param name="openAvatars">Opens the avatar gallery over the shop.</param>
    /// <param name="stickers">Fills a sixth category, the stickers, when given: it gets the empty area of that category's panel.</param>
    public static ShopPanel Build(Element root, GameRun run, Action<Element> close, Action openAvatars, Action<Element>? stickers = null, ShopItems? items = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(openAvatars);
        items ??= ShopItems.Load();
        var (layer, card) = PanelParts.Screen(root, Name, "Shop", new Vector2(1040, 1800), new Vector2(0, -30), close);
        // Tabs, tiles and previews need the handler for their clicks, while the handler needs the
        // finished panels and previews. The callbacks therefore capture this variable through H,
        // which throws if one of them runs before the handler is assigned.
        ShopHandler? handler = null;
        ShopHandler H() => handler ?? throw new InvalidOperationException("The shop is not built yet.");

        Text coins = Pill(card, "ShopCoinPill", PicturePaths.Coin, Palette.Gold, new Vector2(-300, 745), 300, "shopCoinsText");
        Text gems = Pill(card, "ShopGemPill", PicturePaths.Gem, Palette.Gem, new Vector2(40, 745), 260, "shopGemsText");
        Button avatars = UiKit.Button(card, AvatarsButton, "Avatars", new Vector2(250, 100), new Vector2(350, 745), Palette.Blue, openAvatars);
        avatars.Element.Require<Image>().OutlineColor = Palette.Cream;
        avatars.Element.Require<Image>().OutlineWidth = 4;

        // Counts the tabs that are really drawn, so the strip stays centred: with five categories
        // it is 5 without stickers and 6 with them.
        int slots = ShopCategory.All.Count + (stickers is null ? 0 : 1);
        var panels = new List<Element>();
        var lists = new List<ScrollList>();
        var previews = new List<ShopPreview>();
        var tiles = new List<ShopItemDetails>();
        Element? firstDice = null;
        var marks = new List<Element>();
        foreach (ShopCategory category in ShopCategory.All)
        {
            // The tab's caption and icon come from Tabs by Panel number, and the same number is
            // what a click sends to openShopPanels.
            marks.Add(Tab(card, category.Panel, slots, Tabs[category.Panel].Caption, Tabs[category.Panel].Icon(), () => H().openShopPanels(category.Panel)));
            var (panel, list) = CategoryList(card, category.Title + "Panel");
            panels.Add(panel);
            lists.Add(list);
            IReadOnlyList<ShopTile> offered = items.Tiles(category);
            // Here i is the place in the grid; the item's own number is offered[i].Index, and the
            // two need not be equal.
            for (int i = 0; i < offered.Count; i++)
            {
                ShopItemDetails tile = Tile(list, i, category, offered[i], run, H);
                tiles.Add(tile);
                if (category == ShopCategory.Dice && i == 0)
                    firstDice = tile.Element;
            }
            // Adding 2 before the integer division rounds the rows up: 7 tiles give 9 / 3 = 3 rows
            // and a height of 20 + 3 * 395 = 1205. No tiles give 0 rows and just the top margin.
            list.ContentHeight = ListTop + (((offered.Count + 2) / 3) * RowStep);
            previews.Add(Preview(layer, category, () => H()));
        }
        Element? stickerPanel = null;
        if (stickers is not null)
        {
            // The stickers take the position after the last category in both marks and panels, so
            // this slot is also their index there. They add nothing to lists or previews.
            int slot = ShopCategory.All.Count;
            marks.Add(Tab(card, slot, slots, StickersTitle, PicturePaths.Stickers[0], () => H().openShopPanels(slot)));
            // Takes the same size and place as the category lists, and both are set before the
            // callback runs, so the callback can measure the area it fills.
            stickerPanel = card.Child(StickersTitle + "Panel");
            stickerPanel.Size = new Vector2(ListWidth, ListHeight);
            stickerPanel.AnchoredPosition = new Vector2(0, -190);
            panels.Add(stickerPanel);
            stickers(stickerPanel);
        }

        // From this assignment on, H returns the handler and the callbacks above work. It has to
        // come after the loop and the sticker block, when panels and previews are complete.
        handler = layer.Add(new ShopHandler
        {
            Run = run,
            ShopPanels = panels,
            Previews = previews,
            shopGemsText = gems,
            shopCoinsText = coins,
        });
        // One flat list holds the tiles of all categories, in the order they were built.
        handler.itemsToUpdate.AddRange(tiles);
        layer.Add(new ShopOpened { Shop = handler, Panels = panels });
        layer.Add(new TabMarks { Panels = panels, Marks = marks });
        // The dice category must offer at least one tile, because firstDice is set nowhere else
        // and would otherwise still be null.
        return new ShopPanel(layer, handler, lists, firstDice!, stickerPanel);
    }

    /// <summary>
    /// Builds one tab and returns its mark, not the tab itself, because the mark is the part that
    /// is switched later.
    /// </summary>
    private static Element Tab(Element card, int slot, int slots, string caption, string icon, Action open)
    {
        const float step = 165;
        // Centres the strip on x = 0: with 6 slots the first tab is at -2.5 * 165 = -412.5 and the
        // last at 412.5. Dividing by 2f keeps the half; integer division would shift an even
        // strip.
        float x = (slot - ((slots - 1) / 2f)) * step;
        Element tab = UiKit.Panel(card, "openShopPanels:" + slot.ToString(CultureInfo.InvariantCulture), Palette.Night.WithAlpha(0.7f), new Vector2(155, 165), new Vector2(x, 590), corner: 30);
        tab.Add(new Button()).Clicked += open;
        UiKit.Picture(tab, "ShopTabIcon", icon, new Vector2(96, 96), new Vector2(0, 20));
        Text label = UiKit.Label(tab, "ShopTabLabel", caption, 30, new Vector2(150, 44), new Vector2(0, -56), bold: true);
        label.Wrap = false;
        label.MinFontSize = 20;
        // Slightly larger than the tab, so its outline shows 4 beyond each edge. It takes no
        // raycasts, which leaves presses to the tab's button, and it stays off until TabMarks
        // finds the panel active.
        Element mark = UiKit.Panel(tab, "ShopTabMark", Palette.Gold.WithAlpha(0.12f), new Vector2(163, 173), corner: 34);
        Image m = mark.Require<Image>();
        m.OutlineColor = Palette.Gold;
        m.OutlineWidth = 6;
        m.RaycastTarget = false;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Makes the clipped window and the content that moves inside it; Build sets the content height
    /// later, once it knows how many tiles there are.
    /// </summary>
    private static (Element Panel, ScrollList List) CategoryList(Element card, string name)
    {
        Element view = card.Child(name);
        view.Size = new Vector2(ListWidth, ListHeight);
        view.AnchoredPosition = new Vector2(0, -190);
        view.ClipChildren = true;
        view.Add(new Image { Color = Palette.Night.WithAlpha(0.35f), CornerRadius = 30 });
        Element content = view.Child(name + "Content");
        // Anchor and pivot both lie at the top middle, so y = 0 is the content's top edge, tiles
        // go down with negative y, and added height extends downwards.
        UiKit.Anchor(content, 0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(ListWidth, ListHeight);
        ScrollList list = view.Add(new ScrollList { Content = content, EntryMargin = ListTop });
        view.SetActive(false);
        return (view, list);
    }

    /// <summary>
    /// Places a tile by slot but takes its price, pictures and keys by offer.Index. Mixing the two
    /// would sell a different item from the one shown.
    /// </summary>
    private static ShopItemDetails Tile(ScrollList list, int slot, ShopCategory category, ShopTile offer, GameRun run, Func<ShopHandler> shop)
    {
        int index = offer.Index;
        string number = index.ToString(CultureInfo.InvariantCulture);
        Element tile = list.Content.Child(category.SelectOperation + ":" + number);
        UiKit.Anchor(tile, 0.5f, 1);
        tile.Pivot = new Vector2(0.5f, 1);
        tile.Size = new Vector2(TileWidth, TileHeight);
        // Slot 4 is column 1 and row 1: x = (1 - 1) * 320 = 0 and y = -20 - 395 = -415.
        tile.AnchoredPosition = new Vector2(((slot % 3) - 1) * 320, -ListTop - ((slot / 3) * RowStep));
        tile.Add(new Image { Color = Palette.Dusk, GradientBottom = Palette.Plum, CornerRadius = 36, OutlineColor = Palette.Cream.WithAlpha(0.35f), OutlineWidth = 4 });
        // Select receives just the category and the index, so the offer's gem price is handed over
        // separately, before it. The handler is looked up at the click, when it exists.
        tile.Add(new Button()).Clicked += () =>
        {
            shop().GemPrice(offer.GemPrice);
            shop().Select(category, index);
        };
        ItemPictures(tile, category, index, new Vector2(0, 40), 250);

        // The pill covers part of the tile, so its background takes no raycasts and leaves the
        // press to the tile's button.
        Element pill = UiKit.Panel(tile, category.Name + "PricePill:" + number, Palette.PillBack, new Vector2(270, 76), new Vector2(0, -138), corner: 38);
        pill.Require<Image>().RaycastTarget = false;
        Text price = UiKit.Label(pill, category.Name + "Price:" + number, Wallet.Grouped(category.Prices[index]), 40, new Vector2(190, 70), new Vector2(ShopItemDetails.TextBesideIcon, 0), Palette.Gold, bold: true);
        price.Wrap = false;
        price.MinFontSize = 24;
        Element icon = UiKit.Picture(pill, category.Name + "Icon:" + number, PicturePaths.Coin, new Vector2(58, 58), new Vector2(-98, 0));
        // Gives the tile its prices, ownership and applied keys and unlock rules, together with
        // the price text and icon it may change. CoinsPrices is the category's whole list, so
        // index has to stay a valid position in it.
        return tile.Add(new ShopItemDetails
        {
            Run = run,
            CoinsPrices = category.Prices,
            Value = category.OwnershipKey(index),
            appliedvalue = category.AppliedKey,
            index = index,
            unlocked = offer.Unlocked,
            UnlockFromGem = offer.UnlockFromGem,
            GemPrice = offer.GemPrice,
            PriceText = price,
            PriceIcon = icon.Require<Image>(),
        });
    }

    /// <summary>An item's pictures in a square: one picture, or a pawn set's four pawns side by side.</summary>
    private static List<Image> ItemPictures(Element parent, ShopCategory category, int index, Vector2 at, float size)
    {
        IReadOnlyList<string> pictures = category.Pictures(index);
        var images = new List<Image>();
        if (pictures.Count == 1)
        {
            images.Add(UiKit.Picture(parent, category.Name + "Picture", pictures[0], new Vector2(size), at).Require<Image>());
            return images;
        }
        // Several pictures form a grid two wide inside the square; a size of 250 makes each about
        // 114 wide.
        float w = size / 2.2f;
        for (int c = 0; c < pictures.Count; c++)
        {
            // The column is c % 2 and the row is c / 2, both centred on the middle: picture 0 goes
            // up and left by about (-60, 65), and picture 3 goes down and right by the same
            // amount.
            var offset = new Vector2(((c % 2) - 0.5f) * w * 1.05f, (0.5f - (c / 2)) * w * 1.15f);
            images.Add(UiKit.Picture(parent, category.Name + "Picture:" + c.ToString(CultureInfo.InvariantCulture), pictures[c], new Vector2(w, w * 1.2f), at + offset).Require<Image>());
        }
        return images;
    }

    /// <summary>
    /// The preview is a child of the shop's layer, not of its card. It returns the pictures, price
    /// and buttons in a ShopPreview, so the handler can work on them without searching the tree.
    /// </summary>
    private static ShopPreview Preview(Element shop, ShopCategory category, Func<ShopHandler> handler)
    {
        string name = category.Name + "PreviewPanel";
        var (layer, card) = UiKit.Screen(shop, name, category.Title, new Vector2(900, 1400), new Vector2(0, -20), 5, "ClosePreview:" + name, () => handler().ClosePreview(category), dim: 0.6f);
        // Themes get a tall picture and the other categories a square one; the default case serves
        // the dice.
        Vector2 size = category.Panel switch
        {
            0 => new Vector2(450, 800),
            1 => new Vector2(760, 760),
            2 => new Vector2(700, 700),
            3 => new Vector2(600, 600),
            _ => new Vector2(480, 480),
        };
        List<Image> pictures;
        if (category == ShopCategory.Pawns)
        {
            pictures = [];
            // One picture per pawn colour in a row, 200 apart from x = -300, so the first four
            // stand at -300, -100, 100 and 300.
            for (int c = 0; c < PicturePaths.PawnColours; c++)
                pictures.Add(UiKit.Picture(card, "PawnPreview:" + c.ToString(CultureInfo.InvariantCulture), "", new Vector2(190, 240), new Vector2(-300 + (c * 200), 110)).Require<Image>());
        }
        else
        {
            pictures = [UiKit.Picture(card, name + "Image", "", size, new Vector2(0, 110)).Require<Image>()];
        }

        Button buy = UiKit.Button(card, category.BuyOperation, "", new Vector2(480, 140), new Vector2(0, -520), Palette.Green, () => Buy(handler(), category));
        buy.Element.Require<Image>().OutlineColor = Palette.Cream;
        buy.Element.Require<Image>().OutlineWidth = 5;
        Element icon = UiKit.Picture(buy.Element, category.BuyOperation + "Icon", PicturePaths.Coin, new Vector2(96, 96), new Vector2(-160, 0));
        Text price = UiKit.Label(buy.Element, category.BuyOperation + "Price", "", 60, new Vector2(330, 110), new Vector2(50, 0), bold: true);
        price.Wrap = false;
        price.MinFontSize = 30;
        // Apply has the same size and place as the buy button, so just one of the two should be
        // active at a time. Both elements go into the ShopPreview for that switch.
        Button apply = UiKit.Button(card, category.ApplyOperation, ShopItemDetails.ApplyText, new Vector2(480, 140), new Vector2(0, -520), Palette.Blue, () => handler().Apply(category));
        apply.Element.Require<Image>().OutlineColor = Palette.Cream;
        apply.Element.Require<Image>().OutlineWidth = 5;
        return new ShopPreview(layer, pictures, buy.Element, icon.Require<Image>(), price, apply.Element);
    }

    /// <summary>
    /// The handler has a separate buy method per category, while Apply takes the category itself.
    /// The default case buys dice, so a new category needs its own case here.
    /// </summary>
    private static void Buy(ShopHandler shop, ShopCategory category)
    {
        switch (category.Panel)
        {
            case 0: shop.BuyTheme(); break;
            case 1: shop.BuyBoard(); break;
            case 2: shop.Buypawn(); break;
            case 3: shop.BuyBadge(); break;
            default: shop.BuyDice(); break;
        }
    }

    /// <summary>
    /// Returns the value's text, which Build passes to the handler as a balance to fill in.
    /// </summary>
    private static Text Pill(Element parent, string name, string icon, Rgba accent, Vector2 position, float width, string textName)
    {
        Element pill = UiKit.Panel(parent, name, Palette.PillBack, new Vector2(width, 96), position, corner: 48);
        pill.Require<Image>().OutlineColor = accent;
        pill.Require<Image>().OutlineWidth = 4;
        // Keeps the icon's centre 50 in from the left edge at any width: a width of 300 puts it at
        // -100. The label then gets the width less 110.
        UiKit.Picture(pill, name + "Sprite", icon, new Vector2(80, 80), new Vector2(-(width / 2) + 50, 0));
        Text value = UiKit.Label(pill, textName, "0.0", 50, new Vector2(width - 110, 90), new Vector2(40, 0), bold: true);
        value.Wrap = false;
        value.MinFontSize = 28;
        return value;
    }

    // The strip marks the category on show.
    private sealed class TabMarks : Behaviour
    {
        /// <summary>
        /// Panels and Marks are parallel lists: entry i of one belongs to entry i of the other.
        /// </summary>
        public required List<Element> Panels { get; init; }
        public required List<Element> Marks { get; init; }

        /// <summary>
        /// Copies the state on every update, so a mark follows its panel however that panel was
        /// opened or closed. The double bound stops at the shorter list.
        /// </summary>
        protected override void Update()
        {
            for (int i = 0; i < Marks.Count && i < Panels.Count; i++)
                Marks[i].SetActive(Panels[i].ActiveSelf);
        }
    }
}
