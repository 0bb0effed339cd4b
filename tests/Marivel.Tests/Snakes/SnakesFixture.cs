using Marivel.Engine.Fakes;
using Marivel.Harness;
using Marivel.Snakes;

namespace Marivel.Tests.Snakes;

/// <summary>A Snakes and Ladders game on the harness whose throws the test decides, past its loading cover.</summary>
internal sealed class SnakesFixture
{
    private SnakesFixture(GameHarness game, ScriptedRandom random)
    {
        Game = game;
        Random = random;
    }

    public GameHarness Game { get; }
    public ScriptedRandom Random { get; }
    public SnakesShared Shared => Game.Run.Shared<SnakesShared>();
    public GameControl Control => Shared.instance!;
    public FollowThePath Token(int side) => side == 1 ? Control.player1 : Control.player2;

    public static SnakesFixture Start(SnakesKind kind, Action<GameHarness>? before = null, int seed = 1, bool pastCover = true)
    {
        var random = new ScriptedRandom(seed);
        var game = new GameHarness(seed, random: random);
        game.Data.SetString(Marivel.Core.Keys.PlayerName, "Ana");
        game.Data.SetInt(Marivel.Core.Keys.Coins, 1000);
        before?.Invoke(game);
        Assert.True(SnakesStarter.Prepare(game.Run, kind));
        before?.Invoke(game);
        game.Stage.Scenes.Load(SnakesStarter.SceneOf(kind));
        game.Frames(1);
        var fixture = new SnakesFixture(game, random);
        if (pastCover)
            game.Advance(LoadingPanel.CoverSeconds + 0.05f);
        return fixture;
    }

    /// <summary>Puts a side's token on a cell, as if it had walked there.</summary>
    public void Place(int side, int cell)
    {
        FollowThePath token = Token(side);
        token.waypointIndex = cell + 1;
        token.Element.AnchoredPosition = SnakesBoard.PositionOf(cell);
        if (side == 1)
            Shared.player1StartWaypoint = cell;
        else
            Shared.player2StartWaypoint = cell;
    }

    /// <summary>The next throw shows this face.</summary>
    public void Next(int face) => Random.Next(1, 7, face);

    /// <summary>Taps the dice with the next throw decided.</summary>
    public void TapFor(int face)
    {
        Next(face);
        Game.Click("Dice");
    }

    /// <summary>Plays on until no token walks or slides and the roll has been handed on.</summary>
    public void Settle(float atMost = 40f)
    {
        double until = Game.Stage.Clock.Time + atMost;
        Game.Advance(1.05f);
        while ((Control.IsAnimating || Control.player1.moveAllowed || Control.player2.moveAllowed) && Game.Stage.Clock.Time < until)
            Game.Frames(1);
    }

    /// <summary>Runs frames until the condition holds (or gives up after a while of game time).</summary>
    public void PlayUntil(Func<bool> condition, float atMost = 60f)
    {
        double until = Game.Stage.Clock.Time + atMost;
        while (!condition() && Game.Stage.Clock.Time < until)
            Game.Frames(1);
        Assert.True(condition());
    }

    /// <summary>The cell a side's token stands on.</summary>
    public int CellOf(int side) => Token(side).waypointIndex - 1;
}
