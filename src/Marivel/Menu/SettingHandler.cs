using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>
/// The settings panel's five switches, in the menu and in the match's pause panel. A
/// switch's state is the picture it shows; each flip writes its key at once.
/// </summary>
public sealed class SettingHandler : Behaviour
{
    public const string OnSprite = PicturePaths.SwitchOn;
    public const string OffSprite = PicturePaths.SwitchOff;

    public required GameRun Run { get; init; }

    public required Image Music { get; init; }
    public required Image Sound { get; init; }
    public required Image Vibrationimg { get; init; }
    public required Image Notification { get; init; }

    /// <summary>The reroll switch; only the match screen's panel has it.</summary>
    public Image? Undo { get; init; }

    public string On { get; init; } = OnSprite;
    public string Off { get; init; } = OffSprite;

    /// <summary>The match screen's reroll control, when this panel is on the match screen.</summary>
    public Element? UndoObject { get; init; }

    private bool set;

    protected override void Start() => SetUp();

    /// <summary>Shows each switch as stored (done once, when the panel is created).</summary>
    public void SetUp()
    {
        if (set)
            return;
        set = true;
        bool music = Run.Data.GetInt(Keys.PlayerMusic) == 1;
        Show(Music, music);
        if (InMenu)
        {
            if (music)
                AudioSourceBackground.Instance?.MusicOn();
            else
                AudioSourceBackground.Instance?.MusicOff();
        }
        Show(Sound, Run.Data.GetInt(Keys.PlayerSound) == 1);
        Show(Vibrationimg, Run.Data.GetInt(Keys.PlayerVibration) == 1);
        Show(Notification, Run.Data.GetInt(Keys.PlayerNotification) == 1);
        if (Undo is not null)
            Show(Undo, Run.Data.GetInt(Keys.UndoButton) == 1);
        UndoObject?.SetActive(OnlineMatch && Run.Data.GetInt(Keys.UndoButton) == 1);
    }

    private bool InMenu => Run.Stage.Scenes.Active?.Name == Scenes.Launcher;

    private bool OnlineMatch => Run.AdsManager?.isOnlinneMode == true && Run.Stage.Scenes.Active?.Name == Scenes.GameOffline;

    public void ToggleMusic()
    {
        if (IsOn(Music))
        {
            Show(Music, false);
            Run.Data.SetInt(Keys.PlayerMusic, 0);
            AudioSourceBackground.Instance?.MusicOff();
        }
        else
        {
            Show(Music, true);
            Run.Data.SetInt(Keys.PlayerMusic, 1);
            AudioSourceBackground.Instance?.MusicOn();
        }
    }

    public void ToggleSound() => Flip(Sound, Keys.PlayerSound);

    public void ToggleVibrate()
    {
        if (!IsOn(Vibrationimg))
            Run.Platform.Vibration.Confirm();
        Flip(Vibrationimg, Keys.PlayerVibration);
    }

    public void ToggleNotification()
    {
        // Off means no reminder at all: the ones already scheduled go too (the next
        // start schedules afresh once they are on again).
        if (!Flip(Notification, Keys.PlayerNotification))
            Run.Platform.Notifications.CancelAllScheduled();
    }

    public void ToggleUndo()
    {
        if (Undo is null)
            return;
        bool now = Flip(Undo, Keys.UndoButton);
        if (OnlineMatch)
            UndoObject?.SetActive(now);
    }

    public bool IsOn(Image toggle) => toggle.Sprite == On;

    private bool Flip(Image toggle, string key)
    {
        bool now = !IsOn(toggle);
        Show(toggle, now);
        Run.Data.SetInt(key, now ? 1 : 0);
        return now;
    }

    private void Show(Image toggle, bool on) => toggle.Sprite = on ? On : Off;
}
