namespace Marivel.Engine.Services;

/// <summary>A review flow ready to launch, handed out by one request and launched at most once.</summary>
public sealed record ReviewInfo(int RequestNumber);
