using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Marivel.Menu;

/// <summary>Registers the game for push messages while the menu is up.</summary>
public sealed class PushMessaging : Behaviour
{
    public required GameRun Run { get; init; }

    private IDisposable? registration;

    /// <summary>Whether a registration token has arrived (the token itself is never kept or logged).</summary>
    public bool Registered { get; private set; }

    protected override void Start() =>
        registration ??= Run.Platform.Push.Register(OnTokenReceived, OnMessageReceived);

    public void OnTokenReceived(string token) => Registered = true;

    public void OnMessageReceived(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Run.Log.LogInformation("A push message arrived from {From}.", message.From);
    }

    // The service outlives the menu: a menu that is gone takes no more messages.
    protected override void OnDestroy()
    {
        registration?.Dispose();
        registration = null;
    }
}
