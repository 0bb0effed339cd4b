namespace Marivel.Shop;

/// <summary>The coin price tables, forty entries each, indexed by item index.</summary>
public static class ShopPrices
{
    public const int Entries = 40;

    /// <summary>0, 50,000, then 25,000 × (n + 1) up to entry 38, and 900,000 for the last.</summary>
    public static IReadOnlyList<int> Standard { get; } = Array.AsReadOnly(Table(freeEntries: 1));

    /// <summary>Dice skins count from 1, so the first two entries are free; the rest as <see cref="Standard"/>.</summary>
    public static IReadOnlyList<int> Dice { get; } = Array.AsReadOnly(Table(freeEntries: 2));

    private static int[] Table(int freeEntries)
    {
        var prices = new int[Entries];
        for (int n = 1; n < Entries; n++)
            prices[n] = n == 1 ? 50_000 : 25_000 * (n + 1);
        // The last entry was always sold below the one before it.
        prices[Entries - 1] = 900_000;
        for (int n = 0; n < freeEntries; n++)
            prices[n] = 0;
        return prices;
    }
}
