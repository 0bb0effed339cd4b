using System.Globalization;
using System.Numerics;
using Marivel.Content;
using Marivel.Engine.UI;
using Marivel.Shop;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>
/// The avatar tiles of a gallery, four to a row in a scrolling list: the shop's gallery
/// and the profile's are both made of these.
/// </summary>
public static class AvatarTiles
{
    public const int Columns = 4;
    public const float TileWidth = 215;
    public const float TileHeight = 290;
    public const float RowStep = 310;
    public const float Top = 16;

    /// <summary>A clipped list of the given size; its content hangs from the top.</summary>
    public static ScrollList List(Element parent, string name, Vector2 size, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Element view = parent.Child(name);
        view.Size = size;
        view.AnchoredPosition = at;
        view.ClipChildren = true;
        view.Add(new Image { Color = Palette.Night.WithAlpha(0.35f), CornerRadius = 30 });
        Element content = view.Child(name + "Content");
        UiKit.Anchor(content, 0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = size;
        return view.Add(new ScrollList { Content = content });
    }

    /// <summary>
    /// One tile per offer in the list. A press buys the avatar, or wears it when owned;
    /// the caller wires the tiles' actions (balances, achievement, where applying leads).
    /// </summary>
    public static IReadOnlyList<AvatarButton> Build(ScrollList list, GameRun run, bool isShop, AvatarOffers? offers = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        offers ??= AvatarOffers.Load();
        var tiles = new List<AvatarButton>();
        for (int i = 0; i < offers.All.Count; i++)
            tiles.Add(Tile(list.Content, i, offers.All[i], run, isShop));
        foreach (AvatarButton tile in tiles)
            tile.Gallery = tiles;
        list.ContentHeight = Top + (((tiles.Count + Columns - 1) / Columns) * RowStep);
        return tiles;
    }

    private static AvatarButton Tile(Element content, int slot, AvatarOffer offer, GameRun run, bool isShop)
    {
        string number = offer.number.ToString(CultureInfo.InvariantCulture);
        Element tile = content.Child("BuyAvatar:" + number);
        UiKit.Anchor(tile, 0.5f, 1);
        tile.Pivot = new Vector2(0.5f, 1);
        tile.Size = new Vector2(TileWidth, TileHeight);
        float x = ((slot % Columns) - ((Columns - 1) / 2f)) * (TileWidth + 17);
        tile.AnchoredPosition = new Vector2(x, -Top - ((slot / Columns) * RowStep));
        tile.Add(new Image { Color = Palette.Dusk, GradientBottom = Palette.Plum, CornerRadius = 30, OutlineColor = Palette.Cream.WithAlpha(0.35f), OutlineWidth = 4 });
        Button press = tile.Add(new Button());

        // Picture first, then the label, then the price tag: the order the tiles were always read in.
        Image picture = UiKit.Portrait(tile, "AvatarPicture:" + number, 168, new Vector2(0, 38));
        Element labelHolder = UiKit.Panel(tile, "AvatarLabel:" + number, Palette.Cream, new Vector2(180, 54), new Vector2(0, -105), corner: 27);
        labelHolder.Require<Image>().RaycastTarget = false;
        Text label = UiKit.Label(labelHolder, "AvatarLabelText:" + number, AvatarButton.ApplyLabel, 34, new Vector2(170, 50), bold: true);
        label.Wrap = false;
        label.ShadowColor = null;
        Element tag = UiKit.Panel(tile, "AvatarPrice:" + number, Palette.PillBack, new Vector2(120, 52), new Vector2(52, 118), corner: 26);
        tag.Require<Image>().RaycastTarget = false;
        tag.Require<Image>().OutlineColor = Palette.Gem;
        tag.Require<Image>().OutlineWidth = 3;
        Text price = UiKit.Label(tag, "AvatarPriceText:" + number, "", 34, new Vector2(70, 48), new Vector2(18, 0), Palette.Gem, bold: true);
        price.Wrap = false;
        price.MinFontSize = 20;
        UiKit.Picture(tag, "AvatarPriceGem:" + number, PicturePaths.Gem, new Vector2(40, 40), new Vector2(-36, 0));

        AvatarButton button = tile.Add(new AvatarButton
        {
            Run = run,
            Offer = offer,
            isShop = isShop,
            Picture = picture,
            Label = label,
            PriceTag = tag,
            PriceTagText = price,
        });
        press.Clicked += button.BuyAvatar;
        return button;
    }
}
