using Marivel.Engine;
using Marivel.Engine.UI;
using Marivel.Ludo;

namespace Marivel.Harness;

/// <summary>
/// A Ludo player at the device who plays by the book: the frame after their dice can be
/// pressed they press it, and the frame after the pawns are marked they tap the pawn the
/// computer's decision list would move. Presses and taps go through the input path, so an
/// overlay in the way takes them as it would a finger. When the match screen is opened again
/// (play again, or a new match from the menu) the person sits down at the new one.
/// </summary>
public sealed class LudoScriptedPlayer
{
    private readonly Stage stage;
    private OfflineGameController engine;
    private bool playsTheMatchKind;
    private readonly bool[] plays = new bool[5];
    private readonly bool[] wasPressable = new bool[4];
    private int turnStartsSeen;
    private bool marked;

    public LudoScriptedPlayer(Stage stage, OfflineGameController engine)
    {
        this.stage = stage ?? throw new ArgumentNullException(nameof(stage));
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        engine.Marked += OnMarked;
    }

    private void OnMarked() => marked = true;

    /// <summary>The sides the person plays: every side in pass-and-play, side 1 against the computer, none online.</summary>
    public void PlayTheMatchKind()
    {
        playsTheMatchKind = true;
        Array.Clear(plays);
        switch (engine.Kind)
        {
            case MatchKind.PassAndPlay:
                for (int s = 1; s <= 4; s++)
                    plays[s] = true;
                break;
            case MatchKind.Computer:
                plays[1] = true;
                break;
        }
    }

    /// <summary>True when the person acted after the last frame: the next frame must be a plain one.</summary>
    public bool ActedThisFrame { get; private set; }

    public int Presses { get; private set; }
    public int Taps { get; private set; }

    /// <summary>Call once after every frame: acts on what the last frame decided, then looks again.</summary>
    public void AfterFrame()
    {
        ActedThisFrame = false;
        if (engine.Element.IsDestroyed && !SitDownAtNewMatch())
            return;
        if (marked)
        {
            marked = false;
            int side = engine.PlayerTurnNum;
            if (plays[side])
                TapChoice(side);
        }

        // A dice that turns pressable is pressed; so is one that already was when its side's turn starts again.
        bool turnStarted = engine.TurnStarts != turnStartsSeen;
        turnStartsSeen = engine.TurnStarts;
        bool needLayout = !stage.LayoutEveryFrame;
        for (int i = 0; i < 4; i++)
        {
            int side = i + 1;
            bool pressable = plays[side] && engine.Dice[i].Interactable && engine.Dice[i].Element.ActiveInHierarchy
                && Reaches(engine.Dice[i].Element, ref needLayout);
            if (pressable && (!wasPressable[i] || (turnStarted && engine.PlayerTurnNum == side)))
            {
                Presses++;
                Tap(engine.Dice[i].Element);
            }
            wasPressable[i] = pressable;
        }
    }

    // The old screen is gone: follow the match screen that replaced it, if there is one yet.
    private bool SitDownAtNewMatch()
    {
        if (stage.FindTopmost("OfflineGameController")?.Get<OfflineGameController>() is not { } next || next.Element.IsDestroyed || next.TurnStarts == 0)
            return false;
        engine.Marked -= OnMarked;
        engine = next;
        engine.Marked += OnMarked;
        marked = false;
        turnStartsSeen = 0;
        Array.Clear(wasPressable);
        if (playsTheMatchKind)
            PlayTheMatchKind();
        return true;
    }

    private void TapChoice(int side)
    {
        if (engine.PlayerTurnNum != side || engine.steps == 0)
            return;
        PawnController? choice = ComputerOpponent.FirstThatMoves(engine.PawnsOf(side), engine.steps);
        if (choice is null)
            return;
        Taps++;
        Tap(choice.Element);
    }

    // The tap is taken by the input at the start of the next frame.
    private void Tap(Element target)
    {
        ActedThisFrame = true;
        if (!stage.LayoutEveryFrame)
            stage.Layout();
        stage.Input.Tap(PointOn(target) ?? target.CanvasCenter);
    }

    private bool Reaches(Element target, ref bool needLayout)
    {
        if (needLayout)
        {
            stage.Layout();
            needLayout = false;
        }
        return PointOn(target) is not null;
    }

    // Where a press would reach the element itself: its centre, or the part of it left
    // uncovered when pawns stack (each newcomer rests a little to the right).
    private static readonly System.Numerics.Vector2[] Probes =
    [
        new(0, 0), new(-0.4f, 0), new(-0.42f, 0.2f), new(-0.42f, -0.2f), new(0.4f, 0), new(0, 0.4f), new(0, -0.4f),
    ];

    private System.Numerics.Vector2? PointOn(Element target)
    {
        foreach (var probe in Probes)
        {
            var local = target.RectMin + (target.RectSize * 0.5f) + (probe * target.RectSize);
            var point = System.Numerics.Vector2.Transform(local, target.WorldMatrix);
            for (Element? e = stage.Input.HitTest(point); e is not null; e = e.Parent)
            {
                if (e == target)
                    return point;
            }
        }
        return null;
    }
}
