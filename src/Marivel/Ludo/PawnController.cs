using System.Numerics;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// One pawn: its route of 57 cells, where it stands, and its move for the roll in
/// progress — out of the yard on a 6, forward along the route, capturing a lone pawn of
/// another side, or into its end cell.
/// </summary>
public sealed class PawnController : Component
{
    public const float WalkSeconds = 0.3f;
    public const float SlideSeconds = 0.3f;
    public const float DelayedMoveSeconds = 2f;
    public const float DiceBackSeconds = 1.5f;
    public const float WalkBackDelay = 0.5f;
    public const float WalkBackSeconds = 1f;
    public const float CaptureEffectSeconds = 2f;
    public const float OnlineEndDelay = 1f;

    public required PathObject[] Path { get; init; }
    public required int PawnIndexNum { get; init; }
    public required string Pawncolor { get; init; }
    public required int Side { get; init; }

    /// <summary>Shown while the pawn may be chosen for the roll; the move checks nothing else.</summary>
    public required Element SelectionMarker { get; init; }

    /// <summary>Shown while a captured pawn walks back to its yard.</summary>
    public required Element CaptureEffect { get; init; }

    public Vector2 initialposition { get; set; }
    public Vector2 Destination { get; private set; }
    public bool ishome { get; set; } = true;
    public int TotalStepsCount { get; set; }
    public bool canmove { get; set; }
    public bool justkilledOrReachedHome { get; private set; }
    public Vector2[] waypoints { get; private set; } = [];

    public OfflineGameController offlinegamecontroller { get; set; } = null!;

    public Button Button => Element.Require<Button>();
    public bool IsMarked => SelectionMarker.ActiveSelf;

    public int ReturnPathIndex() => TotalStepsCount + offlinegamecontroller.steps;

    /// <summary>The cell of the pawn's route at its target index (its own route, even from the yard).</summary>
    public PathObject? TargetCell => ReturnPathIndex() is int t && t >= 0 && t <= BoardGeometry.LastIndex ? Path[t] : null;

    /// <summary>Set up as the match screen starts.</summary>
    public void SetUp(bool opponentUntouchable)
    {
        ishome = true;
        canmove = false;
        offlinegamecontroller.Ads.RewardGiven = false;
        initialposition = Element.AnchoredPosition;
        if (opponentUntouchable && Pawncolor == LudoSides.RedName)
            Button.Interactable = false;
    }

    /// <summary>
    /// Stands a pawn from the yard on a cell of its route without a walk, free to move on:
    /// the quick start's pawns begin on their start cells this way.
    /// </summary>
    public void StandOn(int index)
    {
        ishome = false;
        canmove = true;
        TotalStepsCount = index;
        Path[index].Enter(this);
        Element.AnchoredPosition = Path[index].Position;
    }

    /// <summary>The move for the current roll; nothing unless the pawn is marked, its side has the turn and it fits the roll.</summary>
    public void MakePawnMove()
    {
        OfflineGameController game = offlinegamecontroller;
        if (game.Ads.GameFinished)
            return;
        int n = game.steps;
        if (n <= 0)
            return;
        // A six that side 3 could not use leaves its marks up into the next side's turn:
        // the roll in hand is only ever the turn's own side's to spend.
        if (Side != game.PlayerTurnNum)
            return;
        if (!ishome && canmove && IsMarked)
            MoveAlongRoute(game, n);
        else if (n == 6 && ishome && IsMarked)
            LeaveYard(game);
    }

    /// <summary>Asks for the move 2 s from now, for the roll made so far only.</summary>
    public void MakePawnMovee()
    {
        int roll = offlinegamecontroller.RollCount;
        Element.Run(MoveLater(roll));
    }

    private IEnumerator<Wait> MoveLater(int roll)
    {
        yield return Wait.Seconds(DelayedMoveSeconds);
        // A later roll is not this request's to spend.
        if (offlinegamecontroller.RollCount == roll)
            MakePawnMove();
    }

