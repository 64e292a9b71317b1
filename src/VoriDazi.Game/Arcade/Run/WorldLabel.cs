using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A short outlined text drawn in the world over a creature (its level). The text may carry one
/// colour tag ("&lt;color=red&gt;Lv 5&lt;/color&gt;"); the tag is read when the text is set, so drawing
/// allocates nothing. Each distinct label is drawn once into a picture the renderer keeps, so a
/// field of forty labels costs forty quads rather than forty outlined texts. Sizes are world units.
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

    /// <summary>The box of a label's picture around its position, in units of <see cref="size"/>: room for "Lv 100".</summary>
    private const float BoxWidth = 6f, BoxHeight = 2.4f;

    /// <summary>Picture pixels per unit of <see cref="size"/> (the renderer sharpens it to the size shown).</summary>
    private const float PictureScale = 60f;

    private static readonly Dictionary<(string, Color, Color, float), Sprite> Pictures = new();

    private Sprite? _picture;
    private (string, Color, Color, float) _pictureKey;

    public override void Draw(IVectorCanvas canvas)
    {
        if (_shown.Length == 0) return;
        var key = (_shown, _tagColor * color, outlineColor, outline / size);
        if (_picture is null || _pictureKey != key)
        {
            _pictureKey = key;
            _picture = Picture(key);
        }
        canvas.DrawSprite(_picture, new Rect(-BoxWidth / 2f * size, -BoxHeight / 2f * size, BoxWidth * size, BoxHeight * size), Color.White);
    }

    private static Sprite Picture((string text, Color fill, Color ink, float outline) key)
    {
        if (Pictures.TryGetValue(key, out var sprite)) return sprite;
        var (text, fill, ink, outline) = key;
        sprite = new Sprite("Label/" + text, BoxWidth * PictureScale, BoxHeight * PictureScale, c =>
        {
            var saved = c.Transform;
            c.Transform = Matrix3x2.CreateScale(PictureScale) * Matrix3x2.CreateTranslation(BoxWidth / 2f * PictureScale, BoxHeight / 2f * PictureScale) * saved;
            try
            {
                c.DrawText(text, Vector2.Zero, 1f, fill, TextAlign.Center, outline, ink);
            }
            finally
            {
                c.Transform = saved;
            }
        });
        Pictures[key] = sprite;
        return sprite;
    }
}
