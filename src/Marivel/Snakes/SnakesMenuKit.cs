using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>The pieces the Snakes and Ladders menus share: the jungle backdrop, the wallet bar, the tiles.</summary>
public static class SnakesMenuKit
{
    public sealed record Wallet(Text Coins, Text Gems, Element NoInternet);

    public static void Backdrop(Element root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiKit.Fill(root, "Backdrop", SnakesGameScene.Jungle, SnakesGameScene.JungleDeep).Require<Image>().RaycastTarget = false;
    }

    /// <summary>The balances along the top, with the no-internet badge at the right.</summary>
    public static Wallet WalletBar(Element root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Element bar = UiKit.Panel(root, "TopBar", Palette.Night.WithAlpha(0.8f), new Vector2(1080, 160), new Vector2(0, 880));
        bar.Require<Image>().GradientBottom = Palette.Plum.WithAlpha(0.5f);
        bar.Require<Image>().RaycastTarget = false;
        Text coins = Pill(bar, "CoinPill", PicturePaths.Coin, Palette.Gold, new Vector2(-150, 0), 340, "CoinsTxt");
        Text gems = Pill(bar, "GemPill", PicturePaths.Gem, Palette.Gem, new Vector2(230, 0), 300, "GemTxt");
        Element badge = UiKit.Picture(bar, "internetnotconnectedImage", PicturePaths.NoInternet, new Vector2(96), new Vector2(460, 0));
        badge.SetActive(false);
        return new Wallet(coins, gems, badge);
    }

    /// <summary>
    /// A sub-screen of the corner: backdrop, wallet bar, the scene changer that keeps the
    /// bar's balances, a back arrow to the Snakes menu and the logo.
    /// </summary>
    public static SceneChanger SubScreen(Element root, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(root);
        Backdrop(root);
        Wallet wallet = WalletBar(root);
        var changer = root.Add(new SceneChanger { Run = run, CoinsTxt = wallet.Coins, GemTxt = wallet.Gems, internetnotconnectedImage = wallet.NoInternet });
        BackArrow(root, "BackToMenu", changer.BackToMenu);
        UiKit.Picture(root, "Logo", PicturePaths.SnakesLogo, new Vector2(700, 270), new Vector2(0, 520));
        return changer;
    }

    /// <summary>A big picture tile with its caption, named after the operation it calls.</summary>
    public static Button Tile(Element parent, string name, string sprite, string caption, Vector2 at, Action onClick, float width = 440, float height = 360)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Element tile = parent.Child(name);
        tile.Size = new Vector2(width, height);
        tile.AnchoredPosition = at;
        tile.Add(new Image { Sprite = sprite, PreserveAspect = true });
        Button button = tile.Add(new Button());
        button.Clicked += onClick;
        Text label = UiKit.Label(tile, name + " Label", caption, 52, new Vector2(width - 40, 76), new Vector2(0, -(height / 2) + 58), bold: true);
        label.Wrap = false;
        label.MinFontSize = 32;
        return button;
    }

    /// <summary>The round back arrow at the top-left, under the wallet bar.</summary>
    public static Button BackArrow(Element root, string name, Action onClick)
    {
        Button back = UiKit.RoundButton(root, name, PicturePaths.Arrow, "", 110, new Vector2(-450, 720), onClick);
        back.Element.Rotation = 180;
        return back;
    }

    private static Text Pill(Element parent, string name, string icon, Rgba accent, Vector2 position, float width, string textName)
    {
        Element pill = UiKit.Panel(parent, name, Palette.PillBack, new Vector2(width, 96), position, corner: 48);
        pill.Require<Image>().OutlineColor = accent;
        pill.Require<Image>().OutlineWidth = 4;
        pill.Require<Image>().RaycastTarget = false;
        UiKit.Picture(pill, name + "Sprite", icon, new Vector2(84), new Vector2(-(width / 2) + 50, 0));
        Text value = UiKit.Label(pill, textName, "0.0", 52, new Vector2(width - 110, 90), new Vector2(40, 0), bold: true);
        value.Wrap = false;
        value.MinFontSize = 30;
        return value;
    }
}
