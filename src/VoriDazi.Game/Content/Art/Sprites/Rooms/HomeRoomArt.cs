/*
 * Paints the Home room background as a fixed scene in canvas units, with y pointing up. Paint is
 * the entry point and works from back to front: wall and hangings, floor, furniture, toys, then
 * two shading bands. Later calls cover earlier ones, so the order of calls is the depth order.
 * Sofa (which calls Cushion), Bookshelf, ToyBasket and Block draw this room's own pieces, and
 * RoomKit supplies the rest. Positions come from literals and loop indices, with no random numbers
 * or stored state, so repeated runs paint the same scene.
 */
using System.Numerics;
using static VoriDazi.Game.Content.RoomKit;

namespace VoriDazi.Game.Content;

/// <summary>
/// The Home room: a warm peach living room on a sunny day — striped wallpaper with little hearts,
/// a curtained window, framed pictures, a ceiling lamp, a sofa with cushions, a bookshelf, a plant,
/// a toy basket and a round rug in the middle where the pet plays.
/// </summary>
internal static class HomeRoomArt
{
    public static void Paint(IVectorCanvas c)
    {
        Wall(c, Hex("#FFD9BF"), Hex("#FFC4A0"));
        Stripes(c, Hex("#FFCFAE").WithAlpha(0.7f), 46, 46);
        for (var row = 0; row < 12; row++)
        for (var col = 0; col < 6; col++)
        {
            // Odd rows shift right by 92, half the 184 column step, to stagger the hearts: row 0
            // starts at 92, row 1 at 184.
            var x = 92 + col * 184 + (row % 2) * 92;
            var y = FloorLine + 90 + row * 96;
            // Drops the last heart of each odd row: 92 + 5 * 184 + 92 = 1104, past the 1080 width.
            if (x > W) continue;
            ArtKit.Heart(c, V(x, y), 9, Hex("#FFB38F").WithAlpha(0.7f));
        }
        // Picture rail.
        c.FillRect(new Rect(0, 1310, W, 20), Hex("#E89A72"));
        c.FillRect(new Rect(0, 1318, W, 6), Hex("#FFE3CF"));

        // Window with curtains, upper left.
        var window = new Rect(110, 1020, 360, 400);
        Window(c, window, Hex("#8FD3FF"), Hex("#D6F1FF"), Hex("#FFF8EE"), Hex("#D79A72"));
        Curtains(c, window, Hex("#FF8FA3"), Hex("#C2506A"));

        // Framed pictures, right.
        Frame(c, new Rect(700, 1180, 220, 170), Hex("#FFC93C"), Hex("#B07F00"), (cv, r) =>
        {
            // The callback gets the rectangle in room coordinates, so offsets start from r. The
            // hills are centred below r.y and rely on Frame's clip to cut off their lower parts.
            cv.FillGradientRect(r, Hex("#BDE6FF"), Hex("#E8F7FF"));
            cv.FillEllipse(V(r.x + 70, r.y - 10), 120, 70, Hex("#7FD173"));
            cv.FillEllipse(V(r.x + 170, r.y - 20), 110, 80, Hex("#5BBF5B"));
            cv.FillCircle(V(r.x + 170, r.y + 128), 22, Hex("#FFE27A"));
        });
        Frame(c, new Rect(840, 1420, 130, 140), Hex("#FFFFFF"), Hex("#C98C6B"), (cv, r) =>
        {
            cv.FillRect(r, Hex("#FFE3EE"));
            ArtKit.Heart(cv, r.center, 40, Hex("#FF6FA5"), Hex("#B83670"), 3f);
        });
        Frame(c, new Rect(660, 1440, 90, 100), Hex("#9B8CFF"), Hex("#4E3FB3"), (cv, r) =>
        {
            cv.FillRect(r, Hex("#FFF4CF"));
            ArtKit.FillStar(cv, r.center, 28, 12, 5, Hex("#FFC93C"), Hex("#C98A00"), 3f);
        });

        // Ceiling lamp.
        HangingLamp(c, 540, 1700, Hex("#FFB84D"), Hex("#C7762A"));

        // Floor: warm wooden boards and the skirting.
        Planks(c, Hex("#E8A870"), Hex("#C98650"), Hex("#B5713E"));
        // Has to follow Planks: the skirting's edge reaches 6 units below the floor line, where
        // the boards would otherwise cover it.
        Skirting(c, Hex("#FFF1E4"), Hex("#D79A72"));
        LightPool(c, V(300, 640), 260, 80, Hex("#FFF6D6").WithAlpha(0.9f));

        // Bookshelf, right.
        Bookshelf(c, new Rect(800, 720, 230, 430));
        // Sofa, left.
        Sofa(c, new Rect(-60, 640, 380, 300));
        // Plant at the right of the sofa... placed by the shelf.
        Plant(c, V(700, 690), 0.9f, Hex("#FF9F43"), Hex("#B35A00"));

        // Round rug in the middle.
        Rug(c, V(540, 520), 380, 110, Hex("#FFE27A"), Hex("#FF8F6B"), Hex("#FFB347"));

        // The toys stand on the floor either side of the PLAY button, above the care buttons' row:
        // lower down they peeked out from behind the first and the last button.
        // Toy basket with a ball, right, under the bookshelf.
        ToyBasket(c, V(968, 556), 0.8f);
        // A ball and a stack of blocks, left, in front of the sofa.
        var ball = V(66, 540);
        ArtKit.Ball(c, ball, 44, Hex("#4DA3FF"));
        // The strip's lower edge is 22 under the centre, where a circle of radius 44 still extends
        // about 38 to each side, so a half-width of 35 stays inside the ball.
        c.FillRect(new Rect(ball.X - 35, ball.Y - 22, 70, 9), Color.White.WithAlpha(0.5f));
        Block(c, new Rect(124, 484, 66, 66), Hex("#5BD75B"));
        Block(c, new Rect(146, 554, 56, 56), Hex("#FF6B6B"));

        // The shades go last because they tint whatever is already painted beneath them, furniture
        // included.
        TopShade(c, Hex("#B8614A").WithAlpha(0.22f));
        BottomShade(c, Hex("#8B4A2B").WithAlpha(0.3f));
    }

