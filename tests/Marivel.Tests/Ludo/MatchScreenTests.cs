/*
 * Checks the match screen around the board: the pot label, the board's rotation, pawn designs,
 * profile picture and ranks, and the ways to pause, leave, rematch and share. A test sets the
 * stored choices in the fixture's before step, because the screen reads them as it loads, then
 * inspects the GUI or presses its buttons. Pausing brings up an advertisement overlay that takes
 * presses, so the tests wait for it to go before they click on the card. Delayed effects are
 * checked by advancing the time to either side of the moment they are due.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class MatchScreenTests
{
    /// <summary>
    /// The pot is twice the stake. 500, 12,500 and 25,000,000 give pots with a short card label,
    /// while the pot of 2,000 has none and is written out with a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(500, "1K")]
    [InlineData(12_500, "25K")]
    [InlineData(25_000_000, "50M")]
    [InlineData(1_000, "2,000")]
    public void The_pot_shows_its_card_label_or_else_the_grouped_amount(int stake, string text)
    {
        Assert.Equal(text, GameGuiControllerOffline.PotText(stake));
        var m = MatchFixture.Start(MatchKind.Online, before: g => g.Run.AdsManager!.betamount = stake);
        Assert.Equal(text, m.Game.TextOf("BetText"));
        Assert.False(m.Game.IsShown("Restart"));
    }

    /// <summary>
    /// Each row gives the pressed button, the colour that button puts in the bottom left corner and
    /// the turn that brings this colour there. Colour 3 needs no turn, and colour 2 needs half a
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0f)]
    [InlineData(0, 2, 180f)]
    [InlineData(1, 1, 90f)]
    [InlineData(3, 0, 270f)]
    public void The_board_turns_to_put_the_player_s_colour_bottom_left_and_pawns_wear_the_chosen_design(int button, int bottomLeft, float angle)
    {
        var m = MatchFixture.Start(MatchKind.Computer, before: g =>
        {
            g.Data.SetInt(Keys.PawnNum, 5);
            g.Data.SetInt(Keys.BoardNum, 7);
            // The third value of each tuple is the bottom left colour and must agree with the
            // bottomLeft column of the theory, for example 2 for button 0.
            var c = g.Run.Shared<LudoChoices>();
            (c.topLeft, c.topRight, c.bottomLeft, c.bottomRight) = button switch
            {
                0 => (0, 3, 2, 1),
                1 => (2, 0, 1, 3),
                2 => (1, 2, 3, 0),
                _ => (3, 1, 0, 2),
            };
        });
        Image board = m.Gui.BoardImage;
        Assert.Equal("shop/Boards/Boards/7", board.Sprite);
        Assert.Equal(angle, board.Element.Rotation);
        Assert.Equal(PawnLook.Sprite(5, bottomLeft), m.Pawn(1, 0).Element.Require<Image>().Sprite);
        // The angle is set on the board image; the Cells element keeps its own rotation at 0.
        Assert.Equal(0, m.Game.Find("Cells").Rotation);
    }

    [Fact]
    public void Online_the_opponent_wears_a_design_of_its_own_and_both_ranks_show_a_moment_later()
    {
        var m = MatchFixture.Start(MatchKind.Online, before: g =>
        {
            g.Data.SetInt(Keys.PawnNum, 21);
            g.Data.SetInt(Keys.Rank, 4);
            // Last match's rank: this match makes up its own (90 games at 60 % make rank 18).
            g.Data.SetInt(Keys.OtherPlayerRank, 17);
            g.Data.SetInt(Keys.badgeOther, 9);
            // The fixture does not exist yet at this point, so the scripted random is reached
            // through the harness. The cast holds because Start always builds the harness with a
            // ScriptedRandom.
            var random = (ScriptedRandom)g.Platform.Random;
            random.Next(200_000, 50_000_000, 2_000_000);
            random.Next(80, 120, 90);
            random.Next(60, 95, 60);
        });
        string red = m.Pawn(3, 0).Element.Require<Image>().Sprite!;
        // The design number is the second part of the sprite path. The opponent's design is not
        // scripted here, so the test checks its range; the player's 21 lies outside that range, so
        // the two cannot coincide.
        int design = int.Parse(red.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(design, 0, 19);
        Assert.Equal(PawnLook.Sprite(21, 3), m.Pawn(1, 0).Element.Require<Image>().Sprite);
        Assert.Equal("shop/Badges/9", m.Gui.OtherBadge.Sprite);
        // The rank is still blank after the first frame, which shows that the texts are filled in
        // by the delay and not on loading.
        Assert.Equal("", m.Gui.MyRankText.Value);
        m.Advance(0.3f);
        Assert.Equal("4", m.Gui.MyRankText.Value);
        Assert.Equal("18", m.Gui.OtherRankText.Value);
    }

    [Fact]
    public void The_next_design_wraps_within_the_designs_there_are()
    {
        // Starts on the last design, the one case where adding one would leave the valid range of
        // 0 to Designs - 1.
        var m = MatchFixture.Start(MatchKind.Computer, before: g => g.Data.SetInt(Keys.PawnNum, PawnLook.Designs - 1));
        m.Gui.nextpin();
        Assert.Equal(0, m.Game.Data.GetInt(Keys.PawnNum));
        Assert.Equal(PawnLook.Sprite(0, 3), m.Pawn(1, 0).Element.Require<Image>().Sprite);
    }

    /// <summary>
    /// An avatar of -1 stands for no choice and falls back to the general user picture; a number
    /// from zero up selects the avatar with that number.
    /// </summary>
    [Theory]
    [InlineData(-1, "Profile_images/user")]
    [InlineData(4, "Avatars/4")]
    public void The_player_s_picture_follows_the_chosen_avatar(int avatar, string picture)
    {
        var m = MatchFixture.Start(MatchKind.Computer, before: g => g.Data.SetInt(Keys.AppliedAvatar, avatar));
        Assert.Equal(picture, m.Gui.MyProfie.Sprite);
    }

    [Fact]
    public void The_back_key_pauses_and_a_rematch_is_refused()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Back();
        Assert.True(m.Game.IsShown("PausePanel"));
        Assert.Contains("button", m.Game.Audio.Played);
        m.PassAdOverlay();
        m.Game.Click("Resume");
        Assert.False(m.Game.IsShown("PausePanel"));

        m.Gui.rematch();
        Assert.Equal("Other player has left!", m.Game.Toasts[^1].Text);
        Assert.Equal("refuse", m.Game.Vibration.Log[^1]);
        Assert.False(m.Gui.rematchbutton.Interactable);
    }

    [Fact]
    public void Leaving_an_online_match_asks_first_and_goes_back_through_the_loading_screen()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Back();
        m.PassAdOverlay();
        m.Game.Click("LoadMainMenu");
        Assert.True(m.Game.IsShown("OnlineQuitPanel"));
        m.Game.Click("LoadMainMenuOnline");
        // The first click only opened the question; the confirmed exit then waits half a second
        // before the scene changes, which 0.55 s just covers.
        m.Advance(0.55f);
        Assert.Equal(Scenes.Splash, m.Game.ActiveScene);
    }

    [Fact]
    public void The_screen_asks_for_its_banners_and_an_interstitial_on_pause()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        Assert.Contains("ShowAdaptiveBannerTopGamePlay", m.Engine.Ads.Calls);
        m.Game.Back();
        Assert.Equal("Showinterstitial", m.Engine.Ads.Calls[^1]);
        m.PassAdOverlay();
        m.Game.Click("LoadMainMenu");
        // A second before leaving, then the half second every scene change of the screen waits.
        m.Advance(1.4f);
        // The exit is due after 1 + 0.5 = 1.5 s: at 1.4 s the splash scene must not have been
        // loaded, and at 1.6 s it must have been.
        Assert.DoesNotContain(Scenes.Splash, m.Game.SceneLoads);
        m.Advance(0.2f);
        Assert.Contains(Scenes.Splash, m.Game.SceneLoads);
        Assert.Contains("HideAdaptiveBannerTopGamePlay", m.Engine.Ads.Calls);
    }

    [Fact]
    public void Sharing_from_the_finish_panel_sends_the_store_link()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Gui.shareFromFinishscreen();
        var (subject, text) = Assert.Single(m.Game.Share.Shared);
        Assert.Equal("Share", subject);
        Assert.Equal("I am playing Marivel Online, Availabe on : https://store.test/store/apps/details?id=com.marivel.game", text);
    }
}
