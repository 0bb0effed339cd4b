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

    /// <summary>A full-screen layer of the menu, dimmed, created hidden.</summary>
    internal static Element Layer(Element root, string name, int sortOrder, float dim = 0.7f)
    {
        Element layer = UiKit.Fill(root, name, Palette.Night.WithAlpha(dim));
        layer.SortOrder = sortOrder;
        layer.SetActive(false);
        return layer;
    }

    /// <summary>
    /// A hidden full-screen panel of the menu: dimmed, with the house card, its gold title
    /// ribbon and a round close button at the card's top-right corner.
    /// </summary>
    internal static (Element Layer, Element Card) Screen(Element root, string name, string title, Vector2 size, Vector2 at, int sortOrder, string closeName, Action close, float dim = 0.55f)
    {
        Element layer = Layer(root, name, sortOrder, dim);
        Element card = UiKit.Card(layer, name + "Card", size, at);
        Element ribbon = UiKit.Panel(card, name + "Ribbon", Palette.GoldDeep, new Vector2(Math.Min(size.X - 120, 640), 120), new Vector2(0, (size.Y / 2) - 10), corner: 40);
        Image back = ribbon.Require<Image>();
        back.GradientBottom = Palette.GoldDeep.Multiply(0.7f);
        back.OutlineColor = Palette.Cream;
        back.OutlineWidth = 5;
        Text caption = UiKit.Label(ribbon, name + "Title", title, 64, new Vector2(ribbon.Size.X - 40, 100), bold: true);
        caption.Wrap = false;
        caption.MinFontSize = 36;
        RoundButton(card, closeName, "menu/Close", "", 100, new Vector2((size.X / 2) - 40, (size.Y / 2) - 40), close);
        return (layer, card);
    }

    /// <summary>A round picture button with a caption under it.</summary>
    internal static Button RoundButton(Element parent, string name, string sprite, string caption, float size, Vector2 at, Action onClick)
    {
        Element e = parent.Child(name);
        e.Size = new Vector2(size);
        e.AnchoredPosition = at;
        e.Add(new Image { Sprite = sprite, PreserveAspect = true });
        Button button = e.Add(new Button());
        button.Clicked += onClick;
        if (caption.Length > 0)
        {
            Text label = UiKit.Label(e, name + " Label", caption, 32, new Vector2(size + 36, 50), new Vector2(0, -(size / 2) - 22), bold: true);
            label.Wrap = false;
            label.MinFontSize = 22;
        }
        return button;
    }
}
