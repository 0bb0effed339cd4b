/*
 * Keeps the chosen match mode in the run's shared LudoChoices and shows the choice by lighting one
 * of three elements. Enabling the panel and the Quick and Classic buttons store the mode, then
 * call SetMode to redraw.
 */
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>The mode panel of computer and online matches: every visit starts from Classic.</summary>
public sealed class OnlineModeSelection : Behaviour
{
    public const string ComingSoon = "Coming Soon";

    public required GameRun Run { get; init; }
    public required Element quick { get; init; }
    public required Element classic { get; init; }
    public required Element master { get; init; }

    /// <summary>The mode for the run (not saved).</summary>
    public static Mode mode
    {
        get => LudoChoices.Current.mode;
        set => LudoChoices.Current.mode = value;
    }

    protected override void OnEnable()
    {
        Run.Shared<LudoChoices>().mode = Mode.Classic;
        SetMode((int)Mode.Classic);
    }

    public void OnQuickButtonClicked()
    {
        Run.Shared<LudoChoices>().mode = Mode.Quick;
        SetMode((int)Mode.Quick);
    }

    public void OnClassicButtonClicked()
    {
        Run.Shared<LudoChoices>().mode = Mode.Classic;
        SetMode((int)Mode.Classic);
    }

    /// <summary>
    /// Shows only a toast, so the stored mode and the lit element stay as they were.
    /// </summary>
    public void OnMasterButtonClicked() => Run.Stage.Toasts.ShowLong(ComingSoon);

    /// <summary>
    /// Changes the display only, so callers store the mode themselves. Exactly one element lights
    /// for 0 to 2; another value turns all three off.
    /// </summary>
    public void SetMode(int value)
    {
        quick.SetActive(value == 0);
        classic.SetActive(value == 1);
        master.SetActive(value == 2);
    }
}
