using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The menu's settings: sound, music, vibration and reminders, the privacy policy and a rating.</summary>
public sealed record SettingsPanel(Element Panel, SettingHandler Switches) : IMenuPanel
{
    /// <summary>The panel's card, for controls the menu adds to it.</summary>
    public Element? Card { get; init; }

    /// <param name="close">Back to the menu from this panel.</param>
    public static SettingsPanel Build(Element root, GameRun run, Action privacyPolicy, Action rateUs, Action<Element> close)
    {
        ArgumentNullException.ThrowIfNull(privacyPolicy);
        ArgumentNullException.ThrowIfNull(rateUs);
        var (layer, card) = PanelParts.Screen(root, "settingpanel", "Settings", new Vector2(860, 900), new Vector2(0, -20), close);
        SettingHandler switches = SettingsRows.Build(card, run, 300, withUndo: false);
        UiKit.Button(card, "PrivcyPolicy", "Privacy Policy", new Vector2(560, 110), new Vector2(0, -150), Palette.Blue, privacyPolicy);
        UiKit.Button(card, "Rateussimple", "Rate Marivel", new Vector2(560, 110), new Vector2(0, -290), Palette.GoldDeep, rateUs);
        return new SettingsPanel(layer, switches) { Card = card };
    }
}
