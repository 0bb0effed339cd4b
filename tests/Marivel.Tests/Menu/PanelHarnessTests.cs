/*
 * Tests menu panels on their own, built straight into a small harness without the launcher. A
 * panel gets its actions as callbacks, and the tests pass ones that write to a list, so the order
 * of closes and calls can be compared. A tiny panel defined here shows the least a panel needs,
 * and the real settings, pass-and-play, search and log-out panels follow. The last test puts an
 * advertisement over a panel to see which of them gets the back key.
 */
using System.Numerics;
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Menu.Panels;
using Marivel.Tests.Ads;
using Marivel.Ui;

namespace Marivel.Tests.Menu;

public class PanelHarnessTests
{
    /// <summary>A panel as small as one gets: a message and a close button, in the menu's shape.</summary>
    private sealed record NoticePanel(Element Panel, Text Message) : IMenuPanel
    {
        public static NoticePanel Build(Element root, GameRun run, string message, Action<Element> close)
        {
            // Declared ahead of the call because the close callback captures it while the screen
            // is still being built; it is read when the button is pressed, and by then it is set.
            Element? layer = null;
            (layer, Element card) = UiKit.Screen(root, "NoticePanel", "Notice", new Vector2(800, 600), Vector2.Zero, LauncherScene.PanelLayer, "CloseNotice", () => close(layer!));
            // The name is read once, at build time, so a later change of name would not show in
            // this panel.
            Text text = UiKit.Label(card, "NoticeText", message + " " + run.Data.GetString(Keys.PlayerName, "you"), 44, new Vector2(700, 100));
            return new NoticePanel(layer, text);
        }
    }

    /// <summary>What the menu does on a close: hide the panel; here it is also written down.</summary>
    private static Action<Element> Closing(List<string> log) => p =>
    {
        // The name is written down first, so a list with two entries means the panel was closed
        // twice, by whatever means.
        log.Add(p.Name);
        p.SetActive(false);
    };

    [Fact]
    public void A_panel_of_one_file_is_built_clicked_and_closed_by_the_back_key_without_the_menu()
    {
        var closed = new List<string>();
        var harness = new PanelHarness();
        harness.Game.Data.SetString(Keys.PlayerName, "Ana");
        NoticePanel notice = harness.Open((root, run) => NoticePanel.Build(root, run, "Hello", Closing(closed)));

        Assert.Equal("Hello Ana", harness.TextOf("NoticeText"));
        harness.Click("CloseNotice");
        Assert.Equal(["NoticePanel"], closed);
        Assert.False(harness.IsShown("NoticePanel"));

        // Closing merely hides the panel, so the same one can be shown again and must still answer
        // the back key.
        notice.Panel.SetActive(true);
        harness.Back();
        Assert.Equal(["NoticePanel", "NoticePanel"], closed);
        Assert.False(harness.Game.Stage.Input.BackPressed);

        // Closed, it no longer answers: the press goes unanswered.
        harness.Back();
        Assert.Equal(2, closed.Count);
        Assert.True(harness.Game.Stage.Input.BackPressed);
    }

    [Fact]
    public void The_settings_panel_switches_links_and_closes_by_button_and_by_back_key()
    {
        var closed = new List<string>();
        var calls = new List<string>();
        var harness = new PanelHarness();
        SettingsPanel settings = harness.Open((root, run) => SettingsPanel.Build(root, run, () => calls.Add("privacy"), () => calls.Add("rate"), Closing(closed)));

        // The switch is compared with its value before the click, so the test does not depend on
        // whether sound starts on or off.
        bool soundBefore = harness.Game.Data.IsSet(Keys.PlayerSound);
        harness.Click("Sound");
        Assert.NotEqual(soundBefore, harness.Game.Data.IsSet(Keys.PlayerSound));
        harness.Click("PrivcyPolicy");
        harness.Click("Rateussimple");
        Assert.Equal(["privacy", "rate"], calls);

        harness.Back();
        Assert.Equal(["settingpanel"], closed);
        settings.Panel.SetActive(true);
        harness.Frames(1);
        harness.Click("ClosePanel:settingpanel");
        Assert.Equal(["settingpanel", "settingpanel"], closed);
    }

