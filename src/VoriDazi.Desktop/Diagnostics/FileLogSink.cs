using System.Text;
using VoriDazi.Engine;

namespace VoriDazi.Desktop;

/// <summary>
/// Appends every log line to log.txt in the data folder, and warnings and errors to the console.
/// The file stays bounded however long the game runs: a line repeated back to back (an ad retried
/// every half second while offline) is written once and then folded into one
/// "… (repeated N times)" line, and past <see cref="DefaultMaxBytes"/> the file becomes
/// log.txt.1 (replacing the one before) and a fresh log.txt starts.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    /// <summary>Where log.txt is turned over: a few megabytes hold days of ordinary play.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    /// <summary>The suffix of the one previous file kept.</summary>
    public const string PreviousSuffix = ".1";

    /// <summary>Repeats folded into one line at most, so a long run of them still shows while it lasts.</summary>
    private const int MaxFold = 100_000;

    private readonly object _lock = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private FileStream? _file;
    private long _length;
    private string? _last;
    private LogLevel _lastLevel;
    private int _repeats;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        _path = path;
        _maxBytes = Math.Max(1024, maxBytes);
        _file = OpenFile();
    }

    public void Write(LogLevel level, string line)
    {
        lock (_lock)
        {
            if (line == _last)
            {
                if (++_repeats == MaxFold) FlushRepeats();
                return;
            }
            FlushRepeats();
            _last = line;
            _lastLevel = level;
            Append(line);
        }
        if (level != LogLevel.Info) Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            FlushRepeats();
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Writes the fold line for the repeats of the last line, if any.</summary>
    private void FlushRepeats()
    {
        if (_repeats == 0) return;
        var line = $"… (repeated {_repeats} times)";
        _repeats = 0;
        Append(line);
        if (_lastLevel != LogLevel.Info) Console.Error.WriteLine(line);
    }

    private void Append(string line)
    {
        if (_file is null) return;
        var bytes = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n");
        if (_length > 0 && _length + bytes.Length > _maxBytes) Rotate();
        if (_file is null) return;
        try
        {
            // One write a line: a killed process leaves whole lines behind.
            _file.Write(bytes);
            _length += bytes.Length;
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the line is lost.
        }
    }

    private void Rotate()
    {
        _file?.Dispose();
        _file = null;
        try
        {
            File.Move(_path, _path + PreviousSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not turn over: start the file again rather than grow without bound.
            try { File.Delete(_path); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            Console.Error.WriteLine($"VoriDazi: cannot keep the previous log file: {e.Message}");
        }
        _file = OpenFile();
    }

    private FileStream? OpenFile()
    {
        try
        {
            var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _length = stream.Length;
            return stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"VoriDazi: cannot write the log file {_path}: {e.Message}");
            return null;
        }
    }
}
