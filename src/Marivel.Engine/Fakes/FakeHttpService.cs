using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>
/// Answers GETs from a script and records every request. Answers arrive through the main
/// loop on the next frame, as real ones do; an unscripted address fails.
/// </summary>
public sealed class FakeHttpService(MainThreadQueue mainThread) : IHttpService
{
    private readonly List<Uri> requests = [];

    public IReadOnlyList<Uri> Requests => requests;

    /// <summary>Decides the answer for an address; null means "no answer scripted".</summary>
    public Func<Uri, HttpResult?> Responder { get; set; } = _ => null;

    public void Get(Uri address, Action<HttpResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(onDone);
        requests.Add(address);
        HttpResult result = Responder(address) ?? HttpResult.Failure("Cannot resolve destination host");
        mainThread.Post(() => onDone(result));
    }
}
