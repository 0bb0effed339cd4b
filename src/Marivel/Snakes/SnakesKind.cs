namespace Marivel.Snakes;

/// <summary>Who plays the second side of a Snakes and Ladders game.</summary>
public enum SnakesKind
{
    /// <summary>The computer ("ComputerSingle").</summary>
    Computer,

    /// <summary>A second person at the same machine ("MainOffline").</summary>
    Pass,

    /// <summary>The computer shown as a remote player, for a stake ("OnlineBot").</summary>
    Online,
}
