using Marivel.Snakes;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// A Snakes and Ladders game asked for on the command line; without a kind nothing opens,
/// but with <see cref="Auto"/> the built-in person plays whatever game the player starts.
/// </summary>
public sealed record SnakesRequest(SnakesKind? Kind, int Stake, bool Auto)
{
    public static SnakesKind? ParseKind(string? kind) => kind switch
    {
        "computer" => SnakesKind.Computer,
        "pass" => SnakesKind.Pass,
        "online" => SnakesKind.Online,
        _ => null,
    };
}
