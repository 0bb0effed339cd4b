/*
 * Builds the login screen: a dimmed layer with the logo, a tagline and a card that holds the two
 * ways in. It keeps no state and decides nothing itself; the two buttons and the back key run the
 * callbacks passed to Build.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The first question of a new player: a guest name or the social sign-in.</summary>
public sealed record LoginPanel(Element Panel) : IMenuPanel
{
    /// <param name="back">The back key here: before a name there is no menu to go back to.</param>
    public static LoginPanel Build(Element root, GameRun run, Action guest, Action socialSignIn, Action back)
    {
        // Checked before the layer is made, so a missing callback fails here and not at the
        // player's click.
        ArgumentNullException.ThrowIfNull(guest);
        ArgumentNullException.ThrowIfNull(socialSignIn);
        Element layer = UiKit.Layer(root, "LoginPanel", LauncherScene.PanelLayer, dim: 0.35f, onBack: back);
        UiKit.Picture(layer, "LoginLogo", PicturePaths.Logo, new Vector2(900, 300), new Vector2(0, 560));
        UiKit.Label(layer, "LoginTagline", "Roll, race and bring all four pawns home!", 46, new Vector2(960, 80), new Vector2(0, 380));
        Element card = UiKit.Card(layer, "LoginCard", new Vector2(860, 720), new Vector2(0, -180));
        UiKit.Label(card, "LoginTitle", "Who's playing?", 66, new Vector2(780, 100), new Vector2(0, 250), Palette.Gold, bold: true);
        // The button's own caption is empty because the text is a separate label, set right of
        // centre: the icon ends at -195 and the label begins at -180.
        Button guestButton = UiKit.Button(card, "GuestLoginButtonclicked", "", new Vector2(680, 150), new Vector2(0, 70), Palette.Green, guest);
        UiKit.Picture(guestButton.Element, "GuestIcon", PicturePaths.Guest, new Vector2(110, 110), new Vector2(-250, 0));
        UiKit.Label(guestButton.Element, "GuestCaption", "Play as Guest", 56, new Vector2(460, 90), new Vector2(50, 0), bold: true).Wrap = false;
        Button social = UiKit.Button(card, "LoginFacebook", "", new Vector2(680, 150), new Vector2(0, -110), Palette.Blue, socialSignIn);
        UiKit.Picture(social.Element, "SocialIcon", PicturePaths.Social, new Vector2(110, 110), new Vector2(-250, 0));
        UiKit.Label(social.Element, "SocialCaption", "Social Sign-in", 56, new Vector2(460, 90), new Vector2(50, 0), bold: true).Wrap = false;
        UiKit.Label(card, "LoginNote", "Your progress is saved on this computer.", 36, new Vector2(760, 60), new Vector2(0, -260), Palette.Cream.WithAlpha(0.8f));
        // The record gets the whole layer, not the card, so showing or hiding the panel takes the
        // logo and tagline along.
        return new LoginPanel(layer);
    }
}
