using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The menu's start-up services: reminders, push registration and the review prompt.</summary>
public static class MenuServices
{
    public static void Attach(Element root, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        ReviewPrompt review = ReviewPrompt.Build(root, run);
        root.Add(new NotificationManager { Run = run });
        root.Add(new PushMessaging { Run = run });
        root.Add(new InAppReviewManager { Run = run, Review = review });
    }
}
