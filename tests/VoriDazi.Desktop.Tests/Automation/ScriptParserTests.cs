/*
 * Pins the script language as ScriptParser.Parse reads it, without starting the game. The first
 * test follows one good script into its command fields; the second feeds bad scripts and checks
 * the line and reason carried by ScriptException. Line numbers count from 1 and include blank and
 * comment lines, so they match what an editor shows.
 */
namespace VoriDazi.Desktop.Tests;

public sealed class ScriptParserTests
{
    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_line_numbers_kept()
    {
        var commands = ScriptParser.Parse("""
            # a comment
            wait 1.5

            tap 540 960   # trailing comment
            set-pref KeyUtils.RemoteVoriDazi int 0
            set-pref Name string hello world
            tap-text PLAY NOW
            drag 1 2 3 4 0.5
            key back
            wheel 540 1100 -2.5
            quit
            """);
        Assert.Equal(new[] { 2, 4, 5, 6, 7, 8, 9, 10, 11 }, commands.Select(c => c.line));
        Assert.Equal(new[] { 540f, 1100f, -2.5f }, commands[7].numbers);
        Assert.Equal(1.5f, commands[0].numbers[0]);
        Assert.Equal(new[] { 540f, 960f }, commands[1].numbers);
        Assert.Equal(("KeyUtils.RemoteVoriDazi", "int", "0"), (commands[2].text, commands[2].prefType, commands[2].prefValue));
        // A string value takes the rest of the line, spaces included, as does the label of
        // tap-text.
        Assert.Equal("hello world", commands[3].prefValue);
        Assert.Equal("PLAY NOW", commands[4].text);
    }

    [Theory]
    [InlineData("jump 1 2", 1, "unknown command 'jump'")]
    [InlineData("wait\n", 1, "wait needs 1 number")]
    [InlineData("wait 1\ntap 10", 2, "tap needs 2 numbers")]
    [InlineData("wait -1", 1, "≥ 0")]
    [InlineData("autoplay", 1, "autoplay needs 1 number")]
    [InlineData("autoplay -5", 1, "≥ 0")]
    [InlineData("tap x 3", 1, "'x' is not a number")]
    [InlineData("wheel 540 960", 1, "wheel needs 3 numbers")]
    [InlineData("wheel 540 960 down", 1, "'down' is not a number")]
    [InlineData("frames 2.5", 1, "whole number")]
    [InlineData("set-pref K long 3", 1, "int, float or string")]
    [InlineData("set-pref K int 3.5", 1, "whole number")]
    [InlineData("set-pref K float abc", 1, "needs a number")]
    [InlineData("key hyperspace", 1, "unknown key")]
    [InlineData("\n\n# c\ndump", 4, "needs a file name")]
    [InlineData("quit now", 1, "takes no arguments")]
    [InlineData("wait 1\nclear-frame-times 600", 2, "takes no arguments")]
    [InlineData("wait-until run.level >= 2", 1, "needs PATH OP VALUE SECONDS")]
    [InlineData("wait-until run.level ~ 2 10", 1, "unknown operator '~'")]
    [InlineData("autoplay-until popups has X -1", 1, "≥ 0")]
    [InlineData("repeat-until run.level >= 2 10\nwait 1", 1, "repeat-until without its end-repeat")]
    [InlineData("wait 1\nend-repeat", 2, "end-repeat without its repeat-until")]
    [InlineData("end-repeat now", 1, "takes no arguments")]
    [InlineData("autoplay-mode fast", 1, "play or lose")]
    [InlineData("if run.level", 1, "if needs PATH OP VALUE")]
    [InlineData("if run.level >= 2\nwait 1", 1, "if without its end-if")]
    [InlineData("end-if", 1, "end-if without its if")]
    [InlineData("repeat-until run.dead = true 9\nif run.level > 1\nend-repeat\nend-if", 3, "end-repeat without its repeat-until")]
    public void Malformed_lines_fail_with_their_number_and_reason(string script, int line, string reason)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, e.Line);
        // Only a fragment of the reason is compared, so the wording around it may change; the
        // "line N: " prefix of the message may not.
        Assert.Contains(reason, e.Reason);
        Assert.StartsWith($"line {line}: ", e.Message);
    }
}
