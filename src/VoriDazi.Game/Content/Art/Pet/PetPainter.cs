/*
 * Paints one frame of the pet. The constructor turns the rig's skin and attachment names into
 * numbers, and Paint uses those tables to read the rig pose, gets the body pose from PetMotion,
 * and blends in the outgoing animation while a mix runs. It then draws strictly from back to
 * front, switching between transforms for the squashing body, the feet and the surrounding air.
 * Arms are drawn either before or after the body, depending on their angle. The caller's canvas
 * transform is restored at the end, even after an exception.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Draws the pet for a pose: the motion of the animation on track 0 (blended with the one it
/// fades from), the dirt level its name carries, the skin worn and the wardrobe slots. Static parts
/// are sprites (<see cref="PetArt"/>) placed with the pose's transforms; lookups are precomputed
/// tables; nothing is allocated per frame.
/// </summary>
internal sealed class PetPainter : IRigPainter
{
    private readonly Dictionary<string, (PetMove move, int dirt)> _moves = PetRig.MoveTable();
    private readonly Dictionary<string, int> _skins = new(StringComparer.Ordinal);
    /// <summary>
    /// One table serves all four wardrobe slots, which works because their names carry different
    /// prefixes ("hat/", "glass/", "dct/", "clothes/").
    /// </summary>
    private readonly Dictionary<string, int> _itemIds = new(StringComparer.Ordinal);

    public PetPainter()
    {
        for (var i = 0; i < PetRig.Skins.Count; i++) _skins[PetRig.Skins[i]] = i;
        AddIds(PetRig.HatAttachments);
        AddIds(PetRig.GlassAttachments);
        AddIds(PetRig.AccAttachments);
        AddIds(PetRig.ClothesAttachments);
    }

    /// <summary>
    /// Ids start at 1 because 0 means nothing worn: "hat/1" becomes 1. They follow list order and
    /// index the sprite tables, so reordering a list changes what is drawn.
    /// </summary>
    private void AddIds(IReadOnlyList<string> names)
    {
        for (var i = 0; i < names.Count; i++) _itemIds[names[i]] = i + 1;
    }

    /// <summary>
    /// A missing or unknown name falls back to a clean, idle pet; "eat_dirty_1" gives Eat with dirt
    /// 2.
    /// </summary>
    private (PetMove move, int dirt) Resolve(string? name) =>
        name is not null && _moves.TryGetValue(name, out var m) ? m : (PetMove.Idle, 0);

    /// <summary>
    /// Returns 0 for a slot the pose lacks, an empty slot or an unknown attachment.
    /// </summary>
    private int ItemId(RigPose pose, int slotIndex)
    {
        if (slotIndex >= pose.slotCount) return 0;
        var a = pose.GetAttachment(slotIndex);
        return a is not null && _itemIds.TryGetValue(a, out var id) ? id : 0;
    }

    private static Color A(float alpha) => Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));

    /// <summary>
    /// Call order is the layering: whatever is drawn later covers what came before.
    /// </summary>
    public void Paint(IVectorCanvas canvas, RigPose pose)
    {
        var track = pose.main;
        var clock = pose.time;
        var (move, dirt) = Resolve(track.animationName);
        var s = PetMotion.Evaluate(move, track.time, track.duration, clock);
        // Without a mix the incoming weight is 1 and both sides are equal, so the crossfade
        // branches below are skipped.
        var w = 1f;
        var fromMove = move;
        var fromDirt = dirt;
        if (track.isMixing)
        {
            (fromMove, fromDirt) = Resolve(track.fromAnimationName);
            // Both poses get the same clock, so blinks stay in step through the fade.
            var from = PetMotion.Evaluate(fromMove, track.fromTime, track.fromDuration, clock);
            w = track.mix;
            s = PetPose.Lerp(from, s, w);
        }
        // Same clamping as in PetMotion.Evaluate, so the effects run in step with the pose.
        var p = track.duration > 0f ? Math.Clamp(track.time / track.duration, 0f, 1f) : 0f;
        var fromP = track.fromDuration > 0f ? Math.Clamp(track.fromTime / track.fromDuration, 0f, 1f) : 0f;

        var skin = pose.skinName is not null && _skins.TryGetValue(pose.skinName, out var k) ? k : 0;
        var hat = ItemId(pose, PetRig.HatIndex);
        var glass = ItemId(pose, PetRig.GlassIndex);
        var acc = ItemId(pose, PetRig.AccIndex);
        var clothes = ItemId(pose, PetRig.ClothesIndex);
        // The hero suit can come from the clothes slot or from its own front and back slots, and
        // each half is checked separately.
        var heroFront = clothes == PetClothes.Hero || (PetRig.Clothes10Index < pose.slotCount && pose.GetAttachment(PetRig.Clothes10Index) is not null);
        var heroBack = clothes == PetClothes.Hero || (PetRig.Clothes10BackIndex < pose.slotCount && pose.GetAttachment(PetRig.Clothes10BackIndex) is not null);
        // The front half replaces other clothes, so the body and sleeve lookups use the hero suit;
        // a back half alone adds just the cape.
        if (heroFront) clothes = PetClothes.Hero;

        var saved = canvas.Transform;
        try
        {
            // Transforms: the feet follow jumps and rocking; the body also squashes.
            var sy = s.squash;
            // Width works against height: squash 0.9 widens the body to 1.09.
            var sx = 1f + (1f - sy) * 0.9f;
            // The leftmost matrix applies first, so the pet tilts about its feet at the origin and
            // then moves.
            var place = Matrix3x2.CreateRotation(s.tilt * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(s.bodyX, s.bodyY);
            // The twirl goes in front of the tilt, so it turns the upright pet about a point 1.5
            // units up.
            if (s.spin != 0f) place = Matrix3x2.CreateRotation(s.spin * Mathf.Deg2Rad, new Vector2(0f, 1.5f)) * place;
            var feet = place * saved;
            // Scaling comes first and about the origin, so a squash keeps the soles on the ground.
            var body = Matrix3x2.CreateScale(sx, sy) * feet;
            // Follows the sideways shift only, so what is drawn here neither jumps nor tilts.
            var air = Matrix3x2.CreateTranslation(s.bodyX, 0f) * saved;

            var lift = Math.Clamp(s.bodyY / 0.8f, 0f, 1f);
            // Drawn under the caller's transform, so the shadow stays on the ground while the pet
            // jumps. A jump of 0.55 gives lift 0.69 and alpha 0.66.
            PetArt.Shadow.Draw(canvas, new Vector2(s.bodyX, 0.03f), Vector2.Zero, 1f - 0.4f * lift, 1f - 0.3f * lift, A(1f - 0.5f * lift));

            canvas.Transform = body;
            if (heroBack) PetArt.Cape.Draw(canvas, Vector2.Zero, new Vector2(0f, 1.8f), 1f + 0.035f * MathF.Sin(clock * 2.4f), 1f, Color.White);
            if (acc == PetAccessories.Wings)
            {
                var flap = PetAccessories.WingFlap(clock) * Mathf.Deg2Rad;
                // Each wing starts again from the body transform and turns about its own pivot,
                // with opposite angles to mirror the flap.
                canvas.Transform = Matrix3x2.CreateRotation(flap, PetAccessories.WingPivotR) * body;
                PetArt.WingR.Draw(canvas);
                canvas.Transform = Matrix3x2.CreateRotation(-flap, PetAccessories.WingPivotL) * body;
                PetArt.WingL.Draw(canvas);
            }

            // The feet skip the squash scale and keep their shape.
            canvas.Transform = feet;
            PetArt.Feet[skin].Draw(canvas);

            var sleeve = PetArt.Sleeve[clothes];
            // Arms that belong behind must come before the body sprite; the same test after the
            // face draws the others.
            if (!ArmInFront(s.armL)) Arm(canvas, body, -1f, s.armL, skin, sleeve);
            if (!ArmInFront(s.armR)) Arm(canvas, body, 1f, s.armR, skin, sleeve);
            canvas.Transform = body;
            PetArt.Body[skin].Draw(canvas);
            PetArt.Clothes[clothes]?.Draw(canvas);
            // An unchanged level is drawn once at full strength: two layers at half alpha would
            // cover only 75%, and the mud would flicker in the fade.
            if (dirt == fromDirt) PetDirt.DrawSpots(canvas, dirt, 1f);
            else
            {
                PetDirt.DrawSpots(canvas, fromDirt, 1f - w);
                PetDirt.DrawSpots(canvas, dirt, w);
            }
            PetFace.Flush(canvas, s.faceRed);
            PetFace.Draw(canvas, s, skin);
            PetArt.Neck[acc]?.Draw(canvas);
            if (ArmInFront(s.armL)) Arm(canvas, body, -1f, s.armL, skin, sleeve);
            if (ArmInFront(s.armR)) Arm(canvas, body, 1f, s.armR, skin, sleeve);
            // Arm leaves its own transform on the canvas, so the body's is set again.
            canvas.Transform = body;
            if (acc == PetAccessories.Balloon)
            {
                // The balloon's string starts at the right hand, found from the same angle that
                // drew the arm.
                var hand = Hand(1f, s.armR);
                var at = PetAccessories.BalloonAt(hand, clock);
                PetAccessories.DrawString(canvas, hand, at);
                PetArt.Balloon.DrawAt(canvas, at, 1f, Color.White);
            }
            PetArt.Glass[glass]?.Draw(canvas);
            PetGlasses.DrawLive(canvas, glass, clock);
            PetArt.Hat[hat]?.Draw(canvas, PetHats.Offset(hat, clock), Vector2.Zero, 1f, 1f, Color.White);
            PetHats.DrawLive(canvas, hat, clock);
            // Effects of both motions overlap during a fade, each weighted by its share.
            if (w < 1f) PetEffects.OnBody(canvas, fromMove, fromP, clock, 1f - w);
            PetEffects.OnBody(canvas, move, p, clock, w);

            canvas.Transform = feet;
            if (dirt == fromDirt)
            {
                PetDirt.DrawAir(canvas, dirt, clock, 1f);
                PetDirt.DrawDust(canvas, dirt, clock, 1f);
            }
            else
            {
                PetDirt.DrawAir(canvas, fromDirt, clock, 1f - w);
                PetDirt.DrawAir(canvas, dirt, clock, w);
                PetDirt.DrawDust(canvas, fromDirt, clock, 1f - w);
                PetDirt.DrawDust(canvas, dirt, clock, w);
            }

            canvas.Transform = air;
            if (w < 1f) PetEffects.Around(canvas, fromMove, fromP, clock, 1f - w);
            PetEffects.Around(canvas, move, p, clock, w);
        }
        finally
        {
            canvas.Transform = saved;
        }
    }

    /// <summary>Arms hanging or swung out grow from behind the body; arms across the tummy or raised high lie in front of it.</summary>
    private static bool ArmInFront(float degrees) => degrees < 0f || degrees > 125f;

    /// <summary>Where a hand is for an arm angle (see <see cref="PetPose.armL"/>).</summary>
    private static Vector2 Hand(float side, float degrees)
    {
        // The angle is measured from straight down: 0 puts the hand below the shoulder, 90 out to
        // the side, 180 above.
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        var shoulder = side < 0 ? PetBody.ShoulderL : PetBody.ShoulderR;
        return shoulder + new Vector2(side * sin, -cos) * PetBody.ArmLength;
    }

    /// <summary>An arm (and its sleeve) turned from hanging down by its angle; the left one is the right one mirrored.</summary>
    private static void Arm(IVectorCanvas c, Matrix3x2 body, float side, float degrees, int skin, PetSprite? sleeve)
    {
        var turn = Matrix3x2.CreateRotation(degrees * Mathf.Deg2Rad);
        // Mirroring after the turn lets a positive angle swing the left arm outwards too.
        if (side < 0f) turn *= Matrix3x2.CreateScale(-1f, 1f);
        // Ending with the body matrix makes arms and sleeves squash, tilt and jump along with the
        // body.
        c.Transform = turn * Matrix3x2.CreateTranslation(side < 0f ? PetBody.ShoulderL : PetBody.ShoulderR) * body;
        PetArt.Arm[skin].Draw(c);
        sleeve?.Draw(c);
    }
}
