/*
 * Turns a tween's progress into the fraction of its change to apply. Evaluate picks a formula by
 * Ease and hands the longer ones to private helpers. The Out elastic, back and the In bounce
 * curves are mirrors of their counterparts, 1 - f(1 - t). The curves run from 0 to 1 up to float
 * rounding, which lets a tween land on its target by evaluating at 1.
 */
namespace Marivel.Engine.Tweening;

/// <summary>The classic easing curves: each maps progress 0..1 to 0..1 (overshooting for back and elastic).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Keeps the formulas in their domain: past 1, InCirc would take the root of a negative
        // number and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        // InOut curves mostly join two half-size copies at t = 0.5: InOutQuad gives 0.125 at 0.25
        // and 0.875 at 0.75. The Expo cases test the exact ends because 2^-10 is about 0.001, not
        // 0. An unlisted Ease acts as Linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - (MathF.Pow((-2 * t) + 2, 4) / 2),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - (MathF.Pow((-2 * t) + 2, 5) / 2),
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, (10 * t) - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t == 0 ? 0 : t == 1 ? 1 : t < 0.5f ? MathF.Pow(2, (20 * t) - 10) / 2 : (2 - MathF.Pow(2, (-20 * t) + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1 - MathF.Pow(t - 1, 2)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - MathF.Pow(2 * t, 2))) / 2
                : (MathF.Sqrt(1 - MathF.Pow((-2 * t) + 2, 2)) + 1) / 2,
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1 - InElastic(1 - t),
            Ease.InOutElastic => t < 0.5f ? InElastic(2 * t) / 2 : 1 - (InElastic(2 - (2 * t)) / 2),
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1 - InBack(1 - t, BackOvershoot),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
            _ => t,
        };
    }

    private static float InElastic(float t)
    {
        // At 0 the formula would leave about -0.0005, so the ends are returned as they are.
        if (t is 0 or 1)
            return t;
        const float c4 = 2 * MathF.PI / 3;
        return -MathF.Pow(2, (10 * t) - 10) * MathF.Sin(((t * 10) - 10.75f) * c4);
    }

    /// <summary>
    /// Negative until t = s / (s + 1), about 0.63 for BackOvershoot, with a dip of about -0.1.
    /// </summary>
    private static float InBack(float t, float s) => ((s + 1) * t * t * t) - (s * t * t);

    private static float InOutBack(float t)
    {
        // Each half is scaled by 1/2, so a larger s keeps the dip near 0.1.
        const float s = BackOvershoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * (((s + 1) * 2 * t) - s) / 2
            : ((MathF.Pow((2 * t) - 2, 2) * (((s + 1) * ((t * 2) - 2)) + s)) + 2) / 2;
    }

    private static float OutBounce(float t)
    {
        // n1 is d1 squared, so the first arc reaches exactly 1 at t = 1 / d1. Each later arc is
        // the same parabola, shifted to its own low point (0.75, 0.9375, 0.984375) and meeting its
        // neighbours at 1.
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1 / d1)
            return n1 * t * t;
        if (t < 2 / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }
        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
