namespace VoriDazi.Engine;

/// <summary>One entry of a sequence's timeline: a tween (with its whole span) or a callback (span 0).</summary>
internal struct SequenceItem
{
    public double start;
    public double span;
    public Tween? tween;
    public Action? callback;

    public readonly double End => start + span;
}
