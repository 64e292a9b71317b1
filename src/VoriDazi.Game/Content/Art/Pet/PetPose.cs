namespace VoriDazi.Game.Content;

/// <summary>
/// The pet's body and face at one moment: what <see cref="PetMotion"/> computes from an animation
/// and its time, and what <see cref="PetPainter"/> draws. Two poses blend during a crossfade.
/// Distances are rig units (the pet is about 3.2 tall), angles degrees.
/// </summary>
internal struct PetPose
{
    /// <summary>Body offset from the feet's place (jumps, shakes).</summary>
    public float bodyX, bodyY;

    /// <summary>Vertical scale of the body (below 1 squashes, above stretches; width follows inversely).</summary>
    public float squash;

    /// <summary>Rocking angle about the feet, counter-clockwise.</summary>
    public float tilt;

    /// <summary>Extra turn about the body's middle (twirls).</summary>
    public float spin;

    /// <summary>Lid openness of <see cref="PetEyes.Open"/> eyes, 0 shut to 1 wide.</summary>
    public float eyeOpen;

    /// <summary>Where the pupils look, as an offset.</summary>
    public float lookX, lookY;

    /// <summary>Brows: 0 none, up to 1 sad (inner ends raised); negative frowns.</summary>
    public float brow;

    public PetEyes eyes;
    public PetMouth mouth;

    /// <summary>How open the mouth is, 0..1.</summary>
    public float mouthOpen;

    /// <summary>Phase of a wobbling or chewing mouth.</summary>
    public float wobble;

    /// <summary>Arm angles from hanging straight down: positive swings out and up (90 sideways, 180 overhead), negative across the tummy.</summary>
    public float armL, armR;

    /// <summary>Cheek blush strength, 0..1.</summary>
    public float blush;

    /// <summary>Red flush over the face (spicy food, crying), 0..1.</summary>
    public float faceRed;

    /// <summary>Puffed cheeks while chewing, 0..1.</summary>
    public float cheeks;

    public static PetPose Lerp(in PetPose a, in PetPose b, float t)
    {
        var p = new PetPose
        {
            bodyX = a.bodyX + (b.bodyX - a.bodyX) * t,
            bodyY = a.bodyY + (b.bodyY - a.bodyY) * t,
            squash = a.squash + (b.squash - a.squash) * t,
            tilt = a.tilt + (b.tilt - a.tilt) * t,
            spin = a.spin + (b.spin - a.spin) * t,
            eyeOpen = a.eyeOpen + (b.eyeOpen - a.eyeOpen) * t,
            lookX = a.lookX + (b.lookX - a.lookX) * t,
            lookY = a.lookY + (b.lookY - a.lookY) * t,
            brow = a.brow + (b.brow - a.brow) * t,
            mouthOpen = a.mouthOpen + (b.mouthOpen - a.mouthOpen) * t,
            armL = a.armL + (b.armL - a.armL) * t,
            armR = a.armR + (b.armR - a.armR) * t,
            blush = a.blush + (b.blush - a.blush) * t,
            faceRed = a.faceRed + (b.faceRed - a.faceRed) * t,
            cheeks = a.cheeks + (b.cheeks - a.cheeks) * t,
        };
        var later = t >= 0.5f;
        p.eyes = later ? b.eyes : a.eyes;
        p.mouth = later ? b.mouth : a.mouth;
        p.wobble = later ? b.wobble : a.wobble;
        return p;
    }
}