    /// <summary>
    /// Widths follow r.width, but vertical offsets are fixed distances from r.y, so a taller sofa
    /// needs edits here. Only a right arm is drawn: Paint passes r.x = -60, which puts the left end
    /// outside the canvas.
    /// </summary>
    private static void Sofa(IVectorCanvas c, Rect r)
    {
        var fabric = Hex("#7FC8B8");
        var edge = Hex("#2F7F70");
        ArtKit.ShadowEllipse(c, V(r.x + r.width / 2, r.y + 10), r.width * 0.55f, 26);
        // Back, seat, arm, legs.
        c.FillRoundedRect(new Rect(r.x + 30, r.y + 150, r.width - 40, 170), 50, edge);
        c.FillRoundedRect(new Rect(r.x + 36, r.y + 156, r.width - 52, 158), 44, fabric);
        c.FillRoundedRect(new Rect(r.x + 60, r.y + 280, r.width - 100, 16), 8, Color.White.WithAlpha(0.3f));
        c.FillRoundedRect(new Rect(r.x, r.y + 40, r.width, 140), 40, edge);
        c.FillRoundedRect(new Rect(r.x + 6, r.y + 46, r.width - 12, 128), 34, fabric.Darker(0.08f));
        c.FillRoundedRect(new Rect(r.x + 20, r.y + 120, r.width - 40, 40), 20, fabric.Lighter(0.15f));
        c.FillRoundedRect(new Rect(r.xMax - 90, r.y + 40, 100, 210), 46, edge);
        c.FillRoundedRect(new Rect(r.xMax - 84, r.y + 46, 88, 198), 40, fabric);
        c.FillRoundedRect(new Rect(r.xMax - 70, r.y + 200, 60, 14), 7, Color.White.WithAlpha(0.3f));
        c.FillRoundedRect(new Rect(r.x + 100, r.y, 26, 50), 8, Hex("#8B5A2B"));
        c.FillRoundedRect(new Rect(r.xMax - 60, r.y, 26, 50), 8, Hex("#8B5A2B"));
        // Cushions.
        Cushion(c, new Rect(r.x + 90, r.y + 160, 120, 110), Hex("#FFC93C"), Hex("#B07F00"), 1);
        Cushion(c, new Rect(r.x + 200, r.y + 150, 110, 110), Hex("#FF8FA3"), Hex("#C2506A"), 2);
    }

