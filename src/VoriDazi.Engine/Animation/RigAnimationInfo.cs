namespace VoriDazi.Engine;

/// <summary>One animation a rig knows: its name and the length of one cycle in seconds.</summary>
public sealed class RigAnimationInfo
{
    internal RigAnimationInfo(string name, float duration, int index)
    {
        this.name = name;
        this.duration = duration;
        this.index = index;
    }

    public string name { get; }

    /// <summary>Seconds of one cycle (always greater than 0).</summary>
    public float duration { get; }

    /// <summary>Position in the rig's list of animations (the order they were declared).</summary>
    public int index { get; }

    public override string ToString() => $"{name} ({duration:0.###} s)";
}
