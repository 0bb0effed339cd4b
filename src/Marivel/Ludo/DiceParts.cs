using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// The pieces of one dice button: the rolling animation, the face that shows the result
/// (with pips drawn underneath, for skins without a picture), and the turn indicator.
/// </summary>
public sealed class DiceParts
{
    public required Element Anim { get; init; }
    public required Animator Animator { get; init; }
    public required Image Face { get; init; }
    public required Element[] Pips { get; init; }
    public required Element Indicator { get; init; }

    /// <summary>The value the face shows now (0 before the first roll).</summary>
    public int ShownValue { get; private set; }

    public void ShowRolling(int skin)
    {
        Face.Element.SetActive(false);
        SetPips(0);
        Anim.SetActive(true);
        Indicator.SetActive(false);
        if (DiceSkins.IsSkin(skin))
            Animator.Play(DiceSkins.AnimationState(skin));
    }

    public void ShowFace(int skin, int value)
    {
        Anim.SetActive(false);
        Face.Element.SetActive(true);
        ShownValue = value;
        SetPips(value);
        if (DiceSkins.IsSkin(skin))
            Face.Sprite = DiceSkins.Face(skin, value);
    }

    public void ShowResting(int skin)
    {
        if (!DiceSkins.IsSkin(skin))
            return;
        Face.Sprite = DiceSkins.RestingFace(skin);
        SetPips(ShownValue == 0 ? 5 : ShownValue);
    }

    // Pip layout on a 3 × 3 grid, numbered row by row from the top left.
    private static readonly int[][] PipsOfValue =
    [
        [],
        [4],
        [2, 6],
        [2, 4, 6],
        [0, 2, 6, 8],
        [0, 2, 4, 6, 8],
        [0, 2, 3, 5, 6, 8],
    ];

    private void SetPips(int value)
    {
        int[] on = value is >= 0 and <= 6 ? PipsOfValue[value] : [];
        for (int i = 0; i < Pips.Length; i++)
            Pips[i].SetActive(on.Contains(i));
    }
}
