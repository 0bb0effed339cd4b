/*
 * Plays one die's roll and records the face it lands on. RollDice starts a timed routine that
 * swaps the still picture for the animated one, waits, then draws a face and stores it in the
 * run's LuckyShared. LuckyDiceControl adds up both dice from there.
 */
using System.Numerics;
using Marivel.Audio;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.MiniGames;

/// <summary>One of the two Lucky Seven dice.</summary>
public sealed class LuckyDice : Behaviour
{
    public const string RollTrigger = "RollDice";
    public const string IdleState = "Idle";
    /// <summary>
    /// Keep this below LuckyDiceControl.ResultDelay (1 s): the sum is read at that moment, so a
    /// face stored later would miss its own throw.
    /// </summary>
    public const float RollSeconds = 0.5f;
    public const float SettleSeconds = 0.5f;

    public required GameRun Run { get; init; }
    public required Image rend { get; init; }
    public required Animator anim { get; init; }
    public required bool isDiceOne { get; init; }
    public IReadOnlyList<string> diceSides { get; init; } = PicturePaths.DiceSides;

    protected override void OnEnable()
    {
        StopAnimation();
        rend.Sprite = diceSides[5];
    }

    public void RollDice() => Element.Run(Roll());

    private IEnumerator<Wait> Roll()
    {
        AudioManager.PlayEffect(Run, AudioManager.DiceRollClip);
        rend.Element.SetActive(false);
        anim.Element.SetActive(true);
        anim.SetTrigger(RollTrigger);
        yield return Wait.Seconds(RollSeconds);
        StopAnimation();
        // The upper bound is exclusive, so this draws 1 to 6; a 4 shows diceSides[3].
        int face = Run.Platform.Random.Range(1, 7);
        Element.Scale = Vector2.One;
        rend.Sprite = diceSides[face - 1];
        LuckyShared shared = Run.Shared<LuckyShared>();
        if (isDiceOne)
            shared.dice1Thrown = face;
        else
            shared.dice2Thrown = face;
        yield return Wait.Seconds(SettleSeconds);
    }

    private void StopAnimation()
    {
        anim.Play(IdleState);
        anim.Element.SetActive(false);
        rend.Element.SetActive(true);
    }
}
