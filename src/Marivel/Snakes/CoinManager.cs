/*
 * Lets the player move a stake along an ascending ladder and shows the matching reward, twice the
 * stake. Enabling the panel puts the stored stake back to the first rung, 250, and both buttons
 * then go through Step. The player data holds the stake that counts; value and reward are copies
 * set alongside it.
 */
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>The stake panel of the online game: the stake climbs and falls along a fixed ladder.</summary>
public sealed class CoinManager : Behaviour
{
    public const string EntryFee = "EntryFee: ";

    public static IReadOnlyList<int> SnakeCoinValue { get; } = [250, 500, 2500, 5000, 12500, 25000, 50000, 250000, 500000, 2500000, 5000000];

    public required GameRun Run { get; init; }
    public required Text entryFeeTxt { get; init; }
    public required Text rewardTxt { get; init; }

    public int value;
    public int reward;

    public static bool IsRung(int stake) => SnakeCoinValue.Contains(stake);

    protected override void OnEnable()
    {
        int first = SnakeCoinValue[0];
        Run.Data.SetInt(Keys.SnakeCoinValue, first);
        entryFeeTxt.Value = EntryFee + first.ToString(System.Globalization.CultureInfo.InvariantCulture);
        value = first;
        reward = 2 * first;
        rewardTxt.Value = Wallet.GetAbreviation(reward);
    }

    public void OnPlusButtonClick() => Step(+1);

    public void OnMinusButtonClick() => Step(-1);

    private void Step(int direction)
    {
        int stake = Run.Data.GetInt(Keys.SnakeCoinValue);
        // A stake not on the ladder gives -1, and a plus step would turn that into 0, a valid
        // rung, hence the separate test of at below. From 500, at is 1, so plus stores 2500 and
        // shows a reward of 5000.
        int at = IndexOf(stake);
        int next = at + direction;
        // Off the ladder, or at its end, the stake stays as it is.
        if (at < 0 || next < 0 || next >= SnakeCoinValue.Count)
            return;
        stake = SnakeCoinValue[next];
        Run.Data.SetInt(Keys.SnakeCoinValue, stake);
        value = stake;
        entryFeeTxt.Value = EntryFee + Wallet.GetAbreviation(stake);
        reward = 2 * stake;
        rewardTxt.Value = Wallet.GetAbreviation(reward);
    }

    private static int IndexOf(int stake)
    {
        for (int i = 0; i < SnakeCoinValue.Count; i++)
        {
            if (SnakeCoinValue[i] == stake)
                return i;
        }
        return -1;
    }
}
