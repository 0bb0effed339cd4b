/*
 * Checks when the opponent answers, what it answers with and what it sends unprompted, by calling
 * the chat controller directly on ChatFixture's lone screen. Exact cases script the random draws
 * and step the clock to just before and just after a due time. The statistical cases use a fixed
 * seed and jump from timer to timer over long stretches of game time. Answers are counted by the
 * message-received sound, which unprompted emoji play too, so a test has to keep the two apart.
 */
using Marivel.Audio;
using Marivel.Content;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Tests.Online;

public class ChatTests
{
    // Sends a phrase, then watches the opponent's bubble until an answer comes or 12 s pass.
    private static double? AnswerDelay(ChatFixture f)
    {
        f.Chat.ChatinButtonclicked(0);
        double sent = f.Now;
        int before = f.Answers;
        while (f.Now - sent < 12)
        {
            // Jumps to the next timer when one is due. If none is, a single frame still moves the
            // clock, so the loop reaches its 12 s limit and returns null for an unanswered
            // message.
            if (!f.Game.AdvanceToNextDue(maxSeconds: 12))
                f.Game.Frames(1);
            if (f.Answers > before)
                return f.Now - sent;
        }
        return null;
    }

    // Off line, so that no unprompted emoji is taken for an answer.
    [Fact]
    public void About_half_the_messages_are_answered_four_to_eleven_whole_seconds_later()
    {
        var f = ChatFixture.Start(online: false, seed: 7);
        var delays = new List<double?>();
        for (int i = 0; i < 300; i++)
        {
            delays.Add(AnswerDelay(f));
            // Outlasts the three seconds the player's bubble stays up, so each round starts with
            // it gone.
            f.Game.Advance(3.1f);
        }
        double[] answered = [.. delays.OfType<double>()];
        // Of 300 messages, 120 to 180 must be answered.
        Assert.InRange(answered.Length / (double)delays.Count, 0.4, 0.6);
        // The delay is drawn from 4 up to but not including 12, hence 11 as the longest. The small
        // margin absorbs rounding in the clock.
        Assert.All(answered, d => Assert.InRange(d, 4 - 1e-3, 11 + 1e-3));
        Assert.All(answered, d => Assert.Equal(Math.Round(d), d, 3));
        // Both ends must turn up, or a narrower range of delays would pass as well.
        Assert.Contains(answered, d => Math.Round(d) == 4);
        Assert.Contains(answered, d => Math.Round(d) == 11);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_quick_phrases_are_answered_twice_each_answer_replacing_the_bubble_text_in_any_mode(bool online)
    {
        var f = ChatFixture.Start(online);
        // Next takes a range and the value to give for it. A 1 from the range 0 to 2 means the
        // message is answered, and the next draw is the delay, 5 s for both messages.
        f.Random.Next(0, 2, 1);
        f.Random.Next(4, 12, 5);
        f.Random.Next(0, 2, 1);
        f.Random.Next(4, 12, 5);
        // Values for the same range are used in the order given, so the first answer shows phrase
        // 3 and the second phrase 17.
        f.Random.Next(0, ChatContent.AnswerPhrases, 3);
        f.Random.Next(0, ChatContent.AnswerPhrases, 17);
        f.Chat.ChatinButtonclicked(1);
        Assert.Equal(ChatContent.Load().Phrases[1], f.Chat.mychatText.Value);
        f.Game.Advance(0.5f);
        f.Chat.ChatinButtonclicked(2);
        // The messages go out at 0 and 0.5 s, so their answers are due at 5 and 5.5 s. The clock
        // stands at 4.95 s here, then at 5.05 and 5.55 s: none, one and two answers.
        f.Game.Advance(4.45f);
        Assert.Equal(0, f.Answers);
        f.Game.Advance(0.1f);
        Assert.Equal(1, f.Answers);
        Assert.Equal(ChatContent.Load().Phrases[3], f.Chat.otherchattext.Value);
        f.Game.Advance(0.5f);
        Assert.Equal(2, f.Answers);
        Assert.Equal(ChatContent.Load().Phrases[17], f.Chat.otherchattext.Value);
        Assert.False(f.Chat.otheremogiImage.Element.ActiveSelf);
    }

    [Fact]
    public void An_emoji_is_answered_with_an_emoji_and_the_bubble_stays_three_seconds_after_the_latest_message()
    {
        var f = ChatFixture.Start(online: false);
        // The 0 leaves the first emoji unanswered; the 1 has the second answered after 4 s with
        // emoji 49.
        f.Random.Next(0, 2, 0);
        f.Random.Next(0, 2, 1);
        f.Random.Next(4, 12, 4);
        f.Random.Next(0, ChatContent.AnswerEmoji, 49);
        f.Chat.emogiButtonClicked(12);
        Assert.True(f.Chat.myChatBox.Element.ActiveSelf);
        Assert.Equal(PicturePaths.Emoji(12), f.Chat.myemogiImage.Sprite);
        Assert.False(f.Chat.mychatText.Element.ActiveSelf);
        f.Game.Advance(2f);
        f.Chat.emogiButtonClicked(20);
        // The second emoji went out at 2 s. At 4.9 s the bubble is still up, though the first
        // one's three seconds ended at 3 s; at 5.1 s it is gone. The answer is due at 6 s and is
        // looked for at 6.1 s.
        f.Game.Advance(2.9f);
        Assert.True(f.Chat.myChatBox.Element.ActiveSelf);
        f.Game.Advance(0.2f);
        Assert.False(f.Chat.myChatBox.Element.ActiveSelf);
        Assert.False(f.OtherBubbleShown);
        f.Game.Advance(1f);
        Assert.True(f.OtherBubbleShown);
        Assert.Equal(PicturePaths.Emoji(49), f.Chat.otheremogiImage.Sprite);
        Assert.False(f.Chat.otherchattext.Element.ActiveSelf);
        Assert.Equal(2, f.Game.Audio.Played.Count(c => c == AudioManager.MessageSentClip));
    }
}

public class ChatTimerTests
{
    [Fact]
    public void Unprompted_emoji_and_stickers_come_only_in_online_matches()
    {
        var offline = ChatFixture.Start(online: false);
        var online = ChatFixture.Start(online: true);
        foreach (ChatFixture f in new[] { offline, online })
        {
            // The condition does the work: it jumps from timer to timer until 600 s have passed or
            // nothing falls due within 60 s.
            while (f.Now < 600 && f.Game.AdvanceToNextDue(maxSeconds: 60))
            {
            }
        }
        // Shows that the online loop did not end early for want of timers. The offline one may, so
        // its clock is not checked.
        Assert.True(online.Now >= 600);
        Assert.Equal(0, offline.Answers);
        Assert.Empty(offline.Parts.OtherGif.Sent);
        // No message was sent, so these sounds are unprompted emoji alone.
        Assert.InRange(online.Answers, 5, 20);
        Assert.NotEmpty(online.Parts.OtherGif.Sent);
    }

