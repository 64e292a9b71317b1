/*
 * Holds the room size and the drawing helpers that room painters call through a static using. Each
 * helper paints straight onto the canvas it is given and keeps nothing between calls, so a room is
 * built by the order of its calls: wall and wall pieces, floor, standing items, then the two shade
 * bands. Coordinates are canvas units with y pointing up, and full-width pieces measure themselves
 * from W, H and FloorLine. Frame and Shelf hand part of the drawing back to the caller through a
 * delegate.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Furniture and fittings shared by the four room backgrounds (1080 × 1920, y-up): windows with
/// curtains, framed pictures, plants, rugs, floors, lamps, shelves and bunting. The middle of each
/// room stays open for the pet; the bottom strip is where the care buttons sit.
/// </summary>
internal static class RoomKit
{
    /// <summary>
    /// Changing these moves only what is computed from them; many positions in the room painters
    /// are literals and would stay put.
    /// </summary>
    public const float W = 1080, H = 1920;

    /// <summary>Where the back wall meets the floor.</summary>
    public const float FloorLine = 760;

    public static Color Hex(string hex) => Color.Hex(hex);
    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Back wall with a vertical gradient and soft light falling from the top.</summary>
    public static void Wall(IVectorCanvas c, Color top, Color bottom)
    {
        c.FillGradientRect(new Rect(0, FloorLine, W, H - FloorLine), top, bottom);
        // The ellipses share a centre and shrink, so the light builds up inwards: five layers at
        // 0.035 alpha add up to about 16% white where they overlap.
        for (var i = 0; i < 5; i++)
            c.FillEllipse(V(540, H - 100), 700 - i * 110, 380 - i * 60, new Color(1, 1, 1, 0.035f));
    }

    /// <summary>Wallpaper stripes, a soft tone over the wall.</summary>
    public static void Stripes(IVectorCanvas c, Color color, float width, float gap)
    {
        // The sum of width and gap must be above zero, or x never advances and the loop does not
        // end. With 46 and 46 it draws 12 stripes, the last starting at 1012.
        for (var x = 0f; x < W; x += width + gap) c.FillRect(new Rect(x, FloorLine, width, H - FloorLine), color);
    }

    /// <summary>A skirting board along the floor line.</summary>
    public static void Skirting(IVectorCanvas c, Color face, Color edge)
    {
        // The edge band spans 754 to 808 around a face of 760 to 802, so 6 units show above and
        // below. The lower strip lies over the floor, which must be painted first.
        c.FillRect(new Rect(0, FloorLine - 6, W, 54), edge);
        c.FillRect(new Rect(0, FloorLine, W, 42), face);
        c.FillRect(new Rect(0, FloorLine + 30, W, 6), face.Lighter(0.35f));
    }

    /// <summary>Floor boards running across, each a slightly different tone, lighter towards the back.</summary>
    public static void Planks(IVectorCanvas c, Color light, Color dark, Color seam)
    {
        c.FillGradientRect(new Rect(0, 0, W, FloorLine), light, dark);
        var y = FloorLine;
        var h = 44f;
        var row = 0;
        while (y > 0)
        {
            // Clamping to 0 ends the last row at the canvas bottom and brings y to exactly 0,
            // which stops the loop. The eleventh row is cut to about 59 units this way.
            var y0 = MathF.Max(0, y - h);
            c.FillRect(new Rect(0, y0, W, 4), seam);
            // Rows start at different points left of the canvas and space their joints 300, 340 or
            // 380 apart, so the joints do not line up. Row 1 has an offset of 173 and shows joints
            // at 167, 507 and 847.
            var offset = (row * 173) % 300;
            for (var x = -offset; x < W; x += 300 + (row % 3) * 40)
                c.FillRect(new Rect(x, y0, 4, y - y0), seam);
            if (row % 2 == 0) c.FillRect(new Rect(0, y0 + 4, W, (y - y0) - 4), new Color(1, 1, 1, 0.04f));
            y = y0;
            // Each row nearer the viewer is 10% deeper, 44, 48.4, 53.2 and so on, which gives the
            // floor its perspective.
            h *= 1.1f;
            row++;
        }
    }

    /// <summary>Square floor tiles in two colours (a checkerboard), growing towards the front.</summary>
    public static void CheckerFloor(IVectorCanvas c, Color a, Color b, Color grout)
    {
        c.FillRect(new Rect(0, 0, W, FloorLine), grout);
        var y = FloorLine;
        var size = 70f;
        var row = 0;
        while (y > 0)
        {
            var y0 = MathF.Max(0, y - size);
            // One tile more than the width needs, so that the centred row runs past both sides.
            // The first row has ceil(1080 / 70) + 1 = 17 tiles, 1190 wide, and starts at -55.
            var n = (int)MathF.Ceiling(W / size) + 1;
            var shift = (W - n * size) / 2;
            for (var i = 0; i < n; i++)
            {
                var col = (i + row) % 2 == 0 ? a : b;
                c.FillRoundedRect(new Rect(shift + i * size + 2, y0 + 2, size - 4, y - y0 - 4), 6, col);
            }
            y = y0;
            size *= 1.12f;
            row++;
        }
        c.FillGradientRect(new Rect(0, FloorLine - 160, W, 160), new Color(0, 0, 0, 0.08f), new Color(0, 0, 0, 0));
    }

    /// <summary>A window: frame, sky, panes and a sill. <paramref name="night"/> draws stars instead of clouds.</summary>
    public static void Window(IVectorCanvas c, Rect r, Color skyTop, Color skyBottom, Color frame, Color frameEdge, bool night = false)
    {
        ArtKit.ShadowRect(c, r, 24, 10, 0.18f);
        c.FillRoundedRect(ArtKit.Grow(r, 22), 34, frameEdge);
        c.FillRoundedRect(ArtKit.Grow(r, 16), 30, frame);
        c.FillGradientRect(r, skyTop, skyBottom);
        // The hills run past the pane and are cut off here. The matching PopClip has to come
        // before the sill, which lies below r and would otherwise vanish.
        c.PushClip(r);
        if (night)
        {
            for (var i = 0; i < 22; i++)
            {
                // The remainders scatter the stars over spots that are the same on each call: star
                // 1 lands 97% across and 61% up, star 2 at 94% and 22%.
                var x = r.x + (i * 97 % 100) / 100f * r.width;
                var y = r.y + (i * 61 % 100) / 100f * r.height;
                if (i % 4 == 0) ArtKit.Sparkle(c, V(x, y), 12, Color.White.WithAlpha(0.9f));
                else c.FillCircle(V(x, y), 3 + i % 3, Color.White.WithAlpha(0.8f));
            }
        }
        else
        {
            Cloud(c, V(r.x + r.width * 0.3f, r.y + r.height * 0.7f), 1.0f);
            Cloud(c, V(r.x + r.width * 0.78f, r.y + r.height * 0.42f), 0.7f);
            c.FillCircle(V(r.x + r.width * 0.8f, r.y + r.height * 0.82f), 38, Hex("#FFE27A"));
            c.FillCircle(V(r.x + r.width * 0.8f, r.y + r.height * 0.82f), 54, Hex("#FFE27A").WithAlpha(0.3f));
            // Distant hills.
            c.FillEllipse(V(r.x + r.width * 0.25f, r.y - 40), r.width * 0.55f, 150, Hex("#9EE08A"));
            // Centred 60 below the pane with a half-height of 150, so the top 90 units show. The
            // hills follow the clouds and cover them where they meet.
            c.FillEllipse(V(r.x + r.width * 0.85f, r.y - 60), r.width * 0.5f, 150, Hex("#7FD173"));
        }
        // Glare streaks.
        c.Line(V(r.x + 30, r.y + 40), V(r.x + 110, r.y + 160), 16, Color.White.WithAlpha(0.22f));
        c.Line(V(r.x + 60, r.y + 30), V(r.x + 100, r.y + 90), 8, Color.White.WithAlpha(0.18f));
        c.PopClip();
        // Cross bars.
        c.FillRect(new Rect(r.x + r.width / 2 - 9, r.y, 18, r.height), frame);
        c.FillRect(new Rect(r.x, r.y + r.height / 2 - 9, r.width, 18), frame);
        c.FillRect(new Rect(r.x + r.width / 2 - 9, r.y, 4, r.height), frameEdge.WithAlpha(0.4f));
        // Sill.
        c.FillRoundedRect(new Rect(r.x - 44, r.y - 40, r.width + 88, 34), 14, frameEdge);
        c.FillRoundedRect(new Rect(r.x - 40, r.y - 34, r.width + 80, 26), 11, frame);
        c.FillRoundedRect(new Rect(r.x - 30, r.y - 16, r.width + 60, 6), 3, Color.White.WithAlpha(0.45f));
    }

    /// <summary>
    /// Offsets and radii scale by s around at. The bar's lower edge, at -38, is level with the
    /// lowest point of the left puff and gives the cloud a flat base.
    /// </summary>
    public static void Cloud(IVectorCanvas c, Vector2 at, float s)
    {
        c.FillCircle(at + V(-50, 0) * s, 38 * s, Color.White);
        c.FillCircle(at + V(0, 20) * s, 52 * s, Color.White);
        c.FillCircle(at + V(54, 4) * s, 40 * s, Color.White);
        c.FillRoundedRect(new Rect(at.X - 88 * s, at.Y - 38 * s, 180 * s, 40 * s), 20 * s, Color.White);
    }

    /// <summary>Two curtains gathered by ties on each side of a window, with a rod above.</summary>
    public static void Curtains(IVectorCanvas c, Rect window, Color cloth, Color edge)
    {
        var top = window.yMax + 60;
        c.FillRoundedRect(new Rect(window.x - 90, top - 6, window.width + 180, 16), 8, Hex("#8B5A2B"));
        c.FillCircle(V(window.x - 92, top + 2), 16, Hex("#B07A45"));
        c.FillCircle(V(window.xMax + 92, top + 2), 16, Hex("#B07A45"));
        // Each panel falls from the rod, is gathered by a tie at the window's middle and flares below it.
        Span<Vector2> drape = stackalloc Vector2[9];
        // Sized for nine control points at eight samples each; the length of drape and the 8
        // passed to Smooth have to agree with it.
        Span<Vector2> smooth = stackalloc Vector2[9 * 8];
        var mid = window.x + window.width / 2;
        var bottom = window.y - 70;
        var tieY = window.y + window.height * 0.4f;
        for (var side = -1; side <= 1; side += 2)
        {
            // Points are laid out for the left panel, in order around its outline; the right panel
            // mirrors them with 2 * mid - x. For a window at 110 and 360 wide, mid is 290 and the
            // outer side goes from 30 to 550.
            var outer = window.x - 80;
            drape[0] = V(outer, top);
            drape[1] = V(window.x + 70, top);
            drape[2] = V(window.x + 40, top - 120);
            drape[3] = V(outer + 80, tieY + 20);
            drape[4] = V(outer + 96, tieY - 30);
            drape[5] = V(outer + 140, bottom + 10);
            drape[6] = V(outer + 40, bottom - 6);
            drape[7] = V(outer - 10, bottom);
            drape[8] = V(outer - 6, tieY);
            if (side > 0)
                for (var i = 0; i < drape.Length; i++) drape[i] = V(2 * mid - drape[i].X, drape[i].Y);
            var n = FoodArt.Smooth(smooth, drape, 8);
            c.StrokePolyline(smooth[..n], 10, edge, closed: true);
            c.FillPolygon(smooth[..n], cloth);
            // Folds.
            for (var k = 1; k < 3; k++)
            {
                // The two folds are 40 apart at the rod, 16 at the tie and 40 again at the hem, so
                // they pinch where the cloth is gathered.
                var x0 = outer + k * 40f;
                var x1 = outer + 40 + k * 16f;
                var xb = outer + k * 40f + 10;
                if (side > 0) { x0 = 2 * mid - x0; x1 = 2 * mid - x1; xb = 2 * mid - xb; }
                c.Line(V(x0, top - 10), V(x1, tieY + 30), 7, cloth.Darker(0.12f));
                c.Line(V(x1, tieY - 40), V(xb, bottom + 20), 7, cloth.Darker(0.12f));
            }
            var tx = side < 0 ? outer + 50 : 2 * mid - (outer + 50);
            c.FillRoundedRect(new Rect(tx - 56, tieY - 12, 112, 26), 12, edge);
            c.FillRoundedRect(new Rect(tx - 50, tieY - 6, 100, 14), 7, cloth.Lighter(0.3f));
        }
        // Scalloped valance over the rod.
        for (var i = 0; i < 9; i++)
        {
            // Nine circles span eight gaps. For a 360-wide window they are 65 apart and overlap at
            // radius 34; above a width of 384 the spacing passes 68 and gaps open between them.
            var x = window.x - 80 + i * (window.width + 160) / 8f;
            c.FillCircle(V(x, top - 10), 34, edge);
            c.FillCircle(V(x, top - 6), 30, cloth);
        }
        // Hides the rod and the upper halves of the circles, so that only the lower halves hang
        // out as scallops.
        c.FillRect(new Rect(window.x - 114, top - 10, window.width + 228, 40), cloth);
        c.FillRect(new Rect(window.x - 114, top + 24, window.width + 228, 8), edge.WithAlpha(0.5f));
    }

    /// <summary>A framed picture on the wall; <paramref name="art"/> paints inside the frame.</summary>
    public static void Frame(IVectorCanvas c, Rect r, Color frame, Color edge, Action<IVectorCanvas, Rect> art)
    {
        ArtKit.ShadowRect(c, r, 10, 8, 0.16f);
        c.FillRoundedRect(ArtKit.Grow(r, 18), 14, edge);
        c.FillRoundedRect(ArtKit.Grow(r, 13), 10, frame);
        c.FillRect(r, Color.White);
        c.PushClip(r);
        // The callback draws in room coordinates over a white ground and may overrun r, since the
        // clip trims it. It has to pop any clip it pushes, or the PopClip below would remove the
        // wrong one.
        art(c, r);
        c.PopClip();
        c.StrokeRoundedRect(ArtKit.Grow(r, 2), 4, 4, edge.WithAlpha(0.5f));
    }

    /// <summary>A potted plant with round leaves.</summary>
    public static void Plant(IVectorCanvas c, Vector2 baseAt, float s, Color pot, Color potEdge)
    {
        ArtKit.ShadowEllipse(c, baseAt + V(0, 4), 90 * s, 18 * s);
        // Leaves on stems fanning out.
        var leaf = Hex("#5BD75B");
        var leafEdge = Hex("#2E7D32");
        for (var i = 0; i < 7; i++)
        {
            var tip = baseAt + V((i - 3) * 34 * s, 170 * s + (3 - MathF.Abs(i - 3)) * 40 * s);
            c.Line(baseAt + V(0, 110 * s), tip, 8 * s, leafEdge);
            var col = i % 2 == 0 ? leaf : Hex("#7BE07B");
            // Each leaf turns about its own centre at the stem's tip, from 48 for the first to -48
            // for the last, with the middle one upright. Leaving the using block ends the turn
            // before the next stem is drawn.
            using (ArtKit.Rotate(c, tip, (i - 3) * -16f))
            {
                c.FillEllipse(tip, 36 * s, 58 * s, leafEdge);
                c.FillEllipse(tip, 30 * s, 52 * s, col);
                c.Line(tip - V(0, 44 * s), tip + V(0, 44 * s), 4 * s, leafEdge.WithAlpha(0.6f));
            }
        }
        // Pot.
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = baseAt + V(-80 * s, 130 * s);
        p[1] = baseAt + V(80 * s, 130 * s);
        p[2] = baseAt + V(60 * s, 0);
        p[3] = baseAt + V(-60 * s, 0);
        c.StrokePolyline(p, 10 * s, potEdge, closed: true);
        c.FillPolygon(p, pot);
        // The rim spans 108 to 144 above the base and covers the point at 110 where the stems
        // start, so the pot has to follow the leaves.
        c.FillRoundedRect(new Rect(baseAt.X - 92 * s, baseAt.Y + 108 * s, 184 * s, 36 * s), 14 * s, potEdge);
        c.FillRoundedRect(new Rect(baseAt.X - 88 * s, baseAt.Y + 112 * s, 176 * s, 28 * s), 11 * s, pot.Lighter(0.15f));
        c.FillRoundedRect(new Rect(baseAt.X - 40 * s, baseAt.Y + 30 * s, 16 * s, 60 * s), 8 * s, Color.White.WithAlpha(0.3f));
    }

    /// <summary>An oval rug on the floor with a border and a pattern ring.</summary>
    public static void Rug(IVectorCanvas c, Vector2 center, float rx, float ry, Color face, Color border, Color pattern)
    {
        c.FillEllipse(center + V(0, -10), rx + 10, ry + 6, new Color(0, 0, 0, 0.1f));
        c.FillEllipse(center, rx, ry, border);
        c.FillEllipse(center, rx - 26, ry - 18, face);
        c.StrokeEllipse(center, rx - 60, ry - 40, 8, pattern);
        for (var i = 0; i < 16; i++)
        {
            // The dots run along the middle of the border, which is 26 wide at the sides and 18 at
            // top and bottom, hence rx - 13 and ry - 9.
            var a = i / 16f * MathF.Tau;
            c.FillCircle(center + V(MathF.Cos(a) * (rx - 13), MathF.Sin(a) * (ry - 9)), 6, pattern);
        }
        c.FillEllipse(center + V(-rx * 0.3f, ry * 0.25f), rx * 0.3f, ry * 0.12f, Color.White.WithAlpha(0.12f));
    }

    /// <summary>A ceiling lamp on a cord with a glowing shade.</summary>
    public static void HangingLamp(IVectorCanvas c, float x, float cordBottom, Color shade, Color edge, bool lit = true)
    {
        // The cord ends at the top of the shade, not at the lamp's lowest point: the opening is
        // 110 further down, so a cordBottom of 1700 puts it at 1590.
        c.Line(V(x, H), V(x, cordBottom), 6, Hex("#5B4A6E"));
        if (lit)
            for (var i = 0; i < 5; i++) c.FillEllipse(V(x, cordBottom - 110), 220 - i * 34, 160 - i * 24, Hex("#FFF1A8").WithAlpha(0.06f));
        Span<Vector2> cone = stackalloc Vector2[4];
        cone[0] = V(x - 40, cordBottom);
        cone[1] = V(x + 40, cordBottom);
        cone[2] = V(x + 110, cordBottom - 110);
        cone[3] = V(x - 110, cordBottom - 110);
        c.StrokePolyline(cone, 10, edge, closed: true);
        c.FillPolygon(cone, shade);
        c.FillEllipse(V(x, cordBottom - 110), 110, 18, edge);
        c.FillEllipse(V(x, cordBottom - 112), 100, 13, lit ? Hex("#FFF6C8") : shade.Darker(0.2f));
        c.FillCircle(V(x, cordBottom - 122), 18, lit ? Hex("#FFF1A8") : Hex("#DDD"));
        c.Line(V(x - 30, cordBottom - 20), V(x - 70, cordBottom - 90), 8, Color.White.WithAlpha(0.35f));
    }

    /// <summary>A wall shelf with things on it drawn by <paramref name="items"/> (given the shelf's top edge).</summary>
    public static void Shelf(IVectorCanvas c, Rect board, Color wood, Color edge, Action<IVectorCanvas, Rect> items)
    {
        // Items go first so that the board covers their feet; board.yMax is the surface they stand
        // on. Unlike in Frame, no clip holds them in.
        items(c, board);
        ArtKit.ShadowRect(c, board, 6, 8, 0.14f);
        c.FillRoundedRect(ArtKit.Grow(board, 4), 10, edge);
        c.FillRoundedRect(board, 8, wood);
        c.FillRect(new Rect(board.x + 10, board.yMax - 8, board.width - 20, 4), Color.White.WithAlpha(0.35f));
        c.FillTriangle(V(board.x + 40, board.y), V(board.x + 80, board.y), V(board.x + 40, board.y - 40), edge);
        c.FillTriangle(V(board.xMax - 40, board.y), V(board.xMax - 80, board.y), V(board.xMax - 40, board.y - 40), edge);
    }

    /// <summary>A soft light pool on the floor (lamps, windows).</summary>
    public static void LightPool(IVectorCanvas c, Vector2 center, float rx, float ry, Color color)
    {
        // Each layer carries a fifth of the colour's alpha and is smaller than the one before, so
        // the light builds towards the centre. An alpha of 0.9 gives layers of 0.18, which overlap
        // to about 0.63.
        for (var i = 0; i < 5; i++) c.FillEllipse(center, rx * (1 - i * 0.16f), ry * (1 - i * 0.16f), color.WithAlpha(color.a * 0.2f));
    }

    /// <summary>A darker band under the top of the picture, so the coin bar reads over it.</summary>
    public static void TopShade(IVectorCanvas c, Color color) =>
        c.FillGradientRect(new Rect(0, H - 220, W, 220), color, color.WithAlpha(0f));

    /// <summary>A soft vignette towards the bottom, where the care buttons sit.</summary>
    public static void BottomShade(IVectorCanvas c, Color color) =>
        c.FillGradientRect(new Rect(0, 0, W, 360), color.WithAlpha(0f), color);
}
