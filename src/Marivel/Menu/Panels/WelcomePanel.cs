/*
 * Builds the greeting card, hidden and at its resting place, and puts a WelcomeScreen on it that
 * gets the greeting text and the run. Nothing here shows or moves the card.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The first start's greeting card that slides down from the top; it takes no presses.</summary>
public sealed record WelcomePanel(Element Panel, WelcomeScreen Welcome) : IMenuPanel
{
    public static WelcomePanel Build(Element root, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(root);
        Element panel = root.Child("WelcomeScreen");
        panel.SortOrder = LauncherScene.WelcomeLayer;
        panel.Size = new Vector2(940, 360);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        // Taken from WelcomeScreen, so the starting place is defined in one spot only.
        panel.AnchoredPosition = WelcomeScreen.Away;
        panel.SetActive(false);
        Element card = UiKit.Card(panel, "WelcomeCard", new Vector2(900, 300), new Vector2(0, 0));
        card.IgnoresInput = true;
        UiKit.Picture(card, "WelcomeGift", PicturePaths.Gift, new Vector2(200, 200), new Vector2(-320, 0));
        Text greeting = UiKit.Label(card, "WelcomeText", "Welcome ", 70, new Vector2(600, 110), new Vector2(90, 40), Palette.Gold, bold: true);
        greeting.Wrap = false;
        greeting.MinFontSize = 36;
        // Uses the wallet's own first-run amounts, so the note follows when they change. The n0
        // format groups thousands by the device's culture: 12500 would read 12,500 in US English
        // and 12.500 in German.
        UiKit.Label(card, "WelcomeNote", $"{Core.Wallet.FirstRunCoins.ToString("n0", CultureInfo.CurrentCulture)} coins and {Core.Wallet.FirstRunGems.ToString(CultureInfo.CurrentCulture)} gems are waiting for you.", 38, new Vector2(600, 100), new Vector2(90, -60));
        WelcomeScreen welcome = panel.Add(new WelcomeScreen { Run = run, Greeting = greeting });
        return new WelcomePanel(panel, welcome);
    }
}
