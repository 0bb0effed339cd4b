namespace Marivel.Engine.Services;

/// <summary>The system's run-time permissions (names in <see cref="Permission"/>).</summary>
public interface IPermissions
{
    bool HasUserAuthorizedPermission(string permission);

    /// <summary>Asks the player; the answer shows in later <see cref="HasUserAuthorizedPermission"/> calls.</summary>
    void RequestUserPermission(string permission);
}
