namespace VoriDazi.Game.Platform;

/// <summary>The type of an analytics parameter's value.</summary>
public enum AnalyticsParameterKind
{
    Long = 0,
    Double = 1,
    String = 2,
}
