/*
 * Builds the piggy bank screen: a picture of the pig with its animator, the saved amount and the
 * payout button. The PiggyBank component on the layer is given the text, the animator and the
 * balance callback, and the button calls its Payout. Two local variables are filled in late
 * because their callbacks are written before the objects exist.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.MiniGames;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The piggy bank: a tenth of every online pot, broken open for its coins.</summary>
public sealed record PiggyBankPanel(Element Panel, PiggyBank Bank) : IMenuPanel
{
    /// <param name="close">The close button and the back key: back to the menu.</param>
    /// <param name="balanceChanged">Refreshes the menu's balances after a payout.</param>
    public static PiggyBankPanel Build(Element root, GameRun run, Action<Element> close, Action balanceChanged)
    {
        // The close callback needs the layer that the same call creates, so it captures this
        // variable, which is set right after.
        Element? panel = null;
        var (layer, card) = UiKit.Screen(root, "PiggyBankPanel", "Piggy Bank", new Vector2(860, 1000), new Vector2(0, -40), LauncherScene.PanelLayer, "ClosePanel:PiggyBankPanel", () => close(panel!), dim: 0.6f);
        panel = layer;
        Element pig = UiKit.Picture(card, "Piggy", PicturePaths.Piggy, new Vector2(420, 340), new Vector2(0, 190));
        Animator anim = pig.Add(new Animator());
        // Has no length; it only puts the pig back to normal size and upright.
        anim.AddState("Idle", new AnimationClip("Idle", 0f, loop: false, static (e, _) =>
        {
            e.Scale = Vector2.One;
            e.Rotation = 0;
        }));
        anim.AddState("Open", new AnimationClip("Open", 0.6f, loop: false, static (e, seconds) =>
        {
            // A happy wobble as the coins pour out.
            float t = Math.Clamp(seconds / 0.6f, 0f, 1f);
            // Swells to 1.18 at the halfway point and is back to 1 at the end.
            float s = 1f + (0.18f * MathF.Sin(t * MathF.PI));
            e.Scale = new Vector2(s, s);
            // One and a half swings that fade out: at t = 0.5 the angle is -5 degrees, and at t =
            // 1 the last factor makes it 0, so the pig ends upright.
            e.Rotation = 10f * MathF.Sin(t * MathF.PI * 3) * (1 - t);
        }), "Idle");
        // Starts from any state, so the trigger does not depend on the pig being idle.
        anim.AddTransition(Animator.AnyState, PiggyBank.OpenTrigger, "Open");
        UiKit.Label(card, "PiggyNote", "A tenth of every online prize pot is saved here.", 38, new Vector2(780, 100), new Vector2(0, -20));
        Element amountRow = UiKit.Panel(card, "PiggyAmountBox", Palette.Night.WithAlpha(0.6f), new Vector2(460, 120), new Vector2(0, -150), corner: 60);
        amountRow.Require<Image>().OutlineColor = Palette.Gold;
        amountRow.Require<Image>().OutlineWidth = 5;
        UiKit.Picture(amountRow, "PiggyCoin", PicturePaths.Coin, new Vector2(86, 86), new Vector2(-150, 0));
        Text amount = UiKit.Label(amountRow, "coinText", "0.0", 64, new Vector2(280, 100), new Vector2(40, 0), Palette.Gold, bold: true);
        amount.Wrap = false;
        PiggyBank? bank = null;
        // Reads the variable at click time; it is assigned on the next line, before Build returns.
        UiKit.Button(card, "Payout", "Break & Collect", new Vector2(600, 140), new Vector2(0, -330), Palette.Green, () => bank!.Payout());
        bank = layer.Add(new PiggyBank { Run = run, coinText = amount, anim = anim, UpdateCoins = balanceChanged });
        return new PiggyBankPanel(layer, bank);
    }
}
