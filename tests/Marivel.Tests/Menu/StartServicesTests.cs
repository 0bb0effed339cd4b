/*
 * Checks when the game takes up push messages and when it asks for the microphone. The push test
 * loads scenes and compares active registrations with the total ever made, while the microphone
 * tests read the requests recorded by the harness.
 */
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;
using Marivel.Tests.Ludo;

namespace Marivel.Tests.Menu;

public class StartServicesTests
{
    [Fact]
    public void The_menu_registers_for_push_messages_while_it_is_up_and_lets_go_when_it_is_left()
    {
        var game = new GameHarness().Start();
        game.Frames(10);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
        Assert.Equal(1, game.Push.Active);
        Assert.True(game.Stage.Scenes.Active!.Root.Get<PushMessaging>()!.Registered);

        game.Stage.Scenes.Load(Scenes.Splash);
        Assert.Equal(0, game.Push.Active);
        // Active falls back to zero while Registrations stays at one, so leaving the menu released
        // the registration and did not make another.
        Assert.Equal(1, game.Push.Registrations);
    }

    [Theory]
    [InlineData(MatchKind.Online, true)]
    [InlineData(MatchKind.Computer, false)]
    [InlineData(MatchKind.PassAndPlay, false)]
    public void Only_an_online_match_asks_for_the_microphone(MatchKind kind, bool asked)
    {
        var m = MatchFixture.Start(kind);
        // Each row expects either exactly one microphone request or none at all.
        Assert.Equal(asked ? [Permission.Microphone] : [], m.Game.Permissions.Requests);

        // Granted once, it is not asked again.
        var again = MatchFixture.Start(kind, before: g => g.Permissions.Granted.Add(Permission.Microphone));
        Assert.Empty(again.Game.Permissions.Requests);
    }

    [Fact]
    public void The_menu_after_an_online_match_does_not_ask_for_the_microphone()
    {
        var game = new GameHarness();
        // Prepares an online match without playing it, so the menu loads with the online flag
        // still set. The flag is checked below, as the test would prove nothing without it.
        MatchStarter.Prepare(game.Run, MatchKind.Online);
        game.Stage.Scenes.Load(Scenes.Launcher);
        game.Frames(2);
        Assert.True(game.Run.AdsManager!.isOnlinneMode);
        Assert.Empty(game.Permissions.Requests);
    }
}
