namespace Marivel.MiniGames;

/// <summary>The golden dice board's class-wide fields, kept for the run.</summary>
public sealed class GoldenDiceShared
{
    /// <summary>The last thrown value (6 when the board opens).</summary>
    public int steps { get; set; } = 6;

    /// <summary>Raised when the board is ready for the next throw.</summary>
    public event SetPlayer? sp;

    internal void RaiseSp() => sp?.Invoke();
}
