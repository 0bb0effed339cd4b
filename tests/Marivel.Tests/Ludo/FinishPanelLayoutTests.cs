/*
 * Checks the card shown at the end of a match: whose picture leads, what the status says, and when
 * the caption and prize appear. Finish starts a match with a known player name and avatar, ends it
 * at once for the given winning side and waits for the card. The tests then find elements by name
 * and compare their positions, sizes and pictures.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Tests.Ludo;

public class FinishPanelLayoutTests
{
    private static MatchFixture Finish(MatchKind kind, int side)
    {
        // Pass-and-play gets four sides so that side 2 can win; the other kinds are played by
        // sides 1 and 3.
        var m = MatchFixture.Start(kind, sides: kind == MatchKind.PassAndPlay ? 4 : 2, before: g =>
        {
            g.Data.SetString(Keys.PlayerName, "Ana");
            g.Data.SetInt(Keys.AppliedAvatar, 7);
            g.Data.SetInt(Keys.OnlinePlayerNum, 12);
        });
        // The match is ended directly, with no moves played, so the card depends only on the kind
        // and the winner.
        m.Engine.EndMatch(side, m.Pawn(side, 0));
        // The online card is given just over a second to appear, the offline one only a frame or
        // so.
        m.Advance(kind == MatchKind.Online ? 1.05f : 0.02f);
        return m;
    }

    [Theory]
    [InlineData(MatchKind.Computer, 1, "WinstatusOffline", "You Won")]
    [InlineData(MatchKind.Computer, 3, "WinstatusOffline", "You Lose")]
    [InlineData(MatchKind.Online, 1, "WinstatusOnline", "You Won")]
    [InlineData(MatchKind.Online, 3, "WinstatusOnline", "You Lose")]
    public void The_result_sits_under_the_player_s_own_picture_and_the_other_side_is_the_small_row(MatchKind kind, int side, string statusName, string result)
    {
        var m = Finish(kind, side);
        Text status = m.Game.Find(statusName).Require<Text>();
        Assert.Equal(result, status.Value);
        Element card = status.Element.Parent!;
        // The picture right above the status, on its axis, is the one that status speaks for.
        Image[] portraits = [.. card.SelfAndDescendants().Select(e => e.Get<Image>()).OfType<Image>()
            .Where(i => i.Element.Name.Contains("Image", StringComparison.Ordinal) && i.Element.Parent!.Name.EndsWith("Frame", StringComparison.Ordinal))];
        Assert.Equal(2, portraits.Length);
        // Found by position, not by name: the frame whose X is within one unit of the status.
        // Single throws if none or both line up.
        Image lead = portraits.Single(i => MathF.Abs(i.Element.Parent!.AnchoredPosition.X - status.Element.AnchoredPosition.X) < 1);
        Image other = portraits.Single(i => i != lead);
        Assert.True(lead.Element.Parent!.AnchoredPosition.Y > status.Element.AnchoredPosition.Y);
        Assert.True(other.Element.Parent!.AnchoredPosition.Y < status.Element.AnchoredPosition.Y);
        Assert.True(lead.Element.Size.X > other.Element.Size.X);
        // Holds for a loss as well as a win: the large picture is the player's own, whoever won.
        Assert.Equal(m.Game.Run.PlayerPicturePath(), lead.Sprite);
        // On a loss the small row says whom it shows.
        string caption = kind == MatchKind.Online ? "WinnerCaptionOnline" : "WinnerCaptionOffline";
        // The caption belongs to a loss alone; on a win it must stay hidden.
        Assert.Equal(side == 3, m.Game.IsShown(caption));
    }

    /// <summary>
    /// Only the computer match won by side 1 pays here, with the amount shown as "1,000". A lost
    /// one and a pass-and-play win show the same card without a prize.
    /// </summary>
    [Theory]
    [InlineData(MatchKind.Computer, 1, "1,000")]
    [InlineData(MatchKind.Computer, 3, null)]
    [InlineData(MatchKind.PassAndPlay, 2, null)]
    public void A_computer_win_shows_its_prize_on_the_card_the_player_sees(MatchKind kind, int side, string? prize)
    {
        var m = Finish(kind, side);
        Assert.True(m.Game.IsShown("FinishPanelOffline"));
        Assert.Equal(prize is not null, m.Game.IsShown("PrizeOffline"));
        if (prize is not null)
            Assert.Equal(prize, m.Game.TextOf("PrizeOffline"));
    }

    [Fact]
    public void The_finish_bar_s_piggy_bank_is_the_piggy_bank_picture()
    {
        var m = Finish(MatchKind.Computer, 1);
        Assert.Equal(PicturePaths.Piggy, m.Game.Find("PiggyBank").Require<Image>().Sprite);
    }
}
