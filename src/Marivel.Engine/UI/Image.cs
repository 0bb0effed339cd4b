namespace Marivel.Engine.UI;

/// <summary>
/// A picture loaded by resource path, tinted by a colour. Without a path it is a plain
/// shape of its colour; with a path that has no picture it draws nothing.
/// </summary>
public sealed class Image : Component
{
    public string? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>A second colour at the bottom for a vertical gradient (plain shapes only).</summary>
    public Rgba? GradientBottom { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;
    public float CornerRadius { get; set; }
    public Rgba? OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    private float fillAmount = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>Whether the picture takes presses (and so blocks what is behind it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
