/*
 * Parses each colour from a hex string once, when the type is initialised, and shares the
 * read-only result; UiKit takes its card, text and dimming colours from here.
 */
using Marivel.Engine.UI;

namespace Marivel.Ui;

/// <summary>The house colours.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.Hex("#1B1450");
    public static readonly Rgba Dusk = Rgba.Hex("#4B1D8F");
    public static readonly Rgba Plum = Rgba.Hex("#2A1B6B");
    public static readonly Rgba Gold = Rgba.Hex("#FFC93C");
    public static readonly Rgba GoldDeep = Rgba.Hex("#E59A12");
    public static readonly Rgba Gem = Rgba.Hex("#3DE0C8");
    public static readonly Rgba Cream = Rgba.Hex("#FFF6E0");
    /// <summary>
    /// Eight digits add alpha after red, green and blue: 80 is 128 of 255, about half opaque.
    /// </summary>
    public static readonly Rgba Shadow = Rgba.Hex("#00000080");
    public static readonly Rgba PillBack = Rgba.Hex("#0E0A33C8");
    public static readonly Rgba Blue = Rgba.Hex("#2F7DF6");
    public static readonly Rgba Green = Rgba.Hex("#2DBE60");
    public static readonly Rgba Red = Rgba.Hex("#F0433A");
    public static readonly Rgba Yellow = Rgba.Hex("#FFD02B");
}
