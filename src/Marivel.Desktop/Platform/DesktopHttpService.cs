/*
 * Fetches text over http or https without blocking the caller and reports each outcome as an
 * HttpResult. Get checks its arguments on the calling thread, links a deadline to the service's
 * lifetime and starts RunAsync on the pool. RunAsync turns whatever FetchAsync returns or throws
 * into one result, and FetchAsync walks the redirects before ReadBodyAsync collects and decodes a
 * size-limited body. Results end in Deliver, which posts the callback to the main-thread queue.
 * Once Dispose has set the disposed flag, outstanding requests are cancelled and their callbacks
 * are dropped.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Runs GETs on the thread pool with HttpClient and hands each result to the main loop
/// through the <see cref="MainThreadQueue"/>.
/// </summary>
public sealed partial class DesktopHttpService : IHttpService, IDisposable
{
    private const int MaxRedirects = 5;
    private const int ChunkBytes = 16 * 1024;

    // The stock replacement fallback writes '?', which reads like real text.
    private static readonly DecoderFallback BadBytes = new DecoderReplacementFallback("\uFFFD");

    private readonly MainThreadQueue queue;
    private readonly ILogger logger;
    private readonly TimeSpan timeout;
    /// <summary>
    /// Compared with the bytes read from the content stream, so a compressed response that the
    /// handler unpacks is measured after unpacking.
    /// </summary>
    private readonly int maxBodyBytes;
    // Made at the first request: a session that asks nothing never loads the network stack.
    private readonly Lazy<HttpClient> client;
    /// <summary>
    /// Each request's deadline is linked to this source, so one Cancel in Dispose stops them
    /// together.
    /// </summary>
    private readonly CancellationTokenSource lifetime = new();
    /// <summary>
    /// Volatile because Dispose sets it while pool threads read it in Deliver.
    /// </summary>
    private volatile bool disposed;

    /// <param name="handler">
    /// Used as-is and not disposed by the service. Without one, redirects are followed here,
    /// so the scheme and hop rules hold.
    /// </param>
    public DesktopHttpService(
        MainThreadQueue queue,
        ILogger logger,
        TimeSpan? timeout = null,
        int maxBodyBytes = 256 * 1024,
        HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(logger);
        TimeSpan limit = timeout ?? TimeSpan.FromSeconds(10);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(limit, TimeSpan.Zero, nameof(timeout));
        // int.MaxValue milliseconds is about 24.8 days, which CancelAfter still accepts; a longer
        // limit is refused here rather than at the first request.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(limit, TimeSpan.FromMilliseconds(int.MaxValue), nameof(timeout));
        // Zero is allowed and lets only empty bodies through.
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodyBytes);

        this.queue = queue;
        this.logger = logger;
        this.timeout = limit;
        this.maxBodyBytes = maxBodyBytes;

        // MakeClient runs at the first client.Value; Dispose asks IsValueCreated first, so it does
        // not build a client only to throw it away.
        client = new Lazy<HttpClient>(() => MakeClient(handler));
    }

    private static HttpClient MakeClient(HttpMessageHandler? handler)
    {
        HttpClient made = handler is null
            ? new HttpClient(
                new SocketsHttpHandler
                {
                    AllowAutoRedirect = false,
                    AutomaticDecompression = DecompressionMethods.All,
                    // A long session should still notice DNS changes.
                    PooledConnectionLifetime = TimeSpan.FromMinutes(5),
                },
                disposeHandler: true)
            : new HttpClient(handler, disposeHandler: false);
        // Our own deadline covers the body as well; HttpClient's would stop at the headers.
        made.Timeout = Timeout.InfiniteTimeSpan;
        return made;
    }

    /// <summary>
    /// Bad arguments and a disposed service throw at once; network and address failures arrive
    /// through onDone instead. The callback is always posted, so it does not run inside this call,
    /// even for a refused address.
    /// </summary>
    public void Get(Uri address, Action<HttpResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(onDone);
        ObjectDisposedException.ThrowIf(disposed, this);

        if (!IsWebAddress(address))
        {
            Deliver(address, onDone, HttpResult.Failure("only http and https addresses are supported"));
            return;
        }

        // Made here on the main thread so it cannot race Dispose tearing down the lifetime source.
        CancellationTokenSource deadline = CancellationTokenSource.CreateLinkedTokenSource(lifetime.Token);
        deadline.CancelAfter(timeout);
        HttpClient made = client.Value;
        // Task.Run is given no token on purpose: a task cancelled before it started would skip
        // RunAsync, leaving the deadline undisposed and the callback uncalled.
        _ = Task.Run(() => RunAsync(made, address, onDone, deadline));
    }

    public void Dispose()
    {
        if (disposed)
            return;
        // Set before Cancel, so the "timed out" results that the cancellation causes are already
        // unwanted when they reach Deliver.
        disposed = true;
        lifetime.Cancel();
        lifetime.Dispose();
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    /// <summary>
    /// Owns the deadline and disposes it on each path. The exception filter runs before the finally
    /// block, so it can still ask whether the deadline was cancelled.
    /// </summary>
    private async Task RunAsync(HttpClient http, Uri address, Action<HttpResult> onDone, CancellationTokenSource deadline)
    {
        HttpResult result;
        try
        {
            result = await FetchAsync(http, address, deadline.Token).ConfigureAwait(false);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            // Whatever a cancelled read surfaces as, it was our deadline (or Dispose, dropped below).
            result = HttpResult.Failure("timed out");
        }
        catch (Exception error)
        {
            // Anything else still has to reach the caller, or its callback would never run.
            result = HttpResult.Failure(Describe(error));
        }
        finally
        {
            deadline.Dispose();
        }

        Deliver(address, onDone, result);
    }

    private async Task<HttpResult> FetchAsync(HttpClient http, Uri address, CancellationToken token)
    {
        Uri current = address;
        // Hops 0 to 5 allow six requests: five redirects are followed, and a redirect answered to
        // the sixth request fails as too many.
        for (int hop = 0; ; hop++)
        {
            // Both usings end with each pass, so a redirect's response is released before the next
            // request goes out.
            using var request = new HttpRequestMessage(HttpMethod.Get, current);
            using HttpResponseMessage response = await http
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            int status = (int)response.StatusCode;

            // A redirect status without a Location header falls through to the status check and
            // fails as, for example, "HTTP 302".
            if (IsRedirect(status) && response.Headers.Location is { } location)
            {
                // Relative locations are resolved against the current hop, not the first address:
                // "login" met at "/a/x" leads to "/a/login".
                Uri next = location.IsAbsoluteUri ? location : new Uri(current, location);
                if (!IsWebAddress(next))
                    return HttpResult.Failure("redirect to a non-http address", status);
                // Only the step down is refused; going from http to https is followed.
                if (current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
                    return HttpResult.Failure("redirect from https to http", status);
                if (hop == MaxRedirects)
                    return HttpResult.Failure("too many redirects", status);
                current = next;
                continue;
            }

            if (status is < 200 or > 299)
                return HttpResult.Failure($"HTTP {status}", status);

            // Awaited here rather than returned as a task, because the response must stay
            // undisposed until its body has been read.
            return await ReadBodyAsync(response, token).ConfigureAwait(false);
        }
    }

    private async Task<HttpResult> ReadBodyAsync(HttpResponseMessage response, CancellationToken token)
    {
        int status = (int)response.StatusCode;
        HttpContent content = response.Content;
        long? declared = content.Headers.ContentLength;
        // With no declared length the comparison is false, and the loop below enforces the cap
        // alone.
        if (declared > maxBodyBytes)
            return TooLarge(status);

        Stream body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // The declared length only sizes the buffer: 1000 declared gives 1000 bytes, none declared
        // gives 16384, and neither exceeds the cap.
        using var collected = new MemoryStream((int)Math.Min(declared ?? ChunkBytes, maxBodyBytes));
        byte[] chunk = new byte[ChunkBytes];
        int read;
        // A read of 0 bytes marks the end of the body; a chunk may come back partly filled, so
        // only the first read bytes count.
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Stop at the cap even when the length was missing or lied about.
            if (collected.Length + read > maxBodyBytes)
                return TooLarge(status);
            collected.Write(chunk, 0, read);
        }

        // GetBuffer avoids a copy but can be longer than what was written, hence the cut to
        // Length.
        ReadOnlySpan<byte> bytes = collected.GetBuffer().AsSpan(0, (int)collected.Length);
        return HttpResult.Success(status, Decode(bytes, content.Headers.ContentType?.CharSet));
    }

    private void Deliver(Uri address, Action<HttpResult> onDone, HttpResult result)
    {
        // Checked before logging too, so requests cancelled by Dispose leave no warnings.
        if (disposed)
            return;
        if (!result.Succeeded)
            LogFailure(logger, LogTarget(address), result.Error ?? "failed");
        // Checked again at drain time: the owner may dispose between post and the next frame.
        queue.Post(() =>
        {
            if (!disposed)
                onDone(result);
        });
    }

    private static HttpResult TooLarge(int status) => HttpResult.Failure("response too large", status);

    /// <summary>
    /// IsAbsoluteUri must come first, since Scheme throws on a relative address.
    /// </summary>
    private static bool IsWebAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Other 3xx codes, such as 304, are reported as plain HTTP failures.
    /// </summary>
    private static bool IsRedirect(int status) => status is 301 or 302 or 303 or 307 or 308;

    // Query strings and user info can carry tokens; keep them out of the log.
    private static string LogTarget(Uri address) =>
        address.IsAbsoluteUri
            ? address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : "(relative address)";

    private static string Decode(ReadOnlySpan<byte> bytes, string? charset)
    {
        // A byte order mark beats the header, as browsers do.
        (Encoding? marked, int markLength) = bytes switch
        {
            [0xEF, 0xBB, 0xBF, ..] => (Encoding.UTF8, 3),
            [0xFF, 0xFE, ..] => (Encoding.Unicode, 2),
            [0xFE, 0xFF, ..] => (Encoding.BigEndianUnicode, 2),
            _ => ((Encoding?)null, 0),
        };
        Encoding encoding = marked ?? EncodingFor(charset);
        // The mark is cut off so it does not show up as a character: EF BB BF 41 gives "A"
        // whatever charset the header names.
        return encoding.GetString(bytes[markLength..]);
    }

    private static Encoding EncodingFor(string? charset)
    {
        // The header value may be quoted, so "utf-8" in quotes is looked up without them.
        string name = charset?.Trim().Trim('"') ?? "";
        if (name.Length == 0)
            return Encoding.UTF8;
        try
        {
            // GetEncoding throws ArgumentException for a name it does not know, and the text is
            // then read as UTF-8.
            return Encoding.GetEncoding(name, EncoderFallback.ReplacementFallback, BadBytes);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    /// <summary>
    /// The order of the arms matters: the socket case is narrower than the general
    /// HttpRequestException, and HttpIOException derives from IOException. An unlisted exception
    /// gives only its type name, not its message.
    /// </summary>
    private static string Describe(Exception error) => error switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError, InnerException: SocketException socket }
            => $"could not connect ({socket.SocketErrorCode})",
        HttpRequestException request => Describe(request.HttpRequestError),
        HttpIOException io => Describe(io.HttpRequestError),
        IOException => "connection lost",
        _ => error.GetType().Name,
    };

    private static string Describe(HttpRequestError error) => error switch
    {
        HttpRequestError.NameResolutionError => "host not found",
        HttpRequestError.ConnectionError => "could not connect",
        HttpRequestError.SecureConnectionError => "secure connection failed",
        HttpRequestError.InvalidResponse or HttpRequestError.HttpProtocolError => "invalid response",
        HttpRequestError.ResponseEnded => "connection closed early",
        HttpRequestError.ConfigurationLimitExceeded => "response headers too large",
        _ => "request failed",
    };

    [LoggerMessage(Level = LogLevel.Warning, Message = "HTTP GET {Target} failed: {Error}")]
    private static partial void LogFailure(ILogger logger, string target, string error);
}
