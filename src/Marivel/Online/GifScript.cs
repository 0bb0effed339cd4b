using System.Numerics;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>The player's sticker: one per match screen, hidden unless a sticker is on its way or playing.</summary>
public sealed class GifScript : Behaviour
{
    private StickerFlight? flight;

    public required Vector2 StartingPosition { get; init; }
    public required Vector2 FinalPosition { get; init; }
    public required Animator animator { get; init; }
    public required Image Picture { get; init; }
    public Ease easeType { get; init; } = Ease.InOutSine;

    /// <summary>The first picture of each sticker, by number.</summary>
    public IReadOnlyList<string> FirstImages { get; init; } = [.. Enumerable.Range(0, Stickers.Count).Select(Stickers.FirstPicture)];

    /// <summary>True while a landed sticker plays (not while it flies).</summary>
    public bool IsPlayingGif => flight?.IsPlaying ?? false;

    private StickerFlight Flight => flight ??= new StickerFlight(Element, Picture, animator, disableImage);

    /// <summary>Flies sticker <paramref name="num"/> across the board; numbers outside 0–13 do nothing.</summary>
    public void SendGif(int num)
    {
        if (!Stickers.IsSticker(num))
            return;
        Element.SetActive(true);
        Flight.Send(num, StartingPosition, FinalPosition, easeType, FirstImages);
    }

    /// <summary>Ends the sticker: it goes from the screen.</summary>
    public void disableImage() => Element.SetActive(false);
}
