/*
 * Checks tournament content through two routes: Load, which takes no argument and must give eight
 * entrants and usable tiles, and Parse, which the broken cases reach with JSON text wrapped in a
 * stream. A broken case passes only when an InvalidOperationException comes out and its message
 * holds ResourceName.
 */
using System.Text;
using Marivel.Content;

namespace Marivel.Tests.Content;

public class TournamentContentTests
{
    /// <summary>
    /// A valid list of eight, so a case that includes it can only be refused for its tiles.
    /// </summary>
    private const string Names = "\"entrants\": [\"A\",\"B\",\"C\",\"D\",\"E\",\"F\",\"G\",\"H\"]";

    private static TournamentContent Parse(string json) => TournamentContent.Parse(new MemoryStream(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void The_shipped_content_has_eight_entrants_and_its_tiles()
    {
        TournamentContent content = TournamentContent.Load();
        Assert.Equal(8, content.entrants.Count);
        Assert.Equal(8_000, content.tiles[0].TotalPrize);
        // Strictly greater, because a range such as 5 to 5 is refused below as empty.
        Assert.All(content.tiles, t => Assert.True(t.MaxPlayrs > t.MinPlayers));
    }

    [Theory]
    [InlineData("no tiles", "{" + Names + "}")]
    [InlineData("a tile without a pot", "{\"tiles\": [{\"MinPlayers\": 1, \"MaxPlayrs\": 5}], " + Names + "}")]
    [InlineData("a count range with nothing in it", "{\"tiles\": [{\"TotalPrize\": 800, \"MinPlayers\": 5, \"MaxPlayrs\": 5}], " + Names + "}")]
    [InlineData("seven entrants", "{\"tiles\": [{\"TotalPrize\": 800, \"MinPlayers\": 1, \"MaxPlayrs\": 5}], \"entrants\": [\"A\",\"B\",\"C\",\"D\",\"E\",\"F\",\"G\"]}")]
    [InlineData("a blank name", "{\"tiles\": [{\"TotalPrize\": 800, \"MinPlayers\": 1, \"MaxPlayrs\": 5}], \"entrants\": [\"A\",\"B\",\"C\",\" \",\"E\",\"F\",\"G\",\"H\"]}")]
    [InlineData("not JSON", "{tiles")]
    public void Broken_content_is_refused_with_what_is_wrong(string what, string json)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Parse(json));
        Assert.Contains(TournamentContent.ResourceName, error.Message, StringComparison.Ordinal);
        // The label only tells the cases apart in the test output; the discard counts as a use of
        // the parameter.
        _ = what;
    }
}
