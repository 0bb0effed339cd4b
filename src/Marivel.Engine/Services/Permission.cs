namespace Marivel.Engine.Services;

/// <summary>The permissions the game asks for.</summary>
public static class Permission
{
    /// <summary>Recording audio, for the voice chat of an online match.</summary>
    public const string Microphone = "microphone";

    /// <summary>Reading the player's pictures, for a profile photo.</summary>
    public const string ExternalStorageRead = "external-storage-read";
}
