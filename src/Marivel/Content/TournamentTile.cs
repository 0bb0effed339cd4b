namespace Marivel.Content;

/// <summary>One tournament on offer: its whole pot and the range its fake player count is drawn from.</summary>
public sealed record TournamentTile(int TotalPrize, int MinPlayers, int MaxPlayrs);
