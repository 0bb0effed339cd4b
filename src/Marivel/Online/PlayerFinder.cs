using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Scenes;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>
/// The Ludo opponent search: a few seconds of searching, the opponent found, the stakes
/// flying into the pot, then the match. Once the stake is paid it always leads on to the
/// match, so the search runs on an element that outlives its own panel.
/// </summary>
public sealed class PlayerFinder : Behaviour
{
    public const float SearchMin = 4f;
    public const float SearchMax = 8f;
    public const float ShakeSeconds = 0.8f;
    public const float ShakeSpeed = 30f;
    public const float ShakeSize = 2f;
    public const float FoundSeconds = 3f;
    public const float CoverSeconds = 6f;
    public const float ActivateAbove = 0.89f;

    public required GameRun Run { get; init; }

    /// <summary>The element the search runs on: it must outlive the panel (the menu screen's).</summary>
    public required Element Host { get; init; }

    /// <summary>What shakes when the opponent is found.</summary>
    public required Element ShakeTarget { get; init; }

    /// <summary>The menu's cover screen shown before the match loads.</summary>
    public Element? Cover { get; init; }

    public CoinAnimation? MyCoinAnim { get; init; }
    public CoinAnimation? OtherCoinAnim { get; init; }
    public Image? myAvatar { get; init; }

    /// <summary>The player's name under their picture.</summary>
    public Text? MyName { get; init; }
    public Image? OtherAvatar { get; init; }
    public Image? OtherAvatarBadge { get; init; }
    public Element? SearchAnim { get; init; }
    public Element? ScrollAnimation { get; init; }
    public Text? BetAmoutn { get; init; }

    /// <summary>What the panel says it is doing: searching, then the opponent found.</summary>
    public Text? StatusText { get; init; }

    /// <summary>The found opponent's name, under their picture.</summary>
    public Text? OtherName { get; init; }

    public const string Searching = "Finding an opponent…";

    /// <summary>What the player is called here before they have a name.</summary>
    public const string NoName = "You";
    public const string Found = "Opponent found!";

    public Element thispanel => Element;

    /// <summary>True from the panel's showing until the match opens: the back key does nothing then.</summary>
    public bool IsSearching { get; private set; }

    /// <summary>The opponent drawn by the last search.</summary>
    public int? Opponent { get; private set; }

    protected override void OnEnable()
    {
        // Panels are built hidden with the menu, so the pot label and the player (who may
        // have named themselves or changed picture since) are set on each showing.
        int stake = Run.AdsManager?.betamount ?? 0;
        if (BetAmoutn is not null)
            BetAmoutn.Value = GameGuiControllerOffline.PotLabels.TryGetValue(stake, out string? label) ? label : "";
        if (myAvatar is not null)
            myAvatar.Sprite = Run.PlayerPicturePath();
        if (MyName is not null)
            MyName.Value = Run.Data.GetString(Keys.PlayerName, NoName);
        SearchAnim?.SetActive(true);
        ScrollAnimation?.SetActive(true);
        if (OtherAvatar is not null)
            OtherAvatar.Sprite = "";
        if (OtherAvatarBadge is not null)
            OtherAvatarBadge.Sprite = "";
        if (StatusText is not null)
            StatusText.Value = Searching;
        if (OtherName is not null)
            OtherName.Value = "";
        if (IsSearching)
            return;
        IsSearching = true;
        Host.Run(Search());
    }

    private IEnumerator<Wait> Search()
    {
        yield return Wait.Seconds(Run.Platform.Random.Range(SearchMin, SearchMax));

        int n = Run.Platform.Random.Range(0, 240);
        Opponent = n;
        if (OtherAvatar is not null)
            OtherAvatar.Sprite = PicturePaths.Portrait(n);
        int b = Run.Platform.Random.Range(0, 26);
        if (OtherAvatarBadge is not null)
            OtherAvatarBadge.Sprite = PicturePaths.Badge(b);
        if (StatusText is not null)
            StatusText.Value = Found;
        if (OtherName is not null)
            OtherName.Value = Content.LudoOpponents.Load().OtherPlayerName[n];
        ScreenShake.Shake(ShakeTarget, Run.Platform.Random, ShakeSeconds, ShakeSpeed, ShakeSize);
        ScrollAnimation?.SetActive(false);
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Refuse();
        Run.Data.SetInt(Keys.badgeOther, b);
        Host.Run(Coins());
        AudioManager.PlayEffect(Run, AudioManager.CoinClip);
        SearchAnim?.SetActive(false);

        yield return Wait.Seconds(FoundSeconds);
        thispanel.SetActive(false);
        Cover?.SetActive(true);

        yield return Wait.Seconds(CoverSeconds);
        Run.Data.SetInt(Keys.OnlinePlayerNum, n);
        Run.Data.SetInt(Keys.GamesPlayed, Run.Data.GetInt(Keys.GamesPlayed) + 1);
        if (Run.AdsManager is { } ads)
        {
            ads.playercount = 2;
            ads.isbot = true;
            ads.isOnlinneMode = true;
        }
        yield return Wait.For(Run.Stage.Scenes.LoadActivatingPast(Scenes.GameOffline, ActivateAbove));
        IsSearching = false;
    }

    private IEnumerator<Wait> Coins()
    {
        yield return Wait.Seconds(0.05f);
        for (int i = 0; i < 16; i++)
        {
            (i < 8 ? MyCoinAnim : OtherCoinAnim)?.AnimateCoin();
            yield return Wait.Seconds(0.05f);
        }
    }
}
