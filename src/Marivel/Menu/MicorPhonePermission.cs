using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>Asks for the microphone in an online match, for its voice chat; nothing waits on the answer.</summary>
public sealed class MicorPhonePermission : Behaviour
{
    public required GameRun Run { get; init; }

    private bool created;

    // Checked once, when the match screen is built (the mode is set by then).
    protected override void OnEnable()
    {
        if (created)
            return;
        created = true;
        IPermissions permissions = Run.Platform.Permissions;
        if (Run.AdsManager?.isOnlinneMode == true && !permissions.HasUserAuthorizedPermission(Permission.Microphone))
            permissions.RequestUserPermission(Permission.Microphone);
    }
}
