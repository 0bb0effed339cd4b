/*
 * Each enabling refills the ring and starts a sequence that, after a short delay, drains the count
 * by frame time until nothing is left and then rolls the dice itself.
 */
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>A side's turn timer: a ring that empties, then rolls for that side.</summary>
public sealed class Timer : Behaviour
{
    public const float DefaultStart = 10f;
    public const float StartDelay = 0.1f;

    public required Image timerUI { get; init; }
    public required Dice dice { get; init; }

    public float countDownStartValue { get; set; } = DefaultStart;
    public float count;

    protected override void OnEnable()
    {
        count = countDownStartValue;
        timerUI.FillAmount = 1;
        Element.Run(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        yield return Wait.Seconds(StartDelay);
        while (count > 0)
        {
            count -= Stage.Clock.DeltaTime;
            // With a start of 10 and 2.5 left the ring is a quarter full; the clamp holds it at 0
            // when the last frame overshoots.
            timerUI.FillAmount = countDownStartValue == 0 ? 0 : Math.Clamp(count / countDownStartValue, 0, 1);
            yield return Wait.NextFrame;
        }
        dice.RollDice();
    }
}
