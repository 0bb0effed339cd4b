/*
 * Checks login, sharing and inviting in two ways: through the menu against the harness's fake
 * network, and directly against the desktop's simulated network with its dialogs. The menu tests
 * set the fake's answers before the menu starts, click the buttons, then read saved data, toasts,
 * vibrations and the recorded requests. The desktop tests skip the menu: Desktop connects a
 * network to a bare stage, the test drives the dialog by clicks, and a callback captures the
 * answer. A frame is run after each request before its dialog or answer is looked at.
 */
using Marivel.Core;
using Marivel.Desktop.Platform;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;
using Microsoft.Extensions.Logging.Abstractions;
using static Marivel.Tests.Menu.MenuFixture;

namespace Marivel.Tests.Menu;

public class SocialNetworkTests
{
    /// <summary>
    /// The toast expected after each paid share or invite. Records compare by value, so one
    /// instance serves all the comparisons.
    /// </summary>
    private static readonly ToastRecord CoinsAdded = new("250 Coins Added", false, ToastPosition.Middle, 2f);

    /// <summary>
    /// Starts the menu without a stored player name, which is what brings up the login panel.
    /// </summary>
    private static GameHarness AtLogin(Action<GameHarness>? before = null) => AtMenu(named: false, before: before);

    [Fact]
    public void A_login_asks_the_read_permissions_stops_the_clock_while_it_covers_the_game_and_takes_the_name_and_picture()
    {
        GameHarness game = AtLogin(g =>
        {
            // Holding the answers keeps the login pending after the click, so the stopped clock
            // can be seen before Release lets the answers through.
            g.Social.HoldAnswers = true;
            // A blank picture of 128 by 128 pixels at four bytes each, encoded as a real PNG so
            // that the stored photo can be compared byte for byte.
            g.Social.Picture = g.Codec.EncodePng(new RgbaPicture(128, 128, new byte[128 * 128 * 4]));
        });
        Assert.True(game.IsShown("LoginPanel"));
        game.Click("LoginFacebook");

        Assert.Equal([["public_profile", "email", "gaming_user_picture", "user_friends"]], game.Social.Logins);
        // The clock has to start again once the answer is in, or the timed steps that follow, such
        // as the photo's delay, would not run.
        Assert.Equal(0, game.Stage.Clock.TimeScale);
        game.Social.Release();
        Assert.Equal(1, game.Stage.Clock.TimeScale);

        Assert.Equal(["/me?fields=first_name", "/me/picture?type=square&height=128&width=128"], game.Social.Queries);
        Assert.False(game.IsShown("LoginPanel"));
        Assert.True(game.IsShown("Modeselectpanel"));
        Assert.Equal("Rosa", game.Data.GetString(Keys.PlayerName));
        Assert.Equal(game.Social.Picture, game.Files.ReadAllBytes(PlayerPicture.PhotoFile));
        // The photo reaches the menu's picture only after PhotoDelay, so the check waits just past
        // it.
        game.Advance(Launcher.PhotoDelay + 0.05f);
        Assert.Equal(PlayerPicture.PhotoPath, MenuOf(game).MenuprofilePic!.Sprite);
    }

    [Theory]
    [InlineData(SocialOutcome.Cancelled)]
    [InlineData(SocialOutcome.Failed)]
    public void A_login_cancelled_or_failed_leaves_the_login_panel_and_writes_nothing(SocialOutcome outcome)
    {
        GameHarness game = AtLogin(g => g.Social.LoginAnswer = new SocialAnswer(outcome, "no"));
        game.Click("LoginFacebook");

        Assert.True(game.IsShown("LoginPanel"));
        Assert.False(game.Data.HasKey(Keys.PlayerName));
        Assert.False(game.Files.Exists(PlayerPicture.PhotoFile));
        // No query may go out after a login that did not succeed, so neither the name nor the
        // picture can be overwritten.
        Assert.Empty(game.Social.Queries);
    }

    [Fact]
    public void A_missing_first_name_stores_an_empty_name_which_still_counts_as_logged_in_and_a_failed_query_writes_nothing()
    {
        GameHarness game = AtLogin(g => g.Social.FirstName = null);
        game.Click("LoginFacebook");
        Assert.True(game.Data.HasKey(Keys.PlayerName));
        // The fallback "x" tells a stored empty name from a missing one, as a missing key would
        // return "x".
        Assert.Equal("", game.Data.GetString(Keys.PlayerName, "x"));

        // A second game is needed, since the first one already holds a name key. Here the login
        // succeeds and only the queries after it fail.
        GameHarness failing = AtLogin(g => g.Social.QueryError = "offline");
        failing.Click("LoginFacebook");
        Assert.False(failing.Data.HasKey(Keys.PlayerName));
        Assert.False(failing.Files.Exists(PlayerPicture.PhotoFile));
    }

