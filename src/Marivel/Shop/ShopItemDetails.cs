using System.Numerics;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Shop;

/// <summary>
/// One item tile of a shop category: its price, or "Apply" once owned, or "Applied" with
/// a tick when it is the one in use. It refreshes itself a moment after it shows.
/// </summary>
public sealed class ShopItemDetails : Behaviour
{
    public const float MaxRefreshDelay = 3f;
    public const string ApplyText = "Apply";
    public const string AppliedText = "Applied";

    public required GameRun Run { get; init; }

    public required IReadOnlyList<int> CoinsPrices { get; init; }

    /// <summary>The tile's ownership key.</summary>
    public required string Value { get; init; }

    /// <summary>The key of its category's applied index.</summary>
    public required string appliedvalue { get; init; }

    public required int index { get; init; }

    /// <summary>Configured as always owned.</summary>
    public bool unlocked { get; init; }

    public bool UnlockFromGem { get; init; }

    public int GemPrice { get; init; }

    public required Text PriceText { get; init; }

    /// <summary>The mark beside the price: the coin or gem it costs, or the tick of the item in use.</summary>
    public required Image PriceIcon { get; init; }

    public int appliedInt { get; private set; }

    public float floatrand { get; private set; }

    // A tile refreshes on its own time, so a panel full of them does not settle all at once.
    protected override void OnEnable()
    {
        floatrand = Run.Platform.Random.Range(0f, MaxRefreshDelay);
        Element.Run(Sequences.After(floatrand, Refresh));
    }

    public void Refresh()
    {
        PlayerData data = Run.Data;
        // The key's own default: untouched, the dice read as skin 1, so that tile carries the tick.
        appliedInt = data.GetInt(appliedvalue);
        PriceIcon.Element.SetActive(true);
        PriceIcon.Sprite = PicturePaths.Coin;
        PriceText.Value = Wallet.Grouped(CoinsPrices[index]);
        PriceText.Color = Palette.Gold;
        if (UnlockFromGem)
        {
            PriceText.Value = Wallet.Grouped(GemPrice);
            PriceIcon.Sprite = PicturePaths.Gem;
            PriceText.Color = Palette.Gem;
        }
        if (data.IsOwned(Value) || unlocked)
        {
            PriceIcon.Element.SetActive(false);
            PriceText.Value = ApplyText;
            PriceText.Color = Palette.Gold;
        }
        if (appliedInt == index)
        {
            PriceIcon.Element.SetActive(true);
            PriceIcon.Sprite = PicturePaths.Tick;
            PriceText.Value = AppliedText;
        }
        // Without its mark the label takes the middle of the pill.
        PriceText.Element.AnchoredPosition = new Vector2(PriceIcon.Element.ActiveSelf ? TextBesideIcon : 0, 0);
    }

    /// <summary>Where the price label sits while the mark shows beside it.</summary>
    public const float TextBesideIcon = 28f;
}
