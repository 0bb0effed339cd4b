/*
 * Checks the switches on the pause card of a running match. Paused starts a match of the given
 * kind, opens the pause card and returns its SettingHandler; the tests then click switches by name
 * and compare the stored key, the sprite and the effect on music, vibration, reminders or the
 * reroll control. The last theory measures the card's layout, which depends on the kind of match
 * because online matches offer no restart and the others no reroll switch.
 */
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Menu;
using Marivel.Tests.Ludo;

namespace Marivel.Tests.Menu;

public class SettingHandlerTests
{
    private static (MatchFixture Match, SettingHandler Settings) Paused(MatchKind kind, Action<Marivel.Harness.GameHarness>? before = null)
    {
        var m = MatchFixture.Start(kind, before: g =>
        {
            // Music is already playing before the match, so that switching it off has something to
            // stop. The caller's setup runs after this and still before the match, in time for
            // stored switches to be read.
            AudioSourceBackground.Create(g.Run).MusicOn();
            before?.Invoke(g);
        });
        m.Game.Click("Pause");
        m.Game.Frames(1);
        m.PassAdOverlay();
        return (m, m.Game.Find("PauseCard").Require<SettingHandler>());
    }

    [Fact]
    public void Switching_music_off_in_the_match_stops_it_at_once_and_on_brings_it_back()
    {
        var (m, settings) = Paused(MatchKind.Computer);
        Assert.Equal(SettingHandler.OnSprite, settings.Music.Sprite);
        m.Game.Click("Music");
        Assert.False(m.Game.Audio.IsMusicPlaying);
        Assert.Equal(0, m.Game.Data.GetInt(Keys.PlayerMusic));
        Assert.Equal(SettingHandler.OffSprite, settings.Music.Sprite);
        m.Game.Click("Music");
        Assert.True(m.Game.Audio.IsMusicPlaying);
        Assert.Equal(1, m.Game.Data.GetInt(Keys.PlayerMusic));
    }

    [Fact]
    public void Vibration_buzzes_once_when_turned_on_and_not_when_turned_off()
    {
        var (m, _) = Paused(MatchKind.Computer);
        // Counted from here, because the match may already have vibrated before the pause.
        int before = m.Game.Vibration.Log.Count;
        m.Game.Click("Vibrationimg");
        Assert.Equal(0, m.Game.Data.GetInt(Keys.PlayerVibration));
        Assert.Equal(before, m.Game.Vibration.Log.Count);
        m.Game.Click("Vibrationimg");
        Assert.Equal(1, m.Game.Data.GetInt(Keys.PlayerVibration));
        // Two clicks add a single entry, the one for turning vibration on.
        Assert.Equal(["confirm"], m.Game.Vibration.Log.Skip(before));
    }

    [Theory]
    [InlineData("Sound", Keys.PlayerSound)]
    [InlineData("Notification", Keys.PlayerNotification)]
    public void The_other_switches_show_and_write_their_key(string name, string key)
    {
        // The key starts at 0, so the switch has to show off first, and one click must change both
        // the sprite and the stored value.
        var (m, _) = Paused(MatchKind.Computer, g => g.Data.SetInt(key, 0));
        Image toggle = m.Game.Find(name).Require<Image>();
        Assert.Equal(SettingHandler.OffSprite, toggle.Sprite);
        m.Game.Click(name);
        Assert.Equal(SettingHandler.OnSprite, toggle.Sprite);
        Assert.Equal(1, m.Game.Data.GetInt(key));
    }

    [Fact]
    public void Turning_reminders_off_cancels_the_ones_already_scheduled()
    {
        var (m, _) = Paused(MatchKind.Computer);
        var reminders = m.Game.Notifications;
        // Compared as a difference, since starting the game may already have cancelled reminders.
        int cancelled = reminders.Cancellations;
        m.Game.Click("Notification");
        Assert.Equal(0, m.Game.Data.GetInt(Keys.PlayerNotification));
        Assert.Equal(cancelled + 1, reminders.Cancellations);
        // Switching back on must not cancel anything, so the count stays where the first click
        // left it.
        m.Game.Click("Notification");
        Assert.Equal(cancelled + 1, reminders.Cancellations);
    }

    [Theory]
    [InlineData(MatchKind.Online, true)]
    [InlineData(MatchKind.Computer, false)]
    public void The_reroll_switch_shows_the_reroll_control_only_in_online_matches(MatchKind kind, bool follows)
    {
        var (m, _) = Paused(kind);
        // Looked up by name through the whole tree, because outside online matches the control
        // exists but is inactive.
        Element reroll = m.Game.Stage.Root.SelfAndDescendants().Single(e => e.Name == "RerollDice");
        Assert.Equal(follows, reroll.ActiveSelf);
        // Rerolls exist only online: elsewhere the pause panel has no switch for them.
        Assert.Equal(follows, m.Game.IsShown("Undo"));
        // The rest clicks the switch, which a match against the computer does not show.
        if (!follows)
            return;
        m.Game.Click("Undo");
        Assert.Equal(0, m.Game.Data.GetInt(Keys.UndoButton));
        Assert.False(reroll.ActiveSelf);
        m.Game.Click("Undo");
        Assert.True(reroll.ActiveSelf);
    }

    /// <summary>
    /// Only the online card lacks Restart, so its list has two buttons and the others three.
    /// </summary>
    [Theory]
    [InlineData(MatchKind.Online, new[] { "Resume", "LoadMainMenu" })]
    [InlineData(MatchKind.Computer, new[] { "Resume", "Restart", "LoadMainMenu" })]
    [InlineData(MatchKind.PassAndPlay, new[] { "Resume", "Restart", "LoadMainMenu" })]
    public void The_pause_rows_close_up_over_what_the_match_does_not_offer(MatchKind kind, string[] buttons)
    {
        var (m, _) = Paused(kind);
        Element card = m.Game.Find("PauseCard");
        string[] rowNames = ["Resume", "Restart", "LoadMainMenu", "SettingsRule", "Music", "Sound", "Vibrationimg", "Notification", "Undo"];
        // Sorted from top to bottom, as a higher Y is further up. Hidden rows are dropped, so
        // neighbours in the list are neighbours on the card.
        List<Element> shown = [.. card.Children.Where(c => c.ActiveSelf && rowNames.Contains(c.Name)).OrderByDescending(c => c.AnchoredPosition.Y)];
        Assert.Equal(buttons, shown.Take(buttons.Length).Select(e => e.Name));
        // Each gap is the distance from one shown row down to the next, so gap i lies between rows
        // i and i + 1.
        float[] gaps = [.. shown.Zip(shown.Skip(1), (a, b) => a.AnchoredPosition.Y - b.AnchoredPosition.Y)];
        // The buttons follow one another with no room for a missing one between them, and
        // the switches under the rule one row apart.
        float buttonHeight = shown[0].Size.Y;
        Assert.All(gaps.Take(buttons.Length - 1), g => Assert.InRange(g, buttonHeight, buttonHeight * 1.5f));
        // Skips the gaps between buttons and the two around the rule. With two buttons that is
        // three gaps, and the fourth is the first between two switches.
        Assert.All(gaps.Skip(buttons.Length + 1), g => Assert.Equal(SettingsRows.RowHeight, g));
        // No more room under the last row than the card keeps below it whatever the kind.
        float bottom = shown[^1].AnchoredPosition.Y + (card.Size.Y / 2);
        // Positions are measured from the card's middle, so adding half its height gives the last
        // row's distance from the bottom edge.
        Assert.InRange(bottom, 100, 120);
    }
}
