/*
 * Draws the WashRoom background from vector shapes at fixed coordinates, with y running upwards.
 * Paint works from back to front: wall and its fittings, floor, shower pipe, tub, mat, slippers,
 * bubbles, then the two shades. Each shape lies over the ones before it, so moving a call changes
 * what is in front. The helpers build one prop each from a box or centre point, mostly by laying a
 * slightly smaller fill over a darker shape so that a rim remains as the outline. No state passes
 * between them except the canvas.
 */
using System.Numerics;
using static VoriDazi.Game.Content.RoomKit;

namespace VoriDazi.Game.Content;

/// <summary>
/// The WashRoom: a sky-blue bathroom full of bubbles — small square wall tiles, a round mirror, a
/// towel rail with striped towels, a shelf of bottles and a rubber duck, a claw-foot tub heaped with
/// foam on the right, a shower pipe, a fluffy mat in the middle and bubbles floating everywhere.
/// </summary>
internal static class WashRoomArt
{
    private static readonly Color Sky = Hex("#BFE6FF");
    /// <summary>
    /// Shared by the strip at the foot of the wall and the tub's outline and rim, so a change here
    /// recolours both.
    /// </summary>
    private static readonly Color Deep = Hex("#2B6FB8");

    public static void Paint(IVectorCanvas c)
    {
        Wall(c, Hex("#CDEBFF"), Hex("#A8DAFF"));
        // Small square tiles over the lower two thirds of the wall, a border line above.
        var tiles = new Rect(0, FloorLine, W, 640);
        // 640 is not a multiple of 54: the twelfth row starts at 594 and its tiles end at 645, 5
        // above tiles.yMax. The border band painted next hides that overshoot, so it must come
        // after this loop.
        for (var y = tiles.y; y < tiles.yMax; y += 54)
        for (var x = 0f; x < W; x += 54)
        {
            // Column plus row picks the bluer shade on every fifth diagonal: column 2, row 3 gives
            // 5, so that tile is tinted. Subtracting tiles.y makes rows count from 0 wherever
            // FloorLine lies.
            var shade = ((int)(x / 54) + (int)((y - tiles.y) / 54)) % 5 == 0 ? Hex("#E3F4FF") : Hex("#F2FAFF");
            c.FillRoundedRect(new Rect(x + 3, y + 3, 48, 48), 6, shade);
        }
        c.FillRect(new Rect(0, tiles.yMax, W, 22), Hex("#4DA3FF"));
        c.FillRect(new Rect(0, tiles.yMax + 6, W, 8), Hex("#9FD4FF"));
        for (var x = 20f; x < W; x += 80) c.FillCircle(V(x, tiles.yMax + 11), 6, Color.White);

        // Round mirror, centre-left top.
        var mirror = V(300, 1530);
        c.FillEllipse(mirror, 150, 170, Hex("#C98A00"));
        c.FillEllipse(mirror, 138, 158, Hex("#FFD84D"));
        c.FillEllipse(mirror, 124, 144, Hex("#DFF3FF"));
        // Sits 10 lower than the pane behind it, which leaves a light crescent 26 deep at the top
        // and only 6 at the bottom.
        c.FillEllipse(mirror + V(0, -10), 110, 128, Hex("#BCE3FA"));
        c.Line(mirror + V(-70, 10), mirror + V(-10, 90), 22, Color.White.WithAlpha(0.55f));
        c.Line(mirror + V(-40, -40), mirror + V(0, 16), 12, Color.White.WithAlpha(0.45f));
        // Towel rail with towels, right top.
        c.FillRoundedRect(new Rect(620, 1500, 340, 16), 8, Hex("#9FB7C9"));
        c.FillCircle(V(620, 1508), 14, Hex("#6C7A86"));
        c.FillCircle(V(960, 1508), 14, Hex("#6C7A86"));
        // Both towels end at y 1510, inside the rail's 1500 to 1516, so they seem to hang from it;
        // only their lower ends differ.
        Towel(c, new Rect(646, 1260, 150, 250), Hex("#FF8FB8"), Hex("#C2457C"));
        Towel(c, new Rect(812, 1300, 130, 210), Hex("#FFE27A"), Hex("#C98A00"));

        // Shelf with bottles and a duck, left middle.
        Shelf(c, new Rect(60, 1120, 320, 26), Hex("#FFFFFF"), Hex("#6C9FC9"), (cv, board) =>
        {
            // Each bottle's box starts at board.yMax, so the bottles stand on the board's upper
            // edge.
            Bottle(cv, new Rect(board.x + 30, board.yMax, 56, 110), Hex("#5BD75B"));
            Bottle(cv, new Rect(board.x + 100, board.yMax, 48, 86), Hex("#FF7EB3"));
            Bottle(cv, new Rect(board.x + 160, board.yMax, 52, 128), Hex("#B58CFF"));
            Duck(cv, V(board.x + 262, board.yMax + 46), 1f);
        });

        // Floor: big blue and white tiles.
        CheckerFloor(c, Hex("#E8F6FF"), Hex("#8CCBFA"), Hex("#6CB2E8"));
        // Painted after the floor so that it covers the join between floor and wall, from 8 below
        // FloorLine to 16 above it.
        c.FillRect(new Rect(0, FloorLine - 8, W, 24), Deep);

        // Shower pipe coming down on the right, over the tub.
        c.FillRoundedRect(new Rect(1010, 900, 20, 760), 10, Hex("#6C7A86"));
        c.FillRoundedRect(new Rect(1014, 900, 8, 760), 4, Hex("#C9D6E0"));
        c.FillRoundedRect(new Rect(930, 1640, 100, 20), 10, Hex("#6C7A86"));
        c.FillEllipse(V(930, 1628), 70, 22, Hex("#4F6C84"));
        c.FillEllipse(V(930, 1634), 62, 16, Hex("#C9D6E0"));

        // Comes after the pipe, so the foam and tub stand in front of it where they overlap.
        Tub(c, new Rect(560, FloorLine - 150, 560, 330));
        // A fluffy bath mat in the middle.
        Rug(c, V(420, 520), 290, 84, Hex("#FFFFFF"), Hex("#7FC8FF"), Hex("#BFE6FF"));
        // Slippers by the mat's right end, clear of the soap and above the care buttons' row
        // (lower left, they peeked out from behind the first button like a pair of ears).
        Slipper(c, V(770, 530), -12);
        Slipper(c, V(846, 522), 8);

        // Bubbles floating all over the room.
        foreach (var (x, y, r) in new[]
                 {
                     (120f, 1700f, 34f), (220f, 1600f, 18f), (520f, 1740f, 26f), (600f, 1620f, 14f), (980f, 1780f, 30f),
                     (540f, 1260f, 22f), (470f, 1180f, 12f), (610f, 1100f, 16f), (120f, 900f, 24f), (60f, 1000f, 12f),
                     (760f, 1130f, 20f), (700f, 980f, 12f), (1040f, 1160f, 18f), (380f, 1380f, 14f), (820f, 1700f, 16f),
                     (300f, 820f, 14f), (1010f, 600f, 22f), (640f, 320f, 18f), (460f, 300f, 12f), (80f, 560f, 16f),
                 })
            Bubble(c, V(x, y), r);

        // The shades come last and therefore tint the bubbles and furniture as well as the wall
        // and floor.
        TopShade(c, Hex("#1F4F99").WithAlpha(0.18f));
        BottomShade(c, Hex("#1F4F99").WithAlpha(0.26f));
    }

