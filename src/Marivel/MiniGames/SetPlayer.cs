namespace Marivel.MiniGames;

/// <summary>The golden dice board is ready for the next throw.</summary>
public delegate void SetPlayer();
