/*
 * Holds running tweens; Start also lists each on its target, so hiding the element can kill it.
 */
using Marivel.Engine.UI;

namespace Marivel.Engine.Tweening;

/// <summary>Advances every tween of a stage once a frame.</summary>
public sealed class TweenRunner(GameClock clock)
{
    private readonly List<Tween> playing = [];
    private readonly List<Tween> snapshot = [];

    public int Count => playing.Count;

    internal Tween Start(Element target, float duration, Ease ease, Func<Action<float>> begin)
    {
        var tween = new Tween(target, duration, ease, begin);
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            tween.Kill();
            return tween;
        }
        target.RememberTween(tween);
        playing.Add(tween);
        return tween;
    }

    public void Tick()
    {
        // A callback may start tweens during the loop, which would break enumerating playing
        // itself. Those first advance on the next Tick, and ones killed meanwhile ignore Advance.
        snapshot.Clear();
        snapshot.AddRange(playing);
        foreach (Tween t in snapshot)
            t.Advance(clock.DeltaTime, clock.UnscaledDeltaTime);
        playing.RemoveAll(t => !t.IsPlaying);
    }
}
