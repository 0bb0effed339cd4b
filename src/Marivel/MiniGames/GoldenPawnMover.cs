using System.Numerics;
using Marivel.Audio;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>The golden board's pawn: every throw it hops from the start point to the cell thrown.</summary>
public sealed class GoldenPawnMover : Behaviour
{
    public const float MoveSeconds = 0.3f;

    public required GameRun Run { get; init; }
    public required AudioManager Audio { get; init; }

    /// <summary>The start point (index 0) and the six cells, as positions on the board.</summary>
    public required IReadOnlyList<Vector2> Path { get; init; }

    /// <summary>The pawn's picture, which bobs as it hops.</summary>
    public Element? Look { get; init; }

    /// <summary>Where the pawn stood when the board opened.</summary>
    public Vector2 initialposition { get; private set; }

    /// <summary>The cell the pawn is moving to.</summary>
    public Vector2 Destination { get; private set; }

    public int steps
    {
        get => Run.Shared<GoldenDiceShared>().steps;
        set => Run.Shared<GoldenDiceShared>().steps = value;
    }

    protected override void OnEnable()
    {
        steps = 6;
        initialposition = Element.AnchoredPosition;
    }

    public void MakePawnMove()
    {
        int cell = Math.Clamp(steps, 0, Path.Count - 1);
        Destination = Path[cell];
        Element.MoveTo(Destination, MoveSeconds, Ease.Linear);
        Look?.ScaleTo(1.2f, MoveSeconds / 2, Ease.OutQuad).Then(e => e.ScaleTo(1f, MoveSeconds / 2, Ease.InQuad));
        Element.Run(StepSounds(cell));
    }

    // One step sound per cell crossed, spread evenly over the hop.
    private IEnumerator<Wait> StepSounds(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(MoveSeconds / count);
            Audio.TokenMove();
        }
    }
}
