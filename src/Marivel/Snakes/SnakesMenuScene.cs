/*
 * Builds the Snakes main menu in one pass and keeps no state. The wallet bar comes first because
 * the SceneChanger holds its labels, and the tiles come after because their clicks are that
 * changer's methods. It does not use SnakesMenuKit.SubScreen, whose back arrow would only lead to
 * this same menu.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>"S&amp;L MainMenu": online, offline, Lucky Seven, and the way back to Ludo.</summary>
public static class SnakesMenuScene
{
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        SnakesMenuKit.Backdrop(root);
        SnakesMenuKit.Wallet wallet = SnakesMenuKit.WalletBar(root);
        UiKit.Picture(root, "Logo", PicturePaths.SnakesLogo, new Vector2(880, 340), new Vector2(0, 530));
        // Shared by all the buttons below, so the balances and the badge have a single owner.
        var changer = root.Add(new SceneChanger { Run = run, CoinsTxt = wallet.Coins, GemTxt = wallet.Gems, internetnotconnectedImage = wallet.NoInternet });
        SnakesMenuKit.Tile(root, "OnlineScene", PicturePaths.SnakesOnline, "Play Online", new Vector2(-240, 80), changer.OnlineScene);
        SnakesMenuKit.Tile(root, "OfflineScene", PicturePaths.SnakesComputer, "Play Offline", new Vector2(240, 80), changer.OfflineScene);
        SnakesMenuKit.Tile(root, "LuckySeven", PicturePaths.SnakesLucky, "Lucky Seven", new Vector2(-240, -330), changer.LuckySeven);
        SnakesMenuKit.Tile(root, "Ludo", PicturePaths.OnlineTile, "Ludo", new Vector2(240, -330), changer.Ludo);
        UiKit.RoundButton(root, "QuitBtn", PicturePaths.Quit, "Quit", 120, new Vector2(0, -720), changer.QuitBtn);
        // The back key acts like the Ludo tile and opens the launcher; only the Quit button ends
        // the program.
        root.Add(new BackKeyHandler(changer.Ludo));
    }
}
