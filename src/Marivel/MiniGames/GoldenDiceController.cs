using System.Globalization;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ludo;

namespace Marivel.MiniGames;

/// <summary>
/// The golden dice board: each throw spends one golden die, the pawn hops to the cell
/// thrown, and cells 1, 5 and 6 pay coins. When the dice run out the board closes itself.
/// </summary>
public sealed class GoldenDiceController : Behaviour
{
    public const float RollSeconds = 0.45f;
    public const float FaceSeconds = 0.5f;
    public const float ResultDelay = 0.5f;
    public const float ResultSeconds = 4f;
    public const float CloseDelay = 1f;

    public const string NotEnoughMoves = "You dont have enough move.";
    public const string BetterLuck = "Batter Luck next Time ";

    /// <summary>The roll animation's state: the golden die counts as skin 0.</summary>
    public static readonly string RollState = DiceSkins.AnimationState(0);

    public required GameRun Run { get; init; }

    /// <summary>Where the board's sequences run: it stays shown when the board is hidden, so closing can finish.</summary>
    public required Element Host { get; init; }

    // The dice button and its pieces.
    public required Button Dice { get; init; }
    public required Element DiceAnimation { get; init; }
    public required Animator DiceAnimator { get; init; }
    public required Image DiceFace { get; init; }

    /// <summary>Marks the die as ready; hidden while it is thrown.</summary>
    public required Element DiceDecoration { get; init; }

    public string DiceMainFace1 { get; init; } = DiceSkins.RestingFace(1);
    public IReadOnlyList<string> DiceFaces1 { get; init; } = [.. Enumerable.Range(1, 6).Select(v => DiceSkins.Face(1, v))];

    public required GoldenPawnMover goldenPawnMover { get; init; }
    public required Element WinPanel { get; init; }
    public required Element losePanel { get; init; }
    public required Text WinText { get; init; }

    /// <summary>The menu panel the board returns to.</summary>
    public required Element mainMenu { get; init; }

    public required AudioManager Audio { get; init; }

    /// <summary>The board's pawns and balance label.</summary>
    public GoldenDiceUI? goldenDiceUI { get; init; }

    /// <summary>The free-die countdown label.</summary>
    public Text? CountdownText { get; init; }

    /// <summary>What the claim button does (nothing until set).</summary>
    public Action? Claim { get; set; }

    /// <summary>Called after every change of a balance, so wallet labels elsewhere refresh.</summary>
    public Action? BalanceChanged { get; set; }

    public event SetPlayer? sp
    {
        add => Run.Shared<GoldenDiceShared>().sp += value;
        remove => Run.Shared<GoldenDiceShared>().sp -= value;
    }

    private SequenceHandle? running;

    // From the throw until the board is ready again (or has closed itself).
    private bool busy;

    /// <summary>Between throws: not throwing, moving or showing a result.</summary>
    public bool IsIdle => !busy;

    /// <summary>Coins paid for the cell a throw reaches.</summary>
    public static int PrizeFor(int cell) => cell switch
    {
        1 => 5_000,
        5 => 8_000,
        6 => 10_000,
        _ => 0,
    };

    protected override void OnEnable()
    {
        busy = false;
        WinPanel.SetActive(false);
        losePanel.SetActive(false);
        DiceAnimation.SetActive(false);
        DiceFace.Sprite = DiceMainFace1;
        DiceFace.Element.SetActive(true);
        Ready();
    }

    public void RollDice()
    {
        if (busy)
            return;
        busy = true;
        PlayerData data = Run.Data;
        if (data.GetInt(Keys.GoldenDice) <= 0)
        {
            Run.Stage.Toasts.ShowLong(NotEnoughMoves);
            Begin(CloseOrContinue());
            return;
        }
        running?.Stop();
        Dice.Interactable = false;
        data.SetInt(Keys.GoldenDice, Math.Max(0, data.GetInt(Keys.GoldenDice) - 1));
        goldenDiceUI?.ShowBalance();
        BalanceChanged?.Invoke();
        DiceFace.Element.SetActive(false);
        DiceDecoration.SetActive(false);
        DiceAnimation.SetActive(true);
        DiceAnimator.Play(RollState);
        Audio.DiceRoll();
        Begin(Throw());
    }

    /// <summary>The close button and the back key: back to the menu, between throws only.</summary>
    public void Close()
    {
        if (!IsIdle || !Element.ActiveInHierarchy)
            return;
        Audio.ButtonclickSound();
        mainMenu.SetActive(true);
        Element.SetActive(false);
    }

    public void ClaimReward() => Claim?.Invoke();

    private void Begin(IEnumerator<Wait> sequence) => running = Host.Run(sequence);

    private void Ready()
    {
        Dice.Interactable = true;
        DiceDecoration.SetActive(true);
    }

    private IEnumerator<Wait> Throw()
    {
        goldenPawnMover.steps = Run.Platform.Random.Range(1, 7);
        yield return Wait.Seconds(RollSeconds);
        DiceAnimation.SetActive(false);
        DiceFace.Sprite = DiceFaces1[goldenPawnMover.steps - 1];
        DiceFace.Element.SetActive(true);
        yield return Wait.Seconds(FaceSeconds);
        goldenPawnMover.MakePawnMove();
        yield return Wait.For(Result());
    }

    private IEnumerator<Wait> Result()
    {
        yield return Wait.Seconds(ResultDelay);
        int prize = PrizeFor(goldenPawnMover.steps);
        if (prize > 0)
        {
            // A board prize is spending money: it does not count towards the lifetime total.
            Wallet.Credit(Run.Data, Keys.Coins, prize);
            BalanceChanged?.Invoke();
            Audio.WinSoundPlay();
            WinPanel.SetActive(true);
            WinText.Value = prize.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            losePanel.SetActive(true);
            Run.Stage.Toasts.ShowLong(BetterLuck);
        }
        yield return Wait.Seconds(ResultSeconds);
        WinPanel.SetActive(false);
        losePanel.SetActive(false);
        yield return Wait.For(CloseOrContinue());
    }

    private IEnumerator<Wait> CloseOrContinue()
    {
        if (Run.Data.GetInt(Keys.GoldenDice) <= 0)
        {
            yield return Wait.Seconds(CloseDelay);
            mainMenu.SetActive(true);
            Element.SetActive(false);
            busy = false;
            yield break;
        }
        Ready();
        busy = false;
        Run.Shared<GoldenDiceShared>().RaiseSp();
    }
}
