/*
 * Checks that DataFolderLock keeps a data folder to one running copy. Rivals are real processes
 * started through StressChild: "hold-lock" takes the lock, prints "locked" and stays, while
 * "try-lock" reports by its exit code whether it got in. Calls to TryAcquire inside the test
 * process play the other side. A test has to wait for the "locked" line before it contends, since
 * until then the holder may not have the lock.
 */
using System.Diagnostics;
using Marivel.Desktop.Platform;
using Xunit;

namespace Marivel.Tests.Store;

public sealed class DataFolderLockTests
{
    /// <summary>
    /// Exit code of a "try-lock" child that found the folder held; 0 means it got the lock.
    /// </summary>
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

        // Now the test process is the holder: a child is refused inside the using block and let in
        // once Dispose has released the lock.
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? held));
        using (held)
            Assert.Equal(Refused, StressChild.Run("try-lock", folder.Path));
        Assert.Equal(0, StressChild.Run("try-lock", folder.Path));
    }

    /// <summary>
    /// These texts also steer the test, which compares against the first to decide whether to
    /// create a lock file.
    /// </summary>
    public static TheoryData<string> ClosedFolders => new() { "another user's lock file", "an unwritable folder without one" };

    [Theory]
    [MemberData(nameof(ClosedFolders))]
    public void A_folder_the_game_may_not_write_to_is_still_held_against_a_second_copy(string how)
    {
        using var folder = new StoreFolder();
        string lockFile = Path.Combine(folder.Path, DataFolderLock.FileName);
        bool hasLockFile = how == "another user's lock file";
        if (hasLockFile)
            File.WriteAllBytes(lockFile, []);
        // This layer denies "create" and "lock" but not "lock read-only". An existing lock file
        // can thus still be opened for reading and locked; without one, the lock must be held with
        // no file in the folder.
        FaultyFiles files = FaultyFiles.UnwritableFolder();

        Assert.True(DataFolderLock.TryAcquire(folder.Path, files, out DataFolderLock? held));
        using (held)
        {
            Assert.False(DataFolderLock.TryAcquire(folder.Path, files, out DataFolderLock? second));
            Assert.Null(second);
            // The child is given only the path, not the faulty layer, so its refusal is expected
            // just where both sides meet at an existing lock file.
            if (hasLockFile)
                Assert.Equal(Refused, StressChild.Run("try-lock", folder.Path));
        }
        // Taking and releasing the lock must neither create the file nor remove it.
        Assert.Equal(hasLockFile, File.Exists(lockFile));

        Assert.True(AcquireSoon(folder.Path, files, out DataFolderLock? again));
        again!.Dispose();
    }

    // Another test starting a child process forks this one: until the child's exec, its
    // copy of a just-released descriptor can still hold the lock for a moment.
    private static bool AcquireSoon(string folder, FaultyFiles files, out DataFolderLock? held)
    {
        // Sleeps about one second in all, 50 times 20 ms, so a lock that is really kept still
        // fails the test.
        for (int attempt = 0; attempt < 50; attempt++)
        {
            if (DataFolderLock.TryAcquire(folder, files, out held))
                return true;
            Thread.Sleep(20);
        }
        held = null;
        return false;
    }

    [SkippableFact]
    public void A_player_who_may_not_write_to_the_folder_starts_and_is_still_kept_to_one_copy()
    {
        if (!StressChild.CanDropPrivileges)
            throw new SkipException("needs root and setpriv to run a child as another user");
        using var folder = new StoreFolder();
        // Root's folder, open for others to read: the child, as nobody, may not write in it.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_101_101);

        // The folder holds no lock file yet and nobody cannot create one, so this start must
        // succeed without it.
        Assert.Equal(0, StressChild.Run("try-lock", folder.Path, asNobody: true));
        using (Process holder = StressChild.Start("hold-lock", folder.Path, asNobody: true))
        {
            StressChild.WaitForLine(holder, "locked");
            Assert.Equal(Refused, StressChild.Run("try-lock", folder.Path, asNobody: true));
            holder.Kill();
            holder.WaitForExit();
        }

        // Now with root's lock file in it.
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? rootHolds));
        using (rootHolds)
            Assert.Equal(Refused, StressChild.Run("try-lock", folder.Path, asNobody: true));
        Assert.Equal(0, StressChild.Run("try-lock", folder.Path, asNobody: true));
        using (Process holder = StressChild.Start("hold-lock", folder.Path, asNobody: true))
        {
            StressChild.WaitForLine(holder, "locked");
            // The opposite direction: a lock held by nobody must also turn root away.
            Assert.False(DataFolderLock.TryAcquire(folder.Path, out _));
            holder.Kill();
            holder.WaitForExit();
        }
    }
}
