namespace VoriDazi.Game.Content;

/// <summary>How the pet's mouth is drawn.</summary>
internal enum PetMouth
{
    Smile,
    /// <summary>Open "D" smile with a tongue.</summary>
    Grin,
    Frown,
    /// <summary>A trembling wavy line (hungry, holding back tears).</summary>
    Wobble,
    /// <summary>Chewing: a puffed "w" that opens and shuts with the pose's openness.</summary>
    Chew,
    Yawn,
    /// <summary>Wide open with the tongue hanging out (too hot).</summary>
    Tongue,
    /// <summary>Wide open crying mouth.</summary>
    Wail,
    /// <summary>A small round "o" (snoring, sipping, shocked).</summary>
    O,
}
