/*
 * Builds the screen where an offline opponent is chosen. The computer tile starts a game at once,
 * while the friend tile resets the flags and shows a layer with two name fields, whose Play button
 * starts the game. One SceneChanger from SubScreen serves both ways, and typed names pass through
 * the fields' ValueChanged events into PlayerNames.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>"Offline": play the computer, or enter two names and pass the machine.</summary>
public static class SnakesOfflineScene
{
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        SceneChanger changer = SnakesMenuKit.SubScreen(root, run);
        Text heading = UiKit.Label(root, "Heading", "Choose your opponent", 60, new Vector2(900, 90), new Vector2(0, 320), Palette.Gold, bold: true);
        heading.Wrap = false;

        // Created ahead of the tiles because the friend tile's lambda shows it; BuildNames fills
        // it afterwards.
        Element names = UiKit.Layer(root, "PlayerNames", 40, dim: 0.6f);
        SnakesMenuKit.Tile(root, "ComputerScene", PicturePaths.SnakesComputer, "Vs Computer", new Vector2(-240, 0), changer.ComputerScene);
        SnakesMenuKit.Tile(root, "PlaywithFriendScene", PicturePaths.SnakesFriend, "Pass & Play", new Vector2(240, 0), () =>
        {
            changer.PlaywithFriendScene();
            names.SetActive(true);
        });
        BuildNames(run, names, changer);
        root.Add(new BackKeyHandler(changer.BackToMenu));
    }

    private static void BuildNames(GameRun run, Element layer, SceneChanger changer)
    {
        // With this handler the back key closes the layer, as the close button does, whereas the
        // root's handler leaves for the Snakes menu.
        layer.Add(new BackKeyHandler(() => layer.SetActive(false)));
        Element card = UiKit.Card(layer, "PlayerNamesCard", new Vector2(900, 860), new Vector2(0, 0));
        UiKit.Label(card, "PlayerNamesTitle", "Who is playing?", 66, new Vector2(800, 100), new Vector2(0, 320), Palette.Gold, bold: true).Wrap = false;
        UiKit.RoundButton(card, "ClosePlayerNames", PicturePaths.Close, "", 100, new Vector2(410, 390), () => layer.SetActive(false));
        var (one, oneText) = Field(card, "PlayerOneField", "Player 1", new Vector2(0, 140), PicturePaths.SnakesToken(0));
        // The placeholder is the very constant SetPlayerNames shows for a blank second name, so an
        // empty field already displays what the plate will say.
        var (two, _) = Field(card, "PlayerTwoField", SetPlayerNames.SecondPlayer, new Vector2(0, -60), PicturePaths.SnakesToken(1));
        var entry = layer.Add(new PlayerNames { Run = run, player1Name = oneText, playerOneField = one, playerTwoField = two });
        // Hooked up after PlayerNames exists, since the handlers are its methods.
        one.ValueChanged += entry.SetPlayerOneName;
        two.ValueChanged += entry.SetPlayerTwoName;
        // OfflinePlay does not look at the names, so the game starts even when both fields are
        // empty.
        UiKit.Button(card, "OfflinePlay", "Play", new Vector2(480, 140), new Vector2(0, -280), Palette.Green, changer.OfflinePlay);
    }

    /// <summary>
    /// Lays out one row around the given point: with x = 0 the token spans -405 to -295 and the box
    /// -240 to 360, inside a card that reaches from -450 to 450. Returns the typed text as well,
    /// because PlayerNames needs the first field's.
    /// </summary>
    private static (InputField Field, Text Typed) Field(Element card, string name, string placeholderText, Vector2 at, string token)
    {
        UiKit.Picture(card, name + "Token", token, new Vector2(110), at + new Vector2(-350, 0));
        Element box = UiKit.Panel(card, name, Palette.Cream, new Vector2(600, 130), at + new Vector2(60, 0), corner: 30);
        box.Require<Image>().OutlineColor = Palette.GoldDeep;
        box.Require<Image>().OutlineWidth = 6;
        Text typed = UiKit.Label(box, name + "Text", "", 54, new Vector2(560, 110), color: Palette.Night, bold: true);
        typed.ShadowColor = null;
        typed.Wrap = false;
        typed.MinFontSize = 28;
        Text placeholder = UiKit.Label(box, name + "Placeholder", placeholderText, 48, new Vector2(560, 110), color: Palette.Night.WithAlpha(0.45f));
        placeholder.ShadowColor = null;
        InputField field = box.Add(new InputField { TextComponent = typed, Placeholder = placeholder, MaxLength = Core.KeyTable.PlayerNameLength });
        return (field, typed);
    }
}
