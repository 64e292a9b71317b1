/*
 * Paints a night-time bedroom as one still picture, back to front, in coordinates where y grows
 * upwards. Paint lays down the wall, window, hanging lights and shelf, then the floor and the
 * furniture standing on it, and closes with two shades over the result. Bed, Nightstand and Teddy
 * draw the larger pieces from a rectangle or point that Paint gives them, while the room shell
 * comes from RoomKit. Later shapes cover earlier ones, so the order of calls decides what is in
 * front.
 */
using System.Numerics;
using VoriDazi.Engine;
using static VoriDazi.Game.RoomKit;

namespace VoriDazi.Game;

/// <summary>
/// The BedRoom: a deep indigo night — starry wallpaper, a big window with the crescent moon, a
/// string of glowing star lights, a cosy bed with a patchwork quilt on the left, a nightstand with a
/// warm lamp, a shelf with a teddy and books, a moon mobile and a round rug.
/// </summary>
internal static class BedRoomArt
{
    private static readonly Color Night = Hex("#2B2566");
    private static readonly Color NightDeep = Hex("#1B1645");

    public static void Paint(IVectorCanvas c)
    {
        Wall(c, Hex("#3A3286"), Hex("#2B2566"));
        // Starry wallpaper.
        for (var i = 0; i < 46; i++)
        {
            // Multiplying by 233 and 367 and wrapping at 1080 scatters the marks without a random
            // source, so the pattern is the same on every paint. For i = 5, x is 1165 % 1080 = 85
            // and the height above the base is 1835 % 1080 = 755.
            var x = (i * 233 % 1080);
            var y = FloorLine + 40 + (i * 367 % 1080);
            // The test for 5 comes first, so i = 15, divisible by both 5 and 3, becomes a star and
            // not a sparkle.
            if (i % 5 == 0) ArtKit.FillStar(c, V(x, y), 12, 5, 5, Hex("#FFE680").WithAlpha(0.55f));
            else if (i % 3 == 0) ArtKit.Sparkle(c, V(x, y), 10, Color.White.WithAlpha(0.5f));
            else c.FillCircle(V(x, y), 3, Color.White.WithAlpha(0.4f));
        }

        // Big window with the night sky and the moon, right.
        var window = new Rect(600, 1180, 380, 420);
        Window(c, window, Hex("#0F0C33"), Hex("#3B2F8F"), Hex("#6F63C9"), Hex("#2A1F6B"), night: true);
        // The clip confines the sky details to the pane. It must be popped before the curtains, or
        // the rest of the room would be cut to the window too.
        c.PushClip(window);
        var moon = V(window.x + 250, window.y + 300);
        // Radii 90, 78, 66 and 54 overlap, so the faint layers add up towards the moon and the
        // halo fades outwards.
        for (var i = 0; i < 4; i++) c.FillCircle(moon, 90 - i * 12, Hex("#FFF1A8").WithAlpha(0.08f));
        c.FillCircle(moon, 58, Hex("#FFE680"));
        // A dark disc shifted up and right covers part of the bright one and leaves a crescent.
        // Its colour has to stay close to the sky, and the two craters below sit on the part left
        // uncovered.
        c.FillCircle(moon + V(26, 16), 50, Hex("#221C5C"));
        c.FillCircle(moon + V(-24, -14), 7, Hex("#F2C94C"));
        c.FillCircle(moon + V(-34, 14), 5, Hex("#F2C94C"));
        RoomKit.Cloud(c, V(window.x + 110, window.y + 110), 0.6f);
        c.PopClip();
        // Soft curtains.
        Curtains(c, window, Hex("#7B6AD6"), Hex("#3E2F99"));

        // Star lights strung across the top.
        Span<Vector2> wire = stackalloc Vector2[24];
        for (var i = 0; i < 24; i++)
        {
            // Dividing by 23 makes the last of the 24 points land on t = 1, the right edge. The
            // term 4t(1 - t) is 0 at both ends and 1 in the middle, so the wire sags from 1700 to
            // 1610.
            var t = i / 23f;
            wire[i] = V(t * W, 1700 - 90 * 4 * t * (1 - t));
        }
        c.StrokePolyline(wire, 4, Hex("#6E5A9E"), closed: false);
        for (var i = 1; i < 12; i++)
        {
            var t = i / 12f;
            // Repeats the wire's curve and drops 26 below it, so i = 6 hangs at 1584. A change to
            // the sag or height must be made in both places, or the lights leave the wire. The
            // loop skips t = 0 and t = 1, keeping lights off the picture's edges.
            var p = V(t * W, 1700 - 90 * 4 * t * (1 - t) - 26);
            var col = i % 3 == 0 ? Hex("#FF9EC6") : i % 3 == 1 ? Hex("#FFE680") : Hex("#9FE8FF");
            c.FillCircle(p, 30, col.WithAlpha(0.18f));
            ArtKit.FillStar(c, p, 18, 8, 5, col, col.Darker(0.35f), 3f);
        }

        // A moon mobile hanging on the left.
        c.Line(V(300, 1720), V(300, 1560), 4, Hex("#8E7CF0"));
        c.Line(V(220, 1560), V(380, 1560), 5, Hex("#8E7CF0"));
        c.Line(V(220, 1560), V(220, 1490), 3, Hex("#8E7CF0"));
        c.Line(V(380, 1560), V(380, 1510), 3, Hex("#8E7CF0"));
        ArtKit.FillStar(c, V(220, 1470), 26, 11, 5, Hex("#FFE680"), Hex("#C98A00"), 4f);
        c.FillCircle(V(380, 1488), 26, Hex("#C9D2FF"));
        // The same covering trick as the window moon, here with a colour near the wallpaper's.
        c.FillCircle(V(392, 1498), 22, Hex("#352D7A"));

        // Shelf with a teddy and books, left.
        Shelf(c, new Rect(60, 1200, 360, 26), Hex("#8E7CF0"), Hex("#4B3FB3"), (cv, board) =>
        {
            var colours = new[] { "#FF8FB8", "#9FE8FF", "#FFE680" };
            for (var i = 0; i < 3; i++)
            {
                // Books stand on the board's top edge and step down in height: 100, 88, 76. The
                // pitch of 36 equals the width of 30 plus a 3 pixel outline on both sides, so
                // neighbouring outlines just touch.
                var b = new Rect(board.x + 26 + i * 36, board.yMax, 30, 100 - i * 12);
                cv.FillRoundedRect(ArtKit.Grow(b, 3), 5, Hex("#2A1F6B"));
                cv.FillRoundedRect(b, 4, Hex(colours[i]));
            }
            Teddy(cv, V(board.x + 250, board.yMax + 60));
        });

        // Floor: dark wooden boards with moonlight.
        Planks(c, Hex("#4B3F8F"), Hex("#362D73"), Hex("#28205C"));
        Skirting(c, Hex("#5B4BC4"), Hex("#2A1F6B"));
        LightPool(c, V(760, 620), 300, 90, Hex("#B8C8FF").WithAlpha(0.55f));

        // The bed starts at x = -40, so its headboard side runs towards the picture's left edge.
        // Furniture comes after the planks and skirting because it overlaps both.
        Bed(c, new Rect(-40, FloorLine - 160, 520, 420));
        Nightstand(c, new Rect(860, FloorLine - 110, 190, 230));
        Rug(c, V(600, 500), 330, 96, Hex("#6F63C9"), Hex("#FFE680"), Hex("#9B8CFF"));
        // Slippers by the bed.
        foreach (var (x, d) in new[] { (150f, -10f), (240f, 8f) })
        {
            var p = V(x, 380);
            // The tilt about the slipper's centre lasts until the using block ends, so the star
            // and lining turn with the sole.
            using (ArtKit.Rotate(c, p, d))
            {
                c.FillEllipse(p, 42, 70, Hex("#3E2F99"));
                c.FillEllipse(p, 36, 64, Hex("#9B8CFF"));
                c.FillEllipse(p + V(0, 24), 38, 32, Hex("#C9D2FF"));
                ArtKit.FillStar(c, p + V(0, 40), 12, 5, 5, Hex("#FFE680"));
            }
        }
        // A few sleepy Zs floating over the bed.
        CareArt.Z(c, V(300, 1010), 46);
        CareArt.Z(c, V(352, 1082), 32);
        CareArt.Z(c, V(392, 1136), 22);

        // The shades come last so that they darken the furniture as well as the wall and floor.
        TopShade(c, NightDeep.WithAlpha(0.5f));
        BottomShade(c, NightDeep.WithAlpha(0.45f));
    }

