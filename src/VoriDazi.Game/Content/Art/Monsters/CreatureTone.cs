namespace VoriDazi.Game.Content;

/// <summary>Which colour of a creature's palette a part is painted in (an index into it).</summary>
internal enum CreatureTone
{
    Body,
    Shade,
    Belly,
    Accent,
    AccentShade,
    Outline,
    Eye,
    Dark,
    White,
    Blush,
    Glow,
    Highlight,
    Membrane,
    Wing,
    WingShade,
}
