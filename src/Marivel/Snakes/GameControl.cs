using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>
/// The Snakes and Ladders rules on a game screen: who moves, the exact-roll rule, the
/// ladders and snakes, the computer's turns, the winner and the online payout. Built
/// after the tokens, so each frame sees the steps they have just walked.
/// </summary>
public sealed class GameControl : Behaviour
{
    public const float MovingScale = 35f;
    public const float ComputerDelay = 0.2f;
    public const int OnlineDelayMin = 3;
    public const int OnlineDelayMax = 6;
    public const float SlideSeconds = 1f;
    public const string LadderClip = AudioManager.LadderClimbClip;
    public const string SnakeClip = AudioManager.SnakeSlideClip;
    public const string WinSuffix = " Win";

    /// <summary>How far apart two tokens on one cell are drawn, in canvas pixels.</summary>
    public const float SharedCellAside = SnakesBoard.CellSize * 0.22f;

    public required GameRun Run { get; init; }

    /// <summary>The token found as "Player1".</summary>
    public required FollowThePath player1 { get; init; }

    /// <summary>The token found as "Player2".</summary>
    public required FollowThePath player2 { get; init; }

    /// <summary>"P1Move" and "P2Move": they tell a side it may roll.</summary>
    public required Element player1MoveUI { get; init; }

    public required Element player2MoveUI { get; init; }

    public required Element p1Emoji { get; init; }
    public required Element p2Emoji { get; init; }
    public Timer? timer1 { get; init; }
    public Timer? timer2 { get; init; }
    public required Element player1UI { get; init; }
    public required Element player2UI { get; init; }
    public required Element gameOverUI { get; init; }
    public required Text winText { get; init; }

    /// <summary>The end panel's banner: a win for the player, or for either person at one machine; a loss to the computer.</summary>
    public Image? winPicture { get; init; }

    /// <summary>The dice found by the tag "Dice".</summary>
    public required Dice dice { get; init; }

    public string ladderAudio { get; init; } = LadderClip;
    public string snakeAudio { get; init; } = SnakeClip;

    public bool onlinePlayerWin;

    private int slides;

    public SnakesShared Shared => Run.Shared<SnakesShared>();

    /// <summary>The first live controller of the run.</summary>
    public static GameControl? instance => GameRun.CurrentOrNull?.Shared<SnakesShared>().instance;

    /// <summary>A token walks or slides: the simulation steps frames then, not jumps.</summary>
    public bool IsAnimating => player1.moveAllowed || player2.moveAllowed || slides > 0;

    protected override void OnEnable()
    {
        SnakesShared s = Shared;
        if (s.instance is { IsAttached: true } other && other != this && !other.Element.IsDestroyed)
        {
            Element.Destroy();
            return;
        }
        s.instance = this;
    }

    protected override void OnDestroy()
    {
        if (Shared.instance == this)
            Shared.instance = null;
    }

    protected override void Start()
    {
        SnakesShared s = Shared;
        onlinePlayerWin = false;
        s.player1 = player1;
        s.player2 = player2;
        s.playerOrignalScale = player1.Element.Scale;
        s.playerMovingScale = new Vector2(MovingScale, MovingScale);
        p1Emoji.SetActive(false);
        p2Emoji.SetActive(false);

        player1UI.SetActive(false);
        player2UI.SetActive(false);
        s.diceSideThrown = 0;
        s.player1StartWaypoint = 0;
        s.player2StartWaypoint = 0;
        s.gameOver = false;
        s.ResetCounts();
        s.player1MoveUI = player1MoveUI;
        s.player2MoveUI = player2MoveUI;
        player1.Element.SetActive(false);
        player2.Element.SetActive(false);
        player1.moveAllowed = false;
        player2.moveAllowed = false;
        gameOverUI.SetActive(false);
        player1MoveUI.SetActive(true);
        player2MoveUI.SetActive(false);
        timer1?.Element.SetActive(true);
        timer2?.Element.SetActive(false);

        if (Run.Data.GetInt(Keys.ActivePlayer) == 2)
        {
            player1UI.SetActive(true);
            player2UI.SetActive(true);
            player1.Element.SetActive(true);
            player2.Element.SetActive(true);
        }
    }

    protected override void Update()
    {
        Arrive(2);
        Arrive(1);
        CheckWinner();
        KeepBothInSight();
    }

    /// <summary>Starts a side's walk for the last throw, or passes the turn when the throw does not fit.</summary>
    public void MovePlayer(int playerToMove)
    {
        SnakesShared s = Shared;
        FollowThePath token = playerToMove == 1 ? player1 : player2;
        if (token.waypointIndex + s.diceSideThrown <= token.waypoints.Count)
        {
            token.moveAllowed = true;
            token.Element.Scale = s.playerMovingScale;
            return;
        }
        // Past the goal: the throw is lost, a six included.
        s.Forfeits++;
        if (playerToMove == 2)
        {
            s.whosTurn = 1;
            s.ready = true;
            s.diceFaderUISprite?.SetActive(false);
            player1MoveUI.SetActive(true);
            timer1?.Element.SetActive(true);
        }
        else
        {
            s.whosTurn = 2;
            if (IsComputer)
                ComputerMove();
            else
                s.ready = true;
            s.diceFaderUISprite?.SetActive(false);
            player2MoveUI.SetActive(true);
            timer2?.Element.SetActive(true);
        }
    }

    public void ComputerMove() => Element.Run(ComputerTurn());

