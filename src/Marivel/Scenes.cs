namespace Marivel;

/// <summary>The screens, by the names they are loaded with.</summary>
public static class Scenes
{
    public const string Splash = "Splash";
    public const string Launcher = "Launcher";
    public const string GameOffline = "GameOffline";
}
