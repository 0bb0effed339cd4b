using Marivel.Core;
using Marivel.Desktop.Hosting;
using Marivel.Desktop.Platform;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Tests.Store;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Harness;

public class MonkeyTests
{
    [Fact]
    public void A_run_passes_and_plays_the_same_steps_again_from_the_same_seed()
    {
        MonkeyReport first = new Monkey(4).Run(600);
        Assert.True(first.Passed, first.ToString());
        Assert.Equal(600, first.Steps);
        Assert.True(first.WalksHome > 0 && first.AdsClosed > 0, first.ToString());
        Assert.Equal(Monkey.HistoryLength, first.LastSteps.Count);

        Assert.Equal(first.LastSteps, new Monkey(4).Run(600).LastSteps);
        Assert.NotEqual(first.LastSteps, new Monkey(5).Run(600).LastSteps);
    }

    // Faults planted in the game after a while of play, and what the monkey says of each.
    [Theory]
    [InlineData("close never opens", "a full-screen advertisement cannot be closed")]
    [InlineData("countdown stops", "countdown stands at")]
    [InlineData("trap over the menu", "a dead end")]
    [InlineData("flag out of range", "the flag PlayerMusic holds 2")]
    [InlineData("negative coins", "the balance Coins is -5")]
    [InlineData("split character", "the text PlayerName holds a broken character")]
    [InlineData("throws", "exception: System.InvalidOperationException: planted")]
    public void A_planted_fault_fails_the_run_with_its_step_and_the_steps_before_it(string fault, string said)
    {
        var monkey = new Monkey(2);
        GameHarness game = monkey.Game;
        bool planted = false;
        game.Stage.AfterUpdate += () =>
        {
            if (game.Stage.Clock.UnscaledTime < 120)
                return;
            Plant(game, fault, ref planted);
        };
        MonkeyReport report = monkey.Run(3000);

        Assert.False(report.Passed);
        Assert.Contains(said, report.Failure, StringComparison.Ordinal);
        Assert.InRange(report.FailedStep, 1, 2999);
        Assert.Equal(Math.Min(report.FailedStep, Monkey.HistoryLength), report.LastSteps.Count);
        string printed = report.ToString();
        Assert.StartsWith($"seed 2: failed at step {report.FailedStep}: ", printed, StringComparison.Ordinal);
        Assert.Contains(report.LastSteps[^1], printed, StringComparison.Ordinal);
    }

    private static void Plant(GameHarness game, string fault, ref bool planted)
    {
        switch (fault)
        {
            case "close never opens":
                foreach (Element e in game.Stage.Root.SelfAndDescendants().Where(e => e.Name == Monkey.AdCloseName))
                    e.Require<Button>().Interactable = false;
                break;
            case "countdown stops":
                foreach (Element e in game.Stage.Root.SelfAndDescendants().Where(e => e.Name == Monkey.AdCloseName))
                    e.StopAllSequences();
                break;
            case "trap over the menu" when !planted && game.ActiveScene == Scenes.Launcher:
                // A layer that takes every press and the back key, with nothing that closes it.
                Element trap = game.Stage.Scenes.Active!.Root.Child("Trap");
                trap.Stretch();
                trap.SortOrder = 100;
                trap.Add(new Image());
                trap.Add(new Button());
                trap.Add(BackKeyHandler.Swallow());
                planted = true;
                break;
            case "flag out of range":
                game.Data.SetInt(Keys.PlayerMusic, 2);
                break;
            case "negative coins":
                game.Data.SetInt(Keys.Coins, -5);
                break;
            case "split character":
                game.Data.SetString(Keys.PlayerName, "Zo\uD83D");
                break;
            case "throws" when !planted:
                planted = true;
                throw new InvalidOperationException("planted");
        }
    }

    [Fact]
    public void Over_a_data_folder_the_run_leaves_its_progress_on_disk_and_the_next_run_plays_on_from_it()
    {
        using var folder = new StoreFolder();
        List<string> left;
        using (var store = new MonkeyStore(folder.Path, NullLoggerFactory.Instance))
        {
            var monkey = new Monkey(3, store.Open) { StoreCheck = store.Check, StoreCheckEvery = 50 };
            MonkeyReport report = monkey.Run(400);
            Assert.True(report.Passed, report.ToString());
            left = Stored(monkey.Game);
            Assert.Contains(left, k => k.StartsWith(Keys.Coins + "=", StringComparison.Ordinal));
        }
        using (var store = new MonkeyStore(folder.Path, NullLoggerFactory.Instance))
        {
            var monkey = new Monkey(3, store.Open) { StoreCheck = store.Check };
            Assert.Equal(left, Stored(monkey.Game));
            Assert.True(monkey.Run(200).Passed);
        }
    }

    private static List<string> Stored(GameHarness game) =>
        [.. KeyTable.Fixed.Where(k => game.DataStore.HasKey(k.Name))
            .Select(k => k.Name + "=" + (game.DataStore.IsInt(k.Name) ? game.DataStore.GetInt(k.Name).ToString(System.Globalization.CultureInfo.InvariantCulture) : game.DataStore.GetString(k.Name)))];

    [Theory]
    [InlineData("kept", null)]
    [InlineData("deleted", "the store's file")]
    [InlineData("cut short", "the store's file is damaged")]
    public void The_folder_check_compares_the_file_with_what_the_game_sees(string file, string? said)
    {
        using var folder = new StoreFolder();
        using var store = new MonkeyStore(folder.Path, NullLoggerFactory.Instance);
        var game = new GameHarness(storeOn: store.Open);
        game.Data.SetInt(Keys.Coins, 1234);
        game.Data.SetString(Keys.PlayerName, "Zoë");
        game.Frames(1);
        Assert.Null(store.Check());

        switch (file)
        {
            case "deleted":
                File.Delete(folder.MainFile);
                break;
            case "cut short":
                File.WriteAllBytes(folder.MainFile, File.ReadAllBytes(folder.MainFile)[..^4]);
                break;
        }
        string? problem = store.Check();
        if (said is null)
            Assert.Null(problem);
        else
            Assert.StartsWith(said, problem, StringComparison.Ordinal);
        Assert.Equal(FilePlayerDataStore.FileName, Path.GetFileName(folder.MainFile));
    }
}
