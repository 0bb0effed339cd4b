using System.Numerics;
using Marivel.Engine.Tweening;

namespace Marivel.Engine.UI;

/// <summary>
/// A vertical list that scrolls freely: its content hangs from the top of the element, is
/// dragged up and down (or turned by the mouse wheel) and stops at either end. Entries are
/// children of the content anchored at its top.
/// </summary>
public sealed class ScrollList : Component
{
    private float dragStartOffset;

    public required Element Content { get; init; }

    /// <summary>The height of everything in the content; the list scrolls over what passes its own height.</summary>
    public float ContentHeight { get; set; }

    /// <summary>The room kept above an entry brought to the top, as the list keeps above its first row.</summary>
    public float EntryMargin { get; set; }

    /// <summary>How far one notch of the wheel moves the list.</summary>
    public float WheelStep { get; set; } = 160f;

    /// <summary>How far the content is scrolled from its top.</summary>
    public float Offset => Content.AnchoredPosition.Y;

    public float MaxOffset => Math.Max(0f, ContentHeight - ViewHeight);

    private float ViewHeight => Element.RectSize.Y > 0 ? Element.RectSize.Y : Element.Size.Y;

    /// <summary>Puts the list at an offset at once.</summary>
    public void SetOffset(float offset)
    {
        Content.KillTweens();
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Clamp(offset));
    }

    /// <summary>Glides to an offset over the given seconds (at once when 0 or off the stage).</summary>
    public void ScrollTo(float offset, float seconds)
    {
        var end = new Vector2(Content.AnchoredPosition.X, Clamp(offset));
        Content.KillTweens();
        if (seconds <= 0 || Content.Stage is null)
            Content.AnchoredPosition = end;
        else
            Content.MoveTo(end, seconds, Ease.OutCubic);
    }

    /// <summary>Glides until the entry's top edge is <see cref="EntryMargin"/> below the top of the list (or as near as the ends allow).</summary>
    public void ScrollTo(Element entry, float seconds) => ScrollTo(OffsetOf(entry), seconds);

    /// <summary>The offset that brings an entry of the content to the top.</summary>
    public float OffsetOf(Element entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Parent != Content)
            throw new ArgumentException($"'{entry.Name}' is not an entry of this list.", nameof(entry));
        float top = entry.AnchoredPosition.Y + ((1f - entry.Pivot.Y) * entry.Size.Y);
        return -top - EntryMargin;
    }

    public void Wheel(float notches) => ScrollTo(Offset - (notches * WheelStep), 0f);

    internal void BeginDrag()
    {
        Content.KillTweens();
        dragStartOffset = Offset;
    }

    /// <summary>A drag down the screen (a positive distance) pulls the list back towards its top.</summary>
    internal void Drag(float deltaY) => SetOffset(dragStartOffset - deltaY);

    private float Clamp(float offset) => Math.Clamp(offset, 0f, MaxOffset);
}
