using System.Globalization;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Online;

namespace Marivel.Menu;

/// <summary>
/// The main menu: its opening (splash, first-run grant, theme), its panels and the way
/// into every mode. Panels are handed over by the screen's builder.
/// </summary>
public sealed partial class Launcher : Behaviour
{
    public const float SplashSeconds = 6f;
    public const float ResetSeconds = 2f;
    public const float AvatarsDelay = 2f;
    public const float PhotoDelay = 0.5f;
    public const string OnlineBetPanel = "Online Bet Panel";
    public const float ShopScrollSeconds = 0.6f;
    public const string ShareText = "I am Playing Marivel, Availabe on desktop: ";

    public required GameRun Run { get; init; }

    // Wallet and rank labels.
    public required Text PlayerCoins { get; init; }
    public Text? playercoinsFortuneWheel { get; init; }
    public required Text PlayerGemsMenu { get; init; }
    public Text? PlayerGemsProfile { get; init; }
    public required Text PlayerRank { get; init; }

    public Image? BgImage { get; init; }

    /// <summary>The theme picture shown as the background, once it is known.</summary>
    public string? BackgroundImageFromResources { get; private set; }

    // Panels.
    public required Element splashscreen { get; init; }
    public required Element FishPanel { get; init; }
    public required Element LoginPanel { get; init; }
    public required Element namePanel { get; init; }
    public required Element Modeselectpanel { get; init; }
    public required Element PlayerSelectorpanel { get; init; }
    public required Element computerpanel { get; init; }
    public required Element OnlinePlaceBetPanel { get; init; }
    public required Element OnlinePlayerFinderPanel { get; init; }
    public required Element settingpanel { get; init; }
    public required Element LogoutPanel { get; init; }

    /// <summary>The log-out panel's log-out button, offered only with a name to forget.</summary>
    public Element? LogOutButton { get; init; }
    public Element? TournamentSelectionPanel { get; init; }
    public Element? TournamentUsersPanel { get; init; }

    /// <summary>The join panel of a chosen tournament, over the list.</summary>
    public Element? TournamentJoinPanel { get; init; }
    public Element? shoppanel { get; init; }
    public Element? GoldenDice { get; init; }
    public Element? internetnotconnectedImage { get; init; }

    /// <summary>The shop's controller.</summary>
    public Shop.ShopHandler? shophandler { get; init; }

    /// <summary>The shop list the golden dice button scrolls, and the entry it scrolls to.</summary>
    public ScrollList? gridShop { get; init; }
    public Element? rectTransformShop { get; init; }

    /// <summary>The shop's avatar gallery.</summary>
    public Element? ShopAvatarPanel { get; init; }

    /// <summary>The free-reward ladder's panel.</summary>
    public Element? FreeRewardPanel { get; init; }

    /// <summary>The seven-day calendar's panel.</summary>
    public Element? DailyRewardPanel { get; init; }

    public Element? PiggyBankPanel { get; init; }

    public MiniGames.GoldenDiceController? goldenDiceController { get; init; }

    // Made unpressable while their mode is being entered.
    public IReadOnlyList<Button> ComputerButtons { get; init; } = [];
    public IReadOnlyList<Button> OffineButtons { get; init; } = [];
    public IReadOnlyList<Button> OnilneButtons { get; init; } = [];

    /// <summary>The carousel of the online entry-fee cards.</summary>
    public ScrollView? sp { get; init; }

    /// <summary>The search on the finder panel: while it runs the back key does nothing.</summary>
    public PlayerFinder? Finder { get; init; }

    // The player's picture, everywhere the menu shows it.
    public Image? MenuprofilePic { get; init; }
    public Image? userprofilepic { get; init; }
    public Image? shopprofilepic { get; init; }
    public Image? playerfinderpic { get; init; }
    public string? imageFromStoreage { get; private set; }
    public string? SpriteFromResources { get; private set; }

    // The profile and its avatar gallery.
    public UserProfile? userprofile { get; init; }
    public Element? UserProfilePanel { get; init; }
    public Element? AvatarPanel { get; init; }
    public Element? AvatarContentPanel { get; init; }

