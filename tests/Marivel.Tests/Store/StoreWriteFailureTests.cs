using Marivel.Desktop.Platform;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Marivel.Tests.Store;

public sealed class StoreWriteFailureTests
{
    [Fact]
    public void A_failing_write_is_told_once_retried_and_recovers()
    {
        using var folder = new StoreFolder();
        using var store = folder.Open();
        store.SetInt("score", 1);
        store.Save();

        // A directory where the temp file goes makes every write fail, even for root.
        string obstacle = folder.MainFile + FilePlayerDataStore.TempSuffix;
        Directory.CreateDirectory(obstacle);

        store.SetInt("score", 2);
        store.EndFrame();
        Assert.True(Eventually.Holds(() => !folder.Queue.IsEmpty, TimeSpan.FromSeconds(2)));
        Assert.Empty(folder.Toasts.Long); // only the main loop shows toasts
        folder.Queue.Drain();
        Assert.Equal([FilePlayerDataStore.SaveFailedToast], folder.Toasts.Long);

        // Keep failing through a few retries and a Save: still one toast, one log line.
        store.SetInt("score", 3);
        store.Save();
        Thread.Sleep(1300);
        folder.Queue.Drain();
        Assert.Single(folder.Toasts.Long);
        Assert.Single(folder.Logger.AtLeast(LogLevel.Warning));
        Assert.Equal(3, store.GetInt("score"));

        Directory.Delete(obstacle);
        Assert.True(Eventually.Holds(
            () => folder.Logger.Lines.Any(l => l.Message.Contains("again", StringComparison.Ordinal)),
            TimeSpan.FromSeconds(3)));

        using var peek = new FilePlayerDataStore(folder.Path, new(), new RecordingToasts(), new RecordingLogger());
        Assert.Equal(3, peek.GetInt("score"));
    }
}
