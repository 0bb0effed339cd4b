using System.Numerics;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Core;

/// <summary>
/// Flying coins towards one target. The pool of coins is filled when the screen is
/// created, from a sequence on the screen's root, so an instance that sits on a hidden
/// panel still has its coins when that panel opens.
/// </summary>
public sealed class CoinAnimation
{
    public const int PoolSize = 20;
    public const float FillInterval = 0.1f;
    public const float MinSeconds = 0.7f;
    public const float MaxSeconds = 1.8f;

    /// <summary>Canvas pixels per scene unit, for the ±0.2 unit start spread.</summary>
    public const float UnitPixels = 100f;

    public const string CoinSprite = PicturePaths.Coin;

    private readonly Queue<Element> pool = new();
    private readonly List<(Element Coin, Tween Flight)> flying = [];
    private readonly IRandomSource random;

    public CoinAnimation(Element holder, Element screenRoot, IRandomSource random)
    {
        Holder = holder ?? throw new ArgumentNullException(nameof(holder));
        ArgumentNullException.ThrowIfNull(screenRoot);
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        screenRoot.Run(FillPool());
    }

    /// <summary>The element the coins live under; points are in its space.</summary>
    public Element Holder { get; }

    public Vector2 StartPoint { get; set; }
    public Vector2 TargetPoint { get; set; }
    public Ease Ease { get; set; } = Ease.InOutQuad;
    public Vector2 CoinSize { get; set; } = new(72, 72);

    public int Available => pool.Count;

    public void AnimateCoin()
    {
        Reclaim();
        if (!pool.TryDequeue(out Element? coin))
            return;
        float offset = random.Range(-0.2f, 0.2f) * UnitPixels;
        float seconds = random.Range(MinSeconds, MaxSeconds);
        coin.AnchoredPosition = StartPoint + new Vector2(offset, 0);
        coin.SetActive(true);
        coin.SetAsLastSibling();
        Tween flight = coin.MoveTo(TargetPoint, seconds, Ease);
        flying.Add((coin, flight));
        flight.OnComplete(() =>
        {
            coin.SetActive(false);
            flying.RemoveAll(f => f.Coin == coin);
            pool.Enqueue(coin);
        });
    }

    private IEnumerator<Wait> FillPool()
    {
        for (int i = 0; i < PoolSize; i++)
        {
            var coin = new Element("Coin") { Size = CoinSize };
            coin.Add(new Image { Sprite = CoinSprite, RaycastTarget = false });
            Holder.Add(coin);
            coin.SetActive(false);
            pool.Enqueue(coin);
            yield return Wait.Seconds(FillInterval);
        }
    }

    // A coin whose flight was cut short (its panel was hidden) goes back to the pool.
    private void Reclaim()
    {
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            var (coin, flight) = flying[i];
            if (flight.IsPlaying)
                continue;
            flying.RemoveAt(i);
            if (!flight.IsComplete && !coin.IsDestroyed)
            {
                coin.SetActive(false);
                pool.Enqueue(coin);
            }
        }
    }
}
