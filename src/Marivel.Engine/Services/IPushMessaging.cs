namespace Marivel.Engine.Services;

/// <summary>Push messaging: a registration token for the device, and messages sent to it.</summary>
public interface IPushMessaging
{
    /// <summary>
    /// Registers the application. The token and any messages reach the handlers on the
    /// main loop; disposing the result stops them.
    /// </summary>
    IDisposable Register(Action<string> tokenReceived, Action<PushMessage> messageReceived);
}
