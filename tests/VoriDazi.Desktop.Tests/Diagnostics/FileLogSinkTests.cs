/*
 * Writes through a FileLogSink, disposes it, then reads the files back to check the folding of
 * repeated lines and the turnover at a size limit. xUnit builds a new instance for each test, so
 * each has its own folder, removed by Dispose.
 */
using VoriDazi.Desktop.Tests.Persistence;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Drops the 24 characters before the message on each line, so the checks do not depend on
    /// them; a shorter line would throw.
    /// </summary>
    private static string[] Texts(string path) => File.ReadAllLines(path).Select(l => l[24..]).ToArray();

    [Fact]
    public void A_line_repeated_back_to_back_is_folded_into_one_count()
    {
        var path = _dir.File("log.txt");
        using (var log = new FileLogSink(path))
        {
            log.Write(LogLevel.Info, "starting");
            for (var i = 0; i < 500; i++) log.Write(LogLevel.Info, "App-open ad failed to load: No fill");
            log.Write(LogLevel.Info, "a tap");
            log.Write(LogLevel.Info, "App-open ad failed to load: No fill");
            log.Write(LogLevel.Info, "App-open ad failed to load: No fill");
        }

        // Of 500 equal writes the first is kept and the other 499 become the count. The last pair
        // has no different line after it, so its count must be in the file once the sink is
        // disposed.
        Assert.Equal(new[]
        {
            "starting", "App-open ad failed to load: No fill", "… (repeated 499 times)", "a tap",
            "App-open ad failed to load: No fill", "… (repeated 1 times)",
        }, Texts(path));
    }

    [Fact]
    public void The_log_turns_over_at_its_size_keeping_one_previous_file()
    {
        var path = _dir.File("log.txt");
        const long max = 64 * 1024;
        using (var log = new FileLogSink(path, max))
        {
            // Distinct lines (no folding): about 20 times the bound.
            for (var i = 0; i < 20_000; i++) log.Write(LogLevel.Info, $"line {i:D6} " + new string('x', 40));
        }

        Assert.InRange(new FileInfo(path).Length, 1, max);
        // A line here is 24 + 52 characters plus its line end, so a file that turns over when full
        // stops well within 200 bytes of the limit.
        Assert.InRange(new FileInfo(path + ".1").Length, max - 200, max);
        Assert.Equal(new[] { "log.txt", "log.txt.1" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        // Nothing between the two files is missing: the previous one ends where the current one starts.
        var previous = Texts(path + ".1");
        var current = Texts(path);
        Assert.Equal(int.Parse(previous[^1][5..11]) + 1, int.Parse(current[0][5..11]));
        Assert.StartsWith("line 019999", current[^1]);
    }
}
