/*
 * Runs the real executable headless and offline with a short script that goes to the background
 * twice and quits, then checks the reminders.json and log.txt left in its data folder.
 */
using VoriDazi.Desktop.Platform.Notifications;

namespace VoriDazi.Desktop.Tests.Platform.Notifications;

/// <summary>The executable leaves with reminders scheduled: an offline run writes the one batch down and says why nothing fires.</summary>
public sealed class ReminderScriptTests
{
    [Fact]
    public void Leaving_and_quitting_an_offline_run_leaves_one_batch_in_reminders_json()
    {
        var dir = DesktopProcess.TempFolder("vd-reminders");
        var data = Path.Combine(dir, "data");
        var script = Path.Combine(dir, "s.txt");
        // Each trip to the background schedules a batch. The foreground step between them has to
        // discard the first, or the file would hold the four titles twice.
        File.WriteAllText(script, "wait 3\nbackground\nwait 60\nforeground\nwait 1\nbackground\nquit\n");

        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", data, "--script", script], TimeSpan.FromSeconds(90));
        Assert.True(r.ExitCode == 0, r.Stderr);

        var file = ReminderFile.TryRead(Path.Combine(data, ReminderFile.FileName))!;
        Assert.Equal(ReminderFile.Off, file.delivery);
        Assert.Equal(["Your pet misses you!", "Tummy rumbling...", "Good morning!", "Where did you go?"], file.reminders.Select(e => e.title));
        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        // The reason is logged once for the whole run, despite two batches, and does not reach
        // standard error.
        Assert.Single(log, l => l.Contains("Reminders are off on this desktop", StringComparison.Ordinal));
        Assert.DoesNotContain("Reminders", r.Stderr, StringComparison.Ordinal);
    }
}
