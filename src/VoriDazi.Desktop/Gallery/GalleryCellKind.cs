namespace VoriDazi.Desktop.Gallery;

/// <summary>What a cell of a gallery sheet shows.</summary>
public enum GalleryCellKind
{
    /// <summary>A heading line (a folder of sprites, a rig's name).</summary>
    Heading,

    /// <summary>The name of the row to its right (an animation, the skins).</summary>
    RowLabel,

    /// <summary>A sprite fitted into the cell with its resource path under it.</summary>
    Sprite,

    /// <summary>A rig at one moment of one animation in one skin.</summary>
    RigFrame,
}
