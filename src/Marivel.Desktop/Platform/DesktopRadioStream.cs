using System.Net.Sockets;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Internet radio over HTTP: the station is read on a thread of its own, without a length
/// and without asking for in-stream titles, decoded (MP3 with NLayer, Ogg Vorbis with
/// NVorbis) into a ring, and played from the main loop by <see cref="Update"/>. Nothing
/// here waits on the network on the main loop; a stop cancels the request at once.
/// </summary>
public sealed partial class DesktopRadioStream : IRadioStream, IDisposable
{
    public const int BufferSeconds = 2;

    // A station that sends this much before any audio decodes is not a station.
    public const int MaxBytesBeforeAudio = 64 * 1024;

    private const int FramesPerRead = 2048;

    private readonly MainThreadQueue queue;
    private readonly ILogger logger;
    private readonly IRadioSink? sink;
    private readonly TimeSpan connectTimeout;
    private readonly TimeSpan stallTimeout;
    private readonly Lazy<HttpClient> client;
    private readonly HttpMessageHandler? handler;
    private Session? current;
    private bool disposed;

    /// <param name="sink">Where the sound goes; without one (no sound card) the stream is decoded and dropped.</param>
    /// <param name="stallTimeout">How long the station may send nothing before it counts as gone.</param>
    public DesktopRadioStream(MainThreadQueue queue, ILogger logger, IRadioSink? sink, TimeSpan? connectTimeout = null, TimeSpan? stallTimeout = null, HttpMessageHandler? handler = null)
    {
        this.queue = queue ?? throw new ArgumentNullException(nameof(queue));
        this.logger = logger ?? throw new ArgumentNullException(nameof(logger));
        this.sink = sink;
        this.connectTimeout = connectTimeout ?? TimeSpan.FromSeconds(10);
        this.stallTimeout = stallTimeout ?? TimeSpan.FromSeconds(15);
        this.handler = handler;
        client = new Lazy<HttpClient>(MakeClient);
    }

    public bool IsPlaying => current is not null;

    public event Action<string>? Stopped;

    /// <summary>What the stream playing now turned out to be (null until its first audio decodes).</summary>
    public RadioFormat? Format => current?.Format;

    /// <summary>Sample frames decoded from the stream playing now, or from the last one once it stopped.</summary>
    public long FramesDecoded => current?.Frames ?? lastFrames;

    private long lastFrames;

    public void Play(Uri station)
    {
        ArgumentNullException.ThrowIfNull(station);
        ObjectDisposedException.ThrowIf(disposed, this);
        Stop();
        var session = new Session(station);
        current = session;
        if (!(station.IsAbsoluteUri && (station.Scheme == Uri.UriSchemeHttp || station.Scheme == Uri.UriSchemeHttps)))
        {
            queue.Post(() => Ended(session, "the station is not an http or https address"));
            return;
        }
        HttpClient http = client.Value;
        _ = Task.Run(() => RunAsync(http, session));
    }

    public void Stop()
    {
        if (current is not { } session)
            return;
        current = null;
        lastFrames = session.Frames;
        session.Cancel();
        sink?.Stop();
    }

