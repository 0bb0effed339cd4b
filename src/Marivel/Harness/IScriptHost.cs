using Marivel.Core;
using Marivel.Engine;

namespace Marivel.Harness;

/// <summary>What a screen script drives: the window, or the headless harness.</summary>
public interface IScriptHost
{
    Stage Stage { get; }
    PlayerData Data { get; }

    /// <summary>Runs this many frames of 1/60 s each.</summary>
    void Frames(int count);

    void SetNetwork(bool online);

    /// <summary>Pictures the whole canvas under this name.</summary>
    void Shot(string name);

    /// <summary>Turns the window's full screen on or off; a host without a window has none.</summary>
    void ToggleFullScreen()
    {
    }

    /// <summary>Gives the window this size, as a drag of its border would; nothing without a window.</summary>
    void ResizeWindow(int width, int height)
    {
    }
}
