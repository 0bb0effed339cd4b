using System.Text;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// What a Linux desktop needs to list the game among its applications: a desktop entry
/// that starts this very executable, and the icon beside it, drawn by our own art code.
/// </summary>
public static class DesktopEntry
{
    public const string EntryFileName = "marivel.desktop";
    public const string IconFileName = "marivel.png";

    /// <summary>The command that starts this copy: the published executable itself, or the SDK's host with our library.</summary>
    public static IReadOnlyList<string> StartCommand()
    {
        string? process = Environment.ProcessPath;
        if (process is null || Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return [process ?? "dotnet", Path.Combine(AppContext.BaseDirectory, typeof(Program).Assembly.GetName().Name + ".dll")];
        return [process];
    }

    /// <summary>The entry's text; the command's parts are quoted as the entry format asks.</summary>
    public static string Text(IReadOnlyList<string> command, string iconPath)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentException.ThrowIfNullOrEmpty(iconPath);
        var sb = new StringBuilder();
        sb.Append("[Desktop Entry]\n");
        sb.Append("Type=Application\n");
        sb.Append("Name=Marivel\n");
        sb.Append("GenericName=Board games\n");
        sb.Append("Comment=Ludo, Snakes and Ladders and lucky games\n");
        sb.Append("Exec=").Append(string.Join(' ', command.Select(Quote))).Append('\n');
        sb.Append("Icon=").Append(iconPath).Append('\n');
        sb.Append("Terminal=false\n");
        sb.Append("Categories=Game;BoardGame;\n");
        sb.Append("StartupWMClass=").Append(GameWindow.Title).Append('\n');
        return sb.ToString();
    }

    // Inside double quotes the entry format wants ", `, $ and \ escaped with a backslash
    // (and a literal % doubled, as in every Exec value).
    private static string Quote(string part)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in part)
        {
            if (c is '"' or '`' or '$' or '\\')
                sb.Append('\\');
            if (c == '%')
                sb.Append('%');
            if (c is '\n' or '\r')
                throw new ArgumentException("A command with a line break cannot go in a desktop entry.", nameof(part));
            sb.Append(c);
        }
        return sb.Append('"').ToString();
    }
}
