namespace Marivel.Desktop.Rendering;

/// <summary>A face found for characters the game's own face lacks: its file, its place in a collection file, and what it covers.</summary>
public sealed record FallbackFace(string File, int Index, FontCharset Charset);
