namespace Marivel.Ads;

/// <summary>What a piece of house advertising is about, and what a screen is for: never both at once.</summary>
public enum HouseTopic
{
    LudoOnline,
    LudoComputer,
    PassAndPlay,
    Snakes,
    LuckySeven,
    GoldenDice,
    DailyGift,
}
