using Microsoft.Extensions.Configuration;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// Addresses and identifiers, from appsettings.json beside the executable, overridable
/// from the environment (MARIVEL_ followed by the key, e.g. MARIVEL_STOREADDRESS).
/// </summary>
public sealed class DesktopSettings
{
    public string StoreAddress { get; init; } = "https://marivel.example";
    public string PackageId { get; init; } = "com.marivel.game";

    /// <summary>The store's page for the game: path store/apps/details, query key id.</summary>
    public string StoreLink => StoreAddress.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(PackageId);

    public static DesktopSettings Load()
    {
        IConfiguration config = new ConfigurationBuilder()
            .SetBasePath(AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables("MARIVEL_")
            .Build();
        var defaults = new DesktopSettings();
        return new DesktopSettings
        {
            StoreAddress = config["StoreAddress"] is { Length: > 0 } a && Uri.TryCreate(a, UriKind.Absolute, out Uri? u) && u.Scheme is "http" or "https" ? a : defaults.StoreAddress,
            PackageId = config["PackageId"] is { Length: > 0 } id ? id : defaults.PackageId,
        };
    }
}
