/*
 * Lays out a label and a switch picture for each setting on a card, then adds one SettingHandler
 * that holds those pictures and does the flipping. The rows come first because the handler needs
 * their images when it is created, so clicks reach it through a variable filled in last. Each
 * switch starts with the off picture until the handler's SetUp shows the stored state.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>Builds the settings switches as labelled rows on a card.</summary>
public static class SettingsRows
{
    public const float RowHeight = 100f;

    /// <summary>Rows from <paramref name="top"/> down; the reroll row only when <paramref name="withUndo"/>.</summary>
    public static SettingHandler Build(Element card, GameRun run, float top, bool withUndo, Element? undoObject = null)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(run);
        SettingHandler? handler = null;
        float y = top;
        // Call order is screen order, since each call lowers the shared y by RowHeight: with top
        // at 200 the rows sit at 200, 100, 0 and -100, and the reroll row at -200.
        Image Row(string name, string caption, Action<SettingHandler> toggle)
        {
            Text label = UiKit.Label(card, name + "Label", caption, 46, new Vector2(380, 80), new Vector2(-120, y));
            label.Alignment = TextAlign.Left;
            Element sw = card.Child(name);
            sw.Size = new Vector2(160, 80);
            sw.AnchoredPosition = new Vector2(220, y);
            Image image = sw.Add(new Image { Sprite = SettingHandler.OffSprite, PreserveAspect = true });
            // The lambda reads handler at the click, not here, so it relies on the assignment at
            // the end of Build.
            sw.Add(new Button()).Clicked += () => toggle(handler!);
            y -= RowHeight;
            return image;
        }

        Image music = Row("Music", "Music", h => h.ToggleMusic());
        Image sound = Row("Sound", "Sound", h => h.ToggleSound());
        Image vibration = Row("Vibrationimg", "Vibration", h => h.ToggleVibrate());
        Image notification = Row("Notification", "Reminders", h => h.ToggleNotification());
        Image? undo = withUndo ? Row("Undo", "Reroll offers", h => h.ToggleUndo()) : null;
        handler = card.Add(new SettingHandler
        {
            Run = run,
            Music = music,
            Sound = sound,
            Vibrationimg = vibration,
            Notification = notification,
            Undo = undo,
            UndoObject = undoObject,
        });
        return handler;
    }
}
