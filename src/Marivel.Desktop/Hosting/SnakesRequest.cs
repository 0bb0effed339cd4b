using Marivel.Snakes;

namespace Marivel.Desktop.Hosting;

/// <summary>A Snakes and Ladders game asked for on the command line.</summary>
public sealed record SnakesRequest(SnakesKind Kind, int Stake, bool Auto)
{
    public static SnakesKind? ParseKind(string? kind) => kind switch
    {
        "computer" => SnakesKind.Computer,
        "pass" => SnakesKind.Pass,
        "online" => SnakesKind.Online,
        _ => null,
    };
}
