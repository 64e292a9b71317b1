namespace VoriDazi.Engine;

/// <summary>A running animation of a value over time (placeholder until the tween library lands).</summary>
public class Tween
{
    public bool IsActive { get; internal set; } = true;
}
