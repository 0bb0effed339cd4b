using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Ludo;

namespace Marivel.Online;

/// <summary>The online entry-fee cards: each labelled with its pot, twice the fee.</summary>
public static class OnlineCards
{
    public const string NoInternet = "Connect to the Internet :(";

    public sealed record Card(string Label, int Fee, int Index);

    public static IReadOnlyList<Card> Table { get; } =
        [.. GameGuiControllerOffline.PotLabels.OrderBy(p => p.Key).Select((p, i) => new Card(p.Value, p.Key, i))];

    public static Card? Find(string label) => Table.FirstOrDefault(c => c.Label == label);

    /// <summary>The highest card the coins cover; none below the cheapest (the carousel stays where it is).</summary>
    public static int? StartingCard(int coins) => Table.LastOrDefault(c => coins >= c.Fee)?.Index;

    public enum Outcome
    {
        Paid,
        NoConnection,
        NotEnoughCoins,
        UnknownCard,
    }

    /// <summary>
    /// Pays the stake of the card with this label: the fee leaves "Coins", is kept in
    /// "BetAmount" and becomes the match's stake. The caller opens the search on Paid.
    /// </summary>
    public static Outcome Pay(GameRun run, string label)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.Platform.Reachability.InternetReachability == Reachability.NotReachable)
        {
            run.Stage.Toasts.ShowLong(NoInternet);
            run.Platform.Vibration.Refuse();
            return Outcome.NoConnection;
        }
        if (Find(label) is not { } card)
            return Outcome.UnknownCard;
        if (run.Data.GetInt(Keys.Coins) < card.Fee)
        {
            if (run.Data.GetInt(Keys.PlayerVibration) == 1)
                run.Platform.Vibration.Refuse();
            run.Stage.Toasts.ShowLong(Texts.NotEnoughCoins);
            return Outcome.NotEnoughCoins;
        }
        if (run.AdsManager is { } ads)
            ads.betamount = card.Fee;
        Wallet.Debit(run.Data, Keys.Coins, card.Fee);
        run.Data.SetInt(Keys.BetAmount, card.Fee);
        return Outcome.Paid;
    }
}
