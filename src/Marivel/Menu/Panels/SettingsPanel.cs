using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The menu's settings: sound, music, vibration, reminders and colour marks, the privacy policy and a rating.</summary>
public sealed record SettingsPanel(Element Panel, SettingHandler Switches) : IMenuPanel
{
    /// <summary>The panel's card, for controls the menu adds to it.</summary>
    public Element? Card { get; init; }

    /// <param name="close">Back to the menu from this panel.</param>
    /// <param name="more">Adds a row of the games service under the buttons (the card grows for it).</param>
    public static SettingsPanel Build(Element root, GameRun run, Action privacyPolicy, Action rateUs, Action<Element> close, Action<Element>? more = null)
    {
        ArgumentNullException.ThrowIfNull(privacyPolicy);
        ArgumentNullException.ThrowIfNull(rateUs);
        var (layer, card) = PanelParts.Screen(root, "settingpanel", "Settings", new Vector2(860, more is null ? 1040 : 1310), new Vector2(0, more is null ? -20 : -150), close);
        // A taller card keeps its rows where they were, counted from its top.
        Element rows = card.Child("SettingsRows");
        rows.AnchoredPosition = new Vector2(0, (card.Size.Y - 900) / 2);
        rows.Size = new Vector2(860, 900);
        card = rows;
        SettingHandler switches = SettingsRows.Build(card, run, 300, withUndo: false);
        ColourMarksSwitch.Build(card, run, 300 - (4 * SettingsRows.RowHeight));
        // The row under the colour marks is the radio's (the menu adds its button there).
        UiKit.Button(card, "PrivcyPolicy", "Privacy Policy", new Vector2(560, 110), new Vector2(0, -335), Palette.Blue, privacyPolicy);
        UiKit.Button(card, "Rateussimple", "Rate Marivel", new Vector2(560, 110), new Vector2(0, -465), Palette.GoldDeep, rateUs);
        more?.Invoke(card);
        return new SettingsPanel(layer, switches) { Card = card };
    }
}
