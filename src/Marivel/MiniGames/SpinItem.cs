using System.Globalization;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>One slice of the spin wheel: its label, picture, weight and colour.</summary>
public sealed class SpinItem
{
    /// <summary>The label; empty shows "item " and the slice's index.</summary>
    public string text { get; set; } = "";

    /// <summary>The picture; absent shows the wheel's circle picture.</summary>
    public string? icon { get; set; }

    /// <summary>The slice's weight in the draw; a wheel with a negative one is refused when drawn.</summary>
    public int chance { get; set; } = 1;

    public Rgba color { get; set; } = Rgba.White;

    public string LabelAt(int index) =>
        text.Length > 0 ? text : "item " + index.ToString(CultureInfo.InvariantCulture);
}
