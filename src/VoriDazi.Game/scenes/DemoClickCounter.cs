/*
 * Keeps a click count and mirrors it in a label: Start writes the opening text, and each OnClick
 * adds one and rewrites it.
 */
using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>Counts the demo button's clicks and shows the count.</summary>
public sealed class DemoClickCounter : Component
{
    public Label? label;
    public int clicks;

    protected override void Start() => Refresh();

    public void OnClick()
    {
        clicks++;
        Refresh();
    }

    private void Refresh()
    {
        if (label is not null) label.text = clicks == 0 ? "No clicks yet" : $"Clicks: <color=#E91E63>{clicks}</color>";
    }
}
