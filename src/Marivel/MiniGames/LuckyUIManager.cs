using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>The three Lucky Seven bets: one at most is ticked, and ticking one makes the dice ready.</summary>
public sealed class LuckyUIManager : Behaviour
{
    public required GameRun Run { get; init; }
    public required Element upto6Check { get; init; }
    public required Element lucky7Check { get; init; }
    public required Element above8Check { get; init; }

    public CardSelection cardtype;
    public bool u6;
    public bool l7;
    public bool a8;

    /// <summary>The run's live bet manager.</summary>
    public static LuckyUIManager? Instance => GameRun.CurrentOrNull?.Shared<LuckyShared>().Instance;

    private LuckyShared Shared => Run.Shared<LuckyShared>();

    protected override void OnEnable()
    {
        if (Shared.Instance is { IsAttached: true } other && other != this && !other.Element.IsDestroyed)
        {
            Element.Destroy();
            return;
        }
        Shared.Instance = this;
        Shared.ready = false;
        cardtype = CardSelection.None;
        Tick(CardSelection.None);
    }

    protected override void OnDestroy()
    {
        if (Shared.Instance == this)
            Shared.Instance = null;
    }

    public void On6Btnclick() => Toggle(CardSelection.Upto6);

    public void OnL7tnclick() => Toggle(CardSelection.Lucky7);

    public void On8tnclick() => Toggle(CardSelection.Above8);

    /// <summary>Whether a bet wins for the sum of the two dice, and what it pays back for each coin staked.</summary>
    public static int PayoutFor(CardSelection bet, int sum) => bet switch
    {
        CardSelection.Upto6 when sum is >= 2 and <= 6 => 2,
        CardSelection.Lucky7 when sum == 7 => 3,
        CardSelection.Above8 when sum is >= 8 and <= 12 => 2,
        _ => 0,
    };

    private void Toggle(CardSelection bet)
    {
        bool ticked = cardtype == bet;
        cardtype = ticked ? CardSelection.None : bet;
        Shared.ready = !ticked;
        Tick(cardtype);
    }

    private void Tick(CardSelection bet)
    {
        u6 = bet == CardSelection.Upto6;
        l7 = bet == CardSelection.Lucky7;
        a8 = bet == CardSelection.Above8;
        upto6Check.SetActive(u6);
        lucky7Check.SetActive(l7);
        above8Check.SetActive(a8);
    }
}