    /// <summary>The main loop's part: hands what was decoded to the sound card.</summary>
    public void Update()
    {
        if (current is not { Format: { } format, Ring: { } ring } session)
            return;
        if (!session.Announced)
        {
            session.Announced = true;
            LogPlaying(logger, format.Kind, format.SampleRate, format.Channels, sink is not null);
        }
        if (sink is null)
        {
            Span<float> scrap = stackalloc float[1024];
            while (ring.Read(scrap) > 0)
            {
            }
            return;
        }
        if (!session.SinkStarted)
        {
            session.SinkStarted = true;
            sink.Start(format);
        }
        sink.Feed(ring);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        Stop();
        disposed = true;
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private HttpClient MakeClient()
    {
        HttpClient made = handler is null
            ? new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 }, disposeHandler: true)
            : new HttpClient(handler, disposeHandler: false);
        // A stream has no end to wait for: the connect and stall deadlines are our own.
        made.Timeout = Timeout.InfiniteTimeSpan;
        return made;
    }

    private async Task RunAsync(HttpClient http, Session session)
    {
        string reason;
        try
        {
            reason = await ListenAsync(http, session).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (session.Token.IsCancellationRequested)
        {
            return;
        }
        catch (Exception error) when (session.Token.IsCancellationRequested)
        {
            // A stop tears the connection down under the reader; whatever that surfaces as is not news.
            LogQuietEnd(logger, error.GetType().Name);
            return;
        }
        catch (Exception error)
        {
            reason = Describe(error);
        }
        finally
        {
            // Read here only: the main loop's stop goes through Cancel, which outlives it.
            session.Dispose();
        }
        queue.Post(() => Ended(session, reason));
    }

    private async Task<string> ListenAsync(HttpClient http, Session session)
    {
        using var connect = CancellationTokenSource.CreateLinkedTokenSource(session.Token);
        connect.CancelAfter(connectTimeout);
        using var request = new HttpRequestMessage(HttpMethod.Get, session.Station);
        HttpResponseMessage response;
        try
        {
            response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, connect.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!session.Token.IsCancellationRequested)
        {
            return "the station did not answer in time";
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
                return $"the station answered HTTP {(int)response.StatusCode}";
            Stream body = await response.Content.ReadAsStreamAsync(session.Token).ConfigureAwait(false);
            await using var reader = new BodyStream(body, stallTimeout, session);
            byte[] head = new byte[RadioSniffer.HeadLength];
            int got = reader.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (got == 0)
                return "the station sent no audio";
            string? type = response.Content.Headers.ContentType?.MediaType;
            if (RadioSniffer.Kind(type, head.AsSpan(0, got)) is not { } kind)
                return $"the station sent no audio ({type ?? "no content type"})";
            reader.Unread(head.AsSpan(0, got));
            return kind == RadioFormatKind.Mp3 ? DecodeMp3(reader, session) : DecodeOgg(reader, session);
        }
    }

    private static string DecodeMp3(BodyStream body, Session session)
    {
        using var mpeg = new NLayer.MpegFile(body);
        return Decode(RadioFormatKind.Mp3, mpeg.SampleRate, mpeg.Channels, (buffer, count) => mpeg.ReadSamples(buffer, 0, count), session);
    }

    private static string DecodeOgg(BodyStream body, Session session)
    {
        using var vorbis = new NVorbis.VorbisReader(body, closeOnDispose: false);
        int rate = vorbis.SampleRate, channels = vorbis.Channels;
        return Decode(RadioFormatKind.OggVorbis, rate, channels, (buffer, count) =>
        {
            int n = vorbis.ReadSamples(buffer, 0, count);
            // A station chains one stream after another (a new one at each new song).
            while (n == 0 && vorbis.FindNextStream())
            {
                // True when the new stream's sound differs: the sink plays one format only.
                if (vorbis.SwitchStreams(vorbis.Streams.Count - 1) && (vorbis.SampleRate != rate || vorbis.Channels != channels))
                    throw new InvalidDataException("the next song changed the sound's format");
                n = vorbis.ReadSamples(buffer, 0, count);
            }
            return n;
        }, session);
    }

    private static string Decode(RadioFormatKind kind, int sampleRate, int channels, Func<float[], int, int> read, Session session)
    {
        if (channels is < 1 or > 2 || sampleRate is < 8000 or > 96000)
            return $"the station's audio is not playable ({channels} channels at {sampleRate} Hz)";
        var ring = new SampleRing(sampleRate * channels * BufferSeconds);
        float[] block = new float[FramesPerRead * channels];
        bool announced = false;
        while (true)
        {
            int n = read(block, block.Length);
            if (n <= 0)
                return announced ? "the stream ended" : "the station sent no audio";
            if (!announced)
            {
                announced = true;
                session.Ring = ring;
                session.Format = new RadioFormat(kind, sampleRate, channels);
            }
            ring.Write(block.AsSpan(0, n - (n % channels)), session.Token);
            session.AddFrames(n / channels);
        }
    }

    private void Ended(Session session, string reason)
    {
        // A stream stopped or replaced since has nothing more to say.
        if (current != session || disposed)
            return;
        current = null;
        lastFrames = session.Frames;
        session.Cancel();
        sink?.Stop();
        Stopped?.Invoke(reason);
    }

    private static string Describe(Exception error) => error switch
    {
        HttpRequestException { InnerException: SocketException socket } => $"could not reach the station ({socket.SocketErrorCode})",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "the station's host was not found",
        HttpRequestException => "could not reach the station",
        TimeoutException => "the station stopped sending",
        HttpIOException or IOException => "the stream broke off",
        InvalidDataException or FormatException or InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException
            => "the station's audio could not be decoded",
        _ => error.GetType().Name,
    };

    [LoggerMessage(Level = LogLevel.Information, Message = "The radio plays {Kind} at {Rate} Hz, {Channels} channel(s); heard: {Heard}")]
    private static partial void LogPlaying(ILogger logger, RadioFormatKind kind, int rate, int channels, bool heard);

    [LoggerMessage(Level = LogLevel.Debug, Message = "A stopped radio stream ended with {Error}")]
    private static partial void LogQuietEnd(ILogger logger, string error);

    private sealed class Session(Uri station) : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private long frames;

        public Uri Station { get; } = station;
        public CancellationToken Token => stop.Token;
        public volatile RadioFormat? format;
        public volatile SampleRing? ring;

        public RadioFormat? Format { get => format; set => format = value; }
        public SampleRing? Ring { get => ring; set => ring = value; }
        public bool SinkStarted { get; set; }
        public bool Announced { get; set; }
        public long Frames => Interlocked.Read(ref frames);

        public void AddFrames(int n) => Interlocked.Add(ref frames, n);

        public void Dispose() => stop.Dispose();

        public void Cancel()
        {
            try
            {
                stop.Cancel();
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>
    /// The response body as the decoders read it: blocking reads with a stall deadline each,
    /// a few bytes put back after sniffing, and a cap on what may come before any audio.
    /// </summary>
    private sealed class BodyStream(Stream inner, TimeSpan stall, Session session) : Stream
    {
        private byte[] pushed = [];
        private int pushedAt;
        private long read;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => read; set => throw new NotSupportedException(); }

        public void Unread(ReadOnlySpan<byte> bytes)
        {
            pushed = bytes.ToArray();
            pushedAt = 0;
            read -= bytes.Length;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        // The decoders read headers as whole records, so a read gives all it asked for
        // unless the stream ends.
        public override int Read(Span<byte> buffer)
        {
            int filled = 0;
            while (filled < buffer.Length)
            {
                int n = ReadSome(buffer[filled..]);
                if (n == 0)
                    break;
                filled += n;
            }
            return filled;
        }

        private int ReadSome(Span<byte> buffer)
        {
            if (pushedAt < pushed.Length)
            {
                int n = Math.Min(buffer.Length, pushed.Length - pushedAt);
                pushed.AsSpan(pushedAt, n).CopyTo(buffer);
                pushedAt += n;
                read += n;
                return n;
            }
            if (session.Format is null && read > MaxBytesBeforeAudio)
                throw new InvalidDataException("no audio in the first bytes of the stream");
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(session.Token);
            deadline.CancelAfter(stall);
            byte[] rented = System.Buffers.ArrayPool<byte>.Shared.Rent(buffer.Length);
            try
            {
                int got = inner.ReadAsync(rented.AsMemory(0, buffer.Length), deadline.Token).AsTask().GetAwaiter().GetResult();
                rented.AsSpan(0, got).CopyTo(buffer);
                read += got;
                return got;
            }
            catch (OperationCanceledException) when (!session.Token.IsCancellationRequested)
            {
                throw new TimeoutException("the station sent nothing for a while");
            }
            finally
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(rented);
            }
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
