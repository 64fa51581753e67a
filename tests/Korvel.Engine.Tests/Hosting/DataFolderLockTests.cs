/*
 * Tests the lock that lets one run at a time use a data folder, and the clean-up of temporary
 * files that depends on holding it. A second run is imitated by opening the lock file without
 * sharing. The lock's state is static, so a failed TryAcquire is followed by reading
 * IsHeldElsewhere and Unwritable, which tell a folder in use from one that cannot be written.
 */
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case its own
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-lock-tests", Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Release comes first: the lock is static and would otherwise carry over into the next
        // test, and an open lock file can block the delete on some systems.
        DataFolderLock.Release();
        Directory.Delete(folder, recursive: true);
    }

    // Another run: the same lock file opened with no sharing.
    private FileStream OtherRun() => new(Path.Combine(folder, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    [Fact]
    public void A_second_run_on_a_held_folder_is_told_so_and_a_folder_freed_again_can_be_taken()
    {
        using (OtherRun())
        {
            Assert.False(DataFolderLock.TryAcquire(folder));
            Assert.True(DataFolderLock.IsHeldElsewhere);
        }
        Assert.True(DataFolderLock.TryAcquire(folder));
        Assert.False(DataFolderLock.IsHeldElsewhere);
        // Now this process holds the file, so the imitated run is the one turned away.
        Assert.Throws<IOException>(OtherRun);
    }

    [Fact]
    public void Only_the_holder_removes_the_temporary_files_an_interrupted_save_left_and_nothing_else()
    {
        foreach (var name in new[] { "GameSettings.dat.tmp", "Plays.dat.bad.tmp", "GameSettings.dat", "notes.txt" }) File.WriteAllText(Path.Combine(folder, name), "x");
        using (OtherRun())
        {
            // This attempt fails, and without the lock the removal must touch nothing and report
            // 0.
            DataFolderLock.TryAcquire(folder);
            Assert.Equal(0, DataFolderLock.RemoveStaleTemporaryFiles(folder));
        }
        Assert.True(DataFolderLock.TryAcquire(folder));
        Assert.Equal(2, DataFolderLock.RemoveStaleTemporaryFiles(folder));
        // Both names ending in .tmp are gone, the one with .bad in the middle included, while the
        // lock file itself survives.
        Assert.Equal(["GameSettings.dat", DataFolderLock.FileName, "notes.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    // As a user sets it wrong: the path of a file, the null device, the kernel's process and device folders. Each is
    // told in the system's own words, and none is taken for another run holding the folder.
    [Theory]
    [InlineData("a file", "already exists")]
    [InlineData("/dev/null", "already exists")]
    [InlineData("/proc", "Could not find file")]
    [InlineData("/sys", "denied")]
    public void A_folder_that_cannot_be_written_tells_the_system_reason_not_another_run(string where, string reason)
    {
        string path = where;
        // The first case needs a real file to point at. The other paths are used as they are, and
        // a system that lacks one ends the case without asserting anything.
        if (where == "a file")
        {
            path = Path.Combine(folder, "Data");
            File.WriteAllText(path, "not a folder");
        }
        else if (!Directory.Exists(where) && !File.Exists(where)) return;

        Assert.False(DataFolderLock.TryAcquire(path));
        Assert.False(DataFolderLock.IsHeldElsewhere);
        Assert.Contains(reason, DataFolderLock.Unwritable);

        // Release also clears the stored reason, so it does not linger after the failed attempt.
        DataFolderLock.Release();
        Assert.Null(DataFolderLock.Unwritable);
    }

    [Fact]
    public void A_held_folder_gives_no_reason_of_its_own()
    {
        using var other = OtherRun();
        Assert.False(DataFolderLock.TryAcquire(folder));
        Assert.True(DataFolderLock.IsHeldElsewhere);
        Assert.Null(DataFolderLock.Unwritable);
    }
}
