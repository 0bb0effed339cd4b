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
}
