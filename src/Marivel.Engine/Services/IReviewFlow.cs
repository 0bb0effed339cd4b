namespace Marivel.Engine.Services;

/// <summary>
/// The store's in-app review: a request that may come back with a flow to launch, and
/// the launch. The platform alone decides whether the player sees anything; the game
/// never learns whether a rating was given.
/// </summary>
public interface IReviewFlow
{
    /// <summary>The answer arrives on the main loop, after the call returns.</summary>
    void RequestReviewFlow(Action<ReviewRequest> completed);

    /// <summary>Launches a flow a request handed out; <paramref name="completed"/> runs when it is over.</summary>
    void LaunchReviewFlow(ReviewInfo info, Action? completed = null);
}
