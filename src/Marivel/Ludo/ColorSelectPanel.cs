using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>The colour panel of computer and online matches: the player's colour sets all four corners.</summary>
public sealed class ColorSelectPanel : Behaviour
{
    // Per button: top-left, top-right, bottom-left, bottom-right. Each row, read clockwise
    // from the top-left, is a turn of the same cycle 0, 3, 1, 2.
    private static readonly int[][] Corners =
    [
        [0, 3, 2, 1],
        [2, 0, 1, 3],
        [1, 2, 3, 0],
        [3, 1, 0, 2],
    ];

    public required GameRun Run { get; init; }

    /// <summary>The selection outline of each colour button.</summary>
    public required Element[] pins { get; init; }

    public int selectedNumber { get; init; } = 2;

    public static int topLeft => LudoChoices.Current.topLeft;
    public static int topRight => LudoChoices.Current.topRight;
    public static int bottomLeft => LudoChoices.Current.bottomLeft;
    public static int bottomRight => LudoChoices.Current.bottomRight;

    protected override void OnEnable()
    {
        Outline(selectedNumber);
        Apply(Run.Shared<LudoChoices>(), 2);
    }

    public void selectColor(int color)
    {
        if (color is < 0 or > 3)
            return;
        Outline(color);
        Apply(Run.Shared<LudoChoices>(), color);
    }

    private static void Apply(LudoChoices choices, int row)
    {
        choices.topLeft = Corners[row][0];
        choices.topRight = Corners[row][1];
        choices.bottomLeft = Corners[row][2];
        choices.bottomRight = Corners[row][3];
    }

    private void Outline(int button)
    {
        for (int i = 0; i < pins.Length; i++)
            pins[i].SetActive(i == button);
    }
}
