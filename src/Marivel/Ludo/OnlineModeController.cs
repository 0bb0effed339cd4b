using System.Numerics;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// The quick start: with the Quick mode chosen, two pawns of each of the two sides begin
/// on their start cells. It lives on an element of its own: every roll ends the turn
/// engine's sequences, and a roll in the match's first second must not cancel the start.
/// </summary>
public sealed class OnlineModeController : Component
{
    public const float SetPlayersDelay = 1f;

    public required GameRun Run { get; init; }
    public required PawnController[] pawnsPlayer { get; init; }
    public required PawnController[] pawnsBot { get; init; }
    public required Vector2[] pawnsPlayerPosition { get; init; }
    public required Vector2[] pawnsBotPosition { get; init; }

    public bool Applies =>
        Run.Shared<LudoChoices>().mode == Mode.Quick && Run.Data.GetInt(Keys.OfflinePinSelection) != 1;

    /// <summary>As the match screen starts; the rest follows a second later.</summary>
    public void Begin()
    {
        if (!Applies)
            return;
        foreach (PawnController p in Quick())
            p.Element.AnchoredPosition = p.Path[0].Position;
        Element.Run(SetPlayersLater());
    }

    private IEnumerator<Wait> SetPlayersLater()
    {
        yield return Wait.Seconds(SetPlayersDelay);
        SetPlayers();
    }

    public void SetPlayers()
    {
        for (int i = 0; i < 2; i++)
        {
            Place(pawnsPlayer[i], pawnsPlayerPosition[i]);
            Place(pawnsBot[i], pawnsBotPosition[i]);
        }
    }

    private static void Place(PawnController p, Vector2 yard)
    {
        p.initialposition = yard;
        p.StandOn(0);
    }

    private IEnumerable<PawnController> Quick() => [pawnsPlayer[0], pawnsPlayer[1], pawnsBot[0], pawnsBot[1]];
}
