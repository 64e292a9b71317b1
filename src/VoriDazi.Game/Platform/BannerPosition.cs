namespace VoriDazi.Game.Platform;

/// <summary>Where a standard-size banner sits.</summary>
public enum BannerPosition
{
    Bottom = 0,
    Top = 1,
}
