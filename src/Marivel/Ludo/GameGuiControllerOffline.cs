using Marivel.Ads;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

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

    /// <summary>The won and lost pictures.</summary>
    public string[] StatusSprites { get; init; } = ["ui/Won", "ui/Lost"];

    private AdsManager Ads => offlineGameController.Ads;

    protected override void Start()
    {
        UpdateCoinAndGemsOnWinPanel();
        Panels.FinishPanelOffline.SetActive(false);
        RestartButton.SetActive(!Ads.isOnlinneMode);
    }

    protected override void Update()
    {
        if (Stage.Input.BackPressed)
        {
            Pause();
            audiomanager.ButtonclickSound();
        }
    }

    public void SetCompleteStatus(int num)
    {
        Panels.FinishWallet.SetActive(true);
        UpdateCoinAndGemsOnWinPanel();
        bool won = num == 0;
        Panels.StatusImageOffline.Sprite = StatusSprites[won ? 0 : 1];
        Panels.TopWinImage.SetActive(won);
        Panels.TopLoseImage.SetActive(!won);
    }

    public void UpdateCoinAndGemsOnWinPanel()
    {
        Panels.OnlineCoinText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Coins));
        Panels.OnlineGemsText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Gems));
    }

    /// <summary>Coins fly to the counter, then to the piggy bank (the wallet is credited already).</summary>
    public void AnimateCoin() => Element.Run(CoinSequence());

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

    public void Pause() => PausePanel.SetActive(true);

    public void Resume()
    {
        Stage.Clock.TimeScale = 1;
        PausePanel.SetActive(false);
    }

    public void Restart()
    {
        Stage.Clock.TimeScale = 1;
        PausePanel.SetActive(false);
        LoadScene(Scenes.GameOffline);
    }

    public void LoadMainMenu()
    {
        if (Ads.isOnlinneMode)
        {
            OnlineQuitPanel.SetActive(true);
            return;
        }
        Stage.Clock.TimeScale = 1;
        Element.Run(After(1f, LoadMainMenuOffline));
    }

    public void LoadMainMenuOffline() => LoadScene(Scenes.Splash);

    public void LoadMainMenuOnline()
    {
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
        rematchbutton.Interactable = false;
    }

    // Every scene change of this screen waits half a second.
    private void LoadScene(string scene) => Element.Run(After(SceneChangeDelay, () => Stage.Scenes.Load(scene)));

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
