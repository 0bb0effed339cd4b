/*
 * Compares the colour of each seat's profile disc, name and dice outline with the colour its pawns
 * wear. The expected colour is not written down per seat: ColourOf recovers it from the sprite of
 * the side's first pawn, and AssertSeatWears looks for it on the seat. Pawns and seats therefore
 * have to agree whichever setting chose the colours.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class SeatColourTests
{
    // The colour index a pawn of the given design wears, read from its picture.
    private static int ColourOf(PawnController pawn, int design = 0)
    {
        string sprite = pawn.Element.Require<Image>().Sprite!;
        // Single throws when no colour or more than one yields the sprite, so a wrong design
        // number fails here instead of returning a wrong colour.
        return Enumerable.Range(0, 4).Single(c => PawnLook.Sprite(design, c) == sprite);
    }

    private static void AssertSeatWears(MatchFixture m, int side, int colour)
    {
        // Sides count from 1, while the scene names and the Dice array count from 0.
        int i = side - 1;
        Image disc = m.Game.Find($"Playersprofilebtns:{i}").Require<Image>();
        Assert.Equal(PawnLook.ColorOf(colour), disc.Color);
        Assert.Equal(SeatColours.NameColour(colour), m.Game.Find($"PlayerName:{i}").Require<Text>().Color);
        Assert.Equal(PawnLook.ColorOf(colour), m.Engine.Dice[i].Element.Require<Image>().OutlineColor);
    }

    [Theory]
    [InlineData(PinColor.Yellow)]
    [InlineData(PinColor.Green)]
    [InlineData(PinColor.Red)]
    [InlineData(PinColor.Blue)]
    public void In_pass_and_play_each_seat_wears_the_colour_of_its_pawns_whatever_colour_goes_first(PinColor first)
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: 4, before: g =>
        {
            g.Data.SetInt(Keys.OfflinePinSelection, 1);
            g.Run.Shared<LudoChoices>().PinColorVariable = first;
        });
        var worn = new HashSet<int>();
        for (int side = 1; side <= 4; side++)
        {
            int colour = ColourOf(m.Pawn(side, 0));
            worn.Add(colour);
            AssertSeatWears(m, side, colour);
        }
        // Four different colours are required, since seats that all shared one colour would pass
        // the checks in the loop.
        Assert.Equal(4, worn.Count);
    }

    [Fact]
    public void Against_the_computer_the_seats_follow_the_corner_colours_chosen_before_the_match()
    {
        var m = MatchFixture.Start(MatchKind.Computer, before: g =>
        {
            g.Data.SetInt(Keys.PawnNum, 6);
            var c = g.Run.Shared<LudoChoices>();
            (c.topLeft, c.topRight, c.bottomLeft, c.bottomRight) = (3, 1, 0, 2);
        });
        AssertSeatWears(m, 1, ColourOf(m.Pawn(1, 0), design: 6));
        AssertSeatWears(m, 3, ColourOf(m.Pawn(3, 0), design: 6));
        // Fixes the actual colour as well as the agreement: side 1 wears the bottomLeft choice, 0.
        Assert.Equal(0, ColourOf(m.Pawn(1, 0), design: 6));
    }
}
