/*
 * Selects an Image's shape, set through its Shape property.
 */
namespace Marivel.Engine.UI;

public enum ImageShape
{
    /// <summary>
    /// Value zero, so a defaulted ImageShape is this.
    /// </summary>
    Rectangle,
    Ellipse,
}
