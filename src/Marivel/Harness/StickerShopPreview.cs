using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Menu.Panels;
using Marivel.Ui;

namespace Marivel.Harness;

/// <summary>
/// The stickers' shop tiles in a card of their own over whatever screen is up, for
/// looking at them before the shop hosts them. Its close button and the back key take it away.
/// </summary>
public static class StickerShopPreview
{
    public const string Name = "StickerShopPreview";
    public const int Layer = 1000;

    public static StickerShopPanel Open(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Element? layer = null;
        void Close() => layer?.Destroy();
        (layer, Element card) = UiKit.Screen(run.Stage.Root, Name, "Stickers", new Vector2(1000, 1240), new Vector2(0, -40), Layer, "ClosePanel:" + Name, Close);
        layer.Stretch();
        StickerShopPanel panel = StickerShopPanel.Build(card, run, _ => { });
        panel.Panel.AnchoredPosition = new Vector2(0, -40);
        layer.SetActive(true);
        return panel;
    }
}
