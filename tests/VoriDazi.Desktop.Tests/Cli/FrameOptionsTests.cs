/*
 * Feeds argument lists to CommandLine.Parse and checks the frame cap and stats flag, or the
 * exception for a bad cap.
 */
namespace VoriDazi.Desktop.Tests;

/// <summary>The frame-rate cap and the frame figures in the log, as the command line gives them.</summary>
public sealed class FrameOptionsTests
{
    /// <summary>
    /// No --fps leaves the cap null, which stays distinct from an explicit 0; the two switches work
    /// in either order.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--fps", "0" }, 0, false)]
    [InlineData(new[] { "--fps", "144", "--stats" }, 144, true)]
    [InlineData(new[] { "--stats", "--fps", "30" }, 30, true)]
    public void The_cap_and_the_figures_are_read(string[] args, int? fps, bool stats)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal(fps, o.fps);
        Assert.Equal(stats, o.stats);
    }

    /// <summary>
    /// A switch after --fps does not count as its value.
    /// </summary>
    [Theory]
    [InlineData("--fps")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "sixty")]
    [InlineData("--fps", "1001")]
    [InlineData("--fps", "--stats")]
    public void A_cap_that_is_not_a_frame_rate_is_refused(params string[] args) =>
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
}
