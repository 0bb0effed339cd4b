/*
 * Keeps a list of live registrations that Register adds to, Deliver walks and disposing a
 * registration shrinks. The token callback runs inside Register, before the caller holds the
 * returned handle. Changing Token later affects new registrations and is not announced to existing
 * ones.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>Push messaging that hands out a fixed token and delivers messages on request.</summary>
public sealed class RecordingPushMessaging : IPushMessaging
{
    private readonly List<Registration> active = [];

    public string Token { get; set; } = "test-token";

    /// <summary>Registrations made so far, ended ones included.</summary>
    public int Registrations { get; private set; }

    /// <summary>Registrations not yet disposed.</summary>
    public int Active => active.Count;

    public IDisposable Register(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        ArgumentNullException.ThrowIfNull(tokenReceived);
        ArgumentNullException.ThrowIfNull(messageReceived);
        var registration = new Registration(this, tokenReceived, messageReceived);
        active.Add(registration);
        Registrations++;
        tokenReceived(Token);
        return registration;
    }

    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Walks a copy, so a handler may register or dispose during delivery; a registration
        // disposed midway still gets this message.
        foreach (Registration r in active.ToArray())
            r.Message(message);
    }

    private sealed class Registration(RecordingPushMessaging owner, Action<string> token, Action<PushMessage> message) : IDisposable
    {
        public Action<string> Token { get; } = token;
        public Action<PushMessage> Message { get; } = message;

        /// <summary>
        /// Disposing twice is harmless, since the second removal finds nothing.
        /// </summary>
        public void Dispose() => owner.active.Remove(this);
    }
}
