using Marivel.Desktop.Hosting;

namespace Marivel.Tests.Hosting;

public class DesktopEntryTextTests
{
    [Theory]
    [InlineData("/opt/marivel/Marivel.Desktop", "Exec=\"/opt/marivel/Marivel.Desktop\"")]
    [InlineData("/home/ana/My Games/Marivel.Desktop", "Exec=\"/home/ana/My Games/Marivel.Desktop\"")]
    [InlineData("/home/a\"b/$HOME`x`\\/100%/M", "Exec=\"/home/a\\\"b/\\$HOME\\`x\\`\\\\/100%%/M\"")]
    public void The_command_is_quoted_so_the_desktop_runs_exactly_that_file(string path, string line)
    {
        string text = DesktopEntry.Text([path], "/icons/marivel.png");
        Assert.Contains("\n" + line + "\n", text, StringComparison.Ordinal);
        Assert.Contains("\nIcon=/icons/marivel.png\n", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_path_with_a_line_break_is_refused_rather_than_written_as_two_lines() =>
        Assert.Throws<ArgumentException>(() => DesktopEntry.Text(["/tmp/evil\nExec=rm"], "/icons/marivel.png"));
}
