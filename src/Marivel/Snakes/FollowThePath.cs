using System.Numerics;
using Marivel.Audio;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>
/// A token walking the board one waypoint at a time. A token standing on cell k waits
/// with <see cref="waypointIndex"/> = k + 1, the next waypoint it would walk to.
/// </summary>
public sealed class FollowThePath : Behaviour
{
    /// <summary>How close counts as standing on a waypoint.</summary>
    public const float ReachedWithin = 0.00001f;

    public required GameRun Run { get; init; }
    public required IReadOnlyList<Vector2> waypoints { get; init; }

    /// <summary>The picture, drawn aside when the other token shares the cell.</summary>
    public Element? Look { get; init; }

    /// <summary>Canvas pixels a second.</summary>
    public float moveSpeed { get; set; } = 1f;

    public int waypointIndex;
    public bool moveAllowed;
    public int checkPoint;
    public int currentValue = -1;

    protected override void OnEnable()
    {
        checkPoint = 0;
        Element.AnchoredPosition = waypoints[Math.Clamp(waypointIndex, 0, waypoints.Count - 1)];
    }

    protected override void Update()
    {
        if (!moveAllowed || waypointIndex > waypoints.Count - 1)
            return;
        Vector2 target = waypoints[waypointIndex];
        Vector2 at = MoveTowards(Element.AnchoredPosition, target, moveSpeed * Stage.Clock.DeltaTime);
        Element.AnchoredPosition = at;
        if (Vector2.Distance(at, target) > ReachedWithin)
            return;
        waypointIndex++;
        // The first waypoint reached after appearing is the one it already stood on.
        if (checkPoint != 0)
            AudioManager.PlayEffect(Run, AudioManager.TokenMoveClip);
        checkPoint++;
    }

    /// <summary>Draws the picture this many canvas pixels to the side of the token's place.</summary>
    public void SetAside(float pixels)
    {
        if (Look is null)
            return;
        float scale = Element.Scale.X == 0 ? 1 : Element.Scale.X;
        Look.AnchoredPosition = new Vector2(pixels / scale, 0);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 gap = to - from;
        float length = gap.Length();
        if (length <= maxStep || length == 0)
            return to;
        return from + (gap / length * maxStep);
    }
}
