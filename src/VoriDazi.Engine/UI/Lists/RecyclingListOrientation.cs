namespace VoriDazi.Engine;

/// <summary>The axis a <see cref="RecyclingScrollList"/> lays its cells along and scrolls on.</summary>
public enum RecyclingListOrientation
{
    /// <summary>Cells top to bottom; scrolling moves the content up and down.</summary>
    Vertical,

    /// <summary>Cells left to right; scrolling moves the content sideways.</summary>
    Horizontal,
}
