using System.Globalization;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>The badge on the menu's golden dice button: the golden dice balance at a glance.</summary>
public sealed class RewardGoldenDice : Behaviour
{
    public required GameRun Run { get; init; }
    public required Element elipse { get; init; }
    public required Text goldenTurnText { get; init; }

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the badge with the balance as it is now (also after a die is granted).</summary>
    public void Refresh()
    {
        elipse.SetActive(true);
        goldenTurnText.Value = Run.Data.GetInt(Keys.GoldenDice).ToString(CultureInfo.CurrentCulture);
    }
}
