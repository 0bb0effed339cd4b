using Marivel.Engine.UI;

namespace Marivel.Engine.Tweening;

/// <summary>
/// One timed change of an element (a move, turn, scale or fade). It reads its starting
/// value when it begins, so a chained step starts from where the previous one ended.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> begin;
    private readonly List<object> chain = [];
    private Action<float>? apply;
    private Action? onComplete;
    private float elapsed;

    internal Tween(Element target, float duration, Ease ease, Func<Action<float>> begin)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        this.begin = begin;
    }

    public Element Target { get; }
    public float Duration { get; }
    public Ease Ease { get; }

    /// <summary>Runs on real time instead of game time.</summary>
    public bool Unscaled { get; private set; }

    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }

    public Tween SetUnscaled()
    {
        Unscaled = true;
        return this;
    }

    /// <summary>Runs when the whole chain started from this tween has finished.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (chain.Count == 0)
            onComplete += callback;
        else
            chain.Add(callback);
        return this;
    }

    /// <summary>Starts the next step once this one (and steps chained before it) ends.</summary>
    public Tween Then(Func<Element, Tween?> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        chain.Add(next);
        return this;
    }

    /// <summary>Stops without finishing: no completion callback, no chained step.</summary>
    public void Kill()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        chain.Clear();
        Target.ForgetTween(this);
    }

    /// <summary>Jumps to the end, as if the time had run out.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;
        apply ??= begin();
        elapsed = Duration;
        Finish();
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsPlaying)
            return;
        apply ??= begin();
        elapsed += Unscaled ? unscaledDelta : scaledDelta;
        // A hair of slack, so a tween of n frames ends on frame n despite float sums.
        if (Duration <= 0 || elapsed >= Duration - 1e-5f)
        {
            Finish();
            return;
        }
        apply(Easing.Evaluate(Ease, elapsed / Duration));
    }

    private void Finish()
    {
        apply!(Easing.Evaluate(Ease, 1f));
        IsPlaying = false;
        IsComplete = true;
        Target.ForgetTween(this);
        onComplete?.Invoke();
        for (int i = 0; i < chain.Count; i++)
        {
            switch (chain[i])
            {
                case Action callback:
                    callback();
                    break;
                case Func<Element, Tween?> factory:
                    if (Target.IsDestroyed || !Target.ActiveInHierarchy)
                        return;
                    Tween? next = factory(Target);
                    if (next is null)
                        continue;
                    next.chain.AddRange(chain.Skip(i + 1));
                    return;
            }
        }
    }
}
