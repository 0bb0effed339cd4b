/*
 * Runs the match screen around the turn engine: it dresses the screen, answers the pause and
 * leaving buttons and plays the end-of-match effects. Start reads saved choices from Run.Data and
 * the online flag and stake from the engine's ads object, then sets pictures, pawns, badges and
 * ranks. When a match ends, SetCompleteStatus fills the finish panels, while AnimateCoin and
 * WinParticleOn start timed sequences on this element. Restart and both ways to the menu end in
 * LoadScene, which delays the change, so code after the call still runs on this screen.
 */
using System.Globalization;
using Marivel.Ads;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// The match screen's own controls and effects: pause, leaving, restart, rematch, the
/// finish panels' status, the coin sequence and the winner's particles.
/// </summary>
public sealed class GameGuiControllerOffline : Behaviour
{
    public const string OtherPlayerLeft = "Other player has left!";
    public const float WinParticleSeconds = 5f;
    public const float SceneChangeDelay = 0.5f;

    public required GameRun Run { get; init; }
    public required OfflineGameController offlineGameController { get; init; }
    public required AudioManager audiomanager { get; init; }
    public required FinishPanels Panels { get; init; }
    public required Element PausePanel { get; init; }
    public required Element OnlineQuitPanel { get; init; }
    public required Element RestartButton { get; init; }
    public required Button rematchbutton { get; init; }
    public required CoinAnimation coinTopAnim { get; init; }
    public required CoinAnimation piggyAnim { get; init; }
    public Element? WinParticle { get; init; }

    // What the screen is dressed with.
    public required Image BoardImage { get; init; }
    public required Image BgImage { get; init; }
    public required Image splashimage { get; init; }
    public required Image MyProfie { get; init; }
    public required Image[] tops_Yellow { get; init; }
    public required Image[] tops_Green { get; init; }
    public required Image[] tops_Red { get; init; }
    public required Image[] tops_Blue { get; init; }
    public required Image myBadge { get; init; }
    public required Image OtherBadge { get; init; }
    public required Element BetPanel { get; init; }
    public required Text BetText { get; init; }
    public required Element MyRankPanel { get; init; }
    public required Element OtherRankPanel { get; init; }
    public required Text MyRankText { get; init; }
    public required Text OtherRankText { get; init; }

    /// <summary>The seats' discs, names and dice frames, dressed in their pawns' colours.</summary>
    public SeatColours? Seats { get; init; }

    /// <summary>The won and lost pictures.</summary>
    public string[] StatusSprites { get; init; } = [PicturePaths.Won, PicturePaths.Lost];

    private AdsManager Ads => offlineGameController.Ads;

    /// <summary>The pot labels of the entry-fee cards: the pot is twice the stake.</summary>
    public static readonly IReadOnlyDictionary<int, string> PotLabels = new Dictionary<int, string>
    {
        [500] = "1K",
        [2_500] = "5K",
        [5_000] = "10K",
        [12_500] = "25K",
        [25_000] = "50K",
        [50_000] = "100K",
        [250_000] = "500K",
        [500_000] = "1M",
        [2_500_000] = "5M",
        [5_000_000] = "10M",
        [25_000_000] = "50M",
    };

    /// <summary>
    /// A listed stake gives its short label, 2500 for instance "5K"; another, such as 1000, is
    /// doubled to 2000 and passed to Wallet.Grouped.
    /// </summary>
    public static string PotText(int stake) =>
        PotLabels.TryGetValue(stake, out string? label) ? label : Wallet.Grouped(2 * stake);

    /// <summary>
    /// The online flag decides which parts belong to the match: the bet panel and the ranks show
    /// online, the restart button offline.
    /// </summary>
    protected override void Start()
    {
        UpdateCoinAndGemsOnWinPanel();
        bool online = Ads.isOnlinneMode;
        BetPanel.SetActive(online);
        RestartButton.SetActive(!online);
        if (online)
            BetText.Value = PotText(Ads.betamount);
        Panels.FinishPanelOffline.SetActive(false);
        setbackgroundNBaord();
        setProfilePic();
        setPins();
        Seats?.Paint(SeatColours.PawnColours(Run));
        LoadBadgesForAvatars();
        MyRankPanel.SetActive(online);
        OtherRankPanel.SetActive(online);
        // The ranks are read from the store when the quarter second is over, so one saved in the
        // meantime is the one shown.
        if (online)
            Element.Run(Sequences.After(0.25f, giveRankstoProfile));
    }

    public void setbackgroundNBaord()
    {
        BoardImage.Sprite = PicturePaths.Board(Run.Data.GetInt(Keys.BoardNum));
        LoadTheme();
    }

