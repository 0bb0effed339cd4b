using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The guest's name: a text field and the button that keeps it and opens the menu.</summary>
public sealed record NamePanel(Element Panel, PlayerNameInputField Entry) : IMenuPanel
{
    /// <param name="next">What a kept name opens (the main menu).</param>
    /// <param name="back">The back key here (back to the login); the typed name is dropped first.</param>
    public static NamePanel Build(Element root, GameRun run, Element next, Action back)
    {
        ArgumentNullException.ThrowIfNull(next);
        ArgumentNullException.ThrowIfNull(back);
        PlayerNameInputField? entry = null;
        Element layer = UiKit.Layer(root, "namePanel", LauncherScene.PanelLayer, dim: 0.45f, onBack: () =>
        {
            entry!.DropEdit();
            back();
        });
        // Kept clear of the banner that shows along the top while this panel is open.
        UiKit.Picture(layer, "NameLogo", PicturePaths.Logo, new Vector2(780, 260), new Vector2(0, 420));
        Element card = UiKit.Card(layer, "NameCard", new Vector2(900, 760), new Vector2(0, -160));
        UiKit.Label(card, "NameTitle", "What's your name?", 66, new Vector2(820, 100), new Vector2(0, 270), Palette.Gold, bold: true);
        UiKit.Label(card, "NameNote", "Other players will see it at the table.", 38, new Vector2(800, 60), new Vector2(0, 180));
        Element fieldBox = UiKit.Panel(card, "PlayerNameInputField", Palette.Cream, new Vector2(740, 140), new Vector2(0, 40), corner: 30);
        fieldBox.Require<Image>().OutlineColor = Palette.GoldDeep;
        fieldBox.Require<Image>().OutlineWidth = 6;
        Text typed = UiKit.Label(fieldBox, "NameText", "", 60, new Vector2(680, 110), color: Palette.Night, bold: true);
        typed.ShadowColor = null;
        typed.Wrap = false;
        typed.MinFontSize = 30;
        Text placeholder = UiKit.Label(fieldBox, "NamePlaceholder", "Tap to type your name", 48, new Vector2(680, 110), color: Palette.Night.WithAlpha(0.45f));
        placeholder.ShadowColor = null;
        InputField field = fieldBox.Add(new InputField { TextComponent = typed, Placeholder = placeholder });
        Text limit = UiKit.Label(card, "NameLimit", PlayerNameInputField.NameLimitReached, 36, new Vector2(740, 56), new Vector2(0, -62), Palette.Gold);
        limit.Element.SetActive(false);
        UiKit.Button(card, "setname", "Let's Play", new Vector2(560, 140), new Vector2(0, -170), Palette.Green, () => entry!.setname());
        entry = layer.Add(new PlayerNameInputField { Run = run, Field = field, NextPanel = next, LimitNote = limit });
        return new NamePanel(layer, entry);
    }
}
