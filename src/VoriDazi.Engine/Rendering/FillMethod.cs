namespace VoriDazi.Engine;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
