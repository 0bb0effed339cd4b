using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Push messaging without a push server: registering issues a random token, kept in
/// memory for this process only, and messages are those handed to <see cref="Deliver"/>
/// on this machine. Everything reaches the handlers on the main loop.
/// </summary>
public sealed class LocalPushMessaging(MainThreadQueue mainThread, ILogger log) : IPushMessaging
{
    private readonly List<Registration> registrations = [];
    private string? token;

    public IDisposable Register(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        ArgumentNullException.ThrowIfNull(tokenReceived);
        ArgumentNullException.ThrowIfNull(messageReceived);
        // The token goes to no server and into no log.
        // Drawn from the system's secure source through two GUIDs, which unlike the
        // cryptography library costs no extra native library in memory.
        token ??= Convert.ToHexStringLower([.. Guid.NewGuid().ToByteArray(), .. Guid.NewGuid().ToByteArray()]);
        var registration = new Registration(this, tokenReceived, messageReceived);
        registrations.Add(registration);
        log.LogInformation("Registered for push messages (delivered on this machine only).");
        string issued = token;
        mainThread.Post(() =>
        {
            if (registration.Active)
                registration.TokenReceived(issued);
        });
        return registration;
    }

    /// <summary>Hands a message to every registration, on the main loop (callable from any thread).</summary>
    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        mainThread.Post(() =>
        {
            foreach (Registration r in registrations.ToArray())
                r.MessageReceived(message);
        });
    }

    private sealed class Registration(LocalPushMessaging owner, Action<string> tokenReceived, Action<PushMessage> messageReceived) : IDisposable
    {
        public Action<string> TokenReceived { get; } = tokenReceived;
        public Action<PushMessage> MessageReceived { get; } = messageReceived;
        public bool Active { get; private set; } = true;

        public void Dispose()
        {
            Active = false;
            owner.registrations.Remove(this);
        }
    }
}
