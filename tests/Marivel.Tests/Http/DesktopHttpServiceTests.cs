/*
 * Runs DesktopHttpService against a scripted loopback server and checks its results for good
 * answers, timeouts, oversized bodies, error statuses, redirects, charsets and disposal. The
 * service posts its callback to the MainThreadQueue, and nothing reaches a test until that queue
 * is drained. Most tests therefore go through FetchAsync, which pumps the queue and also proves
 * that the callback ran inside a drain. Create wires the service to the shared queue and lets a
 * test swap the timeout, body cap, message handler or logger.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Marivel.Desktop.Platform;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit;

namespace Marivel.Tests.Http;

public class DesktopHttpServiceTests
{
    /// <summary>
    /// Body cap in bytes for the size tests, small enough that a body 64 times as large is still
    /// quick to send.
    /// </summary>
    private const int SmallCap = 1000;
    /// <summary>
    /// Longer than the timeouts the tests set (300 ms and 3 s), so the service's own timeout is
    /// reported before a test gives up.
    /// </summary>
    private static readonly TimeSpan AnswerDeadline = TimeSpan.FromSeconds(5);

    private readonly MainThreadQueue queue = new();

    [Fact]
    public async Task Answer_is_held_until_the_main_loop_drains()
    {
        await using var server = new LoopbackServer(LoopbackServer.Reply(200, "hello"));
        using var http = Create();
        HttpResult? result = null;

        http.Get(server.Url("/greeting"), r => result = r);
        var clock = Stopwatch.StartNew();
        // Looks at the queue without draining it, so the answer can be seen waiting while the
        // callback has not yet run.
        while (queue.IsEmpty && clock.Elapsed < AnswerDeadline)
            await Task.Delay(5);

        Assert.False(queue.IsEmpty, "nothing was posted");
        Assert.Null(result);
        queue.Drain();
        Assert.Equal(HttpResult.Success(200, "hello"), result);
    }

    [Fact]
    public async Task Empty_body_is_a_success_with_empty_text()
    {
        await using var server = new LoopbackServer(LoopbackServer.Reply(200, ""));
        using var http = Create();

        Assert.Equal(HttpResult.Success(200, ""), await FetchAsync(http, server.Url("/")));
    }

    /// <summary>
    /// Without headers the client waits for the status line. With them it has 3 of the 10 promised
    /// bytes and waits for the rest, so the timeout has to cover the body as well.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Slow_answer_times_out_even_after_the_headers(bool sendHeadersFirst)
    {
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            if (sendHeadersFirst)
                await LoopbackServer.WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nabc", token);
            await LoopbackServer.StallAsync(stream, token);
        });
        using var http = Create(timeout: TimeSpan.FromMilliseconds(300));

        HttpResult result = await FetchAsync(http, server.Url("/slow"));

        Assert.False(result.Succeeded);
        Assert.Equal("timed out", result.Error);
    }

    /// <summary>
    /// Sizes are tried at the cap and past it for each way a body can be framed. A length of 1001
    /// can be refused from the header, but the close and chunked framings announce no total, so the
    /// service has to count while it reads. Their 64,000-byte rows keep the connection open
    /// afterwards: a service that read to the end first would report a timeout, not the expected
    /// error.
    /// </summary>
    [Theory]
    [InlineData("length", SmallCap, false, true)]
    [InlineData("length", SmallCap + 1, false, false)]
    [InlineData("length-only", 1 << 30, true, false)] // refused on the header alone, else it would time out
    [InlineData("close", SmallCap, false, true)]
    [InlineData("close", SmallCap * 64, true, false)]
    [InlineData("chunked", SmallCap, false, true)]
    [InlineData("chunked", SmallCap * 64, true, false)]
    public async Task Body_is_cut_off_past_the_cap(string framing, int size, bool stallAfter, bool fits)
    {
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            string head = framing switch
            {
                "length" or "length-only" => $"Content-Length: {size}\r\nConnection: close\r\n",
                "close" => "Connection: close\r\n",
                _ => "Transfer-Encoding: chunked\r\n",
            };
            await LoopbackServer.WriteAsync(stream, $"HTTP/1.1 200 OK\r\n{head}\r\n", token);
            // In the length-only case no body byte is sent, so the header is all the service has
            // to judge by.
            if (framing != "length-only")
                await WriteBodyAsync(stream, size, chunked: framing == "chunked", finish: !stallAfter, token);
            if (stallAfter)
                await LoopbackServer.StallAsync(stream, token);
        });
        using var http = Create(timeout: TimeSpan.FromSeconds(3), maxBodyBytes: SmallCap);

        HttpResult result = await FetchAsync(http, server.Url("/big"));

        if (fits)
        {
            Assert.True(result.Succeeded, result.Error);
            Assert.Equal(new string('a', size), result.Body);
        }
        else
        {
            // The failure keeps status 200, since the headers had arrived before the body was
            // refused.
            Assert.Equal(HttpResult.Failure("response too large", 200), result);
        }
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task Error_status_fails_with_that_status(int status)
    {
        await using var server = new LoopbackServer(LoopbackServer.Reply(status, "oops"));
        using var http = Create();

        HttpResult result = await FetchAsync(http, server.Url("/missing"));

        Assert.False(result.Succeeded);
        Assert.Equal(status, result.StatusCode);
        // The server did send "oops", but the body of an error answer is not passed on.
        Assert.Equal("", result.Body);
    }

    [Fact]
    public async Task Answer_that_is_not_http_fails()
    {
        await using var server = new LoopbackServer((_, stream, token) =>
            LoopbackServer.WriteAsync(stream, "SSH-2.0-nonsense\r\n\u0001\u0002\u0003\r\n\r\n", token));
        using var http = Create();

        HttpResult result = await FetchAsync(http, server.Url("/"));

        Assert.False(result.Succeeded);
        // No status line could be read, so the status stays 0. The error text comes from the HTTP
        // stack, so the test asks just that there is one.
        Assert.Equal(0, result.StatusCode);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public async Task Refused_connection_fails()
    {
        // Port 0 makes the system pick a free port. Stopping the listener then leaves an address
        // where nothing listens, so the connection is refused at once and no timeout is needed.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var http = Create();

        HttpResult result = await FetchAsync(http, new Uri($"http://127.0.0.1:{port}/"));

        Assert.False(result.Succeeded);
        Assert.Equal(0, result.StatusCode);
        Assert.Contains("connect", result.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/readme")]
    [InlineData("relative/path")]
    public async Task Only_http_and_https_are_requested(string address)
    {
        // Stands in for the network: a request that got past the address check would be answered
        // with 200 and counted.
        using var handler = new CountingHandler();
        using var http = Create(handler: handler);

        // RelativeOrAbsolute lets "relative/path" through the Uri constructor, so the service and
        // not the constructor has to refuse it.
        HttpResult result = await FetchAsync(http, new Uri(address, UriKind.RelativeOrAbsolute));

        Assert.False(result.Succeeded);
        Assert.Equal(0, handler.Requests);
    }

    /// <summary>
    /// The number in the path is how many redirects are left. From /hop/5 the fifth redirect
    /// reaches /hop/0 and its 200. From /hop/6 five redirects lead to /hop/1, whose own 302 is not
    /// followed and becomes the result. The redirect to a file address is not followed either, so
    /// its 302 comes back as well.
    /// </summary>
    [Theory]
    [InlineData("/hop/5", true, 200)]
    [InlineData("/hop/6", false, 302)]
    [InlineData("/to-file", false, 302)]
    public async Task Redirects_are_capped_and_stay_on_http(string start, bool succeeds, int status)
    {
        await using var server = new LoopbackServer((target, stream, token) =>
        {
            // An empty location marks the end of the chain and selects the 200 answer. A target
            // that is neither named here nor of the form /hop/N would throw in the slice or in the
            // parse.
            string location = target switch
            {
                "/to-file" => "file:///etc/passwd",
                "/hop/0" => "",
                _ => $"/hop/{int.Parse(target["/hop/".Length..], CultureInfo.InvariantCulture) - 1}",
            };
            return location.Length == 0
                ? LoopbackServer.Reply(200, "arrived")(target, stream, token)
                : LoopbackServer.WriteAsync(stream,
                    $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", token);
        });
        using var http = Create();

        HttpResult result = await FetchAsync(http, server.Url(start));

        Assert.Equal(succeeds, result.Succeeded);
        Assert.Equal(status, result.StatusCode);
        if (succeeds)
            Assert.Equal("arrived", result.Body);
    }

    /// <summary>
    /// Without a charset, or with an unknown one, the body is read as UTF-8. Bytes that are not
    /// valid UTF-8 each turn into U+FFFD and do not fail the request. In the last row the leading
    /// byte order mark outranks the declared iso-8859-1 and is itself left out of the text.
    /// </summary>
    [Theory]
    [InlineData("text/plain; charset=iso-8859-1", new byte[] { 0x63, 0x61, 0x66, 0xE9 }, "café")]
    [InlineData("text/plain", new byte[] { 0x63, 0x61, 0x66, 0xC3, 0xA9 }, "café")]
    [InlineData("text/plain; charset=\"utf-8\"", new byte[] { 0x61, 0xFF, 0xC3, 0x62 }, "a\uFFFD\uFFFDb")]
    [InlineData("text/plain; charset=no-such-thing", new byte[] { 0xC3, 0xA9 }, "é")]
    [InlineData("text/plain; charset=iso-8859-1", new byte[] { 0xEF, 0xBB, 0xBF, 0xC3, 0xA9 }, "é")]
    public async Task Body_is_decoded_by_the_response_charset(string contentType, byte[] body, string expected)
    {
        await using var server = new LoopbackServer((_, stream, token) =>
            LoopbackServer.WriteResponseAsync(stream, 200, body, contentType, token));
        using var http = Create();

        Assert.Equal(HttpResult.Success(200, expected), await FetchAsync(http, server.Url("/text")));
    }

    [Fact]
    public async Task Dispose_cancels_the_request_and_drops_its_callback()
    {
        // Continuations run asynchronously so that the waiting test does not resume inside the
        // server's script.
        var hungUp = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.StallAsync(stream, token);
            // Reached when the client closes the connection. A stopping server makes StallAsync
            // throw, so this signal cannot come from the server's own shutdown.
            hungUp.TrySetResult();
        });
        var http = Create();
        bool called = false;
        http.Get(server.Url("/slow"), _ => called = true);
        var clock = Stopwatch.StartNew();
        // Waits until the server has read the request, so that Dispose meets one that is truly in
        // flight.
        while (server.RequestCount == 0 && clock.Elapsed < AnswerDeadline)
            await Task.Delay(5);

        http.Dispose();

        await hungUp.Task.WaitAsync(AnswerDeadline);
        // Give a stray completion the chance to post before looking.
        await Task.Delay(100);
        // Without this drain a callback that was posted would just sit in the queue, and the
        // assertion below would pass without proving anything.
        queue.Drain();
        Assert.False(called);
    }

    [Fact]
    public async Task Failure_is_logged_once_without_the_query()
    {
        await using var server = new LoopbackServer(LoopbackServer.Reply(404));
        var log = new CapturingLogger();
        using var http = Create(logger: log);

        // The result is not needed here. Waiting for it means the request has finished before the
        // log is read.
        await FetchAsync(http, server.Url("/scores/today?token=hunter2"));

        (LogLevel level, string message) = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("/scores/today", message, StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2", message, StringComparison.Ordinal);
        // A line break would spread one failure over several log lines.
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// A null timeout or handler is handed on as null, which leaves the choice to the service. The
    /// services made here post to the one queue that FetchAsync drains.
    /// </summary>
    private DesktopHttpService Create(
        TimeSpan? timeout = null, int maxBodyBytes = 256 * 1024, HttpMessageHandler? handler = null, ILogger? logger = null) =>
        new(queue, logger ?? NullLogger.Instance, timeout, maxBodyBytes, handler);

    /// <summary>Pumps the queue like the frame loop until the callback fires.</summary>
    private async Task<HttpResult> FetchAsync(DesktopHttpService http, Uri address)
    {
        // Null means no answer yet, so the callback's assignment is what ends the loop below.
        HttpResult? result = null;
        bool draining = false;
        bool outsideDrain = false;
        http.Get(address, r =>
        {
            // The flag is true just while Drain runs, so a callback from a network thread between
            // drains is caught. The |= keeps that finding even if a later call is in order.
            outsideDrain |= !draining;
            result = r;
        });

        var clock = Stopwatch.StartNew();
        while (result is null)
        {
            // Checked before each wait, so an answer that never comes fails with the address in
            // the message and does not hang the run.
            Assert.True(clock.Elapsed < AnswerDeadline, $"no answer for {address}");
            await Task.Delay(5);
            draining = true;
            queue.Drain();
            draining = false;
        }

        Assert.False(outsideDrain, "callback ran outside the main-thread drain");
        return result;
    }

    /// <summary>
    /// Sends size bytes of 'a' in blocks of at most 100. A chunked block is wrapped in its length
    /// in hexadecimal and a line break, so 100 bytes go out as "64", the data and CRLF; a size of
    /// 1000 makes ten such chunks. Finish matters for chunked bodies alone.
    /// </summary>
    private static async Task WriteBodyAsync(Stream stream, int size, bool chunked, bool finish, CancellationToken token)
    {
        byte[] block = Encoding.ASCII.GetBytes(new string('a', 100));
        for (int sent = 0; sent < size; sent += block.Length)
        {
            // The last block is shortened when size is not a multiple of 100: 1001 bytes end with
            // a block of 1.
            int length = Math.Min(block.Length, size - sent);
            if (chunked)
                await LoopbackServer.WriteAsync(stream, $"{length:x}\r\n", token);
            await stream.WriteAsync(block.AsMemory(0, length), token);
            if (chunked)
                await LoopbackServer.WriteAsync(stream, "\r\n", token);
        }

        // The zero-length chunk is what ends a chunked body. Left out, the client has to assume
        // that more is coming.
        if (chunked && finish)
            await LoopbackServer.WriteAsync(stream, "0\r\n\r\n", token);
    }

    private sealed class CountingHandler : HttpMessageHandler
    {
        private int requests;

        /// <summary>
        /// Requests may be counted on another thread, so the read is volatile to match the
        /// interlocked increment.
        /// </summary>
        public int Requests => Volatile.Read(ref requests);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref requests);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }
    }

    /// <summary>
    /// Keeps each entry's level and finished text. The queue is concurrent because the service may
    /// log from a thread other than the test's.
    /// </summary>
    private sealed class CapturingLogger : ILogger
    {
        private readonly ConcurrentQueue<(LogLevel, string)> entries = new();

        public IReadOnlyCollection<(LogLevel Level, string Message)> Entries => entries;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Stores what the formatter returns, so an exception's own text shows up just when the
        /// formatter puts it in.
        /// </summary>
        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            entries.Enqueue((logLevel, formatter(state, exception)));
    }
}
