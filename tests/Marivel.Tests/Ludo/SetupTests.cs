/*
 * Covers what is chosen before a Ludo match and what the match makes of it. The panel tests build
 * a panel on a bare TestStage, press its methods and read the shared LudoChoices or the stored
 * keys. The match tests write those same choices in the before callback, start a match through
 * MatchFixture and inspect board, pawns, opponent and reroll control. Choices must be in place
 * before the start, because the checks concern the state the match begins with.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Tests.Engine;

namespace Marivel.Tests.Ludo;

public class SetupTests
{
    /// <summary>
    /// The array position doubles as the button number, so pins:2 is the outline expected to light
    /// up for button 2.
    /// </summary>
    private static Element[] Outlines(TestStage t) => [.. Enumerable.Range(0, 4).Select(i => t.Add($"pins:{i}"))];

    /// <summary>
    /// Read clockwise from the top left, each row is a turn of the same ring 0, 3, 1, 2. Button 1,
    /// for example, gives top left 2, top right 0, bottom right 3, bottom left 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 2, 1)]
    [InlineData(1, 2, 0, 1, 3)]
    [InlineData(2, 1, 2, 3, 0)]
    [InlineData(3, 3, 1, 0, 2)]
    public void The_chosen_colour_sets_all_four_corners(int button, int topLeft, int topRight, int bottomLeft, int bottomRight)
    {
        var game = new GameHarness();
        var t = new TestStage();
        var panel = t.Screen.Add(new ColorSelectPanel { Run = game.Run, pins = Outlines(t) });
        panel.selectColor(button);
        LudoChoices c = game.Run.Shared<LudoChoices>();
        Assert.Equal((topLeft, topRight, bottomLeft, bottomRight), (c.topLeft, c.topRight, c.bottomLeft, c.bottomRight));
        Assert.Equal(button, Array.FindIndex(panel.pins, p => p.ActiveSelf));

        // A number beyond the four buttons must not throw and must leave the bottom left corner as
        // the last valid choice set it.
        panel.selectColor(7);
        Assert.Equal(bottomLeft, c.bottomLeft);
    }

    [Fact]
    public void Showing_the_colour_panel_again_resets_the_corners()
    {
        var game = new GameHarness();
        var t = new TestStage();
        Element holder = t.Add("ColorSelectPanel");
        var panel = holder.Add(new ColorSelectPanel { Run = game.Run, pins = Outlines(t), selectedNumber = 2 });
        panel.selectColor(0);
        // Hiding and showing the holder makes the panel run its opening step again. The expected
        // corners are the row of button 2, which selectedNumber holds, and not (0, 3, 2, 1) from
        // the button 0 just chosen.
        holder.SetActive(false);
        holder.SetActive(true);
        LudoChoices c = game.Run.Shared<LudoChoices>();
        Assert.Equal((1, 2, 3, 0), (c.topLeft, c.topRight, c.bottomLeft, c.bottomRight));
    }

    [Fact]
    public void The_mode_panel_opens_on_classic_and_master_is_not_offered_yet()
    {
        var game = new GameHarness();
        var t = new TestStage();
        Element holder = t.Add("OnlineModeSelection");
        var panel = holder.Add(new OnlineModeSelection { Run = game.Run, quick = t.Add("quick"), classic = t.Add("classic"), master = t.Add("master") });
        // Quick is chosen first so that the refused master click has something to overwrite: the
        // mode and the highlight must both stay on quick.
        panel.OnQuickButtonClicked();
        panel.OnMasterButtonClicked();
        Assert.Equal(Mode.Quick, game.Run.Shared<LudoChoices>().mode);
        Assert.Equal("Coming Soon", game.Stage.Toasts.History[^1].Text);
        Assert.True(panel.quick.ActiveSelf);
        Assert.False(panel.master.ActiveSelf);

        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(Mode.Classic, game.Run.Shared<LudoChoices>().mode);
        Assert.True(panel.classic.ActiveSelf);
        Assert.False(panel.quick.ActiveSelf);
    }

    [Fact]
    public void The_pass_and_play_choice_stays_in_force_until_its_panel_is_closed()
    {
        var game = new GameHarness();
        var t = new TestStage();
        var panel = t.Screen.Add(new OfflinePinSelecter { Run = game.Run, pins = Outlines(t) });
        // Nothing has been pressed yet: adding the panel is enough to put the choice in force,
        // with yellow as the colour. Closing it sets the key back to 0.
        Assert.Equal(1, game.Data.GetInt(Keys.OfflinePinSelection));
        Assert.Equal(PinColor.Yellow, game.Run.Shared<LudoChoices>().PinColorVariable);
        panel.Blue(3);
        Assert.Equal(PinColor.Blue, game.Run.Shared<LudoChoices>().PinColorVariable);
        Assert.True(panel.pins[3].ActiveSelf);
        panel.CloseOfflineMode();
        Assert.Equal(0, game.Data.GetInt(Keys.OfflinePinSelection));
    }

    /// <summary>
    /// The last four numbers are the colours of sides 1 to 4, clockwise from the lower left. Each
    /// further 90 degrees moves them one corner: yellow gives 3, 1, 2, 0 and green 1, 2, 0, 3, so
    /// the lower left takes what the upper left had.
    /// </summary>
    [Theory]
    [InlineData(PinColor.Yellow, 0f, 3, 1, 2, 0)]
    [InlineData(PinColor.Green, 90f, 1, 2, 0, 3)]
    [InlineData(PinColor.Red, 180f, 2, 0, 3, 1)]
    [InlineData(PinColor.Blue, 270f, 0, 3, 1, 2)]
    public void A_pass_and_play_colour_turns_the_board_picture_and_dresses_each_corner(PinColor color, float angle, int downLeft, int upLeft, int upRight, int downRight)
    {
        var m = MatchFixture.Start(MatchKind.Computer, before: g =>
        {
            // This key, not the kind of match, brings the colour into force, which is why a
            // Computer match serves here. Quick mode is set too, to show that the choice overrides
            // it.
            g.Data.SetInt(Keys.OfflinePinSelection, 1);
            g.Run.Shared<LudoChoices>().PinColorVariable = color;
            g.Run.Shared<LudoChoices>().mode = Mode.Quick;
        });
        Assert.Equal(angle, m.Game.Find("BoardImage").Rotation);
        // Just the picture turns. The cells keep their angle, so the pawns' positions stay tied to
        // the same sides for every colour.
        Assert.Equal(0, m.Game.Find("Cells").Rotation);
        int[] expected = [downLeft, upLeft, upRight, downRight];
        for (int side = 1; side <= 4; side++)
            Assert.All(m.Engine.PawnsOf(side), p => Assert.Equal(PawnLook.Sprite(0, expected[side - 1]), p.Element.Require<Image>().Sprite));
        Assert.Equal(180, m.Engine.Dice[1].Element.Rotation);
        // The quick start does not apply while the choice is in force.
        m.Advance(1.1f);
        Assert.All(m.Engine.AllPawns, p => Assert.True(p.ishome));
    }

    [Fact]
    public void A_quick_match_begins_with_two_pawns_of_each_side_on_their_start_cells()
    {
        var m = MatchFixture.Start(MatchKind.Computer, quick: true);
        PawnController p0 = m.Pawn(1, 0);
        // The pawn stands on its start cell at once, yet it still counts as home until the quick
        // start takes effect about a second later.
        Assert.Equal(p0.Path[0].Position, p0.Element.AnchoredPosition);
        Assert.True(p0.ishome);

        m.Advance(1.05f);
        foreach (int side in new[] { 1, 3 })
        {
            Assert.Equal([false, false, true, true], m.Engine.PawnsOf(side).Select(p => p.ishome));
            Assert.Equal(2, m.Pawn(side, 0).Path[0].pawnsOnIt);
            // The second pawn's initialposition must still be its yard slot, even though the pawn
            // now stands on the start cell.
            Assert.Equal(Marivel.Ludo.BoardGeometry.YardSlots(side)[1], m.Pawn(side, 1).initialposition);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_computer_persona_gives_the_opponent_its_name_and_picture(int persona)
    {
        var m = MatchFixture.Start(MatchKind.Computer, before: g => g.Run.AdsManager!.botSelectedNum = persona);
        var content = Marivel.Content.LudoOpponents.Load();
        // Personas count from 1 and the content lists from 0, so persona 3 reads entry 2.
        Assert.Equal(content.botnames[persona - 1], m.Engine.botPlayerName.Value);
        Assert.Equal(content.botpics[persona - 1], m.Engine.botPic.Sprite);
    }

    [Fact]
    public void An_online_opponent_is_named_from_the_list_and_starts_about_half_of_the_matches()
    {
        var m = MatchFixture.Start(MatchKind.Online, before: g => g.Data.SetInt(Keys.OnlinePlayerNum, 0));
        // The number is read back after the start, so name and picture must both belong to the
        // entry stored at that point.
        int n = m.Game.Data.GetInt(Keys.OnlinePlayerNum);
        Assert.Equal(Marivel.Content.LudoOpponents.Load().OtherPlayerName[n], m.Engine.botPlayerName.Value);
        Assert.Equal($"Profile_images/{n}", m.Engine.botPic.Sprite);
        Assert.True(m.Pawn(1, 0).Button.Interactable);
        Assert.False(m.Pawn(3, 0).Button.Interactable);

        int opponentFirst = 0;
        for (int seed = 1; seed <= 200; seed++)
        {
            var game = new GameHarness(seed);
            MatchStarter.Start(game.Run, MatchKind.Online);
            game.Frames(1);
            if (LudoSimulation.FindEngine(game).PlayerTurnNum == 3)
                opponentFirst++;
        }
        // An even chance gives 100 of 200 with a standard deviation of about 7, so the range
        // allows roughly four deviations each way. The seeds are fixed, which keeps the count the
        // same from run to run.
        Assert.InRange(opponentFirst, 70, 130);
    }

    [Theory]
    [InlineData(MatchKind.Online, 1, true)]
    [InlineData(MatchKind.Online, 0, false)]
    [InlineData(MatchKind.Computer, 1, false)]
    public void The_reroll_control_is_offered_only_online_with_the_setting_on(MatchKind kind, int undo, bool shown)
    {
        var m = MatchFixture.Start(kind, before: g => g.Data.SetInt(Keys.UndoButton, undo));
        Assert.Equal(shown, m.Engine.RerollTimerButton!.Element.ActiveSelf);
        Assert.Equal(shown, m.Engine.GemCounter!.ActiveSelf);
        // Even where the control is shown it starts disabled; a roll has to open the window first.
        Assert.False(m.Engine.RerollTimerButton.Interactable);
        if (shown)
        {
            // The price is held as a negative change to the balance, while the label shows it
            // without the sign.
            Assert.Equal(-2, m.Engine.gemToDeduct);
            Assert.Equal("2", m.Engine.gemsToDeductText!.Value);
        }
    }
}