    /// <summary>Sets every avatar tile's label back to "Apply" once a photo replaces the avatar (filled by the tiles' owner).</summary>
    public Action? ResetAvatarLabels { get; set; }

    /// <summary>Reloads the badge pictures on the avatar tiles (filled by the shop).</summary>
    public Action? LoadBadgesforAvatars { get; set; }

    /// <summary>The social-network login (filled by the social network).</summary>
    public Action? SocialLogin { get; set; }

    /// <summary>The games service's side of the menu: sign-in, upload and its screens.</summary>
    public GamesServiceLink? GamesService { get; init; }

    /// <summary>Refreshes the profile figures before the balances (filled by the profile).</summary>
    public Action? RefreshProfileValues { get; set; }

    /// <summary>Reports achievement progress after the balances (filled by the games service).</summary>
    public Action? UploadProgress { get; set; }

    /// <summary>Reports one achievement by name (filled by the games service; until then a report goes nowhere).</summary>
    public Action<string>? ReportAchievementTo { get; set; }

    public void ReportAchievement(string name) => ReportAchievementTo?.Invoke(name);

    /// <summary>Starts the games-service sign-in each time the menu shows (filled by the games service).</summary>
    public Action? SignIn { get; set; }

    /// <summary>Where the stay button of the log-out panel returns to.</summary>
    private Element? logoutReturn;

    // From the moment a stake is paid the menu leads only into the match.
    private bool entering;

    public bool IsEnteringMatch => entering || Finder?.IsSearching == true;

    // The first-run grant, as soon as the menu exists: nothing on it may show a balance
    // before (the calendar the arrival opens is built and shown in the same load).
    protected override void OnEnable() => Wallet.GrantFirstRun(Run.Data);

    protected override void Start()
    {
        AttachBackSteps();
        MenuShown();
        MenuStart();
        new AudioMangerOverall(Run).StartMenuMusic();
    }

    /// <summary>What the menu does each time it becomes visible.</summary>
    public void MenuShown()
    {
        PlayerData data = Run.Data;
        Wallet.GrantFirstRun(data);
        RefreshWalletLabels();
        PlayerRank.Value = data.GetInt(Keys.Rank).ToString(CultureInfo.CurrentCulture);
        Element.Run(Sequences.After(ResetSeconds, ResetMatchEnd));
        SignIn?.Invoke();
    }

    private void ResetMatchEnd()
    {
        if (Run.AdsManager is { } ads)
        {
            ads.GameFinished = false;
            ads.betamount = 0;
        }
    }

    /// <summary>What the menu does once per load of its screen.</summary>
    public void MenuStart()
    {
        splashscreen.SetActive(true);
        Element.Run(Splash());
        internetnotconnectedImage?.SetActive(!Online);
        LoadTheme();
        Element.Run(Sequences.After(AvatarsDelay, ChangeAllAvatars));
    }

    private IEnumerator<Wait> Splash()
    {
        yield return Wait.Seconds(SplashSeconds);
        splashscreen.SetActive(false);
        bool loggedIn = Run.Data.HasKey(Keys.PlayerName);
        Modeselectpanel.SetActive(loggedIn);
        LoginPanel.SetActive(!loggedIn);
    }

    private void LoadTheme()
    {
        string picture = LoadSceneAsynSplash.ThemePrefix + Run.Data.GetInt(Keys.BgNum).ToString(CultureInfo.InvariantCulture);
        BackgroundImageFromResources = picture;
        if (BgImage is not null)
            BgImage.Sprite = picture;
    }

    private bool Online => Run.Platform.Reachability.InternetReachability != Reachability.NotReachable;

    // ---- the back key ----
    // Each panel answers the back key itself (its handler is attached where it is built):
    // the front-most shown one decides. The covers, the transition overlay and the search
    // keep it; the steps below are the ones that lead somewhere else than the panel's close.