    private static void Cushion(IVectorCanvas c, Rect r, Color face, Color edge, int pattern)
    {
        // The tilt about the cushion's centre lasts until the using block ends, so face and emblem
        // turn together. Any pattern other than 1 gets the -10 tilt and the heart.
        using (ArtKit.Rotate(c, r.center, pattern == 1 ? 8 : -10))
        {
            c.FillRoundedRect(ArtKit.Grow(r, 5), 34, edge);
            c.FillRoundedRect(r, 30, face);
            if (pattern == 1) ArtKit.FillStar(c, r.center, 28, 12, 5, Color.White.WithAlpha(0.8f));
            else ArtKit.Heart(c, r.center, 26, Color.White.WithAlpha(0.8f));
            c.FillRoundedRect(new Rect(r.x + 20, r.yMax - 24, r.width - 40, 10), 5, Color.White.WithAlpha(0.35f));
        }
    }

    private static void Bookshelf(IVectorCanvas c, Rect r)
    {
        var wood = Hex("#C98650");
        var edge = Hex("#7A4A21");
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 6), r.width * 0.6f, 22);
        c.FillRoundedRect(ArtKit.Grow(r, 6), 18, edge);
        c.FillRoundedRect(r, 14, wood);
        var colours = new[] { "#FF6B6B", "#4DA3FF", "#FFC93C", "#5BD75B", "#B58CFF", "#FF9F43" };
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Shelf floors sit at r.y + 20, + 156 and + 292, and the top recess ends at r.y + 410.
            // Count and pitch are fitted to a height of 430 and do not adapt to another.
            var y = r.y + 20 + shelf * 136;
            c.FillRoundedRect(new Rect(r.x + 14, y + 6, r.width - 28, 112), 8, Hex("#8B5A2B"));
            c.FillRect(new Rect(r.x + 8, y - 6, r.width - 16, 14), edge);
            var x = r.x + 22;
            // Stops after six items or once x comes within 40 of the right side. At a width of 230
            // the bottom row gets six books, the middle one four books and the globe, the top one
            // five books.
            for (var b = 0; b < 6 && x < r.xMax - 40; b++)
            {
                // Index arithmetic keeps widths within 22 to 35 and heights within 70 to 99. Book
                // 1 on shelf 1 is 22 + 10 % 14 = 32 wide and 70 + 18 % 30 = 88 high.
                var w = 22 + (b * 7 + shelf * 3) % 14;
                var h = 70 + (b * 13 + shelf * 5) % 30;
                var col = Hex(colours[(b + shelf * 2) % colours.Length]);
                if (shelf == 1 && b == 4)
                {
                    // A little globe instead of a book.
                    c.FillCircle(V(x + 22, y + 50), 28, Hex("#1F5FB8"));
                    c.FillCircle(V(x + 22, y + 50), 24, Hex("#4DA3FF"));
                    c.FillEllipse(V(x + 14, y + 56), 10, 8, Hex("#5BD75B"));
                    c.FillRect(new Rect(x + 18, y + 10, 8, 14), Hex("#7A4A21"));
                    // The continue below skips the usual advance, so x has to move here or the
                    // next item would land on the globe.
                    x += 50;
                    continue;
                }
                c.FillRoundedRect(new Rect(x, y + 8, w, h), 4, col.Darker(0.3f));
                c.FillRoundedRect(new Rect(x + 2, y + 10, w - 4, h - 4), 3, col);
                c.FillRect(new Rect(x + 2, y + h - 18, w - 4, 6), Color.White.WithAlpha(0.5f));
                x += w + 4;
            }
        }
        c.FillRect(new Rect(r.x + 8, r.yMax - 14, r.width - 16, 14), edge);
        // A teddy on top.
        var t = V(r.x + 70, r.yMax + 44);
        c.FillCircle(t + V(-26, 30), 14, Hex("#8B5A2B"));
        c.FillCircle(t + V(26, 30), 14, Hex("#8B5A2B"));
        c.FillCircle(t, 40, Hex("#8B5A2B"));
        c.FillCircle(t, 36, Hex("#C8894E"));
        c.FillEllipse(t + V(0, -10), 16, 12, Hex("#F2C89A"));
        c.FillCircle(t + V(-13, 8), 5, ArtKit.Ink);
        c.FillCircle(t + V(13, 8), 5, ArtKit.Ink);
        c.FillCircle(t + V(0, -6), 5, ArtKit.Ink);
        // And a clock.
        var k = V(r.xMax - 60, r.yMax + 50);
        // With radius 44 and its centre 50 above the shelf, the clock's lowest point is r.yMax +
        // 6, level with the outline grown by 6.
        c.FillCircle(k, 44, Hex("#B3202A"));
        c.FillCircle(k, 38, Color.White);
        c.Line(k, k + V(0, 26), 5, ArtKit.Ink);
        c.Line(k, k + V(18, -6), 5, ArtKit.Ink);
        c.FillCircle(k, 5, ArtKit.Ink);
        c.FillCircle(k + V(-28, 44), 12, Hex("#FFC93C"));
        c.FillCircle(k + V(28, 44), 12, Hex("#FFC93C"));
    }

    private static void ToyBasket(IVectorCanvas c, Vector2 at, float scale)
    {
        // Scales about at, so the offsets below are written at full size while that point stays
        // put. The scaling ends when the method returns.
        using var scaled = ArtKit.Scale(c, at, scale, scale);
        ArtKit.ShadowEllipse(c, at + V(0, -60), 130, 22);
        // Toys peeking out.
        ArtKit.Ball(c, at + V(-40, 70), 42, Hex("#FF6B6B"));
        ArtKit.FillStar(c, at + V(40, 80), 40, 18, 5, Hex("#FFC93C"), Hex("#C98A00"), 5f);
        c.Line(at + V(70, 40), at + V(96, 130), 10, Hex("#4DA3FF"));
        c.FillCircle(at + V(98, 136), 16, Hex("#4DA3FF"));
        Span<Vector2> basket = [at + V(-120, 60), at + V(120, 60), at + V(100, -60), at + V(-100, -60)];
        c.StrokePolyline(basket, 10, Hex("#8B5A2B"), closed: true);
        c.FillPolygon(basket, Hex("#E0A868"));
        // Bands step down by 28 and lose 4 on each side to follow the taper. The last, at y = -54,
        // has a half-width of 98 against about 101 for the basket there.
        for (var i = 0; i < 4; i++) c.Line(at + V(-110 + i * 4, 30 - i * 28), at + V(110 - i * 4, 30 - i * 28), 5, Hex("#B8803F"));
        c.FillRoundedRect(new Rect(at.X - 130, at.Y + 46, 260, 28), 14, Hex("#8B5A2B"));
        c.FillRoundedRect(new Rect(at.X - 124, at.Y + 52, 248, 16), 8, Hex("#C98B4E"));
    }

    private static void Block(IVectorCanvas c, Rect r, Color col)
    {
        c.FillRoundedRect(ArtKit.Grow(r, 4), 12, col.Darker(0.4f));
        c.FillRoundedRect(r, 10, col);
        // The inset panel needs sides longer than 20 to have any size. The star scales with the
        // width instead: a 66-wide block gets radii of about 14.5 and 6.6.
        c.FillRoundedRect(new Rect(r.x + 10, r.y + 10, r.width - 20, r.height - 20), 6, col.Lighter(0.25f));
        ArtKit.FillStar(c, r.center, r.width * 0.22f, r.width * 0.1f, 5, Color.White.WithAlpha(0.8f));
    }
}
