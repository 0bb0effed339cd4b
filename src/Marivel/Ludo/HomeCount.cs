using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// The number on each side's end triangle: how many of its pawns have arrived, since the
/// pawns there rest almost on top of one another. Hidden while none has.
/// </summary>
public sealed class HomeCount : Behaviour
{
    /// <summary>The end cells of sides 1–4.</summary>
    public required PathObject[] EndCells { get; init; }

    /// <summary>The badge of each side, with its number.</summary>
    public required Element[] Badges { get; init; }
    public required Text[] Counts { get; init; }

    private readonly int[] shown = [-1, -1, -1, -1];

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        for (int i = 0; i < EndCells.Length; i++)
        {
            int n = EndCells[i].pawnsOnIt;
            if (n == shown[i])
                continue;
            shown[i] = n;
            Counts[i].Value = n.ToString(System.Globalization.CultureInfo.CurrentCulture);
            Badges[i].SetActive(n > 0);
        }
    }
}