    /// <summary>The theme behind the board, and on the cover that fades as the screen opens.</summary>
    public void LoadTheme()
    {
        string theme = PicturePaths.Theme(Run.Data.GetInt(Keys.BgNum));
        BgImage.Sprite = theme;
        splashimage.Sprite = theme;
        // The fade only makes the cover transparent; switching it off at the end takes it out of
        // the screen.
        splashimage.Element.FadeTo(0f, 0.35f, Ease.OutQuad).OnComplete(() => splashimage.Element.SetActive(false));
    }

    public void setProfilePic() => MyProfie.Sprite = Run.PlayerPicturePath();

    /// <summary>Each corner's pawns wear the design in the corner's colour; the board turns to match.</summary>
    public void setPins()
    {
        // With this setting at 1 the pawns and the board's angle stay as they are, and nextpin
        // then saves a design without applying it.
        if (Run.Data.GetInt(Keys.OfflinePinSelection) == 1)
            return;
        LudoChoices c = Run.Shared<LudoChoices>();
        int design = PawnLook.ValidDesign(Run.Data.GetInt(Keys.PawnNum));
        Dress(tops_Red, design, c.topRight);
        Dress(tops_Green, design, c.topLeft);
        Dress(tops_Blue, design, c.bottomRight);
        Dress(tops_Yellow, design, c.bottomLeft);
        float angle = PawnLook.BoardAngleFor(c.bottomLeft);
        // NaN from BoardAngleFor means there is no angle to apply, and the board keeps its
        // rotation.
        if (!float.IsNaN(angle))
            BoardImage.Element.Rotation = angle;
        // Must follow the shared dressing above, which it overrides for the top right side, the
        // online opponent's. The design is drawn anew on each call, so nextpin can change the
        // opponent's look too.
        if (Ads.isOnlinneMode)
            Dress(tops_Red, Run.Platform.Random.Range(0, 20), c.topRight);
    }

    /// <summary>The next pawn design, for every side.</summary>
    public void nextpin()
    {
        int next = PawnLook.ValidDesign(Run.Data.GetInt(Keys.PawnNum) + 1);
        Run.Data.SetInt(Keys.PawnNum, next);
        setPins();
    }

    public void LoadBadgesForAvatars()
    {
        myBadge.Sprite = PicturePaths.Badge(Run.Data.GetInt(Keys.BadgeNum));
        OtherBadge.Element.SetActive(Ads.isOnlinneMode);
        if (Ads.isOnlinneMode)
            OtherBadge.Sprite = PicturePaths.Badge(Run.Data.GetInt(Keys.badgeOther));
    }

    public void giveRankstoProfile()
    {
        MyRankText.Value = Run.Data.GetInt(Keys.Rank).ToString(CultureInfo.CurrentCulture);
        OtherRankText.Value = Run.Data.GetInt(Keys.OtherPlayerRank).ToString(CultureInfo.CurrentCulture);
    }

    private static void Dress(Image[] pawns, int design, int colour)
    {
        foreach (Image p in pawns)
            PawnLook.Apply(p, design, colour);
    }

    public const string ShareText = "I am playing Marivel Online, Availabe on : ";

    protected override void OnEnable()
    {
        Ads.ShowAdaptiveBannerTopGamePlay();
        UpdateCoinAndGemsOnWinPanel();
    }

    /// <summary>
    /// Covers Restart too, which hides no banner itself; the menu routes have already hidden the
    /// top ones by then.
    /// </summary>
    protected override void OnDestroy()
    {
        Ads.HideAdaptiveBannerTopGamePlay();
        Ads.HideAdaptiveBannerTop();
        Ads.HideAdaptiveBannerBottom();
        Ads.HideBannerTop();
    }

    /// <summary>The share sheet with the game's store page.</summary>
    public void shareFromFinishscreen() => Run.Platform.Share.Share("Share", ShareText + Run.Settings.StoreLink);

    /// <summary>The back key on the match screen, when nothing in front of the board took it.</summary>
    public void BackKey()
    {
        Pause();
        audiomanager.ButtonclickSound();
    }

    /// <summary>
    /// Zero means the player won and any other number a loss: 0 takes StatusSprites[0] and shows
    /// the win image, 1 or 3 takes StatusSprites[1] and the lose image. The counters are refreshed
    /// here because the wallet comes into view.
    /// </summary>
    public void SetCompleteStatus(int num)
    {
        Panels.FinishWallet.SetActive(true);
        UpdateCoinAndGemsOnWinPanel();
        bool won = num == 0;
        Panels.StatusImageOffline.Sprite = StatusSprites[won ? 0 : 1];
        Panels.TopWinImage.SetActive(won);
        Panels.TopLoseImage.SetActive(!won);
        Panels.Arrange(playerLost: !won);
    }

