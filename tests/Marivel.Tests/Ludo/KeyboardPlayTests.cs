/*
 * Sends key presses to a running match and checks what they do to the dice, the pawns and the
 * pause card. The tests start a match through MatchFixture, script the dice values they need,
 * press keys through Key and read the outcome from the engine, the pawns' markers or the name
 * under the focus ring. Space depends on the ring: on a marked pawn it moves that pawn, and
 * without a ring it rolls if the dice can be pressed. Each press acts on the state the earlier
 * ones left, so the order of steps matters.
 */
using Marivel.Engine.UI;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class KeyboardPlayTests
{
    /// <summary>
    /// Runs one frame after the press, so that the assertions that follow see the game after it has
    /// had a chance to react.
    /// </summary>
    private static void Key(MatchFixture m, NavigationKey key)
    {
        m.Game.Stage.Input.Key(key);
        m.Game.Frames(1);
    }

    private static string? Ring(MatchFixture m) => m.Game.Stage.Input.FocusRing?.Name;

    [Fact]
    public void Space_rolls_the_players_dice_only_while_it_can_be_pressed()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
        // Queues a 4 for the next draw from 1 to 6. With the whole side in the yard a 4 lets no
        // pawn out, so the turn goes to side 3 after the result and pass delays.
        m.Random.Next(1, 7, 4);
        Key(m, NavigationKey.Space);
        Assert.Equal(1, m.Engine.RollCount);

        // Rolling, then the computer's turn: the dice cannot be pressed, so Space does nothing.
        Key(m, NavigationKey.Space);
        m.Advance(OfflineGameController.ResultSeconds + OfflineGameController.PassSeconds + 0.1f);
        Assert.Equal(3, m.Engine.PlayerTurnNum);
        // The computer may have rolled already by now, so the count is compared with itself and
        // not with a fixed number.
        int computerRolls = m.Engine.RollCount;
        Key(m, NavigationKey.Space);
        Key(m, NavigationKey.Enter);
        Assert.Equal(computerRolls, m.Engine.RollCount);
        Assert.Equal(3, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void The_ring_walks_the_marked_pawns_in_order_and_passes_over_hidden_ones()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        m.RollAndShow(1, 6);
        Assert.Equal([true, true, true, true], m.Marked(1));
        m.Pawn(1, 1).Element.SetActive(false);
        m.Game.Frames(1);

        var seen = new List<string?>();
        // With pawn 1 hidden the walk is 0, 2, 3: Right, Right and Tab step along it, the next
        // Right wraps from 3 to 0, Left wraps back to 3 and Shift+Tab goes on to 2.
        foreach (NavigationKey key in new[] { NavigationKey.Right, NavigationKey.Right, NavigationKey.Tab, NavigationKey.Right, NavigationKey.Left, NavigationKey.ShiftTab })
        {
            Key(m, key);
            seen.Add(Ring(m));
        }
        Assert.Equal(["Pawn_1:0", "Pawn_1:2", "Pawn_1:3", "Pawn_1:0", "Pawn_1:3", "Pawn_1:2"], seen);

        // Space takes the pawn the ring stands on out of the yard.
        Key(m, NavigationKey.Space);
        m.Advance(1f);
        Assert.False(m.Pawn(1, 2).ishome);
        Assert.True(m.Pawn(1, 0).ishome && m.Pawn(1, 3).ishome);

        // Nothing is marked now: the ring leaves the pawns, Space rolls for the six's second turn, and Tab passes the pawns by.
        Assert.Equal([false, false, false, false], m.Marked(1));
        Assert.Null(Ring(m));
        m.Random.Next(1, 7, 2);
        Key(m, NavigationKey.Space);
        Assert.Equal(2, m.Engine.RollCount);
        m.Advance(3f);
        for (int i = 0; i < 8; i++)
        {
            Key(m, NavigationKey.Tab);
            Assert.True(!(Ring(m) ?? "").Contains("Pawn_", StringComparison.Ordinal), $"{Ring(m)} turn {m.Engine.PlayerTurnNum} marked {string.Join(",", m.Marked(m.Engine.PlayerTurnNum))}");
        }
    }

    [Theory]
    [InlineData(MatchKind.Computer, null)]
    [InlineData(MatchKind.PassAndPlay, "Pawn_3:1")]
    public void The_ring_goes_to_marked_pawns_only_of_a_side_played_at_this_machine(MatchKind kind, string? ring)
    {
        var m = MatchFixture.Start(kind);
        // Turn and marker are set by hand, so both rows offer the same marked pawn of side 3 and
        // differ just in who plays that side.
        m.Engine.PlayerTurnNum = 3;
        m.Pawn(3, 1).SelectionMarker.SetActive(true);
        m.Game.Frames(1);
        Key(m, NavigationKey.Right);
        if (ring is null)
            Assert.DoesNotContain("Pawn_", Ring(m) ?? "", StringComparison.Ordinal);
        else
            Assert.Equal(ring, Ring(m));
    }

    [Fact]
    public void A_digit_moves_its_pawn_only_when_that_pawn_is_marked()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        m.Place(1, 0, 10);
        m.Place(1, 2, 20);
        m.RollAndShow(1, 3);
        Assert.Equal([true, false, true, false], m.Marked(1));

        // Digits count from one: Two and Four name pawns 1 and 3, which a 3 leaves unmarked in the
        // yard. Three, below, names pawn 2 and takes it from 20 to 23.
        Key(m, NavigationKey.Two);
        Key(m, NavigationKey.Four);
        m.Advance(0.5f);
        Assert.Equal([10, 0, 20, 0], m.Engine.PawnsOf(1).Select(p => p.TotalStepsCount));
        Assert.Equal(1, m.Engine.RollCount);

        Key(m, NavigationKey.Three);
        m.Advance(1.5f);
        Assert.Equal([10, 0, 23, 0], m.Engine.PawnsOf(1).Select(p => p.TotalStepsCount));
    }

    [Fact]
    public void Under_the_pause_card_the_keys_go_to_the_card_and_never_to_the_board()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        Key(m, NavigationKey.Tab);
        Assert.NotNull(Ring(m));
        m.Game.Click("Pause");
        m.PassAdOverlay();
        Assert.True(m.Game.IsShown("PausePanel"));

        // Space finds no dice in front and no ring: it does nothing at all.
        m.Random.Next(1, 7, 6);
        Key(m, NavigationKey.Space);
        Key(m, NavigationKey.One);
        Assert.Equal(0, m.Engine.RollCount);
        Assert.Null(Ring(m));
        Assert.True(m.Game.IsShown("PausePanel"));

        Element card = m.Game.Find("PausePanel");
        Key(m, NavigationKey.Tab);
        Assert.Equal("Resume", Ring(m));
        var seen = new List<string?>();
        // Tabs from Resume until the ring is back there, which is why Enter below closes the card.
        // The limit of 20 ends the loop if the ring never returns.
        do
        {
            Key(m, NavigationKey.Tab);
            seen.Add(Ring(m));
            Assert.Contains(m.Game.Stage.Input.FocusRing!, card.SelfAndDescendants());
        }
        while (Ring(m) != "Resume" && seen.Count < 20);
        Assert.Equal(["Restart", "LoadMainMenu"], seen.Take(2));
        Key(m, NavigationKey.Enter);
        Assert.False(m.Game.IsShown("PausePanel"));

        // Back at the board, Space rolls again.
        Key(m, NavigationKey.Space);
        Assert.Equal(1, m.Engine.RollCount);
    }
}
