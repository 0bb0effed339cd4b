namespace Marivel.Engine.Services;

/// <summary>The platform's share action: a subject and a text ("text/plain").</summary>
public interface IShareService
{
    void Share(string subject, string text);

    /// <summary>Puts the text on the clipboard, quietly: the caller says why.</summary>
    void Copy(string text);
}
