namespace Marivel.Engine.Services;

/// <summary>
/// The outcome of a GET: either a body (the status was a success) or an error text.
/// </summary>
public sealed record HttpResult(bool Succeeded, int StatusCode, string Body, string? Error)
{
    public static HttpResult Success(int status, string body) => new(true, status, body, null);
    public static HttpResult Failure(string error, int status = 0) => new(false, status, "", error);
}
