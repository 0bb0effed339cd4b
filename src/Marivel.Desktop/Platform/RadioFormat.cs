namespace Marivel.Desktop.Platform;

/// <summary>What a station's stream turned out to be, once its first audio decoded.</summary>
public sealed record RadioFormat(RadioFormatKind Kind, int SampleRate, int Channels);
