namespace Marivel.Engine.UI;

/// <summary>
/// A picture loaded by resource path, tinted by a colour. Without a path it is a plain
/// shape of its colour; with a path that has no picture it draws nothing.
/// </summary>
public sealed class Image : Component
{
    private string? sprite;
    private Rgba color = Rgba.White;
    private Rgba? gradientBottom;
    private ImageShape shape = ImageShape.Rectangle;
    private float cornerRadius;
    private Rgba? outlineColor;
    private float outlineWidth;
    private FillMethod fillMethod = FillMethod.None;
    private float fillAmount = 1f;
    private bool preserveAspect;

    public string? Sprite { get => sprite; set => Set(ref sprite, value); }
    public Rgba Color { get => color; set => Set(ref color, value); }

    /// <summary>A second colour at the bottom for a vertical gradient (plain shapes only).</summary>
    public Rgba? GradientBottom { get => gradientBottom; set => Set(ref gradientBottom, value); }

    public ImageShape Shape { get => shape; set => Set(ref shape, value); }
    public float CornerRadius { get => cornerRadius; set => Set(ref cornerRadius, value); }
    public Rgba? OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }

    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    /// <summary>Whether the picture takes presses (and so blocks what is behind it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
