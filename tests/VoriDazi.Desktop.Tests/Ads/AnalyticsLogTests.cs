/*
 * Exercises the analytics log writer, the remote config file reader and the SDK that uses both,
 * each test on files in its own temporary folder. The log tests write events stamped with one
 * fixed time, then read the file back as raw text or parsed JSON. The config tests plant a JSON
 * file first and check which entries survive, what reaches the warning callback and, through the
 * SDK, when a fetched value becomes readable.
 */
using System.Text.Json;
using VoriDazi.Desktop.Ads;
using VoriDazi.Desktop.Tests.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Ads;

public sealed class AnalyticsLogTests
{
    /// <summary>
    /// Fixed, so the time in the first test's expected line can be written out as a literal.
    /// </summary>
    private static readonly DateTimeOffset When = new(2026, 12, 23, 10, 0, 0, TimeSpan.Zero);

    private static string[] ReadShared(string path)
    {
        // The writer still has the file open when this runs, so the reader must itself allow write
        // sharing; File.ReadAllLines does not, and can fail against an open writer on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_name_and_typed_parameters()
    {
        using var folder = new TempFolder();
        var path = folder.File(AnalyticsLogWriter.FileName);
        // The inner block disposes the writer before File.ReadAllLines opens the file below.
        using (var log = new AnalyticsLogWriter(path))
        {
            log.WriteEvent(When, "Level_End", [new AnalyticsParameter("paramLose", 1L), new AnalyticsParameter("pLevel", 12L)]);
            log.WriteEvent(When, "ad_impression", [new AnalyticsParameter("value", 1.0), new AnalyticsParameter("currency", "USD \"x\"")]);
            log.WriteEvent(When, "Pet_eat_click", []);
            log.WriteAttribution(When, new AttributionAdRevenue("local_mediation_sdk", 0.004, "USD") { adNetwork = "house" });
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(4, lines.Length);
        Assert.Equal("""{"time":"2026-12-23T10:00:00.0000000+00:00","name":"Level_End","params":{"paramLose":1,"pLevel":12}}""", lines[0]);
        // Checked as raw text because parsing would hide the difference between 1.0 and 1: a
        // double keeps its decimal point, while the long values in the first line have none.
        Assert.Contains("\"value\":1.0,", lines[1]);
        Assert.Equal("USD \"x\"", JsonDocument.Parse(lines[1]).RootElement.GetProperty("params").GetProperty("currency").GetString());
        Assert.EndsWith("\"params\":{}}", lines[2]);
        var attribution = JsonDocument.Parse(lines[3]).RootElement;
        Assert.Equal("local_mediation_sdk", attribution.GetProperty("source").GetString());
        Assert.Equal(0.004, attribution.GetProperty("params").GetProperty("revenue").GetDouble());
    }

    [Fact]
    public void Lines_reach_the_file_within_a_second_without_closing_it_and_appends_keep_earlier_sessions()
    {
        using var folder = new TempFolder();
        var path = folder.File(AnalyticsLogWriter.FileName);
        // Stands for an earlier session's line; a writer that truncated on open would leave one
        // line instead of two.
        File.WriteAllText(path, "{\"name\":\"earlier\"}\n");
        using var log = new AnalyticsLogWriter(path, TimeSpan.FromMilliseconds(200));
        log.WriteEvent(When, "Share_UI", []);

        // Polls so the test ends as soon as the second line is visible; if it never comes, the
        // loop gives up after 1.5 seconds and the count below fails.
        var deadline = DateTime.UtcNow.AddSeconds(1.5);
        while (ReadShared(path).Length < 2 && DateTime.UtcNow < deadline) Thread.Sleep(20);

        var lines = ReadShared(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("Share_UI", lines[1]);
    }

    [Fact]
    public void Writers_on_many_threads_never_mix_their_lines()
    {
        using var folder = new TempFolder();
        var path = folder.File(AnalyticsLogWriter.FileName);
        using (var log = new AnalyticsLogWriter(path))
        {
            // Eight workers with 250 events each give the 2000 lines expected both from the
            // counter and from the file.
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 250; i++) log.WriteEvent(When, $"e{t}", [new AnalyticsParameter("i", (long)i)]);
            });
            Assert.Equal(2000, log.LineCount);
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(2000, lines.Length);
        // Interleaved writes would leave a fragment that does not parse, and JsonDocument.Parse
        // would throw on it.
        Assert.All(lines, l => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(l).RootElement.ValueKind));
    }

    [Fact]
    public void The_remote_file_gives_texts_and_the_command_line_wins()
    {
        using var folder = new TempFolder();
        var path = folder.File(RemoteConfigFile.FileName);
        File.WriteAllText(path, """{"inter_time": 30, "OpenAd": "0,2", "VoriDazi": 1, "Native_ads": true, "odd": [1]}""");
        var warnings = new List<string>();

        // Traced by entry: the number 30 becomes "30", "0,2" stays as it is, true becomes "true",
        // VoriDazi is 1 in the file but "0" from the dictionary, and the array under odd is
        // dropped with the one warning.
        var values = RemoteConfigFile.Read(path, new Dictionary<string, string> { ["VoriDazi"] = "0" }, warnings.Add);

        Assert.Equal(new Dictionary<string, string> { ["inter_time"] = "30", ["OpenAd"] = "0,2", ["VoriDazi"] = "0", ["Native_ads"] = "true" },
            values);
        Assert.Single(warnings);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_broken_remote_file_is_reported_and_only_the_command_line_counts(string text)
    {
        using var folder = new TempFolder();
        var path = folder.File(RemoteConfigFile.FileName);
        File.WriteAllText(path, text);
        var warnings = new List<string>();

        // The first text fails to parse and the second is valid JSON whose root is not an object;
        // both must end in one warning naming the path, not in an exception.
        var values = RemoteConfigFile.Read(path, new Dictionary<string, string> { ["inter_count"] = "3" }, warnings.Add);

        Assert.Equal(new Dictionary<string, string> { ["inter_count"] = "3" }, values);
        Assert.Contains(path, Assert.Single(warnings));
    }

    [Fact]
    public void The_fetch_answers_after_half_a_second_and_activation_makes_the_values_readable()
    {
        using var folder = new TempFolder();
        using var log = new AnalyticsLogWriter(folder.File(AnalyticsLogWriter.FileName));
        // The SDK's clock lambda captures this variable, so adding to it moves the SDK's time
        // without sleeping.
        var now = When;
        File.WriteAllText(folder.File(RemoteConfigFile.FileName), """{"inter_time": "25"}""");
        var sdk = new LogAnalyticsSdk(log, () => now, folder.File(RemoteConfigFile.FileName), new Dictionary<string, string>());

        var fetch = sdk.FetchRemoteConfig(TimeSpan.Zero);
        // The two steps bracket the half second: 0.49 is still pending and 0.51 is done.
        now += TimeSpan.FromSeconds(0.49);
        Assert.False(fetch.isDone);
        now += TimeSpan.FromSeconds(0.02);
        Assert.True(fetch.isDone);
        Assert.Equal(RemoteFetchStatus.Success, fetch.result);
        // A successful fetch alone exposes nothing; the value can be read only after
        // ActivateRemoteConfig.
        Assert.Equal("", sdk.GetRemoteString("inter_time"));

        sdk.ActivateRemoteConfig();
        Assert.Equal("25", sdk.GetRemoteString("inter_time"));
        Assert.Equal("", sdk.GetRemoteString("inter_count"));
    }
}
