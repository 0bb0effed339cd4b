using System.Text;

namespace Marivel.Desktop.Rendering;

/// <summary>One line of a laid-out text: its characters, its width at the fitted size, and its UTF-8 form for drawing.</summary>
public sealed class LaidOutLine
{
    public LaidOutLine(string text, float width, IReadOnlyList<GlyphRun>? runs = null)
    {
        Runs = runs;
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Width = width;
        // Ended by a zero, as raylib reads it; made once, not on every draw call.
        Utf8 = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, Utf8);
    }

    public string Text { get; }
    public float Width { get; }
    public byte[] Utf8 { get; }

    /// <summary>The line cut where its face changes; null when the own face draws all of it.</summary>
    public IReadOnlyList<GlyphRun>? Runs { get; }
}