    /// <summary>
    /// Nearly everything scales with r, but the stroke widths never drop below 2: at r 12 the rim
    /// would be 1.2 and becomes 2, while at r 34 it is 3.4. The arcs run at r - 2, so r has to be
    /// larger than 2.
    /// </summary>
    internal static void Bubble(IVectorCanvas c, Vector2 p, float r)
    {
        c.FillCircle(p, r, new Color(1f, 1f, 1f, 0.35f));
        c.StrokeArc(p, r - 2, 200, 300, MathF.Max(2, r * 0.12f), Hex("#FF9EC6").WithAlpha(0.6f));
        c.StrokeArc(p, r - 2, 300, 370, MathF.Max(2, r * 0.12f), Hex("#9FF0C8").WithAlpha(0.6f));
        c.StrokeCircle(p, r, MathF.Max(2, r * 0.1f), Hex("#7FB8E6").WithAlpha(0.85f));
        c.FillEllipse(p + V(-r * 0.35f, r * 0.35f), r * 0.28f, r * 0.18f, Color.White.WithAlpha(0.95f));
    }

    private static void Towel(IVectorCanvas c, Rect r, Color col, Color edge)
    {
        c.FillRoundedRect(ArtKit.Grow(r, 5), 22, edge);
        c.FillRoundedRect(r, 18, col);
        c.FillRect(new Rect(r.x, r.y + 40, r.width, 22), Color.White.WithAlpha(0.8f));
        c.FillRect(new Rect(r.x, r.y + 70, r.width, 10), Color.White.WithAlpha(0.8f));
        c.FillRoundedRect(new Rect(r.x + 14, r.yMax - 40, r.width - 28, 14), 7, Color.White.WithAlpha(0.35f));
        // The fringe strands reach from 14 below the towel to 2 inside it, so no gap shows, and
        // they cross the edge colour because they are painted after it.
        for (var i = 0; i < 6; i++) c.FillRect(new Rect(r.x + 8 + i * (r.width - 16) / 6f, r.y - 14, 8, 16), col);
    }

