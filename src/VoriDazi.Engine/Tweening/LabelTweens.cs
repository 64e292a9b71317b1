using System.Globalization;

namespace VoriDazi.Engine;

/// <summary>Tween shortcuts on a text label: typing text out and counting numbers.</summary>
public static class LabelTweens
{
    /// <summary>Types <paramref name="text"/> out from empty, one visible character at a time (linear by default; tags appear whole).</summary>
    public static Tweener DOText(this Label label, string text, float duration) =>
        new TextTweener(label, text, duration).SetTarget(label);

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/>, writing each new number (through
    /// <paramref name="format"/>, or plain invariant digits) into the label.
    /// </summary>
    public static Tweener<int> DOCounter(this Label label, int from, int to, float duration, Func<int, string>? format = null)
    {
        var shown = 0;
        var hasShown = false;
        return Tweens.To(() => from, v =>
        {
            // Only a changed number is formatted, so a counter allocates only when its text changes.
            if (hasShown && v == shown) return;
            hasShown = true;
            shown = v;
            label.text = format is not null ? format(v) : v.ToString(CultureInfo.InvariantCulture);
        }, to, duration).SetTarget(label);
    }
}
