/*
 * Tells readers of the player data what kind of value a key holds, which default stands in for it
 * and how long its text may be. Find looks among the fixed keys first and then tries the key
 * families, whose members differ only in a number; DefaultInt and DefaultText build on Find and
 * supply a fallback for keys it doesn't know. Static initialisers run from top to bottom, so
 * FixedKeys has to stay above ShortestTextLimit, which is computed from it. That limit comes out
 * as 20, the smaller of 20 and 1024, since keys with a limit of 0 are left out.
 */
namespace Marivel.Core;

/// <summary>
/// The one list of every key with its kind and default. Readers take their defaults
/// from here, so an absent key means the same thing on every screen.
/// </summary>
public static class KeyTable
{
    /// <summary>The name field's limit, which a stored name is held to as well.</summary>
    public const int PlayerNameLength = 20;

    /// <summary>The progress record's limit: seven 32-bit numbers and their commas fit easily.</summary>
    public const int ProgressRecordLength = 1024;

    /// <summary>
    /// Names have to differ: a repeated one makes ToDictionary throw while the class is being
    /// initialised, and then no member of it can be used. The comparison is ordinal, so case
    /// counts. An integer entry without DefaultInt starts at 0, so a key whose absence means
    /// something else has to say so, as DiceNum does with 1 and AppliedAvatar with -1.
    /// </summary>
    private static readonly Dictionary<string, KeyInfo> FixedKeys = new KeyInfo[]
    {
        new(Keys.ActivePlayer, KeyKind.Integer),
        new(Keys.AppliedAvatar, KeyKind.Integer, DefaultInt: -1),
        new(Keys.BadgeNum, KeyKind.Integer),
        new(Keys.badgeOther, KeyKind.Integer),
        new(Keys.BetAmount, KeyKind.Integer),
        new(Keys.BgNum, KeyKind.Integer),
        new(Keys.BoardNum, KeyKind.Integer),
        new(Keys.ColourMarks, KeyKind.Flag),
        new(Keys.Coins, KeyKind.Integer),
        new(Keys.Computer, KeyKind.Integer),
        new(Keys.CurrentDay, KeyKind.Integer),
        new(Keys.DiceNum, KeyKind.Integer, DefaultInt: 1),
        new(Keys.FirstTime, KeyKind.Integer),
        new(Keys.FirstTimeReward, KeyKind.Integer),
        new(Keys.FromServer, KeyKind.Text, MaxLength: ProgressRecordLength),
        new(Keys.Gameon, KeyKind.Integer),
        new(Keys.GamesPlayed, KeyKind.Integer),
        new(Keys.GamesWon, KeyKind.Integer),
        new(Keys.Gems, KeyKind.Integer),
        new(Keys.GoldenDice, KeyKind.Integer),
        new(Keys.GoldenLastRewardTime, KeyKind.DateTime),
        new(Keys.LastRewardTime, KeyKind.DateTime),
        new(Keys.LuckyDiceValue, KeyKind.Integer),
        new(Keys.NotificationNumber, KeyKind.Integer),
        new(Keys.OfflinePinSelection, KeyKind.Integer),
        new(Keys.OnlineBotProfileNumber, KeyKind.Integer),
        new(Keys.OnlinePlayerNum, KeyKind.Integer),
        new(Keys.OnlineWin, KeyKind.Integer),
        new(Keys.OtherPlayerRank, KeyKind.Integer),
        new(Keys.Othercurrentmoneyrand, KeyKind.Integer),
        new(Keys.Othergameswonrand, KeyKind.Integer),
        new(Keys.Othertotalgamesrand, KeyKind.Integer),
        new(Keys.Othertotalmoneyrand, KeyKind.Integer),
        new(Keys.Otherwinrationrand, KeyKind.Integer),
        new(Keys.PawnNum, KeyKind.Integer),
        new(Keys.PiggyBank, KeyKind.Integer),
        new(Keys.Playerdicenum, KeyKind.Integer),
        new(Keys.PlayerMusic, KeyKind.Flag, DefaultInt: 1),
        new(Keys.PlayerName, KeyKind.Text, MaxLength: PlayerNameLength),
        new(Keys.PlayerNotification, KeyKind.Flag, DefaultInt: 1),
        new(Keys.PlayerOneName, KeyKind.Text),
        new(Keys.PlayerSound, KeyKind.Flag, DefaultInt: 1),
        new(Keys.PlayerTwoName, KeyKind.Text),
        new(Keys.PlayerVibration, KeyKind.Flag, DefaultInt: 1),
        new(Keys.Rank, KeyKind.Integer, DefaultInt: 1),
        new(Keys.Reviewdone, KeyKind.Flag),
        new(Keys.rewardClaimed, KeyKind.Flag),
        new(Keys.SnakeCoinValue, KeyKind.Integer),
        new(Keys.SpinnerTurns, KeyKind.Integer, DefaultInt: 1),
        new(Keys.TotalBetMoneySAndL, KeyKind.Integer),
        new(Keys.TotalCoins, KeyKind.Integer),
        new(Keys.TournamentAmount, KeyKind.Integer),
        new(Keys.UndoButton, KeyKind.Flag, DefaultInt: 1),
        new(Keys.WelcomeScreenShowed, KeyKind.Flag),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>Key families: a prefix, a decimal index without leading zeros, a suffix.</summary>
    private static readonly (string Prefix, string Suffix, KeyKind Kind)[] Families =
    [
        ("BgBuought", "", KeyKind.OwnershipMarker),
        ("BoardBuought", "", KeyKind.OwnershipMarker),
        ("PawnBuought", "", KeyKind.OwnershipMarker),
        ("BadgeBuought", "", KeyKind.OwnershipMarker),
        ("DiceBuought", "", KeyKind.OwnershipMarker),
        ("GifNum", "Unlocked", KeyKind.Flag),
        ("GifNum", "WatchVideo", KeyKind.Integer),
    ];

    /// <summary>
    /// Family members are not listed here, because Find makes their entries on demand; code that
    /// goes through this collection won't meet them.
    /// </summary>
    public static IReadOnlyCollection<KeyInfo> Fixed => FixedKeys.Values;

    /// <summary>The smallest text limit of any key: a text no longer than this needs no look-up.</summary>
    public static int ShortestTextLimit { get; } = FixedKeys.Values.Where(k => k.MaxLength > 0).Min(k => k.MaxLength);

    /// <summary>The entry of a fixed key or a family member, or null for an unknown key.</summary>
    public static KeyInfo? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (FixedKeys.TryGetValue(key, out KeyInfo? info))
            return info;
        foreach (var (prefix, suffix, kind) in Families)
        {
            // The key must be longer than prefix and suffix together, which leaves at least one
            // character for the index and keeps the two from overlapping. "GifNumUnlocked" has 14
            // characters, exactly 6 + 8, so it is skipped.
            if (key.Length <= prefix.Length + suffix.Length || !key.StartsWith(prefix, StringComparison.Ordinal) || !key.EndsWith(suffix, StringComparison.Ordinal))
                continue;
            // For "GifNum7Unlocked" the slice starts at 6 and is 15 - 6 - 8 = 1 long, which gives
            // "7".
            ReadOnlySpan<char> index = key.AsSpan(prefix.Length, key.Length - prefix.Length - suffix.Length);
            // A failed match moves on to the next family instead of returning, since families can
            // share a prefix: "GifNum7WatchVideo" misses the "Unlocked" row and is found by the
            // one after it. The new entry carries the full key as its name, a default of 0 and no
            // length limit.
            if (IsPlainIndex(index))
                return new KeyInfo(key, kind);
        }
        return null;
    }

    /// <summary>
    /// An unknown key gives 0, just like a known key whose default is 0; a caller that has to tell
    /// them apart needs Find.
    /// </summary>
    public static int DefaultInt(string key) => Find(key)?.DefaultInt ?? 0;

    public static string DefaultText(string key) => Find(key)?.DefaultText ?? "";

    private static bool IsPlainIndex(ReadOnlySpan<char> s)
    {
        // "0" passes but "07" doesn't, so a number has one spelling and an item can't be stored
        // under two keys. Only the length is limited here; the value itself is not parsed.
        if (s.IsEmpty || s.Length > 10 || (s.Length > 1 && s[0] == '0'))
            return false;
        foreach (char c in s)
        {
            // Comparing with '0' and '9' refuses signs, spaces and the digits of other scripts,
            // which char.IsDigit would accept.
            if (c is < '0' or > '9')
                return false;
        }
        return true;
    }
}
