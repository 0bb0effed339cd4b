using Marivel.Engine.Services;

namespace Marivel.Snakes;

/// <summary>The in-app toast of this corner of the game, at the overlay's default time and place.</summary>
public static class SnakesToasts
{
    public const float Seconds = 2f;
    public const ToastPosition Position = ToastPosition.Bottom;

    public static void Show(GameRun run, string text)
    {
        ArgumentNullException.ThrowIfNull(run);
        run.Stage.Toasts.Show(text, Seconds, Position);
    }
}
