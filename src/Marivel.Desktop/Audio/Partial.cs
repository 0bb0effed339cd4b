namespace Marivel.Desktop.Audio;

/// <summary>One sine of a tone: its frequency as a multiple of the tone's, and its level.</summary>
internal readonly record struct Partial(double Ratio, double Level);
