namespace VoriDazi.Game.Content;

/// <summary>The silhouette of a creature's body.</summary>
public enum CreatureShape
{
    /// <summary>A plump ball.</summary>
    Round,
    /// <summary>An upright egg.</summary>
    Tall,
    /// <summary>A low, broad bean.</summary>
    Wide,
    /// <summary>Heavy at the bottom, narrow at the head.</summary>
    Pear,
    /// <summary>A rounded block.</summary>
    Blocky,
    /// <summary>A slime drop rising to a curled tip; no feet.</summary>
    Drop,
    /// <summary>A dome with a scalloped hem that floats; no feet.</summary>
    Ghost,
}
