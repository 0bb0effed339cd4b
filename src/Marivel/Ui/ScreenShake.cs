using System.Numerics;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Ui;

/// <summary>Shakes an element about its place for a while, then puts it back exactly.</summary>
public static class ScreenShake
{
    /// <param name="speed">Direction changes per second.</param>
    /// <param name="size">Largest offset, in tenths of a percent of the canvas width.</param>
    public static SequenceHandle Shake(Element target, IRandomSource random, float seconds, float speed, float size)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(random);
        return target.Run(Run(target, random, seconds, speed, size * ReferenceCanvas.Width / 1000f));
    }

    private static IEnumerator<Wait> Run(Element target, IRandomSource random, float seconds, float speed, float reach)
    {
        Vector2 home = target.AnchoredPosition;
        Engine.Stage stage = target.Stage!;
        double end = stage.Clock.Time + seconds;
        double nextTurn = 0;
        Vector2 offset = Vector2.Zero;
        try
        {
            while (stage.Clock.Time < end)
            {
                if (stage.Clock.Time >= nextTurn)
                {
                    offset = new Vector2(random.Range(-reach, reach), random.Range(-reach, reach));
                    nextTurn = stage.Clock.Time + (1f / Math.Max(speed, 1f));
                }
                target.AnchoredPosition = home + offset;
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            target.AnchoredPosition = home;
        }
    }
}
