/*
 * Names the leaderboard and achievements for the games service and pairs each achievement with its
 * display text. GamesServiceLink sends these identifiers, and its Earned method holds the
 * conditions as numbers of its own, so a changed threshold there needs the matching line here
 * changed too. Earned tests the first thirteen entries of the list, in the same order; the last
 * four have no condition there.
 */
namespace Marivel.Menu;

/// <summary>
/// The games service's achievements and its one leaderboard: each identifier with the
/// title and the line its screen shows. The upload tests them in the order listed.
/// </summary>
public static class GamesServiceIds
{
    /// <summary>
    /// UploadProgress submits the TotalCoins value here, not the spendable Coins balance, before it
    /// reports any achievement.
    /// </summary>
    public const string leaderboard_high_scores = "leaderboard_high_scores";
    public const string achievement_first_victory = "achievement_first_victory";
    /// <summary>
    /// Shares the TotalCoins figure with achievement_bomber and achievement_king_of_coins: a total
    /// of 6,000,000 earns this one and the bomber, but not the king, which needs 200,000,000.
    /// </summary>
    public const string achievement_blaster = "achievement_blaster";
    public const string achievement_gems_hustle = "achievement_gems_hustle";
    public const string achievement_rank_star = "achievement_rank_star";
    /// <summary>
    /// Earned counts owned items 0 to 15 and needs 14 of them; the board, badge, pawn and dice
    /// achievements likewise leave two to spare.
    /// </summary>
    public const string achievement_theme_master = "achievement_theme_master";
    public const string achievement_board_killer = "achievement_board_killer";
    public const string achievement_badge_collector = "achievement_badge_collector";
    public const string achievement_pins_king = "achievement_pins_king";
    public const string achievement_dice_star = "achievement_dice_star";
    public const string achievement_bomber = "achievement_bomber";
    public const string achievement_gems_killer = "achievement_gems_killer";
    public const string achievement_rank_beast = "achievement_rank_beast";
    public const string achievement_king_of_coins = "achievement_king_of_coins";
    /// <summary>
    /// From here down the upload reports nothing, since Earned has no row for these; they need a
    /// ReportAchievement call when the event happens.
    /// </summary>
    public const string achievement_spin_fun = "achievement_spin_fun";
    public const string achievement_avatar_beginner = "achievement_avatar_beginner";
    public const string achievement_gif_starter = "achievement_gif_starter";
    public const string achievement_god_of_ludo = "achievement_god_of_ludo";

    /// <summary>Every achievement, as its screen lists them.</summary>
    public static IReadOnlyList<(string Id, string Title, string Line)> Achievements { get; } =
    [
        (achievement_first_victory, "First Victory", "Win your first game"),
        (achievement_blaster, "Blaster", "Win 100K coins in all"),
        (achievement_gems_hustle, "Gems Hustle", "Hold 20 gems"),
        (achievement_rank_star, "Rank Star", "Reach rank 20"),
        (achievement_theme_master, "Theme Master", "Own 14 of the 16 themes"),
        (achievement_board_killer, "Board Killer", "Own 10 of the 12 boards"),
        (achievement_badge_collector, "Badge Collector", "Own 26 of the 28 badges"),
        (achievement_pins_king, "Pins King", "Own 20 of the 22 pawn sets"),
        (achievement_dice_star, "Dice Star", "Own 15 of the 17 dice"),
        (achievement_bomber, "Bomber", "Win 5M coins in all"),
        (achievement_gems_killer, "Gems Killer", "Hold 100 gems"),
        (achievement_rank_beast, "Rank Beast", "Reach rank 100"),
        (achievement_king_of_coins, "King of Coins", "Win 200M coins in all"),
        (achievement_spin_fun, "Spin Fun", "Spin the wheel"),
        (achievement_avatar_beginner, "Avatar Beginner", "Buy an avatar"),
        (achievement_gif_starter, "Gif Starter", "Unlock a sticker"),
        (achievement_god_of_ludo, "God of Ludo", "A secret for the best"),
    ];
}
