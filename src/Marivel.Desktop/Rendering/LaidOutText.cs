namespace Marivel.Desktop.Rendering;

/// <summary>A text broken into lines at the size it was fitted to.</summary>
public sealed record LaidOutText(IReadOnlyList<LaidOutLine> Lines, float Size)
{
    public float LineHeight => Size * TextLayout.LineSpacing;

    /// <summary>From the top of the first line to the foot of the last.</summary>
    public float BlockHeight => (Lines.Count * LineHeight) - (LineHeight - Size);
}
