/*
 * Checks the made-up count of online players on a city tile and the way it drifts. Tile builds one
 * by hand with scripted draws, and the test steps the clock past each change to read the text.
 * Hiding and showing the tile restarts its timing but keeps its count.
 */
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Online;

namespace Marivel.Tests.Online;

public class CityDataOnlineTests
{
    private static (GameHarness Game, CityDataOnline Tile, Text Players) Tile(ScriptedRandom random, int min = 1000, int max = 5000, int price = 2000)
    {
        var game = new GameHarness(random: random);
        Element e = game.Stage.Root.Child("Tile");
        // Kept inactive until the fields are set, so that the component starts up with its texts
        // and limits in place.
        e.SetActive(false);
        var players = new Text();
        e.Child("OnlinePlayersText").Add(players);
        var tile = e.Add(new CityDataOnline
        {
            Run = game.Run,
            MinimumPlayrs = min,
            MaximumPlayrs = max,
            price = price,
            OnlinePlayersText = players,
            priceText = e.Child("priceText").Add(new Text()),
            EntryFeeText = e.Child("EntryFeeText").Add(new Text()),
        });
        e.SetActive(true);
        return (game, tile, players);
    }

    [Fact]
    public void The_count_shows_after_a_tenth_and_drifts_up_then_down_every_ten_seconds()
    {
        var random = new ScriptedRandom(1);
        // The first draw is the starting count, the next two the drifts: 1,500 + 300 = 1,800, then
        // 1,800 - 1,000 = 800, which is raised to the minimum of 1,000.
        random.Next(1000, 5000, 1500);
        random.Next(240, 1200, 300);
        random.Next(240, 1200, 1000);
        var (game, tile, players) = Tile(random);
        Assert.Equal("2,000", tile.priceText!.Value);
        Assert.Equal("Entry Fee: 1,000", tile.EntryFeeText!.Value);
        Assert.Equal("", players.Value);
        game.Advance(0.12f);
        Assert.Equal("Players Online: 1,500", players.Value);
        game.Advance(10f);
        Assert.Equal("Players Online: 1,800", players.Value);
        game.Advance(10f);
        Assert.Equal("Players Online: 1,000", players.Value); // 800 would be below the floor

        // Hidden and shown again: the same count, and the drift starts over going up.
        tile.Element.SetActive(false);
        random.Next(240, 1200, 250);
        tile.Element.SetActive(true);
        // Covers the first tenth and one ten-second drift after showing: 1,000 + 250 = 1,250.
        game.Advance(10.2f);
        Assert.Equal("Players Online: 1,250", players.Value);
    }
}