    private void MoveAlongRoute(OfflineGameController game, int n)
    {
        int o = TotalStepsCount;
        int d = o + n;
        if (d > BoardGeometry.LastIndex)
            return;
        bool turnStarted = false;
        if (n == 6)
        {
            game.startGame();
            turnStarted = true;
        }

        PathObject from = Path[o];
        PathObject dest = Path[d];
        Destination = dest.Position;
        waypoints = [.. Enumerable.Range(o, n + 1).Select(i => Path[i].Position)];
        TotalStepsCount = d;

        int k = dest.pawnsOnIt;
        Tween walk = Element.MoveAlong(waypoints[1..], WalkSeconds, Ease.Linear);
        if (k is >= 1 and <= 3)
        {
            Vector2 rest = dest.RestPosition(k);
            walk.Then(e => e.MoveTo(rest, SlideSeconds, Ease.Linear));
        }
        MakePawnStepsSound(n);

        if (dest.EndPoint)
        {
            game.Audio.WinSoundPlay();
            justkilledOrReachedHome = true;
            game.WinParticleOn?.Invoke(this);
        }

        if (!dest.ProtectedPlace && dest.pawnsOnIt == 1 && dest.PawnColor[0] != Pawncolor)
            Capture(game, dest);

        if (justkilledOrReachedHome)
        {
            if (!game.IsPassAndPlay && !turnStarted)
                game.startGame();
        }
        else if (n != 6)
        {
            game.changeTurnDelay();
        }

        if (!game.isOnlinneMode)
            Element.Run(ActivateDiceLater());

        dest.Enter(this);
        from.Leave(this);
        game.UnHightlight();
        game.steps = 0;
        justkilledOrReachedHome = false;

        if (dest.EndPoint && dest.pawnsOnIt == 4)
            game.EndMatch(Side, this);
        else if (dest.EndPoint && dest.pawnsOnIt == 1 && game.isOnlinneMode && game.Choices.mode == Mode.Quick)
            game.EndMatch(Side, this);
    }

    private void LeaveYard(OfflineGameController game)
    {
        PathObject start = Path[0];
        Destination = start.RestPosition(start.pawnsOnIt);
        Element.MoveTo(Destination, SlideSeconds, Ease.Linear);
        game.Audio.TokenMove();
        if (!game.isOnlinneMode)
            Element.Run(ActivateDiceLater());
        start.Enter(this);
        game.UnHightlight();
        ishome = false;
        TotalStepsCount = 0;
        canmove = true;
        game.startGame();
        game.steps = 0;
    }

    private void Capture(OfflineGameController game, PathObject cell)
    {
        game.Vibrate();
        game.Audio.KillSoundPlay();
        game.CaptureCount++;
        game.MytempSixes = 0;
        game.OthertempSixes = 0;
        PawnController? victim = game.FindPawn(cell.PawnIndexes[0]);
        if (victim is null)
            return;
        var wayBack = new List<Vector2>();
        for (int i = victim.TotalStepsCount; i >= 0; i--)
            wayBack.Add(victim.Path[i].Position);
        wayBack.Add(victim.initialposition);
        cell.Leave(victim);
        victim.Killpawnandmoveit(wayBack);
        victim.CaptureEffect.SetActive(true);
        victim.ishome = true;
        victim.canmove = false;
        justkilledOrReachedHome = true;
    }

    /// <summary>The walk of a captured pawn back along its own route to its yard.</summary>
    public void Killpawnandmoveit(IReadOnlyList<Vector2> wayBack)
    {
        ArgumentNullException.ThrowIfNull(wayBack);
        Element.Run(WalkBack([.. wayBack]));
    }

    private IEnumerator<Wait> WalkBack(Vector2[] wayBack)
    {
        yield return Wait.Seconds(WalkBackDelay);
        Element.KillTweens();
        Element.MoveAlong(wayBack, WalkBackSeconds, Ease.Linear);
        yield return Wait.Seconds(CaptureEffectSeconds);
        CaptureEffect.SetActive(false);
    }

    /// <summary>The step sounds of a walk of n cells, evenly spread over the walk.</summary>
    public void MakePawnStepsSound(int n)
    {
        if (n is < 1 or > 6)
            return;
        Element.Run(StepSounds(n));
    }

    private IEnumerator<Wait> StepSounds(int n)
    {
        offlinegamecontroller.Audio.TokenMove();
        for (int i = 1; i < n; i++)
        {
            yield return Wait.Seconds(WalkSeconds / n);
            offlinegamecontroller.Audio.TokenMove();
        }
    }

    private IEnumerator<Wait> ActivateDiceLater()
    {
        yield return Wait.Seconds(DiceBackSeconds);
        offlinegamecontroller.ActivateDice();
    }
}
