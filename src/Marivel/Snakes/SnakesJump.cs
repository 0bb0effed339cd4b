namespace Marivel.Snakes;

/// <summary>One ladder or snake of the board: a token that lands on <see cref="From"/> goes on to <see cref="To"/>.</summary>
public sealed record SnakesJump(int From, int To)
{
    public bool IsLadder => To > From;
}
