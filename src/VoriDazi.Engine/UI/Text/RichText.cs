/*
 * Turns label markup into plain text or into a list of styled runs. Strip and Parse both walk the
 * string once and ask TryReadTag at each '<' whether a tag starts there, so they agree on what is
 * markup and what is literal. TryReadTag splits off the tag body and hands colour and size values
 * to the small parsers below it; if any of them refuses, the bracket is kept as ordinary text.
 * Parse keeps open colours and sizes on stacks and bold and italic as depth counters, all local to
 * the call, so calls share only the read-only colour table.
 */
using System.Globalization;
using System.Text;

namespace VoriDazi.Engine;

/// <summary>
/// The rich-text tags labels understand: &lt;color=#RRGGBB&gt; / &lt;color=#RRGGBBAA&gt; /
/// &lt;color=red&gt; (also the short &lt;#RRGGBB&gt;) closed by &lt;/color&gt;; &lt;size=80%&gt;
/// (of the base size), &lt;size=40&gt; (absolute), &lt;size=+8&gt; / &lt;size=-8&gt; (relative to
/// the enclosing size) closed by &lt;/size&gt;; &lt;b&gt;…&lt;/b&gt; and &lt;i&gt;…&lt;/i&gt;. Tags nest.
/// Anything else between angle brackets is not a tag and stays as literal text; a closing tag
/// with nothing open is dropped.
/// </summary>
public static class RichText
{
    /// <summary>
    /// The comparer ignores case, so "Red" and "RED" find the same entry.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.Hex("#00FFFF"), ["black"] = Color.Hex("#000000"), ["blue"] = Color.Hex("#0000FF"),
        ["brown"] = Color.Hex("#A52A2A"), ["cyan"] = Color.Hex("#00FFFF"), ["darkblue"] = Color.Hex("#0000A0"),
        ["fuchsia"] = Color.Hex("#FF00FF"), ["green"] = Color.Hex("#008000"), ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"), ["lightblue"] = Color.Hex("#ADD8E6"), ["lime"] = Color.Hex("#00FF00"),
        ["magenta"] = Color.Hex("#FF00FF"), ["maroon"] = Color.Hex("#800000"), ["navy"] = Color.Hex("#000080"),
        ["olive"] = Color.Hex("#808000"), ["orange"] = Color.Hex("#FFA500"), ["purple"] = Color.Hex("#800080"),
        ["red"] = Color.Hex("#FF0000"), ["silver"] = Color.Hex("#C0C0C0"), ["teal"] = Color.Hex("#008080"),
        ["white"] = Color.Hex("#FFFFFF"), ["yellow"] = Color.Hex("#FFFF00"),
    };

    /// <summary>The text with every tag removed (literal angle-bracket text stays).</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        // Without a '<' there can be no tag, so the same string comes back without a copy.
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryReadTag(text, i, out var tag))
            {
                i = tag.end + 1;
                continue;
            }
            sb.Append(ch);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>Splits rich text into styled runs (adjacent runs always differ in style).</summary>
    public static List<TextRun> Parse(string? text, float baseSize, Color baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseSize, baseColor, runs);
        return runs;
    }

    /// <summary>
    /// Fills a list supplied by the caller, which allows one list to be reused. It is cleared
    /// first, so null or empty text leaves it empty.
    /// </summary>
    internal static void Parse(string? text, float baseSize, Color baseColor, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (text.IndexOf('<') < 0)
        {
            runs.Add(new TextRun(text, baseSize, baseColor));
            return;
        }
        var colors = new List<Color>();
        var sizes = new List<float>();
        // Depth counters rather than flags: in "<b><b>x</b>y" the y is still bold, because one
        // level remains open.
        var bold = 0;
        var italic = 0;
        var sb = new StringBuilder();
        var bufStyle = default(TextRun);
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryReadTag(text, i, out var tag))
            {
                i = tag.end + 1;
                // Read before the new size is pushed, so a relative tag builds on the enclosing
                // size. With base 40, nested "<size=+8><size=+8>" gives 48, then 56, while
                // "<size=50%>" gives 20 at any depth because percent and em use the base size.
                // Results below zero are clamped to zero.
                var currentSize = sizes.Count > 0 ? sizes[^1] : baseSize;
                switch (tag.kind)
                {
                    case RichTextTagKind.Bold: bold++; break;
                    case RichTextTagKind.BoldEnd: if (bold > 0) bold--; break;
                    case RichTextTagKind.Italic: italic++; break;
                    case RichTextTagKind.ItalicEnd: if (italic > 0) italic--; break;
                    case RichTextTagKind.Color: colors.Add(tag.color); break;
                    case RichTextTagKind.ColorEnd: if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); break;
                    case RichTextTagKind.Size:
                        sizes.Add(MathF.Max(0f, tag.sizeMode switch
                        {
                            RichTextSizeMode.Percent => baseSize * tag.sizeValue / 100f,
                            RichTextSizeMode.Em => baseSize * tag.sizeValue,
                            RichTextSizeMode.Relative => currentSize + tag.sizeValue,
                            _ => tag.sizeValue,
                        }));
                        break;
                    case RichTextTagKind.SizeEnd: if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); break;
                }
                continue;
            }
            // A tag colour replaces the base colour, but its alpha is multiplied by the base
            // alpha, so a label faded to 0.5 fades its coloured words too.
            var style = colors.Count > 0
                ? new TextRun("", sizes.Count > 0 ? sizes[^1] : baseSize, colors[^1] with { a = colors[^1].a * baseColor.a }, bold > 0, italic > 0, true)
                : new TextRun("", sizes.Count > 0 ? sizes[^1] : baseSize, baseColor, bold > 0, italic > 0);
            // A run is closed only when a character arrives in a different style, not at each tag.
            // "a<b></b>b" therefore stays one run, which keeps neighbouring runs distinct. Both
            // styles carry empty text here, so the comparison sees only styling.
            if (sb.Length > 0 && style != bufStyle)
            {
                runs.Add(bufStyle with { text = sb.ToString() });
                sb.Clear();
            }
            bufStyle = style;
            sb.Append(ch);
            i++;
        }
        // The loop closes a run only on a style change, so the last one is still buffered here.
        if (sb.Length > 0) runs.Add(bufStyle with { text = sb.ToString() });
    }

    /// <summary>
    /// Expects start to point at a '&lt;'. On success the tag's end is the index of its '&gt;',
    /// from which callers resume one further on; on false they emit the '&lt;' itself as text.
    /// </summary>
    private static bool TryReadTag(string text, int start, out RichTextTag tag)
    {
        tag = default;
        var end = -1;
        for (var j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '>') { end = j; break; }
            // A second '<' before any '>' makes the first one literal. In "1 < 2 <b>x" the first
            // bracket is kept and the later "<b>" is still recognised.
            if (text[j] == '<') return false;
        }
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        if (body.IsEmpty) return false;

        if (Is(body, "b")) { tag = new RichTextTag(RichTextTagKind.Bold, end, default, default, 0); return true; }
        if (Is(body, "/b")) { tag = new RichTextTag(RichTextTagKind.BoldEnd, end, default, default, 0); return true; }
        if (Is(body, "i")) { tag = new RichTextTag(RichTextTagKind.Italic, end, default, default, 0); return true; }
        if (Is(body, "/i")) { tag = new RichTextTag(RichTextTagKind.ItalicEnd, end, default, default, 0); return true; }
        if (Is(body, "/color")) { tag = new RichTextTag(RichTextTagKind.ColorEnd, end, default, default, 0); return true; }
        if (Is(body, "/size")) { tag = new RichTextTag(RichTextTagKind.SizeEnd, end, default, default, 0); return true; }

        if (body[0] == '#')
        {
            if (!TryParseColor(body, out var short_)) return false;
            tag = new RichTextTag(RichTextTagKind.Color, end, short_, default, 0);
            return true;
        }
        if (TryValue(body, "color", out var colorValue))
        {
            if (!TryParseColor(colorValue, out var c)) return false;
            tag = new RichTextTag(RichTextTagKind.Color, end, c, default, 0);
            return true;
        }
        if (TryValue(body, "size", out var sizeValue))
        {
            if (!TryParseSize(sizeValue, out var mode, out var v)) return false;
            tag = new RichTextTag(RichTextTagKind.Size, end, default, mode, v);
            return true;
        }
        return false;
    }

    private static bool Is(ReadOnlySpan<char> body, string name) => body.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Reads the value from name=value, allowing spaces around '=' and one matching pair of quotes.
    /// Success guarantees a non-empty value, which TryParseColor needs in order to look at its
    /// first character.
    /// </summary>
    private static bool TryValue(ReadOnlySpan<char> body, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (body.Length <= name.Length || !body.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = body[name.Length..].TrimStart();
        if (rest.IsEmpty || rest[0] != '=') return false;
        rest = rest[1..].Trim();
        if (rest.Length >= 2 && (rest[0] == '"' || rest[0] == '\'') && rest[^1] == rest[0]) rest = rest[1..^1].Trim();
        if (rest.IsEmpty) return false;
        value = rest;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        if (value[0] != '#') return NamedColors.TryGetValue(value.ToString(), out color);
        var hex = value[1..];
        if (hex.Length is 3 or 4)
        {
            Span<char> wide = stackalloc char[hex.Length * 2];
            // Doubles each digit of the short form, so "#F80" becomes "FF8800".
            for (var k = 0; k < hex.Length; k++) wide[2 * k] = wide[2 * k + 1] = hex[k];
            hex = wide.ToString();
        }
        if (hex.Length is not (6 or 8)) return false;
        foreach (var ch in hex)
            if (!char.IsAsciiHexDigit(ch)) return false;
        return Color.TryParseHex(hex.ToString(), out color);
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out RichTextSizeMode mode, out float v)
    {
        mode = RichTextSizeMode.Absolute;
        v = 0;
        if (value.EndsWith("%"))
        {
            mode = RichTextSizeMode.Percent;
            value = value[..^1];
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            mode = RichTextSizeMode.Em;
            value = value[..^2];
        }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
        }
        // Tested after the unit is removed, so "+8px" is relative. A sign before % or em does not
        // make it relative: "+10%" means 10% of the base, and "-10%" is refused by the last check.
        if (mode == RichTextSizeMode.Absolute && (value.StartsWith("+") || value.StartsWith("-"))) mode = RichTextSizeMode.Relative;
        // The invariant culture keeps '.' as the decimal separator whatever the user's locale. A
        // bare "%" leaves nothing to parse and fails.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out v)) return false;
        // float.TryParse accepts "NaN" and can yield infinity for huge numbers, neither of which
        // is usable as a size.
        if (float.IsNaN(v) || float.IsInfinity(v)) return false;
        return mode == RichTextSizeMode.Relative || v >= 0;
    }
}
