using System.Globalization;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>
/// The fortune wheel: sixteen equal sectors, a turn for a spin token and a coin fee, four
/// seconds of eased rotation from where the last turn stopped, and the sector's prize.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public const float TurnSeconds = 4f;
    public const float PrizeLabelSeconds = 1f;
    public const float CountSeconds = 0.5f;
    public const int CoinFlights = 9;
    public const float FlightGap = 0.05f;
    public const float BulbSeconds = 0.5f;
    public const float TurningBulbSeconds = 0.15f;
    public const float RefusalSeconds = 1f;
    public const string CoinsNeeded = " Coins Needed to Turn";

    /// <summary>Where the wheel can stop (degrees turned, clockwise) and what each stop pays.</summary>
    public static IReadOnlyList<(float Angle, int Prize)> Sectors { get; } =
    [
        (22.5f, 20000), (45f, 900), (67.5f, 300), (90f, 600), (112.5f, 16000), (135f, 400), (157.5f, 200), (180f, 600),
        (202.5f, 10000), (225f, 800), (247.5f, 100), (270f, 300), (292.5f, 11000), (315f, 100), (337.5f, 800), (360f, 1000),
    ];

    public required GameRun Run { get; init; }

    // The lights and their two pictures.
    public IReadOnlyList<Image> Bulbs { get; init; } = [];
    public string? pink { get; init; }
    public string? green { get; init; }

    /// <summary>The menu's wallet refresh after every change of the balance.</summary>
    public Action? UpdateCoins { get; init; }

    public CoinAnimation? _coinAnimation { get; init; }
    public AudioMangerOverall audioMangerOverall => new(Run);

    public required Button TurnButton { get; init; }
    public required Element Circle { get; init; }
    public Text? CoinsDeltaText { get; init; }
    public Text? CurrentCoinsText { get; init; }

    /// <summary>The tokens left, beside the turn button.</summary>
    public Text? SpinsLeftText { get; init; }
    public const int DefaultTurnCost = 300;

    public int TurnCost { get; init; } = DefaultTurnCost;

    /// <summary>The panel's close button, hidden while the wheel turns.</summary>
    public Element? backButton { get; init; }

    /// <summary>Shown while the wheel turns, over everything else of the panel.</summary>
    public Element? turningCover { get; init; }

    public bool _isStarted { get; private set; }
    public IReadOnlyList<float> _sectorsAngles { get; } = [.. Sectors.Select(s => s.Angle)];
    public float _finalAngle { get; private set; }
    public float _startAngle { get; private set; }
    public float _currentLerpRotationTime { get; private set; }
    public int PreviousCoinsAmount { get; private set; }

    /// <summary>The last prize paid (0 before the first).</summary>
    public int LastPrize { get; private set; }

    private SequenceHandle? counting;
    private SequenceHandle? prizeLabel;

    // The count the label shows is the screen's, so it starts with the screen.
    protected override void Start()
    {
        PreviousCoinsAmount = Run.Data.GetInt(Keys.Coins);
        ShowCoins(PreviousCoinsAmount);
    }

    protected override void OnEnable()
    {
        // Coins won elsewhere since the screen began (the spin wheel, say) show at once.
        if (!_isStarted && counting is not { IsRunning: true })
        {
            PreviousCoinsAmount = Run.Data.GetInt(Keys.Coins);
            ShowCoins(PreviousCoinsAmount);
            // Closing the wheel within a second of a prize stopped the prize label's hiding.
            CoinsDeltaText?.Element.SetActive(false);
        }
        RefreshTurnButton();
        Element.Run(Lights());
    }

    private void RefreshTurnButton()
    {
        int turns = Run.Data.GetInt(Keys.SpinnerTurns);
        SetTurnPressable(turns > 0 && !_isStarted);
        if (SpinsLeftText is not null)
            SpinsLeftText.Value = SpinWheelManager.SpinLeft + turns.ToString(CultureInfo.CurrentCulture);
    }

    private void SetTurnPressable(bool pressable)
    {
        TurnButton.Interactable = pressable;
        TurnButton.Element.Alpha = pressable ? 1f : 0.45f;
    }

    public void TurnWheel()
    {
        if (_isStarted)
            return;
        PlayerData data = Run.Data;
        if (data.GetInt(Keys.SpinnerTurns) <= 0)
        {
            Refuse();
            SetTurnPressable(false);
            return;
        }
        int coins = data.GetInt(Keys.Coins);
        if (coins < TurnCost)
        {
            Refuse();
            Run.Stage.Toasts.Show(Wallet.Grouped(TurnCost - coins) + CoinsNeeded, RefusalSeconds, ToastPosition.Middle);
            return;
        }
        _currentLerpRotationTime = 0;
        float angle = _sectorsAngles[Run.Platform.Random.Range(0, _sectorsAngles.Count)];
        _finalAngle = -(angle + 1800f);
        _isStarted = true;
        backButton?.SetActive(false);
        turningCover?.SetActive(true);
        PreviousCoinsAmount = coins;
        audioMangerOverall.SpinSoundPlay();
        Wallet.Debit(data, Keys.Coins, TurnCost);
        data.SetInt(Keys.SpinnerTurns, data.GetInt(Keys.SpinnerTurns) - 1);
        RefreshTurnButton();
        UpdateCoins?.Invoke();
        HidePrizeLabelLater();
        CountBalance();
    }

    private void Refuse()
    {
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Refuse();
    }

    protected override void Update()
    {
        if (!_isStarted)
            return;
        _currentLerpRotationTime += Stage.Clock.DeltaTime;
        float t = Math.Clamp(_currentLerpRotationTime / TurnSeconds, 0f, 1f);
        float s = t * t * t * ((t * ((6 * t) - 15)) + 10);
        float angle = _startAngle + ((_finalAngle - _startAngle) * s);
        Circle.Rotation = angle;
        if (_currentLerpRotationTime > TurnSeconds || angle == _finalAngle)
        {
            _currentLerpRotationTime = TurnSeconds;
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            backButton?.SetActive(true);
            turningCover?.SetActive(false);
            Pay();
            HidePrizeLabelLater();
            RefreshTurnButton();
        }
    }

    /// <summary>What a stop at this angle pays (a stop at a whole turn reads as 360).</summary>
    public static int PrizeAt(float stopAngle)
    {
        float turned = Math.Abs(stopAngle);
        if (turned == 0)
            turned = 360f;
        foreach (var (angle, prize) in Sectors)
        {
            if (Math.Abs(angle - turned) < 0.01f)
                return prize;
        }
        return 0;
    }

    private void Pay()
    {
        int prize = PrizeAt(_startAngle);
        LastPrize = prize;
        Wallet.CreditPrize(Run.Data, prize, prize);
        if (CoinsDeltaText is not null)
        {
            CoinsDeltaText.Value = "+" + Wallet.Grouped(prize);
            CoinsDeltaText.Element.SetActive(true);
        }
        CountBalance();
        Element.Run(FlyCoins());
        audioMangerOverall.CoinSoundPlay();
        UpdateCoins?.Invoke();
    }

    private IEnumerator<Wait> FlyCoins()
    {
        for (int i = 0; i < CoinFlights; i++)
        {
            yield return Wait.Seconds(FlightGap);
            _coinAnimation?.AnimateCoin();
        }
    }

    private void HidePrizeLabelLater()
    {
        prizeLabel?.Stop();
        prizeLabel = Element.Run(Sequences.After(PrizeLabelSeconds, () => CoinsDeltaText?.Element.SetActive(false)));
    }

    private void CountBalance()
    {
        counting?.Stop();
        counting = Element.Run(Count());
    }

    private IEnumerator<Wait> Count()
    {
        int target = Run.Data.GetInt(Keys.Coins);
        float elapsed = 0;
        while (elapsed < CountSeconds)
        {
            float share = Math.Min(1f, 2f * elapsed);
            ShowCoins((int)(PreviousCoinsAmount + ((target - (double)PreviousCoinsAmount) * share)));
            yield return Wait.NextFrame;
            elapsed += Stage.Clock.DeltaTime;
        }
        PreviousCoinsAmount = target;
        ShowCoins(target);
    }

    private void ShowCoins(int value)
    {
        if (CurrentCoinsText is not null)
            CurrentCoinsText.Value = Wallet.Grouped(value);
    }

    // The lights take turns pink and green, quicker while the wheel turns.
    private IEnumerator<Wait> Lights()
    {
        for (int phase = 0; ; phase ^= 1)
        {
            for (int i = 0; i < Bulbs.Count; i++)
                Bulbs[i].Sprite = (i + phase) % 2 == 0 ? pink : green;
            yield return Wait.Seconds(_isStarted ? TurningBulbSeconds : BulbSeconds);
        }
    }
}
