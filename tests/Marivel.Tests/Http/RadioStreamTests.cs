/*
 * Plays scripted stations from LoopbackServer through DesktopRadioStream and checks what is
 * decoded, when it stops and which reason it reports. Station and Live build the server scripts.
 * Listener joins the stream to a queue and a counting sink, and its Until method does the main
 * loop's work, draining the queue and updating the radio, until a condition holds. Reasons
 * collects what the Stopped event reports, so an empty list means the radio had nothing to
 * complain of. The last test checks RadioSniffer alone, without a network.
 */
using System.Diagnostics;
using System.Text;
using Marivel.Desktop.Platform;
using Marivel.Engine;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Http;

public class RadioStreamTests
{
    /// <summary>
    /// Well above the connect and stall limits that the tests pass in, so the radio's own report
    /// comes before the test gives up.
    /// </summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(8);

    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Radio", name));

    /// <summary>Headers without a length, then the body as the script sends it.</summary>
    private static Func<string, Stream, CancellationToken, Task> Station(string contentType, Func<Stream, CancellationToken, Task> body) =>
        async (_, stream, token) =>
        {
            await LoopbackServer.WriteAsync(stream, $"HTTP/1.1 200 OK\r\nContent-Type: {contentType}\r\nConnection: close\r\n\r\n", token);
            await body(stream, token);
        };

    /// <summary>Most of the file, then the line stays open as a live station's does between two sends.</summary>
    private static Func<string, Stream, CancellationToken, Task> Live(string contentType, byte[] file, Action? hungUp = null) =>
        Station(contentType, async (stream, token) =>
        {
            // Stopping at three quarters leaves plenty to decode but no proper end of file, so the
            // stream cannot be taken for a finished one.
            await stream.WriteAsync(file.AsMemory(0, file.Length * 3 / 4), token);
            await stream.FlushAsync(token);
            await LoopbackServer.StallAsync(stream, token);
            // Runs once StallAsync has seen the client close. If the server stops first,
            // StallAsync throws and this is skipped.
            hungUp?.Invoke();
        });

    /// <summary>
    /// Takes the place of an audio device: it keeps the format it was started with, counts the
    /// samples it is given and counts the stops. Started stays null until decoding has got far
    /// enough to name a format, which the refusal tests rely on.
    /// </summary>
    private sealed class CountingSink : IRadioSink
    {
        public RadioFormat? Started { get; private set; }
        public long Samples { get; private set; }
        public int Stops { get; private set; }

        public void Start(RadioFormat format) => Started = format;

        public void Feed(SampleRing ring)
        {
            // Read returns how many samples it copied, and 0 ends the loop, so each call empties
            // the ring. Playback is thus not held to real time and three seconds of sound pass as
            // fast as they are decoded.
            float[] scrap = new float[4096];
            int n;
            while ((n = ring.Read(scrap)) > 0)
                Samples += n;
        }

        public void Stop() => Stops++;
    }

    private sealed class Listener : IDisposable
    {
        public Listener(TimeSpan? stall = null, TimeSpan? connect = null)
        {
            Radio = new DesktopRadioStream(Queue, NullLogger.Instance, Sink, connect ?? TimeSpan.FromSeconds(3), stall);
            // Subscribed before a test can call Play, so even an immediate failure is recorded.
            Radio.Stopped += r => Reasons.Add(r);
        }

        public MainThreadQueue Queue { get; } = new();
        public CountingSink Sink { get; } = new();
        public DesktopRadioStream Radio { get; }
        public List<string> Reasons { get; } = [];

