/*
 * Turns styled runs into positioned segments in two stages. Build cuts each run into stretches of
 * spaces or non-spaces, gathers a word in _word until FlushWord decides whether it fits on _line,
 * and EndLine merges each finished line into _placed with its range in _lines. Place then reads
 * those results to fill segments, so it must follow Build but can be repeated with another rect or
 * alignment without breaking lines again. It also looks sizes and colours up in the run list kept
 * from Build, which must therefore stay unchanged in between. The buffers are reused, so a new
 * Build discards the previous layout.
 */
using System.Numerics;
using System.Text;

namespace VoriDazi.Engine;

/// <summary>
/// Lays styled runs out in a rect: explicit line breaks, greedy word wrap to the rect's width
/// (a word longer than the width overflows its line), lines stacked from the top with a spacing
/// factor and the whole block centred vertically, each line aligned left, centre or right.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextPiece> _line = new();
    /// <summary>
    /// A word can span several runs, as when half of it is bold; its pieces wait here so that it
    /// wraps as a whole.
    /// </summary>
    private readonly List<TextPiece> _word = new();
    /// <summary>
    /// Ranges index _placed with end exclusive; an empty line has start equal to end.
    /// </summary>
    private readonly List<(int start, int end, float height)> _lines = new();
    private readonly List<TextPiece> _placed = new();
    private readonly StringBuilder _sb = new();
    private IReadOnlyList<TextRun> _runs = Array.Empty<TextRun>();
    private float _scale = 1f;
    private float _lineSpacing = 1f;
    private ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;

    /// <summary>The pieces to draw, in reading order.</summary>
    public readonly List<TextSegment> segments = new();

    /// <summary>Width of the widest line.</summary>
    public float width { get; private set; }

    /// <summary>Height of the stacked lines.</summary>
    public float height { get; private set; }

    public int lineCount => _lines.Count;

    /// <summary>The factor applied to every run size (autosizing shrinks it).</summary>
    public float scale => _scale;

    /// <summary>Breaks the runs into lines at <paramref name="scale"/> × their sizes; a non-finite width never wraps.</summary>
    public void Build(IReadOnlyList<TextRun> runs, float scale, float maxWidth, float lineSpacing, ITextMeasurer measurer)
    {
        _runs = runs;
        _scale = scale;
        _lineSpacing = lineSpacing;
        _measurer = measurer;
        _line.Clear();
        _word.Clear();
        _lines.Clear();
        _placed.Clear();
        segments.Clear();
        width = 0;
        height = 0;
        var wrap = float.IsFinite(maxWidth);
        var lineWidth = 0f;
        var wordWidth = 0f;
        var lastSize = runs.Count > 0 ? runs[0].size * scale : 0f;

        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].text;
            var size = runs[r].size * scale;
            var i = 0;
            while (i < text.Length)
            {
                var ch = text[i];
                // Skipping the carriage return makes "\r\n" count as one break.
                if (ch == '\r') { i++; continue; }
                if (ch == '\n')
                {
                    FlushWord(ref lineWidth, ref wordWidth, wrap, maxWidth);
                    // An explicit break keeps trailing spaces, so they count towards the line's
                    // width and shift centred or right-aligned text.
                    EndLine(ref lineWidth, trimTrailing: false, emptyHeight: size);
                    lastSize = size;
                    i++;
                    continue;
                }
                var isSpace = ch == ' ' || ch == '\t';
                // The stretch grows until the kind of character changes: "ab  cd" gives "ab", two
                // spaces and "cd".
                var j = i + 1;
                while (j < text.Length && text[j] != '\n' && text[j] != '\r' && (text[j] == ' ' || text[j] == '\t') == isSpace) j++;
                var piece = text.Substring(i, j - i);
                var w = measurer.Measure(piece, size).X;
                if (isSpace)
                {
                    // Spaces complete the word before them and are added without a width check; a
                    // later wrap trims them.
                    FlushWord(ref lineWidth, ref wordWidth, wrap, maxWidth);
                    _line.Add(new TextPiece(r, piece, w, true));
                    lineWidth += w;
                }
                else
                {
                    _word.Add(new TextPiece(r, piece, w, false));
                    wordWidth += w;
                }
                lastSize = size;
                i = j;
            }
        }
        FlushWord(ref lineWidth, ref wordWidth, wrap, maxWidth);
        // Text ending in a newline gets a final empty line as tall as the last size seen, while
        // empty text gets no line.
        if (_line.Count > 0 || _lines.Count > 0) EndLine(ref lineWidth, trimTrailing: false, emptyHeight: lastSize);
        var block = Measure();
        width = block.X;
        height = block.Y;
    }

    private void FlushWord(ref float lineWidth, ref float wordWidth, bool wrap, float maxWidth)
    {
        if (_word.Count == 0) return;
        // The tolerance absorbs float rounding. With 30 used, a word of 20 and a limit of 45, 50
        // exceeds 45.01 and the word wraps.
        if (wrap && HasContent() && lineWidth + wordWidth > maxWidth + 0.01f)
            EndLine(ref lineWidth, trimTrailing: true, emptyHeight: 0);
        _line.AddRange(_word);
        lineWidth += wordWidth;
        _word.Clear();
        wordWidth = 0;
    }

    private bool HasContent()
    {
        // Leading spaces do not count as content, so an overlong first word stays beside them
        // instead of leaving a blank line above.
        foreach (var p in _line)
            if (!p.space) return true;
        return false;
    }

    /// <summary>Closes the current line: merges neighbouring pieces of one run and measures them together.</summary>
    private void EndLine(ref float lineWidth, bool trimTrailing, float emptyHeight)
    {
        var count = _line.Count;
        if (trimTrailing)
            while (count > 0 && _line[count - 1].space) count--;
        var start = _placed.Count;
        var maxSize = 0f;
        var i = 0;
        while (i < count)
        {
            var run = _line[i].run;
            var j = i;
            _sb.Clear();
            while (j < count && _line[j].run == run) _sb.Append(_line[j++].text);
            var text = _sb.ToString();
            var size = _runs[run].size * _scale;
            // Joined text may measure differently from the sum of its pieces, so a merged piece is
            // measured again.
            var w = j - i == 1 ? _line[i].width : _measurer.Measure(text, size).X;
            _placed.Add(new TextPiece(run, text, w, false));
            maxSize = MathF.Max(maxSize, size);
            i = j;
        }
        // The tallest run sets the height: sizes 20 and 30 with spacing 1.2 give 36.
        var lineHeight = (count == 0 ? emptyHeight : maxSize) * _lineSpacing;
        _lines.Add((start, _placed.Count, lineHeight));
        _line.Clear();
        lineWidth = 0;
    }

    /// <summary>Positions the lines in a rect: block centred vertically, lines by the alignment.</summary>
    public void Place(Rect rect, TextAlign align)
    {
        segments.Clear();
        var total = 0f;
        var widest = 0f;
        foreach (var (s, e, h) in _lines)
        {
            total += h;
            var w = 0f;
            for (var k = s; k < e; k++) w += _placed[k].width;
            widest = MathF.Max(widest, w);
        }
        width = widest;
        height = total;
        // Y points up, so this is the block's top edge. With centre 100 and line heights 36 and
        // 24, it starts at 130 and the line middles fall at 112 and 82.
        var y = rect.center.Y + total / 2f;
        for (var li = 0; li < _lines.Count; li++)
        {
            var (s, e, h) = _lines[li];
            var w = 0f;
            for (var k = s; k < e; k++) w += _placed[k].width;
            // A line wider than the rect spills past the side opposite its alignment, or equally
            // past both when centred.
            var x = align switch
            {
                TextAlign.Left => rect.xMin,
                TextAlign.Right => rect.xMax - w,
                _ => rect.center.X - w / 2f,
            };
            var mid = y - h / 2f;
            for (var k = s; k < e; k++)
            {
                var p = _placed[k];
                var run = _runs[p.run];
                segments.Add(new TextSegment(p.text, new Vector2(x, mid), p.width, run.size * _scale, run.color, run.colorTagged, li));
                x += p.width;
            }
            y -= h;
        }
    }

    /// <summary>Width and height of the block without placing it.</summary>
    public Vector2 Measure()
    {
        var total = 0f;
        var widest = 0f;
        foreach (var (s, e, h) in _lines)
        {
            total += h;
            var w = 0f;
            for (var k = s; k < e; k++) w += _placed[k].width;
            widest = MathF.Max(widest, w);
        }
        return new Vector2(widest, total);
    }
}
