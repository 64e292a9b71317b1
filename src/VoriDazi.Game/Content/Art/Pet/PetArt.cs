/*
 * Builds the pet's table of sprites, each pairing a name with a callback that draws one part on a
 * canvas. The field initialisers do the building: PerSkin, Items and MakeSleeves make the sets,
 * and the rest are constructed directly. Sets are indexed by skin position, item id or dirt level,
 * with null where an index has no sprite. All goes through the sets and then the single sprites
 * from lists written by hand, so a new field must be added there as well.
 */
namespace VoriDazi.Game.Content;

/// <summary>
/// Every static part of the pet's art as a sprite, made when the pet's art is first used: the body,
/// feet, arm and brow of each skin, the eyes and mouths, the wardrobe's items, the mud of each dirt
/// level and the effects' pieces. The painters place these every frame; each costs one textured
/// quad once the renderer has it in a texture.
/// </summary>
internal static class PetArt
{
    /// <summary>
    /// The index is the skin's position in PetLook.All, so the first skin's sprite is body/0;
    /// reordering that array changes which skin an index means.
    /// </summary>
    public static readonly PetSprite[] Body = PerSkin("body", PetBody.DrawBody);
    public static readonly PetSprite[] Feet = PerSkin("feet", PetBody.DrawFeet);
    /// <summary>
    /// One drawing serves both arms. It hangs from a shoulder at the origin, so it has to be placed
    /// at ShoulderL or ShoulderR; the sleeve is drawn from the same origin and fits only when
    /// placed the same way.
    /// </summary>
    public static readonly PetSprite[] Arm = PerSkin("arm", PetBody.DrawArm);
    public static readonly PetSprite[] Brow = PerSkin("brow", PetBody.DrawBrow);

    /// <summary>
    /// Four translucent ellipses overlap here, each with alpha 0.06, so under ordinary blending the
    /// middle reaches about 1 - 0.94^4 = 0.22 and the rim stays at 0.06.
    /// </summary>
    public static readonly PetSprite Shadow = new("shadow", PetBody.DrawShadow);
    public static readonly PetSprite Blush = new("blush", PetBody.DrawBlush);
    public static readonly PetSprite Flush = new("flush", PetBody.DrawFlush);

    /// <summary>
    /// The eyes are drawn round their own centre, so one can replace another at the same spot. The
    /// open ones have their glint at x 0.07 and are not symmetric: mirroring the sprite would move
    /// the glint to the other side.
    /// </summary>
    public static readonly PetSprite EyeOpen = new("eye/open", c => PetBody.DrawOpenEye(c, PetEyes.Open));
    public static readonly PetSprite EyeTeary = new("eye/teary", c => PetBody.DrawOpenEye(c, PetEyes.Teary));
    public static readonly PetSprite EyeSparkle = new("eye/sparkle", c => PetBody.DrawOpenEye(c, PetEyes.Sparkle));
    public static readonly PetSprite EyeHappy = new("eye/happy", PetBody.DrawHappyEye);
    public static readonly PetSprite EyeClosed = new("eye/closed", PetBody.DrawClosedEye);
    public static readonly PetSprite EyeSqueezeL = new("eye/squeeze-left", c => PetBody.DrawSqueezeEye(c, -1f));
    public static readonly PetSprite EyeSqueezeR = new("eye/squeeze-right", c => PetBody.DrawSqueezeEye(c, 1f));
    public static readonly PetSprite EyeDizzy = new("eye/dizzy", PetBody.DrawDizzyEye);

    public static readonly PetSprite Smile = new("mouth/smile", PetBody.DrawSmile);
    public static readonly PetSprite Frown = new("mouth/frown", PetBody.DrawFrown);
    public static readonly PetSprite Grin = new("mouth/grin", PetBody.DrawGrin);
    public static readonly PetSprite RoundMouth = new("mouth/round", PetBody.DrawRoundMouth);
    public static readonly PetSprite Chew = new("mouth/chew", PetBody.DrawChew);
    public static readonly PetSprite TongueMouth = new("mouth/tongue", PetBody.DrawTongueMouth);
    public static readonly PetSprite Wail = new("mouth/wail", PetBody.DrawWail);

