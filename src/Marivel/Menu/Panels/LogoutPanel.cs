using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>"Leaving so soon?": stay, quit, or log out when there is a name to forget.</summary>
public sealed record LogoutPanel(Element Panel, Element LogOutButton) : IMenuPanel
{
    /// <param name="stay">Back where the panel was opened from; the back key does the same.</param>
    public static LogoutPanel Build(Element root, GameRun run, Action stay, Action quit, Action logOut)
    {
        ArgumentNullException.ThrowIfNull(stay);
        ArgumentNullException.ThrowIfNull(quit);
        ArgumentNullException.ThrowIfNull(logOut);
        Element layer = UiKit.Layer(root, "LogoutPanel", LauncherScene.LogoutLayer, dim: 0.75f, onBack: stay);
        Element card = UiKit.Card(layer, "LogoutCard", new Vector2(860, 840), Vector2.Zero);
        UiKit.Label(card, "LogoutTitle", "Leaving so soon?", 70, new Vector2(780, 100), new Vector2(0, 320), Palette.Gold, bold: true);
        UiKit.Label(card, "LogoutText", "Your coins and progress stay on this computer.", 40, new Vector2(760, 110), new Vector2(0, 205));
        UiKit.Button(card, "StayInGame", "Keep Playing", new Vector2(600, 130), new Vector2(0, 50), Palette.Green, stay);
        UiKit.Button(card, "Quit", "Quit", new Vector2(600, 120), new Vector2(0, -105), Palette.Red, quit);
        Element logOutButton = UiKit.Button(card, "LogOut", "Log Out", new Vector2(600, 120), new Vector2(0, -255), Palette.Blue, logOut).Element;
        return new LogoutPanel(layer, logOutButton);
    }
}
