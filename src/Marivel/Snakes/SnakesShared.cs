using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>
/// What the objects of one Snakes and Ladders screen share: the turn, the last throw, the
/// cells the tokens stand on. Kept for the run and reset by every screen opening.
/// </summary>
public sealed class SnakesShared
{
    // ---- Shared by the game controller

    public GameControl? instance;
    public Element? player1MoveUI;
    public Element? player2MoveUI;
    public FollowThePath? player1;
    public FollowThePath? player2;
    public int nofPlayers = 2;
    public int diceSideThrown;
    public int player1StartWaypoint;
    public int player2StartWaypoint;
    public bool gameOver;
    public Vector2 playerOrignalScale = Vector2.One;
    public Vector2 playerMovingScale = Vector2.One;

    // ---- Shared by the dice

    /// <summary>The side that rolls next.</summary>
    public int whosTurn = 1;

    /// <summary>The dice takes a tap.</summary>
    public bool ready;

    public Element? diceFaderUISprite;

    // ---- Counts of the game in progress, for the simulation and the screen's tests

    public int Rolls;
    public int Ladders;
    public int Snakes;
    public int Forfeits;

    /// <summary>The side whose token reached the goal, once one has.</summary>
    public int? Winner;

    public void ResetCounts()
    {
        Rolls = Ladders = Snakes = Forfeits = 0;
        Winner = null;
    }
}