    [Fact]
    public void Every_share_and_invite_that_goes_through_pays_250_coins_again()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.Coins, 1000));
        game.Click("openprofilepanel");
        game.Click("FacebookShare");
        game.Click("FacebookShare");
        // Two shares add 250 each to the starting 1000, with no limit on repeating.
        Assert.Equal(1500, game.Data.GetInt(Keys.Coins));
        // TakeLast leaves out whatever was logged before the shares, so only the two newest
        // entries are compared.
        Assert.Equal([CoinsAdded, CoinsAdded], game.Toasts.TakeLast(2));
        Assert.Equal(["confirm", "confirm"], game.Vibration.Log.TakeLast(2));
        var share = game.Social.Shares[0];
        Assert.Equal(("Play Marivel", "I am Playing Marivel Availabe on desktop: " + game.Run.Settings.StoreLink), (share.Title, share.Description));
        Assert.Equal(game.Run.Settings.StoreLink, share.Url);
        Assert.Equal("1.5K", game.TextOf("CurrentMoney"));

        game.Click("FacebookGameRequest");
        Assert.Equal(("Hey! Come and play this awesome ludo game!", "app_users", "Marivel"), game.Social.Requests[0]);
        // The invite pays 250 once, 1500 to 1750, although two friends were invited; the reward
        // does not grow with their number.
        Assert.Equal(1750, game.Data.GetInt(Keys.Coins));
        Assert.Equal(new ToastRecord("Friends Invited:2", false, ToastPosition.Middle, 2f), game.Toasts[^1]);
        // Only the count is on screen at first. The coins are already in the balance, while their
        // toast has to wait its turn.
        Assert.Equal(["Friends Invited:2"], game.Stage.Toasts.Showing.Select(t => t.Text));
        // The coins' toast follows once the count has had its two seconds.
        game.Advance(FacebookScript.ToastSeconds + 0.05f);
        Assert.Equal(CoinsAdded, game.Toasts[^1]);
        Assert.Equal(["250 Coins Added"], game.Stage.Toasts.Showing.Select(t => t.Text));
        // Social rewards raise the spendable balance alone; the running total of coins stays at
        // zero.
        Assert.Equal(0, game.Data.GetInt(Keys.TotalCoins));
    }

    [Theory]
    [InlineData("FacebookShare", SocialOutcome.Cancelled, "Share Failed")]
    [InlineData("FacebookShare", SocialOutcome.Failed, "Share Failed")]
    [InlineData("FacebookGameRequest", SocialOutcome.Cancelled, "Invite Failed")]
    [InlineData("FacebookGameRequest", SocialOutcome.Failed, "Invite Failed")]
    public void A_share_or_invite_that_does_not_go_through_says_so_and_pays_nothing(string button, SocialOutcome outcome, string toast)
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.Coins, 1000), before: g =>
        {
            // Both answers are set whichever button the row presses, so one body serves shares and
            // invites alike.
            g.Social.ShareAnswer = new SocialAnswer(outcome, "no");
            g.Social.InviteAnswer = new SocialAnswer(outcome, "no");
        });
        game.Click("openprofilepanel");
        game.Click(button);
        Assert.Equal(1000, game.Data.GetInt(Keys.Coins));
        Assert.Equal(new ToastRecord(toast, false, ToastPosition.Middle, 2f), game.Toasts[^1]);
        Assert.Equal("refuse", game.Vibration.Log[^1]);
    }

    [Theory]
    [InlineData(SocialOutcome.Success, "confirm")]
    [InlineData(SocialOutcome.Cancelled, "refuse")]
    public void The_share_and_invite_vibrate_even_with_vibration_switched_off(SocialOutcome outcome, string buzz)
    {
        // The player's setting is off, yet the buzz is still logged, so these two actions do not
        // go by that setting.
        GameHarness game = AtMenu(d => d.SetInt(Keys.PlayerVibration, 0), before: g =>
        {
            g.Social.ShareAnswer = new SocialAnswer(outcome);
            g.Social.InviteAnswer = new SocialAnswer(outcome, To: ["Ada"]);
        });
        game.Click("openprofilepanel");
        game.Click("FacebookShare");
        game.Click("FacebookGameRequest");
        Assert.Equal([buzz, buzz], game.Vibration.Log.TakeLast(2));
    }

    // ---- the desktop's simulated network, drawn in the canvas ----

    private static (GameHarness Game, DesktopSocialNetwork Network, List<bool> Shown) Desktop(bool fails = false)
    {
        var game = new GameHarness();
        var network = new DesktopSocialNetwork(game.Stage, new StbImageCodec(), NullLogger.Instance, "Marta") { Fails = fails };
        var shown = new List<bool>();
        network.Connect(() => { }, shown.Add);
        return (game, network, shown);
    }

    [Fact]
    public void The_login_dialog_lists_the_permissions_offers_the_accounts_name_and_answers_with_it_and_a_picture()
    {
        var (game, network, shown) = Desktop();
        SocialAnswer? answer = null;
        network.LogIn(FacebookScript.ReadPermissions, a => answer = a);
        game.Frames(1);
        // The index counts from zero, so 2 is the third of the requested permissions.
        Assert.Equal("•  gaming_user_picture", game.TextOf("SocialPermission:2"));
        Assert.Equal("Marta", game.TextOf("SocialNameText"));
        Assert.Equal([false], shown);

        game.Click("SocialName");
        // The typed character goes on the end of the offered name, giving "Marta!", which the
        // later query must return in place of the original.
        game.Type("!");
        game.Click("SocialConfirm");
        Assert.Equal(SocialOutcome.Success, answer!.Outcome);
        Assert.Equal([false, true], shown);
        Assert.False(game.IsShown(DesktopSocialNetwork.DialogName));

        ProfileAnswer? name = null, picture = null;
        network.Query(FacebookScript.NameQuery, a => name = a);
        network.Query(FacebookScript.PictureQuery, a => picture = a);
        game.Frames(1);
        Assert.Equal("Marta!", name!.Fields["first_name"]);
        // Probing the header proves that the answer is a PNG of the size asked for, without
        // comparing its pixels.
        Assert.Equal((ImageHeader.Kind.Png, 128, 128), ImageHeader.Probe(picture!.Picture));
    }

    [Fact]
    public void The_invite_dialog_sends_to_the_friends_picked_and_with_none_picked_or_the_back_key_it_is_cancelled()
    {
        var (game, network, _) = Desktop();
        SocialAnswer? answer = null;
        network.Invite(FacebookScript.InviteMessage, FacebookScript.InviteFilter, FacebookScript.InviteTitle, a => answer = a);
        game.Frames(1);
        // A second click on a friend takes the pick back: 1, 4 and 3 are picked, then 4 is
        // dropped, so two names remain.
        game.Click("InviteFriend:1");
        game.Click("InviteFriend:4");
        game.Click("InviteFriend:3");
        game.Click("InviteFriend:4");
        game.Click("SocialConfirm");
        Assert.Equal(["Bruno", "Dev"], answer!.To);

        network.Invite("hi", "app_users", "Marivel", a => answer = a);
        game.Frames(1);
        // Confirming with nobody picked counts as a cancel, not as a success with an empty list.
        game.Click("SocialConfirm");
        Assert.Equal(SocialOutcome.Cancelled, answer.Outcome);

        // The same variable takes each answer in turn. It already holds Cancelled from the invite,
        // so the hidden dialog checked at the end is the firmer sign that the back key worked.
        network.Share("https://x.test", "Play Marivel", "text", "", a => answer = a);
        game.Frames(1);
        game.Back();
        Assert.Equal(SocialOutcome.Cancelled, answer.Outcome);
        Assert.False(game.IsShown(DesktopSocialNetwork.DialogName));
    }

    [Fact]
    public void Set_to_fail_every_request_fails_without_a_dialog()
    {
        // With Fails set, the requests are made one after another without waiting, which works
        // because no dialog opens between them.
        var (game, network, shown) = Desktop(fails: true);
        var answers = new List<SocialOutcome>();
        network.LogIn(FacebookScript.ReadPermissions, a => answers.Add(a.Outcome));
        network.Share("https://x.test", "t", "d", "", a => answers.Add(a.Outcome));
        network.Invite("m", "app_users", "t", a => answers.Add(a.Outcome));
        ProfileAnswer? graph = null;
        network.Query(FacebookScript.NameQuery, a => graph = a);
        game.Frames(1);

        Assert.Equal([SocialOutcome.Failed, SocialOutcome.Failed, SocialOutcome.Failed], answers);
        Assert.NotNull(graph!.Error);
        // An empty list means that the game was never told it was covered, so nothing has to be
        // resumed after a failure.
        Assert.Empty(shown);
        Assert.False(game.IsShown(DesktopSocialNetwork.DialogName));
    }
}
