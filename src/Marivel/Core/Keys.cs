/*
 * Names the entries that PlayerData reads and writes, as constants for single values and as
 * methods for numbered items, which build their text through one shared helper. The text, not the
 * C# name, is what reaches the store, so changing it leaves a value saved under the old text
 * unread. PlayerData passes the same text to KeyTable for a default or a length limit, so both
 * must agree on the spelling, odd capitals included.
 */
using System.Globalization;

namespace Marivel.Core;

/// <summary>Every key of the player data store, written once.</summary>
public static class Keys
{
    public const string ActivePlayer = "ActivePlayer";
    public const string AppliedAvatar = "AppliedAvatar";
    public const string BadgeNum = "BadgeNum";
    public const string badgeOther = "badgeOther";
    public const string BetAmount = "BetAmount";
    public const string BgNum = "BgNum";
    public const string BoardNum = "BoardNum";
    /// <summary>
    /// The balance that can be spent: Wallet.ClampCoins raises a negative value to 0 before the
    /// balance texts are refreshed.
    /// </summary>
    public const string Coins = "Coins";

    /// <summary>1 while each pawn colour also wears its shape (for players who cannot tell the colours apart).</summary>
    public const string ColourMarks = "ColourMarks";
    public const string Computer = "Computer";
    public const string CurrentDay = "CurrentDay";
    public const string DiceNum = "DiceNum";
    /// <summary>
    /// Wallet.GrantFirstRun grants only while this reads 0, then writes 1. Putting it back to 0
    /// would overwrite the coins, lifetime coins and gems with the starting amounts.
    /// </summary>
    public const string FirstTime = "FirstTime";
    public const string FirstTimeReward = "FirstTimeReward";
    public const string FromServer = "FromServer";
    public const string Gameon = "Gameon";
    public const string GamesPlayed = "GamesPlayed";
    public const string GamesWon = "GamesWon";
    public const string Gems = "Gems";
    public const string GoldenDice = "GoldenDice";
    public const string GoldenLastRewardTime = "GoldenLastRewardTime";
    public const string LastRewardTime = "LastRewardTime";
    public const string LuckyDiceValue = "LuckyDiceValue";
    public const string NotificationNumber = "NotificationNumber";
    public const string OfflinePinSelection = "OfflinePinSelection";
    public const string OnlineBotProfileNumber = "OnlineBotProfileNumber";
    public const string OnlinePlayerNum = "OnlinePlayerNum";
    public const string OnlineWin = "OnlineWin";
    public const string OtherPlayerRank = "OtherPlayerRank";
    public const string Othercurrentmoneyrand = "Othercurrentmoneyrand";
    public const string Othergameswonrand = "Othergameswonrand";
    public const string Othertotalgamesrand = "Othertotalgamesrand";
    public const string Othertotalmoneyrand = "Othertotalmoneyrand";
    public const string Otherwinrationrand = "Otherwinrationrand";
    public const string PawnNum = "PawnNum";
    public const string PiggyBank = "PiggyBank";
    public const string Playerdicenum = "Playerdicenum";
    public const string PlayerMusic = "PlayerMusic";
    public const string PlayerName = "PlayerName";
    public const string PlayerNotification = "PlayerNotification";
    public const string PlayerOneName = "PlayerOneName";
    public const string PlayerSound = "PlayerSound";
    public const string PlayerTwoName = "PlayerTwoName";
    public const string PlayerVibration = "PlayerVibration";
    public const string Rank = "Rank";
    public const string Reviewdone = "Reviewdone";
    public const string rewardClaimed = "rewardClaimed";
    public const string SnakeCoinValue = "SnakeCoinValue";
    public const string SpinnerTurns = "SpinnerTurns";
    public const string TotalBetMoneySAndL = "TotalBetMoneySAndL";
    /// <summary>
    /// Kept apart from Coins: a prize adds its own amount here, and a debit of Coins leaves this
    /// figure alone.
    /// </summary>
    public const string TotalCoins = "TotalCoins";
    public const string TournamentAmount = "TournamentAmount";
    public const string UndoButton = "UndoButton";
    public const string WelcomeScreenShowed = "WelcomeScreenShowed";

    /// <summary>
    /// For 3 this gives "BgBuought3". PlayerData.MarkOwned stores that same text as the value and
    /// IsOwned compares the two, so a changed prefix would lose earlier purchases.
    /// </summary>
    public static string BgBuought(int n) => Indexed("BgBuought", n);
    public static string BoardBuought(int n) => Indexed("BoardBuought", n);
    public static string PawnBuought(int n) => Indexed("PawnBuought", n);
    public static string BadgeBuought(int n) => Indexed("BadgeBuought", n);
    public static string DiceBuought(int n) => Indexed("DiceBuought", n);
    /// <summary>
    /// The number sits in the middle: 4 gives "GifNum4Unlocked", beside "GifNum4WatchVideo" for the
    /// same number.
    /// </summary>
    public static string GifNumUnlocked(int n) => Indexed("GifNum", n) + "Unlocked";
    public static string GifNumWatchVideo(int n) => Indexed("GifNum", n) + "WatchVideo";

    /// <summary>
    /// The invariant culture keeps a key the same on every device, even the sign of a negative
    /// number. No range is checked and no zeros are padded.
    /// </summary>
    private static string Indexed(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);
}
