/*
 * Turns the feature flags of one look into drawable parts fitted to one body. The constructor
 * takes the look and the body profile from the geometry, and Build then tests the flags in a fixed
 * order and lets one method per part append to the four lists. The order within a list is the
 * layering, so moving a test in Build changes what covers what. Positions come from the profile by
 * angle in degrees, with 0 at the right and 90 at the top, or from fractions of its radii. The
 * creature faces left, so snout and lure lie left and tail and back spikes right. The lists are
 * never cleared, so Build must run once per builder.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Places the extra parts of a look (ears, horns, spikes, fins, wings…) on its body, in four lists:
/// behind the body, merged into its silhouette, in front of it, and on the face. Horns and spikes
/// grow with the look's menace.
/// </summary>
internal sealed class CreatureFeatureBuilder
{
    private const float Ow = CreatureGeometry.OutlineWidth;

    public readonly List<CreaturePart> back = new();
    public readonly List<CreaturePart> merged = new();
    public readonly List<CreaturePart> front = new();
    public readonly List<CreaturePart> face = new();

    private readonly CreatureGeometry _g;
    private readonly CreatureLook _look;
    private readonly BodyProfile _s;
    /// <summary>
    /// Size factor for horns, spikes and the tail, linear in menace: 0 gives 0.8, 0.5 gives 1.075
    /// and 1 gives 1.35. Parts that don't multiply by it keep their size or have a rule of their
    /// own.
    /// </summary>
    private readonly float _grow;

    public CreatureFeatureBuilder(CreatureGeometry geometry)
    {
        _g = geometry;
        _look = geometry.look;
        _s = geometry.profile;
        _grow = 0.8f + 0.55f * _look.menace;
    }

    /// <summary>
    /// Shorthands for the outline point and the outward normal at an angle. Parts placed through
    /// them follow the body when its shape changes.
    /// </summary>
    private Vector2 S(float degrees) => _s.At(degrees);
    private Vector2 N(float degrees) => _s.NormalAt(degrees);

    /// <summary>A point a little inside the outline, where a part's root hides behind the body.</summary>
    private Vector2 Root(float degrees, float depth = 0.04f) => S(degrees) - N(degrees) * depth;

    public void Build()
    {
        var l = _look;
        // Behind the body, back to front.
        if (l.Has(CreatureFeature.BatWings)) BatWings();
        if (l.Has(CreatureFeature.BugWings)) BugWings();
        if (l.Has(CreatureFeature.Wisps)) Wisps();
        if (l.Has(CreatureFeature.Tail)) Tail();
        if (l.Has(CreatureFeature.Tentacles)) Tentacles();
        if (l.Has(CreatureFeature.DorsalFin)) DorsalFin();
        if (l.Has(CreatureFeature.BackSpikes)) BackSpikes();
        if (l.Has(CreatureFeature.HeadFins)) HeadFins();
        if (l.Has(CreatureFeature.AnglerLure)) AnglerLure();
        if (l.Has(CreatureFeature.Sprout)) Sprout();
        if (l.Has(CreatureFeature.BearEars)) BearEars();
        if (l.Has(CreatureFeature.BunnyEars)) BunnyEars();
        if (l.Has(CreatureFeature.PointedEars)) PointedEars();
        if (l.Has(CreatureFeature.Antennae)) Antennae();
        if (l.Has(CreatureFeature.FlameCrest)) FlameCrest();
        if (l.Has(CreatureFeature.NubHorns)) NubHorns();
        if (l.Has(CreatureFeature.DevilHorns)) DevilHorns();
        if (l.Has(CreatureFeature.CurvedHorns)) CurvedHorns();
        // The one feature that is split over two lists: the far horn goes behind the body here and
        // the near horn in front further down, so that the head sits between them. Both tests must
        // stay in step.
        if (l.Has(CreatureFeature.RamHorns)) RamHornFar();
        // Merged into the silhouette.
        if (l.Has(CreatureFeature.FurTufts)) FurTufts();
        if (l.Has(CreatureFeature.Snout)) Snout();
        if (l.Has(CreatureFeature.Drips)) Drips();
        // In front of the body.
        if (l.Has(CreatureFeature.Stripes)) Stripes();
        if (l.Has(CreatureFeature.Spots)) Spots();
        if (l.Has(CreatureFeature.Cracks)) Cracks();
        if (l.Has(CreatureFeature.SideFins)) SideFin();
        if (l.Has(CreatureFeature.RamHorns)) RamHornNear();
        if (l.Has(CreatureFeature.Crown)) Crown();
        if (l.Has(CreatureFeature.Shine)) Shine();
        // On the face.
        if (l.Has(CreatureFeature.Blush)) Blush();
    }

    // ---- behind ------------------------------------------------------------------------------

    private void BatWings()
    {
        var s = _s;
        var root = new Vector2(s.rx * 0.35f, s.cy + s.ry * 0.25f);
        // Dividing span by 0.55 makes the tip offsets below exact at menace 0, and about 1.45
        // times as long at menace 1 (0.8 / 0.55). The points next to the root are not scaled, so
        // the wing grows outwards while its joint keeps its size.
        var span = 0.55f + 0.25f * _look.menace;
        var tips = new[]
        {
            root + new Vector2(0.35f, 0.55f) * span / 0.55f,
            root + new Vector2(0.62f, 0.22f) * span / 0.55f,
            root + new Vector2(0.55f, -0.18f) * span / 0.55f,
        };
        var pts = new List<Vector2> { root + new Vector2(-0.05f, 0.12f) };
        pts.Add(tips[0]);
        // The points between two tips are pulled left, towards the body, which gives the wing its
        // scalloped edge.
        pts.Add(Vector2.Lerp(tips[0], tips[1], 0.5f) + new Vector2(-0.1f, -0.04f));
        pts.Add(tips[1]);
        pts.Add(Vector2.Lerp(tips[1], tips[2], 0.5f) + new Vector2(-0.12f, 0.0f));
        pts.Add(tips[2]);
        pts.Add(root + new Vector2(0.05f, -0.22f));
        var wing = pts.ToArray();
        // The bones below repeat this motion, pivot and amount exactly. With other values they
        // would slide off the membrane as the wing flaps.
        back.Add(CreaturePart.Polygon(wing, CreatureTone.Wing, Ow).Moving(PartMotion.Flap, root, 9f));
        // Bones along the wing.
        for (var i = 0; i < 3; i++)
            back.Add(CreaturePart.Polyline(new[] { root, tips[i] }, CreatureTone.WingShade, 0.022f, 0f).Moving(PartMotion.Flap, root, 9f));
        // The far wing peeks over the head on the left.
        var farRoot = new Vector2(-s.rx * 0.1f, s.cy + s.ry * 0.55f);
        var far = new[]
        {
            farRoot, farRoot + new Vector2(-0.22f, 0.38f) * span / 0.55f, farRoot + new Vector2(-0.26f, 0.2f) * span / 0.55f,
            farRoot + new Vector2(-0.38f, 0.12f) * span / 0.55f, farRoot + new Vector2(-0.2f, 0.02f),
        };
        // Inserting at 0 puts the far wing behind the near wing and its bones, which are already
        // in the list. The opposite sign of the amount mirrors its flap.
        back.Insert(0, CreaturePart.Polygon(far, CreatureTone.WingShade, Ow).Moving(PartMotion.Flap, farRoot, -7f, 0.4f));
    }

    private void BugWings()
    {
        var root = new Vector2(_s.rx * 0.3f, _s.cy + _s.ry * 0.7f);
        var big = ShapeMath.Ellipse(root + new Vector2(0.2f, 0.2f), 0.25f, 0.12f, 20, 45f);
        var small = ShapeMath.Ellipse(root + new Vector2(0.28f, 0.04f), 0.18f, 0.08f, 18, 15f);
        // The small wing goes in first so that the big one overlaps it. Both turn about the same
        // root, but with different amounts and phases, so they don't beat as one stiff piece.
        back.Add(CreaturePart.Polygon(small, CreatureTone.Membrane, Ow * 0.7f).Moving(PartMotion.Flap, root, 16f, 0.3f));
        back.Add(CreaturePart.Polygon(big, CreatureTone.Membrane, Ow * 0.7f).Moving(PartMotion.Flap, root, 20f));
    }

    private void Wisps()
    {
        // Ghostly flames trailing off the back.
        for (var i = 0; i < 3; i++)
        {
            // The three wisps start at -35, 0 and 35 degrees. Their tips reach 0.42, 0.35 and 0.28
            // to the right and 0.1, 0.2 and 0.3 up, so the higher a wisp sits, the more steeply it
            // rises. The bend changes sign from one to the next.
            var deg = -35f + i * 35f;
            var root = Root(deg, 0.1f);
            var tip = root + new Vector2(0.42f - i * 0.07f, 0.1f + i * 0.1f);
            var w = ShapeMath.Horn(root, tip, 0.26f, 0.3f * (i % 2 == 0 ? 1 : -1), 10);
            back.Add(CreaturePart.Polygon(w, CreatureTone.Glow, 0f).Moving(PartMotion.Wag, root, 9f, i * 0.33f));
            // The bright core covers 70% of the way to the tip at half the width, and shares bend,
            // pivot and phase with its flame, so it stays inside while both wag.
            var core = ShapeMath.Horn(root, Vector2.Lerp(root, tip, 0.7f), 0.13f, 0.3f * (i % 2 == 0 ? 1 : -1), 8);
            back.Add(CreaturePart.Polygon(core, CreatureTone.Eye, 0f).Moving(PartMotion.Wag, root, 9f, i * 0.33f));
        }
    }

    private void Tail()
    {
        var root = Root(-25f, 0.08f);
        // The horns decide the kind of tail: with DevilHorns it is thin and ends in a spade,
        // otherwise it is thick with a ridge of spikes.
        var devil = _look.Has(CreatureFeature.DevilHorns);
        var tip = root + (devil ? new Vector2(0.32f, 0.18f) : new Vector2(0.38f, 0.02f)) * _grow;
        var tail = ShapeMath.Horn(root, tip, devil ? 0.08f : 0.22f, devil ? -0.45f : -0.2f, 10, devil ? 0.3f : 0f);
        back.Add(CreaturePart.Polygon(tail, devil ? CreatureTone.Shade : CreatureTone.Shade, Ow).Moving(PartMotion.Wag, root, 10f));
        if (devil)
        {
            var d = Vector2.Normalize(tip - root);
            var n = ShapeMath.Perp(d);
            // Corners in order: one barb, the point, the other barb, and a notch. The notch lies
            // 0.02 ahead of the tip and the barbs 0.02 behind it, so the spade's rear edge is cut
            // in. Offsets are in rig units, as d has length 1.
            var spade = new[] { tip - d * 0.02f - n * 0.07f, tip + d * 0.13f, tip - d * 0.02f + n * 0.07f, tip + d * 0.02f };
            back.Add(CreaturePart.Polygon(spade, CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, 10f));
        }
        else
        {
            // A ridge of small spikes along the tail.
            for (var i = 1; i <= 3; i++)
            {
                // Spikes sit 40, 60 and 80% along the straight line from root to tip, raised by
                // 0.048, 0.036 and 0.024, and get shorter towards the tip.
                var p = Vector2.Lerp(root, tip, 0.2f + i * 0.2f) + new Vector2(0f, 0.06f - i * 0.012f);
                var spike = new[] { p + new Vector2(-0.05f, -0.02f), p + new Vector2(0.03f, 0.07f - i * 0.01f), p + new Vector2(0.05f, -0.03f) };
                // The tail must be the last entry here. Inserting at Count - 1 puts each spike
                // just before it, so the tail covers the spikes' feet: tail alone becomes spike 1,
                // tail, then spike 1, spike 2, tail. A part added between the tail and this loop
                // would break that.
                back.Insert(back.Count - 1, CreaturePart.Polygon(spike, CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, 10f));
            }
        }
    }

    private void Tentacles()
    {
        float[] xs = { -0.4f, -0.2f, 0.0f, 0.2f, 0.4f };
        for (var i = 0; i < xs.Length; i++)
        {
            // The offsets are written for a body with rx 0.5 and scaled to the real one, so the
            // outer roots lie at 0.8 of rx. Roots start 0.14 above the bottom, hidden by the body,
            // and the tips end 0.16 below it.
            var root = new Vector2(xs[i] * _s.rx / 0.5f, _s.bottom + 0.14f);
            var tip = root + new Vector2(xs[i] * 0.7f + (i % 2 == 0 ? -0.05f : 0.05f), -0.3f);
            var t = ShapeMath.Horn(root, tip, 0.16f, i % 2 == 0 ? 0.55f : -0.55f, 10, 0.15f);
            back.Add(CreaturePart.Polygon(t, CreatureTone.Shade, Ow).Moving(PartMotion.Wag, root, 14f, i * 0.23f));
        }
    }

    private void DorsalFin()
    {
        // The fin doesn't use the growth factor. It switches between two fixed sizes, and the
        // larger one also starts further back, at 62 instead of 72 degrees.
        var big = _look.menace > 0.5f;
        var root = Root(big ? 62f : 72f, 0.05f);
        var tip = root + (big ? new Vector2(0.26f, 0.42f) : new Vector2(0.14f, 0.27f));
        var fin = ShapeMath.Horn(root, tip, big ? 0.34f : 0.26f, -0.28f, 10);
        back.Add(CreaturePart.Polygon(fin, CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, 5f));
    }

    private void BackSpikes()
    {
        var count = _look.menace > 0.7f ? 6 : 5;
        var from = _look.Has(CreatureFeature.Snout) ? 20f : 10f;
        var to = _look.shape == CreatureShape.Drop ? 80f : 100f;
        for (var i = 0; i < count; i++)
        {
            // Spreads the spikes evenly with both ends included, so count must be at least 2. Five
            // spikes from 10 to 100 degrees stand at 10, 32.5, 55, 77.5 and 100; six from 20 stand
            // 16 degrees apart.
            var deg = from + (to - from) * i / (count - 1);
            var n = N(deg);
            var root = Root(deg, 0.04f);
            // The sine makes the row arch: the end spikes are 0.13 long and the middle one of five
            // 0.18, before growth. Adding 0.45 to the normal's x below sweeps them backwards, away
            // from the face.
            var len = (0.13f + 0.05f * MathF.Sin(MathF.PI * i / (count - 1))) * _grow;
            var tip = root + Vector2.Normalize(n + new Vector2(0.45f, 0f)) * len;
            back.Add(CreaturePart.Polygon(ShapeMath.Horn(root, tip, 0.13f * _grow, -0.12f, 6), CreatureTone.Accent, Ow));
        }
    }

    private void HeadFins()
    {
        for (var side = 0; side < 2; side++)
        {
            var deg = side == 0 ? 150f : 30f;
            var root = Root(deg, 0.08f);
            var tip = root + (side == 0 ? new Vector2(-0.3f, 0.12f) : new Vector2(0.32f, 0.1f));
            var fin = ShapeMath.Horn(root, tip, 0.36f, side == 0 ? 0.3f : -0.3f, 8);
            // Side 0 is the left fin. Opposite amounts mirror the wag, and the phase keeps the two
            // fins from moving in unison.
            back.Add(CreaturePart.Polygon(fin, CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, side == 0 ? 7f : -7f, side * 0.5f));
        }
    }

    private void AnglerLure()
    {
        var root = Root(98f, 0.02f);
        var top = root + new Vector2(-0.12f, 0.34f);
        var end = root + new Vector2(-0.42f, 0.26f);
        var stalk = new Vector2[8];
        // Eight points need a divisor of 7 so that the last one has t = 1 and lands on end, where
        // the light hangs. Change both numbers together.
        for (var i = 0; i < stalk.Length; i++) stalk[i] = ShapeMath.Bezier(root, top, end, i / 7f);
        back.Add(CreaturePart.Polyline(stalk, CreatureTone.AccentShade, 0.035f, Ow).Moving(PartMotion.Wag, root, 6f));
        // The glow is added before the bright bulb so that it lies behind it as a halo. Both pivot
        // at the stalk's root, not at their own centre, and so swing with the stalk.
        back.Add(CreaturePart.Ellipse(end, 0.13f, 0.13f, CreatureTone.Glow, 0f).Moving(PartMotion.Wag, root, 6f));
        back.Add(CreaturePart.Ellipse(end, 0.06f, 0.06f, CreatureTone.Eye, Ow).Moving(PartMotion.Wag, root, 6f));
    }

    private void Sprout()
    {
        var root = Root(96f, 0.02f);
        var top = root + new Vector2(0.02f, 0.14f);
        var stem = new[] { root, root + new Vector2(0.015f, 0.07f), top };
        back.Add(CreaturePart.Polyline(stem, CreatureTone.AccentShade, 0.035f, Ow).Moving(PartMotion.Wag, root, 9f));
        // The leaves turn about the stem's root instead of the point where they join it. With the
        // same amount as the stem they stay attached to its top.
        back.Add(CreaturePart.Polygon(Leaf(top, top + new Vector2(-0.21f, 0.09f), 0.11f), CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, 9f));
        back.Add(CreaturePart.Polygon(Leaf(top, top + new Vector2(0.17f, 0.13f), 0.09f), CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, 9f));
    }

    /// <summary>
    /// Builds a closed leaf from two curves, root to tip and back. The control points lie width
    /// away from the middle, and a quadratic curve reaches half of that, so the leaf is about width
    /// across at its widest: 0.11 gives 0.055 on each side. Root and tip must differ, or the
    /// normalised side vector is not a number.
    /// </summary>
    private static Vector2[] Leaf(Vector2 root, Vector2 tip, float width)
    {
        var d = tip - root;
        var n = Vector2.Normalize(ShapeMath.Perp(d)) * width;
        var mid = (root + tip) * 0.5f;
        var pts = new Vector2[16];
        for (var i = 0; i < 8; i++)
        {
            // t stops at 7/8 in both halves, because the next half, or the closing edge, supplies
            // the end point. Going up to 1 would double the tip and the root.
            var t = i / 8f;
            pts[i] = ShapeMath.Bezier(root, mid + n, tip, t);
            pts[8 + i] = ShapeMath.Bezier(tip, mid - n, root, t);
        }
        return pts;
    }

    private void BearEars()
    {
        foreach (var (deg, size) in new[] { (128f, 1f), (62f, 0.9f) })
        {
            // The centre sits almost on the outline, so the body hides roughly the inner half of
            // the ear. The inner patch is moved further out along the normal to stay in view.
            var c = S(deg) + N(deg) * 0.02f;
            var r = 0.13f * size;
            back.Add(CreaturePart.Ellipse(c, r, r, CreatureTone.Body, Ow));
            back.Add(CreaturePart.Ellipse(c + N(deg) * 0.025f, r * 0.55f, r * 0.55f, CreatureTone.Accent, 0f));
        }
    }

    private void BunnyEars()
    {
        foreach (var (deg, lean, phase) in new[] { (112f, 14f, 0f), (76f, -8f, 0.35f) })
        {
            var root = Root(deg, 0.06f);
            // Turns the upright offset by lean, where a positive angle tilts left: 14 degrees
            // takes (0, 0.27) to about (-0.065, 0.262). The ellipse gets the same lean and is 0.29
            // half-high, so it reaches 0.02 past the root into the body and leaves no gap.
            var c = root + Vector2.Transform(new Vector2(0f, 0.27f), Matrix3x2.CreateRotation(lean * MathF.PI / 180f));
            var outer = ShapeMath.Ellipse(c, 0.095f, 0.29f, 24, lean);
            var inner = ShapeMath.Ellipse(c + new Vector2(0f, 0.02f), 0.045f, 0.2f, 20, lean);
            back.Add(CreaturePart.Polygon(outer, CreatureTone.Body, Ow).Moving(PartMotion.Wag, root, 5f, phase));
            back.Add(CreaturePart.Polygon(inner, CreatureTone.Accent, 0f).Moving(PartMotion.Wag, root, 5f, phase));
        }
    }

    private void PointedEars()
    {
        foreach (var (deg, dir) in new[] { (142f, new Vector2(-0.55f, 0.8f)), (46f, new Vector2(0.6f, 0.75f)) })
        {
            var root = Root(deg, 0.05f);
            // Ears react to menace more mildly than horns do: the length goes from 0.234 at menace
            // 0 to 0.286 at 1.
            var tip = root + Vector2.Normalize(dir) * 0.26f * (0.9f + 0.2f * _look.menace);
            var ear = ShapeMath.Horn(root, tip, 0.22f, dir.X < 0 ? -0.1f : 0.1f, 6);
            var inner = ShapeMath.Horn(root + Vector2.Normalize(dir) * 0.03f, Vector2.Lerp(root, tip, 0.75f), 0.1f, dir.X < 0 ? -0.1f : 0.1f, 5);
            back.Add(CreaturePart.Polygon(ear, CreatureTone.Shade, Ow));
            back.Add(CreaturePart.Polygon(inner, CreatureTone.Accent, 0f));
        }
    }

    private void Antennae()
    {
        foreach (var (deg, bend, phase) in new[] { (114f, -0.1f, 0f), (76f, 0.12f, 0.5f) })
        {
            var root = Root(deg, 0.02f);
            var tip = root + new Vector2(bend * 1.4f, 0.25f);
            var stalk = new[] { root, root + new Vector2(bend * 0.2f, 0.13f), tip };
            back.Add(CreaturePart.Polyline(stalk, CreatureTone.Outline, 0.03f, 0f).Moving(PartMotion.Wag, root, 12f, phase));
            back.Add(CreaturePart.Ellipse(tip, 0.055f, 0.055f, CreatureTone.Accent, Ow).Moving(PartMotion.Wag, root, 12f, phase));
        }
    }

    private void FlameCrest()
    {
        var flames = new[] { (120f, 0.22f, 0.2f), (95f, 0.34f, -0.1f), (70f, 0.24f, -0.25f) };
        var i = 0;
        foreach (var (deg, len, bend) in flames)
        {
            var root = Root(deg, 0.07f);
            // The added vector bends the outline's normal upwards and slightly to the back, so the
            // side flames rise too instead of sticking straight out. Only the direction is used;
            // len sets the height.
            var tip = root + Vector2.Normalize(N(deg) + new Vector2(0.25f, 0.6f)) * len;
            var outer = ShapeMath.Horn(root, tip, 0.2f, bend, 8);
            var inner = ShapeMath.Horn(root + new Vector2(0f, 0.02f), Vector2.Lerp(root, tip, 0.62f), 0.1f, bend, 6);
            back.Add(CreaturePart.Polygon(outer, CreatureTone.Accent, Ow).Moving(PartMotion.Flicker, root, 0.12f, i * 0.31f));
            back.Add(CreaturePart.Polygon(inner, CreatureTone.Highlight, 0f).Moving(PartMotion.Flicker, root, 0.12f, i * 0.31f));
            i++;
        }
    }

    private void NubHorns()
    {
        foreach (var deg in new[] { 121f, 74f })
        {
            var root = Root(deg, 0.03f);
            var tip = root + Vector2.Normalize(N(deg) + new Vector2(0f, 0.6f)) * 0.15f * _grow;
            back.Add(CreaturePart.Polygon(ShapeMath.Horn(root, tip, 0.13f, deg > 90f ? 0.15f : -0.15f, 6, 0.38f), CreatureTone.Accent, Ow));
        }
    }

    private void DevilHorns()
    {
        foreach (var (deg, dir) in new[] { (122f, new Vector2(-0.3f, 1f)), (72f, new Vector2(0.35f, 1f)) })
        {
            var root = Root(deg, 0.04f);
            var tip = root + Vector2.Normalize(dir) * 0.3f * _grow;
            back.Add(CreaturePart.Polygon(ShapeMath.Horn(root, tip, 0.14f, dir.X < 0 ? -0.35f : 0.35f, 8), CreatureTone.Accent, Ow));
        }
    }

    private void CurvedHorns()
    {
        // Big horns sweeping back over the head, the far one first.
        foreach (var (deg, dir, size) in new[] { (80f, new Vector2(0.75f, 0.65f), 0.9f), (116f, new Vector2(0.55f, 0.85f), 1f) })
        {
            var root = Root(deg, 0.05f);
            // Both horns lean right, whichever side they grow from. At menace 1 the near one is
            // 0.42 × 1.35 = 0.567 long and the far one 0.9 of that, with its base narrowed by the
            // same factor to suggest depth.
            var tip = root + Vector2.Normalize(dir) * 0.42f * _grow * size;
            back.Add(CreaturePart.Polygon(ShapeMath.Horn(root, tip, 0.17f * size, 0.32f, 10), CreatureTone.Accent, Ow));
        }
    }

    private void RamHornFar()
    {
        var c = new Vector2(_s.rx * 0.98f, _s.cy + _s.ry * 0.72f);
        // The angles mirror those of the near horn: 180 - 20 = 160 and 180 - 380 = -200, so this
        // one curls the other way. It is smaller and in the shaded tone because it is further off.
        back.Add(CreaturePart.Polygon(ShapeMath.Spiral(c, 0.14f, 0.035f, 160f, -200f, 0.13f, 0.045f, 22), CreatureTone.AccentShade, Ow));
    }

    private void RamHornNear()
    {
        // Rising from the top of the head, curling out over the cheek and back in.
        var c = new Vector2(-_s.rx * 0.9f, _s.cy + _s.ry * 0.7f);
        const float r0 = 0.17f, r1 = 0.04f, w0 = 0.15f, w1 = 0.05f;
        front.Add(CreaturePart.Polygon(ShapeMath.Spiral(c, r0, r1, 20f, 380f, w0, w1, 24), CreatureTone.Accent, Ow));
        // Ridges across the horn.
        for (var i = 1; i < 6; i++)
        {
            // The ridges repeat the spiral's own course: the same start angle and full turn, with
            // radius and width falling linearly from r0 and w0 to r1 and w1. Dividing by 6.5
            // places them from about 75 to 297 degrees and leaves the thin tip bare. Each spans
            // 80% of the width at its angle. A change to the spiral must be made here as well.
            var t = i / 6.5f;
            var a = 20f + 360f * t;
            var r = r0 + (r1 - r0) * t;
            var w = w0 + (w1 - w0) * t;
            front.Add(CreaturePart.Polyline(new[] { c + ShapeMath.Polar(a, r - w * 0.4f), c + ShapeMath.Polar(a, r + w * 0.4f) },
                CreatureTone.AccentShade, 0.016f, 0f));
        }
    }

    // ---- merged into the silhouette ------------------------------------------------------------

    private void FurTufts()
    {
        foreach (var deg in new[] { 160f, 138f, 116f, 94f, 72f, 50f, 28f, 6f, -18f, 190f })
        {
            // The root lies inside the body and the tip only 0.08 outside, so after merging just a
            // short point breaks the outline. The body tone is needed for the tuft to read as fur
            // of the same body.
            var root = Root(deg, 0.06f);
            var tip = S(deg) + N(deg) * 0.08f + new Vector2(0.02f, 0.02f);
            merged.Add(CreaturePart.Polygon(ShapeMath.Horn(root, tip, 0.15f, 0.25f, 5), CreatureTone.Body, Ow));
        }
    }

    private void Snout()
    {
        var c = new Vector2(-_s.rx * 0.92f, _s.cy - 0.05f * _s.ry);
        merged.Add(CreaturePart.Ellipse(c, 0.27f, 0.15f, CreatureTone.Body, Ow));
    }

    private void Drips()
    {
        // Goo running down the sides, and a puddle the slime sits in.
        var puddle = ShapeMath.Ellipse(new Vector2(0.02f, _s.bottom + 0.035f), _s.rx * 1.08f, 0.06f, 28);
        merged.Add(CreaturePart.Polygon(puddle, CreatureTone.Body, Ow));
        foreach (var (deg, len, phase) in new[] { (200f, 0.13f, 0f), (-28f, 0.17f, 0.4f), (-5f, 0.1f, 0.7f) })
        {
            var top = S(deg) - N(deg) * 0.03f;
            var bottom = top + new Vector2(deg > 90f ? -0.02f : 0.03f, -len);
            var drop = new List<Vector2>();
            // The first curve runs down the left side with both ends, nine points. The second
            // climbs the right side with k from 1 to 7: 0 would repeat the bottom, and the
            // polygon's closing edge runs across the top, inside the body.
            for (var k = 0; k <= 8; k++) drop.Add(ShapeMath.Bezier(top + new Vector2(-0.05f, 0.03f), bottom + new Vector2(-0.07f, -0.01f), bottom, k / 8f));
            for (var k = 1; k < 8; k++) drop.Add(ShapeMath.Bezier(bottom, bottom + new Vector2(0.07f, -0.01f), top + new Vector2(0.05f, 0.03f), k / 8f));
            merged.Add(CreaturePart.Polygon(drop.ToArray(), CreatureTone.Body, Ow).Moving(PartMotion.Flicker, top, 0.15f, phase));
        }
    }

    // ---- in front --------------------------------------------------------------------------------

    private void Stripes()
    {
        var s = _s;
        // Heights are fractions of ry from the body's centre: one band near the top and one near
        // the bottom. The left limit of -2 rx lies well beyond the profile, so a stripe runs the
        // full width.
        foreach (var (y0, y1) in new[] { (0.56f, 0.78f), (-0.8f, -0.56f) })
        {
            var band = ClipBand(_g.body, s.cy + y0 * s.ry, s.cy + y1 * s.ry, -s.rx * 2f);
            // A band that misses the shape comes back empty, and fewer than three points make no
            // area, so it is skipped.
            if (band.Length >= 3) front.Add(CreaturePart.Polygon(band, CreatureTone.Accent, 0f));
        }
    }

    /// <summary>The part of a shape between two heights, right of <paramref name="fromX"/>.</summary>
    private static Vector2[] ClipBand(Vector2[] shape, float yLow, float yHigh, float fromX)
    {
        // Three cuts in a row, each working on what the last one left: above yLow, below yHigh,
        // right of fromX. Every function is zero or more on the side to keep.
        var a = Clip(shape, p => p.Y - yLow);
        a = Clip(a, p => yHigh - p.Y);
        a = Clip(a, p => p.X - fromX);
        return a;
    }

    /// <summary>
    /// Cuts a closed polygon with one straight line, walking its edges including the one from last
    /// point to first. The function must be linear in the point, or the crossing below is wrong. An
    /// empty polygon gives an empty result.
    /// </summary>
    private static Vector2[] Clip(Vector2[] poly, Func<Vector2, float> inside)
    {
        var r = new List<Vector2>();
        for (var i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            var sp = inside(p);
            var sq = inside(q);
            if (sp >= 0) r.Add(p);
            // Adds the crossing when the edge's ends lie on different sides, so sp - sq can't be
            // zero. For yLow 0.5 and an edge from height 0.2 to 0.6, sp is -0.3, sq is 0.1 and the
            // share is 0.75, which gives height 0.5.
            if (sp >= 0 != sq >= 0) r.Add(p + (q - p) * (sp / (sp - sq)));
        }
        return r.ToArray();
    }

    private void Spots()
    {
        var s = _s;
        // Position as fractions of rx and ry, then a radius in rig units: spots move with the
        // body's shape but don't grow with it. Each x is positive, which keeps them on the back
        // half, away from the face.
        var spots = new[] { (0.42f, 0.45f, 0.075f), (0.72f, 0.0f, 0.055f), (0.3f, -0.45f, 0.06f), (0.05f, 0.7f, 0.045f) };
        foreach (var (x, y, r) in spots)
            front.Add(CreaturePart.Ellipse(new Vector2(x * s.rx, s.cy + y * s.ry), r, r * 0.9f, CreatureTone.Accent, 0f));
    }

    private void Cracks()
    {
        var s = _s;
        var lines = new[]
        {
            new[] { new Vector2(0.78f, 0.5f), new Vector2(0.55f, 0.3f), new Vector2(0.62f, 0.05f), new Vector2(0.4f, -0.15f) },
            new[] { new Vector2(0.2f, -0.85f), new Vector2(0.3f, -0.55f), new Vector2(0.12f, -0.35f) },
            new[] { new Vector2(0.3f, 0.85f), new Vector2(0.15f, 0.62f), new Vector2(0.25f, 0.45f) },
        };
        foreach (var l in lines)
        {
            var pts = new Vector2[l.Length];
            for (var i = 0; i < l.Length; i++) pts[i] = new Vector2(l[i].X * s.rx, s.cy + l[i].Y * s.ry);
            // The same line twice: a wide glow first, then a narrow bright core over it. Swapped,
            // the glow would cover the core.
            front.Add(CreaturePart.Polyline(pts, CreatureTone.Glow, 0.07f, 0f));
            front.Add(CreaturePart.Polyline(pts, CreatureTone.Eye, 0.028f, 0f));
        }
    }

    private void SideFin()
    {
        var root = new Vector2(_s.rx * 0.25f, _s.cy - _s.ry * 0.25f);
        var tip = root + new Vector2(0.22f, -0.12f);
        var fin = ShapeMath.Horn(root, tip, 0.17f, 0.3f, 8, 0.2f);
        front.Add(CreaturePart.Polygon(fin, CreatureTone.Accent, Ow).Moving(PartMotion.Flap, root, 14f));
    }

    private void Crown()
    {
        // The base sits 0.05 below the top of the head so that the crown rests on it without a
        // gap.
        var baseY = _g.headTop - 0.05f;
        var cx = -_s.rx * 0.05f;
        const float w = 0.19f;
        var pts = new[]
        {
            new Vector2(cx - w, baseY), new Vector2(cx + w, baseY), new Vector2(cx + w + 0.02f, baseY + 0.2f),
            new Vector2(cx + w * 0.5f, baseY + 0.11f), new Vector2(cx, baseY + 0.24f), new Vector2(cx - w * 0.5f, baseY + 0.11f),
            new Vector2(cx - w - 0.02f, baseY + 0.2f),
        };
        // The angle is in radians, about 7 degrees, and leans the crown to the right around the
        // middle of its base. The jewels must go through the same matrix to stay on the band; as
        // circles they only need their centres turned.
        var tilt = Matrix3x2.CreateRotation(-0.12f, new Vector2(cx, baseY));
        front.Add(CreaturePart.Polygon(ShapeMath.Transform(pts, tilt), CreatureTone.Accent, Ow));
        front.Add(CreaturePart.Ellipse(Vector2.Transform(new Vector2(cx, baseY + 0.06f), tilt), 0.035f, 0.035f, CreatureTone.Eye, Ow * 0.6f));
        front.Add(CreaturePart.Ellipse(Vector2.Transform(new Vector2(cx - w * 0.62f, baseY + 0.05f), tilt), 0.022f, 0.022f, CreatureTone.White, 0f));
        front.Add(CreaturePart.Ellipse(Vector2.Transform(new Vector2(cx + w * 0.62f, baseY + 0.05f), tilt), 0.022f, 0.022f, CreatureTone.White, 0f));
    }

    private void Shine()
    {
        var s = _s;
        var arc = ShapeMath.ArcBand(new Vector2(0f, s.cy), s.rx * 0.78f, 20f, 70f, 0.03f, 0.05f, 10);
        front.Add(CreaturePart.Polygon(arc, CreatureTone.Highlight, 0f));
        front.Add(CreaturePart.Ellipse(new Vector2(s.rx * 0.45f, s.cy - s.ry * 0.35f), 0.045f, 0.045f, CreatureTone.Highlight, 0f));
    }

    // ---- face --------------------------------------------------------------------------------

    private void Blush()
    {
        // Cheeks are placed from the eyes, so the geometry must have its eyes before Build runs,
        // and this list is in face space like them.
        foreach (var e in _g.eyes)
        {
            // An eye higher than 0.1, such as one on the forehead, gets no cheek.
            if (e.center.Y > 0.1f) continue;
            // Puts the cheek just under the eye and a little outwards: an eye at (-0.2, 0) with ry
            // 0.15 gives (-0.235, -0.185). An eye at x = 0 counts as a right one.
            var c = e.center + new Vector2(e.center.X < 0 ? -0.035f : 0.04f, -e.ry - 0.035f);
            face.Add(CreaturePart.Ellipse(c, 0.065f, 0.036f, CreatureTone.Blush, 0f));
        }
    }
}
