namespace Marivel.Engine.UI;

public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }

    /// <summary>Breaks lines at the element's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to this size) when the text does not fit.</summary>
    public float? MinFontSize { get; set; }

    public Rgba? ShadowColor { get; set; }
    public bool RaycastTarget { get; set; }
}
