namespace Marivel.Engine.Services;

/// <summary>How insistently a channel's notifications are shown; None shows nothing.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
