/*
 * Counts activations, sign-in attempts and screen requests, lists reported achievements and
 * scores, and runs each callback before the method returns. SignIn sets the sign-in state, and
 * both report methods answer with it, so a report made before a successful sign-in is listed yet
 * answered with false. ClearReports empties the two lists but leaves the counters and the sign-in
 * state.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A games service that signs in as told and lists every report and screen asked for.</summary>
public sealed class RecordingGamesService : IGamesService
{
    private readonly List<(string Id, double Percent)> progress = [];
    private readonly List<(long Score, string Board)> scores = [];

    /// <summary>Whether the next sign-ins succeed.</summary>
    public bool SignInSucceeds { get; set; } = true;

    public bool IsSignedIn { get; private set; }
    public int Activations { get; private set; }
    public int SignInAttempts { get; private set; }
    public int AchievementScreens { get; private set; }
    public int LeaderboardScreens { get; private set; }
    public IReadOnlyList<(string Id, double Percent)> Progress => progress;
    public IReadOnlyList<(long Score, string Board)> Scores => scores;

    public void Activate() => Activations++;

    public void SignIn(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        SignInAttempts++;
        // Success sticks: after one good sign-in, a later attempt with SignInSucceeds false still
        // answers true. A first attempt with it false answers false.
        IsSignedIn |= SignInSucceeds;
        done(IsSignedIn);
    }

    public void ReportAchievement(string achievementId, double percent, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        progress.Add((achievementId, percent));
        done(IsSignedIn);
    }

    public void SubmitScore(long score, string leaderboardId, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        scores.Add((score, leaderboardId));
        done(IsSignedIn);
    }

    public void ShowAchievements() => AchievementScreens++;

    public void ShowLeaderboard() => LeaderboardScreens++;

    public void ClearReports()
    {
        progress.Clear();
        scores.Clear();
    }
}
