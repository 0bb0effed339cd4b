namespace Marivel.Engine.Services;

/// <summary>A named group of notifications the system lets the player tune as one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
