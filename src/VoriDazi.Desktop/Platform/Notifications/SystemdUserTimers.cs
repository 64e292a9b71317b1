using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>
/// Reminders that fire with the game closed, as transient timers of the session's user service
/// manager (<c>systemd-run --user</c>). Each timer runs <c>busctl</c> to call the notification
/// server at its time and writes the answer (the notification's id) to a file, so the next launch
/// can take the notification away again. Every program is started with an argument list, never
/// through a shell: titles and texts are plain arguments.
/// </summary>
internal sealed partial class SystemdUserTimers(string systemdRun, string systemctl, string busctl, string folderTag, Action<string> log) : IUserTimers
{
    public const string UnitPrefix = "voridazi-reminder-";

    private static readonly TimeSpan ProgramTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The tag of this data folder in unit names, so two data folders keep their timers apart.</summary>
    public string FolderTag => folderTag;

    /// <summary>
    /// The user timer service of this session, when there is one: a running user service manager
    /// (its private socket under the session's runtime folder, <c>XDG_RUNTIME_DIR</c>) and the
    /// three programs on the path.
    /// </summary>
    public static SystemdUserTimers? Find(string dataDir, Action<string> log, string? runtime)
    {
        if (string.IsNullOrEmpty(runtime) || !Path.Exists(Path.Combine(runtime, "systemd", "private"))) return null;
        return OnPath("systemd-run") is { } run && OnPath("systemctl") is { } ctl && OnPath("busctl") is { } bus
            ? new SystemdUserTimers(run, ctl, bus, TagOf(dataDir), log)
            : null;
    }

    /// <summary>Eight hex digits of the data folder's full path.</summary>
    public static string TagOf(string dataDir) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataDir))))[..8];

    /// <summary>Whether a name read back from disk is one of this folder's timers (anything else is never stopped).</summary>
    public bool IsOwnUnit(string unit) => UnitPattern().Match(unit) is { Success: true } m && m.Groups[1].Value == folderTag;

    [GeneratedRegex(@"^voridazi-reminder-([0-9a-f]{8})-[0-9]{1,20}-[0-9]{1,4}\.timer$")]
    private static partial Regex UnitPattern();

    public IReadOnlyList<string?> Start(IReadOnlyList<PendingReminder> reminders, string shownFolder)
    {
        var started = new List<string?>();
        var batch = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        for (var i = 0; i < reminders.Count; i++)
        {
            var unit = $"{UnitPrefix}{folderTag}-{batch}-{i}";
            // The service manager wants an absolute path for a unit's output file.
            var shownFile = Path.Combine(Path.GetFullPath(shownFolder), unit + ".id");
            started.Add(Run(systemdRun, RunArguments(unit, reminders[i], shownFile, busctl)) ? unit + ".timer" : null);
        }
        return started;
    }

    public void Stop(IReadOnlyList<string> units)
    {
        var own = units.Where(IsOwnUnit).ToList();
        // A timer that has fired is gone already: systemctl answers "not loaded" (5) for it, which is fine here.
        if (own.Count > 0) Run(systemctl, ["--user", "stop", .. own], NotLoaded);
    }

    /// <summary>The arguments of <c>systemd-run</c> for one reminder: a one-shot timer at its time (UTC) that calls the notification server.</summary>
    internal static List<string> RunArguments(string unit, PendingReminder reminder, string shownFile, string busctl) =>
    [
        "--user", "--quiet", "--collect",
        $"--unit={unit}",
        $"--on-calendar={reminder.fireTime.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)} UTC",
        "--timer-property=AccuracySec=1s",
        "--timer-property=RemainAfterElapse=no",
        $"--property=StandardOutput=file:{shownFile}",
        // busctl's own options end at "--", so a title that begins with a dash stays a title.
        busctl, "--user", "call", "--",
        SessionBusNotifier.ServiceName, SessionBusNotifier.ObjectPath, SessionBusNotifier.Interface, "Notify", "susssasa{sv}i",
        SessionBusNotifier.AppName, "0", "", Literal(reminder.title), Literal(reminder.text), "0", "1", "urgency", "y", "1", "-1",
    ];

    /// <summary>The service manager replaces $NAME in a command's arguments with its environment; $$ stands for one dollar sign.</summary>
    internal static string Literal(string text) => text.Replace("$", "$$", StringComparison.Ordinal);

    /// <summary>systemctl's exit code for a unit that is not loaded.</summary>
    private const int NotLoaded = 5;

    private bool Run(string program, IEnumerable<string> arguments, int alsoFine = 0)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            process.StandardInput.Close();
            var error = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(ProgramTimeout))
            {
                process.Kill();
                log($"reminders: {Path.GetFileName(program)} did not answer within {ProgramTimeout.TotalSeconds:0} s");
                return false;
            }
            if (process.ExitCode == 0 || process.ExitCode == alsoFine) return true;
            log($"reminders: {Path.GetFileName(program)} failed ({process.ExitCode}): {error.Result.Trim()}");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log($"reminders: cannot run {program}: {e.Message}");
            return false;
        }
    }

    private static string? OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
