using System.Numerics;
using Marivel.Audio;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The radio on the menu: the record beside the wallet, and its play/stop button in the settings.</summary>
public sealed record RadioParts(RadioDiskManger Disc, RadioPlayerManager Button)
{
    // Left of the word-mark, clear of its letters and of the wallet bar.
    public static readonly Vector2 DiscAt = new(-462, 690);
    public const float DiscSize = 128;

    public static RadioParts Build(Element root, GameRun run, Element hub, Element settingsCard)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(settingsCard);
        var radio = new RadioPlayer(run);
        Element disc = hub.Child("ToggleMusic");
        disc.Size = new Vector2(DiscSize);
        disc.AnchoredPosition = DiscAt;
        disc.Add(new Image { Sprite = PicturePaths.RadioDisc, PreserveAspect = true });
        DiscRotation spin = disc.Add(new DiscRotation());
        RadioDiskManger manager = disc.Add(new RadioDiskManger { Run = run, RadioPlayer_ = radio, Rotation = spin });
        disc.Add(new Button()).Clicked += manager.ToggleMusic;

        Element holder = settingsCard.Child("RadioPlayerManager");
        RadioPlayerManager button = holder.Add(new RadioPlayerManager { Run = run, RadioPlayer_ = radio, RadioDisk = spin });
        // A row of its own under the switches, laid out as they are.
        float y = 300 - (5 * SettingsRows.RowHeight);
        Text label = UiKit.Label(holder, "RadioLabel", "Radio", 46, new Vector2(380, 80), new Vector2(-120, y));
        label.Alignment = TextAlign.Left;
        UiKit.RoundButton(holder, "RadioButtonPressed", PicturePaths.RadioDisc, "", 90, new Vector2(255, y), button.RadioButtonPressed);
        return new RadioParts(manager, button);
    }
}
