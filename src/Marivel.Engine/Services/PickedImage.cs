namespace Marivel.Engine.Services;

/// <summary>
/// A file the player picked: its content, or why it could not be read (missing, not a
/// regular file, larger than the cap the picker was given).
/// </summary>
public sealed record PickedImage(string Path, byte[]? Bytes, string? Problem = null);