    /// <summary>The back key on the main menu: offer to quit.</summary>
    public void BackFromMenu()
    {
        ButtonSound();
        Modeselectpanel.SetActive(false);
        OpenLogoutPanel(Modeselectpanel);
    }

    /// <summary>The back key on the login: before a name there is no menu to go back to, so offer to quit.</summary>
    public void BackFromLogin()
    {
        LoginPanel.SetActive(false);
        OpenLogoutPanel(LoginPanel);
        ButtonSound();
    }

    /// <summary>The back key on the name panel: back to the login.</summary>
    public void BackFromName()
    {
        namePanel.SetActive(false);
        LoginPanel.SetActive(true);
        ButtonSound();
    }

    public void BackFromTournamentSelection()
    {
        Modeselectpanel.SetActive(true);
        TournamentSelectionPanel?.SetActive(false);
        ButtonSound();
    }

    public void BackFromTournamentUsers()
    {
        TournamentUsersPanel?.SetActive(false);
        TournamentSelectionPanel?.SetActive(true);
        ButtonSound();
    }

    // ---- tournaments ----

    /// <summary>The menu's tournaments button: the list of tournaments.</summary>
    public void OpenTournaments()
    {
        if (TournamentSelectionPanel is null)
        {
            ShowComingSoonToast();
            return;
        }
        ShowPanel(TournamentSelectionPanel);
    }

    /// <summary>A tournament tile: remember its prize, then offer to join it.</summary>
    public void OpenTournamentScreen(TournamentButton obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Run.Data.SetInt(Keys.TournamentAmount, TournamentButton.PrizeOf(obj.TotalPrize));
        ButtonSound();
        TournamentJoinPanel?.SetActive(true);
    }

    /// <summary>The join panel's close button and the back key on it: back to the list.</summary>
    public void CloseTournamentJoin()
    {
        TournamentJoinPanel?.SetActive(false);
        ButtonSound();
    }

    /// <summary>The join panel's join button: the bracket, in place of the list.</summary>
    public void JoinTournament()
    {
        ButtonSound();
        TournamentJoinPanel?.SetActive(false);
        TournamentSelectionPanel?.SetActive(false);
        TournamentUsersPanel?.SetActive(true);
    }

    // Panels handed over without a builder that attaches their back step get it here.
    private void AttachBackSteps()
    {
        if (shoppanel is { } shop && shop.Get<BackKeyHandler>() is null)
            shop.Add(new BackKeyHandler(() => ClosePanel(shop)));
        TournamentSelectionPanel?.Add(new BackKeyHandler(BackFromTournamentSelection));
        TournamentUsersPanel?.Add(new BackKeyHandler(BackFromTournamentUsers));
    }

    private void OpenLogoutPanel(Element returnTo)
    {
        logoutReturn = returnTo;
        LogOutButton?.SetActive(CanLogOut);
        LogoutPanel.SetActive(true);
    }

    /// <summary>The log-out panel's stay button: back where it was opened from.</summary>
    public void StayInGame()
    {
        LogoutPanel.SetActive(false);
        (logoutReturn ?? Modeselectpanel).SetActive(true);
        ButtonSound();
    }

    /// <summary>Whether the log-out panel offers to log out (only with a name to forget).</summary>
    public bool CanLogOut => Run.Data.HasKey(Keys.PlayerName);

    // ---- panels behind the cover ----

    public void OpenPanel(Element panel) => Element.Run(OpenBehindCover(panel));

    public void OpenPanelAfterLoading(Element panel) => OpenPanel(panel);

    private IEnumerator<Wait> OpenBehindCover(Element panel)
    {
        splashscreen.SetActive(true);
        yield return Wait.Seconds(SplashSeconds);
        splashscreen.SetActive(false);
        panel.SetActive(true);
        if (panel.Name == OnlineBetPanel && OnlineCards.StartingCard(Run.Data.GetInt(Keys.Coins)) is int card)
            sp?.SetStartPage(card);
    }

    /// <summary>Shows a panel of the menu in place of the main menu (no cover).</summary>
    public void ShowPanel(Element panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ButtonSound();
        Modeselectpanel.SetActive(false);
        panel.SetActive(true);
    }