    /// <summary>Sleeves by clothes id (null for clothes without sleeves).</summary>
    public static readonly PetSprite?[] Sleeve = MakeSleeves();

    /// <summary>Items by id (index 0, "none", is null).</summary>
    public static readonly PetSprite?[] Hat = Items("hat", PetHats.Count, PetHats.DrawStatic);
    public static readonly PetSprite?[] Glass = Items("glass", PetGlasses.Count, PetGlasses.DrawStatic);
    /// <summary>
    /// The balloon and wing ids are skipped because DrawNeck has no case for them. Neck[9] and
    /// Neck[10] are therefore null, and their art is in Balloon, WingL and WingR below.
    /// </summary>
    public static readonly PetSprite?[] Neck = Items("dct", PetAccessories.Count, PetAccessories.DrawNeck, PetAccessories.Balloon, PetAccessories.Wings);
    public static readonly PetSprite?[] Clothes = Items("clothes", PetClothes.Count, PetClothes.Draw);
    public static readonly PetSprite Cape = new("clothes/cape", PetClothes.DrawCape);
    /// <summary>
    /// Drawn in place on the body rather than round the origin, so a flap has to turn the sprite
    /// about PetAccessories.WingPivotL, and the right one about WingPivotR.
    /// </summary>
    public static readonly PetSprite WingL = new("dct/wing-left", c => PetAccessories.DrawWing(c, -1f));
    public static readonly PetSprite WingR = new("dct/wing-right", c => PetAccessories.DrawWing(c, 1f));
    /// <summary>
    /// Drawn round the origin, to be placed at the point BalloonAt returns. The string is not part
    /// of it, since its shape changes with the hand.
    /// </summary>
    public static readonly PetSprite Balloon = new("dct/balloon", PetAccessories.DrawBalloon);

    /// <summary>Mud by dirt level 1..3 (index 0 is null).</summary>
    public static readonly PetSprite?[] Mud =
    {
        null, new("dirt/1", c => PetDirt.DrawMud(c, 1)), new("dirt/2", c => PetDirt.DrawMud(c, 2)), new("dirt/3", c => PetDirt.DrawMud(c, 3)),
    };

    public static readonly PetSprite StinkLine = new("dirt/stink", PetDirt.DrawStinkLine);
    public static readonly PetSprite FlyUp = new("dirt/fly-up", c => PetDirt.DrawFly(c, true));
    public static readonly PetSprite FlyDown = new("dirt/fly-down", c => PetDirt.DrawFly(c, false));
    public static readonly PetSprite DustPuff = new("dirt/dust", PetDirt.DrawDustPuff);

    public static readonly PetSprite Z = new("fx/z", PetEffects.DrawZ);
    public static readonly PetSprite Bubble = new("fx/bubble", PetEffects.DrawBubble);
    public static readonly PetSprite Tear = new("fx/tear", PetEffects.DrawTear);
    public static readonly PetSprite Bite = new("fx/bite", PetEffects.DrawBite);
    public static readonly PetSprite Crumb = new("fx/crumb", c => PetEffects.DrawCrumb(c, false));
    public static readonly PetSprite CrumbDark = new("fx/crumb-dark", c => PetEffects.DrawCrumb(c, true));
    public static readonly PetSprite Cup = new("fx/cup", PetEffects.DrawCup);
    public static readonly PetSprite SteamPuff = new("fx/steam", PetEffects.DrawSteamPuff);
    public static readonly PetSprite Flame = new("fx/flame", PetEffects.DrawFlame);
    public static readonly PetSprite HandMark = new("fx/hand-mark", PetEffects.DrawHandMark);
    public static readonly PetSprite ImpactStar = new("fx/star", PetEffects.DrawImpactStar);
    public static readonly PetSprite Fountain = new("fx/fountain", PetEffects.DrawFountain);
    public static readonly PetSprite Stream = new("fx/stream", PetEffects.DrawStream);
    public static readonly PetSprite TwinkleGold = new("fx/twinkle-gold", c => PetEffects.DrawTwinkle(c, true));
    public static readonly PetSprite TwinkleWhite = new("fx/twinkle-white", c => PetEffects.DrawTwinkle(c, false));
    public static readonly PetSprite Heart = new("fx/heart", PetEffects.DrawHeart);
    public static readonly PetSprite NoteViolet = new("fx/note-violet", c => PetEffects.DrawNote(c, false));
    public static readonly PetSprite NoteTeal = new("fx/note-teal", c => PetEffects.DrawNote(c, true));
    public static readonly PetSprite Ball = new("fx/ball", PetEffects.DrawBall);
    public static readonly PetSprite BallShadow = new("fx/ball-shadow", PetEffects.DrawBallShadow);
    public static readonly PetSprite Rumble = new("fx/rumble", PetEffects.DrawRumble);
    public static readonly PetSprite Thought = new("fx/thought", PetEffects.DrawThought);

