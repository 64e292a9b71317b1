using System.Text;

namespace VoriDazi.Desktop.Persistence;

/// <summary>
/// Keeps a second copy of the game away from a data folder in use: an exclusive lock on
/// <c>VoriDazi.lock</c> held for the lifetime of the process. The file is opened with
/// <see cref="FileShare.None"/>; on Linux and macOS .NET backs that with <c>flock(LOCK_EX|LOCK_NB)</c>,
/// so a second process (or a second open in this process) fails at once, and the kernel drops the
/// lock when the process dies, however it dies. The file itself stays: deleting it on exit would let
/// two processes end up holding locks on different files of the same name.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "VoriDazi.lock";
    public const string AlreadyRunningMessage = "VoriDazi is already running with this data folder";

    private FileStream? _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    public bool IsHeld => _stream != null;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (created if missing). False when another holder has
    /// it. A folder that cannot be written throws <see cref="DataFolderException"/>.
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? lck)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        lck = null;
        var full = System.IO.Path.GetFullPath(folder);
        var path = System.IO.Path.Combine(full, FileName);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(full);
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            // A plain IOException is the sharing violation (EWOULDBLOCK from flock on Unix);
            // the subclasses (directory not found, path too long, ...) are real errors.
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(full, $"The data folder {full} cannot be locked: {e.Message}", e);
        }

        // The holder's process id, for whoever wonders who holds the folder (flock is advisory,
        // the file stays readable). Failing to write it does not matter.
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
        }
        catch (IOException) { }

        lck = new DataFolderLock(stream, path);
        return true;
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose()
    {
        var s = Interlocked.Exchange(ref _stream, null);
        s?.Dispose();
    }
}
