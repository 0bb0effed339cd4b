/*
 * Tests the reminders the game plans on reaching the menu. Tests leave an old reminder behind
 * before the start, so they also show that it is cleared away. The saved notification number picks
 * the text of the first reminder and moves on by one with each start that plans, returning to 0
 * after 4. Passing one harness's store to the next carries that number from start to start.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class NotificationManagerTests
{
    private static readonly ScheduledNotification Stale =
        new("Old", "From an earlier start", "icon_small", "icon_large", "channel_id", new DateTime(2026, 11, 30, 9, 0, 0));

    /// <summary>
    /// The setup runs before the start, because the reminders are planned while the game comes up
    /// and later changes to the data or the clock would miss that.
    /// </summary>
    private static GameHarness StartAtMenu(MemoryPlayerDataStore? store = null, Action<GameHarness>? setup = null)
    {
        var game = new GameHarness(store: store);
        setup?.Invoke(game);
        game.Start();
        game.Frames(10);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
        return game;
    }

    private static void LeaveAStaleReminder(GameHarness game)
    {
        // The channel shares its id with the game's own but has another name and importance, so
        // the check of the channel further down proves that the start replaced it.
        game.Notifications.RegisterChannel(new NotificationChannel("channel_id", "Old", "", NotificationImportance.High));
        Assert.True(game.Notifications.Schedule(Stale));
    }

    [Fact]
    public void Six_starts_turn_the_first_reminder_through_five_texts_and_begin_again()
    {
        var firsts = new List<string>();
        MemoryPlayerDataStore? store = null;
        // Each turn is a new game on the store of the one before; the sixth shows the first text
        // again, as the number went 0, 1, 2, 3, 4, 0.
        for (int start = 0; start < 6; start++)
        {
            GameHarness game = StartAtMenu(store, LeaveAStaleReminder);
            store = game.Store;
            // Four and not five: the stale reminder is gone.
            Assert.Equal(4, game.Notifications.Pending.Count);
            firsts.Add(game.Notifications.Pending[0].Title);
        }
        Assert.Equal(["Let's Play", "Someone Checked Your Profile", "Let's Have Fun", "Come back!!!", "New Gift Unlocked", "Let's Play"], firsts);
    }

    [Theory]
    [InlineData(0, "Let's Play", "Its Perfect Time to Play", "icon_large", "icon_girl1", 1)]
    [InlineData(1, "Someone Checked Your Profile", "Players are Waiting For You", "icon_girl2", "icon_girl3", 2)]
    [InlineData(2, "Let's Have Fun", "You are Missing a lot of Fun", "icon_large", "icon_girl4", 3)]
    [InlineData(3, "Come back!!!", "New League Just Begun", "icon_large", "icon_girl5", 4)]
    [InlineData(4, "New Gift Unlocked", "Spin Now To Get Free Cash", "icon_large", "icon_girl6", 0)]
    public void A_start_replaces_every_reminder_with_four_at_local_times(int number, string title, string text, string icon, string secondIcon, int next)
    {
        // Two hours east of UTC: a reminder set by UTC would fire two hours off.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
        GameHarness game = StartAtMenu(setup: g =>
        {
            g.WallClock.LocalZone = zone;
            g.Data.SetInt(Keys.NotificationNumber, number);
            LeaveAStaleReminder(g);
        });

        // The harness clock stands at 12:00 UTC, which is 14:00 in this zone. The first reminder
        // is therefore due at 14:45, the second at 17:00, and the last two at 14:00 one and two
        // days later.
        var localNow = new DateTime(2026, 12, 1, 14, 0, 0);
        Assert.Equal(
            [
                new ScheduledNotification(title, text, "icon_small", icon, "channel_id", localNow.AddMinutes(45)),
                new ScheduledNotification("Someone Checked Your Profile", "Players are Waiting For You", "icon_small", secondIcon, "channel_id", localNow.AddMinutes(180)),
                new ScheduledNotification("Where Are You???", "Players are having Fun !!!", "icon_small", "unhappy", "channel_id", localNow.AddMinutes(1_440)),
                new ScheduledNotification("Where Are You???", "Players are having Fun !!!", "icon_small", "unhappy", "channel_id", localNow.AddMinutes(2_880)),
            ],
            game.Notifications.Pending);
        Assert.Equal(new NotificationChannel("channel_id", "Default Channel", "Generic notifications", NotificationImportance.Default), game.Notifications.Channels["channel_id"]);
        // Pins the number behind the importance as well as its name, so reordering the enum shows
        // up here.
        Assert.Equal(3, (int)game.Notifications.Channels["channel_id"].Importance);
        Assert.Equal(next, game.Data.GetInt(Keys.NotificationNumber));
    }

    /// <summary>
    /// The first row switches notifications off with a valid number; the others leave them on with
    /// a number just past either end of 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 5)]
    [InlineData(1, -1)]
    public void With_notifications_off_or_an_unknown_number_nothing_is_planned_and_the_number_holds(int playerNotification, int number)
    {
        GameHarness game = StartAtMenu(setup: g =>
        {
            g.Data.SetInt(Keys.PlayerNotification, playerNotification);
            g.Data.SetInt(Keys.NotificationNumber, number);
            LeaveAStaleReminder(g);
        });

        Assert.Empty(game.Notifications.Pending);
        // The old reminders are cancelled even when no new ones follow, so a player who switches
        // them off is not reminded by an earlier start.
        Assert.Equal(1, game.Notifications.Cancellations);
        Assert.Equal(number, game.Data.GetInt(Keys.NotificationNumber));
    }
}
