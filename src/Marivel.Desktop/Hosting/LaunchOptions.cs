namespace Marivel.Desktop.Hosting;

/// <summary>The options every command takes.</summary>
public sealed record LaunchOptions(string? DataDir, bool? ForceOnline, int Seed);
