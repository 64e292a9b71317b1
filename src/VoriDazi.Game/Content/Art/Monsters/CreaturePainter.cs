/*
 * Turns a creature look and a moment of motion into canvas calls, either from a rig pose through
 * Paint or standing at rest through DrawPortrait; both end in Draw. Draw paints back to front, and
 * that order alone decides what hides what: shadow, back parts, feet, body with its merged parts,
 * front parts, face, dizzy stars. The motion shapes the body, while a separate clock drives
 * whatever repeats by itself, such as wings, blinks, tears and stars. The canvas transform is the
 * shared state: helpers overwrite it and leave it changed, so Draw sets it again after each group
 * of parts and gives the caller's transform back at the end.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Draws the arcade creature for a rig pose: the look of the skin worn ("lv1" … "lv22"), posed by
/// track 0's animation ("idle" bobs, "run" waddles, "attack" lunges, "lose" flattens), blended
/// during crossfades. Rig space: origin at the middle of the creature, about 1.6 units across,
/// ground at y = −0.5, facing left (mirror it to face right). Every shape comes precomputed from
/// the look; a frame only sets transforms and fills, with no allocation.
/// </summary>
public sealed class CreaturePainter : IRigPainter
{
    private const float Ow = CreatureGeometry.OutlineWidth;
    private const float Ground = CreatureGeometry.Ground;

    private static readonly Color ShadowColor = new(0.1f, 0.05f, 0.15f, 0.22f);
    private static readonly Color MouthInside = Color.Hex("#4A1024");
    private static readonly Color Tongue = Color.Hex("#FF7A93");
    private static readonly Color StarColor = Color.Hex("#FFE14D");

    /// <summary>The tears of a creature that lost, light blue over any body colour.</summary>
    public static readonly Color TearColor = Color.Hex("#7FD6FF");
    private static readonly Color TearEdge = Color.Hex("#2F8FC8");

    /// <summary>
    /// A tear runs from the eye to the cheek in this long: half the "lose" loop, so the popup that
    /// loops it shows two tears a loop and its pictures come round whole.
    /// </summary>
    public const float TearSeconds = CreatureMotion.LoseSeconds / 2f;
    /// <summary>
    /// Built around zero so that DrawDizzy can scale and spin the star about its own middle before
    /// moving it into place.
    /// </summary>
    private static readonly Vector2[] DizzyStar = ShapeMath.Star(Vector2.Zero, 0.065f, 0.028f, 5);
    /// <summary>
    /// Static fields are initialized from top to bottom, so this must stay below DizzyStar, or
    /// Inflate would be handed null.
    /// </summary>
    private static readonly Vector2[] DizzyStarOutline = ShapeMath.Inflate(DizzyStar, 0.018f);

    /// <summary>The box one creature roughly fills in rig units (horns and wings included).</summary>
    public static readonly Rect Bounds = new(-0.85f, -0.56f, 1.7f, 1.62f);

    /// <summary>
    /// One instance is enough: the painter has no instance fields and draws only from its arguments
    /// and static data.
    /// </summary>
    public static CreaturePainter Instance { get; } = new();

    private CreaturePainter() { }

    public void Paint(IVectorCanvas canvas, RigPose pose)
    {
        // A skin name that gives no look falls back to look 1, so there is a creature to draw
        // whatever the skin.
        var look = CreatureLooks.FromSkin(pose.skinName) ?? CreatureLooks.Get(1);
        var track = pose.main;
        var motion = CreatureMotion.Of(track.animationName, track.time, track.duration);
        // The animation being left is the first pose and the current one the second, so mix 0
        // shows the old pose and 1 the new. Fading from "idle" into a "lose" pose that is already
        // knocked out makes knockedOut equal to mix, and the crossed eyes appear once mix passes
        // 0.5.
        if (track.isMixing)
            motion = CreatureMotion.Lerp(CreatureMotion.Of(track.fromAnimationName, track.fromTime, track.fromDuration), motion, track.mix);
        // The track times have already shaped the motion; pose.time goes in separately as the
        // clock for part motion, blinks, tears and stars.
        Draw(canvas, look, motion, pose.time);
    }

    /// <summary>
    /// Draws a look standing at rest, fitted into <paramref name="box"/> (canvas units, y-up), for
    /// avatar icons and menus. <paramref name="clock"/> moves wings, flames and blinks.
    /// </summary>
    public static void DrawPortrait(IVectorCanvas canvas, CreatureLook look, Rect box, float clock = 0f)
    {
        var e = look.geometry.extents;
        // The smaller ratio makes both sides fit without distortion. Extents of 1.7 by 1.5 in a
        // box of 100 by 60 give min(58.8, 40) = 40. The extents need a width and height above
        // zero.
        var scale = MathF.Min(box.width / e.width, box.height / e.height);
        var saved = canvas.Transform;
        var center = new Vector2(box.x + box.width * 0.5f, box.y + box.height * 0.5f);
        // Places the middle of the extents, not the rig origin, on the middle of the box. With
        // extents centred on (0, 0.25) and scale 40, the origin lands 10 units below the box
        // centre.
        var origin = center - new Vector2(e.x + e.width * 0.5f, e.y + e.height * 0.5f) * scale;
        // System.Numerics applies the leftmost matrix first: scale, then move into the box, then
        // the caller's transform.
        canvas.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(origin) * saved;
        Draw(canvas, look, CreatureMotion.Rest, clock);
        canvas.Transform = saved;
    }

    internal static void Draw(IVectorCanvas canvas, CreatureLook look, in CreatureMotion m, float clock)
    {
        var g = look.geometry;
        var pal = look.palette;
        var saved = canvas.Transform;

        // The higher the body, the smaller its shadow. An offset of 0.06 gives lift 0.15, so the
        // shadow keeps 85% of its width and 92.5% of its height; the clamp stops the shrinking at
        // 0.45 and ignores offsets below zero.
        var lift = Math.Clamp(m.offset.Y * 2.5f, 0f, 0.45f);
        // Drawn before the body transform is set, so the shadow stays on the ground and does not
        // lean; it follows only 70% of the sideways offset.
        canvas.FillEllipse(new Vector2(m.offset.X * 0.7f, Ground + 0.01f), 0.42f * g.profile.rx / 0.5f * m.squash.X * (1f - lift), 0.07f * (1f - lift * 0.5f), ShadowColor);

        // Moves the ground line to zero, squashes and tilts there, then moves back with the offset
        // added, so the feet stay planted. With squash.Y 0.5 a point at y 0.5 goes to 1, 0.5 and
        // then 0, while a point at −0.5 stays where it is.
        var bodyM = Matrix3x2.CreateTranslation(0f, -Ground) * Matrix3x2.CreateScale(m.squash) *
                    Matrix3x2.CreateRotation(m.lean * (MathF.PI / 180f)) *
                    Matrix3x2.CreateTranslation(m.offset.X, m.offset.Y + Ground) * saved;
        // Changes how far parts swing, not how fast: partSpeed 1 gives 1, 2 gives 1.45 and 0.3
        // gives 0.685. Multiplying the clock instead would make the parts jump whenever partSpeed
        // changes.
        var wobble = 0.55f + 0.45f * m.partSpeed;

        DrawParts(canvas, g.back, pal, bodyM, clock, wobble);
        canvas.Transform = bodyM;
        if (g.hasFeet) DrawFeet(canvas, g, pal, m);

        // The silhouette: every outline first, then the fills, so merged parts join the body seamlessly.
        canvas.FillPolygon(g.bodyOutline, pal[(int)CreatureTone.Outline]);
        DrawOutlines(canvas, g.merged, pal, bodyM, clock, wobble);
        canvas.Transform = bodyM;
        canvas.FillPolygon(g.body, pal[(int)CreatureTone.Shade]);
        // These fills hide the body outline where a part crosses it, just as the body fill before
        // them hid the part outlines lying inside the body. Together they remove the dark seam at
        // the joint.
        DrawFills(canvas, g.merged, pal, bodyM, clock, wobble);
        canvas.Transform = bodyM;
        // The shade tone filled earlier stays visible wherever this lit shape does not reach.
        canvas.FillPolygon(g.bodyLit, pal[(int)CreatureTone.Body]);
        if (look.belly != look.body) canvas.FillEllipse(g.bellyCenter, g.bellyRx, g.bellyRy, pal[(int)CreatureTone.Belly]);
        if (g.snoutNostrils.Length > 0)
        {
            foreach (var n in g.snoutNostrils) canvas.FillEllipse(n, 0.022f, 0.016f, pal[(int)CreatureTone.Outline]);
        }

        DrawParts(canvas, g.front, pal, bodyM, clock, wobble);
        canvas.Transform = bodyM;
        canvas.FillPolygon(g.gloss, pal[(int)CreatureTone.Highlight]);

        // Face parts and eyes are measured from the face centre. Multiplying by bodyM last makes
        // them squash and lean with the body, and faceShift slides them along the body's own axis.
        var faceM = Matrix3x2.CreateTranslation(g.faceCenter.X + m.faceShift, g.faceCenter.Y) * bodyM;
        DrawParts(canvas, g.face, pal, faceM, clock, wobble);
        DrawEyes(canvas, look, g, pal, m, faceM, clock);
        DrawMouth(canvas, look, g, pal, m, bodyM);

        // The stars get the caller's transform instead of bodyM, so the flattened body does not
        // squash them too.
        if (m.dizzy > 0.01f) DrawDizzy(canvas, g, m, saved, clock);
        canvas.Transform = saved;
    }

    // ---- parts -------------------------------------------------------------------------------

    private static Matrix3x2 PartMatrix(in CreaturePart p, float clock, float wobble)
    {
        // The sine counts in turns, so phase 0.5 means the opposite swing. The meaning of amount
        // depends on the motion: degrees for Wag and Flap, a share of the size for Flicker, rig
        // units for Bob. A Wag takes 1 / 0.8 = 1.25 seconds, a Flap about 0.38.
        switch (p.motion)
        {
            case PartMotion.Wag:
                return Matrix3x2.CreateRotation(p.amount * wobble * (MathF.PI / 180f) * MathF.Sin(MathF.Tau * (clock * 0.8f + p.phase)), p.pivot);
            case PartMotion.Flap:
                return Matrix3x2.CreateRotation(p.amount * wobble * (MathF.PI / 180f) * MathF.Sin(MathF.Tau * (clock * 2.6f + p.phase)), p.pivot);
            case PartMotion.Flicker:
                // Height and width change against each other around the pivot. With amount 0.2 and
                // wobble 1 the part goes from 1.2 high and 0.94 wide to 0.8 high and 1.06 wide.
                var a = p.amount * wobble * MathF.Sin(MathF.Tau * (clock * 2.8f + p.phase));
                return Matrix3x2.CreateScale(1f - 0.3f * a, 1f + a, p.pivot);
            case PartMotion.Bob:
                return Matrix3x2.CreateTranslation(0f, p.amount * wobble * MathF.Sin(MathF.Tau * (clock * 0.9f + p.phase)));
            default:
                return Matrix3x2.Identity;
        }
    }

    /// <summary>
    /// The part's own motion is applied first, in the coordinates its pivot was given in, and then
    /// the surrounding space. The transform is replaced, not added to, so nothing carries over from
    /// the part before.
    /// </summary>
    private static void Place(IVectorCanvas canvas, in CreaturePart p, Matrix3x2 space, float clock, float wobble) =>
        canvas.Transform = p.motion == PartMotion.None ? space : PartMatrix(p, clock, wobble) * space;

    /// <summary>
    /// Each part is finished before the next begins, so a later part's outline shows on top of
    /// earlier parts. Array order is therefore drawing order.
    /// </summary>
    private static void DrawParts(IVectorCanvas canvas, CreaturePart[] parts, Color[] pal, Matrix3x2 space, float clock, float wobble)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var p = ref parts[i];
            Place(canvas, p, space, clock, wobble);
            DrawOutline(canvas, p, pal);
            DrawFill(canvas, p, pal);
        }
    }

    /// <summary>
    /// DrawFills must run over the same array with the same clock and wobble, or the fills would
    /// slip out of their outlines.
    /// </summary>
    private static void DrawOutlines(IVectorCanvas canvas, CreaturePart[] parts, Color[] pal, Matrix3x2 space, float clock, float wobble)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var p = ref parts[i];
            Place(canvas, p, space, clock, wobble);
            DrawOutline(canvas, p, pal);
        }
    }

    private static void DrawFills(IVectorCanvas canvas, CreaturePart[] parts, Color[] pal, Matrix3x2 space, float clock, float wobble)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var p = ref parts[i];
            Place(canvas, p, space, clock, wobble);
            DrawFill(canvas, p, pal);
        }
    }

    private static void DrawOutline(IVectorCanvas canvas, in CreaturePart p, Color[] pal)
    {
        // A membrane gets its line in DrawFill, after its fill, so it is skipped here.
        if (!p.outlined || p.tone == CreatureTone.Membrane) return;
        var o = pal[(int)CreatureTone.Outline];
        switch (p.kind)
        {
            case CreaturePartKind.Polygon:
                // The outline array exists here because Polygon builds it under the same condition
                // that makes outlined true, a width above zero.
                canvas.FillPolygon(p.outline!, o);
                break;
            case CreaturePartKind.Ellipse:
                canvas.FillEllipse(p.center, p.rx + p.thickness, p.ry + p.thickness, o);
                break;
            case CreaturePartKind.Polyline:
                // For a polyline rx holds the line width. The border is needed on both sides,
                // hence twice the thickness: width 0.05 with thickness 0.02 gives a 0.09 line
                // under the 0.05 one.
                canvas.StrokePolyline(p.points!, p.rx + p.thickness * 2f, o, false);
                break;
        }
    }

    private static void DrawFill(IVectorCanvas canvas, in CreaturePart p, Color[] pal)
    {
        var c = pal[(int)p.tone];
        switch (p.kind)
        {
            case CreaturePartKind.Polygon:
                canvas.FillPolygon(p.points!, c);
                if (p.outlined && p.tone == CreatureTone.Membrane)
                    canvas.StrokePolyline(p.points!, p.thickness, pal[(int)CreatureTone.Outline], true);
                break;
            case CreaturePartKind.Ellipse:
                canvas.FillEllipse(p.center, p.rx, p.ry, c);
                break;
            case CreaturePartKind.Polyline:
                canvas.StrokePolyline(p.points!, p.rx, c, false);
                break;
        }
    }

    private static void DrawFeet(IVectorCanvas canvas, CreatureGeometry g, Color[] pal, in CreatureMotion m)
    {
        // The far foot is completed first, claws included, so the near foot covers it when they
        // cross. The shift and lift are added in body space, so the feet also squash and lean with
        // the body.
        var far = g.footFar + new Vector2(m.farFootShift, m.farFootLift);
        var near = g.footNear + new Vector2(m.nearFootShift, m.nearFootLift);
        var outline = pal[(int)CreatureTone.Outline];
        var fill = pal[(int)CreatureTone.Shade];
        canvas.FillEllipse(far, g.footRx + Ow, g.footRy + Ow, outline);
        canvas.FillEllipse(far, g.footRx, g.footRy, fill);
        if (g.hasClaws) DrawClaws(canvas, g, far, pal);
        canvas.FillEllipse(near, g.footRx + Ow, g.footRy + Ow, outline);
        canvas.FillEllipse(near, g.footRx, g.footRy, fill);
        if (g.hasClaws) DrawClaws(canvas, g, near, pal);
    }

    private static void DrawClaws(IVectorCanvas canvas, CreatureGeometry g, Vector2 at, Color[] pal)
    {
        var white = pal[(int)CreatureTone.White];
        var outline = pal[(int)CreatureTone.Outline];
        // Claws are stored as offsets from the foot's centre, which makes them follow its steps.
        foreach (var c in g.claws)
        {
            canvas.FillEllipse(at + c, 0.03f + Ow * 0.6f, 0.022f + Ow * 0.6f, outline);
            canvas.FillEllipse(at + c, 0.03f, 0.022f, white);
        }
    }

    // ---- face --------------------------------------------------------------------------------

    private static float BlinkOpen(float clock, int seed)
    {
        // The look number spreads blinks so that creatures do not all blink together. Number 7
        // gives a period of 3.1 + 2 × 0.23 = 3.56 seconds and a head start of 2.59, so its first
        // blink begins at clock 0.97. The clock is expected not to be negative, since the
        // remainder keeps its sign.
        var period = 3.1f + seed % 5 * 0.23f;
        var t = (clock + seed * 0.37f) % period;
        // A blink lasts 0.16 seconds: openness falls from 1 to 0 at 0.08 and climbs back to 1.
        return t < 0.16f ? MathF.Abs(t / 0.08f - 1f) : 1f;
    }

    private static void DrawEyes(IVectorCanvas canvas, CreatureLook look, CreatureGeometry g, Color[] pal, in CreatureMotion m, Matrix3x2 faceM, float clock)
    {
        var outline = pal[(int)CreatureTone.Outline];
        // A switch, not a blend: crosses replace the eyes and blinking stops. DrawMouth tests the
        // same limit, so eyes and mouth change in the same frame.
        if (m.knockedOut > 0.5f)
        {
            canvas.Transform = faceM;
            foreach (var e in g.eyes)
            {
                var d = new Vector2(e.rx * 0.75f, e.ry * 0.7f);
                var d2 = new Vector2(d.X, -d.Y);
                canvas.Line(e.center - d, e.center + d, 0.04f, outline);
                canvas.Line(e.center - d2, e.center + d2, 0.04f, outline);
            }
            // DrawTears relies on the face transform set above.
            if (m.crying > 0.01f) DrawTears(canvas, g, m.crying, clock);
            return;
        }

        // A full squint alone still leaves 0.45 open, so for squints from 0 to 1 only a blink can
        // bring the value under the 0.22 limit below.
        var open = (1f - 0.55f * m.squint) * BlinkOpen(clock, look.number);
        var white = pal[(int)CreatureTone.White];
        var iris = pal[(int)CreatureTone.Eye];
        var dark = pal[(int)CreatureTone.Dark];
        var bodyTone = pal[(int)CreatureTone.Body];
        foreach (var e in g.eyes)
        {
            if (open < 0.22f)
            {
                canvas.Transform = faceM;
                canvas.Line(e.center - new Vector2(e.rx, 0f), e.center + new Vector2(e.rx, 0f), 0.032f, outline);
                continue;
            }
            // Squeezes the eye vertically about its own centre, so everything drawn until the next
            // eye, lid and brow included, uses coordinates measured from that centre.
            canvas.Transform = Matrix3x2.CreateScale(1f, open) * Matrix3x2.CreateTranslation(e.center) * faceM;
            canvas.FillEllipse(Vector2.Zero, e.rx + 0.022f, e.ry + 0.022f, outline);
            if (e.glowing)
            {
                canvas.FillEllipse(Vector2.Zero, e.rx, e.ry, iris);
                // A narrow upright pupil, a fifth of the eye's width and 82% of its height, set
                // slightly to the left, the way the creature faces.
                canvas.FillEllipse(new Vector2(-e.rx * 0.15f, 0f), e.rx * 0.2f, e.ry * 0.82f, dark);
                canvas.FillEllipse(new Vector2(-e.rx * 0.5f, e.ry * 0.35f), e.rx * 0.17f, e.rx * 0.17f, white);
            }
            else
            {
                canvas.FillEllipse(Vector2.Zero, e.rx, e.ry, white);
                var ir = e.irisRadius;
                var ic = new Vector2(-e.rx * 0.2f, -e.ry * 0.08f);
                canvas.FillEllipse(ic, ir, ir * 1.06f, iris);
                canvas.FillEllipse(ic, ir * 0.55f, ir * 0.6f, dark);
                canvas.FillEllipse(ic + new Vector2(-ir * 0.32f, ir * 0.42f), ir * 0.36f, ir * 0.36f, white);
                canvas.FillEllipse(ic + new Vector2(ir * 0.42f, -ir * 0.4f), ir * 0.17f, ir * 0.17f, white);
            }
            // The lid comes after the eye so that it covers part of it in the body colour, and the
            // brow line is then drawn over the lid.
            if (e.lid is not null)
            {
                canvas.FillPolygon(e.lid, bodyTone);
                canvas.Line(e.browFrom, e.browTo, 0.036f, outline);
            }
        }
    }

    private static void DrawMouth(IVectorCanvas canvas, CreatureLook look, CreatureGeometry g, Color[] pal, in CreatureMotion m, Matrix3x2 bodyM)
    {
        // Scales the mouth about its own centre. faceShift is added after the scale, so the mouth
        // moves exactly as far as the eyes. It starts from bodyM because mouthCenter is a body
        // position, not one relative to the face.
        var mouthM = Matrix3x2.CreateScale(g.mouthScale) * Matrix3x2.CreateTranslation(g.mouthCenter.X + m.faceShift, g.mouthCenter.Y) * bodyM;
        var outline = pal[(int)CreatureTone.Outline];
        var white = pal[(int)CreatureTone.White];
        canvas.Transform = mouthM;
        // Tested before mouthOpen because a crossfade from "attack" to "lose" can have both above
        // their limits, and the beaten mouth must win.
        if (m.knockedOut > 0.5f)
        {
            canvas.StrokePolyline(g.loseMouth, 0.03f, outline, false);
            return;
        }
        if (m.mouthOpen > 0.15f)
        {
            // The open mouth grows mostly in height: at 0.15 it is about 40% high, at 1 it is full
            // height and 1.1 wide. Returning afterwards keeps the resting mouth from being drawn
            // over it.
            canvas.Transform = Matrix3x2.CreateScale(1f + 0.1f * m.mouthOpen, 0.3f + 0.7f * m.mouthOpen) * mouthM;
            canvas.FillEllipse(new Vector2(0f, -0.035f), 0.13f + Ow * 0.8f, 0.11f + Ow * 0.8f, outline);
            canvas.FillPolygon(g.openMouth, MouthInside);
            canvas.FillEllipse(new Vector2(0.01f, -0.105f), 0.075f, 0.035f, Tongue);
            if (g.openTeethTop.Length > 0) canvas.FillPolygon(g.openTeethTop, white);
            if (g.openTeethBottom.Length > 0) canvas.FillPolygon(g.openTeethBottom, white);
            return;
        }
        switch (look.mouth)
        {
            case CreatureMouth.Smile:
                // The bottom of a circle around (0, 0.055): 218 to 322 degrees is centred on 270,
                // so the lowest point is 0.055 − 0.085 = −0.03.
                canvas.StrokeArc(new Vector2(0f, 0.055f), 0.085f, 218f, 322f, 0.03f, outline);
                break;
            case CreatureMouth.Round:
                canvas.FillEllipse(Vector2.Zero, 0.045f, 0.052f, outline);
                canvas.FillEllipse(new Vector2(0f, -0.014f), 0.026f, 0.02f, Tongue);
                break;
            case CreatureMouth.BuckTeeth:
                // The dark plate is 0.076 wide and the two teeth 0.026 each, which leaves 0.009 of
                // border at the sides and a 0.006 gap between them. The smile comes last and runs
                // over the plate.
                canvas.FillRoundedRect(new Rect(-0.038f, -0.064f, 0.076f, 0.05f), 0.014f, outline);
                canvas.FillRect(new Rect(-0.029f, -0.055f, 0.026f, 0.036f), white);
                canvas.FillRect(new Rect(0.003f, -0.055f, 0.026f, 0.036f), white);
                canvas.StrokeArc(new Vector2(0f, 0.055f), 0.085f, 218f, 322f, 0.03f, outline);
                break;
            case CreatureMouth.FangSmile:
                canvas.StrokeArc(new Vector2(0f, 0.055f), 0.085f, 218f, 322f, 0.03f, outline);
                canvas.FillTriangle(new Vector2(0.016f, -0.018f), new Vector2(0.066f, -0.006f), new Vector2(0.045f, -0.074f), outline);
                canvas.FillTriangle(new Vector2(0.028f, -0.02f), new Vector2(0.056f, -0.012f), new Vector2(0.044f, -0.056f), white);
                break;
            default:
                // The remaining mouths use shapes computed with the look; without a shape, nothing
                // is drawn.
                if (g.mouthShape is null) break;
                canvas.FillPolygon(g.mouthShape, MouthInside);
                if (g.teethTop is not null) canvas.FillPolygon(g.teethTop, white);
                if (g.teethBottom is not null) canvas.FillPolygon(g.teethBottom, white);
                // Stroked after the teeth so the line covers their edges along the rim.
                canvas.StrokePolyline(g.mouthShape, 0.024f, outline, true);
                break;
        }
    }

    /// <summary>
    /// Beaten, the creature cries: under each eye a wet streak down the cheek and a drop running
    /// down it and falling off, one after another (the face's transform is set).
    /// </summary>
    private static void DrawTears(IVectorCanvas canvas, CreatureGeometry g, float amount, float clock)
    {
        var streak = TearColor.WithAlpha(0.55f * amount);
        var edge = TearEdge.WithAlpha(amount);
        // Progress of the current drop from 0 to just under 1, starting over every 0.45 seconds;
        // both eyes share it, so their drops fall together.
        var run = (clock % TearSeconds) / TearSeconds;
        foreach (var e in g.eyes)
        {
            var from = e.center + new Vector2(e.rx * 0.35f, -e.ry * 0.75f);
            // Larger eyes get longer streaks: ry 0.1 gives 0.14 + 0.11 = 0.25.
            var length = 0.14f + e.ry * 1.1f;
            canvas.Line(from, from - new Vector2(0f, length), 0.065f, streak);
            // The drop swells at the eye, runs down the streak, then falls off it and fades.
            var y = run < 0.7f ? length * Sparkle.Smooth(run / 0.7f) : length + 0.25f * ((run - 0.7f) / 0.3f);
            // In the last 30% of the run the drop fades as it falls past the streak: at run 0.85
            // it is half visible and 0.125 below the streak's end.
            var fade = run < 0.7f ? 1f : 1f - (run - 0.7f) / 0.3f;
            var size = 0.045f + 0.025f * Math.Min(1f, run / 0.2f);
            var drop = from - new Vector2(0f, y);
            // The edge colour already carries amount as its alpha, so only fade is multiplied in.
            canvas.FillEllipse(drop, size + 0.012f, size * 1.3f + 0.012f, edge.WithAlpha(edge.a * fade));
            canvas.FillEllipse(drop, size, size * 1.3f, TearColor.WithAlpha(amount * fade));
            canvas.FillEllipse(drop + new Vector2(-size * 0.35f, size * 0.45f), size * 0.3f, size * 0.3f, Color.White.WithAlpha(0.9f * amount * fade));
        }
    }

    private static void DrawDizzy(IVectorCanvas canvas, CreatureGeometry g, in CreatureMotion m, Matrix3x2 saved, float clock)
    {
        // Repeats the body's squash about the ground to find the head: a head top at 0.5 with
        // squash.Y 0.5 lies at 0, so the stars circle around 0.14. In the "lose" pose the hop is
        // over before the stars begin to show.
        var top = Ground + (g.headTop - Ground) * m.squash.Y + 0.14f;
        var alpha = m.dizzy;
        var outline = new Color(0.45f, 0.28f, 0.05f, alpha);
        var fill = StarColor.WithAlpha(alpha);
        for (var i = 0; i < 3; i++)
        {
            // Three stars a third of a turn apart circle on a flat ellipse, one round in about
            // 1.43 seconds.
            var a = MathF.Tau * (clock * 0.7f + i / 3f);
            var p = new Vector2(m.offset.X + 0.3f * MathF.Cos(a), top + 0.07f * MathF.Sin(a));
            // Size follows the height on the ellipse, from 0.55 at the bottom to 1.05 at the top.
            var s = 0.8f + 0.25f * MathF.Sin(a);
            canvas.Transform = Matrix3x2.CreateScale(s) * Matrix3x2.CreateRotation(a * 0.5f) * Matrix3x2.CreateTranslation(p) * saved;
            canvas.FillPolygon(DizzyStarOutline, outline);
            canvas.FillPolygon(DizzyStar, fill);
        }
    }
}
