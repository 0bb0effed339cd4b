namespace Marivel.MiniGames;

/// <summary>The Lucky Seven bet.</summary>
public enum CardSelection
{
    None = 0,
    Upto6 = 1,
    Lucky7 = 2,
    Above8 = 3,
}
