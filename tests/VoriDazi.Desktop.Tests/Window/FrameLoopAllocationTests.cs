using Xunit.Abstractions;
using System.Globalization;
using System.Text.RegularExpressions;

namespace VoriDazi.Desktop.Tests;

/// <summary>
/// The real frame loop in a window allocates nothing frame after frame: the executable runs with
/// <c>--stats</c> every half second and its log says, per screen, in how many frames the loop's
/// thread allocated anything (the runtime's own per-thread counter). A screen's first second is
/// left out (first draws, first texts); after it, only the odd frame where something happens
/// (a number changes, an ad arrives) may allocate: a loop that allocates every frame fails every
/// screen. The loading screen types its caption a letter every few frames, and each new caption
/// is laid out once, so it is allowed up to half its frames. Frames that draw a coming screen's
/// pictures ahead of time (the warm-up, one a frame) are counted apart by the log and left out:
/// on a slow machine the warm-up can fill the whole short loading screen, which then never settles.
/// </summary>
public sealed partial class FrameLoopAllocationTests(ITestOutputHelper output)
{
    /// <summary>The simulated ad network fills on a machine that reports a network; the probe stays on loopback, nothing is sent.</summary>
    private static readonly Dictionary<string, string> Environment = new()
    {
        ["VORIDAZI_STATS_SECONDS"] = "0.5",
        ["VORIDAZI_LOOPBACK_ONLY"] = "1",
    };

    [GeneratedRegex(@"allocated (\d+) B/frame in (\d+) of (\d+) frames, (\d+) more warming up;.* scene (\w+)$")]
    private static partial Regex StatsLine();

    [WindowTheory]
    [InlineData("1", new[] { "Loading", "MenuPet" }, new[] { 0.5, 0.1 })]
    [InlineData("0", new[] { "Menu" }, new[] { 0.1 })]
    public void After_a_screen_settles_its_frames_allocate_nothing(string homeSwitch, string[] screens, double[] allowedShare)
    {
        var dir = DesktopProcess.TempFolder("vd-alloc");
        var data = Path.Combine(dir, "data");
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, "wait 8\nquit\n");
        var r = RealWindowTests.RunWindowed(["--ads", "unlock", "--seed", "4", "--stats", "--remote", $"VoriDazi={homeSwitch}",
            "--data-dir", data, "--script", script], TimeSpan.FromSeconds(120), Environment);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");

        var lines = File.ReadAllLines(Path.Combine(data, "log.txt")).Where(l => l.Contains("stats:")).ToList();
        foreach (var line in lines) output.WriteLine(line);
        var judged = 0;
        foreach (var (screen, share) in screens.Zip(allowedShare))
        {
            var settled = lines.Select(l => StatsLine().Match(l)).Where(m => m.Success && m.Groups[5].Value == screen).Skip(2).ToList();
            int Sum(int group) => settled.Sum(m => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture));
            var (allocating, frames, warming) = (Sum(2), Sum(3), Sum(4));
            if (frames < 10 && warming > 0)
            {
                output.WriteLine($"{screen}: still warming up after its first second ({warming} frames), {frames} settled frames: not judged");
                continue;
            }
            Assert.True(frames >= 10, $"{screen}: only {frames} settled frames measured");
            Assert.True(allocating <= frames * share, $"{screen}: {allocating} of {frames} frames allocated ({warming} more warming up)");
            judged++;
        }
        Assert.True(judged > 0, "no screen settled long enough to be measured");
    }
}
