/*
 * Builds interface elements in code: each builder creates a named child under a given parent,
 * sizes and places it, adds its components and hands back the part a caller is likely to change.
 * The larger pieces are made from the smaller ones, so a change to Panel also reaches Button,
 * Card, Portrait and the ribbon of Screen. Screen stacks a hidden Layer, a Card, a titled ribbon
 * and a close button. Nothing is kept between calls, and child names are derived from the name
 * passed in.
 */
using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Ui;

/// <summary>Small builders for the pieces every screen is made of.</summary>
public static class UiKit
{
    public static Element Panel(Element parent, string name, Rgba color, Vector2 size, Vector2 position = default, float corner = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Element e = parent.Child(name);
        e.Size = size;
        e.AnchoredPosition = position;
        e.Add(new Image { Color = color, CornerRadius = corner });
        return e;
    }

    /// <summary>A full-screen layer filling its parent.</summary>
    public static Element Fill(Element parent, string name, Rgba color, Rgba? bottom = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Element e = parent.Child(name);
        e.Stretch();
        e.Add(new Image { Color = color, GradientBottom = bottom });
        return e;
    }

    /// <summary>
    /// The image is no raycast target, so a picture laid over a button does not take its taps, and
    /// it keeps its proportions inside the given size.
    /// </summary>
    public static Element Picture(Element parent, string name, string? sprite, Vector2 size, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Element e = parent.Child(name);
        e.Size = size;
        e.AnchoredPosition = position;
        e.Add(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
        return e;
    }

    public static Text Label(Element parent, string name, string value, float fontSize, Vector2 size, Vector2 position = default, Rgba? color = null, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Element e = parent.Child(name);
        e.Size = size;
        e.AnchoredPosition = position;
        // A label without a colour of its own is cream; the shadow is the same whichever colour is
        // chosen.
        return e.Add(new Text { Value = value, FontSize = fontSize, Color = color ?? Palette.Cream, Bold = bold, ShadowColor = Palette.Shadow });
    }

    public static Button Button(Element parent, string name, string caption, Vector2 size, Vector2 position, Rgba color, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(onClick);
        // Corner and caption scale with the height: a button 100 high gets a corner radius of 30
        // and text of size 42.
        Element e = Panel(parent, name, color, size, position, corner: size.Y * 0.3f);
        // Panel has just added this image, so Require finds it; the lower edge is shaded to three
        // quarters of the button's colour.
        e.Require<Image>().GradientBottom = color.Multiply(0.75f);
        var button = e.Add(new Button());
        button.Clicked += onClick;
        // An empty caption adds no label element, which leaves room for a caller to put its own
        // content on the button.
        if (caption.Length > 0)
            Label(e, name + " Label", caption, size.Y * 0.42f, size, bold: true);
        return button;
    }

    /// <summary>The house card: dusk to plum with a gold edge.</summary>
    public static Element Card(Element parent, string name, Vector2 size, Vector2 at)
    {
        Element card = Panel(parent, name, Palette.Dusk, size, at, corner: 56);
        Image image = card.Require<Image>();
        image.GradientBottom = Palette.Plum;
        image.OutlineColor = Palette.Gold;
        image.OutlineWidth = 6;
        return card;
    }

    /// <summary>A round picture in a cream frame; the picture is named <paramref name="name"/>.</summary>
    public static Image Portrait(Element parent, string name, float size, Vector2 at)
    {
        // The frame is 16 larger than the picture, which leaves a cream rim 8 wide all round. The
        // image returned is the inner one, so a caller sets the sprite there and never touches the
        // frame.
        Element frame = Panel(parent, name + "Frame", Palette.Cream, new Vector2(size + 16), at);
        frame.Require<Image>().Shape = ImageShape.Ellipse;
        Element picture = frame.Child(name);
        picture.Size = new Vector2(size);
        return picture.Add(new Image { RaycastTarget = false, PreserveAspect = true, Sprite = "", Shape = ImageShape.Ellipse });
    }

    public static void Anchor(Element e, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(e);
        // Both anchors meet in one point, so the element hangs from that spot of its parent
        // instead of stretching between two.
        e.AnchorMin = e.AnchorMax = new Vector2(x, y);
    }

    /// <summary>
    /// A full-screen layer, dimmed, created hidden. With a back step it answers the
    /// back key while it is the front-most layer that does.
    /// </summary>
    public static Element Layer(Element root, string name, int sortOrder, float dim = 0.7f, Action? onBack = null)
    {
        Element layer = UiKit.Fill(root, name, Palette.Night.WithAlpha(dim));
        layer.SortOrder = sortOrder;
        layer.SetActive(false);
        // Without a back step no handler is added, and the layer plays no part in answering the
        // back key.
        if (onBack is not null)
            layer.Add(new BackKeyHandler(onBack));
        return layer;
    }

    /// <summary>
    /// A hidden full-screen panel: dimmed, with the house card, its gold title
    /// ribbon and a round close button at the card's top-right corner. The back key
    /// takes the close step too, unless the panel names another.
    /// </summary>
    public static (Element Layer, Element Card) Screen(Element root, string name, string title, Vector2 size, Vector2 at, int sortOrder, string closeName, Action close, float dim = 0.55f, Action? onBack = null)
    {
        // Checked here because a null would otherwise slip through: Layer accepts a missing back
        // step, and adding null to a click event does nothing.
        ArgumentNullException.ThrowIfNull(close);
        Element layer = Layer(root, name, sortOrder, dim, onBack ?? close);
        Element card = UiKit.Card(layer, name + "Card", size, at);
        // The ribbon leaves 60 free at each side but stops at 640: a card 700 wide gets 580, one
        // 900 wide gets 640. Its centre lies 10 below the card's top edge, so 50 of its 120 height
        // stands above the card. The card must be wider than 160, or the title inside has no width
        // left.
        Element ribbon = UiKit.Panel(card, name + "Ribbon", Palette.GoldDeep, new Vector2(Math.Min(size.X - 120, 640), 120), new Vector2(0, (size.Y / 2) - 10), corner: 40);
        Image back = ribbon.Require<Image>();
        back.GradientBottom = Palette.GoldDeep.Multiply(0.7f);
        back.OutlineColor = Palette.Cream;
        back.OutlineWidth = 5;
        Text caption = UiKit.Label(ribbon, name + "Title", title, 64, new Vector2(ribbon.Size.X - 40, 100), bold: true);
        caption.Wrap = false;
        // With wrapping off, a long title stays on one line and may shrink from 64 down to 36.
        caption.MinFontSize = 36;
        // The centre is 40 in from the top and right edges and half the button is 50, so it
        // overhangs the corner by 10 each way.
        RoundButton(card, closeName, PicturePaths.Close, "", 100, new Vector2((size.X / 2) - 40, (size.Y / 2) - 40), close);
        return (layer, card);
    }

    /// <summary>A round picture button with a caption under it.</summary>
    public static Button RoundButton(Element parent, string name, string sprite, string caption, float size, Vector2 at, Action onClick)
    {
        Element e = parent.Child(name);
        e.Size = new Vector2(size);
        e.AnchoredPosition = at;
        // Picture is not used here because its image ignores taps, and this one has to receive
        // them for the button.
        e.Add(new Image { Sprite = sprite, PreserveAspect = true });
        Button button = e.Add(new Button());
        button.Clicked += onClick;
        if (caption.Length > 0)
        {
            // For a size of 100 the caption box is 136 wide and centred 72 below the button's
            // centre, so its top edge just meets the picture's lower edge.
            Text label = UiKit.Label(e, name + " Label", caption, 32, new Vector2(size + 36, 50), new Vector2(0, -(size / 2) - 22), bold: true);
            label.Wrap = false;
            label.MinFontSize = 22;
        }
        return button;
    }
}
