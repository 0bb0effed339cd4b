/*
 * Checks how the tournament bracket gets its number text from a web file, and that it keeps its
 * layout text when the answer is unusable. BracketAgainst runs the real HTTP service against a
 * loopback server, opens the bracket through TournamentTests.AtBracket and pumps queue and frames
 * until Watched has seen the answer handled. It returns the text shown, the value fetched and the
 * path asked for. The last two tests need no server: they use the harness's own HTTP recorder to
 * count requests.
 */
using System.Diagnostics;
using System.Text;
using Marivel.Desktop.Platform;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.Online;
using Marivel.Tests.Online;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Http;

public class TournamentNumberTests
{
    /// <summary>Opens the bracket with the tournament service on a real local server and waits for its answer.</summary>
    private static async Task<(string Shown, string? Fetched, string Path)> BracketAgainst(Func<string, Stream, CancellationToken, Task> answer, bool serverUp = true)
    {
        var paths = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var server = new LoopbackServer(async (target, stream, token) =>
        {
            paths.Enqueue(target);
            await answer(target, stream, token);
        });
        Uri root = server.Url("/");
        // Disposing after the address was taken leaves the game with a well-formed address where
        // nobody listens, which gives a connection failure rather than an error status.
        if (!serverUp)
            await server.DisposeAsync();
        await using var running = serverUp ? server : null;
        var queue = new Marivel.Engine.MainThreadQueue();
        using var http = new DesktopHttpService(queue, NullLogger.Instance, TimeSpan.FromSeconds(3), 256 * 1024, null);
        var watched = new Watched(http);
        var (game, users) = TournamentTests.AtBracket(new GameHarness(http: watched, tournamentService: root.AbsoluteUri));
        var clock = Stopwatch.StartNew();
        while (!watched.Done)
        {
            // The limit leaves room beyond the service's three seconds, so a slow failure is still
            // seen as an answer.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(8), "no answer handled");
            await Task.Delay(10);
            queue.Drain();
            game.Frames(1);
        }
        // Opening the bracket must send a single request; a second one would also make the
        // returned path ambiguous.
        Assert.Equal(1, watched.Count);
        return (users.TournamnetNum.Value, users.TorunamentNumberFromWeb, paths.TryDequeue(out string? p) ? p : "");
    }

    private sealed class Watched(IHttpService inner) : IHttpService
    {
        public bool Done { get; private set; }
        public int Count { get; private set; }

        public void Get(Uri address, Action<HttpResult> onDone)
        {
            // Counted when asked, not when answered, so a request still waiting for its reply is
            // included.
            Count++;
            inner.Get(address, r =>
            {
                // Done follows the handler, otherwise the loop could end before the panel has its
                // text.
                onDone(r);
                Done = true;
            });
        }
    }

    /// <summary>
    /// Control characters are dropped, not turned into blanks, so the tab between Spring and Cup
    /// leaves "SpringCup". Forty sevens are cut to 32. A body with nothing left to show, or one
    /// that is not text, leaves the layout number.
    /// </summary>
    public static TheoryData<string, byte[], string> Bodies() => new()
    {
        { "a good body", Encoding.UTF8.GetBytes("Tournament #58"), "Tournament #58" },
        { "line breaks and control characters", Encoding.UTF8.GetBytes("  \r\n#58\r\n\u0007Spring\tCup\u001b\n  "), "#58SpringCup" },
        { "a long line", Encoding.UTF8.GetBytes(new string('7', 40)), new string('7', 32) },
        { "blanks only", Encoding.UTF8.GetBytes(" \r\n\t "), TournamentBracketPanel.LayoutNumber },
        { "binary", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0xFF, 0xFE, 0x41], TournamentBracketPanel.LayoutNumber },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task The_bracket_shows_the_number_file_as_one_short_line_of_text(string what, byte[] body, string shown)
    {
        var (text, fetched, path) = await BracketAgainst((_, stream, token) =>
            LoopbackServer.WriteResponseAsync(stream, 200, body, "text/plain", token));
        Assert.True(shown == text, $"{what}: {text}");
        // The layout text on screen goes with a null fetched value, so a rejected body must not be
        // stored either.
        Assert.Equal(shown == TournamentBracketPanel.LayoutNumber ? null : shown, fetched);
        Assert.Equal("/" + TournamentNumber.Path, path);
    }

    [Fact]
    public async Task A_body_past_the_size_cap_keeps_the_layout_text()
    {
        // Ten mebibytes is forty times the 256 KiB limit given to the service.
        byte[] huge = new byte[10 * 1024 * 1024];
        // Printable digits make size the only reason to reject the body; if the cap failed, 32
        // nines would show instead of the layout text.
        Array.Fill(huge, (byte)'9');
        var (text, fetched, _) = await BracketAgainst(async (_, stream, token) =>
        {
            try
            {
                await LoopbackServer.WriteResponseAsync(stream, 200, huge, "text/plain", token);
            }
            catch (IOException)
            {
                // The client hangs up once it has seen too much.
            }
        });
        Assert.Equal(TournamentBracketPanel.LayoutNumber, text);
        Assert.Null(fetched);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_error_or_no_server_keeps_the_layout_text(bool serverUp)
    {
        // The 404 carries a body that would pass as a number, so only the status can rule it out.
        // With the server down the reply goes unused.
        var (text, fetched, _) = await BracketAgainst(LoopbackServer.Reply(404, "Tournament #404"), serverUp);
        Assert.Equal(TournamentBracketPanel.LayoutNumber, text);
        Assert.Null(fetched);
    }

    [Fact]
    public void Without_a_service_address_nothing_is_asked()
    {
        var (game, users) = TournamentTests.AtBracket();
        // Three seconds of game time give a late request the chance to appear.
        game.Advance(3f);
        Assert.Empty(game.HttpRequests);
        Assert.Equal(TournamentBracketPanel.LayoutNumber, users.TournamnetNum.Value);
    }

    [Fact]
    public void The_number_is_asked_once_however_often_the_bracket_is_opened()
    {
        // The service address has a path of its own, and the file's path must be appended to it
        // rather than replace it.
        var game = new GameHarness(tournamentService: "https://maker.test/files/");
        game.Http.Responder = _ => HttpResult.Success(200, "Cup 9");
        var (_, users) = TournamentTests.AtBracket(game);
        game.Frames(2);
        // Leaving and joining again opens the bracket a second time; the list below must still
        // hold one address, while the number stays on show.
        game.Back();
        game.Click("OpenTournamentScreen:0");
        game.Click("JoinTournament");
        game.Frames(2);
        Assert.Equal([new Uri("https://maker.test/files/2021/Tournament_Number.txt")], game.HttpRequests);
        Assert.Equal("Cup 9", users.TournamnetNum.Value);
    }
}
