/*
 * Holds a label's string and look without measuring or drawing it; the setters of these pass their
 * backing fields by reference to the inherited Set, while RaycastTarget is stored directly.
 */
namespace Marivel.Engine.UI;

public sealed class Text : Component
{
    private string value = "";
    private float fontSize = 48f;
    private Rgba color = Rgba.White;
    private TextAlign alignment = TextAlign.Center;
    private bool bold;
    private bool wrap = true;
    private float? minFontSize;
    private Rgba? shadowColor;

    /// <summary>
    /// The setter needs this.value because its implicit parameter hides the field; a getter has no
    /// such parameter, so there the bare name is the field.
    /// </summary>
    public string Value { get => value; set => Set(ref this.value, value); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public Rgba Color { get => color; set => Set(ref color, value); }
    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }

    /// <summary>Breaks lines at the element's width.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Shrinks the font (down to this size) when the text does not fit.</summary>
    public float? MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }

    public Rgba? ShadowColor { get => shadowColor; set => Set(ref shadowColor, value); }
    public bool RaycastTarget { get; set; }
}
