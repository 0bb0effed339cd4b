using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>Permissions the test grants beforehand, or the player grants when asked.</summary>
public sealed class RecordingPermissions : IPermissions
{
    private readonly List<string> requests = [];

    public HashSet<string> Granted { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether the imagined player says yes when asked.</summary>
    public bool GrantOnRequest { get; set; } = true;

    public IReadOnlyList<string> Requests => requests;

    public bool HasUserAuthorizedPermission(string permission) => Granted.Contains(permission);

    public void RequestUserPermission(string permission)
    {
        ArgumentException.ThrowIfNullOrEmpty(permission);
        requests.Add(permission);
        if (GrantOnRequest)
            Granted.Add(permission);
    }
}