    [Fact]
    public void Pass_and_play_forgets_the_colour_choice_on_its_close_button_only()
    {
        var closed = new List<string>();
        var players = new List<int>();
        var harness = new PanelHarness();
        PassAndPlayPanel panel = harness.Open((root, run) => PassAndPlayPanel.Build(root, run, players.Add, Closing(closed)));
        // Opening the panel puts its colour choice in force, marked by 1.
        Assert.Equal(1, harness.Game.Data.GetInt(Keys.OfflinePinSelection));

        harness.Click("PlayerSelectorOffline:3");
        Assert.Equal([3], players);

        harness.Back();
        Assert.Equal(["PlayerSelectorpanel"], closed);
        // The back key hides the panel but leaves the choice at 1; the close button below also
        // sets it back to 0.
        Assert.Equal(1, harness.Game.Data.GetInt(Keys.OfflinePinSelection));

        panel.Panel.SetActive(true);
        harness.Frames(1);
        harness.Click("ClosePanel:PlayerSelectorpanel");
        Assert.Equal(2, closed.Count);
        Assert.Equal(0, harness.Game.Data.GetInt(Keys.OfflinePinSelection));
    }

    [Fact]
    public void The_search_panel_shows_the_player_as_they_are_when_it_opens()
    {
        var harness = new PanelHarness();
        Element cover = harness.Root.Child("splashscreen");
        cover.SetActive(false);
        // Built with the menu, before a first start has a name or a picture.
        FinderPanel finder = FinderPanel.Build(harness.Root, harness.Game.Run, cover, () => true);
        // The name and avatar change after the panel was built, so texts taken at build time would
        // be out of date here.
        harness.Game.Data.SetString(Keys.PlayerName, "Ana");
        harness.Game.Data.SetInt(Keys.AppliedAvatar, 6);

        finder.Panel.SetActive(true);
        harness.Frames(1);
        Assert.Equal("Ana", harness.TextOf("MyName"));
        Assert.Equal(PicturePaths.Avatar(6), finder.Finder.myAvatar!.Sprite);

        finder.Panel.SetActive(false);
        harness.Game.Data.SetString(Keys.PlayerName, "Ana B.");
        // No frame runs between showing the panel and reading the name, so it has to be refreshed
        // by the activation itself.
        finder.Panel.SetActive(true);
        Assert.Equal("Ana B.", harness.TextOf("MyName"));
    }

    [Fact]
    public void The_log_out_panel_stays_on_the_back_key_as_on_its_stay_button()
    {
        var calls = new List<string>();
        var harness = new PanelHarness();
        LogoutPanel logout = harness.Open((root, run) => LogoutPanel.Build(root, run, () => calls.Add("stay"), () => calls.Add("quit"), () => calls.Add("log out")));

        // The back key must call the same action as the stay button, hence two "stay" entries. The
        // callbacks here just take notes, so the panel, which does not hide itself, is still
        // active at the end.
        harness.Back();
        harness.Click("StayInGame");
        harness.Click("Quit");
        harness.Click("LogOut");
        Assert.Equal(["stay", "stay", "quit", "log out"], calls);
        Assert.True(logout.Panel.ActiveSelf);
    }

    [Fact]
    public void A_full_screen_advertisement_over_a_panel_takes_the_back_key_and_the_panel_gets_the_next_one()
    {
        var closed = new List<string>();
        var harness = new PanelHarness();
        var ads = AdsFixture.Start(harness.Game);
        harness.Open((root, run) => SettingsPanel.Build(root, run, () => { }, () => { }, Closing(closed)));
        // The advertisement is asked for after the panel is open and so comes to lie over it.
        ads.Request();
        Assert.NotNull(ads.Showing(AdKind.AppOpen));

        // While its close button is locked the press is used up and nothing closes.
        harness.Back();
        Assert.NotNull(ads.Showing(AdKind.AppOpen));
        Assert.Empty(closed);

        // Once the countdown has run out the close button is unlocked, and the next press closes
        // the advertisement but not the panel under it.
        harness.Advance(ads.Primary.Settings.CloseCountdownSeconds);
        harness.Back();
        harness.Frames(1);
        Assert.Null(ads.Showing(AdKind.AppOpen));
        Assert.Empty(closed);
        Assert.True(harness.IsShown("settingpanel"));

        // With the advertisement gone the press reaches the panel, which closes for the first
        // time.
        harness.Back();
        Assert.Equal(["settingpanel"], closed);
    }
}
