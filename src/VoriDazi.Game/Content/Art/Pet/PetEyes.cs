namespace VoriDazi.Game.Content;

/// <summary>How the pet's eyes are drawn.</summary>
internal enum PetEyes
{
    /// <summary>Big glossy eyes; the lids follow the pose's openness (blinks, sleepy droop).</summary>
    Open,

    /// <summary>Upturned arcs: smiling with the eyes shut (^ ^).</summary>
    Happy,

    /// <summary>Relaxed downward arcs: asleep.</summary>
    Closed,

    /// <summary>Tight chevrons (&gt; &lt;): wailing, burning, hit.</summary>
    Squeeze,

    /// <summary>Open eyes brimming with water.</summary>
    Teary,

    /// <summary>Crosses: dazed by a slap.</summary>
    Dizzy,

    /// <summary>Open eyes with star-shaped glints: thrilled.</summary>
    Sparkle,
}
