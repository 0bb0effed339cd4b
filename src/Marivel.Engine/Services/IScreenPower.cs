namespace Marivel.Engine.Services;

/// <summary>The system's screen sleep: the game keeps the screen awake while it runs.</summary>
public interface IScreenPower
{
    /// <summary>Whether the screen is being kept awake now.</summary>
    bool KeepingAwake { get; }

    void KeepAwake(bool awake);
}
