using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>What both prize wheels' panels are made of: the house panel with its close button handed back, and a balance pill.</summary>
internal static class WheelPanelParts
{
    /// <summary>
    /// A hidden dimmed layer with the house card, its title ribbon and a close button,
    /// like every menu panel; the close button comes back too, since a turning wheel hides it.
    /// </summary>
    public static (Element Layer, Element Card, Element Close) Screen(Element root, string name, string title, Vector2 size, Vector2 at, Action close, Func<bool> back)
    {
        Element layer = UiKit.Layer(root, name, LauncherScene.PanelLayer, 0.6f);
        layer.Add(new BackKeyHandler(back));
        Element card = UiKit.Card(layer, name + "Card", size, at);
        Element ribbon = UiKit.Panel(card, name + "Ribbon", Palette.GoldDeep, new Vector2(640, 120), new Vector2(0, (size.Y / 2) - 10), corner: 40);
        Image ribbonImage = ribbon.Require<Image>();
        ribbonImage.GradientBottom = Palette.GoldDeep.Multiply(0.7f);
        ribbonImage.OutlineColor = Palette.Cream;
        ribbonImage.OutlineWidth = 5;
        Text caption = UiKit.Label(ribbon, name + "Title", title, 64, new Vector2(600, 100), bold: true);
        caption.Wrap = false;
        caption.MinFontSize = 36;
        Button closeButton = UiKit.RoundButton(card, "ClosePanel:" + name, PicturePaths.Close, "", 100, new Vector2((size.X / 2) - 40, (size.Y / 2) - 40), close);
        return (layer, card, closeButton.Element);
    }

    /// <summary>A dark pill with a coin and a balance; returns the balance text.</summary>
    public static Text CoinPill(Element card, string name, Vector2 at)
    {
        Element pill = UiKit.Panel(card, name + "Box", Palette.Night.WithAlpha(0.7f), new Vector2(480, 100), at, corner: 50);
        pill.Require<Image>().OutlineColor = Palette.Gold;
        pill.Require<Image>().OutlineWidth = 4;
        UiKit.Picture(pill, name + "Coin", PicturePaths.Coin, new Vector2(76, 76), new Vector2(-180, 0));
        Text balance = UiKit.Label(pill, name, "0", 54, new Vector2(340, 90), new Vector2(36, 0), Palette.Gold, bold: true);
        balance.Wrap = false;
        balance.MinFontSize = 32;
        return balance;
    }
}