    /// <summary>A panel's close button: back to the main menu.</summary>
    public void ClosePanel(Element panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ButtonSound();
        panel.SetActive(false);
        Modeselectpanel.SetActive(true);
    }

    // ---- the Ludo modes ----

    public void PlayerSelectorOffline(int val)
    {
        if (val is < 2 or > 4 || entering)
            return;
        if (Run.AdsManager is { } ads)
        {
            ads.playercount = val;
            ads.isbot = false;
            ads.isOnlinneMode = false;
        }
        EnterMatch(OffineButtons, PlayerSelectorpanel);
    }

    public void PlayerSelectorComputer()
    {
        if (entering || !ComputerPlayPanel.PayEntry(Run))
            return;
        UpdateCoins();
        EnterMatch(ComputerButtons, computerpanel);
    }

    private void EnterMatch(IReadOnlyList<Button> buttons, Element panel) => Leave(buttons, LeaveForMatch(panel));

    /// <summary>The way into a match begins: the mode's buttons go dead behind the transition overlay.</summary>
    private void Leave(IReadOnlyList<Button> buttons, IEnumerator<Wait> next)
    {
        entering = true;
        FishPanel.SetActive(true);
        foreach (Button b in buttons)
            b.Interactable = false;
        Element.Run(next);
    }

    private IEnumerator<Wait> LeaveForMatch(Element panel)
    {
        yield return Wait.NextFrame;
        panel.SetActive(false);
        FishPanel.SetActive(false);
        Modeselectpanel.SetActive(false);
        splashscreen.SetActive(true);
        yield return Wait.NextFrame;
        yield return Wait.For(Stage.Scenes.LoadActivatingPast(Scenes.GameOffline, PlayerFinder.ActivateAbove));
    }

    public void OnlinePlaybtnpressed()
    {
        if (!Online)
        {
            Run.Stage.Toasts.ShowLong(OnlineCards.NoInternet);
            Run.Platform.Vibration.Refuse();
            internetnotconnectedImage?.SetActive(true);
            return;
        }
        ButtonSound();
        OpenPanel(OnlinePlaceBetPanel);
        Modeselectpanel.SetActive(false);
        internetnotconnectedImage?.SetActive(false);
    }

    public void BetPlacedNFindPlayerPanel(string Bet)
    {
        if (entering)
            return;
        if (OnlineCards.Pay(Run, Bet) != OnlineCards.Outcome.Paid)
            return;
        UpdateCoins();
        Leave(OnilneButtons, OpenSearch());
    }

    private IEnumerator<Wait> OpenSearch()
    {
        yield return Wait.NextFrame;
        FishPanel.SetActive(false);
        OnlinePlaceBetPanel.SetActive(false);
        Modeselectpanel.SetActive(false);
        yield return Wait.For(OpenBehindCover(OnlinePlayerFinderPanel));
    }

    // ---- the rest of the menu ----

    /// <summary>
    /// The golden dice board, with golden dice to throw; without, the shop, at its dice.
    /// </summary>
    public void GoldenDiceBTN()
    {
        if (GoldenDice is not null && Run.Data.GetInt(Keys.GoldenDice) > 0)
        {
            ShowPanel(GoldenDice);
            return;
        }
        if (shoppanel is null)
        {
            ShowComingSoonToast();
            return;
        }
        ShowPanel(shoppanel);
        shophandler?.openShopPanels(Shop.ShopCategory.Dice.Panel);
        if (gridShop is not null && rectTransformShop is not null)
            gridShop.ScrollTo(rectTransformShop, ShopScrollSeconds);
    }

    /// <summary>The shop's avatars button: the gallery opens over the shop.</summary>
    public void OpenShopAvatarPanel()
    {
        ButtonSound();
        ShopAvatarPanel?.SetActive(true);
    }

    /// <summary>The gallery's close button and the back key on it: back to the shop.</summary>
    public void CloseShopAvatarPanel()
    {
        ButtonSound();
        ShopAvatarPanel?.SetActive(false);
    }

