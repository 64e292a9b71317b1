namespace VoriDazi.Game.Content;

internal enum CreaturePartKind
{
    Polygon,
    Ellipse,
    /// <summary>An open line (stalks, cracks).</summary>
    Polyline,
}
