/*
 * Builds the panel that asks the player to confirm entry to a tournament. Build makes three blank
 * lines through Line and hands them to a TournamentJoinPanel on the same layer, which also gets
 * the run; no amounts are worked out here. The join action is wired straight to the button, so
 * neither this code nor that wiring checks the balance.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The join panel of a chosen tournament, over the list of tournaments.</summary>
public sealed record TournamentJoinScreen(Element Panel, TournamentJoinPanel Texts, Button Join) : IMenuPanel
{
    /// <param name="join">Opens the bracket.</param>
    /// <param name="close">The close button and the back key: back to the list of tournaments.</param>
    public static TournamentJoinScreen Build(Element root, GameRun run, Action join, Action close)
    {
        ArgumentNullException.ThrowIfNull(join);
        ArgumentNullException.ThrowIfNull(close);
        const string name = "TournamentJoinPanel";
        // Two above the list's layer and one above the bracket's, so it is drawn over either.
        var (layer, card) = UiKit.Screen(root, name, "Join", new Vector2(860, 820), new Vector2(0, -20), LauncherScene.PanelLayer + 2, "ClosePanel:" + name, close, dim: 0.7f);
        UiKit.Picture(card, "JoinTrophy", PicturePaths.Trophy, new Vector2(200, 200), new Vector2(0, 210));
        Text coins = Line(card, "CurrentCoins", 60, Palette.Cream);
        Text fee = Line(card, "EntryFee", -30, Palette.Cream);
        Text prize = Line(card, "WinPrize", -120, Palette.Gold);
        Button play = UiKit.Button(card, "JoinTournament", "JOIN", new Vector2(420, 120), new Vector2(0, -280), Palette.Green, join);
        TournamentJoinPanel texts = layer.Add(new TournamentJoinPanel { Run = run, CurrentCoins = coins, EntryFee = fee, WinPrize = prize });
        return new TournamentJoinScreen(layer, texts, play);
    }

    /// <summary>
    /// Callers step y by 90 and the box is 74 high, which leaves 16 between lines. Wrapping is off,
    /// so a long line shrinks towards 30 instead of running into the next.
    /// </summary>
    private static Text Line(Element card, string name, float y, Rgba color)
    {
        Text t = UiKit.Label(card, name, "", 50, new Vector2(760, 74), new Vector2(0, y), color, bold: true);
        t.Wrap = false;
        t.MinFontSize = 30;
        return t;
    }
}
