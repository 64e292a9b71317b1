using System.Numerics;
using static VoriDazi.Game.Content.RoomKit;

namespace VoriDazi.Game.Content;

/// <summary>
/// The BedRoom: a deep indigo night — starry wallpaper, a big window with the crescent moon, a
/// string of glowing star lights, a nightstand with an alarm clock, a shelf with a teddy and books, a
/// moon mobile, a round rug, and a soft pouf with slippers low on the left. The pet's bed stands in
/// the middle (it is drawn by its own rig), and the left wall between the shelf and the floor is
/// left plain: the light switch and the sleep bottle sit there.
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
            var x = (i * 233 % 1080);
            var y = FloorLine + 40 + (i * 367 % 1080);
            if (InButtonColumn(x, y))
            {
                c.FillCircle(V(x, y), 3, Color.White.WithAlpha(0.25f));
                continue;
            }
            if (i % 5 == 0) ArtKit.FillStar(c, V(x, y), 12, 5, 5, Hex("#FFE680").WithAlpha(0.55f));
            else if (i % 3 == 0) ArtKit.Sparkle(c, V(x, y), 10, Color.White.WithAlpha(0.5f));
            else c.FillCircle(V(x, y), 3, Color.White.WithAlpha(0.4f));
        }

        // Big window with the night sky and the moon, right.
        var window = new Rect(600, 1180, 380, 420);
        Window(c, window, Hex("#0F0C33"), Hex("#3B2F8F"), Hex("#6F63C9"), Hex("#2A1F6B"), night: true);
        c.PushClip(window);
        var moon = V(window.x + 250, window.y + 300);
        for (var i = 0; i < 4; i++) c.FillCircle(moon, 90 - i * 12, Hex("#FFF1A8").WithAlpha(0.08f));
        c.FillCircle(moon, 58, Hex("#FFE680"));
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
            var t = i / 23f;
            wire[i] = V(t * W, 1700 - 90 * 4 * t * (1 - t));
        }
        c.StrokePolyline(wire, 4, Hex("#6E5A9E"), closed: false);
        for (var i = 1; i < 12; i++)
        {
            var t = i / 12f;
            var p = V(t * W, 1700 - 90 * 4 * t * (1 - t) - 26);
            var col = i % 3 == 0 ? Hex("#FF9EC6") : i % 3 == 1 ? Hex("#FFE680") : Hex("#9FE8FF");
            c.FillCircle(p, 30, col.WithAlpha(0.18f));
            ArtKit.FillStar(c, p, 18, 8, 5, col, col.Darker(0.35f), 3f);
        }

        // A moon mobile hanging on the left.
        c.Line(V(300, 1720), V(300, 1560), 4, Hex("#8E7CF0"));
        c.Line(V(220, 1560), V(380, 1560), 5, Hex("#8E7CF0"));
        c.Line(V(220, 1560), V(220, 1530), 3, Hex("#8E7CF0"));
        c.Line(V(380, 1560), V(380, 1544), 3, Hex("#8E7CF0"));
        ArtKit.FillStar(c, V(220, 1510), 26, 11, 5, Hex("#FFE680"), Hex("#C98A00"), 4f);
        c.FillCircle(V(380, 1520), 26, Hex("#C9D2FF"));
        c.FillCircle(V(392, 1530), 22, Hex("#352D7A"));

        // Shelf with a teddy and books, high on the left wall (above the light switch).
        Shelf(c, new Rect(40, 1262, 320, 26), Hex("#8E7CF0"), Hex("#4B3FB3"), (cv, board) =>
        {
            var colours = new[] { "#FF8FB8", "#9FE8FF", "#FFE680" };
            for (var i = 0; i < 3; i++)
            {
                var b = new Rect(board.x + 26 + i * 36, board.yMax, 30, 100 - i * 12);
                cv.FillRoundedRect(ArtKit.Grow(b, 3), 5, Hex("#2A1F6B"));
                cv.FillRoundedRect(b, 4, Hex(colours[i]));
            }
            Teddy(cv, V(board.x + 220, board.yMax + 60));
        });

        // Floor: dark wooden boards with moonlight.
        Planks(c, Hex("#4B3F8F"), Hex("#362D73"), Hex("#28205C"));
        Skirting(c, Hex("#5B4BC4"), Hex("#2A1F6B"));
        LightPool(c, V(760, 620), 300, 90, Hex("#B8C8FF").WithAlpha(0.55f));

        Nightstand(c, new Rect(860, FloorLine - 110, 190, 230));
        Rug(c, V(600, 500), 330, 96, Hex("#6F63C9"), Hex("#FFE680"), Hex("#9B8CFF"));
        // A soft pouf on the floor by the left wall, slippers in front of it: all of it above the
        // care buttons' row (lower, the slippers peeked out from behind the first button).
        Pouf(c, V(138, 592));
        foreach (var (x, d) in new[] { (92f, -14f), (184f, 8f) })
        {
            var p = V(x, 528);
            using (ArtKit.Rotate(c, p, d, 0.78f))
            {
                ArtKit.ShadowEllipse(c, p + V(0, -8), 44, 66, 0.2f);
                c.FillEllipse(p, 42, 70, Hex("#3E2F99"));
                c.FillEllipse(p, 36, 64, Hex("#9B8CFF"));
                c.FillEllipse(p + V(0, 24), 38, 32, Hex("#C9D2FF"));
                ArtKit.FillStar(c, p + V(0, 40), 12, 5, 5, Hex("#FFE680"));
            }
        }

        TopShade(c, NightDeep.WithAlpha(0.5f));
        BottomShade(c, NightDeep.WithAlpha(0.45f));
    }

    /// <summary>Where the light switch and the sleep bottle sit: the left wall below the shelf.</summary>
    private static bool InButtonColumn(float x, float y) => x < 290 && y > 640 && y < 1250;

    /// <summary>A round, tufted pouf: a soft violet drum with a lighter seat and a star button.</summary>
    private static void Pouf(IVectorCanvas c, Vector2 at)
    {
        var edge = Hex("#2A1F6B");
        var side = Hex("#7B6AD6");
        var seat = Hex("#B9A8FF");
        ArtKit.ShadowEllipse(c, at + V(0, -58), 120, 22, 0.4f);
        // The drum: outline, darker body, a lighter upper half.
        c.FillRoundedRect(new Rect(at.X - 114, at.Y - 64, 228, 104), 50, edge);
        c.FillRoundedRect(new Rect(at.X - 108, at.Y - 58, 216, 94), 46, side.Darker(0.15f));
        c.FillRoundedRect(new Rect(at.X - 104, at.Y - 40, 208, 72), 36, side);
        // Tufted seams down the side.
        for (var i = -2; i <= 2; i++)
        {
            var x = at.X + i * 40;
            var bow = i * 8f;
            c.Line(V(x, at.Y + 20), V(x + bow, at.Y - 50), 4, edge.WithAlpha(0.35f));
        }
        // The seat on top.
        c.FillEllipse(at + V(0, 36), 116, 40, edge);
        c.FillEllipse(at + V(0, 37), 110, 35, seat);
        c.FillEllipse(at + V(-6, 42), 86, 22, seat.Lighter(0.2f));
        c.FillEllipse(at + V(-40, 50), 28, 7, Color.White.WithAlpha(0.45f));
        ArtKit.FillStar(c, at + V(0, 37), 15, 7, 5, Hex("#FFE680"), Hex("#C98A00"), 3f);
    }

    private static void Nightstand(IVectorCanvas c, Rect r)
    {
        var wood = Hex("#6F63C9");
        var edge = Hex("#2A1F6B");
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 6), r.width * 0.6f, 18, 0.35f);
        c.FillRoundedRect(ArtKit.Grow(r, 6), 20, edge);
        c.FillRoundedRect(r, 16, wood);
        c.FillRoundedRect(new Rect(r.x + 16, r.y + 110, r.width - 32, 80), 10, edge.WithAlpha(0.5f));
        c.FillRoundedRect(new Rect(r.x + 20, r.y + 114, r.width - 40, 72), 8, Hex("#8E7CF0"));
        c.FillCircle(V(r.center.X, r.y + 150), 9, Hex("#FFE680"));
        c.FillRoundedRect(new Rect(r.x + 16, r.y + 20, r.width - 32, 80), 10, edge.WithAlpha(0.5f));
        c.FillRoundedRect(new Rect(r.x + 20, r.y + 24, r.width - 40, 72), 8, Hex("#8E7CF0"));
        c.FillCircle(V(r.center.X, r.y + 60), 9, Hex("#FFE680"));
        // A little alarm clock on top; the space above stays free for the energy bottle that hovers there.
        var k = V(r.x + 40, r.yMax + 34);
        c.FillCircle(k + V(-16, 22), 9, Hex("#FFE680"));
        c.FillCircle(k + V(16, 22), 9, Hex("#FFE680"));
        c.FillCircle(k, 30, Hex("#2A1F6B"));
        c.FillCircle(k, 25, Hex("#C9D2FF"));
        c.Line(k, k + V(0, 16), 4, Hex("#2A1F6B"));
        c.Line(k, k + V(12, -4), 4, Hex("#2A1F6B"));
        c.FillRect(new Rect(k.X - 20, k.Y - 36, 8, 10), Hex("#2A1F6B"));
        c.FillRect(new Rect(k.X + 12, k.Y - 36, 8, 10), Hex("#2A1F6B"));
    }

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