    /// <summary>
    /// Reads the store afresh on each call. Nothing here watches the wallet, so whoever changes it
    /// has to call this again for the panel to follow.
    /// </summary>
    public void UpdateCoinAndGemsOnWinPanel()
    {
        Panels.OnlineCoinText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Coins));
        Panels.OnlineGemsText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Gems));
    }

    /// <summary>Coins fly to the counter, then to the piggy bank (the wallet is credited already).</summary>
    public void AnimateCoin() => Element.Run(CoinSequence());

    /// <summary>
    /// Timeline in seconds: sound at 0, eight coins from 0.09 to 0.72, a second sound with the
    /// eighth, four coins to the piggy bank from 0.77 to 0.92, and the counters at 0.97. Frame
    /// times may stretch these a little.
    /// </summary>
    private IEnumerator<Wait> CoinSequence()
    {
        audiomanager.CoinSoundPlay();
        yield return Wait.Seconds(0.09f);
        for (int i = 0; i < 8; i++)
        {
            coinTopAnim.AnimateCoin();
            if (i < 7)
            {
                yield return Wait.Seconds(0.09f);
            }
            else
            {
                audiomanager.CoinSoundPlay();
                yield return Wait.Seconds(0.05f);
            }
        }
        for (int i = 0; i < 4; i++)
        {
            piggyAnim.AnimateCoin();
            yield return Wait.Seconds(0.05f);
        }
        // Only rereads the stored balances; a sequence cut short costs the player nothing.
        UpdateCoinAndGemsOnWinPanel();
    }

    /// <summary>The winner's particles for 5 s; every call runs its own sequence.</summary>
    public void WinParticleOn()
    {
        if (WinParticle is null)
            return;
        Element.Run(ShowParticles());
    }

    private IEnumerator<Wait> ShowParticles()
    {
        WinParticle!.SetActive(true);
        WinParticle.Get<Particles>()?.Play();
        yield return Wait.Seconds(WinParticleSeconds);
        WinParticle.SetActive(false);
    }

    public void Pause()
    {
        PausePanel.SetActive(true);
        Ads.Showinterstitial();
    }

    public void Resume()
    {
        Stage.Clock.TimeScale = 1;
        PausePanel.SetActive(false);
    }

    public void Restart()
    {
        // The clock is set back before LoadScene, so that its half-second wait begins at normal
        // speed.
        Stage.Clock.TimeScale = 1;
        PausePanel.SetActive(false);
        LoadScene(Scenes.GameOffline);
    }

    /// <summary>
    /// Online, leaving needs an answer first: the quit panel opens, and LoadMainMenuOnline or
    /// CloseOnlineQuitPanel carries on from there. Offline the splash scene loads after 1.5 s: one
    /// second here and half a second in LoadScene.
    /// </summary>
    public void LoadMainMenu()
    {
        if (Ads.isOnlinneMode)
        {
            OnlineQuitPanel.SetActive(true);
            return;
        }
        Stage.Clock.TimeScale = 1;
        Element.Run(Sequences.After(1f, LoadMainMenuOffline));
    }

    public void LoadMainMenuOffline()
    {
        HideGamePlayBanners();
        LoadScene(Scenes.Splash);
    }

    /// <summary>
    /// Reached without the offline branch of LoadMainMenu, so it has to reset the clock and close
    /// the pause panel itself.
    /// </summary>
    public void LoadMainMenuOnline()
    {
        HideGamePlayBanners();
        Stage.Clock.TimeScale = 1;
        PausePanel.SetActive(false);
        LoadScene(Scenes.Splash);
    }

    public void CloseOnlineQuitPanel() => OnlineQuitPanel.SetActive(false);

    /// <summary>There is never a second match with the same opponent.</summary>
    public void rematch()
    {
        Run.Platform.Vibration.Refuse();
        Run.Stage.Toasts.ShowLong(OtherPlayerLeft);
        // Turned off with the first refusal, so that the toast is not repeated on further presses.
        rematchbutton.Interactable = false;
    }

    /// <summary>
    /// Called before LoadScene so that the banners go at once, not half a second later when the
    /// screen is torn down.
    /// </summary>
    private void HideGamePlayBanners()
    {
        Ads.HideBannerTop();
        Ads.HideAdaptiveBannerTop();
        Ads.HideAdaptiveBannerTopGamePlay();
    }

    // Every scene change of this screen waits half a second.
    private void LoadScene(string scene) => Element.Run(Sequences.After(SceneChangeDelay, () => Stage.Scenes.Load(scene)));
}
