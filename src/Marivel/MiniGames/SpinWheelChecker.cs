using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.MiniGames;

/// <summary>
/// The menu's spin button icon: it turns while a spin token is waiting to be used and
/// stands still when there is none. The count is read each time the icon is shown.
/// </summary>
public sealed class SpinWheelChecker : Behaviour
{
    /// <summary>Degrees a frame of 1/60 s while a token is left (turning clockwise).</summary>
    public const float IconSpeed = -2f;

    public required GameRun Run { get; init; }

    /// <summary>The icon that turns.</summary>
    public required Element rotator { get; init; }

    public int SpinnerTurns { get; private set; }

    public bool IsTurning => SpinnerTurns > 0;

    /// <summary>
    /// Puts a turning icon on the menu's spin button: the button keeps its place and its
    /// caption, and only the wheel picture turns.
    /// </summary>
    public static SpinWheelChecker Attach(Button spinButton, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(spinButton);
        Element button = spinButton.Element;
        // The disc lies over the wheel of the button's badge; the pointer stays on top, still.
        float unit = button.Size.X / 180f;
        Element icon = UiKit.Picture(button, "SpinIcon", PicturePaths.WheelIcon, new Vector2(104 * unit), new Vector2(0, -3 * unit));
        Element pointer = UiKit.Picture(button, "SpinPointer", PicturePaths.WheelPointer, new Vector2(24 * unit, 34 * unit), new Vector2(0, 58 * unit));
        return icon.Add(new SpinWheelChecker { Run = run, rotator = icon });
    }

    protected override void OnEnable() => SpinnerTurns = Run.Data.GetInt(Keys.SpinnerTurns);

    protected override void Update()
    {
        if (IsTurning)
            rotator.Rotation = (rotator.Rotation + (IconSpeed * 60f * Stage.Clock.DeltaTime)) % 360f;
    }
}
