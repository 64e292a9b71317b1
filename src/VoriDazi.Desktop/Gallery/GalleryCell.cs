using VoriDazi.Engine;

namespace VoriDazi.Desktop.Gallery;

/// <summary>
/// One box of a gallery sheet, in sheet pixels (1080 × 1920, origin top-left, y down, as a
/// screenshot reads). Sprite cells carry the sprite; rig cells the rig, animation, skin and time.
/// </summary>
public sealed record GalleryCell(GalleryCellKind kind, Rect box, string label)
{
    public Sprite? sprite { get; init; }
    public RigData? rig { get; init; }
    public string? animation { get; init; }
    public string? skin { get; init; }

    /// <summary>Seconds into the animation the rig frame shows.</summary>
    public float time { get; init; }
}
