namespace Marivel.Menu.Panels;

/// <summary>What the main menu's buttons and its back key do.</summary>
public sealed record HubActions
{
    public required Action PlayOnline { get; init; }
    public required Action VsComputer { get; init; }
    public required Action PassAndPlay { get; init; }
    public required Action GoldenDice { get; init; }
    public required Action DailyRewards { get; init; }
    public required Action FreeRewards { get; init; }
    public required Action PiggyBank { get; init; }
    public required Action Share { get; init; }
    public required Action RateUs { get; init; }
    public required Action MoreGames { get; init; }
    public required Action Settings { get; init; }

    /// <summary>The Snakes and Ladders tile: its own menu.</summary>
    public Action? SnakeAndLadder { get; init; }

    /// <summary>The shop's button.</summary>
    public Action? Shop { get; init; }
    /// <summary>The spin button: the prize wheels.</summary>
    public Action? SpinWheel { get; init; }
    /// <summary>The games service's achievements screen.</summary>
    public Action? Achievements { get; init; }

    /// <summary>The games service's leaderboard screen.</summary>
    public Action? Leaderboard { get; init; }
    /// <summary>The tournaments button: the list of tournaments.</summary>
    public Action? Tournaments { get; init; }

    /// <summary>The modes and services that are not open yet.</summary>
    public required Action ComingSoon { get; init; }

    /// <summary>The back key on the main menu: it offers to quit.</summary>
    public required Action Back { get; init; }
}
