using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// The pass-and-play colour panel. Opening it puts the colour choice in force (saved), and
/// only its close button takes it back.
/// </summary>
public sealed class OfflinePinSelecter : Behaviour
{
    public required GameRun Run { get; init; }

    /// <summary>The selection outline of each colour button.</summary>
    public required Element[] pins { get; init; }

    public static PinColor PinColorVariable => LudoChoices.Current.PinColorVariable;

    protected override void OnEnable()
    {
        Outline(2);
        Run.Data.SetInt(Keys.OfflinePinSelection, 1);
        Run.Shared<LudoChoices>().PinColorVariable = PinColor.Yellow;
    }

    public void Red(int num) => Choose(num, PinColor.Red);
    public void Green(int num) => Choose(num, PinColor.Green);
    public void Yellow(int num) => Choose(num, PinColor.Yellow);
    public void Blue(int num) => Choose(num, PinColor.Blue);

    public void CloseOfflineMode() => Run.Data.SetInt(Keys.OfflinePinSelection, 0);

    private void Choose(int num, PinColor color)
    {
        Outline(num);
        Run.Shared<LudoChoices>().PinColorVariable = color;
    }

    private void Outline(int button)
    {
        for (int i = 0; i < pins.Length; i++)
            pins[i].SetActive(i == button);
    }
}