    /// <summary>Freezes the board at the end of a game.</summary>
    public void OnGameOver()
    {
        SnakesShared s = Shared;
        Element.StopAllSequences();
        s.ready = false;
        s.diceFaderUISprite?.SetActive(true);
        player1MoveUI.SetActive(false);
        player2MoveUI.SetActive(false);
        timer1?.Element.SetActive(false);
        timer2?.Element.SetActive(false);
    }

    private bool IsComputer => Run.Data.GetInt(Keys.Computer) == 1;

    private bool IsOnline => Run.Data.GetInt(Keys.OnlineWin) == 1;

    private IEnumerator<Wait> ComputerTurn()
    {
        if (Shared.gameOver)
            yield break;
        // Online the computer takes its time like a person would.
        yield return Wait.Seconds(IsOnline ? Run.Platform.Random.Range(OnlineDelayMin, OnlineDelayMax + 1) : ComputerDelay);
        dice.RollDice();
    }

    private void Arrive(int side)
    {
        SnakesShared s = Shared;
        FollowThePath token = side == 1 ? player1 : player2;
        int start = side == 1 ? s.player1StartWaypoint : s.player2StartWaypoint;
        if (!(start + s.diceSideThrown < token.waypointIndex))
            return;

        int target = start + s.diceSideThrown;
        if (SnakesBoard.JumpAt(target) is { } jump)
        {
            if (jump.IsLadder)
            {
                s.Ladders++;
            }
            else
            {
                s.Snakes++;
                (side == 1 ? p1Emoji : p2Emoji).SetActive(true);
            }
            Element.Run(Slide(token, jump.To, jump.IsLadder ? ladderAudio : snakeAudio));
            token.waypointIndex = jump.To + 1;
        }
        token.moveAllowed = false;
        token.Element.Scale = s.playerOrignalScale;

        bool six = s.diceSideThrown == 6;
        if (side == 2)
        {
            (six ? timer2 : timer1)?.Element.SetActive(true);
            (six ? player2MoveUI : player1MoveUI).SetActive(true);
            s.diceFaderUISprite?.SetActive(false);
            s.player2StartWaypoint = token.waypointIndex - 1;
            if (IsComputer && six && s.whosTurn == 2)
                ComputerMove();
            else
                s.ready = true;
        }
        else
        {
            if (IsComputer && s.whosTurn == 2)
                ComputerMove();
            else
                s.ready = true;
            s.diceFaderUISprite?.SetActive(false);
            (six ? player1MoveUI : player2MoveUI).SetActive(true);
            (six ? timer1 : timer2)?.Element.SetActive(true);
            s.player1StartWaypoint = token.waypointIndex - 1;
        }
    }

    private IEnumerator<Wait> Slide(FollowThePath token, int to, string clip)
    {
        slides++;
        try
        {
            AudioManager.PlayEffect(Run, clip);
            double began = Stage.Clock.Time;
            Vector2 end = token.waypoints[to];
            while (Stage.Clock.Time - began <= SlideSeconds)
            {
                float t = Math.Clamp((float)(Stage.Clock.Time - began), 0f, 1f);
                token.Element.AnchoredPosition = Vector2.Lerp(token.Element.AnchoredPosition, end, t);
                yield return Wait.NextFrame;
            }
            p1Emoji.SetActive(false);
            p2Emoji.SetActive(false);
        }
        finally
        {
            slides--;
        }
    }

    private void CheckWinner()
    {
        SnakesShared s = Shared;
        PlayerData data = Run.Data;
        if (player1.waypointIndex == player1.waypoints.Count)
        {
            if (IsOnline && !onlinePlayerWin)
            {
                onlinePlayerWin = true;
                data.SetInt(Keys.GamesWon, data.GetInt(Keys.GamesWon) + 1);
                Wallet.Credit(data, Keys.Coins, data.GetInt(Keys.TotalBetMoneySAndL));
                // The lifetime total grows by the whole new balance, not by the pot alone.
                Wallet.Credit(data, Keys.TotalCoins, data.GetInt(Keys.Coins));
                Rename(data);
            }
            if (IsComputer)
                Rename(data);
            Finish(data.GetString(Keys.PlayerOneName), 1);
        }
        if (player2.waypointIndex == player2.waypoints.Count)
            Finish(data.GetString(Keys.PlayerTwoName), 2);
    }

    private static void Rename(PlayerData data)
    {
        // The end panel is refreshed every frame; the store is written only when the name differs.
        string name = data.GetString(Keys.PlayerName);
        if (data.GetString(Keys.PlayerOneName) != name)
            data.SetString(Keys.PlayerOneName, name);
    }

    private void Finish(string name, int side)
    {
        SnakesShared s = Shared;
        gameOverUI.SetActive(true);
        winText.Value = name + WinSuffix;
        if (winPicture is not null)
            winPicture.Sprite = side == 1 || !IsComputer ? Ui.PicturePaths.Won : Ui.PicturePaths.Lost;
        OnGameOver();
        s.gameOver = true;
        s.Winner ??= side;
    }

    // Two tokens on one cell stand side by side, so both stay in sight.
    private void KeepBothInSight()
    {
        bool together = player1.Element.ActiveSelf && player2.Element.ActiveSelf
            && Vector2.Distance(player1.Element.AnchoredPosition, player2.Element.AnchoredPosition) < SnakesBoard.CellSize * 0.3f;
        player1.SetAside(together ? -SharedCellAside : 0);
        player2.SetAside(together ? SharedCellAside : 0);
    }
}
