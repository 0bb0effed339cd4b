namespace Marivel.Engine.UI;

public enum FillMethod
{
    None,

    /// <summary>A pie that grows clockwise from the top.</summary>
    Radial360,
    Horizontal,
    Vertical,
}
