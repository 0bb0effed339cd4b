/*
 * Checks that TextLayoutCache lays a text out again only when something that decides its layout
 * changes. CountingMeasure stands in for the font and counts the work asked of it, so the tests
 * can prove that nothing was measured, not just that the result looks the same. Results are
 * compared by reference to show reuse, and with a direct call to TextLayout.Fit to show that a new
 * layout is right.
 */
using System.Numerics;
using Marivel.Desktop.Rendering;
using Marivel.Engine.UI;

namespace Marivel.Desktop.Tests;

public class TextLayoutCacheTests
{
    private static readonly Vector2 Box = new(400, 120);

    /// <summary>Half the size a character, a little wider in bold; counts what it is asked.</summary>
    private sealed class CountingMeasure
    {
        public int Calls { get; private set; }
        public long Characters { get; private set; }

        /// <summary>
        /// The width depends on length, size and face alone, so expected values can be worked out
        /// by hand: the 21 characters of "Roll the die to start" at size 40 are 420 wide, or 504 in
        /// bold, both more than the 400 of Box.
        /// </summary>
        public float Width(bool bold, string text, float size)
        {
            Calls++;
            Characters += text.Length;
            return text.Length * size * (bold ? 0.6f : 0.5f);
        }
    }

    [Fact]
    public void An_unchanged_text_is_laid_out_once_and_then_measures_nothing()
    {
        var measure = new CountingMeasure();
        var noted = new List<string>();
        var cache = new TextLayoutCache(measure.Width, noted.Add);
        var text = new Text { Value = "Roll the die to start", FontSize = 40 };

        LaidOutText first = cache.Get(text, Box, fontGeneration: 1);
        // Taken after the first layout, so that any later measuring shows as a difference.
        int callsAfterFirst = measure.Calls;
        for (int frame = 0; frame < 50; frame++)
            Assert.Same(first, cache.Get(text, Box, fontGeneration: 1));

        Assert.Equal(1, cache.LayoutsMade);
        Assert.Equal(callsAfterFirst, measure.Calls);
        Assert.Equal(["Roll the die to start"], noted);
    }

    /// <summary>
    /// Each row gives a label for the failure message, a change to the text, and the box and font
    /// generation for the next request. The last two rows leave the text alone and change only an
    /// argument.
    /// </summary>
    public static TheoryData<string, Action<Text>, Vector2, int> Changes => new()
    {
        { "value", t => t.Value = "Roll the die to go", Box, 1 },
        { "size", t => t.FontSize = 36, Box, 1 },
        { "smallest size", t => t.MinFontSize = 20, Box, 1 },
        { "wrapping", t => t.Wrap = false, Box, 1 },
        { "face", t => t.Bold = true, Box, 1 },
        { "box", _ => { }, new Vector2(300, 120), 1 },
        { "font glyphs", _ => { }, Box, 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_that_decides_the_layout_lays_it_out_again_once(string what, Action<Text> change, Vector2 box, int generation)
    {
        var measure = new CountingMeasure();
        var cache = new TextLayoutCache(measure.Width);
        var text = new Text { Value = "Roll the die to start", FontSize = 40 };
        LaidOutText before = cache.Get(text, Box, 1);

        change(text);
        LaidOutText after = cache.Get(text, box, generation);
        // The repeated request must be answered from the cache: one layout before the change and
        // one after it make the 2 expected below.
        cache.Get(text, box, generation);

        Assert.True(cache.LayoutsMade == 2, what);
        Assert.NotSame(before, after);
        // The expected lines and size come from a direct call with the text as changed. This adds
        // to the measure's counts, which this test does not check.
        var (lines, size) = TextLayout.Fit((s, sz) => measure.Width(text.Bold, s, sz), text.Value, text.FontSize, text.MinFontSize, box.X, box.Y, text.Wrap);
        Assert.Equal(lines, after.Lines.Select(l => l.Text));
        Assert.Equal(size, after.Size);
    }

    [Fact]
    public void A_colour_or_alignment_change_keeps_the_layout()
    {
        var cache = new TextLayoutCache(new CountingMeasure().Width);
        var text = new Text { Value = "Coins", FontSize = 40 };
        LaidOutText first = cache.Get(text, Box, 1);

        // These properties affect how the text is painted, not where its lines break or how large
        // it is.
        text.Color = new Rgba(10, 20, 30, 255);
        text.Alignment = TextAlign.Left;
        text.ShadowColor = new Rgba(0, 0, 0, 128);

        Assert.Same(first, cache.Get(text, Box, 1));
    }

    [Fact]
    public void Lines_carry_their_fitted_width_and_their_characters_as_utf8()
    {
        var measure = new CountingMeasure();
        var cache = new TextLayoutCache(measure.Width);
        var text = new Text { Value = "Zoë plays\nAnaïs", FontSize = 40, Wrap = false, MinFontSize = 10 };

        // Without wrapping, the line break in the value still gives two lines, and the longer one
        // decides the size. Nine characters fit 120.5 at a size of about 26.7, well above the
        // minimum of 10.
        LaidOutText laid = cache.Get(text, new Vector2(120, 200), 1);

        // 9 characters at 40 are 180 wide: shrunk in steps of 8% until 120 holds them.
        Assert.True(laid.Size < 40 && 9 * laid.Size * 0.5f <= 120.5f, $"fitted {laid.Size}");
        Assert.Equal(["Zoë plays", "Anaïs"], laid.Lines.Select(l => l.Text));
        Assert.Equal([9 * laid.Size * 0.5f, 5 * laid.Size * 0.5f], laid.Lines.Select(l => l.Width));
        // The bytes end with a zero. The ë takes two bytes, so nine characters become ten bytes
        // plus the terminator.
        Assert.Equal("Zoë plays\0"u8.ToArray(), laid.Lines[0].Utf8);
    }

    [Fact]
    public void A_very_long_name_is_measured_once_across_frames()
    {
        var measure = new CountingMeasure();
        var cache = new TextLayoutCache(measure.Width);
        // Even at the smallest size, 24, this name is 24,000,000 wide against a box of 360, so
        // fitting has to try all its sizes.
        var name = new Text { Value = new string('W', 2_000_000), FontSize = 44, MinFontSize = 24, Wrap = false };

        for (int frame = 0; frame < 120; frame++)
            cache.Get(name, new Vector2(360, 60), 1);

        Assert.Equal(1, cache.LayoutsMade);
        // Fitting tries nine sizes from 44 down to 24, then the line's width is taken: ten passes over the name, all in the first frame.
        Assert.Equal(10L * name.Value.Length, measure.Characters);
    }
}
