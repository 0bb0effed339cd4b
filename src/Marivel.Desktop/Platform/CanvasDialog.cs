using System.Numerics;
using Marivel.Engine;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Desktop.Platform;

/// <summary>
/// A dialog of a simulated service, drawn into the canvas over every screen (but under
/// the advertisements): a dimmed layer, a card with a title, and the buttons the caller
/// adds. The back key closes it through <c>cancel</c>. Kept across screens until closed.
/// </summary>
internal static class CanvasDialog
{
    public const int SortOrder = Marivel.Ads.HouseAdNetwork.LayerSortOrder - 10;

    public static (Element Layer, Element Card) Open(Stage stage, string name, string title, Vector2 size, Action cancel)
    {
        var layer = new Element(name) { SortOrder = SortOrder };
        layer.Stretch();
        layer.Add(new Image { Color = Palette.Night.WithAlpha(0.8f) });
        layer.Add(new BackKeyHandler(cancel));
        stage.Root.Add(layer);
        stage.Scenes.KeepAcrossScenes(layer);
        Element card = UiKit.Card(layer, name + "Card", size, Vector2.Zero);
        Text t = UiKit.Label(card, name + "Title", title, 60, new Vector2(size.X - 80, 90), new Vector2(0, (size.Y / 2) - 80), Palette.Gold, bold: true);
        t.Wrap = false;
        t.MinFontSize = 32;
        return (layer, card);
    }

    public static Text Line(Element card, string name, string value, float y, float size = 40, Rgba? color = null)
    {
        Text t = UiKit.Label(card, name, value, size, new Vector2(card.Size.X - 100, size * 1.5f), new Vector2(0, y), color);
        t.MinFontSize = 22;
        return t;
    }

    public static void Close(Element layer) => layer.Destroy();
}
