/*
 * Checks the command lines SystemdUserTimers builds, using shell scripts in place of systemd-run
 * and systemctl. Recorder writes such a script, the code under test runs it, and Calls turns the
 * recorded bytes back into one argument list per call. One test goes further and runs the command
 * a timer would start, against a private bus. Anything logged goes to _log, so failures can be
 * checked as well.
 */
using VoriDazi.Desktop.Platform.Notifications;
using VoriDazi.Desktop.Tests.Persistence;

namespace VoriDazi.Desktop.Tests.Platform.Notifications;

/// <summary>
/// The user timers, run against stand-in programs that only record what they were given: no real
/// timer is ever started here.
/// </summary>
public sealed class SystemdUserTimersTests : IDisposable
{
    private const string Tag = "0a1b2c3d";
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    /// <summary>A program that appends each argument it gets, NUL-terminated, to a file (and fails when told to).</summary>
    private string Recorder(string name, int exitCode = 0)
    {
        var path = _folder.File(name);
        // Ending arguments with NUL keeps spaces, quotes and line breaks inside them intact. A
        // call with a and b is stored as a, b, --end--, each followed by NUL, and later calls are
        // appended.
        File.WriteAllText(path, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\0' \"$a\"; done >> '{path}.args'\nprintf '%s\\0' '--end--' >> '{path}.args'\nexit {exitCode}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// Splitting leaves an empty string after the last NUL, and each --end-- opens a new list, so
    /// the last element is dropped both times. "--user, stop, --end--" gives one call of two
    /// arguments. The program must have run at least once, or there is no file to read.
    /// </summary>
    private static List<List<string>> Calls(string recorder)
    {
        var calls = new List<List<string>> { new() };
        foreach (var a in File.ReadAllText(recorder + ".args").Split('\0')[..^1])
            if (a == "--end--") calls.Add([]);
            else calls[^1].Add(a);
        return calls[..^1];
    }

    [Fact]
    public void Each_reminder_is_one_timer_whose_title_and_text_reach_the_notification_call_as_single_arguments()
    {
        var run = Recorder("systemd-run");
        var timers = new SystemdUserTimers(run, Recorder("systemctl"), PrivateBus.BusctlPath, Tag, _log.Add);
        // 07:00 at an offset of one hour is 06:00 UTC, the form expected in --on-calendar.
        var fire = new DateTimeOffset(2026, 12, 26, 7, 0, 0, TimeSpan.FromHours(1));
        // The leading dash could be taken for an option, which the "--" before the call's
        // arguments prevents. $HOME must come out as $$HOME, because the service manager expands a
        // single $.
        var tricky = new PendingReminder("-Hungry; rm -rf ~ \"now\"", "Costs $HOME and 100% of `you`", fire);

        var units = timers.Start([tricky, tricky with { title = "second" }], _folder.Path);

        var calls = Calls(run);
        Assert.Equal(2, calls.Count);
        Assert.All(units, u => Assert.Matches($"^voridazi-reminder-{Tag}-[0-9]+-[01]\\.timer$", u));
        var args = calls[0];
        Assert.Contains("--on-calendar=2026-12-26 06:00:00 UTC", args);
        // The command's output, the notification id, goes to a file named after the unit with .id
        // in place of .timer.
        Assert.Contains($"--property=StandardOutput=file:{Path.Combine(_folder.Path, units[0]![..^".timer".Length] + ".id")}", args);
        var call = args.IndexOf(PrivateBus.BusctlPath);
        // After the signature come the values in its order: "0" for an empty action array, then
        // "1" for one hint, made up of its key urgency, type y and value 1, and last the timeout
        // -1.
        Assert.Equal(["--user", "call", "--", "org.freedesktop.Notifications", "/org/freedesktop/Notifications", "org.freedesktop.Notifications",
            "Notify", "susssasa{sv}i", "VoriDazi", "0", "", "-Hungry; rm -rf ~ \"now\"", "Costs $$HOME and 100% of `you`", "0", "1", "urgency", "y", "1", "-1"],
            args[(call + 1)..]);
    }

    [DBusDaemonFact(WithBusctl = true)]
    public void The_command_a_timer_runs_shows_the_reminder_on_the_bus_and_prints_its_id()
    {
        using var bus = new PrivateBus();
        var reminder = new PendingReminder("-Good morning!", "Wake up, $sleepy \"head\"", DateTimeOffset.Now.AddHours(1));
        var args = SystemdUserTimers.RunArguments("unit", reminder, "/dev/null", PrivateBus.BusctlPath);
        var command = args[(args.IndexOf(PrivateBus.BusctlPath) + 1)..];
        // The first argument after the program is --user, which would reach the session's own bus;
        // replacing it sends the call to the private one.
        command[0] = "--address=" + bus.Address;
        // The service manager turns $$ back into $ before it starts the command.
        command = command.Select(a => a.Replace("$$", "$", StringComparison.Ordinal)).ToList();

        var start = new System.Diagnostics.ProcessStartInfo(PrivateBus.BusctlPath) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command) start.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(start)!;
        // Output is read to its end before waiting for the exit, so the program cannot block on a
        // full pipe.
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(10_000));
        Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());

        var shown = Assert.Single(bus.Server.shown);
        Assert.Equal(("-Good morning!", "Wake up, $sleepy \"head\"", 1, -1), (shown.title, shown.body, (int)shown.urgency, shown.timeout));
        Assert.Equal($"u {shown.id}", output.Trim());
    }

    [Fact]
    public void A_timer_that_cannot_be_started_is_left_out_with_a_log_line()
    {
        var timers = new SystemdUserTimers(Recorder("systemd-run", exitCode: 1), Recorder("systemctl"), PrivateBus.BusctlPath, Tag, _log.Add);
        var units = timers.Start([new PendingReminder("a", "b", DateTimeOffset.Now.AddHours(1))], _folder.Path);
        // The failed timer leaves a null in its place, so the results still line up with the
        // reminders by position.
        Assert.Equal([null], units);
        Assert.Single(_log, l => l.StartsWith("reminders: systemd-run failed (1)", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_this_folders_own_timers_are_ever_stopped()
    {
        var ctl = Recorder("systemctl");
        var timers = new SystemdUserTimers(Recorder("systemd-run"), ctl, PrivateBus.BusctlPath, Tag, _log.Add);
        var own = $"voridazi-reminder-{Tag}-1766700000000-0.timer";
        // The others differ in one way each: another folder's tag, an unrelated unit, an option,
        // and an own name with extra text after it. The whole name has to match, not just its
        // beginning.
        timers.Stop([own, "voridazi-reminder-ffffffff-1766700000000-0.timer", "default.target", "--force", $"voridazi-reminder-{Tag}-1-0.timer;x"]);
        Assert.Equal(["--user", "stop", own], Assert.Single(Calls(ctl)));
    }

    [Fact]
    public void Without_a_user_service_manager_there_are_no_timers()
    {
        Assert.Null(SystemdUserTimers.Find(_folder.Path, _log.Add, runtime: _folder.Path));
        Assert.Null(SystemdUserTimers.Find(_folder.Path, _log.Add, runtime: null));
    }

    public void Dispose() => _folder.Dispose();
}
