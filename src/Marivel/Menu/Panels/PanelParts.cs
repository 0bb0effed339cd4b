using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>Pieces several of the menu's panels are made of.</summary>
internal static class PanelParts
{
    // Colour buttons, in the order both colour panels number them, with the pawn colour they show.
    private static readonly (string Name, int Colour)[] ColourButtons = [("Red", 2), ("Green", 1), ("Yellow", 3), ("Blue", 0)];

    /// <summary>
    /// A hidden full-screen panel with a card, a title and a close button back to the menu.
    /// The close button may do a step of its own first; the back key only closes.
    /// </summary>
    public static (Element Layer, Element Card) Screen(Element root, string name, string title, Vector2 size, Vector2 at, Action<Element> close, Action? beforeClose = null)
    {
        ArgumentNullException.ThrowIfNull(close);
        Element? layer = null;
        (layer, Element card) = UiKit.Screen(root, name, title, size, at, LauncherScene.PanelLayer, "ClosePanel:" + name, () =>
        {
            beforeClose?.Invoke();
            close(layer!);
        }, onBack: () => close(layer!));
        return (layer, card);
    }

    public static Text Heading(Element card, string name, string value, float y)
    {
        Text t = UiKit.Label(card, name, value, 48, new Vector2(800, 70), new Vector2(0, y), Palette.Gold, bold: true);
        t.Wrap = false;
        return t;
    }

    /// <summary>Four pawn buttons with a ring marking the chosen one; returns the rings.</summary>
    public static Element[] ColourRow(Element card, float y, Action<int> choose)
    {
        var rings = new Element[ColourButtons.Length];
        for (int i = 0; i < ColourButtons.Length; i++)
        {
            int index = i;
            var (name, colour) = ColourButtons[i];
            Element holder = UiKit.Panel(card, name + ":" + i.ToString(CultureInfo.InvariantCulture), Palette.Night.WithAlpha(0.6f), new Vector2(170, 170), new Vector2(-285 + (i * 190), y), corner: 85);
            holder.Require<Image>().Shape = ImageShape.Ellipse;
            holder.Add(new Button()).Clicked += () => choose(index);
            Element ring = UiKit.Panel(holder, "pins:" + i.ToString(CultureInfo.InvariantCulture), Rgba.Clear, new Vector2(184, 184));
            Image ringImage = ring.Require<Image>();
            ringImage.Shape = ImageShape.Ellipse;
            ringImage.OutlineColor = Palette.Gold;
            ringImage.OutlineWidth = 9;
            ringImage.RaycastTarget = false;
            UiKit.Picture(holder, name + " Pawn", PawnLook.Sprite(0, colour), new Vector2(110, 140), new Vector2(0, 4));
            rings[i] = ring;
        }
        return rings;
    }

    /// <summary>The Quick / Classic / Master choice; the chosen one is outlined.</summary>
    public static void ModeRow(Element layer, Element card, float y, GameRun run)
    {
        string[] names = ["Quick", "Classic", "Master"];
        var marks = new Element[3];
        for (int i = 0; i < 3; i++)
        {
            int mode = i;
            Button b = UiKit.Button(card, "On" + names[i] + "ButtonClicked", names[i], new Vector2(260, 110), new Vector2(-290 + (i * 290), y), Palette.Blue, () =>
            {
                OnlineModeSelection selection = layer.Get<OnlineModeSelection>()!;
                switch (mode)
                {
                    case 0: selection.OnQuickButtonClicked(); break;
                    case 1: selection.OnClassicButtonClicked(); break;
                    default: selection.OnMasterButtonClicked(); break;
                }
            });
            Element mark = UiKit.Panel(b.Element, names[i].ToLowerInvariant(), Rgba.Clear, new Vector2(276, 126), corner: 40);
            mark.Require<Image>().OutlineColor = Palette.Gold;
            mark.Require<Image>().OutlineWidth = 8;
            mark.Require<Image>().RaycastTarget = false;
            marks[i] = mark;
        }
        layer.Add(new OnlineModeSelection { Run = run, quick = marks[0], classic = marks[1], master = marks[2] });
    }
}
