/*
 * Keeps the chosen stake the same in the value field, in Run.Data under Keys.LuckyDiceValue and on
 * the labels: enabling starts it at the lowest rung, and both button handlers go through Step,
 * which moves one rung and updates the rest.
 */
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>The Lucky Seven stake, 500 to 5,000 in steps of 500, and what each bet pays back for it.</summary>
public sealed class LuckyCoinManager : Behaviour
{
    public static IReadOnlyList<int> Ladder { get; } = [.. Enumerable.Range(1, 10).Select(i => i * 500)];

    public required GameRun Run { get; init; }
    public required Text entryFeeTxt { get; init; }
    public required Text upto6Txt { get; init; }
    public required Text lucky7Txt { get; init; }
    public required Text above8Txt { get; init; }

    public int value;
    public int x2;
    public int x3;

    protected override void OnEnable()
    {
        // Overwrites any stake stored earlier, so a choice does not outlast disabling and enabling
        // again.
        value = Ladder[0];
        Run.Data.SetInt(Keys.LuckyDiceValue, value);
        x2 = 2 * value;
        x3 = 3 * value;
        entryFeeTxt.Value = Wallet.GetAbreviation(value);
        ShowPayouts();
    }

    public void OnPlusButtonClick() => Step(+1);

    public void OnMinusButtonClick() => Step(-1);

    private void Step(int direction)
    {
        int at = IndexOf(value);
        // The clamp holds the ends: plus at 5,000 (index 9) stays at 9, minus at 500 stays at 0.
        if (at >= 0)
            value = Ladder[Math.Clamp(at + direction, 0, Ladder.Count - 1)];
        // A value set from outside to something off the ladder, such as 750, is neither moved nor
        // stored, and x2 and x3 keep their last amounts.
        if (IndexOf(value) >= 0)
        {
            Run.Data.SetInt(Keys.LuckyDiceValue, value);
            x2 = 2 * value;
            x3 = 3 * value;
            entryFeeTxt.Value = Wallet.GetAbreviation(value);
        }
        ShowPayouts();
    }

    private void ShowPayouts()
    {
        // The two outer bets share x2: a stake of 1,500 gives 3,000 for them and 4,500 for the
        // seven.
        upto6Txt.Value = Wallet.GetAbreviation(x2);
        lucky7Txt.Value = Wallet.GetAbreviation(x3);
        above8Txt.Value = Wallet.GetAbreviation(x2);
    }

    private static int IndexOf(int stake)
    {
        for (int i = 0; i < Ladder.Count; i++)
        {
            if (Ladder[i] == stake)
                return i;
        }
        return -1;
    }
}
