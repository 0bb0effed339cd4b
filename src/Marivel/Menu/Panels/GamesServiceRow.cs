/*
 * Adds the games-service block to the settings card: a status line with two buttons below it.
 * Build creates the status text, hands it to a playGamesStatus behaviour on that line and returns
 * the behaviour, while the buttons run the callbacks it was given. Caption gives both buttons the
 * same icon and label layout.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The settings' games-service row: whether the player is signed in, and the service's two screens.</summary>
public static class GamesServiceRow
{
    public static playGamesStatus Build(Element card, GameRun run, Action showAchievement, Action showLeaderBoard)
    {
        ArgumentNullException.ThrowIfNull(card);
        Element line = UiKit.Panel(card, "playGamesStatus", Palette.Night.WithAlpha(0.45f), new Vector2(700, 80), new Vector2(0, -615), corner: 30);
        // Starts as signed out, so the line has a text before the behaviour changes it.
        Text status = UiKit.Label(line, "statusText", playGamesStatus.SignedOut, 38, new Vector2(660, 70), color: Palette.Cream);
        status.Wrap = false;
        // Two widths of 340 centred at -180 and 180 span -350 to 350, the width of the status
        // line, with a gap of 20 between them.
        Button achievements = UiKit.Button(card, "PlayGameMan.ShowAchievement", "", new Vector2(340, 110), new Vector2(-180, -745), Palette.Blue, showAchievement);
        Caption(achievements.Element, PicturePaths.Achievements, "Achievements");
        Button leaderboard = UiKit.Button(card, "PlayGameMan.ShowLeaderBoard", "", new Vector2(340, 110), new Vector2(180, -745), Palette.Green, showLeaderBoard);
        Caption(leaderboard.Element, PicturePaths.Leaderboard, "Leaderboard");
        return line.Add(new playGamesStatus { Run = run, statusText = status });
    }

    private static void Caption(Element button, string icon, string caption)
    {
        // Child names are built from the button's name, which keeps them distinct between the two
        // buttons.
        UiKit.Picture(button, button.Name + " Icon", icon, new Vector2(90, 90), new Vector2(-115, 0));
        Text t = UiKit.Label(button, button.Name + " Label", caption, 38, new Vector2(230, 80), new Vector2(45, 0), bold: true);
        t.Wrap = false;
        t.MinFontSize = 24;
    }
}
