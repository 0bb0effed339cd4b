namespace Marivel.Desktop.Platform;

/// <summary>
/// Tells an MP3 stream from an Ogg one by its first bytes, and by its content type when the
/// bytes say nothing (an MP3 stream joined between two frames). Anything else is not audio.
/// </summary>
public static class RadioSniffer
{
    public const int HeadLength = 4;

    private static readonly string[] Mp3Types = ["audio/mpeg", "audio/mp3", "audio/mpeg3", "audio/x-mpeg", "audio/mpa"];
    private static readonly string[] OggTypes = ["audio/ogg", "application/ogg", "audio/vorbis", "audio/x-ogg", "audio/x-vorbis+ogg"];

    public static RadioFormatKind? Kind(string? mediaType, ReadOnlySpan<byte> head)
    {
        if (head is [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..])
            return RadioFormatKind.OggVorbis;
        // An ID3 tag, or a frame header: eleven set bits, a known version and a layer.
        if (head is [(byte)'I', (byte)'D', (byte)'3', ..] || (head.Length >= 2 && head[0] == 0xFF && (head[1] & 0xE0) == 0xE0 && (head[1] & 0x06) != 0))
            return RadioFormatKind.Mp3;
        string type = mediaType?.Trim().ToLowerInvariant() ?? "";
        if (Mp3Types.Contains(type))
            return RadioFormatKind.Mp3;
        // An Ogg stream always begins on a page; anything else under its name is broken.
        return null;
    }
}
