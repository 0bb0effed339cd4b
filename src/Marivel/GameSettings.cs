namespace Marivel;

/// <summary>
/// The game's own addresses, handed over by the host: the desktop reads them from its
/// settings file, the harness gives fixed test ones. The engine knows none of them.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The game's page in the application store, for share texts and ratings.</summary>
    public string StoreLink { get; init; } = "";

    /// <summary>The maker's page in the application store ("more games").</summary>
    public string DeveloperLink { get; init; } = "";

    public string PrivacyPolicyLink { get; init; } = "";

    /// <summary>The time service's base address; the game asks it under "api/timezone/UTC".</summary>
    public string TimeServiceAddress { get; init; } = "";

    /// <summary>The maker's web server, asked for the tournament number; empty asks nothing.</summary>
    public string TournamentServiceAddress { get; init; } = "";

    /// <summary>The internet radio station's stream (MP3 or Ogg Vorbis over HTTP); empty plays none.</summary>
    public string RadioStationAddress { get; init; } = "";
}
