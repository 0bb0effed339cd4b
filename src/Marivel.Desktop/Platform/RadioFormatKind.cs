namespace Marivel.Desktop.Platform;

/// <summary>The kinds of internet radio the desktop decodes.</summary>
public enum RadioFormatKind
{
    Mp3,
    OggVorbis,
}
