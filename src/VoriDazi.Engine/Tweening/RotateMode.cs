namespace VoriDazi.Engine;

/// <summary>How a rotation tween reads its end angle.</summary>
public enum RotateMode
{
    /// <summary>Takes the shortest way to the end angle (never more than 180°).</summary>
    Fast,

    /// <summary>Goes literally from the start to the end angle, so 360 or 720 makes whole spins.</summary>
    FastBeyond360,

    /// <summary>The value is added to the current angle (a spin of 360 turns once more).</summary>
    LocalAxisAdd,
}
