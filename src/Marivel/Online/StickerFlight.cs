using System.Numerics;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// One sticker's trip, the same for both sides: it flies as its first picture, lands,
/// plays its state for three seconds and then ends in the way its side ends it.
/// </summary>
internal sealed class StickerFlight(Element sticker, Image picture, Animator animator, Action end)
{
    public const float FlightSeconds = 1.5f;
    public const float PlaySeconds = 3f;

    private SequenceHandle? ending;

    /// <summary>Set on landing, cleared when the play ends: a flight does not count.</summary>
    public bool IsPlaying { get; private set; }

    public void Send(int num, Vector2 from, Vector2 to, Ease ease, IReadOnlyList<string> firstImages)
    {
        sticker.KillTweens();
        ending?.Stop();
        animator.Play(Stickers.Idle);
        picture.Sprite = firstImages[num];
        sticker.AnchoredPosition = from;
        sticker.MoveTo(to, FlightSeconds, ease).OnComplete(() =>
        {
            animator.Play(Stickers.AnimationStates[num]);
            IsPlaying = true;
            ending = sticker.Run(Sequences.After(PlaySeconds, Finish));
        });
    }

    public void Finish()
    {
        IsPlaying = false;
        animator.Play(Stickers.Idle);
        end();
    }
}
