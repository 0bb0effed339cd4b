using Marivel.Audio;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>
/// The Snakes and Ladders opponent search: five seconds of searching, the opponent found
/// with a shake and a coin sound, then the online game. The search belongs to its panel.
/// </summary>
public sealed class OnlineMatchMaking : Behaviour
{
    public const float SearchSeconds = 5f;
    public const float FoundSeconds = 1f;
    public const float ShakeSeconds = 0.8f;
    public const float ShakeSpeed = 30f;
    public const float ShakeSize = 2f;

    public required GameRun Run { get; init; }
    public required Image MyProfileSprite { get; init; }
    public required Image OtherProfileSprite { get; init; }
    public required Text OtherPlayerName { get; init; }
    public required Text MyPlayerName { get; init; }
    public required Text rewardMoney { get; init; }
    public required Element ScrollAnimation { get; init; }
    public required Element backBtn { get; init; }

    /// <summary>What shakes when the opponent is found.</summary>
    public required Element ShakeTarget { get; init; }

    /// <summary>What the panel says it is doing: searching, then the opponent found.</summary>
    public Text? StatusText { get; init; }

    public const string Searching = "Finding an opponent…";
    public const string Found = "Opponent found!";

    public string coinSFX { get; init; } = AudioManager.CoinClip;
    public IReadOnlyList<string> names { get; init; } = SnakesOpponents.Load().names;

    /// <summary>The opponent drawn by the last search.</summary>
    public int? Opponent { get; private set; }

    protected override void OnEnable()
    {
        PlayerData data = Run.Data;
        Opponent = null;
        backBtn.SetActive(true);
        ScrollAnimation.SetActive(true);
        OtherProfileSprite.Sprite = "";
        OtherPlayerName.Value = "";
        if (StatusText is not null)
            StatusText.Value = Searching;
        MyProfileSprite.Sprite = Run.PlayerPicturePath();
        MyPlayerName.Value = data.GetString(Keys.PlayerName);
        rewardMoney.Value = data.GetInt(Keys.TotalBetMoneySAndL).ToString(System.Globalization.CultureInfo.CurrentCulture);
        Element.Run(Search());
    }

    /// <summary>The search may still be left: the back button is up until the opponent is found.</summary>
    public bool CanLeave => backBtn.ActiveInHierarchy;

    private IEnumerator<Wait> Search()
    {
        yield return Wait.Seconds(SearchSeconds);
        ScreenShake.Shake(ShakeTarget, Run.Platform.Random, ShakeSeconds, ShakeSpeed, ShakeSize);
        ScrollAnimation.SetActive(false);
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Refuse();
        backBtn.SetActive(false);

        int i = Run.Platform.Random.Range(0, names.Count);
        Opponent = i;
        OtherProfileSprite.Sprite = PicturePaths.Portrait(i);
        OtherPlayerName.Value = names[i];
        if (StatusText is not null)
            StatusText.Value = Found;
        Run.Data.SetInt(Keys.OnlineBotProfileNumber, i);
        AudioManager.PlayEffect(Run, coinSFX);

        yield return Wait.Seconds(FoundSeconds);
        OnlineGameScene();
    }

    public void OnlineGameScene()
    {
        PlayerData data = Run.Data;
        data.SetInt(Keys.GamesPlayed, data.GetInt(Keys.GamesPlayed) + 1);
        data.SetInt(Keys.Computer, 1);
        Run.Shared<SnakesShared>().nofPlayers = 2;
        data.SetInt(Keys.ActivePlayer, 2);
        data.SetInt(Keys.OnlineWin, 1);
        Run.Stage.Scenes.Load(Scenes.OnlineBot);
    }
}
