using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>The names entry before a pass-and-play game: each edit is stored at once.</summary>
public sealed class PlayerNames : Behaviour
{
    public required GameRun Run { get; init; }

    /// <summary>The first field's text, which starts as the player's own name.</summary>
    public required Text player1Name { get; init; }

    /// <summary>The two fields, when the panel has them: the first starts with the player's name, the second empty.</summary>
    public InputField? playerOneField { get; init; }

    public InputField? playerTwoField { get; init; }

    public string playerOne = "";
    public string playerTwo = "";

    protected override void OnEnable()
    {
        string name = Run.Data.GetString(Keys.PlayerName);
        if (playerOneField is not null)
            playerOneField.Value = name;
        if (playerTwoField is not null)
            playerTwoField.Value = "";
        player1Name.Value = name;
        Run.Data.SetString(Keys.PlayerOneName, name);
        Run.Data.SetString(Keys.PlayerTwoName, SetPlayerNames.SecondPlayer);
    }

    public void SetPlayerOneName(string s)
    {
        playerOne = s ?? "";
        Run.Data.SetString(Keys.PlayerOneName, playerOne);
    }

    public void SetPlayerTwoName(string s)
    {
        playerTwo = s ?? "";
        Run.Data.SetString(Keys.PlayerTwoName, playerTwo);
    }
}
