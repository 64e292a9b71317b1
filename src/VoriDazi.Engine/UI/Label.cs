using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A UI text with rich-text tags (see <see cref="RichText"/>), word-wrapped to the rect's width,
/// split at explicit line breaks, aligned horizontally and centred vertically in the rect.
/// With <see cref="autoSize"/> the font shrinks (down to <see cref="minFontSize"/>) until the text
/// fits the rect. Tag colours keep their hue and follow the label's alpha.
/// </summary>
public class Label : Graphic
{
    public string text = "";
    public float fontSize = 48f;
    public TextAlign alignment = TextAlign.Center;
    public float outlineThickness;
    public Color outlineColor = Color.Black;

    /// <summary>Shrinks the text to fit the rect's width when it is too long.</summary>
    public bool autoSize;

    /// <summary>The smallest size autosizing goes down to.</summary>
    public float minFontSize = 10f;

    /// <summary>Breaks lines at spaces to keep them inside the rect's width.</summary>
    public bool wordWrap = true;

    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    public float lineSpacing = 1.15f;

    private readonly TextLayout _layout = new();
    private readonly List<TextRun> _runs = new();
    private string? _parsedText;
    private float _parsedSize;
    private string? _laidText;
    private float _laidSize;
    private Vector2 _laidRect;
    private bool _laidAutoSize;
    private bool _laidWrap;
    private float _laidSpacing;
    private float _laidMin;
    private object? _laidMeasurer;

    /// <summary>
    /// When false the text is shown exactly as written: tags are not read (text typed by the
    /// player must not be able to restyle the label).
    /// </summary>
    public bool richText = true;

    private bool _parsedRich = true;

    public Label()
    {
        raycastTarget = false;
    }

    /// <summary>The text as shown, without tags.</summary>
    public string plainText => richText ? RichText.Strip(text) : text ?? "";

    /// <summary>The base size actually used after autosizing (the last layout's).</summary>
    public float effectiveFontSize => fontSize * _layout.scale;

    /// <summary>Lays the text out in the rect with a measurer (the approximate one when none) and returns the layout.</summary>
    public TextLayout GetLayout(ITextMeasurer? measurer = null)
    {
        measurer ??= ApproximateTextMeasurer.Instance;
        var r = rect;
        var source = text ?? "";
        var key = measurer is CanvasTextMeasurer cm ? cm.canvas ?? (object)ApproximateTextMeasurer.Instance : measurer;
        if (string.Equals(_laidText, source, StringComparison.Ordinal) && _parsedRich == richText && _laidSize == fontSize && _laidRect == r.size && _laidAutoSize == autoSize
            && _laidWrap == wordWrap && _laidSpacing == lineSpacing && _laidMin == minFontSize && ReferenceEquals(_laidMeasurer, key))
        {
            _layout.Place(r, alignment);
            return _layout;
        }
        if (!string.Equals(_parsedText, source, StringComparison.Ordinal) || _parsedSize != fontSize || _parsedRich != richText)
        {
            if (richText) RichText.Parse(source, fontSize, Color.White, _runs);
            else
            {
                _runs.Clear();
                _runs.Add(new TextRun(source, fontSize, Color.White));
            }
            _parsedText = source;
            _parsedSize = fontSize;
            _parsedRich = richText;
        }
        var maxWidth = wordWrap ? MathF.Max(0f, r.width) : float.PositiveInfinity;
        _layout.Build(_runs, 1f, maxWidth, lineSpacing, measurer);
        if (autoSize && fontSize > 0 && !Fits(r))
        {
            var lo = Math.Clamp(minFontSize / fontSize, 0.01f, 1f);
            var hi = 1f;
            _layout.Build(_runs, lo, maxWidth, lineSpacing, measurer);
            if (Fits(r))
            {
                for (var k = 0; k < 8; k++)
                {
                    var mid = (lo + hi) / 2f;
                    _layout.Build(_runs, mid, maxWidth, lineSpacing, measurer);
                    if (Fits(r)) lo = mid; else hi = mid;
                }
                if (_layout.scale != lo) _layout.Build(_runs, lo, maxWidth, lineSpacing, measurer);
            }
        }
        _laidText = source;
        _laidSize = fontSize;
        _laidRect = r.size;
        _laidAutoSize = autoSize;
        _laidWrap = wordWrap;
        _laidSpacing = lineSpacing;
        _laidMin = minFontSize;
        _laidMeasurer = key;
        _layout.Place(r, alignment);
        return _layout;
    }

    private bool Fits(Rect r) => _layout.width <= r.width + 0.5f && _layout.height <= r.height + 0.5f;

    /// <summary>The size the text takes without wrapping limits beyond <paramref name="maxWidth"/> (approximate metrics).</summary>
    public Vector2 GetPreferredSize(float maxWidth = float.PositiveInfinity)
    {
        var runs = RichText.Parse(text, fontSize, Color.White);
        var layout = new TextLayout();
        layout.Build(runs, 1f, maxWidth, lineSpacing, ApproximateTextMeasurer.Instance);
        return layout.Measure();
    }

    public override void Draw(IVectorCanvas canvas)
    {
        if (string.IsNullOrEmpty(text)) return;
        var measurer = CanvasTextMeasurer.Shared;
        measurer.canvas = canvas;
        TextLayout layout;
        try
        {
            layout = GetLayout(measurer);
        }
        finally
        {
            measurer.canvas = null;
        }
        var outline = outlineThickness * layout.scale;
        var outlineTint = outlineColor with { a = outlineColor.a * color.a };
        foreach (var s in layout.segments)
        {
            var c = s.colorTagged ? s.color with { a = s.color.a * color.a } : color;
            canvas.DrawText(s.text, s.position, s.size, c, TextAlign.Left, outline, outlineTint);
        }
    }
}
