namespace Marivel.Engine.Services;

/// <summary>
/// The answer to a query about the signed-in player: its text fields, or a picture
/// (PNG or JPEG bytes) when the query asked for one, or an error.
/// </summary>
public sealed record ProfileAnswer(string? Error, IReadOnlyDictionary<string, string> Fields, byte[]? Picture = null)
{
    public static ProfileAnswer Failed(string error) => new(error, new Dictionary<string, string>());
}
