/*
 * Checks how stickers are sent in an online match, by the player through the chat panel and by the
 * opponent on a scripted delay. A sent sticker first flies, then plays its animation, then
 * disappears, and the tests advance the clock to points just before and after each change. Which
 * phase it is in decides whether another press is accepted or answered with a toast. The helpers
 * start a match with chosen stickers unlocked and press a sticker's button, opening the panel when
 * needed.
 */
using Marivel.Content;
using Marivel.Core;
using Marivel.Ludo;
using Marivel.Online;
using Marivel.Tests.Ludo;
using Marivel.Ui;

namespace Marivel.Tests.Online;

public class StickerTests
{
    /// <summary>
    /// The unlock keys are written in the before callback, so they are stored by the time the match
    /// starts; with no arguments none are set.
    /// </summary>
    private static MatchFixture Match(params int[] unlocked) =>
        MatchFixture.Start(MatchKind.Online, before: g =>
        {
            foreach (int n in unlocked)
                g.Data.SetInt(Keys.GifNumUnlocked(n), 1);
        });

    private static GifScript Gif(MatchFixture m) => m.Game.Stage.Scenes.Active!.Root.Find("GifScript")!.Require<GifScript>();

    /// <summary>
    /// The panel closes once a sticker is sent, so each press opens it again unless it is still
    /// showing.
    /// </summary>
    private static void Press(MatchFixture m, int n)
    {
        if (!m.Game.IsShown("emogiChatPanel"))
            m.Game.Click("emogjchatbtn");
        m.Game.Click("GifButton:" + n);
    }

    [Fact]
    public void A_sticker_may_be_sent_again_while_it_flies_but_not_while_it_plays()
    {
        var m = Match(4);
        GifScript gif = Gif(m);
        Press(m, 4);
        Assert.False(m.Game.IsShown("emogiChatPanel"));
        Assert.True(gif.Element.ActiveSelf);
        Assert.Equal(PicturePaths.Sticker(4), gif.Picture.Sprite);
        // Still in flight after 1.2 seconds, so the second press is accepted without a toast.
        m.Advance(1.2f);
        Assert.False(gif.IsPlayingGif);
        Press(m, 4);
        Assert.Empty(m.Game.Toasts);

        // The second sticker starts its flight over: it has not landed when the first would have.
        m.Advance(0.4f);
        // This is 1.6 seconds after the first press but only 0.4 after the second. A flight is
        // over within 1.55 seconds, so the first would already have landed.
        Assert.False(gif.IsPlayingGif);
        m.Advance(1.15f);
        Assert.True(gif.IsPlayingGif);
        Assert.Equal(MatchChat.MyStickerLands, gif.Element.AnchoredPosition, new Vec2Tolerance(0.5f));
        Assert.Equal("Heart", gif.animator.CurrentState);
        Press(m, 4);
        Assert.Equal(GifButton.WaitForGif, Assert.Single(m.Game.Toasts).Text);
        Assert.True(gif.IsPlayingGif);

        m.Advance(3f);
        Assert.False(gif.IsPlayingGif);
        Assert.False(gif.Element.ActiveSelf);
    }

    [Fact]
    public void A_locked_sticker_is_refused_and_its_lock_goes_once_its_key_says_unlocked()
    {
        var m = Match(4);
        Press(m, 5);
        Assert.Equal(GifButton.UnlockFromShop, Assert.Single(m.Game.Toasts).Text);
        Assert.False(Gif(m).Element.ActiveSelf);
        Assert.True(m.Game.IsShown("GifLock:5"));
        Assert.False(m.Game.IsShown("GifLock:4"));
        Assert.Equal(StickerPricesOf(5), m.Game.TextOf("GifPriceText:5"));

        // The refusal left the panel open; Press opens it again if this click closed it, and the
        // key is read afresh.
        m.Game.Click("emogjchatbtn");
        m.Game.Data.SetInt(Keys.GifNumUnlocked(5), 1);
        Press(m, 5);
        Assert.True(Gif(m).Element.ActiveSelf);
    }

    [Fact]
    public void While_a_sticker_plays_even_a_locked_one_is_told_to_wait()
    {
        var m = Match(4);
        Press(m, 4);
        m.Advance(1.55f);
        // Sticker 5 is locked, yet the only toast is the one about waiting, so the playing check
        // must come before the lock check.
        Press(m, 5);
        Assert.Equal(GifButton.WaitForGif, Assert.Single(m.Game.Toasts).Text);
    }

    [Fact]
    public void The_opponent_s_sticker_shows_while_it_flies_and_plays_and_fades_out_after()
    {
        var f = ChatFixture.Start(online: true, before: g =>
        {
            var random = (Marivel.Engine.Fakes.ScriptedRandom)g.Platform.Random;
            // The first draw is the wait in seconds, which is why the clock moves 30.05 below. The
            // last is an index into the opponent's stickers, where 2 picks sticker 8.
            random.Next(30, 50, 30);
            random.Next(0, 3, 1);
            random.Next(0, Stickers.OpponentStickers.Count, 2);
        });
        OtherGifScript other = f.Parts.OtherGif;
        Assert.Equal(0f, other.Element.Alpha);
        f.Game.Advance(30.05f);
        Assert.Equal([8], other.Sent);
        Assert.Equal(1f, other.Element.Alpha);
        Assert.Equal(PicturePaths.Sticker(8), other.image.Sprite);
        f.Game.Advance(1.5f);
        Assert.True(other.IsPlayingGif);
        Assert.Equal("Laughing", other.animator.CurrentState);
        Assert.Equal(1f, other.Element.Alpha);
        f.Game.Advance(3f);
        Assert.False(other.IsPlayingGif);
        Assert.Equal(0f, other.Element.Alpha);
    }

    private static string StickerPricesOf(int n) => StickerPrices.Load().Price(n).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Valid numbers run from 0 to 13, so these are the nearest on either side. SendGif is called
    /// directly, without going through a button.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void Numbers_outside_the_fourteen_send_nothing(int n)
    {
        var m = Match();
        Gif(m).SendGif(n);
        Assert.False(Gif(m).Element.ActiveSelf);
    }
}

/// <summary>Points compared within a distance.</summary>
internal sealed class Vec2Tolerance(float within) : IEqualityComparer<System.Numerics.Vector2>
{
    /// <summary>
    /// The limit is inclusive: points exactly the given distance apart count as equal.
    /// </summary>
    public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= within;

    /// <summary>
    /// Points that compare equal must share a hash, and nearness can link any point to another
    /// through a chain of neighbours, so only a constant keeps that rule.
    /// </summary>
    public int GetHashCode(System.Numerics.Vector2 obj) => 0;
}