    /// <summary>Every sprite of the pet's art.</summary>
    public static IEnumerable<PetSprite> All()
    {
        // Null slots, such as index 0 of the item sets, are dropped here, so callers receive only
        // real sprites. As an iterator, the method does no work until it is enumerated.
        foreach (var list in new[] { Body, Feet, Arm, Brow, Sleeve, Hat, Glass, Neck, Clothes, Mud })
            foreach (var s in list)
                if (s is not null) yield return s;
        foreach (var s in new[]
                 {
                     Shadow, Blush, Flush, EyeOpen, EyeTeary, EyeSparkle, EyeHappy, EyeClosed, EyeSqueezeL, EyeSqueezeR, EyeDizzy,
                     Smile, Frown, Grin, RoundMouth, Chew, TongueMouth, Wail, Cape, WingL, WingR, Balloon, StinkLine, FlyUp, FlyDown,
                     DustPuff, Z, Bubble, Tear, Bite, Crumb, CrumbDark, Cup, SteamPuff, Flame, HandMark, ImpactStar, Fountain, Stream,
                     TwinkleGold, TwinkleWhite, Heart, NoteViolet, NoteTeal, Ball, BallShadow, Rumble, Thought,
                 })
            yield return s;
    }

    private static PetSprite[] PerSkin(string part, Action<IVectorCanvas, PetLook> draw)
    {
        var sprites = new PetSprite[PetLook.All.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Declared inside the loop so that each callback keeps its own skin. Reading
            // PetLook.All[i] in the lambda would share one i, which is past the end of the array
            // once the loop is over.
            var look = PetLook.All[i];
            sprites[i] = new PetSprite($"{part}/{i}", c => draw(c, look));
        }
        return sprites;
    }

    private static PetSprite?[] Items(string kind, int count, Action<IVectorCanvas, int> draw, params int[] skip)
    {
        var sprites = new PetSprite?[count + 1];
        for (var id = 1; id <= count; id++)
        {
            if (Array.IndexOf(skip, id) >= 0) continue;
            // A copy for each pass, for the same reason: callbacks run after the loop would
            // otherwise all see id as count + 1.
            var item = id;
            sprites[id] = new PetSprite($"{kind}/{id}", c => draw(c, item));
        }
        return sprites;
    }

    private static PetSprite?[] MakeSleeves()
    {
        var sprites = new PetSprite?[PetClothes.Count + 1];
        // SleeveOf decides which clothes get a sprite; where it gives null, the slot stays null.
        // No copy of id is needed, as the name is formed at once and the callback captures only
        // cloth, which is new in each pass.
        for (var id = 1; id <= PetClothes.Count; id++)
            if (PetClothes.SleeveOf(id) is { } cloth)
                sprites[id] = new PetSprite($"clothes/sleeve-{id}", c => PetBody.DrawSleeve(c, cloth));
        return sprites;
    }
}
