/*
 * Builds a simple result card, hidden until a side finishes, and two buttons that leave for the
 * menu. Build wires everything: it adds the component to the root, subscribes Show to the engine's
 * event and hands over the engine. Show then words the result and opens the card, while Update
 * watches the back key.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// The plain end of a match: who finished, and the way back to the menu. The back key
/// leaves the match too.
/// </summary>
public sealed class MatchResult : Behaviour
{
    public required Element ResultPanel { get; init; }
    public required Text ResultText { get; init; }
    public required GameRun Run { get; init; }

    public static void Build(Element root, GameRun run, OfflineGameController engine)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(engine);
        UiKit.Button(root, "LoadMainMenu", "✕", new Vector2(110, 110), new Vector2(-455, 880), Palette.Plum, () => Leave(run));

        Element panel = UiKit.Fill(root, "MatchResultPanel", Palette.Night.WithAlpha(0.85f));
        Element card = UiKit.Panel(panel, "ResultCard", Palette.Dusk, new Vector2(820, 520), corner: 48);
        card.Require<Image>().GradientBottom = Palette.Plum;
        card.Require<Image>().OutlineColor = Palette.Gold;
        card.Require<Image>().OutlineWidth = 6;
        Text text = UiKit.Label(card, "ResultText", "", 80, new Vector2(760, 240), new Vector2(0, 80), Palette.Gold, bold: true);
        UiKit.Button(card, "LoadMainMenu", "Menu", new Vector2(360, 120), new Vector2(0, -150), Palette.Green, () => Leave(run));
        panel.SetActive(false);

        var result = root.Add(new MatchResult { ResultPanel = panel, ResultText = text, Run = run });
        engine.SideFinished += result.Show;
        result.Engine = engine;
    }

    /// <summary>
    /// Set by Build after construction. While it is null, Show words the result as for a match that
    /// is not pass-and-play.
    /// </summary>
    private OfflineGameController? Engine { get; set; }

    public void Show(int side)
    {
        bool mine = side == 1 || Engine?.IsPassAndPlay == true;
        // In pass-and-play the winner is named by side, so side 2 gives "Player 2 wins!". In other
        // matches side 1 gives "You won!" and the rest "You lost".
        ResultText.Value = Engine?.IsPassAndPlay == true
            ? "Player " + side.ToString(CultureInfo.CurrentCulture) + " wins!"
            : mine ? "You won!" : "You lost";
        ResultPanel.SetActive(true);
    }

    protected override void Update()
    {
        if (Stage.Input.BackPressed)
            Leave(Run);
    }

    /// <summary>Back to the menu, through the loading screen.</summary>
    public static void Leave(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        run.Stage.Scenes.Load(Scenes.Splash);
    }
}
