namespace Marivel.Engine.Services;

/// <summary>
/// The games service: sign-in, achievement progress, one leaderboard's score, and its own
/// achievements and leaderboard screens. Every answer arrives on the main loop.
/// </summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    /// <summary>Makes the service ready to sign in (the menu does it each time it shows).</summary>
    void Activate();

    /// <summary>Signs the player in; the answer says whether they are signed in now.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Reports an achievement's progress in percent (100 unlocks it).</summary>
    void ReportAchievement(string achievementId, double percent, Action<bool> done);

    void SubmitScore(long score, string leaderboardId, Action<bool> done);

    void ShowAchievements();

    void ShowLeaderboard();
}
