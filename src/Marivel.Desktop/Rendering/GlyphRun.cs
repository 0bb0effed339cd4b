using System.Text;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Characters of a line drawn by one face (<see cref="GlyphRouter"/> numbers faces;
/// <see cref="GlyphRouter.Missing"/> is a run of placeholder boxes), with its width at
/// size 1: raylib's widths grow in step with the size.
/// </summary>
public sealed class GlyphRun
{
    public GlyphRun(int face, string text, float advance)
    {
        ArgumentNullException.ThrowIfNull(text);
        Face = face;
        Text = text;
        Advance = advance;
        Utf8 = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, Utf8);
    }

    public int Face { get; }
    public string Text { get; }
    public float Advance { get; }

    /// <summary>Ended by a zero, as raylib reads it.</summary>
    public byte[] Utf8 { get; }

    /// <summary>Cuts a text where its face changes, in typed order (no shaping, no right-to-left).</summary>
    public static List<(int Face, string Text)> Split(string text, Func<int, int> faceOf)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(faceOf);
        var runs = new List<(int, string)>();
        var current = new StringBuilder();
        int face = int.MinValue;
        foreach (Rune r in text.EnumerateRunes())
        {
            int f = faceOf(r.Value);
            if (f != face && current.Length > 0)
            {
                runs.Add((face, current.ToString()));
                current.Clear();
            }
            face = f;
            current.Append(r.ToString());
        }
        if (current.Length > 0)
            runs.Add((face, current.ToString()));
        return runs;
    }
}
