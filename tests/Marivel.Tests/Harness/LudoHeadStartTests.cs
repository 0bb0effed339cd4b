using Marivel.Harness;
using Marivel.Ludo;

namespace Marivel.Tests.Harness;

public class LudoHeadStartTests
{
    private static (GameHarness Game, OfflineGameController Engine) Match(MatchKind kind, int sides, int seed)
    {
        var game = new GameHarness(seed);
        MatchStarter.Start(game.Run, kind, sides);
        game.Frames(2);
        var engine = game.Stage.FindTopmost("OfflineGameController")!.Get<OfflineGameController>()!;
        return (game, engine);
    }

    [Theory]
    [InlineData(MatchKind.Computer, 2, 2)]
    [InlineData(MatchKind.PassAndPlay, 3, 3)]
    [InlineData(MatchKind.PassAndPlay, 4, 0)]
    public void Each_playing_side_starts_with_its_pawns_home_or_at_the_foot_of_its_column(MatchKind kind, int sides, int home)
    {
        var (game, engine) = Match(kind, sides, 4);

        game.RunScript($"headstart {home}");

        IReadOnlyList<int> playing = LudoHeadStart.Sides(sides);
        for (int side = 1; side <= 4; side++)
        {
            PawnController[] pawns = engine.PawnsOf(side);
            if (!playing.Contains(side))
            {
                Assert.All(pawns, p => Assert.True(p.ishome));
                continue;
            }
            Assert.Equal(home, pawns[0].Path[BoardGeometry.LastIndex].pawnsOnIt);
            Assert.Equal(4 - home, pawns[0].Path[LudoHeadStart.FootOfHomeColumn].pawnsOnIt);
            Assert.Equal(home > 0, game.IsShown($"HomeCount:{side}"));
            if (home > 0)
                Assert.Equal(home.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextOf($"HomeCountText:{side}"));
        }
    }

    [Fact]
    public void A_match_from_three_pawns_home_is_played_to_its_end_by_the_rules()
    {
        var (game, engine) = Match(MatchKind.Computer, 2, 9);
        game.RunScript("headstart 3");
        var person = new LudoScriptedPlayer(game.Stage, engine);
        person.PlayTheMatchKind();

        for (int frame = 0; frame < 60 * 180 && engine.FinishedSide is null; frame++)
        {
            game.Frames(1);
            person.AfterFrame();
        }

        Assert.NotNull(engine.FinishedSide);
        int winner = engine.FinishedSide!.Value;
        Assert.Equal(4, engine.PawnsOf(winner)[0].Path[BoardGeometry.LastIndex].pawnsOnIt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_pawn_on_its_way_when_the_head_start_comes_stays_where_it_is_stood(int seed)
    {
        var (game, engine) = Match(MatchKind.Computer, 2, seed);
        var person = new LudoScriptedPlayer(game.Stage, engine);
        person.PlayTheMatchKind();
        for (int frame = 0; frame < 60 * 60 && !engine.AllPawns.Any(p => p.Element.Tweens.Count > 0); frame++)
        {
            game.Frames(1);
            person.AfterFrame();
        }
        Assert.Contains(engine.AllPawns, p => p.Element.Tweens.Count > 0);

        game.RunScript("headstart 2");
        // Long enough for a walk left running to carry the pawn off, too short for the next turn to move one.
        game.Advance(0.3f);

        foreach (int side in LudoHeadStart.Sides(2))
        {
            PawnController[] pawns = engine.PawnsOf(side);
            for (int i = 0; i < pawns.Length; i++)
            {
                int cell = i < 2 ? BoardGeometry.LastIndex : LudoHeadStart.FootOfHomeColumn;
                Assert.Equal(pawns[i].Path[cell].RestPosition(i % 2), pawns[i].Element.AnchoredPosition);
            }
        }
    }

    [Theory]
    [InlineData("headstart 4", "0 to 3 pawns")]
    [InlineData("headstart some", "0 to 3 pawns")]
    public void A_head_start_beyond_three_or_without_a_number_is_refused(string line, string message)
    {
        var (game, _) = Match(MatchKind.Computer, 2, 1);
        var e = Assert.Throws<ScriptException>(() => game.RunScript(line));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_head_start_outside_a_match_is_refused()
    {
        var game = new GameHarness();
        game.Start();
        game.Frames(2);
        var e = Assert.Throws<ScriptException>(() => game.RunScript("headstart 2"));
        Assert.Contains("needs an open Ludo match", e.Message, StringComparison.Ordinal);
    }
}
