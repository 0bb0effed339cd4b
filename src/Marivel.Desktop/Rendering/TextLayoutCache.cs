using System.Numerics;
using System.Runtime.CompilerServices;
using Marivel.Engine.UI;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// The layout of each <see cref="Text"/>, worked out when something that decides it
/// changes (its value, size, smallest size, wrapping, face, the box, or the font's
/// glyphs) and otherwise reused, so a frame measures nothing. Entries go with their
/// texts. <paramref name="measure"/> gives the width of a run at a size in the bold or
/// the regular face; <paramref name="laidOut"/> is told of each text laid out (the font
/// notes its characters); <paramref name="runs"/>, when given, cuts each line where its
/// face changes, kept with the line for drawing.
/// </summary>
public sealed class TextLayoutCache(Func<bool, string, float, float> measure, Action<string>? laidOut = null, Func<bool, string, IReadOnlyList<GlyphRun>?>? runs = null)
{
    private readonly ConditionalWeakTable<Text, Entry> entries = [];

    /// <summary>How many layouts were worked out, all texts together.</summary>
    public int LayoutsMade { get; private set; }

    /// <summary>The text's layout in a box of this size, with glyphs of this font generation.</summary>
    public LaidOutText Get(Text text, Vector2 box, int fontGeneration)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (entries.TryGetValue(text, out Entry? entry) && entry.Matches(text, box, fontGeneration))
            return entry.Layout;
        laidOut?.Invoke(text.Value);
        bool bold = text.Bold;
        Func<string, float, float> width = (s, size) => measure(bold, s, size);
        var (lines, fitted) = TextLayout.Fit(width, text.Value, text.FontSize, text.MinFontSize, box.X, box.Y, text.Wrap);
        var laid = new LaidOutText([.. lines.Select(l => new LaidOutLine(l, TextLayout.Width(width, l, fitted), runs?.Invoke(bold, l)))], fitted);
        entries.AddOrUpdate(text, new Entry(text, box, fontGeneration, laid));
        LayoutsMade++;
        return laid;
    }

    private sealed class Entry(Text text, Vector2 box, int fontGeneration, LaidOutText layout)
    {
        private readonly string value = text.Value;
        private readonly float size = text.FontSize;
        private readonly float? minSize = text.MinFontSize;
        private readonly bool wrap = text.Wrap;
        private readonly bool bold = text.Bold;

        public LaidOutText Layout { get; } = layout;

        // The value is usually the very same string, which compares at once.
        public bool Matches(Text t, Vector2 b, int generation) =>
            generation == fontGeneration && b == box && t.FontSize == size && t.MinFontSize == minSize
            && t.Wrap == wrap && t.Bold == bold && string.Equals(t.Value, value, StringComparison.Ordinal);
    }
}
