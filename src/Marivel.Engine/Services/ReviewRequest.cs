namespace Marivel.Engine.Services;

/// <summary>What a review-flow request came back with: a flow to launch, or the error instead.</summary>
public sealed record ReviewRequest(ReviewInfo? Info, string? Error)
{
    public bool IsSuccessful => Error is null && Info is not null;
}
