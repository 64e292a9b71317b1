/*
 * Checks how CommandLine.Parse turns arguments into options: one line with every setting, an empty
 * line for the defaults, and bad lines that must throw CommandLineException rather than fall back
 * to a default.
 */
namespace VoriDazi.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse([
            "--data-dir", "/tmp/d", "--headless", "--script", "s.txt", "--seed", "-7", "--offline",
            "--remote", "VoriDazi=0", "--remote", "KeyWith=Equals=Sign", "--ads", "nofill",
            "--window", "720x1280", "--fullscreen",
        ]);
        Assert.Equal("/tmp/d", o.dataDir);
        Assert.True(o.headless);
        Assert.Equal("s.txt", o.script);
        // A negative seed is accepted even though it starts with a dash like an option.
        Assert.Equal(-7, o.seed);
        Assert.True(o.offline);
        Assert.Equal("0", o.remote["VoriDazi"]);
        // Only the first equals sign separates key from value; later ones belong to the value.
        Assert.Equal("Equals=Sign", o.remote["KeyWith"]);
        Assert.Equal("nofill", o.ads);
        Assert.Equal((720, 1280), (o.windowWidth, o.windowHeight));
        Assert.True(o.fullscreen);
    }

    [Fact]
    public void Defaults_when_nothing_is_given()
    {
        var o = CommandLine.Parse([]);
        Assert.Equal("production", o.ads);
        Assert.Equal((540, 960), (o.windowWidth, o.windowHeight));
        Assert.False(o.headless);
        Assert.Null(o.seed);
    }

    /// <summary>
    /// Covers missing, malformed and disallowed values. In the last case --headless is refused as
    /// the folder name, so a forgotten value does not swallow the next option.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed")]
    [InlineData("--ads", "free")]
    [InlineData("--window", "12x")]
    [InlineData("--window", "20x20")]
    [InlineData("--remote", "=1")]
    [InlineData("--remote", "novalue")]
    [InlineData("--data-dir", "--headless")]
    public void Bad_command_lines_are_refused(params string[] args)
    {
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
    }
}
