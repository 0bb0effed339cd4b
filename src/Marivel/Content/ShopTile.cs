namespace Marivel.Content;

/// <summary>One tile of a shop category: its item, its gem price (0 when it sells for coins) and whether it is always owned.</summary>
public sealed record ShopTile(int Index, int GemPrice, bool Unlocked)
{
    public bool UnlockFromGem => GemPrice > 0;
}
