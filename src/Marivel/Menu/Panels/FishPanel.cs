using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The transition overlay on the way into a match: it takes every press and the back key.</summary>
public sealed record FishPanel(Element Panel) : IMenuPanel
{
    public static FishPanel Build(Element root)
    {
        Element layer = UiKit.Layer(root, "FishPanel", LauncherScene.FishLayer, dim: 0.5f);
        layer.Add(new Button());
        // It leads on by itself.
        layer.Add(BackKeyHandler.Swallow());
        return new FishPanel(layer);
    }
}
