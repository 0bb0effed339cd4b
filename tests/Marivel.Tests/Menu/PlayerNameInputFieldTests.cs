/*
 * Checks the name entry panel on two kinds of stage. Panel assembles the first by hand, with only
 * the field, the component and the panel that follows; tests on it call setname directly and then
 * read the stored data, toasts, vibration log, ad calls and active panels. The last theory instead
 * opens the full NamePanel layout in a PanelHarness, because it looks at the NameLimit note as
 * well as the field.
 */
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Menu.Panels;

namespace Marivel.Tests.Menu;

public class PlayerNameInputFieldTests
{
    private static (GameHarness Game, PlayerNameInputField Names, Element Next) Panel(string? stored = null)
    {
        var game = new GameHarness();
        AdsManager.Create(game.Run);
        // Stored before the panel is switched on, so the name is already there when the field gets
        // its starting text.
        if (stored is not null)
            game.Data.SetString(Keys.PlayerName, stored);
        Element panel = game.Stage.Root.Child("namePanel");
        panel.SetActive(false);
        Element next = game.Stage.Root.Child("Modeselectpanel");
        next.SetActive(false);
        Element fieldElement = panel.Child("PlayerNameInputField");
        fieldElement.Add(new Image());
        var field = fieldElement.Add(new InputField());
        var names = panel.Add(new PlayerNameInputField { Run = game.Run, Field = field, NextPanel = next });
        // The panel stays off until its field and next panel are set, and the frame after it lets
        // the stage settle before a test acts.
        panel.SetActive(true);
        game.Frames(1);
        return (game, names, next);
    }

    /// <summary>
    /// Spaces are kept, not trimmed. The 26 letters stop at the 20th, so the stored name ends in t.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("  spaced  ", "  spaced  ")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnopqrst")]
    public void A_name_is_stored_as_typed_within_the_field_s_limit_and_the_modes_follow(string typed, string stored)
    {
        var (game, names, next) = Panel();
        game.Click("PlayerNameInputField");
        game.Type(typed);
        game.Frames(1);
        names.setname();
        Assert.Equal(stored, game.Data.GetString(Keys.PlayerName));
        Assert.False(names.Element.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.Contains("HideAdaptiveBannerTop", game.Run.AdsManager!.Calls);
    }

    [Fact]
    public void An_empty_name_is_refused_with_a_toast_and_the_panel_stays()
    {
        var (game, names, next) = Panel();
        // The refusal is also checked through the vibration log, so vibration is switched on
        // first.
        game.Data.SetInt(Keys.PlayerVibration, 1);
        names.setname();
        Assert.False(game.Data.HasKey(Keys.PlayerName));
        Assert.Equal(new ToastRecord("Please Enter Your Name", false, ToastPosition.Bottom, 2f), game.Toasts[^1]);
        Assert.Equal("refuse", game.Vibration.Log[^1]);
        Assert.True(names.Element.ActiveSelf);
        Assert.False(next.ActiveSelf);
    }

    [Fact]
    public void A_stored_name_fills_the_field_and_the_panel_shows_its_banner()
    {
        var (game, names, _) = Panel(stored: "Kofi");
        Assert.Equal("Kofi", names.Field.Value);
        Assert.Contains("ShowAdaptiveBannerTop:90", game.Run.AdsManager!.Calls);
    }

    /// <summary>
    /// The note depends on reaching the limit, not passing it: 19 letters leave it hidden, 20 show
    /// it, and 26 are cut to 20 and show it too.
    /// </summary>
    [Theory]
    [InlineData("Ana", false)]
    [InlineData("Abcdefghijklmnopqrs", false)]
    [InlineData("Abcdefghijklmnopqrst", true)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", true)]
    public void The_name_panel_says_so_while_a_name_is_at_the_field_s_limit(string typed, bool noted)
    {
        var h = new PanelHarness();
        NamePanel panel = h.Open((root, run) => NamePanel.Build(root, run, new Element("next"), () => { }));
        h.Click("PlayerNameInputField");
        h.Game.Type(typed);
        h.Frames(1);

        Assert.Equal(noted, h.IsShown("NameLimit"));
        if (noted)
        {
            Assert.Equal(PlayerNameInputField.NameLimitReached, h.TextOf("NameLimit"));
            // One letter less, 20 down to 19, is enough to hide the note again.
            h.Game.Stage.Input.Backspace();
            h.Frames(1);
            Assert.False(h.IsShown("NameLimit"));
            Assert.Equal(PlayerNameInputField.NameLength - 1, panel.Entry.Field.Value.Length);
        }
    }
}
