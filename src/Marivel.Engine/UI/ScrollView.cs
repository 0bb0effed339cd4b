using System.Numerics;
using Marivel.Engine.Tweening;

namespace Marivel.Engine.UI;

/// <summary>
/// A horizontal carousel: its content holds one page per child, side by side, and a
/// drag snaps to the nearest page (or the next one when flicked).
/// </summary>
public sealed class ScrollView : Component
{
    private int currentPage;
    private Vector2 dragStartContent;

    public required Element Content { get; init; }
    public required float PageWidth { get; set; }
    public float SnapSeconds { get; set; } = 0.25f;

    /// <summary>A drag farther than this share of a page turns it.</summary>
    public float TurnThreshold { get; set; } = 0.2f;

    public int PageCount => Content.Children.Count;
    public int CurrentPage => currentPage;

    public event Action<int>? PageChanged;

    /// <summary>Shows the page at once, without motion (the carousel's starting page).</summary>
    public void SetStartPage(int page)
    {
        Content.KillTweens();
        currentPage = Clamp(page);
        Content.AnchoredPosition = new Vector2(-currentPage * PageWidth, Content.AnchoredPosition.Y);
    }

    public void SnapTo(int page)
    {
        int target = Clamp(page);
        bool changed = target != currentPage;
        currentPage = target;
        Content.KillTweens();
        var end = new Vector2(-target * PageWidth, Content.AnchoredPosition.Y);
        if (Content.Stage is null)
            Content.AnchoredPosition = end;
        else
            Content.MoveTo(end, SnapSeconds, Ease.OutCubic);
        if (changed)
            PageChanged?.Invoke(target);
    }

    public void Next() => SnapTo(currentPage + 1);
    public void Previous() => SnapTo(currentPage - 1);

    internal void BeginDrag()
    {
        Content.KillTweens();
        dragStartContent = Content.AnchoredPosition;
    }

    internal void Drag(float deltaX) =>
        Content.AnchoredPosition = dragStartContent + new Vector2(deltaX, 0);

    internal void EndDrag(float deltaX)
    {
        int page = currentPage;
        if (deltaX < -PageWidth * TurnThreshold)
            page++;
        else if (deltaX > PageWidth * TurnThreshold)
            page--;
        SnapTo(page);
    }

    private int Clamp(int page) => PageCount == 0 ? 0 : Math.Clamp(page, 0, PageCount - 1);
}
