using System.Globalization;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>One sticker of the match's sticker panel: sends it when it is unlocked and the last one has finished.</summary>
public sealed class GifButton : Behaviour
{
    public const string WaitForGif = "Wait for Gif to Finish";
    public const string UnlockFromShop = "Unlock This Gif From Shop!";

    public required GameRun Run { get; init; }
    public required int GifNum { get; init; }
    public required GifScript gifScript { get; init; }

    /// <summary>The panel that closes once a sticker is sent.</summary>
    public required Element EmogiChatPanel { get; init; }

    /// <summary>The videos that unlock it in the shop, shown on the button.</summary>
    public required int price { get; init; }

    public required Text PriceText { get; init; }
    public required Element LockOverlay { get; init; }

    public bool Unlocked => Run.Data.GetInt(Keys.GifNumUnlocked(GifNum)) == 1;

    // The panel is shown afresh each time, and the shop may have unlocked one meanwhile.
    protected override void OnEnable() => Draw();

    public void Draw()
    {
        PriceText.Value = price.ToString(CultureInfo.InvariantCulture);
        LockOverlay.SetActive(!Unlocked);
    }

    public void GifButtonPressed()
    {
        if (gifScript.IsPlayingGif)
        {
            Run.Stage.Toasts.ShowLong(WaitForGif);
            return;
        }
        if (!Unlocked)
        {
            Run.Stage.Toasts.ShowLong(UnlockFromShop);
            return;
        }
        EmogiChatPanel.SetActive(false);
        gifScript.SendGif(GifNum);
    }
}