    /// <summary>A theme applied in the shop shows behind the menu at once.</summary>
    public void ShowTheme(string picture)
    {
        BackgroundImageFromResources = picture;
        if (BgImage is not null)
            BgImage.Sprite = picture;
        // The loading cover wears the theme as well; it comes up again before a match.
        if (splashscreen.Find(Panels.CoverPanel.ThemeName)?.Get<Image>() is { } cover)
            cover.Sprite = picture;
    }

    /// <summary>An avatar applied in the shop: its gallery shows afresh and every picture of the player changes.</summary>
    public void profileUploadedShop()
    {
        if (ShopAvatarPanel is { } gallery)
        {
            gallery.SetActive(false);
            gallery.SetActive(true);
        }
        ChangeAllAvatars();
    }

    public void OpenDailyRewards()
    {
        if (DailyRewardPanel is null)
        {
            ShowComingSoonToast();
            return;
        }
        ShowPanel(DailyRewardPanel);
    }

    /// <summary>The calendar's close button and the back key on it.</summary>
    public void CloseDailyReward()
    {
        ButtonSound();
        DailyRewardPanel?.SetActive(false);
        ReturnToMenu();
    }

    /// <summary>
    /// Back to the main menu from a panel that may have opened on arrival: the splash
    /// still decides while it runs, and before a name there is only the login.
    /// </summary>
    public void ReturnToMenu()
    {
        if (splashscreen.ActiveSelf)
            return;
        if (CanLogOut)
            Modeselectpanel.SetActive(true);
        else
            LoginPanel.SetActive(true);
    }

    public void ShowComingSoonToast() => Profile.ShowComingSoonToast(Run);

    /// <summary>The spin wheel's way on: the fortune wheel in its place.</summary>
    public void OpenFortuneWheel(Element from, Element fortuneWheel)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(fortuneWheel);
        ButtonSound();
        from.SetActive(false);
        fortuneWheel.SetActive(true);
    }

    /// <summary>The fortune wheel's close button and back key: back to the wheel it was opened from.</summary>
    public void CloseFortuneWheel(Element fortuneWheel, Element returnTo)
    {
        ArgumentNullException.ThrowIfNull(fortuneWheel);
        ArgumentNullException.ThrowIfNull(returnTo);
        ButtonSound();
        fortuneWheel.SetActive(false);
        returnTo.SetActive(true);
    }

    public void Rateus() => MenuLinks.Rateus(Run);
    public void Rateussimple() => MenuLinks.Rateussimple(Run);
    public void dontratebutsave() => MenuLinks.dontratebutsave(Run);
    public void TarnwickOpen() => MenuLinks.TarnwickOpen(Run);
    public void PrivcyPolicy() => MenuLinks.PrivcyPolicy(Run);
    public void MoreGames() => MenuLinks.MoreGames(Run);

    public void ShareUs() => Run.Platform.Share.Share("Share", ShareText + Run.Settings.StoreLink);

    /// <summary>The main menu's achievements button.</summary>
    public void ShowAchievement()
    {
        ButtonSound();
        GamesService?.ShowAchievement();
    }

    /// <summary>The main menu's leaderboard button (the animated one).</summary>
    public void ShowLeaderBoard()
    {
        ButtonSound();
        GamesService?.ShowLeaderBoard();
    }

    public void Quit()
    {
        ProgressRecord.AtQuit(Run);
        Run.Stage.Quit();
    }

    /// <summary>The balance refresh every change of a balance on this screen ends with.</summary>
    public void UpdateCoins()
    {
        RefreshProfileValues?.Invoke();
        RefreshWalletLabels();
        UploadProgress?.Invoke();
    }

    private void RefreshWalletLabels() =>
        Wallet.RefreshBalances(Run.Data, [PlayerCoins, playercoinsFortuneWheel], [PlayerGemsMenu, PlayerGemsProfile]);

    public static string GetAbreviation(int value) => Wallet.GetAbreviation(value);
}
