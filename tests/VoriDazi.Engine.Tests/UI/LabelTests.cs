/*
 * Checks how a label breaks, places, styles and sizes its text, both through its layout and
 * through the text calls it records when drawn. With approximate metrics every expected number can
 * be worked out by hand: at size 20 a character is 11 px wide and a line is 20 × 1.15 = 23 px
 * high. Draw positions are relative to the centre of the rect, and each one gives the left end of
 * a run at the middle height of its line.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>Label layout with the approximate metrics: each character is 0.55 × size wide.</summary>
public sealed class LabelTests : UiTest
{
    private Label MakeLabel(string text, Vector2 size, float fontSize = 20f)
    {
        var canvas = MakeCanvas("c", 0);
        var go = MakeRect("label", canvas.transform, UiSystem.FrameCentre, size);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        return label;
    }

    /// <summary>
    /// Keeps only the text calls, in drawing order, so indexes in the tests follow the order of the
    /// runs.
    /// </summary>
    private static List<DrawCall> Texts(Label label)
    {
        var canvas = new RecordingCanvas();
        label.Draw(canvas);
        return canvas.Of("DrawText").ToList();
    }

    [Fact]
    public void Words_wrap_to_the_width_and_the_block_is_centred_vertically()
    {
        // 11 px per character at size 20: "aaaa bbbb" is 99 px, the rect 100 px wide
        var label = MakeLabel("aaaa bbbb cccc", new Vector2(100, 200));

        var texts = Texts(label);

        Assert.Equal(new[] { "aaaa bbbb", "cccc" }, texts.Select(t => t.label));
        const float line = 20f * 1.15f;
        // Nine characters are 99 px wide, so the centred line starts at -49.5; "cccc" is 44 px and
        // starts at -22. The two lines make a block of 46 px, which puts their middles at 11.5 and
        // -11.5.
        Assert.Equal(new Vector2(-49.5f, line / 2f), texts[0].point);
        Assert.Equal(new Vector2(-22f, -line / 2f), texts[1].point);
        Assert.All(texts, t => Assert.Equal(20f, t.size));
    }

    [Theory]
    [InlineData(TextAlign.Left, -100f)]
    [InlineData(TextAlign.Center, -33f)]
    [InlineData(TextAlign.Right, 34f)]
    public void Lines_align_in_the_rect(TextAlign align, float expectedX)
    {
        var label = MakeLabel("abcdef", new Vector2(200, 100)); // 66 px wide
        label.alignment = align;
        // The rect spans -100 to 100, so a right-aligned line starts at 100 - 66 = 34 and a
        // centred one at -33.
        Assert.Equal(expectedX, Texts(label)[0].point.X, 3);
    }

    [Fact]
    public void Explicit_breaks_make_lines_even_empty_ones()
    {
        var label = MakeLabel("a\n\nb", new Vector2(500, 500));
        var layout = label.GetLayout();
        Assert.Equal(3, layout.lineCount);
        Assert.Equal(3 * 20f * 1.15f, layout.height, 3);
        var texts = Texts(label);
        // The empty line produces no draw call but keeps its height, which is why the two texts
        // are two line heights apart.
        Assert.Equal(new[] { "a", "b" }, texts.Select(t => t.label));
        Assert.Equal(2 * 20f * 1.15f, texts[0].point.Y - texts[1].point.Y, 3);
    }

    [Fact]
    public void Styled_runs_sit_side_by_side_and_tag_colours_follow_the_label_alpha()
    {
        var label = MakeLabel("ab<color=#FF0000>cd</color> <size=200%>e</size>", new Vector2(1000, 200));
        label.color = new Color(0, 0, 1, 0.5f);
        label.alignment = TextAlign.Left;

        var texts = Texts(label);

        Assert.Equal(new[] { "ab", "cd", " ", "e" }, texts.Select(t => t.label));
        // Each run starts where the previous one ends: "ab" and "cd" take 22 px each and the space
        // 11, so "e" starts at -500 + 55 = -445.
        Assert.Equal(new[] { -500f, -478f, -456f, -445f }, texts.Select(t => t.point.X));
        Assert.Equal(new Color(0, 0, 1, 0.5f), texts[0].color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), texts[1].color);
        Assert.Equal(40f, texts[3].size);
        Assert.All(texts, t => Assert.Equal(0f, t.point.Y, 3)); // one line: all on the middle
    }

    [Fact]
    public void A_word_longer_than_the_width_overflows_its_own_line()
    {
        // The long word needs 110 px in a width of 50. It is kept whole, and its neighbours go to
        // lines of their own.
        var label = MakeLabel("ab abcdefghij cd", new Vector2(50, 200));
        Assert.Equal(new[] { "ab", "abcdefghij", "cd" }, Texts(label).Select(t => t.label));
    }

    [Fact]
    public void Autosize_shrinks_the_font_until_the_text_fits()
    {
        var label = MakeLabel("aaaaaaaaaa", new Vector2(275, 200), fontSize: 100); // 550 px at full size
        label.autoSize = true;

        var layout = label.GetLayout();

        // The exact fit is size 50, since 10 × 0.55 × 50 = 275; the range lets the fitted size end
        // slightly below it.
        Assert.InRange(label.effectiveFontSize, 48f, 50.1f);
        Assert.True(layout.width <= 275.5f);
        Assert.InRange(Texts(label)[0].size, 48f, 50.1f);

        // Five characters at size 100 take exactly 275 px, so the font must return to full size
        // rather than stay shrunk from the earlier text.
        label.text = "short";
        label.GetLayout();
        Assert.Equal(100f, label.effectiveFontSize);
    }

    [Fact]
    public void Autosize_also_fits_the_height_of_wrapped_text()
    {
        // At size 40 a word is 44 px and fits the width, but two with a space need 110, so there
        // would be eight lines of 46 px. The height is what forces the font down.
        var label = MakeLabel("aa aa aa aa aa aa aa aa", new Vector2(70, 60), fontSize: 40);
        label.autoSize = true;
        var layout = label.GetLayout();
        Assert.True(layout.height <= 60.5f && layout.width <= 70.5f, $"{layout.width} x {layout.height}");
        Assert.True(label.effectiveFontSize < 40f);
    }

    [Fact]
    public void The_preferred_size_follows_the_approximate_metrics()
    {
        var label = MakeLabel("<b>hello</b>", new Vector2(10, 10), fontSize: 40);
        // The tags add no width, and the 10 x 10 rect does not limit the result: five characters
        // of 22 px on one line of 46 px.
        Assert.Equal(new Vector2(5 * 22f, 40f * 1.15f), label.GetPreferredSize());
        Assert.Equal("hello", label.plainText);
    }
}
