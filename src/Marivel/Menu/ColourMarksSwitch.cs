using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>
/// The settings row that has every pawn colour also wear a shape, on the pawns, the
/// yards and the home columns. Stored at once; the match screen reads it as it draws.
/// </summary>
public sealed class ColourMarksSwitch : Behaviour
{
    public const string Caption = "Colour marks";

    public required GameRun Run { get; init; }
    public required Image Switch { get; init; }

    public bool IsOn => Run.Data.GetInt(Keys.ColourMarks) == 1;

    /// <summary>The row at the height given, laid out as the other switches are.</summary>
    public static ColourMarksSwitch Build(Element card, GameRun run, float y)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(run);
        Text label = UiKit.Label(card, "ColourMarksLabel", Caption, 46, new Vector2(380, 80), new Vector2(-120, y));
        label.Alignment = TextAlign.Left;
        Element sw = card.Child("ColourMarks");
        sw.Size = new Vector2(160, 80);
        sw.AnchoredPosition = new Vector2(220, y);
        Image image = sw.Add(new Image { Sprite = SettingHandler.OffSprite, PreserveAspect = true });
        ColourMarksSwitch control = sw.Add(new ColourMarksSwitch { Run = run, Switch = image });
        sw.Add(new Button()).Clicked += control.Toggle;
        return control;
    }

    public void Toggle()
    {
        Run.Data.SetInt(Keys.ColourMarks, IsOn ? 0 : 1);
        Show();
    }

    // Shown again each time the panel opens: the store may have changed behind it.
    protected override void OnEnable() => Show();

    private void Show() => Switch.Sprite = IsOn ? SettingHandler.OnSprite : SettingHandler.OffSprite;
}
