/*
 * Holds shared colours, built once from hex strings, that the shading code blends between.
 */
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Kit;

/// <summary>The tones several families share: the four player colours and the trims.</summary>
internal static class Materials
{
    /// <summary>
    /// Arguments go Light, Base, Dark, Ink: Paint.Solid draws the rim in Ink, then shades the body
    /// from Base toward Light or Dark, so swapping them would invert the lighting.
    /// </summary>
    public static readonly Tones Blue = new(Rgb("#A9D0FF"), Rgb("#2F7DF6"), Rgb("#1749B0"), Rgb("#0C1A52"));
    public static readonly Tones Green = new(Rgb("#A6F2BE"), Rgb("#2DBE60"), Rgb("#158039"), Rgb("#08361A"));
    public static readonly Tones Red = new(Rgb("#FFB0A6"), Rgb("#F0433A"), Rgb("#AE1F1A"), Rgb("#480A0C"));
    public static readonly Tones Yellow = new(Rgb("#FFF5B8"), Rgb("#FFD02B"), Rgb("#D99800"), Rgb("#5C3A04"));

    public static readonly Tones Gold = new(Rgb("#FFF1A8"), Rgb("#FFC93C"), Rgb("#CC860E"), Rgb("#5E3504"));
    public static readonly Tones Steel = new(Rgb("#F4F7FC"), Rgb("#B9C3D8"), Rgb("#6C7794"), Rgb("#1F2640"));
    public static readonly Tones Cream = new(Rgb("#FFFFFF"), Rgb("#FFF1D6"), Rgb("#D9BC8E"), Rgb("#4A3020"));
    /// <summary>
    /// A single colour, not a set of tones, because Paint.Eye fills its oval flat with it.
    /// </summary>
    public static readonly Color Night = Rgb("#1B1450");
}
