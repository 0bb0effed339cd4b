using Raylib_cs;

namespace Marivel.Desktop.Art.Kit;

/// <summary>A material's four tones: highlight, body, shade and the dark rim.</summary>
internal readonly record struct Tones(Color Light, Color Base, Color Dark, Color Ink);
