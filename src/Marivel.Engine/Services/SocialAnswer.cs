namespace Marivel.Engine.Services;

/// <summary>
/// The social network's answer to a login, a share or an invite: how it ended, the
/// error text when it failed, and for an invite the friends it went to.
/// </summary>
public sealed record SocialAnswer(SocialOutcome Outcome, string? Error = null, IReadOnlyList<string>? To = null)
{
    public static SocialAnswer Cancelled { get; } = new(SocialOutcome.Cancelled);

    public static SocialAnswer Failed(string error) => new(SocialOutcome.Failed, error);

    public bool Succeeded => Outcome == SocialOutcome.Success;
}
