namespace VoriDazi.Engine;

/// <summary>
/// The blinking insertion mark of an <see cref="InputField"/>, drawn over its text label (the field
/// creates it as a child of the label, spanning the label's rect). It finds the insertion point by
/// measuring the text before the caret with the canvas it draws on, and keeps those measures so a
/// click can be mapped back to a character boundary.
/// </summary>
public sealed class InputFieldCaret : Graphic
{
    private float[] _boundaries = new float[32];
    private int _boundaryCount;
    private string? _measuredText;
    private float _measuredSize = -1f;
    private bool _measuredByCanvas;

    /// <summary>The field whose caret this is.</summary>
    public InputField? inputField;

    public InputFieldCaret()
    {
        raycastTarget = false;
    }

    private float FontSize
    {
        get
        {
            var label = inputField?.textComponent;
            if (label is null) return 40f;
            var s = label.effectiveFontSize;
            return s > 0 ? s : label.fontSize;
        }
    }

    /// <summary>Where the text's first character starts, by the label's alignment.</summary>
    private float TextStart(Rect r, float textWidth)
    {
        var align = inputField?.textComponent?.alignment ?? TextAlign.Left;
        return align switch
        {
            TextAlign.Left => r.xMin,
            TextAlign.Right => r.xMax - textWidth,
            _ => r.center.X - textWidth / 2f,
        };
    }

    /// <summary>Measures the text's character boundaries (offsets from its start) when the text or size changed.</summary>
    private void Measure(IVectorCanvas? canvas)
    {
        var text = inputField?.text ?? "";
        var size = FontSize;
        var byCanvas = canvas is not null;
        if (ReferenceEquals(text, _measuredText) && size == _measuredSize && (byCanvas == _measuredByCanvas || !byCanvas)) return;
        if (_boundaries.Length < text.Length + 1) _boundaries = new float[Math.Max(text.Length + 1, _boundaries.Length * 2)];
        _boundaries[0] = 0f;
        for (var i = 1; i <= text.Length; i++)
        {
            var prefix = text[..i];
            _boundaries[i] = canvas is not null ? canvas.MeasureText(prefix, size).X : ApproximateTextMeasurer.Instance.Measure(prefix, size).X;
        }
        _boundaryCount = text.Length + 1;
        _measuredText = text;
        _measuredSize = size;
        _measuredByCanvas = byCanvas;
    }

    /// <summary>The caret's x in this graphic's local space, for the field's current caret position.</summary>
    public float CaretX(IVectorCanvas? canvas = null)
    {
        Measure(canvas);
        var r = rect;
        var caret = Math.Clamp(inputField?.caretPosition ?? 0, 0, _boundaryCount - 1);
        return TextStart(r, _boundaries[_boundaryCount - 1]) + _boundaries[caret];
    }

    /// <summary>The character boundary nearest a local x (measured by the last canvas drawn on, else approximately).</summary>
    internal int NearestBoundary(float localX)
    {
        Measure(null);
        var x0 = TextStart(rect, _boundaries[_boundaryCount - 1]);
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _boundaryCount; i++)
        {
            var d = MathF.Abs(x0 + _boundaries[i] - localX);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public override void Draw(IVectorCanvas canvas)
    {
        if (inputField is not { IsDestroyed: false } f || !f.caretVisible) return;
        var x = CaretX(canvas);
        var r = rect;
        var h = FontSize * 1.1f;
        var w = MathF.Max(1f, f.caretWidth);
        var c = f.caretColor ?? f.textComponent?.color ?? Color.Black;
        canvas.FillRect(new Rect(x - w / 2f, r.center.Y - h / 2f, w, h), c);
    }
}
