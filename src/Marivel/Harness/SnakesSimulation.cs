using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Marivel.Core;
using Marivel.Snakes;

namespace Marivel.Harness;

/// <summary>
/// Whole Snakes and Ladders games played headless: a fresh store each game, the clock
/// jumping to the next due wait whenever no token walks or slides, and a person who
/// presses the dice one frame after it takes a tap (both sides in pass-and-play, side 1
/// otherwise).
/// </summary>
public static class SnakesSimulation
{
    /// <summary>A game still running after this much game time is counted as unfinished.</summary>
    public const double GiveUpSeconds = 4 * 3600;

    public sealed record GameOutcome(int? Winner, int Rolls, int Ladders, int Snakes, int Forfeits, double VirtualSeconds);

    public sealed record Summary(
        int Matches,
        IReadOnlyDictionary<int, int> Wins,
        int Unfinished,
        double RollsPerMatch,
        double LaddersPerMatch,
        double SnakesPerMatch,
        double ForfeitsPerMatch,
        double VirtualSecondsPerMatch,
        double WallMsPerMatch)
    {
        public string ToJson() => SimulationJson.Line(Matches, Wins, Unfinished,
            [
                ("rolls_per_match", Math.Round(RollsPerMatch, 3)),
                ("ladders_per_match", Math.Round(LaddersPerMatch, 3)),
                ("snakes_per_match", Math.Round(SnakesPerMatch, 3)),
                ("forfeits_per_match", Math.Round(ForfeitsPerMatch, 3)),
                ("virtual_s_per_match", Math.Round(VirtualSecondsPerMatch, 2)),
                ("wall_ms_per_match", Math.Round(WallMsPerMatch, 3)),
            ]);
    }

    public static Summary Run(SnakesKind kind, int matches, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(matches);
        var wins = new Dictionary<int, int>();
        long rolls = 0, ladders = 0, snakes = 0, forfeits = 0;
        double virtualSeconds = 0;
        int unfinished = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < matches; i++)
        {
            GameOutcome outcome = PlayOne(kind, unchecked((seed * 1_000_003) + i));
            rolls += outcome.Rolls;
            ladders += outcome.Ladders;
            snakes += outcome.Snakes;
            forfeits += outcome.Forfeits;
            virtualSeconds += outcome.VirtualSeconds;
            if (outcome.Winner is int w)
                wins[w] = wins.GetValueOrDefault(w) + 1;
            else
                unfinished++;
        }
        watch.Stop();
        return new Summary(matches, wins, unfinished, (double)rolls / matches, (double)ladders / matches, (double)snakes / matches,
            (double)forfeits / matches, virtualSeconds / matches, watch.Elapsed.TotalMilliseconds / matches);
    }

    /// <summary>One whole game; <paramref name="adjust"/> may change the fresh store before the screen opens.</summary>
    public static GameOutcome PlayOne(SnakesKind kind, int seed, Action<GameRun>? adjust = null)
    {
        var game = new GameHarness(seed);
        game.Stage.LayoutEveryFrame = false;
        // A fresh player has the first-run balances the menu grants, enough for the first stake.
        Wallet.GrantFirstRun(game.Data);
        adjust?.Invoke(game.Run);
        if (!SnakesStarter.Prepare(game.Run, kind))
            throw new InvalidOperationException("The game could not be set up.");
        game.Stage.Scenes.Load(SnakesStarter.SceneOf(kind));
        game.Frames(1);
        SnakesShared shared = game.Run.Shared<SnakesShared>();
        GameControl control = shared.instance ?? throw new InvalidOperationException("The game screen has no controller.");
        using var person = new SnakesScriptedPlayer(game.Run, bothSides: kind == SnakesKind.Pass);
        while (shared.Winner is null && game.Stage.Clock.Time < GiveUpSeconds)
        {
            // Time jumps only while nothing moves and the person is not about to press.
            if (person.WillPress || control.IsAnimating || !game.AdvanceToNextDue())
                game.Frames(1);
        }
        return new GameOutcome(shared.Winner, shared.Rolls, shared.Ladders, shared.Snakes, shared.Forfeits, game.Stage.Clock.Time);
    }
}