    private static void Bottle(IVectorCanvas c, Rect r, Color col)
    {
        // The cap goes first and the body's outline then covers its lower part. It reaches 18
        // above the box, so a bottle is taller than the rect passed in.
        c.FillRoundedRect(new Rect(r.center.X - 10, r.yMax - 8, 20, 26), 4, col.Darker(0.4f));
        c.FillRoundedRect(ArtKit.Grow(r, 4), 16, col.Darker(0.4f));
        c.FillRoundedRect(r, 14, col);
        c.FillRoundedRect(new Rect(r.x + 8, r.y + r.height * 0.3f, r.width - 16, r.height * 0.35f), 6, Color.White);
        c.FillRoundedRect(new Rect(r.x + 6, r.y + 10, 8, r.height - 24), 4, Color.White.WithAlpha(0.4f));
    }

    /// <summary>
    /// p is the centre of the body, not the duck's base. Offsets and radii are all multiplied by s,
    /// so the proportions hold at any scale; at s 1 the duck spans 34 below p to 64 above it, with
    /// the bill to the left.
    /// </summary>
    internal static void Duck(IVectorCanvas c, Vector2 p, float s)
    {
        var yellow = Hex("#FFD84D");
        var edge = Hex("#C98A00");
        c.FillEllipse(p, 50 * s, 34 * s, edge);
        c.FillEllipse(p, 46 * s, 30 * s, yellow);
        c.FillTriangle(p + V(38, 6) * s, p + V(58, 24) * s, p + V(40, 24) * s, yellow);
        c.FillCircle(p + V(-18, 36) * s, 28 * s, edge);
        c.FillCircle(p + V(-18, 36) * s, 24 * s, yellow);
        c.FillEllipse(p + V(-46, 32) * s, 16 * s, 8 * s, Hex("#FF9F43"));
        c.FillCircle(p + V(-22, 44) * s, 5 * s, ArtKit.Ink);
        c.FillCircle(p + V(-24, 46) * s, 1.8f * s, Color.White);
        c.FillEllipse(p + V(10, 4) * s, 22 * s, 12 * s, Hex("#FFE98A"));
    }

