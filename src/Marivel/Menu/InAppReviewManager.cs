/*
 * Keeps a stored count of starts and, once it is high enough, requests a review flow and launches
 * it from the answer's callback. RequestReview can also be called directly, without the count.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Marivel.Menu;

/// <summary>Counts the menu's starts and, from the fourth on, asks the platform for its review flow.</summary>
public sealed class InAppReviewManager : Behaviour
{
    public const int StartsBeforeReview = 3;

    public required GameRun Run { get; init; }
    public required IReviewFlow Review { get; init; }

    protected override void Start()
    {
        int starts = Run.Data.GetInt(Keys.Gameon) + 1;
        Run.Data.SetInt(Keys.Gameon, starts);
        // The new count is compared, so a stored 3 becomes 4 and asks.
        if (starts > StartsBeforeReview)
            RequestReview();
    }

    public void RequestReview() => Review.RequestReviewFlow(answer =>
    {
        if (!answer.IsSuccessful)
        {
            Run.Log.LogInformation("No review flow: {Error}", answer.Error ?? "none was handed out");
            return;
        }
        // Info is read only past the success check above.
        Review.LaunchReviewFlow(answer.Info!);
    });
}
