namespace Marivel.Engine.Services;

/// <summary>The platform's share action: a subject and a text ("text/plain").</summary>
public interface IShareService
{
    void Share(string subject, string text);
}
