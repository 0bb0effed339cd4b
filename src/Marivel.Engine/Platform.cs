/*
 * Gathers the services into one object that is filled by an object initializer and holds no logic
 * of its own. Each property is required, so code that builds a Platform and leaves one out does
 * not compile; adding a service here means supplying it wherever one is built. Being init-only
 * fixes which object is used, not that object's state.
 */
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Engine;

/// <summary>
/// Every outside service the game uses, handed down from the host: the desktop passes
/// real ones, the harness passes recording fakes.
/// </summary>
public sealed class Platform
{
    public required IPlayerDataStore Store { get; init; }
    public required IRandomSource Random { get; init; }
    public required IWallClock WallClock { get; init; }
    public required IReachability Reachability { get; init; }
    public required IHttpService Http { get; init; }
    public required IVibration Vibration { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IDataFolder DataFolder { get; init; }
    /// <summary>
    /// Comes from Microsoft.Extensions.Logging; passing the factory instead of a single logger lets
    /// a class create one under its own category.
    /// </summary>
    public required ILoggerFactory Logging { get; init; }
    public required IShareService Share { get; init; }
    public required IScreenPower Screen { get; init; }
    public required IUrlOpener Links { get; init; }
    public required INotifications Notifications { get; init; }
    public required IPushMessaging Push { get; init; }
    public required IPermissions Permissions { get; init; }
    public required IGamesService GamesService { get; init; }
    public required ISocialNetwork Social { get; init; }
    public required IImagePicker ImagePicker { get; init; }
    public required IImageCodec ImageCodec { get; init; }
    public required IProgressRecordStore ProgressRecord { get; init; }
    public required IRadioStream Radio { get; init; }
}
