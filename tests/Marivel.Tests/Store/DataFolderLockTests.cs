using System.Diagnostics;
using Marivel.Desktop.Platform;
using Xunit;

namespace Marivel.Tests.Store;

public sealed class DataFolderLockTests
{
    private const int Refused = 3;

    [Fact]
    public void A_held_folder_is_refused_to_other_processes_until_the_holder_dies()
    {
        using var folder = new StoreFolder();

        using (Process holder = StressChild.Start("hold-lock", folder.Path))
        {
            StressChild.WaitForLine(holder, "locked");

            Assert.Equal(Refused, StressChild.Run("try-lock", folder.Path));
            Assert.False(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? none));
            Assert.Null(none);

            holder.Kill(); // SIGKILL: no chance to clean up, the kernel must drop the lock
            holder.WaitForExit();
        }

        // The lock file is still there; only the lock is gone.
        Assert.True(File.Exists(Path.Combine(folder.Path, DataFolderLock.FileName)));
        Assert.Equal(0, StressChild.Run("try-lock", folder.Path));

        Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? held));
        using (held)
            Assert.Equal(Refused, StressChild.Run("try-lock", folder.Path));
        Assert.Equal(0, StressChild.Run("try-lock", folder.Path));
    }
}
