/*
 * Fills both cards from stored player data: the player's own side and the stakes at once, the
 * opponent after a short delay. The opponent is known only by the index that OnlineMatchMaking
 * stored, looked up in the same default name list.
 */
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>The two player cards of an online game: the player, and the opponent the search found.</summary>
public sealed class OnlinePlayerProfile : Behaviour
{
    public const float OpponentDelay = 0.5f;

    public required GameRun Run { get; init; }
    public required Image MyProfileSprite { get; init; }
    public required Image OtherProfileSprite { get; init; }
    public required Text MyPlayerName { get; init; }
    public required Text OtherPlayerName { get; init; }
    public required Text betMoney1 { get; init; }
    public required Text betMoney2 { get; init; }
    public IReadOnlyList<string> names { get; init; } = SnakesOpponents.Load().names;

    protected override void OnEnable()
    {
        PlayerData data = Run.Data;
        MyProfileSprite.Sprite = Run.PlayerPicturePath();
        MyPlayerName.Value = data.GetString(Keys.PlayerName);
        string stake = data.GetInt(Keys.SnakeCoinValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        betMoney1.Value = stake;
        betMoney2.Value = stake;
        Element.Run(ShowOpponent());
    }

    private IEnumerator<Wait> ShowOpponent()
    {
        yield return Wait.Seconds(OpponentDelay);
        int i = Run.Data.GetInt(Keys.OnlineBotProfileNumber);
        OtherProfileSprite.Sprite = PicturePaths.Portrait(i);
        // An index outside the list gives an empty name instead of an exception; with 3 names, 0
        // to 2 are valid.
        string name = i >= 0 && i < names.Count ? names[i] : "";
        OtherPlayerName.Value = name;
        // GameControl reads this key for the winner text when side 2 wins.
        Run.Data.SetString(Keys.PlayerTwoName, name);
    }
}
