namespace Marivel.Engine.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// False when the address is refused or nothing could open it. A browser can also
    /// give up after it started: then <paramref name="failed"/> is called, from any thread.
    /// </summary>
    bool Open(string address, Action? failed = null);
}

/// <summary>The only addresses the game hands to the system: absolute http or https.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? parsed) || parsed.Scheme is not ("http" or "https") || parsed.Host.Length == 0)
            return false;
        address = parsed;
        return true;
    }
}
