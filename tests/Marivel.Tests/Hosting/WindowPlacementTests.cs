/*
 * Checks how a saved window placement is written, parsed and fitted to the monitors present. Parse
 * returns null with a reason when the size is unusable, but only drops the coordinate when a
 * position is out of range. KeptOn then turns a parsed placement into one that can be read and
 * reached on the given screens. Records are compared whole, so a row covers size, position and the
 * full-screen flag at once.
 */
using System.Text;
using Marivel.Desktop.Hosting;

namespace Marivel.Tests.Hosting;

public class WindowPlacementTests
{
    /// <summary>
    /// The numbers are left, top, width and height: the second screen below starts at 1920, where
    /// the first one ends.
    /// </summary>
    private static readonly (int, int, int, int)[] OneScreen = [(0, 0, 1920, 1080)];
    private static readonly (int, int, int, int)[] TwoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Fact]
    public void A_placement_reads_back_as_it_was_written()
    {
        // Covers a missing position and a negative x, which a screen left of the first one would
        // give.
        var placements = new[]
        {
            new WindowPlacement(640, 900, 100, 50, false),
            new WindowPlacement(540, 960, null, null, true),
            new WindowPlacement(800, 1000, -300, 20, true),
        };
        foreach (WindowPlacement p in placements)
            Assert.Equal(p, WindowPlacement.Parse(p.ToBytes(), out _));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("{", "")]
    [InlineData("42", "no JSON object")]
    [InlineData("{\"width\": 640}", "no usable width and height")]
    [InlineData("{\"width\": \"640\", \"height\": 900}", "no usable width and height")]
    [InlineData("{\"width\": 0, \"height\": 900}", "no usable width and height")]
    [InlineData("{\"width\": 640, \"height\": 99999999}", "no usable width and height")]
    [InlineData("{\"width\": 640.5, \"height\": 900}", "no usable width and height")]
    public void A_file_that_is_not_a_placement_is_refused_with_its_reason(string text, string reason)
    {
        Assert.Null(WindowPlacement.Parse(Encoding.UTF8.GetBytes(text), out string? problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_wild_position_is_forgotten_but_the_size_kept()
    {
        // The x is out of range and becomes null by itself while y stays 5. The number 1 is no
        // JSON boolean, so fullScreen reads as false.
        WindowPlacement? p = WindowPlacement.Parse("{\"width\": 640, \"height\": 900, \"x\": 99999999, \"y\": 5, \"fullScreen\": 1}"u8.ToArray(), out _);
        Assert.Equal(new WindowPlacement(640, 900, null, 5, false), p);
    }

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_restored_window_opens_readable_and_on_a_screen(WindowPlacement saved, (int, int, int, int)[] monitors, WindowPlacement opened) =>
        Assert.Equal(opened, saved.KeptOn(monitors));

    /// <summary>
    /// Centring on the first screen gives x = (1920 - 640) / 2 = 640 and y = (1080 - 900) / 2 = 90.
    /// At x = 1800 just 120 of the 640 pixels would show, and the window goes to the centre, not to
    /// the nearest edge. At x = 2500 it spans 2500 to 3140, which fits the second screen's 1920 to
    /// 3200.
    /// </summary>
    public static TheoryData<WindowPlacement, (int, int, int, int)[], WindowPlacement> Fits() => new()
    {
        // Where it was, as it was.
        { new(640, 900, 100, 50, false), OneScreen, new(640, 900, 100, 50, false) },
        // Too small to read: the minimum; taller than the screen: the screen's height.
        { new(200, 300, 100, 50, false), OneScreen, new(360, 640, 100, 50, false) },
        { new(600, 1500, 0, 0, true), OneScreen, new(600, 1080, 0, 0, true) },
        // On a screen that is no longer there: back to the middle of the first.
        { new(640, 900, 2500, 40, false), OneScreen, new(640, 900, 640, 90, false) },
        { new(640, 900, 2500, 40, false), TwoScreens, new(640, 900, 2500, 40, false) },
        // Mostly off the edge: moved back in.
        { new(640, 900, 1800, 100, false), OneScreen, new(640, 900, 640, 90, false) },
        // No place known: the middle of the first screen.
        { new(640, 900, null, null, false), OneScreen, new(640, 900, 640, 90, false) },
    };
}
