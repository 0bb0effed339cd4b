namespace Marivel.Engine.Services;

/// <summary>How a request to the social network ended.</summary>
public enum SocialOutcome
{
    Success,
    Cancelled,
    Failed,
}
