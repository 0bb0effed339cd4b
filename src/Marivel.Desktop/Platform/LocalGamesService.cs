/*
 * Keeps a player's achievements and score in memory and mirrors them to one small JSON file. The
 * constructor loads that file, and a report or submission that changes something rewrites it
 * whole. Reports and submissions are accepted only after SignIn has succeeded, and the two screens
 * do nothing until then. Results go back through callbacks posted to the stage's main-thread
 * queue, so a caller gets its answer after the call has returned. The screens are built from the
 * values held at the moment they open.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Ui;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The games service kept on this machine: signing in succeeds at once (unless set to
/// fail), unlocked achievements and the leaderboard score live in a file of the data
/// folder, and its achievements and leaderboard screens are drawn in the canvas. A
/// damaged file is kept aside under another name and started afresh.
/// </summary>
public sealed partial class LocalGamesService : IGamesService
{
    public const string FileName = "games-service.json";
    public const string DamagedName = "games-service.damaged.json";
    public const string ScreenName = "GamesServiceScreen";
    /// <summary>
    /// The limit is inclusive: a file of exactly 65536 bytes still loads, one byte more is treated
    /// as damaged.
    /// </summary>
    public const int MaxFileBytes = 64 * 1024;

    private readonly Stage stage;
    private readonly IDataFolder folder;
    private readonly ILogger log;
    private readonly IReadOnlyList<(string Id, string Title, string Line)> achievements;
    private readonly Func<string> playerName;
    /// <summary>
    /// Ordinal order makes Save write the same set in the same sequence whatever order the unlocks
    /// came in, and on any system culture.
    /// </summary>
    private readonly SortedSet<string> unlocked = new(StringComparer.Ordinal);
    private long score;
    /// <summary>
    /// Not below the current score after a load or an accepted submission: both take the larger of
    /// the two.
    /// </summary>
    private long best;

    /// <param name="achievements">The game's achievements, in the order the screen lists them.</param>
    /// <param name="playerName">The name the leaderboard shows for the player.</param>
    public LocalGamesService(Stage stage, IDataFolder folder, ILogger log, IReadOnlyList<(string Id, string Title, string Line)> achievements, Func<string> playerName)
    {
        this.stage = stage;
        this.folder = folder;
        this.log = log;
        this.achievements = achievements;
        this.playerName = playerName;
        // Last, because Load uses the folder, the log and the achievement list set above.
        Load();
    }

    public bool Fails { get; set; }

    public bool IsSignedIn { get; private set; }

    /// <summary>
    /// The live set, not a copy: a later unlock shows up in a reference taken earlier.
    /// </summary>
    public IReadOnlyCollection<string> Unlocked => unlocked;

    public long Score => score;

    public long Best => best;

    public void Activate() => log.LogDebug("Games service activated");

    public void SignIn(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!Fails)
            IsSignedIn = true;
        else
            log.LogInformation("Games service sign-in failed: it is set to fail");
        // Copied to a local so that the callback reports the state as of this call, even if the
        // property changes before the queue runs.
        bool result = IsSignedIn;
        stage.MainThread.Post(() => done(result));
    }

    /// <summary>
    /// The callback gets true for a known achievement while signed in, even when nothing new is
    /// stored. Progress is not kept: a report of 60 percent is answered with true and leaves the
    /// set as it was.
    /// </summary>
    public void ReportAchievement(string achievementId, double percent, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        bool known = achievements.Any(a => a.Id == achievementId);
        bool ok = IsSignedIn && known;
        // Add returns false for an id already in the set, so repeating a finished achievement does
        // not write the file again.
        if (ok && percent >= 100 && unlocked.Add(achievementId))
            Save();
        stage.MainThread.Post(() => done(ok));
    }

    public void SubmitScore(long score, string leaderboardId, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        bool ok = IsSignedIn;
        // Submitting the same score again skips the disk write.
        if (ok && (score != this.score || score > best))
        {
            this.score = score;
            // The score follows the latest submission, down as well as up, while best only rises.
            // With score 500 and best 800, submitting 300 gives 300 and 800; submitting 900 then
            // gives 900 and 900.
            best = Math.Max(best, score);
            Save();
        }
        stage.MainThread.Post(() => done(ok));
    }

    public void ShowAchievements()
    {
        if (!IsSignedIn)
            return;
        var (layer, card) = Screen("Achievements", new Vector2(1000, 1700));
        for (int i = 0; i < achievements.Count; i++)
        {
            var (id, title, line) = achievements[i];
            bool done = unlocked.Contains(id);
            // Rows are 76 high and 84 apart, which leaves a gap of 8: the first sits at 610, the
            // second at 526, the third at 442. The id is part of the element names, so ids need to
            // be distinct for the names to be.
            Element row = UiKit.Panel(card, "Achievement:" + id, Palette.Night.WithAlpha(done ? 0.55f : 0.3f), new Vector2(900, 76), new Vector2(0, 610 - (i * 84)), corner: 24);
            Element mark = UiKit.Picture(row, "AchievementMark:" + id, done ? PicturePaths.Tick : PicturePaths.CheckEmpty, new Vector2(56, 56), new Vector2(-410, 0));
            if (!done)
                mark.Require<Image>().Color = Palette.Cream.WithAlpha(0.5f);
            Text t = UiKit.Label(row, "AchievementTitle:" + id, title, 36, new Vector2(330, 64), new Vector2(-190, 0), done ? Palette.Gold : Palette.Cream.WithAlpha(0.7f), bold: true);
            t.Alignment = TextAlign.Left;
            t.Wrap = false;
            Text l = UiKit.Label(row, "AchievementLine:" + id, done ? line : line + "  (locked)", 30, new Vector2(470, 64), new Vector2(200, 0), Palette.Cream.WithAlpha(done ? 0.9f : 0.6f));
            l.Alignment = TextAlign.Left;
            l.Wrap = false;
            // With wrapping off, a long line has to fit its width on one row; the minimum size
            // bounds how small its text may get.
            l.MinFontSize = 20;
        }
        string count = string.Create(CultureInfo.CurrentCulture, $"{unlocked.Count} of {achievements.Count} unlocked");
        CanvasDialog.Line(card, "AchievementCount", count, 690, 38, Palette.Cream);
        _ = layer;
    }

    public void ShowLeaderboard()
    {
        if (!IsSignedIn)
            return;
        var (_, card) = Screen("Leaderboard", new Vector2(900, 740));
        CanvasDialog.Line(card, "LeaderboardName", "High Scores", 230, 44, Palette.Cream.WithAlpha(0.85f));
        Element row = UiKit.Panel(card, "LeaderboardRow", Palette.Night.WithAlpha(0.5f), new Vector2(780, 150), new Vector2(0, 80), corner: 30);
        // The rank is fixed text, as this board has a single row.
        Text rank = UiKit.Label(row, "LeaderboardRank", "1", 64, new Vector2(100, 100), new Vector2(-320, 0), Palette.Gold, bold: true);
        rank.Wrap = false;
        // The name is asked for at each opening, so a renamed player appears correctly the next
        // time the screen is shown.
        Text name = UiKit.Label(row, "LeaderboardPlayer", playerName(), 48, new Vector2(380, 90), new Vector2(-60, 0), bold: true);
        name.Alignment = TextAlign.Left;
        name.Wrap = false;
        name.MinFontSize = 26;
        Text value = UiKit.Label(row, "LeaderboardScore", score.ToString("n0", CultureInfo.CurrentCulture), 48, new Vector2(260, 90), new Vector2(240, 0), Palette.Gold, bold: true);
        value.Alignment = TextAlign.Right;
        value.Wrap = false;
        value.MinFontSize = 24;
        CanvasDialog.Line(card, "LeaderboardBest", "Best score: " + best.ToString("n0", CultureInfo.CurrentCulture), -80, 44);
        CanvasDialog.Line(card, "LeaderboardNote", "Your lifetime coins won. Only players on this computer are listed.", -190, 32, Palette.Cream.WithAlpha(0.75f));
    }

    private (Element Layer, Element Card) Screen(string title, Vector2 size)
    {
        // The close action needs the layer that Open is about to return, so the lambda captures
        // this variable rather than a value. It is filled in by the assignment on the next line,
        // and must be before anything invokes the action.
        Element? layer = null;
        (layer, Element card) = CanvasDialog.Open(stage, ScreenName, title, size, () => CanvasDialog.Close(layer!));
        UiKit.RoundButton(card, "CloseGamesService", PicturePaths.Close, "", 100, new Vector2((size.X / 2) - 40, (size.Y / 2) - 40), () => CanvasDialog.Close(layer!));
        return (layer, card);
    }

    /// <summary>
    /// The property names are the names in the JSON file. Renaming one makes existing files load
    /// with that value at its default, since an absent property is not an error.
    /// </summary>
    private sealed class Saved
    {
        /// <summary>
        /// An absent list stays empty thanks to this initializer; an explicit JSON null replaces
        /// it, which is why Load tests for null.
        /// </summary>
        public List<string> Unlocked { get; set; } = [];
        public long Score { get; set; }
        public long Best { get; set; }
    }

    // Read and written by generated code: the serializer's reflection path cost some 50 ms
    // of every start (its first use compiles a good part of the serializer).
    [JsonSerializable(typeof(Saved))]
    private sealed partial class SavedJson : JsonSerializerContext;

    /// <summary>
    /// Without a file, the empty set and zero scores stand and nothing is written until the first
    /// change. Problems found here are thrown as JsonException, so that they share one recovery
    /// path with the parser's own errors.
    /// </summary>
    private void Load()
    {
        byte[]? bytes = folder.ReadAllBytes(FileName);
        if (bytes is null)
            return;
        try
        {
            if (bytes.Length > MaxFileBytes)
                throw new JsonException("the file is larger than " + MaxFileBytes + " bytes");
            Saved saved = JsonSerializer.Deserialize(bytes, SavedJson.Default.Saved) ?? throw new JsonException("the file is empty");
            if (saved.Score < 0 || saved.Best < 0 || saved.Unlocked is null)
                throw new JsonException("the file holds a negative score");
            // Ids the game does not list are dropped, so the unlocked count cannot exceed the
            // number of achievements listed. The next Save leaves them out of the file too.
            foreach (string id in saved.Unlocked.Where(id => achievements.Any(a => a.Id == id)))
                unlocked.Add(id);
            score = saved.Score;
            // Restores the rule that best is at least the score: a file with Score 900 and no Best
            // loads with best 900.
            best = Math.Max(saved.Best, saved.Score);
        }
        catch (JsonException e)
        {
            log.LogWarning("The games service's file is damaged ({Error}); it is kept as {Aside} and started afresh", e.Message, DamagedName);
            // The damaged bytes are written under the other name before Save replaces the file
            // they came from.
            folder.WriteAllBytes(DamagedName, bytes);
            unlocked.Clear();
            score = best = 0;
            Save();
        }
    }

    /// <summary>
    /// Writes the complete state, not a change to it. A failed write is only logged: memory keeps
    /// the new values, callers still report success, and the next change tries again with
    /// everything.
    /// </summary>
    private void Save()
    {
        var saved = new Saved { Unlocked = [.. unlocked], Score = score, Best = best };
        if (!folder.WriteAllBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(saved, SavedJson.Default.Saved)))
            log.LogWarning("The games service's file could not be written");
    }
}
