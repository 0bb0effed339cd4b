namespace Marivel.Engine.Services;

/// <summary>The two kinds of toast: the long system toast and the in-app toast.</summary>
public interface IToasts
{
    /// <summary>The platform's long system toast (about 3.5 s, near the bottom).</summary>
    void ShowLong(string text);

    /// <summary>The in-app toast, shown for the given seconds at the given place.</summary>
    void Show(string text, float seconds, ToastPosition position);
}
