/*
 * Runs one throw as a timed sequence: hide the turn hints and timers, tumble, show a random face,
 * then publish the result in SnakesShared and hand over to GameControl.MovePlayer. The shared
 * ready flag guards taps: a throw clears it, and GameControl sets it again once a person may roll.
 * The turn is advanced here, before the token has walked.
 */
using Marivel.Audio;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>The one dice both sides throw; tapped by a person, thrown by the computer and by the timers.</summary>
public sealed class Dice : Behaviour
{
    public const string Tag = "Dice";
    public const string FaderTag = "DiceFadder";
    public const string RollTrigger = "RollDice";
    public const string IdleState = "Idle";
    public const float RollSeconds = 0.5f;
    public const float FaceSeconds = 0.5f;
    public const float FaderSeconds = 0.01f;

    public required GameRun Run { get; init; }

    /// <summary>The face that shows the result.</summary>
    public required Image rend { get; init; }

    /// <summary>The tumbling die, shown while it rolls.</summary>
    public required Animator anim { get; init; }

    public required Element diceFaderUISprite { get; init; }

    public IReadOnlyList<string> diceSides { get; init; } = PicturePaths.DiceSides;

    public SnakesShared Shared => Run.Shared<SnakesShared>();

    protected override void OnEnable()
    {
        SnakesShared s = Shared;
        s.diceFaderUISprite = diceFaderUISprite;
        s.ready = true;
        diceFaderUISprite.SetActive(false);
        s.whosTurn = 1;
        StopAnimation();
        // Faces are stored from index 0, so index 5 is the six.
        rend.Sprite = diceSides[5];
    }

    /// <summary>A tap on the dice.</summary>
    public void OnTap()
    {
        if (!Shared.gameOver && Shared.ready)
            RollDice();
    }

    /// <summary>
    /// Does not look at ready, because GameControl calls it for the computer's turn while ready is
    /// still false and taps are shut out.
    /// </summary>
    public void RollDice() => Element.Run(Roll());

    private IEnumerator<Wait> Roll()
    {
        SnakesShared s = Shared;
        GameControl? control = s.instance;
        s.player1MoveUI?.SetActive(false);
        s.player2MoveUI?.SetActive(false);
        // The timers are hidden only as a pair; if either is missing, both are left as they are.
        if (control?.timer1 is { } t1 && control.timer2 is { } t2)
        {
            t1.Element.SetActive(false);
            t2.Element.SetActive(false);
        }
        s.ready = false;
        AudioManager.PlayEffect(Run, AudioManager.DiceRollClip);
        rend.Element.SetActive(false);
        anim.Element.SetActive(true);
        anim.SetTrigger(RollTrigger);
        yield return Wait.Seconds(RollSeconds);

        StopAnimation();
        // The upper bound is exclusive, so this gives 1 to 6 and face - 1 stays within 0 to 5.
        int face = Run.Platform.Random.Range(1, 7);
        rend.Sprite = diceSides[face - 1];
        yield return Wait.Seconds(FaceSeconds);

        diceFaderUISprite.SetActive(true);
        yield return Wait.Seconds(FaderSeconds);

        // Must be set before MovePlayer, which reads it to test whether the throw fits on the
        // board.
        s.diceSideThrown = face;
        s.Rolls++;
        // From here whosTurn names the next thrower, so the side that walks is passed separately.
        // Side 1 throwing a 4 sets it to 2 and still moves token 1; a 6 leaves it at 1.
        if (s.whosTurn == 1)
        {
            s.whosTurn = face == 6 ? 1 : 2;
            control?.MovePlayer(1);
        }
        else
        {
            s.whosTurn = face == 6 ? 2 : 1;
            control?.MovePlayer(2);
        }
    }

    private void StopAnimation()
    {
        anim.Play(IdleState);
        anim.Element.SetActive(false);
        rend.Element.SetActive(true);
    }
}
