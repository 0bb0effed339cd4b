namespace Marivel.Engine.Services;

public interface IVibration
{
    /// <summary>The short confirmation buzz.</summary>
    void Confirm();

    /// <summary>The refusal pattern.</summary>
    void Refuse();

    void Vibrate(int milliseconds);
}
