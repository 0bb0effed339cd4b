namespace Marivel.MiniGames;

/// <summary>What the Lucky Seven objects share for the run: the bet manager, the last faces, the ready flag.</summary>
public sealed class LuckyShared
{
    public LuckyUIManager? Instance;
    public int dice1Thrown;
    public int dice2Thrown;

    /// <summary>A throw may start: a bet is chosen and no throw is running.</summary>
    public bool ready;
}
