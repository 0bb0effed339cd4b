namespace Marivel.Engine.Services;

/// <summary>
/// Plain HTTP GET. The answer is delivered on the main loop through the callback,
/// never on another thread.
/// </summary>
public interface IHttpService
{
    void Get(Uri address, Action<HttpResult> onDone);
}
