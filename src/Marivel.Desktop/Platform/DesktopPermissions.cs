using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>A desktop asks no one: a permission is granted when first requested, and the log says so.</summary>
public sealed class DesktopPermissions(ILogger log) : IPermissions
{
    private readonly HashSet<string> granted = new(StringComparer.Ordinal);

    public bool HasUserAuthorizedPermission(string permission) => granted.Contains(permission);

    public void RequestUserPermission(string permission)
    {
        ArgumentException.ThrowIfNullOrEmpty(permission);
        if (granted.Add(permission))
            log.LogInformation("Permission '{Permission}' granted: the desktop has no permission prompt.", permission);
    }
}
