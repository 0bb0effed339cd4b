/*
 * Accepts loopback connections and runs the test's script on each, so a test decides byte by byte
 * what a client receives. The constructor starts listening and launches AcceptAsync, which starts
 * one ServeAsync per connection; that reads the request head, counts it and calls the script with
 * the target. Reply, WriteResponseAsync, WriteAsync and StallAsync are building blocks for
 * scripts. The stop token runs through all of it, and DisposeAsync cancels it and waits for the
 * work to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marivel.Tests.Http;

/// <summary>
/// Bare HTTP/1.1 responder on 127.0.0.1. Every connection carries one request; the script
/// gets the request target and the raw stream, writes whatever it likes, and the
/// connection is closed when it returns.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, Stream, CancellationToken, Task> script;
    /// <summary>
    /// Added to by the accept loop and copied by DisposeAsync, in both places under a lock on the
    /// list itself.
    /// </summary>
    private readonly List<Task> connections = [];
    private readonly Task acceptLoop;
    private int requests;

    public LoopbackServer(Func<string, Stream, CancellationToken, Task> script)
    {
        this.script = script;
        listener.Start();
        acceptLoop = AcceptAsync();
    }

    public int RequestCount => Volatile.Read(ref requests);

    /// <summary>Each request's line and headers, as they came.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> RequestHeads { get; } = new();

    /// <summary>
    /// The real port is known once the listener has started, which the constructor sees to.
    /// </summary>
    public Uri Url(string pathAndQuery) =>
        new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{pathAndQuery}");

    /// <summary>A complete response with Content-Length and Connection: close.</summary>
    public static Func<string, Stream, CancellationToken, Task> Reply(
        int status, string body = "", string contentType = "text/plain; charset=utf-8") =>
        (_, stream, token) => WriteResponseAsync(stream, status, Encoding.UTF8.GetBytes(body), contentType, token);

    public static async Task WriteResponseAsync(
        Stream stream, int status, byte[] body, string contentType, CancellationToken token)
    {
        await WriteAsync(stream,
            $"HTTP/1.1 {status} X\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n",
            token);
        await stream.WriteAsync(body, token);
    }

    /// <summary>
    /// Latin-1 turns each character up to U+00FF into one byte, so control characters in a script
    /// reach the wire unchanged.
    /// </summary>
    public static async Task WriteAsync(Stream stream, string text, CancellationToken token) =>
        await stream.WriteAsync(Encoding.Latin1.GetBytes(text), token);

    /// <summary>Holds the connection open until the server stops or the client hangs up.</summary>
    public static async Task StallAsync(Stream stream, CancellationToken token)
    {
        byte[] probe = new byte[1];
        // A read of 0 means the client has closed its side. Cancellation throws instead, so code
        // after this call in a script runs just on a hang-up.
        while (await stream.ReadAsync(probe, token) > 0)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: once the accept loop has ended, no connection can be added and the
        // copied list is complete. The token source goes last because open connections still use
        // its token.
        await stop.CancelAsync();
        listener.Stop();
        await acceptLoop;
        Task[] open;
        lock (connections)
            open = [.. connections];
        await Task.WhenAll(open);
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                lock (connections)
                    connections.Add(ServeAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException
                                       or InvalidOperationException)
        {
            // Stopped.
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            // Other exceptions, such as a failed parse in a script, stay in the task and surface
            // when DisposeAsync awaits it.
            try
            {
                NetworkStream stream = client.GetStream();
                string target = await ReadTargetAsync(stream, stop.Token);
                // Counted once the whole head is in, so a test that sees the count rise knows the
                // request has arrived.
                Interlocked.Increment(ref requests);
                await script(target, stream, stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up or the server is stopping.
            }
        }
    }

    private async Task<string> ReadTargetAsync(Stream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        byte[] buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            // The head may come in several pieces, so reading goes on until the blank line that
            // ends it.
            int read = await stream.ReadAsync(buffer, token);
            if (read == 0)
                throw new IOException("client closed before the request was complete");
            head.Append(Encoding.Latin1.GetString(buffer, 0, read));
        }

        RequestHeads.Enqueue(head.ToString());
        // "GET /path?query HTTP/1.1"
        string[] requestLine = head.ToString()[..head.ToString().IndexOf('\r', StringComparison.Ordinal)].Split(' ');
        // The second of the space-separated parts: "GET /hop/5 HTTP/1.1" gives "/hop/5".
        return requestLine[1];
    }
}
