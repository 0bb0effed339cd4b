/*
 * Assembles the menu's element tree under the scene's root in one pass and joins it to a single
 * Launcher, which receives the panels, texts and buttons the builders return. Panels and Launcher
 * need each other, so panel callbacks reach it through the local function L, which looks it up
 * only when a callback runs. The picker and the two wheels are captured the same way, as variables
 * filled in later. Once the Launcher exists, its own delegates are set, and the parts that must
 * come after it are added last.
 */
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
    /// <summary>
    /// The values leave gaps, and this layer uses one: 55 falls between the cover's 50 and the
    /// flight's 60, so a layer can be slotted in without renumbering the others.
    /// </summary>
    public const int WelcomeLayer = 55;
    public const int FlightLayer = 60;

    /// <summary>
    /// Either argument being null throws before anything is added to the scene. There is no check
    /// for an earlier build, so a second call on the same scene would add a second set of elements.
    /// </summary>
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        Launcher? launcher = null;
        // Throws until the launcher variable is set near the end of Build, so no builder may
        // invoke its callbacks while it is still building. Callers must keep the lambda form:
        // passing L().UpdateCoins directly would call L at once and throw.
        Launcher L() => launcher ?? throw new InvalidOperationException("The menu is not built yet.");
        // The two service components come first because later steps bind methods of these very
        // instances: the profile panel takes two from facebook, and the Launcher takes delegates
        // from both.
        var games = root.Add(new GamesServiceLink { Run = run, UpdateCoins = () => L().UpdateCoins() });
        var facebook = root.Add(new FacebookScript { Run = run, LoggedIn = () => L().SocialLoggedIn(), UpdateCoins = () => L().UpdateCoins(), ChangeAllAvatars = () => L().ChangeAllAvatars() });
        // The profile panel's photo action needs the picker, while the picker needs the profile
        // panel's picture. Capturing this variable breaks the circle: the action reads it when
        // invoked, after it has been assigned.
        ImagePicker? picker = null;

        Element backdrop = UiKit.Fill(root, "Backdrop", Palette.Plum, Palette.Night);
        // The backdrop spans the screen, so it is kept out of pointer hits; the theme image on top
        // of it is treated likewise.
        backdrop.Require<Image>().RaycastTarget = false;
        Element theme = backdrop.Child("BgImage");
        theme.Stretch();
        Image bgImage = theme.Add(new Image { RaycastTarget = false, Sprite = "" });

        // Each wheel's callbacks use the other's panel, and the hub opens the first one. The
        // lambdas read these variables when clicked, by which time both are set; the
        // null-forgiving marks rely on that and check nothing at run time.
        SpinWheelPanel? spinWheel = null;
        FortuneWheelPanel? fortuneWheel = null;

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
            SpinWheel = () => L().ShowPanel(spinWheel!.Panel),
            Achievements = () => L().ShowAchievement(),
            Leaderboard = () => L().ShowLeaderBoard(),
            ComingSoon = () => L().ShowComingSoonToast(),
            Tournaments = () => L().OpenTournaments(),
            SnakeAndLadder = () => run.Stage.Scenes.Load(Scenes.SnakesMainMenu),
            Shop = () => L().ShowPanel(L().shoppanel!),
            Back = () => L().BackFromMenu(),
        });
        // Built ahead of the free rewards panel and the shop wiring, which take its coin and gem
        // texts or the whole bar as arguments.
        var wallet = WalletBar.Build(root, run, () => L().OpenProfile());
        var passAndPlay = PassAndPlayPanel.Build(root, run, count => L().PlayerSelectorOffline(count), p => L().ClosePanel(p));
        var computer = ComputerPanel.Build(root, run, () => L().PlayerSelectorComputer(), p => L().ClosePanel(p));
        var cards = OnlineCardsPanel.Build(root, run, bet => L().BetPlacedNFindPlayerPanel(bet), p => L().ClosePanel(p));
        // The last argument fills the settings card. Its two actions are bound straight to a
        // PlayGameMan made there, not to L, so they work without a Launcher.
        var settings = SettingsPanel.Build(root, run, () => L().PrivcyPolicy(), () => L().Rateussimple(), p => L().ClosePanel(p),
            card =>
            {
                var playGameMan = new PlayGameMan(run);
                GamesServiceRow.Build(card, run, playGameMan.ShowAchievement, playGameMan.ShowLeaderBoard);
            });
        var profile = UserProfilePanel.Build(root, run, new UserProfilePanel.Actions(
            Close: p => L().ClosePanel(p),
            PickPhoto: () => picker!.ShowMediaPicker(),
            OpenAvatars: () => L().OpenAvatarPanel(),
            Share: facebook.FacebookShare,
            Invite: facebook.FacebookGameRequest));
        picker = new ImagePicker { Run = run, ProfileSlot = profile.Picture, Picked = () => L().PhotoTaken() };
        // The grid callback below replaces this empty list. ConnectProfile is later passed
        // whatever the variable holds at that moment, so the callback must have run by then or it
        // receives no tiles.
        IReadOnlyList<Marivel.Shop.AvatarButton> profileTiles = [];
        var avatars = AvatarPanel.Build(root, () => L().CloseAvatarPanel(), grid => profileTiles = ShopWiring.ProfileGallery(grid, run, L));
        var ladder = FreeRewardsPanel.Build(root, run, wallet.Coins, wallet.Gems, p => L().ClosePanel(p), () => L().UpdateCoins());
        var logout = LogoutPanel.Build(root, run, () => L().StayInGame(), () => L().Quit(), () => L().LogOut());
        var login = LoginPanel.Build(root, run, () => L().GuestLoginButtonclicked(), () => L().LoginFacebook(), () => L().BackFromLogin());
        var name = NamePanel.Build(root, run, hub.Panel, () => L().BackFromName());
        var tournaments = TournamentTilesPanel.Build(root, run, tile => L().OpenTournamentScreen(tile), () => L().BackFromTournamentSelection());
        var tournamentJoin = TournamentJoinScreen.Build(root, run, () => L().JoinTournament(), () => L().CloseTournamentJoin());
        var bracket = TournamentBracketPanel.Build(root, run, () => L().BackFromTournamentUsers());
        var fish = FishPanel.Build(root);
        var cover = CoverPanel.Build(root, run);
        // Needs the cover's panel, so the cover is built first. Whether a match is being entered
        // is passed as a function, so the finder can ask for the current answer instead of holding
        // one taken now.
        var finder = FinderPanel.Build(root, run, cover.Panel, () => L().IsEnteringMatch);
        var welcome = WelcomePanel.Build(root, run);
        var sevenDay = SevenDayPanel.Build(root, run, () => L().CloseDailyReward(), () => L().ReturnToMenu(), () => L().UpdateCoins());
        var piggy = PiggyBankPanel.Build(root, run, p => L().ClosePanel(p), () => L().UpdateCoins());
        var avatarGallery = ShopAvatarPanel.Build(root, run, () => L().CloseShopAvatarPanel());
        var shop = ShopPanel.Build(root, run, p => L().ClosePanel(p), () => L().OpenShopAvatarPanel(), stickers: p => StickerShopPanel.Build(p, run, name => L().ReportAchievement(name)));
        // Passes L itself, not its result, because the Launcher does not exist yet.
        // ConnectProfile, called after it does, takes the instance.
        ShopWiring.Connect(shop, avatarGallery, wallet, finder, L);
        spinWheel = SpinWheelPanel.Build(root, run, p => L().ClosePanel(p), () => L().OpenFortuneWheel(spinWheel!.Panel, fortuneWheel!.Panel), () => L().UpdateCoins(), name => L().ReportAchievement(name));
        fortuneWheel = FortuneWheelPanel.Build(root, run, p => L().CloseFortuneWheel(p, spinWheel.Panel), () => L().UpdateCoins());
        MiniGames.SpinWheelChecker.Attach(hub.SpinButton!, run);
        MiniGames.GoldenDiceController golden = MiniGames.GoldenDiceBoard.Build(root, run, hub.Panel);
        golden.BalanceChanged = () => L().UpdateCoins();
        MiniGames.RewardGoldenDice badge = MiniGames.GoldenDiceBoard.AddBadge(hub.GoldenDiceButton.Element, run);
        // One timer is given two countdown texts, the one on the dice board and the one on the
        // hub. It needs the board's text and the board needs its claim method, so the board is
        // built first and its Claim is set afterwards.
        var goldenTimer = root.Add(new Rewards.TimerGoldenDice { Run = run, countdownText = golden.CountdownText, MenuCountdown = hub.GoldenCountdown });
        golden.Claim = goldenTimer.ClaimReward;
        // A grant changes what three places show, so each is refreshed: the hub badge, the board's
        // balance if its UI is present, and the menu's coins.
        goldenTimer.Granted += () =>
        {
            badge.Refresh();
            golden.goldenDiceUI?.ShowBalance();
            L().UpdateCoins();
        };

        var adsControl = root.Add(new AdsControl { Run = run, UpdateCoins = () => L().UpdateCoins() });
        hub.VideoButton.Clicked += adsControl.ShowRewarded;

        // L starts to work only when this assignment completes: while Add is still running, the
        // variable is null and L throws. All elements taken here must already be built.
        // OnilneButtons holds the hub's online button first, followed by those of the cards panel.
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
            userprofilepic = profile.Picture,
            PlayerGemsProfile = profile.Gems,
            userprofile = profile.Profile,
            UserProfilePanel = profile.Panel,
            AvatarPanel = avatars.Panel,
            AvatarContentPanel = avatars.AvatarContentPanel,
            GamesService = games,
            playerfinderpic = finder.Finder.myAvatar,
            shoppanel = shop.Panel,
            shophandler = shop.Shop,
            gridShop = shop.DiceList,
            rectTransformShop = shop.FirstDiceTile,
            ShopAvatarPanel = avatarGallery.Panel,
            shopprofilepic = avatarGallery.Picture,
        });

        // These delegates are set after Add has returned, so nothing the Launcher does during Add
        // can count on them. They are bound to the instances built above, which keeps the Launcher
        // from having to look the services up.
        launcher.RefreshProfileValues = profile.Profile.updateProfileValues;
        launcher.UploadProgress = games.UploadProgress;
        launcher.ReportAchievementTo = games.ReportAchievement;
        launcher.SignIn = games.StartSignIn;
        launcher.SocialLogin = facebook.LoginFacebook;
        ShopWiring.ConnectProfile(shop, avatarGallery, profileTiles, profile.Profile.Badge, launcher);
        // Built after the menu's controller, so the disc starts after the menu's music has.
        RadioParts.Build(root, run, hub.Panel, settings.Card!);

        // The arrival comes once the menu has granted a first run its balances: the
        // calendar it may open shows them.
        hub.Panel.Add(new MainMenuBanner { Run = run, Welcome = welcome.Welcome, OpenDailyReward = () => sevenDay.Panel.SetActive(true) });
        MenuServices.Attach(root, run);
    }
}
