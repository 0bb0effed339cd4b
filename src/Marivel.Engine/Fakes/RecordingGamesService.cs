using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A games service that signs in as told and lists every report and screen asked for.</summary>
public sealed class RecordingGamesService : IGamesService
{
    private readonly List<(string Id, double Percent)> progress = [];
    private readonly List<(long Score, string Board)> scores = [];

    /// <summary>Whether the next sign-ins succeed.</summary>
    public bool SignInSucceeds { get; set; } = true;

    public bool IsAuthenticated { get; private set; }
    public int Activations { get; private set; }
    public int SignInAttempts { get; private set; }
    public int AchievementScreens { get; private set; }
    public int LeaderboardScreens { get; private set; }
    public IReadOnlyList<(string Id, double Percent)> Progress => progress;
    public IReadOnlyList<(long Score, string Board)> Scores => scores;

    public void Activate() => Activations++;

    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        SignInAttempts++;
        IsAuthenticated |= SignInSucceeds;
        done(IsAuthenticated);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        progress.Add((achievementId, percent));
        done(IsAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        scores.Add((score, leaderboardId));
        done(IsAuthenticated);
    }

    public void ShowAchievementsUI() => AchievementScreens++;

    public void ShowLeaderboardUI() => LeaderboardScreens++;

    public void ClearReports()
    {
        progress.Clear();
        scores.Clear();
    }
}