    private static void Tub(IVectorCanvas c, Rect r)
    {
        // r.y is the bottom of the feet's zone, not of the bowl: the bowl starts 50 higher,
        // leaving the feet visible beneath it.
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 20), r.width * 0.5f, 26);
        // Feet.
        foreach (var x in new[] { r.x + 70, r.xMax - 130 })
        {
            c.FillCircle(V(x, r.y + 40), 30, Hex("#C98A00"));
            c.FillCircle(V(x, r.y + 40), 24, Hex("#FFD84D"));
        }
        // Foam heaped above the rim.
        foreach (var (x, y, rr) in new[] { (r.x + 70, r.yMax + 20, 60f), (r.x + 170, r.yMax + 50, 80f), (r.x + 290, r.yMax + 40, 72f), (r.x + 400, r.yMax + 30, 64f), (r.x + 230, r.yMax + 100, 56f), (r.x + 120, r.yMax + 80, 44f), (r.x + 350, r.yMax + 90, 46f) })
        {
            // Every blue circle is laid down before any white one, so the blue survives only
            // around the outside of the heap. Merging the two loops would draw outlines across
            // neighbouring foam. Both lists must stay identical.
            c.FillCircle(V(x, y), rr + 5, Hex("#9FD4FF"));
        }
        foreach (var (x, y, rr) in new[] { (r.x + 70, r.yMax + 20, 60f), (r.x + 170, r.yMax + 50, 80f), (r.x + 290, r.yMax + 40, 72f), (r.x + 400, r.yMax + 30, 64f), (r.x + 230, r.yMax + 100, 56f), (r.x + 120, r.yMax + 80, 44f), (r.x + 350, r.yMax + 90, 46f) })
        {
            c.FillCircle(V(x, y), rr, Color.White);
            c.FillCircle(V(x - rr * 0.3f, y + rr * 0.3f), rr * 0.3f, Hex("#F2FAFF"));
        }
        // Placed between foam and bowl: the duck is in front of the foam, while the bowl and rim
        // painted next hide the foam's lower part.
        Duck(c, V(r.x + 300, r.yMax + 120), 1.1f);
        // Tub body: a rounded bowl.
        c.FillRoundedRect(ArtKit.Grow(new Rect(r.x, r.y + 50, r.width, r.height - 50), 7), 90, Deep);
        c.FillGradientRoundedRect(new Rect(r.x, r.y + 50, r.width, r.height - 50), 84, Color.White, Hex("#D6ECFA"));
        // The rim overhangs the bowl by 20 on each side, and the white bar inset by 6 all round
        // leaves an even border.
        c.FillRoundedRect(new Rect(r.x - 20, r.yMax - 30, r.width + 40, 44), 22, Deep);
        c.FillRoundedRect(new Rect(r.x - 14, r.yMax - 24, r.width + 28, 32), 16, Color.White);
        c.FillRoundedRect(new Rect(r.x + 40, r.y + 150, 30, 100), 15, Color.White.WithAlpha(0.7f));
        // A wave stripe on the side.
        Span<Vector2> wave = stackalloc Vector2[24];
        // Dividing by 23, the number of gaps between 24 points, puts the last point exactly 30
        // from the right side. With a width of 560 the wave runs from 30 to 530. The span's size,
        // the loop limit and this divisor must change together.
        for (var i = 0; i < 24; i++) wave[i] = V(r.x + 30 + i * (r.width - 60) / 23f, r.y + 120 + 12 * MathF.Sin(i * 0.8f));
        c.StrokePolyline(wave, 12, Hex("#4DA3FF"), closed: false);
    }

    private static void Slipper(IVectorCanvas c, Vector2 p, float deg)
    {
        // The rotation lasts only for this block, so disposing it keeps later drawing upright.
        using (ArtKit.Rotate(c, p, deg, 0.75f))
        {
            c.FillEllipse(p, 44, 74, Hex("#C2457C"));
            c.FillEllipse(p, 38, 68, Hex("#FF9EC6"));
            c.FillEllipse(p + V(0, 26), 40, 34, Color.White);
            c.FillCircle(p + V(0, 44), 14, Hex("#FF7EB3"));
        }
    }
}
