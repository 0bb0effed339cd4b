/*
 * Builds the bar along the top of the menu and returns the parts that change later. Unlike the
 * menu's panels it adds no controller of its own: the balances, rank, picture and no-internet mark
 * keep their starting state until the holder of the record sets them. The bar stretches with the
 * screen, while its contents are anchored to the middle of its top edge and keep their spacing.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The bar along the top of the menu: the player's picture and rank, the balances, the no-internet mark.</summary>
public sealed record WalletBar(Element Panel, Text Coins, Text Gems, Text Rank, Image Picture, Element NoInternet) : IMenuPanel
{
    public static WalletBar Build(Element root, GameRun run, Action openProfile)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        Element bar = root.Child("TopBar");
        // Anchors at both upper corners make the bar as wide as its parent, so the width of 0 in
        // Size means nothing added. The pivot on the upper edge lets its 170 hang downwards.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.Size = new Vector2(0, 170);
        bar.Add(new Image { Color = Palette.Night.WithAlpha(0.85f), GradientBottom = Palette.Plum.WithAlpha(0.6f), RaycastTarget = false });

        Element pictureFrame = UiKit.Panel(bar, "openprofilepanel", Palette.Gold, new Vector2(136, 136), new Vector2(-455, -85));
        // From the top edge, y -85 is half of the bar's 170, so the pieces placed there sit at
        // mid-height.
        UiKit.Anchor(pictureFrame, 0.5f, 1);
        pictureFrame.Require<Image>().Shape = ImageShape.Ellipse;
        pictureFrame.Add(new Button()).Clicked += openProfile;
        Element pictureHolder = pictureFrame.Child("MenuprofilePic");
        // 124 inside a frame of 136 leaves a gold ring 6 wide. The picture is no raycast target,
        // so presses go to the frame's button.
        pictureHolder.Size = new Vector2(124, 124);
        Image picture = pictureHolder.Add(new Image { Sprite = run.PlayerPicturePath(), Shape = ImageShape.Ellipse, RaycastTarget = false, PreserveAspect = true });

        Element rankBadge = UiKit.Panel(bar, "RankBadge", Palette.Dusk, new Vector2(74, 74), new Vector2(-395, -130), corner: 37);
        UiKit.Anchor(rankBadge, 0.5f, 1);
        rankBadge.Require<Image>().Shape = ImageShape.Ellipse;
        rankBadge.Require<Image>().OutlineColor = Palette.Gold;
        rankBadge.Require<Image>().OutlineWidth = 4;
        Text rank = UiKit.Label(rankBadge, "PlayerRank", "1", 38, new Vector2(70, 60), bold: true);
        rank.MinFontSize = 20;
        rank.Wrap = false;

        Text coins = Pill(bar, "CoinPill", PicturePaths.Coin, Palette.Gold, new Vector2(-110, -85), 330, "PlayerCoins");
        Text gems = Pill(bar, "GemPill", PicturePaths.Gem, Palette.Gem, new Vector2(250, -85), 290, "PlayerGemsMenu");

        Element noInternet = UiKit.Picture(bar, "internetnotconnectedImage", PicturePaths.NoInternet, new Vector2(96, 96), new Vector2(470, -85));
        UiKit.Anchor(noInternet, 0.5f, 1);
        // Hidden until the record's holder turns it on.
        noInternet.SetActive(false);
        return new WalletBar(bar, coins, gems, rank, picture, noInternet);
    }

    /// <summary>
    /// Places icon and text from the width: at 330 the icon's centre is -165 + 50 = -115 and the
    /// text box is 220 wide, from -70 to 150. The icon stays 8 from the left end and the text 15
    /// from the right end at any width.
    /// </summary>
    private static Text Pill(Element parent, string name, string icon, Rgba accent, Vector2 position, float width, string textName)
    {
        Element pill = UiKit.Panel(parent, name, Palette.PillBack, new Vector2(width, 96), position, corner: 48);
        UiKit.Anchor(pill, 0.5f, 1);
        pill.Require<Image>().OutlineColor = accent;
        pill.Require<Image>().OutlineWidth = 4;
        UiKit.Picture(pill, name + "Sprite", icon, new Vector2(84, 84), new Vector2(-(width / 2) + 50, 0));
        Text value = UiKit.Label(pill, textName, "0.0", 52, new Vector2(width - 110, 90), new Vector2(40, 0), bold: true);
        value.Wrap = false;
        value.MinFontSize = 30;
        return value;
    }
}
