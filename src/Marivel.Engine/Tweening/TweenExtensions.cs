/*
 * Builds tweens that write an element's properties. Each motion passes the stage's TweenRunner a
 * begin function, which the tween calls once, on its first advance or on Complete, and which
 * returns the function that applies eased progress. The property motions read their start value
 * inside begin, so a chained step picks up where the last one ended. Eased progress may leave
 * 0..1, and the interpolation is not clamped, so back and elastic curves overshoot the target.
 */
using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Engine.Tweening;

/// <summary>The motions an element can make over time.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Element element, Vector2 anchoredPosition, float duration, Ease ease = Ease.Linear) =>
        Runner(element).Start(element, duration, ease, () =>
        {
            Vector2 from = element.AnchoredPosition;
            return t => element.AnchoredPosition = Vector2.Lerp(from, anchoredPosition, t);
        });

    /// <summary>Walks the points in turn at an even speed; the easing applies to the whole walk.</summary>
    public static Tween MoveAlong(this Element element, IReadOnlyList<Vector2> points, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(points);
        // Copied now, since begin runs later and the caller may change its list meanwhile.
        Vector2[] path = [.. points];
        return Runner(element).Start(element, duration, ease, () =>
        {
            Vector2[] full = [element.AnchoredPosition, .. path];
            // Running distance from the start: for (0,0), (3,0), (3,4) it holds 0, 3, 7.
            float[] lengths = new float[full.Length];
            for (int i = 1; i < full.Length; i++)
                lengths[i] = lengths[i - 1] + Vector2.Distance(full[i - 1], full[i]);
            float total = lengths[^1];
            return t =>
            {
                // With no points, or all of them at the start position, there is no length to
                // divide by.
                if (full.Length == 1 || total <= 0)
                {
                    element.AnchoredPosition = full[^1];
                    return;
                }
                // Progress below 0 holds the start point; progress above 1 is handled further
                // down.
                float along = Math.Clamp(t, 0f, 1f) * total;
                int seg = 1;
                // Stops at the last segment at the latest. With lengths 0, 3, 7 and t = 0.5, along
                // is 3.5, so seg is 2 and u is 0.5 / 4 = 0.125.
                while (seg < full.Length - 1 && lengths[seg] < along)
                    seg++;
                float segLength = lengths[seg] - lengths[seg - 1];
                float u = segLength <= 0 ? 1 : (along - lengths[seg - 1]) / segLength;
                // An overshoot goes on in a straight line beyond the end of the segment: t = 1.1
                // over a total of 7 adds 0.7 units. The floor on segLength bounds the division.
                if (t > 1)
                    u = 1 + ((t - 1) * total / Math.Max(segLength, 1e-3f));
                element.AnchoredPosition = Vector2.Lerp(full[seg - 1], full[seg], u);
            };
        });
    }

    public static Tween RotateTo(this Element element, float degrees, float duration, Ease ease = Ease.Linear) =>
        Runner(element).Start(element, duration, ease, () =>
        {
            // Plain numbers with no wrapping: going from 350 to 10 turns back through 340 degrees.
            float from = element.Rotation;
            return t => element.Rotation = from + ((degrees - from) * t);
        });

    public static Tween ScaleTo(this Element element, Vector2 scale, float duration, Ease ease = Ease.Linear) =>
        Runner(element).Start(element, duration, ease, () =>
        {
            Vector2 from = element.Scale;
            return t => element.Scale = Vector2.Lerp(from, scale, t);
        });

    public static Tween ScaleTo(this Element element, float scale, float duration, Ease ease = Ease.Linear) =>
        element.ScaleTo(new Vector2(scale), duration, ease);

    public static Tween FadeTo(this Element element, float alpha, float duration, Ease ease = Ease.Linear) =>
        Runner(element).Start(element, duration, ease, () =>
        {
            float from = element.Alpha;
            return t => element.Alpha = from + ((alpha - from) * t);
        });

    /// <summary>Drives any value of the element from one number to another.</summary>
    public static Tween TweenValue(this Element element, float from, float to, float duration, Action<float> setter, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(setter);
        // Here from is fixed by the caller, so begin reads nothing from the element.
        return Runner(element).Start(element, duration, ease, () => t => setter(from + ((to - from) * t)));
    }

    /// <summary>A pause in a chain.</summary>
    public static Tween Delay(this Element element, float seconds) =>
        Runner(element).Start(element, seconds, Ease.Linear, () => _ => { });

    /// <summary>
    /// Throws for an element off stage, when the motion is requested rather than when it begins.
    /// </summary>
    private static TweenRunner Runner(Element element) =>
        (element.Stage ?? throw new InvalidOperationException($"Element '{element.Name}' is not on a stage.")).Tweens;
}
