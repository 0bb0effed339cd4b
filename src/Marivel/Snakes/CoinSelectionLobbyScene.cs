/*
 * Builds the stake screen in one pass: a card with the prize, the entry fee between a minus and a
 * plus button, and a play button. The two amount texts are created empty and handed to a
 * CoinManager, whose handlers the minus and plus buttons call. The ways out, on to the online
 * lobby or back to the menu, go through the SceneChanger that the sub-screen setup returns.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>"CoinSelectionLobby": the stake of the online game, from 250 up, and the prize it plays for.</summary>
public static class CoinSelectionLobbyScene
{
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        SceneChanger changer = SnakesMenuKit.SubScreen(root, run);

        Element card = UiKit.Card(root, "CoinManager", new Vector2(900, 900), new Vector2(0, -160));
        UiKit.Label(card, "StakeTitle", "Choose your stake", 64, new Vector2(800, 100), new Vector2(0, 350), Palette.Gold, bold: true).Wrap = false;
        UiKit.Picture(card, "PrizeCoin", PicturePaths.Coin, new Vector2(170), new Vector2(0, 190));
        Text prizeCaption = UiKit.Label(card, "PrizeCaption", "Prize", 44, new Vector2(400, 60), new Vector2(0, 70));
        prizeCaption.Wrap = false;
        Text reward = UiKit.Label(card, "rewardTxt", "", 84, new Vector2(600, 110), new Vector2(0, -10), Palette.Gold, bold: true);
        reward.Wrap = false;
        Element feeBox = UiKit.Panel(card, "EntryFeeBox", Palette.PillBack, new Vector2(440, 110), new Vector2(0, -160), corner: 55);
        Text fee = UiKit.Label(feeBox, "entryFeeTxt", "", 48, new Vector2(420, 90), bold: true);
        fee.Wrap = false;
        fee.MinFontSize = 28;
        // Has to come after both texts, which it takes as init values, and before the two buttons
        // below, which bind to methods of this very instance.
        var coins = card.Add(new CoinManager { Run = run, entryFeeTxt = fee, rewardTxt = reward });
        UiKit.Button(card, "OnMinusButtonClick", "-", new Vector2(140, 120), new Vector2(-320, -160), Palette.Red, coins.OnMinusButtonClick);
        UiKit.Button(card, "OnPlusButtonClick", "+", new Vector2(140, 120), new Vector2(320, -160), Palette.Green, coins.OnPlusButtonClick);
        UiKit.Button(card, "OnlineLobby", "Play", new Vector2(480, 140), new Vector2(0, -330), Palette.Green, changer.OnlineLobby);
        root.Add(new BackKeyHandler(changer.BackToMenu));
    }
}