    /// <summary>
    /// Heights are offsets from r.y, and parts may pass the rectangle: the headboard reaches r.y +
    /// 540 and the foot ends 20 beyond r.xMax.
    /// </summary>
    private static void Bed(IVectorCanvas c, Rect r)
    {
        var wood = Hex("#8B5A2B");
        var woodEdge = Hex("#4E2E12");
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 12), r.width * 0.55f, 30, 0.35f);
        // Headboard with a moon cut-out.
        c.FillRoundedRect(new Rect(r.x + 20, r.y + 120, 150, 420), 60, woodEdge);
        // Outlines here are a darker shape with a smaller one on top; this inset of 8 on each side
        // leaves the edge visible.
        c.FillRoundedRect(new Rect(r.x + 28, r.y + 128, 134, 404), 54, wood);
        c.FillCircle(V(r.x + 96, r.y + 450), 40, Hex("#FFE680"));
        // Painted in the headboard's own wood colour, so the yellow disc beneath shows only as a
        // crescent.
        c.FillCircle(V(r.x + 114, r.y + 462), 34, wood);
        // Mattress and quilt.
        c.FillRoundedRect(new Rect(r.x + 60, r.y + 90, r.width - 60, 170), 40, woodEdge);
        c.FillRoundedRect(new Rect(r.x + 66, r.y + 96, r.width - 72, 158), 36, Hex("#F4F1FF"));
        // Pillow.
        c.FillRoundedRect(new Rect(r.x + 120, r.y + 230, 170, 90), 44, Hex("#8E7CF0"));
        c.FillRoundedRect(new Rect(r.x + 126, r.y + 236, 158, 78), 38, Hex("#E8E2FF"));
        c.FillRoundedRect(new Rect(r.x + 150, r.y + 290, 100, 12), 6, Color.White);
        // Patchwork quilt draped over the front.
        var quilt = new Rect(r.x + 230, r.y + 40, r.width - 210, 250);
        c.FillRoundedRect(ArtKit.Grow(quilt, 6), 40, Hex("#3E2F99"));
        c.FillRoundedRect(quilt, 36, Hex("#7B6AD6"));
        var patch = new[] { "#FF8FB8", "#FFE680", "#9FE8FF", "#B58CFF" };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            // Three columns share the width inside a 20 pixel margin. With a bed 520 wide the
            // quilt is 310, the pitch (310 - 40) / 3 = 90 and a patch 80, leaving gaps of 10 like
            // those between rows.
            var p = new Rect(quilt.x + 20 + col * (quilt.width - 40) / 3f, quilt.y + 20 + row * 70, (quilt.width - 40) / 3f - 10, 60);
            // Row plus column gives patches on a diagonal the same colour; the far corner has sum
            // 4 and wraps to the first colour. The parity of that sum alternates stars and hearts.
            c.FillRoundedRect(p, 12, Hex(patch[(row + col) % patch.Length]).WithAlpha(0.85f));
            if ((row + col) % 2 == 0) ArtKit.FillStar(c, p.center, 14, 6, 5, Color.White.WithAlpha(0.8f));
            else ArtKit.Heart(c, p.center, 12, Color.White.WithAlpha(0.8f));
        }
        c.FillRoundedRect(new Rect(quilt.x + 30, quilt.yMax - 16, quilt.width - 60, 8), 4, Color.White.WithAlpha(0.35f));
        // Foot and legs.
        c.FillRoundedRect(new Rect(r.xMax - 40, r.y + 20, 60, 260), 26, woodEdge);
        c.FillRoundedRect(new Rect(r.xMax - 34, r.y + 26, 48, 248), 22, wood);
        c.FillRoundedRect(new Rect(r.x + 80, r.y, 36, 70), 10, woodEdge);
    }

    private static void Nightstand(IVectorCanvas c, Rect r)
    {
        var wood = Hex("#6F63C9");
        var edge = Hex("#2A1F6B");
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 6), r.width * 0.6f, 18, 0.35f);
        // Lamp glow first.
        var lamp = V(r.center.X, r.yMax + 150);
        // Twelve faint discs, from radius 250 down to 52, build up to roughly 35 percent in the
        // middle. The cabinet is painted afterwards, so the glow stays behind it.
        for (var i = 0; i < 12; i++) c.FillCircle(lamp, 250 - i * 18, Hex("#FFD98A").WithAlpha(0.035f));
        c.FillRoundedRect(ArtKit.Grow(r, 6), 20, edge);
        c.FillRoundedRect(r, 16, wood);
        c.FillRoundedRect(new Rect(r.x + 16, r.y + 110, r.width - 32, 80), 10, edge.WithAlpha(0.5f));
        c.FillRoundedRect(new Rect(r.x + 20, r.y + 114, r.width - 40, 72), 8, Hex("#8E7CF0"));
        c.FillCircle(V(r.center.X, r.y + 150), 9, Hex("#FFE680"));
        c.FillRoundedRect(new Rect(r.x + 16, r.y + 20, r.width - 32, 80), 10, edge.WithAlpha(0.5f));
        c.FillRoundedRect(new Rect(r.x + 20, r.y + 24, r.width - 40, 72), 8, Hex("#8E7CF0"));
        c.FillCircle(V(r.center.X, r.y + 60), 9, Hex("#FFE680"));
        // Lamp: stand and shade, lit.
        c.FillRoundedRect(new Rect(lamp.X - 40, r.yMax, 80, 20), 10, edge);
        // The stand ends at r.yMax + 106, exactly where the shade's lower edge begins (150 - 44).
        c.FillRoundedRect(new Rect(lamp.X - 8, r.yMax + 16, 16, 90), 8, Hex("#C9D2FF"));
        // Corners go round the outline, from the narrow top to the wide bottom; swapping two would
        // make the sides cross. The fill follows the stroke and covers its inner part.
        Span<Vector2> shade = [lamp + V(-40, 60), lamp + V(40, 60), lamp + V(80, -44), lamp + V(-80, -44)];
        c.StrokePolyline(shade, 8, Hex("#C98A00"), closed: true);
        c.FillPolygon(shade, Hex("#FFE680"));
        c.FillEllipse(lamp + V(0, -44), 80, 12, Hex("#FFF6C8"));
        c.Line(lamp + V(-30, 40), lamp + V(-56, -30), 8, Color.White.WithAlpha(0.45f));
        // A little alarm clock beside the lamp.
        var k = V(r.x + 18, r.yMax + 34);
        c.FillCircle(k + V(-16, 22), 9, Hex("#FFE680"));
        c.FillCircle(k + V(16, 22), 9, Hex("#FFE680"));
        c.FillCircle(k, 30, Hex("#2A1F6B"));
        c.FillCircle(k, 25, Hex("#C9D2FF"));
        c.Line(k, k + V(0, 16), 4, Hex("#2A1F6B"));
        c.Line(k, k + V(12, -4), 4, Hex("#2A1F6B"));
        c.FillRect(new Rect(k.X - 20, k.Y - 36, 8, 10), Hex("#2A1F6B"));
        c.FillRect(new Rect(k.X + 12, k.Y - 36, 8, 10), Hex("#2A1F6B"));
    }

    /// <summary>
    /// The point t is the middle of the body, with the head 60 above it. Body comes before head so
    /// the head overlaps the neck, and the cap comes last to cover the top of the head.
    /// </summary>
    private static void Teddy(IVectorCanvas c, Vector2 t)
    {
        c.FillCircle(t + V(-30, 86), 18, Hex("#8B5A2B"));
        c.FillCircle(t + V(30, 86), 18, Hex("#8B5A2B"));
        c.FillEllipse(t, 52, 46, Hex("#8B5A2B"));
        c.FillEllipse(t, 48, 42, Hex("#C8894E"));
        c.FillCircle(t + V(0, 60), 44, Hex("#8B5A2B"));
        c.FillCircle(t + V(0, 60), 40, Hex("#C8894E"));
        c.FillEllipse(t + V(0, 48), 18, 13, Hex("#F2C89A"));
        c.FillCircle(t + V(-14, 66), 5, ArtKit.Ink);
        c.FillCircle(t + V(14, 66), 5, ArtKit.Ink);
        c.FillCircle(t + V(0, 52), 6, ArtKit.Ink);
        c.FillEllipse(t + V(0, 0), 24, 20, Hex("#F2C89A"));
        // Sleeping cap.
        c.FillTriangle(t + V(-34, 92), t + V(34, 92), t + V(50, 140), Hex("#4DA3FF"));
        c.FillCircle(t + V(52, 142), 10, Color.White);
    }
}
