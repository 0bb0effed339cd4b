/*
 * Checks that a golden-die claim is granted only when a time service answers with a usable time at
 * least a day after the last grant. ClaimAgainst does the work: it starts a loopback server with
 * the given answer, builds a game on the desktop HTTP service, claims, and pumps queue and frames
 * until the reply is handled. Watched wraps the HTTP service so that the loop knows when to stop.
 * The tests then compare the dice count and the requested path.
 */
using System.Diagnostics;
using Marivel.Core;
using Marivel.Desktop.Platform;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Rewards;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Http;

public class TimeServiceTests
{
    /// <summary>
    /// The last grant is stored as this minus 23 hours, 30 November 13:00 UTC, so a day has passed
    /// from 1 December 13:00 on.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A golden-die claim 23 hours after the last grant, answered by a real local server.</summary>
    private static async Task<(int Dice, string Path)> ClaimAgainst(Func<string, Stream, CancellationToken, Task> answer, bool serverUp = true)
    {
        var paths = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var server = new LoopbackServer(async (target, stream, token) =>
        {
            paths.Enqueue(target);
            await answer(target, stream, token);
        });
        // Read before the server may be disposed, because the game needs the address in both
        // cases.
        Uri root = server.Url("/");
        // Without a server the port refuses the connection.
        if (!serverUp)
            await server.DisposeAsync();
        await using var running = serverUp ? server : null;
        var queue = new Marivel.Engine.MainThreadQueue();
        using var http = new DesktopHttpService(queue, NullLogger.Instance, TimeSpan.FromSeconds(3), 64 * 1024, null);
        var watched = new Watched(http);
        var game = new GameHarness(http: watched, timeService: root.AbsoluteUri);
        game.Data.SetDateTime(Keys.GoldenLastRewardTime, Noon - TimeSpan.FromHours(23));
        var timer = game.Stage.Root.Child("MenuScreen").Add(new TimerGoldenDice { Run = game.Run });
        game.Frames(1);
        timer.ClaimReward();
        // Pumped like the frame loop until the answer has been handled.
        var clock = Stopwatch.StartNew();
        while (!watched.Done)
        {
            // Longer than the three seconds given to the HTTP service, so a failed request can
            // still report back before the test gives up.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "no answer handled");
            await Task.Delay(10);
            queue.Drain();
            game.Frames(1);
        }
        return (game.Data.GetInt(Keys.GoldenDice), paths.TryDequeue(out string? p) ? p : "");
    }

    private sealed class Watched(Marivel.Engine.Services.IHttpService inner) : Marivel.Engine.Services.IHttpService
    {
        public bool Done { get; private set; }

        public void Get(Uri address, Action<Marivel.Engine.Services.HttpResult> onDone) =>
            inner.Get(address, r =>
            {
                // The game's handler runs before Done is set, so the dice are read only after the
                // answer took effect.
                onDone(r);
                Done = true;
            });
    }

    /// <summary>
    /// The third value is the dice expected. 13:30 is 24.5 hours after the stored grant and pays
    /// one; 14:30 at +01:00 is the same half hour and pays too; 10:00 is only 21 hours after it and
    /// pays none.
    /// </summary>
    public static TheoryData<string, string, int> Answers() => new()
    {
        { "good", "{\"utc_datetime\":\"2026-12-01T13:30:00Z\"}", 1 },
        { "full shape", "{\"abbreviation\":\"UTC\",\"datetime\":\"2026-12-01T13:30:00.123456+00:00\",\"day_of_week\":2,\"timezone\":\"UTC\",\"unixtime\":1796131800,\"utc_datetime\":\"2026-12-01T13:30:00.123456+00:00\",\"utc_offset\":\"+00:00\"}", 1 },
        { "another offset", "{\"utc_datetime\":\"2026-12-01T14:30:00.5+01:00\"}", 1 },
        { "not a day yet", "{\"utc_datetime\":\"2026-12-01T10:00:00Z\"}", 0 },
        { "error object", "{\"error\":\"unknown location\"}", 0 },
        { "not JSON", "<html>rate limited</html>", 0 },
        { "more than a day ahead of our clock", "{\"utc_datetime\":\"2026-12-02T12:30:00Z\"}", 0 },
        { "before 2000", "{\"utc_datetime\":\"1970-01-01T00:00:00Z\"}", 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task A_claim_grants_only_on_a_usable_answer_that_a_day_has_passed(string what, string body, int dice)
    {
        var (granted, path) = await ClaimAgainst(LoopbackServer.Reply(200, body, "application/json"));
        Assert.True(dice == granted, what);
        Assert.Equal("/api/timezone/UTC", path);
    }

    [Fact]
    public async Task No_answer_grants_nothing()
    {
        // The reply is never sent, since the server is gone before the claim.
        var (granted, _) = await ClaimAgainst(LoopbackServer.Reply(200), serverUp: false);
        Assert.Equal(0, granted);
    }
}
