using Marivel.Engine.Services;
using Raylib_cs;

namespace Marivel.Desktop.Platform;

/// <summary>A desktop has no share sheet: the text goes to the clipboard, and a toast says so.</summary>
public sealed class ClipboardShare(IToasts toasts) : IShareService
{
    public const string Copied = "Copied to the clipboard. Paste it anywhere to share!";

    public void Share(string subject, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Raylib.IsWindowReady())
            Raylib.SetClipboardText(text);
        toasts.ShowLong(Copied);
    }

    public void Copy(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Raylib.IsWindowReady())
            Raylib.SetClipboardText(text);
    }
}
