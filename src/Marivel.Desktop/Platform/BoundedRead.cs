namespace Marivel.Desktop.Platform;

/// <summary>A file's bytes when it could be read, else why not.</summary>
public readonly record struct BoundedRead(ReadOutcome Outcome, byte[]? Bytes, string Problem)
{
    public bool IsRead => Outcome == ReadOutcome.Read;

    public static BoundedRead Of(byte[] bytes) => new(ReadOutcome.Read, bytes, "");

    public static BoundedRead Not(ReadOutcome outcome, string problem) => new(outcome, null, problem);
}
