using Marivel.Ludo;

namespace Marivel.Desktop.Hosting;

/// <summary>A match asked for on the command line.</summary>
public sealed record MatchRequest(MatchKind Kind, int? Sides, bool Quick, int Stake, bool Auto)
{
    /// <summary>What is wrong with the sides asked for, or null.</summary>
    public static string? Check(MatchKind kind, int? sides) => (kind, sides) switch
    {
        (MatchKind.PassAndPlay, null or 2 or 3 or 4) => null,
        (MatchKind.PassAndPlay, _) => "--sides takes 2, 3 or 4.",
        (_, null) => null,
        _ => "--sides is only for pass-and-play: matches against the computer and online have two sides.",
    };
}