    [Fact]
    public void The_opponent_throws_only_its_five_free_stickers_every_thirty_to_forty_nine_seconds_at_one_chance_in_three()
    {
        var f = ChatFixture.Start(online: true, seed: 3);
        var sentAt = new List<double>();
        while (f.Now < 6000 && f.Game.AdvanceToNextDue(maxSeconds: 60))
        {
            // Looked at after every timer step, so the time noted is the moment the sticker was
            // thrown.
            if (f.Parts.OtherGif.Sent.Count > sentAt.Count)
                sentAt.Add(f.Now);
        }
        Assert.Equal([0, 2, 8, 11, 13], f.Parts.OtherGif.Sent.Distinct().Order());
        // About 150 tries in 6000 s, a third of them thrown.
        Assert.InRange(sentAt.Count, 30, 70);
        // A try that throws nothing only lengthens the gap, so the shortest wait of 30 s is the
        // one bound that holds between two throws.
        Assert.All(sentAt.Zip(sentAt.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 30 - 1e-3));
    }

    [Fact]
    public void Answers_emoji_and_stickers_stop_when_the_screen_is_left()
    {
        // Runs the same scripted answer, due at 4 s, with or without leaving first, and stops the
        // clock at 5 s.
        ChatFixture Send(bool leave)
        {
            var f = ChatFixture.Start(online: true);
            f.Random.Next(0, 2, 1);
            f.Random.Next(4, 12, 4);
            f.Chat.ChatinButtonclicked(0);
            if (leave)
                f.Leave();
            f.Game.Advance(5f);
            return f;
        }
        // The run that stays proves the script does bring an answer, so the zero after leaving
        // means something.
        Assert.Equal(1, Send(leave: false).Answers);
        ChatFixture left = Send(leave: true);
        Assert.Equal(0, left.Answers);
        // Long enough for about six sticker waits of up to 49 s, had the timers lived on.
        left.Game.Advance(300f);
        Assert.Equal(0, left.Answers);
        Assert.Empty(left.Parts.OtherGif.Sent);
    }
}
