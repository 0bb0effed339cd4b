using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>The sides' name plates on a game screen, filled each time they are shown.</summary>
public sealed class SetPlayerNames : Behaviour
{
    public const string Computer = "Computer";
    public const string SecondPlayer = "Player 2";

    public required GameRun Run { get; init; }
    public required Text playerOneText { get; init; }
    public required Text playerTwoText { get; init; }

    protected override void OnEnable()
    {
        PlayerData data = Run.Data;
        if (data.GetInt(Keys.Computer) == 1)
        {
            playerOneText.Value = data.GetString(Keys.PlayerName);
            data.SetString(Keys.PlayerTwoName, Computer);
            playerTwoText.Value = data.GetString(Keys.PlayerTwoName);
            return;
        }
        playerOneText.Value = data.GetString(Keys.PlayerOneName);
        string two = data.GetString(Keys.PlayerTwoName);
        // A name left blank shows as the second player; the stored name stays as typed.
        playerTwoText.Value = two is "Null" or "" or " " ? SecondPlayer : two;
    }
}
