using System.Numerics;
using Marivel.Ads;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Menu.Panels;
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

        // The menu's panels, in drawing order among equal layers; a new panel is one line here.
        var hub = HubPanel.Build(root, run, new HubActions
        {
            PlayOnline = () => L().OnlinePlaybtnpressed(),
            VsComputer = () => L().ShowPanel(L().computerpanel),
            PassAndPlay = () => L().ShowPanel(L().PlayerSelectorpanel),
            GoldenDice = () => L().GoldenDiceBTN(),
            DailyRewards = () => L().OpenDailyRewards(),
            FreeRewards = () => L().ShowPanel(L().FreeRewardPanel!),
            PiggyBank = () => L().ShowPanel(L().PiggyBankPanel!),
            Share = () => L().ShareUs(),
            RateUs = () => L().Rateus(),
            MoreGames = () => L().MoreGames(),
            Settings = () => L().ShowPanel(L().settingpanel),
            ComingSoon = () => L().ShowComingSoonToast(),
            Tournaments = () => L().OpenTournaments(),
            SnakeAndLadder = () => run.Stage.Scenes.Load(Scenes.SnakesMainMenu),
            Back = () => L().BackFromMenu(),
        });
        var wallet = WalletBar.Build(root, run, () => L().ShowComingSoonToast());
        var passAndPlay = PassAndPlayPanel.Build(root, run, count => L().PlayerSelectorOffline(count), p => L().ClosePanel(p));
        var computer = ComputerPanel.Build(root, run, () => L().PlayerSelectorComputer(), p => L().ClosePanel(p));
        var cards = OnlineCardsPanel.Build(root, run, bet => L().BetPlacedNFindPlayerPanel(bet), p => L().ClosePanel(p));
        var settings = SettingsPanel.Build(root, run, () => L().PrivcyPolicy(), () => L().Rateussimple(), p => L().ClosePanel(p));
        var ladder = FreeRewardsPanel.Build(root, run, wallet.Coins, wallet.Gems, p => L().ClosePanel(p), () => L().UpdateCoins());
        var logout = LogoutPanel.Build(root, run, () => L().StayInGame(), () => L().Quit(), () => L().LogOut());
        var login = LoginPanel.Build(root, run, () => L().GuestLoginButtonclicked(), () => L().LoginFacebook(), () => L().BackFromLogin());
        var name = NamePanel.Build(root, run, hub.Panel, () => L().BackFromName());
        var tournaments = TournamentTilesPanel.Build(root, run, tile => L().OpenTournamentScreen(tile), () => L().BackFromTournamentSelection());
        var tournamentJoin = TournamentJoinScreen.Build(root, run, () => L().JoinTournament(), () => L().CloseTournamentJoin());
        var bracket = TournamentBracketPanel.Build(root, run, () => L().BackFromTournamentUsers());
        var fish = FishPanel.Build(root);
        var cover = CoverPanel.Build(root, run);
        var finder = FinderPanel.Build(root, run, cover.Panel, () => L().IsEnteringMatch);
        var welcome = WelcomePanel.Build(root, run);
        var sevenDay = SevenDayPanel.Build(root, run, () => L().CloseDailyReward(), () => L().ReturnToMenu(), () => L().UpdateCoins());
        var piggy = PiggyBankPanel.Build(root, run, p => L().ClosePanel(p), () => L().UpdateCoins());
        MiniGames.GoldenDiceController golden = MiniGames.GoldenDiceBoard.Build(root, run, hub.Panel);
        golden.BalanceChanged = () => L().UpdateCoins();
        MiniGames.RewardGoldenDice badge = MiniGames.GoldenDiceBoard.AddBadge(hub.GoldenDiceButton.Element, run);
        var goldenTimer = root.Add(new Rewards.TimerGoldenDice { Run = run, countdownText = golden.CountdownText, MenuCountdown = hub.GoldenCountdown });
        golden.Claim = goldenTimer.ClaimReward;
        goldenTimer.Granted += () =>
        {
            badge.Refresh();
            golden.goldenDiceUI?.ShowBalance();
            L().UpdateCoins();
        };

        var adsControl = root.Add(new AdsControl { Run = run, UpdateCoins = () => L().UpdateCoins() });
        hub.VideoButton.Clicked += adsControl.ShowRewarded;

        launcher = root.Add(new Launcher
        {
            Run = run,
            PlayerCoins = wallet.Coins,
            PlayerGemsMenu = wallet.Gems,
            PlayerRank = wallet.Rank,
            BgImage = bgImage,
            splashscreen = cover.Panel,
            FishPanel = fish.Panel,
            LoginPanel = login.Panel,
            namePanel = name.Panel,
            Modeselectpanel = hub.Panel,
            PlayerSelectorpanel = passAndPlay.Panel,
            computerpanel = computer.Panel,
            OnlinePlaceBetPanel = cards.Panel,
            OnlinePlayerFinderPanel = finder.Panel,
            settingpanel = settings.Panel,
            TournamentSelectionPanel = tournaments.Panel,
            TournamentJoinPanel = tournamentJoin.Panel,
            TournamentUsersPanel = bracket.Panel,
            LogoutPanel = logout.Panel,
            LogOutButton = logout.LogOutButton,
            FreeRewardPanel = ladder.Panel,
            DailyRewardPanel = sevenDay.Panel,
            PiggyBankPanel = piggy.Panel,
            GoldenDice = golden.Element,
            goldenDiceController = golden,
            internetnotconnectedImage = wallet.NoInternet,
            OffineButtons = passAndPlay.Buttons,
            ComputerButtons = [computer.Play],
            OnilneButtons = [hub.OnlineButton, .. cards.Buttons],
            sp = cards.Carousel,
            Finder = finder.Finder,
            MenuprofilePic = wallet.Picture,
            playerfinderpic = finder.Finder.myAvatar,
        });

        // Built after the menu's controller, so the disc starts after the menu's music has.
        RadioParts.Build(root, run, hub.Panel, settings.Card!);

        // The arrival comes once the menu has granted a first run its balances: the
        // calendar it may open shows them.
        hub.Panel.Add(new MainMenuBanner { Run = run, Welcome = welcome.Welcome, OpenDailyReward = () => sevenDay.Panel.SetActive(true) });
        MenuServices.Attach(root, run);
    }
}
