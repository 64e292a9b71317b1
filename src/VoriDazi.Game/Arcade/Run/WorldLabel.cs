using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A short outlined text drawn in the world over a creature (its level). The text may carry one
/// colour tag ("&lt;color=red&gt;Lv 5&lt;/color&gt;"); the tag is read when the text is set, so drawing
/// allocates nothing. Sizes are world units.
/// </summary>
public sealed class WorldLabel : Renderer2D
{
    private static readonly Color Red = Color.Hex("#FF4D4D");

    private string _text = "";
    private string _shown = "";
    private Color _tagColor = Color.White;

    public float size = 0.42f;
    public Color color = Color.White;
    public Color outlineColor = Color.Hex("#2B1838");
    public float outline = 0.07f;

    /// <summary>The label as set, tags included.</summary>
    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value;
            _tagColor = value.StartsWith("<color=red>", StringComparison.Ordinal) ? Red : Color.White;
            _shown = value.IndexOf('<') >= 0 ? Stripped(value) : value;
        }
    }

    /// <summary>Tagged labels without their tags, kept: the run shows few distinct ones, over and over.</summary>
    private static readonly Dictionary<string, string> StrippedTexts = new(StringComparer.Ordinal);

    private static string Stripped(string tagged)
    {
        if (!StrippedTexts.TryGetValue(tagged, out var plain)) StrippedTexts[tagged] = plain = RichText.Strip(tagged);
        return plain;
    }

    /// <summary>The label without its tags.</summary>
    public string shownText => _shown;

    /// <summary>The colour the tag gives (white without one).</summary>
    public Color tagColor => _tagColor;

    public override void Draw(IVectorCanvas canvas)
    {
        if (_shown.Length == 0) return;
        canvas.DrawText(_shown, Vector2.Zero, size, _tagColor * color, TextAlign.Center, outline, outlineColor);
    }
}
