/*
 * Pins down how marked-up text is read, both as plain text with its tags removed and as a list of
 * styled runs. Strip and Parse are fed small literal strings and compared with exact results.
 * Parse also takes a base size and colour, which apply wherever no tag overrides them.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RichTextTests
{
    /// <summary>
    /// The cases separate two kinds of oddity. An opening tag with an unknown name or unusable
    /// value stays in the text, while a known closing tag is removed even when nothing is open.
    /// Names match in any case, and a colour value may be quoted.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>57</color>%", "57%")]
    [InlineData("<color=red>A</color><size=80%>b</size><b>c</b>", "Abc")]
    [InlineData("<color=#00FF0080><b>nest</b>ed</color>", "nested")]
    [InlineData("<size=40>big</size> <i>it</i>", "big it")]
    [InlineData("a <foo>b</foo> <color=nocolor>c", "a <foo>b</foo> <color=nocolor>c")] // not tags: literal
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("x</color>y</b>", "xy")]                 // closing tags with nothing open vanish
    [InlineData("<COLOR=\"#fff\">up</COLOR>", "up")]
    [InlineData("<#FFC93C>gold</color>", "gold")]
    [InlineData("<size=>bad</size>", "<size=>bad")]      // an empty size is literal; its closer still vanishes
    [InlineData("<b", "<b")]
    public void Strip_removes_exactly_the_tags(string source, string expected)
    {
        Assert.Equal(expected, RichText.Strip(source));
    }

    /// <summary>
    /// Sizes build on the base of 50: 80% gives 40, 20 is absolute and +10 gives 60. A closing tag
    /// restores the enclosing style, so the text after the nested blue run is red again. Hex alpha
    /// 80 is 128 of 255.
    /// </summary>
    public static TheoryData<string, TextRun[]> ParseCases => new()
    {
        { "plain", new[] { new TextRun("plain", 50, Color.White) } },
        {
            "a<color=#FF0000>b</color>c",
            new[]
            {
                new TextRun("a", 50, Color.White),
                new TextRun("b", 50, new Color(1, 0, 0), colorTagged: true),
                new TextRun("c", 50, Color.White),
            }
        },
        {
            "<size=80%>s<size=20>t</size></size><b>u</b>",
            new[]
            {
                new TextRun("s", 40, Color.White),
                new TextRun("t", 20, Color.White),
                new TextRun("u", 50, Color.White, bold: true),
            }
        },
        {
            "<color=red>r<color=#0000FF80>b</color>r</color>",
            new[]
            {
                new TextRun("r", 50, new Color(1, 0, 0), colorTagged: true),
                new TextRun("b", 50, new Color(0, 0, 1, 128 / 255f), colorTagged: true),
                new TextRun("r", 50, new Color(1, 0, 0), colorTagged: true),
            }
        },
        { "<b></b>same<i></i>", new[] { new TextRun("same", 50, Color.White) } }, // empty styled stretches merge away
        { "<size=+10>up</size>", new[] { new TextRun("up", 60, Color.White) } },
    };

    [Theory]
    [MemberData(nameof(ParseCases))]
    public void Parse_splits_into_styled_runs(string source, TextRun[] expected)
    {
        Assert.Equal(expected, RichText.Parse(source, 50, Color.White));
    }

    [Fact]
    public void Tag_colours_take_the_base_alpha()
    {
        // The tag has no alpha digits, so the 0.5 of the base colour must carry over and fading a
        // whole text also fades its coloured parts.
        var runs = RichText.Parse("<color=#00FF00>x</color>", 10, new Color(1, 1, 1, 0.5f));
        Assert.Equal(new Color(0, 1, 0, 0.5f), runs[0].color);
    }
}
