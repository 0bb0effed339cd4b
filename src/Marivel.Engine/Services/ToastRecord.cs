namespace Marivel.Engine.Services;

/// <summary>A toast that was asked for: its text, kind, place and how long it shows.</summary>
public sealed record ToastRecord(string Text, bool IsSystemToast, ToastPosition Position, float Seconds);
