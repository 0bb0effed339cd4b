using System.Numerics;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// The opponent's sticker. It stays in place, fully transparent, between stickers, so its
/// timer keeps running for the whole online match.
/// </summary>
public sealed class OtherGifScript : Behaviour
{
    private StickerFlight? flight;

    public required IRandomSource Random { get; init; }
    public required Vector2 StartingPosition { get; init; }
    public required Vector2 FinalPosition { get; init; }
    public required Animator animator { get; init; }

    /// <summary>Its own picture, whose transparency shows or hides it.</summary>
    public required Image image { get; init; }

    public Ease easeType { get; init; } = Ease.InOutSine;

    public IReadOnlyList<string> FirstImages { get; init; } = [.. Enumerable.Range(0, Stickers.Count).Select(Stickers.FirstPicture)];

    public bool IsPlayingGif => flight?.IsPlaying ?? false;

    /// <summary>The entry of the opponent's five stickers drawn last.</summary>
    public int randGifNum { get; private set; } = -1;

    /// <summary>Every sticker the opponent has sent this match, in order.</summary>
    public IReadOnlyList<int> Sent => sent;

    private readonly List<int> sent = [];

    private StickerFlight Flight => flight ??= new StickerFlight(Element, image, animator, disableImage);

    public void SendGif(int num)
    {
        if (!Stickers.IsSticker(num))
            return;
        Element.Alpha = 1f;
        sent.Add(num);
        Flight.Send(num, StartingPosition, FinalPosition, easeType, FirstImages);
    }

    public void disableImage() => Element.Alpha = 0f;

    /// <summary>Starts the opponent's stickers (online matches only).</summary>
    public void gifSener() => Element.Run(OtherGifTimer());

    /// <summary>Every 30–49 s, one chance in three of a sticker from the five free ones.</summary>
    public IEnumerator<Wait> OtherGifTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Range(30, 50));
            if (Random.Range(0, 3) == 1)
            {
                randGifNum = Random.Range(0, Stickers.OpponentStickers.Count);
                SendGif(Stickers.OpponentStickers[randGifNum]);
            }
        }
    }
}
