/*
 * Has the game write its desktop entry and icon into a fresh folder, then checks the entry's text
 * and the icon's pixels. It needs a display, and is skipped without one.
 */
namespace Marivel.Desktop.Tests;

public class DesktopEntryTests
{
    [SkippableFact]
    public void The_desktop_entry_starts_this_copy_and_shows_an_icon_drawn_by_the_game()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        string dir = Path.Combine(game.OutDir, "applications");

        var (code, output, errors) = game.Run(["desktop-entry", "--out", dir]);

        Assert.True(code == 0, errors);
        string entry = File.ReadAllText(Path.Combine(dir, "marivel.desktop"));
        string icon = Path.Combine(dir, "marivel.png");
        Assert.Contains(icon, output, StringComparison.Ordinal);
        Assert.StartsWith("[Desktop Entry]\n", entry, StringComparison.Ordinal);
        // The newlines on both sides make this match a whole line, so a longer path or another key
        // can't pass.
        Assert.Contains("\nIcon=" + icon + "\n", entry, StringComparison.Ordinal);
        Assert.Contains($"\"{typeof(Program).Assembly.Location}\"", entry, StringComparison.Ordinal);
        PngFile png = PngFile.Read(icon);
        Assert.Equal((256, 256), (png.Width, png.Height));
        Assert.True(png.DistinctValues() > 40, "the icon looks blank");
    }
}