        /// <summary>Runs the main loop's part until the condition holds.</summary>
        public async Task Until(Func<bool> condition, string what)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                // The message gives frames, samples and reasons, which shows whether a wait failed
                // in connecting, decoding or playing.
                Assert.True(clock.Elapsed < Deadline, $"timed out waiting for {what} ({Radio.FramesDecoded} frames decoded, {Sink.Samples} played; {string.Join(", ", Reasons)})");
                await Task.Delay(5);
                Queue.Drain();
                Radio.Update();
            }
        }

        public void Dispose() => Radio.Dispose();
    }

    /// <summary>
    /// The last two rows send a vague or a wrong content type, and the kind still follows from the
    /// file's own bytes.
    /// </summary>
    [Theory]
    [InlineData("chime.mp3", "audio/mpeg", RadioFormatKind.Mp3)]
    [InlineData("chime.ogg", "application/ogg", RadioFormatKind.OggVorbis)]
    [InlineData("chime.mp3", "application/octet-stream", RadioFormatKind.Mp3)]
    [InlineData("chime.ogg", "audio/mpeg", RadioFormatKind.OggVorbis)]
    public async Task A_station_without_a_length_plays_until_stopped_and_a_stop_hangs_up_at_once(string file, string contentType, RadioFormatKind kind)
    {
        // Set by the server's side, so it proves that the connection was closed and not just that
        // the radio says it stopped.
        var hungUp = new TaskCompletionSource();
        await using var server = new LoopbackServer(Live(contentType, Fixture(file), () => hungUp.TrySetResult()));
        using var radio = new Listener();

        radio.Radio.Play(server.Url("/live"));
        Assert.True(radio.Radio.IsPlaying);
        // The chime is 3 s at 22,050 Hz; what came of it decodes and reaches the sink while the line waits.
        await radio.Until(() => radio.Sink.Samples > 20_000, "the chime to be played");
        // Waiting for more than 20,000 samples means about 0.9 s of sound at 22,050 Hz with one
        // channel, well within the part that was sent.
        Assert.Equal(new RadioFormat(kind, 22_050, 1), radio.Sink.Started);
        Assert.Equal(kind, radio.Radio.Format!.Kind);
        Assert.True(radio.Radio.IsPlaying);
        Assert.Empty(radio.Reasons);
        // The header named below would ask a station to mix title blocks in among the audio bytes.
        string head = server.RequestHeads.Single();
        Assert.DoesNotContain("icy-metadata", head, StringComparison.OrdinalIgnoreCase);

        var stopped = Stopwatch.StartNew();
        radio.Radio.Stop();
        Assert.False(radio.Radio.IsPlaying);
        await hungUp.Task.WaitAsync(TimeSpan.FromSeconds(2));
        Assert.True(stopped.Elapsed < TimeSpan.FromSeconds(2));
        // Allows a late report time to be posted and then drains it. A stop that was asked for
        // must not show up as a reason.
        await Task.Delay(50);
        radio.Queue.Drain();
        Assert.Empty(radio.Reasons);
        Assert.True(radio.Sink.Stops >= 1);
    }

    [Theory]
    [InlineData("chime.mp3")]
    [InlineData("chime.ogg")]
    public async Task A_stream_that_drops_midway_stops_and_says_so(string file)
    {
        byte[] bytes = Fixture(file);
        // Three quarters in, past the first of the Ogg file's audio pages.
        await using var server = new LoopbackServer(Station("audio/mpeg", (stream, token) => stream.WriteAsync(bytes.AsMemory(0, bytes.Length * 3 / 4), token).AsTask()));
        using var radio = new Listener();

        radio.Radio.Play(server.Url("/live"));
        await radio.Until(() => radio.Reasons.Count > 0, "the drop to be noticed");
        Assert.False(radio.Radio.IsPlaying);
        // The whole chime has 3 × 22,050 = 66,150 frames. At least one frame shows that sound was
        // decoded before the drop, and the upper bound shows that the missing quarter was not made
        // up.
        Assert.InRange(radio.Radio.FramesDecoded, 1, 60_000);
        // Membership in a list, because a cut can show itself as a plain end, a broken read or
        // undecodable data.
        Assert.Contains(radio.Reasons.Single(), new[] { "the stream ended", "the stream broke off", "the station's audio could not be decoded" });
    }

    [Fact]
    public async Task A_station_that_goes_quiet_counts_as_gone()
    {
        byte[] bytes = Fixture("chime.mp3");
        // The connection stays open after the first half, so silence is the one sign the radio
        // gets. The 400 ms stall limit below has to end it.
        await using var server = new LoopbackServer(Station("audio/mpeg", async (stream, token) =>
        {
            await stream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), token);
            await LoopbackServer.StallAsync(stream, token);
        }));
        using var radio = new Listener(stall: TimeSpan.FromMilliseconds(400));

        radio.Radio.Play(server.Url("/live"));
        await radio.Until(() => radio.Reasons.Count > 0, "the silence to be noticed");
        Assert.Equal("the station stopped sending", radio.Reasons.Single());
    }

    /// <summary>
    /// Each row is a label, the server's script and the exact reason expected. The page labelled
    /// audio/ogg shows that an Ogg content type does not count without Ogg bytes. The empty body is
    /// reported without a content type in brackets, unlike the two pages.
    /// </summary>
    public static TheoryData<string, Func<string, Stream, CancellationToken, Task>, string> Refusals() => new()
    {
        { "a web page", LoopbackServer.Reply(200, "<!DOCTYPE html><html><body>Now playing</body></html>", "text/html"), "the station sent no audio (text/html)" },
        { "a page that says it is Ogg", LoopbackServer.Reply(200, "<html>not really</html>", "audio/ogg"), "the station sent no audio (audio/ogg)" },
        { "an HTTP error", LoopbackServer.Reply(404, "gone"), "the station answered HTTP 404" },
        { "an empty body", LoopbackServer.Reply(200, "", "audio/mpeg"), "the station sent no audio" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task What_is_not_a_playable_station_stops_with_its_reason(string what, Func<string, Stream, CancellationToken, Task> answer, string reason)
    {
        await using var server = new LoopbackServer(answer);
        using var radio = new Listener();
        radio.Radio.Play(server.Url("/live"));
        await radio.Until(() => radio.Reasons.Count > 0, what);
        Assert.Equal(reason, radio.Reasons.Single());
        // A refusal has to come before any sound, so the sink must not have been started.
        Assert.Null(radio.Sink.Started);
        Assert.False(radio.Radio.IsPlaying);
    }

    [Fact]
    public async Task Words_sent_as_mp3_are_given_up_on_after_a_bounded_read()
    {
        // 29 characters repeated 8,000 times make 232,000 bytes. The audio/mpeg type has them
        // taken for MP3, as nothing in the first bytes says otherwise, so it falls to the decoder
        // to give up.
        byte[] words = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("Now playing: nothing at all. ", 8_000)));
        await using var server = new LoopbackServer(Station("audio/mpeg", async (stream, token) =>
        {
            await stream.WriteAsync(words, token);
            // The line stays open, so the refusal has to come from a limit on how much is read and
            // not from the end of the stream.
            await LoopbackServer.StallAsync(stream, token);
        }));
        using var radio = new Listener();
        radio.Radio.Play(server.Url("/live"));
        await radio.Until(() => radio.Reasons.Count > 0, "the words to be refused");
        Assert.Equal("the station's audio could not be decoded", radio.Reasons.Single());
        Assert.Null(radio.Sink.Started);
    }

    [Fact]
    public async Task No_server_stops_with_a_reason()
    {
        var server = new LoopbackServer(LoopbackServer.Reply(200));
        // Taken while the server still listens, since the address is built from the live
        // listener's port.
        Uri gone = server.Url("/live");
        await server.DisposeAsync();
        using var radio = new Listener();
        radio.Radio.Play(gone);
        await radio.Until(() => radio.Reasons.Count > 0, "the refusal");
        Assert.StartsWith("could not reach the station", radio.Reasons.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_station_that_never_answers_keeps_the_caller_waiting_for_nothing_and_times_out()
    {
        await using var server = new LoopbackServer((_, stream, token) => LoopbackServer.StallAsync(stream, token));
        using var radio = new Listener(connect: TimeSpan.FromMilliseconds(500));
        var call = Stopwatch.StartNew();
        radio.Radio.Play(server.Url("/live"));
        radio.Radio.Update();
        // The 400 ms allowed is less than the 500 ms connect limit, so a Play that waited for the
        // connection to time out would fail here.
        Assert.True(call.Elapsed < TimeSpan.FromMilliseconds(400), $"the call took {call.ElapsedMilliseconds} ms");
        // A station that is still being connected to already counts as playing.
        Assert.True(radio.Radio.IsPlaying);
        await radio.Until(() => radio.Reasons.Count > 0, "the deadline");
        Assert.Equal("the station did not answer in time", radio.Reasons.Single());
    }

    /// <summary>The same song as another logical stream: each page gets the serial and its checksum again.</summary>
    private static byte[] WithSerial(byte[] ogg, uint serial)
    {
        byte[] copy = (byte[])ogg.Clone();
        // Walks the file page by page. An Ogg page has a 27-byte header, then a table of segment
        // lengths, then the segments; the loop ends when fewer than 27 bytes are left.
        for (int at = 0; at + 27 <= copy.Length;)
        {
            // Byte 26 holds the number of segments, and the table's entries add up to the size of
            // the page's data. With two segments of 255 and 10 the page is 27 + 2 + 265 = 294
            // bytes long.
            int segments = copy[at + 26];
            int length = 27 + segments;
            for (int i = 0; i < segments; i++)
                length += copy[at + 27 + i];
            // Bytes 14 to 17 hold the stream's serial number, low byte first.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at + 14), serial);
            // The checksum is defined over the page with its own four bytes set to zero. Leaving
            // the old value in would give a wrong result and the page would be rejected.
            copy.AsSpan(at + 22, 4).Clear();
            uint crc = 0;
            foreach (byte b in copy.AsSpan(at, length))
            {
                // Ogg's CRC-32 takes the highest bit first, starts at zero and has no final
                // inversion, so the usual library CRC-32, which is bit-reflected, would not match.
                crc ^= (uint)b << 24;
                for (int k = 0; k < 8; k++)
                    crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            }
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at + 22), crc);
            at += length;
        }
        return copy;
    }

    [Fact]
    public async Task An_ogg_station_goes_on_from_one_song_to_the_next()
    {
        // Three songs are sent back to back: the file as it is, then two copies with other
        // serials, because each logical stream in a chained Ogg needs its own. The third is cut at
        // three quarters and the line is held open, so the radio is still playing when the test
        // looks.
        byte[] song = Fixture("chime.ogg");
        await using var server = new LoopbackServer(Station("audio/ogg", async (stream, token) =>
        {
            await stream.WriteAsync(song, token);
            await stream.WriteAsync(WithSerial(song, 0x5EED), token);
            await stream.WriteAsync(WithSerial(song, 0xBEEF).AsMemory(0, song.Length * 3 / 4), token);
            await LoopbackServer.StallAsync(stream, token);
        }));
        using var radio = new Listener();
        radio.Radio.Play(server.Url("/live"));
        // One song is 66,150 frames, so more than 132,300 means that two songs have been decoded
        // in full and the third has begun.
        await radio.Until(() => radio.Radio.FramesDecoded > 2 * 66_150, "the second song");
        Assert.True(radio.Radio.IsPlaying);
        Assert.Empty(radio.Reasons);
    }

    [Fact]
    public async Task A_new_station_replaces_the_old_one_without_a_report_from_it()
    {
        await using var first = new LoopbackServer(Live("audio/mpeg", Fixture("chime.mp3")));
        await using var second = new LoopbackServer(Live("audio/ogg", Fixture("chime.ogg")));
        using var radio = new Listener();
        radio.Radio.Play(first.Url("/a"));
        // Waits until the first station's format is known, so that the change happens to a running
        // stream and not to one still connecting.
        await radio.Until(() => radio.Radio.Format is not null, "the first station");
        radio.Radio.Play(second.Url("/b"));
        // The first station is MP3, so seeing Ogg Vorbis here proves that the format belongs to
        // the new one. A Format that is null in between just counts as not yet.
        await radio.Until(() => radio.Radio.Format?.Kind == RadioFormatKind.OggVorbis, "the second station");
        Assert.Empty(radio.Reasons);
    }

    /// <summary>
    /// Known first bytes win over the content type, as with OggS sent as audio/mpeg. With unknown
    /// bytes audio/mpeg is still taken as MP3, while audio/ogg gives null. The bytes FF FB and FF
    /// F9 differ in the MPEG layer bits: the first marks Layer III, and the second, which does not,
    /// is turned down. An empty head without a type gives null and must not throw.
    /// </summary>
    [Theory]
    [InlineData(null, new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S' }, RadioFormatKind.OggVorbis)]
    [InlineData("audio/mpeg", new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S' }, RadioFormatKind.OggVorbis)]
    [InlineData(null, new byte[] { (byte)'I', (byte)'D', (byte)'3', 4 }, RadioFormatKind.Mp3)]
    [InlineData("text/plain", new byte[] { 0xFF, 0xFB, 0x90, 0x64 }, RadioFormatKind.Mp3)]
    [InlineData("audio/mpeg", new byte[] { 0x12, 0x34, 0x56, 0x78 }, RadioFormatKind.Mp3)]
    [InlineData("audio/ogg", new byte[] { 0x12, 0x34, 0x56, 0x78 }, null)]
    [InlineData("text/html", new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m' }, null)]
    [InlineData(null, new byte[] { 0xFF, 0xF9, 0x50, 0x80 }, null)]
    [InlineData(null, new byte[0], null)]
    public void The_kind_is_told_by_the_first_bytes_then_by_the_content_type(string? type, byte[] head, RadioFormatKind? kind) =>
        Assert.Equal(kind, RadioSniffer.Kind(type, head));
}
