using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A review flow whose request answers at once, with a flow or with <see cref="FailWith"/>.</summary>
public sealed class RecordingReviewFlow : IReviewFlow
{
    private readonly List<ReviewInfo> launched = [];

    /// <summary>When set, every request comes back with this error.</summary>
    public string? FailWith { get; set; }

    public int Requests { get; private set; }
    public IReadOnlyList<ReviewInfo> Launched => launched;

    public void RequestReviewFlow(Action<ReviewRequest> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Requests++;
        completed(FailWith is null ? new ReviewRequest(new ReviewInfo(Requests), null) : new ReviewRequest(null, FailWith));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(info);
        launched.Add(info);
        completed?.Invoke();
    }
}
