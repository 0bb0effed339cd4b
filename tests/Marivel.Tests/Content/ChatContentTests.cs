/*
 * Checks the chat phrases, emoji and sticker prices that ship with the game, and the refusal of
 * broken versions of them. Load gives the real content, whose counts must match the pictures and
 * stickers; Parse is fed small JSON texts through a stream and must throw with a message that
 * names the problem.
 */
using System.Text;
using Marivel.Content;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Tests.Content;

public class ChatContentTests
{
    private static MemoryStream Json(string text) => new(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void The_chat_has_enough_phrases_and_an_emoji_for_every_emoji_picture()
    {
        ChatContent chat = ChatContent.Load();
        Assert.InRange(chat.Phrases.Count, ChatContent.AnswerPhrases, 200);
        Assert.Equal(PicturePaths.EmojiCount, chat.Emoji.Count);
        Assert.True(chat.Emoji.Count >= ChatContent.AnswerEmoji);
        // A repeated emoji would keep the count right and still leave one picture without its own,
        // so the list must hold no duplicates.
        Assert.Equal(chat.Emoji.Count, chat.Emoji.Distinct().Count());
        Assert.All(chat.Phrases, p => Assert.InRange(p.Length, 1, ChatContent.LongestPhrase));
    }

    [Fact]
    public void Every_sticker_has_a_price_of_one_to_twenty_videos()
    {
        StickerPrices prices = StickerPrices.Load();
        Assert.Equal(Stickers.Count, prices.Count);
        Assert.All(Enumerable.Range(0, Stickers.Count), n => Assert.InRange(prices.Price(n), 1, StickerPrices.HighestPrice));
    }

    /// <summary>
    /// Builds a list with one entry per sticker, so its length is right and the fault lies in what
    /// the entry function writes.
    /// </summary>
    private static string Prices(Func<int, string> entry) =>
        "{\"stickers\":[" + string.Join(",", Enumerable.Range(0, Stickers.Count).Select(entry)) + "]}";

    /// <summary>
    /// Each row pairs a JSON text with a part of the expected message. Sticker 3 gets price 0,
    /// below the least of 1; entry 6 carries number 7, out of step with its place; prices written
    /// as strings already fail at entry 0.
    /// </summary>
    public static IEnumerable<object[]> BrokenPrices() =>
    [
        ["{\"stickers\":[{\"number\":0,\"price\":1}]}", "instead of 14"],
        [Prices(n => $"{{\"number\":{n},\"price\":{(n == 3 ? 0 : 2)}}}"), "sticker 3 costs 0"],
        [Prices(n => $"{{\"number\":{(n == 6 ? 7 : n)},\"price\":2}}"), "entry 6"],
        [Prices(n => $"{{\"number\":{n},\"price\":\"2\"}}"), "entry 0"],
        ["[1,2]", "\"stickers\" is missing"],
        ["{\"stickers\":", "not valid JSON"],
    ];

    [Theory]
    [MemberData(nameof(BrokenPrices))]
    public void Broken_sticker_prices_are_refused_with_what_is_wrong(string json, string problem)
    {
        var e = Assert.Throws<InvalidOperationException>(() => StickerPrices.Parse(Json(json)));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A single phrase falls short of the 36 required, and the second text has no phrases at all.
    /// </summary>
    [Theory]
    [InlineData("{\"phrases\":[\"Hi\"],\"emoji\":[]}", "fewer than 36")]
    [InlineData("{\"emoji\":[]}", "\"phrases\" is missing")]
    public void Broken_chat_content_is_refused_with_what_is_wrong(string json, string problem)
    {
        var e = Assert.Throws<InvalidOperationException>(() => ChatContent.Parse(Json(json)));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
