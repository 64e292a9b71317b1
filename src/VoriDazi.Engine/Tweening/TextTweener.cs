namespace VoriDazi.Engine;

/// <summary>
/// Types a label's text out from empty, one visible character at a time (linear by default).
/// Rich-text tags (&lt;color=…&gt;, &lt;b&gt;…) appear whole and do not count as characters; a
/// closing tag right after a typed character comes with it. Each shown prefix is built once.
/// </summary>
internal sealed class TextTweener : Tweener
{
    private readonly Label _label;
    private readonly string _text;
    private int[] _cuts = [];        // string length that shows k visible characters
    private string?[] _prefixes = [];

    public TextTweener(Label label, string text, float duration) : base(duration)
    {
        _label = label;
        _text = text ?? "";
        ease = Ease.Linear;
    }

    internal override void Startup()
    {
        var cuts = new List<int> { 0 };
        var s = _text;
        var i = 0;
        while (i < s.Length)
        {
            var tagEnd = TagEnd(s, i);
            if (tagEnd > i)
            {
                i = tagEnd;
                continue;
            }
            i++;
            if (char.IsHighSurrogate(s[i - 1]) && i < s.Length && char.IsLowSurrogate(s[i])) i++;
            // A closing tag right after the character belongs with it.
            while (i < s.Length && s[i] == '<' && i + 1 < s.Length && s[i + 1] == '/')
            {
                var end = TagEnd(s, i);
                if (end <= i) break;
                i = end;
            }
            cuts.Add(i);
        }
        cuts[^1] = s.Length;
        _cuts = cuts.ToArray();
        _prefixes = new string?[_cuts.Length];
    }

    /// <summary>Index after the tag starting at <paramref name="i"/>, or <paramref name="i"/> when none starts there.</summary>
    private static int TagEnd(string s, int i)
    {
        if (s[i] != '<' || i + 1 >= s.Length) return i;
        var c = s[i + 1];
        if (!(char.IsLetter(c) || c == '/')) return i;
        var close = s.IndexOf('>', i + 1);
        return close < 0 ? i : close + 1;
    }

    internal override void Apply(float eased, int increments)
    {
        var visible = _cuts.Length - 1;
        var k = (int)MathF.Round(Mathf.Clamp01(eased) * visible, MidpointRounding.AwayFromZero);
        var shown = _prefixes[k] ??= k == visible && _cuts[k] == _text.Length ? _text : _text[.._cuts[k]];
        if (!ReferenceEquals(_label.text, shown)) _label.text = shown;
    }
}
