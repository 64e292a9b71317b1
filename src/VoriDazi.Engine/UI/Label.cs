namespace VoriDazi.Engine;

/// <summary>A UI text with rich-text tags (&lt;color=#RRGGBB&gt;, &lt;size=80%&gt;, &lt;b&gt;).</summary>
public class Label : Graphic
{
    public string text = "";
    public float fontSize = 48f;
    public TextAlign alignment = TextAlign.Center;
    public float outlineThickness;
    public Color outlineColor = Color.Black;

    /// <summary>Shrinks the text to fit the rect's width when it is too long.</summary>
    public bool autoSize;

    public Label()
    {
        raycastTarget = false;
    }
}
