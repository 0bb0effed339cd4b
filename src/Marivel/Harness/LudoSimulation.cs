/*
 * Plays Ludo matches and averages their figures. Run calls PlayOne once per match, each with its
 * own derived seed, sums the outcomes and returns a Summary. PlayOne builds a new harness,
 * prepares the match, loads the scene, then alternates the scripted player with clock moves until
 * a side finishes, time runs out or nothing happens any more.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Marivel.Ludo;

namespace Marivel.Harness;

/// <summary>
/// Whole matches played headless as fast as the machine allows: the clock jumps to the
/// next due wait (a wait bounded below by one frame counts as one frame), the
/// <see cref="LudoScriptedPlayer"/> plays the human sides, and each match has a fresh store.
/// </summary>
public static class LudoSimulation
{
    /// <summary>A match still running after this much game time is counted as unfinished.</summary>
    public const double GiveUpSeconds = 4 * 3600;

    /// <summary>
    /// Winner is null when the match hit the time limit or stood idle; the counts and seconds up to
    /// then are still filled in.
    /// </summary>
    public sealed record MatchOutcome(int? Winner, int Rolls, int Sixes, int Captures, double VirtualSeconds);

    public sealed record Summary(
        int Matches,
        IReadOnlyDictionary<int, int> Wins,
        int Unfinished,
        double RollsPerMatch,
        double SixesShare,
        double CapturesPerMatch,
        double VirtualSecondsPerMatch,
        double WallMsPerMatch)
    {
        /// <summary>
        /// Rounds only for output: a sixes share of 1/6 is written as 0.1667 while the record keeps
        /// the full value.
        /// </summary>
        public string ToJson() => SimulationJson.Line(Matches, Wins, Unfinished,
            [
                ("rolls_per_match", Math.Round(RollsPerMatch, 3)),
                ("sixes_share", Math.Round(SixesShare, 4)),
                ("captures_per_match", Math.Round(CapturesPerMatch, 3)),
                ("virtual_s_per_match", Math.Round(VirtualSecondsPerMatch, 2)),
                ("wall_ms_per_match", Math.Round(WallMsPerMatch, 3)),
            ]);
    }

    public static Summary Run(MatchKind kind, int sides, bool quick, int matches, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(matches);
        var wins = new Dictionary<int, int>();
        long rolls = 0, sixes = 0, captures = 0;
        double virtualSeconds = 0;
        int unfinished = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < matches; i++)
        {
            MatchOutcome outcome = PlayOne(kind, sides, quick, MatchSeed(seed, i));
            rolls += outcome.Rolls;
            sixes += outcome.Sixes;
            captures += outcome.Captures;
            virtualSeconds += outcome.VirtualSeconds;
            if (outcome.Winner is int w)
                wins[w] = wins.GetValueOrDefault(w) + 1;
            else
                unfinished++;
        }
        watch.Stop();
        // Unfinished matches count in these averages too. Matches cannot be zero here, but rolls
        // can, and 0.0 / 0 would give NaN.
        return new Summary(matches, wins, unfinished, (double)rolls / matches, rolls == 0 ? 0 : (double)sixes / rolls,
            (double)captures / matches, virtualSeconds / matches, watch.Elapsed.TotalMilliseconds / matches);
    }

    /// <summary>One whole match; <paramref name="adjust"/> may change the fresh settings before the screen opens.</summary>
    public static MatchOutcome PlayOne(MatchKind kind, int sides, bool quick, int seed, Action<GameRun>? adjust = null)
    {
        var game = new GameHarness(seed);
        game.Stage.LayoutEveryFrame = false;
        MatchStarter.Prepare(game.Run, kind, sides, quick);
        // Runs after Prepare, so its changes have the last word before the scene loads.
        adjust?.Invoke(game.Run);
        game.Stage.Scenes.Load(Scenes.GameOffline);
        game.Frames(1);
        OfflineGameController engine = FindEngine(game);
        var person = new LudoScriptedPlayer(game.Stage, engine);
        person.PlayTheMatchKind();
        double idleSince = game.Stage.Clock.Time;
        while (engine.FinishedSide is null && game.Stage.Clock.Time < GiveUpSeconds)
        {
            person.AfterFrame();
            // After an act, or when there is no wait to jump to, a single frame runs instead, so
            // the loop still moves on.
            if (person.ActedThisFrame || !game.AdvanceToNextDue())
                game.Frames(1);
            // With the last act or pending timed wait at 100 s, the match breaks off once the
            // clock passes 130 s, rather than idling on to 14,400 s.
            if (person.ActedThisFrame || game.Stage.Scheduler.HasTimedWaits)
                idleSince = game.Stage.Clock.Time;
            else if (game.Stage.Clock.Time - idleSince > 30)
                break;
        }
        return new MatchOutcome(engine.FinishedSide, engine.RollCount, engine.SixesRolled, engine.CaptureCount, game.Stage.Clock.Time);
    }

    public static OfflineGameController FindEngine(GameHarness game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Find("OfflineGameController").Require<OfflineGameController>();
    }

    /// <summary>
    /// Wraps on overflow instead of throwing. Seed 2 gives match 5 the seed 2,000,011; neighbouring
    /// seeds share no match seed until a run exceeds 1,000,003 matches.
    /// </summary>
    private static int MatchSeed(int seed, int match) => unchecked((seed * 1_000_003) + match);
}
