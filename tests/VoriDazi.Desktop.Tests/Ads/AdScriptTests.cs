/*
 * Starts the real program as a child process, drives it with script files and judges it by what it
 * leaves behind: exit code, JSON dumps and the analytics log. The first test runs it twice on one
 * data folder, so the second run finds the saved state of the first. The second test runs it once
 * offline, with a trip to the background and back. Each test works in its own temporary folder.
 */
using System.Net.NetworkInformation;
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Ads;

/// <summary>
/// The executable with scripts: on the second launch an app-open ad comes up after the loading
/// screen; a script's wait passes across it, a tap closes it, the dump reports it, and the
/// session's events are in analytics.jsonl. The probe is held to the loopback address.
/// </summary>
public sealed class AdScriptTests
{
    private static readonly Dictionary<string, string> LoopbackOnly = new() { ["VORIDAZI_LOOPBACK_ONLY"] = "1" };

    /// <summary>
    /// The root element stays usable because the document behind it is not disposed.
    /// </summary>
    private static JsonElement Dump(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    [Fact]
    public void The_second_launch_shows_an_app_open_ad_that_a_script_can_close()
    {
        // The ads need the machine to report a network (nothing is sent: the network is simulated).
        if (!NetworkInterface.GetIsNetworkAvailable()) return;
        var dir = DesktopProcess.TempFolder("vd-ads");
        var data = Path.Combine(dir, "data");
        var first = Path.Combine(dir, "first.txt");
        // The first launch only has to start, save its state and quit; its script takes no dump.
        File.WriteAllText(first, "wait 4\nquit\n");
        var second = Path.Combine(dir, "second.txt");
        var d1 = Path.Combine(dir, "d1.json");
        var d2 = Path.Combine(dir, "d2.json");
        // The first dump is taken with the ad up. The tap then aims at its close button, and the
        // 1.5 second wait lets the game resume before the second dump.
        File.WriteAllText(second, $"wait 5\ndump {d1}\ntap 990 130\nwait 1.5\ndump {d2}\n");

        // Both launches share the data folder and the seed; with separate folders the second would
        // count as a first launch.
        var r1 = DesktopProcess.Run(["--headless", "--seed", "3", "--data-dir", data, "--script", first], TimeSpan.FromSeconds(90), environment: LoopbackOnly);
        // The program's error output becomes the failure message, since its own log is otherwise
        // out of sight.
        Assert.True(r1.ExitCode == 0, r1.Stderr);
        var r2 = DesktopProcess.Run(["--headless", "--seed", "3", "--data-dir", data, "--script", second], TimeSpan.FromSeconds(90), environment: LoopbackOnly);
        Assert.True(r2.ExitCode == 0, r2.Stderr);

        var up = Dump(d1).GetProperty("ads");
        Assert.Equal("app_open", up.GetProperty("overlay").GetProperty("format").GetString());
        // Checked before the tap's effect is judged: a tap on an ad that cannot be closed yet
        // would leave it up.
        Assert.True(up.GetProperty("overlay").GetProperty("closable").GetBoolean());
        var after = Dump(d2);
        Assert.Equal(JsonValueKind.Null, after.GetProperty("ads").GetProperty("overlay").ValueKind);
        // The list must hold exactly one entry, so closing the ad must not have brought up
        // another.
        Assert.Equal(["app_open"], after.GetProperty("ads").GetProperty("shown").EnumerateArray().Select(e => e.GetString()));
        Assert.Contains("Ads_open", after.GetProperty("analytics").EnumerateArray().Select(e => e.GetProperty("name").GetString()));
        // The stored count is 3 after two launches, not 2.
        Assert.Equal(3, after.GetProperty("prefs").GetProperty("OPEN_COUNT").GetInt32());

        // Each line of the log is a JSON document of its own, so the lines are parsed one by one.
        var lines = File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var names = lines.Select(l => l.GetProperty("name").GetString()).ToList();
        Assert.Contains("Ads_open", names);
        Assert.Contains("ad_impression", names);
        Assert.Contains(lines, l => l.TryGetProperty("source", out var s) && s.GetString() == "local_mobile_ads_sdk");
        Assert.All(lines, l => Assert.True(DateTimeOffset.TryParse(l.GetProperty("time").GetString(), out _)));
    }

    [Fact]
    public void Offline_there_are_no_ads_and_events_with_parameters_are_dropped()
    {
        var dir = DesktopProcess.TempFolder("vd-ads-offline");
        var data = Path.Combine(dir, "data");
        var script = Path.Combine(dir, "s.txt");
        var dump = Path.Combine(dir, "d.json");
        // The return to the foreground is a moment when an app-open ad could come up, so the
        // script goes through it before the dump.
        File.WriteAllText(script, $"wait 4\nbackground\nwait 2\nforeground\nwait 2\ndump {dump}\n");

        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", data, "--script", script], TimeSpan.FromSeconds(90));
        Assert.True(r.ExitCode == 0, r.Stderr);

        var ads = Dump(dump).GetProperty("ads");
        Assert.False(ads.GetProperty("banner").GetBoolean());
        Assert.Empty(ads.GetProperty("shown").EnumerateArray());
        var log = Path.Combine(data, "analytics.jsonl");
        // The log must exist first; otherwise the next check would have nothing to look at.
        Assert.True(File.Exists(log));
        // This is a plain text match: it finds a line whose params object opens with a name that
        // starts with p.
        Assert.DoesNotContain(File.ReadAllLines(log), l => l.Contains("\"params\":{\"p", StringComparison.Ordinal));
    }
}
