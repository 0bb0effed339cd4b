using System.Globalization;
using Marivel.Engine.UI;

namespace Marivel.Core;

/// <summary>
/// The balances (coins, lifetime coins, gems, golden dice, piggy bank) and the one
/// abbreviated number format every balance text uses.
/// </summary>
public static class Wallet
{
    public const int FirstRunGems = 20;
    public const int FirstRunCoins = 5_000;

    /// <summary>0 for values of 0 or less, else the count of decimal digits.</summary>
    public static int GetNumberOfDigits(int value)
    {
        if (value <= 0)
            return 0;
        int digits = 0;
        for (int v = value; v > 0; v /= 10)
            digits++;
        return digits;
    }

    /// <summary>Groups of three digits as K, M or B with one decimal: 1,500 is "1.5K", 999,999 is "1000.0K".</summary>
    public static string GetAbreviation(int value)
    {
        int digits = GetNumberOfDigits(value);
        int exponent = digits % 3 != 0 ? digits - (digits % 3) : digits - 3;
        if (exponent < 0)
            exponent = 0;
        float scale = MathF.Pow(10f, exponent);
        float shown = value / scale;
        string suffix = exponent switch
        {
            3 => "K",
            6 => "M",
            9 => "B",
            _ => "",
        };
        return shown.ToString("F1", CultureInfo.CurrentCulture) + suffix;
    }

    /// <summary>Prices and needed amounts: thousands separators, no decimals.</summary>
    public static string Grouped(int value) => value.ToString("n0", CultureInfo.CurrentCulture);

    /// <summary>
    /// The starting balances, once per installation, in their fixed order. True when
    /// granted now.
    /// </summary>
    public static bool GrantFirstRun(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.GetInt(Keys.FirstTime) != 0)
            return false;
        data.SetInt(Keys.Gems, FirstRunGems);
        data.SetInt(Keys.Coins, FirstRunCoins);
        data.SetInt(Keys.TotalCoins, FirstRunCoins);
        data.SetInt(Keys.FirstTime, 1);
        data.SetInt(Keys.SpinnerTurns, 1);
        return true;
    }

    /// <summary>A prize: coins to spend, and an amount towards the lifetime total.</summary>
    public static void CreditPrize(PlayerData data, int coins, int towardsTotal)
    {
        ArgumentNullException.ThrowIfNull(data);
        Add(data, Keys.Coins, coins);
        Add(data, Keys.TotalCoins, towardsTotal);
    }

    /// <summary>A plain credit of one balance (coins, gems, golden dice, piggy bank).</summary>
    public static void Credit(PlayerData data, string balanceKey, int amount) => Add(data, balanceKey, amount);

    /// <summary>
    /// Takes an amount off a balance. Callers check <see cref="CanAfford"/> first where the
    /// rules ask for it; a debit made without a check may leave the balance negative.
    /// </summary>
    public static void Debit(PlayerData data, string balanceKey, int amount) => Add(data, balanceKey, -(long)amount);

    public static bool CanAfford(PlayerData data, string balanceKey, int amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.GetInt(balanceKey) >= amount;
    }

    /// <summary>
    /// The refresh of the balance texts: coins clamped to 0 or above, then the coin texts
    /// and the gem texts set to the abbreviation. Absent texts are skipped.
    /// </summary>
    public static void RefreshBalances(PlayerData data, IEnumerable<Text?> coinTexts, IEnumerable<Text?> gemTexts)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(coinTexts);
        ArgumentNullException.ThrowIfNull(gemTexts);
        ClampCoins(data);
        string coins = GetAbreviation(data.GetInt(Keys.Coins));
        foreach (Text? t in coinTexts)
        {
            if (t is not null)
                t.Value = coins;
        }
        string gems = GetAbreviation(data.GetInt(Keys.Gems));
        foreach (Text? t in gemTexts)
        {
            if (t is not null)
                t.Value = gems;
        }
    }

    public static void ClampCoins(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.GetInt(Keys.Coins) <= 0)
            data.SetInt(Keys.Coins, 0);
    }

    // Balances are 32-bit; a credit that would pass the limit stops at it instead of
    // wrapping negative (which the next refresh would turn into 0).
    private static void Add(PlayerData data, string key, long amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        long next = data.GetInt(key) + amount;
        data.SetInt(key, (int)Math.Clamp(next, int.MinValue, int.MaxValue));
    }
}
