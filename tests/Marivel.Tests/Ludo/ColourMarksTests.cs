/*
 * Checks the colour marks, shapes that tell the sides apart without relying on colour. One test
 * drives the settings switch and its stored value; the others start matches with the setting on or
 * off and look for marks on pawns, yards and columns. The shape expected for a side comes from its
 * pawn picture, through ColourMarks.ColourOf and PicturePaths.ColourMark.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu.Panels;
using Marivel.Ui;

namespace Marivel.Tests.Ludo;

public class ColourMarksTests
{
    [Fact]
    public void The_settings_switch_stores_the_choice_and_shows_it_again_when_the_panel_reopens()
    {
        var h = new PanelHarness();
        SettingsPanel p = h.Open((root, run) => SettingsPanel.Build(root, run, () => { }, () => { }, _ => { }));
        Assert.Equal(0, h.Game.Data.GetInt(Keys.ColourMarks));
        Assert.Equal(PicturePaths.SwitchOff, h.Game.Find("ColourMarks").Require<Image>().Sprite);

        h.Click("ColourMarks");
        Assert.Equal(1, h.Game.Data.GetInt(Keys.ColourMarks));
        Assert.Equal(PicturePaths.SwitchOn, h.Game.Find("ColourMarks").Require<Image>().Sprite);

        // The stored value is changed while the panel is hidden, so the switch can only be right
        // afterwards if reopening reads it again.
        p.Panel.SetActive(false);
        h.Game.Data.SetInt(Keys.ColourMarks, 0);
        p.Panel.SetActive(true);
        h.Game.Frames(1);
        Assert.Equal(PicturePaths.SwitchOff, h.Game.Find("ColourMarks").Require<Image>().Sprite);
    }

    [Theory]
    [InlineData(MatchKind.Computer, 2)]
    [InlineData(MatchKind.PassAndPlay, 4)]
    public void With_marks_on_each_playing_colour_wears_its_own_shape_on_pawns_yard_and_column(MatchKind kind, int sides)
    {
        // The setting is stored before the match starts, so the marks have to be there from the
        // start.
        var m = MatchFixture.Start(kind, sides, before: g => g.Data.SetInt(Keys.ColourMarks, 1));
        m.Game.Frames(1);
        var shapes = new HashSet<string>();
        for (int side = 1; side <= 4; side++)
        {
            bool playing = m.Pawn(side, 0).Element.ActiveInHierarchy;
            // A match of two uses sides 1 and 3; sides 2 and 4 play only when there are four.
            Assert.Equal(side is 1 or 3 || sides == 4, playing);
            Assert.Equal(playing, m.Game.IsShown($"YardMark:{side}"));
            Assert.Equal(playing, m.Game.IsShown($"ColumnMark:{side}:4"));
            if (!playing)
                continue;
            // Taken from the picture, not the side number, so the test holds whichever colour a
            // side has been given.
            int colour = ColourMarks.ColourOf(m.Pawn(side, 0).Element.Require<Image>().Sprite)!.Value;
            string shape = PicturePaths.ColourMark(colour);
            Assert.Equal(shape, m.Game.Find($"YardMark:{side}").Require<Image>().Sprite);
            Assert.All(m.Engine.PawnsOf(side), p => Assert.Equal(shape, p.Element.Find("ColourMark")!.Require<Image>().Sprite));
            // Add returns false for a shape already in the set, which catches two sides looking
            // alike.
            Assert.True(shapes.Add(shape), "two sides wear the same shape");
        }

        // Off again, from the pause card or the menu: every shape goes at once.
        m.Game.Data.SetInt(Keys.ColourMarks, 0);
        // One frame is enough for the running match to notice the stored change; no restart is
        // needed.
        m.Game.Frames(1);
        Assert.False(m.Game.IsShown("YardMark:1"));
        Assert.False(m.Pawn(1, 0).Element.Find("ColourMark")!.ActiveSelf);
    }

    [Fact]
    public void Marks_are_off_by_default()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        m.Game.Frames(1);
        Assert.False(m.Game.IsShown("YardMark:1"));
        Assert.False(m.Pawn(1, 0).Element.Find("ColourMark")!.ActiveSelf);
    }

    /// <summary>
    /// The colour is the last number in the path, so "Pawns/7/2" gives 2. A 4 there is outside the
    /// colours, and a path of another kind, an empty one or null gives null instead of an error.
    /// </summary>
    [Theory]
    [InlineData("Pawns/7/2", 2)]
    [InlineData("Pawns/0/0", 0)]
    [InlineData("Pawns/3/4", null)]
    [InlineData("Avatars/2", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_colour_is_read_from_the_pawn_picture(string? sprite, int? colour) =>
        Assert.Equal(colour, ColourMarks.ColourOf(sprite));
}
