using System.Diagnostics;
using Marivel.Desktop.Platform;

namespace Marivel.Desktop.Tests;

public class ChildProcessLockTests
{
    // A browser or helper started by the game must not keep the data folder locked after
    // the game has gone (or a restart would be refused while the browser stays open).
    [Fact]
    public void A_child_process_does_not_inherit_the_data_folder_lock()
    {
        if (OperatingSystem.IsWindows())
            return;
        string folder = Directory.CreateTempSubdirectory("marivel-lock-").FullName;
        try
        {
            Assert.True(DataFolderLock.TryAcquire(folder, out DataFolderLock? held));
            var start = new ProcessStartInfo("sleep") { UseShellExecute = false };
            start.ArgumentList.Add("5");
            using Process child = Process.Start(start)!;
            try
            {
                held!.Dispose();
                Assert.True(DataFolderLock.TryAcquire(folder, out DataFolderLock? again));
                again!.Dispose();
            }
            finally
            {
                child.Kill();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
