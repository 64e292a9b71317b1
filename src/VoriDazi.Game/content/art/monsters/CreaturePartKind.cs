namespace VoriDazi.Game;

internal enum CreaturePartKind
{
    Polygon,
    Ellipse,
    /// <summary>An open line (stalks, cracks).</summary>
    Polyline,
}
