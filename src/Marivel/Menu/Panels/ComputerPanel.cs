/*
 * Builds the panel for a match against the computer and returns its layer and play button. Build
 * lays the card out from top to bottom and adds two behaviours to the layer, ComputerPlayPanel for
 * the opponent and ColorSelectPanel for the colour. The opponent tiles and colour rings look those
 * behaviours up on the layer when pressed, so both must stay on that element. Paying and leaving
 * for the match are left to the play callback.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Content;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>Vs computer: the opponent, the game mode, the colour and the paid play button.</summary>
public sealed record ComputerPanel(Element Panel, Button Play) : IMenuPanel
{
    /// <param name="play">Pays the entry and leaves for the match.</param>
    /// <param name="close">Back to the menu from this panel.</param>
    public static ComputerPanel Build(Element root, GameRun run, Action play, Action<Element> close)
    {
        ArgumentNullException.ThrowIfNull(play);
        var (layer, card) = PanelParts.Screen(root, "computerpanel", "Vs Computer", new Vector2(960, 1400), new Vector2(0, -60), close);
        LudoOpponents opponents = LudoOpponents.Load();
        PanelParts.Heading(card, "PersonaHeading", "Pick your opponent", 550);
        string[] levels = ["Easy", "Hard", "Pro"];
        var labels = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // A fresh local for each pass: the press handler would otherwise capture the loop's
            // single i, which is 3 once the loop ends. Personas count from 1, while the pictures,
            // names and labels are indexed from 0.
            int persona = i + 1;
            Element tile = UiKit.Panel(card, "ChangeBotSprite:" + persona.ToString(CultureInfo.InvariantCulture), Palette.Night.WithAlpha(0.55f), new Vector2(270, 330), new Vector2(-290 + (i * 290), 340), corner: 36);
            // The lookup runs at press time because ComputerPlayPanel is added after the loop,
            // once its three labels exist.
            tile.Add(new Button()).Clicked += () => layer.Get<ComputerPlayPanel>()!.ChangeBotSprite(persona);
            Image face = UiKit.Portrait(tile, "BotPic" + persona.ToString(CultureInfo.InvariantCulture), 170, new Vector2(0, 50));
            face.Sprite = opponents.botpics[i];
            Text botName = UiKit.Label(tile, "BotName" + persona.ToString(CultureInfo.InvariantCulture), opponents.botnames[i], 38, new Vector2(250, 50), new Vector2(0, -75));
            botName.Wrap = false;
            labels[i] = UiKit.Label(tile, "Text" + levels[i], levels[i], 46, new Vector2(250, 60), new Vector2(0, -125), bold: true);
        }
        layer.Add(new ComputerPlayPanel { Run = run, TextEasy = labels[0], TextHard = labels[1], TextPro = labels[2] });

        PanelParts.Heading(card, "ModeHeading", "Game mode", 115);
        PanelParts.ModeRow(layer, card, 20, run);
        PanelParts.Heading(card, "ColourHeading", "Your colour", -115);
        Element[] rings = PanelParts.ColourRow(card, -245, i => layer.Get<ColorSelectPanel>()!.selectColor(i));
        layer.Add(new ColorSelectPanel { Run = run, pins = rings });

        // The button's own caption is empty because the title and the fee are placed on it
        // separately, left and right of its centre.
        Button button = UiKit.Button(card, "PlayerSelectorComputer", "", new Vector2(640, 150), new Vector2(0, -500), Palette.Green, play);
        Text playText = UiKit.Label(button.Element, "PlayerSelectorComputer Title", "Play", 64, new Vector2(300, 100), new Vector2(-80, 0), bold: true);
        playText.Wrap = false;
        Element fee = UiKit.Panel(button.Element, "EntryFee", Palette.Night.WithAlpha(0.45f), new Vector2(230, 90), new Vector2(170, 0), corner: 45);
        UiKit.Picture(fee, "EntryFeeCoin", PicturePaths.Coin, new Vector2(64, 64), new Vector2(-70, 0));
        // Fixed display text: the charge itself is made in the play callback, so a change of price
        // has to be made in both places.
        UiKit.Label(fee, "EntryFeeText", "500", 46, new Vector2(140, 80), new Vector2(30, 0), bold: true);
        return new ComputerPanel(layer, button);
    }
}
