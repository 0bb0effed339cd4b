using Marivel.Engine;
using Marivel.Engine.Services;

namespace Marivel.Desktop.Platform;

/// <summary>A desktop cannot buzz: the window gives a short visual pulse instead.</summary>
public sealed class DesktopVibration(GameClock clock) : IVibration
{
    private double until;
    private float strength;

    public void Confirm() => Pulse(0.08f, 6);
    public void Refuse() => Pulse(0.25f, 10);
    public void Vibrate(int milliseconds) => Pulse(Math.Clamp(milliseconds, 0, 2000) / 1000f, 8);

    /// <summary>The window's offset in pixels right now; zero when still.</summary>
    public float CurrentOffset()
    {
        double left = until - clock.UnscaledTime;
        if (left <= 0)
            return 0;
        return strength * MathF.Sin((float)clock.UnscaledTime * 90f);
    }

    private void Pulse(float seconds, float pixels)
    {
        until = Math.Max(until, clock.UnscaledTime + seconds);
        strength = pixels;
    }
}
