using System.Numerics;
using Marivel.Ads;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>
/// Builds the main menu screen: the wallet bar, the hub and every panel of the menu,
/// all but the hub and the cover created hidden, then hands them to the menu's controller.
/// </summary>
public static class LauncherScene
{
    // Drawing order of the layers over the hub.
    public const int PanelLayer = 10;
    public const int LogoutLayer = 30;
    public const int FishLayer = 40;
    public const int CoverLayer = 50;
    public const int WelcomeLayer = 55;
    public const int FlightLayer = 60;

    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        Launcher? launcher = null;
        Launcher L() => launcher ?? throw new InvalidOperationException("The menu is not built yet.");

        Element backdrop = UiKit.Fill(root, "Backdrop", Palette.Plum, Palette.Night);
        backdrop.Require<Image>().RaycastTarget = false;
        Element theme = backdrop.Child("BgImage");
        theme.Stretch();
        Image bgImage = theme.Add(new Image { RaycastTarget = false, Sprite = "" });

        var hub = MenuHub.Build(root, run, L);
        var wallet = MenuHub.WalletBar(root, run, L);

        var panels = new MenuPanels(root, run, L);
        Element passPanel = panels.PassAndPlay(out IReadOnlyList<Button> offlineButtons);
        Element computer = panels.Computer(out IReadOnlyList<Button> computerButtons);
        Element cards = panels.OnlineCards(out ScrollView carousel, out IReadOnlyList<Button> onlineCardButtons);
        Element settings = panels.Settings();
        Element ladder = panels.FreeRewards(wallet.Coins, wallet.Gems);
        Element logout = panels.Logout(out Element logOutButton);
        Element login = panels.Login();
        Element name = panels.Name(hub.Panel);
        Element fish = panels.Fish();
        Element cover = panels.Cover();
        var finder = panels.Finder(cover);
        WelcomeScreen welcome = panels.Welcome();
        Rewards.SevenDayReward sevenDay = RewardPanels.SevenDay(root, run, L);
        MiniGames.PiggyBank piggy = RewardPanels.Piggy(root, run, L);
        MiniGames.GoldenDiceController golden = MiniGames.GoldenDiceBoard.Build(root, run, hub.Panel);
        golden.BalanceChanged = () => L().UpdateCoins();
        MiniGames.RewardGoldenDice badge = MiniGames.GoldenDiceBoard.AddBadge(hub.GoldenDiceButton.Element, run);
        var goldenTimer = root.Add(new Rewards.TimerGoldenDice { Run = run, countdownText = golden.CountdownText, MenuCountdown = hub.GoldenCountdown });
        golden.Claim = goldenTimer.ClaimReward;
        goldenTimer.Granted += () =>
        {
            badge.Refresh();
            golden.goldenDiceUI?.ShowBalance();
        };

        hub.Panel.Add(new MainMenuBanner { Run = run, Welcome = welcome, OpenDailyReward = () => sevenDay.canvasPanel.SetActive(true) });

        // The 250-coin video credits the menu's own wallet labels.
        var adsControl = root.Add(new AdsControl { Run = run });
        adsControl.CoinTexts.Add(wallet.Coins);
        adsControl.GemTexts.Add(wallet.Gems);
        hub.VideoButton.Clicked += adsControl.ShowRewarded;

        launcher = root.Add(new Launcher
        {
            Run = run,
            PlayerCoins = wallet.Coins,
            PlayerGemsMenu = wallet.Gems,
            PlayerRank = wallet.Rank,
            BgImage = bgImage,
            splashscreen = cover,
            FishPanel = fish,
            LoginPanel = login,
            namePanel = name,
            Modeselectpanel = hub.Panel,
            PlayerSelectorpanel = passPanel,
            computerpanel = computer,
            OnlinePlaceBetPanel = cards,
            OnlinePlayerFinderPanel = finder.Element,
            settingpanel = settings,
            LogoutPanel = logout,
            LogOutButton = logOutButton,
            FreeRewardPanel = ladder,
            DailyRewardPanel = sevenDay.canvasPanel,
            PiggyBankPanel = piggy.Element,
            GoldenDice = golden.Element,
            goldenDiceController = golden,
            internetnotconnectedImage = wallet.NoInternet,
            OffineButtons = offlineButtons,
            ComputerButtons = computerButtons,
            OnilneButtons = [hub.OnlineButton, .. onlineCardButtons],
            sp = carousel,
            Finder = finder,
            MenuprofilePic = wallet.Picture,
            playerfinderpic = finder.myAvatar,
        });
        MenuServices.Attach(root, run);
    }
}
