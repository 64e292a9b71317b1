/*
 * Exercises the exclusive lock on a data folder through the three outcomes of TryAcquire: true
 * with a lock, false with null while someone else holds it, and an exception when the folder
 * cannot be made. Contention is tried both inside this process and against a python3 child holding
 * the same file.
 */
using System.Diagnostics;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_second_acquire_fails_while_the_first_is_held_and_succeeds_after_dispose()
    {
        Assert.True(DataFolderLock.TryAcquire(_dir.Path, out var first));
        Assert.NotNull(first);
        Assert.True(first.IsHeld);
        Assert.Equal(_dir.File(DataFolderLock.FileName), first.Path);

        // The same process asks again, so the lock has to exclude a second holder here too, not
        // just other processes.
        Assert.False(DataFolderLock.TryAcquire(_dir.Path, out var second));
        Assert.Null(second);

        first.Dispose();
        Assert.False(first.IsHeld);
        // A repeated Dispose must do no harm.
        first.Dispose();

        Assert.True(DataFolderLock.TryAcquire(_dir.Path, out var third));
        third!.Dispose();
    }

    [Fact]
    public void Locks_on_different_folders_are_independent()
    {
        // Nothing creates this folder beforehand, so TryAcquire must cope with a missing one. It
        // lies inside the first locked folder, which shows that a lock does not reach into
        // subfolders.
        var other = Path.Combine(_dir.Path, "other");
        Assert.True(DataFolderLock.TryAcquire(_dir.Path, out var a));
        Assert.True(DataFolderLock.TryAcquire(other, out var b));
        a!.Dispose();
        b!.Dispose();
    }

    [Fact]
    public void The_message_for_a_taken_folder_is_fixed()
    {
        Assert.Equal("VoriDazi is already running with this data folder", DataFolderLock.AlreadyRunningMessage);
    }

    [Fact]
    public void A_folder_that_cannot_exist_throws_DataFolderException()
    {
        File.WriteAllText(_dir.File("plain"), "x");
        // The parent is a plain file, so the folder cannot be created. That must throw, because
        // false is kept for a folder already in use.
        var folder = Path.Combine(_dir.File("plain"), "VoriDazi");
        Assert.Throws<DataFolderException>(() => DataFolderLock.TryAcquire(folder, out _));
    }

    [Python3Fact]
    public void A_lock_held_by_another_process_makes_TryAcquire_fail_until_that_process_dies()
    {
        var lockFile = _dir.File(DataFolderLock.FileName);
        var psi = new ProcessStartInfo(ExternalTools.Python3!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add("-c");
        // Mode a+ creates the lock file if it is missing, the flush lets the line through the pipe
        // at once, and the sleep keeps the lock held during the checks.
        psi.ArgumentList.Add(
            "import fcntl, sys, time\n" +
            "f = open(sys.argv[1], 'a+')\n" +
            "fcntl.flock(f, fcntl.LOCK_EX)\n" +
            "print('locked', flush=True)\n" +
            "time.sleep(60)\n");
        psi.ArgumentList.Add(lockFile);

        using var child = Process.Start(psi)!;
        try
        {
            var readLine = child.StandardOutput.ReadLineAsync();
            if (!readLine.Wait(TimeSpan.FromSeconds(20)))
                Assert.Fail("python3 did not report holding the lock within 20 s");
            Assert.Equal("locked", readLine.Result);

            Assert.False(DataFolderLock.TryAcquire(_dir.Path, out var lck));
            Assert.Null(lck);
        }
        finally
        {
            child.Kill();
            // The system drops the lock when the process ends, so the next TryAcquire must wait
            // for that.
            child.WaitForExit();
        }

        Assert.True(DataFolderLock.TryAcquire(_dir.Path, out var after));
        after!.Dispose();
    }
}
