/*
 * Paints frames, badges and icons of the interface as layered shapes, back to front, with y
 * growing upwards. The pictures are laid out in absolute coordinates for the canvas sizes that
 * UiArt registers, so a layout and its size must change together. Ribbon does not paint at once
 * but builds a painter from two colours, and ItemCell gets its colours and pattern number from
 * ItemUsing or UiArt. CardOf and EyeButton hold the drawing shared by their pairs of thin
 * wrappers. No state is kept between calls; the fixed colours come from here, CoinArt, ButtonArt
 * and ArtKit.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Popup pieces: the cream card with its inner panel, the title ribbons with folded tails, the
/// turning light rays behind rewards, the wardrobe tabs and cell frames, the show/hide eye, the
/// care buttons' action tag (a speech bubble), the coin bar and the energy bottle.
/// </summary>
public static class PopupArt
{
    public static readonly Color CardTop = Color.Hex("#FFF9F1");
    public static readonly Color CardBottom = Color.Hex("#FFEBD6");
    public static readonly Color CardEdge = Color.Hex("#C98C6B");
    public static readonly Color InnerPanel = Color.Hex("#FBE3CC");

    public static void Card(IVectorCanvas c) => CardOf(c, 900, 1200);

    public static void CardSmall(IVectorCanvas c) => CardOf(c, 860, 720);

    /// <summary>
    /// Everything is inset from w and h by fixed amounts, so only the middle stretches: the inner
    /// panel ends up w - 112 by h - 220, or 788 by 980 for the large card. Sizes close to those
    /// margins would leave no panel.
    /// </summary>
    private static void CardOf(IVectorCanvas c, float w, float h)
    {
        var body = new Rect(14, 26, w - 28, h - 46);
        ArtKit.ShadowRect(c, body, 60, 14, 0.28f);
        c.FillRoundedRect(ArtKit.Grow(body, 3), 63, CardEdge);
        c.FillRoundedRect(new Rect(body.x, body.y, body.width, body.height), 60, CardEdge.Lighter(0.25f));
        // The face is inset by 8 at the sides and top but 16 at the bottom, so the tone beneath
        // shows as a thicker lower lip.
        var face = new Rect(body.x + 8, body.y + 16, body.width - 16, body.height - 24);
        c.FillGradientRoundedRect(face, 54, CardTop, CardBottom);
        // An inset panel where the content sits, with a dotted stitch around it.
        var inner = new Rect(face.x + 34, face.y + 40, face.width - 68, face.height - 150);
        c.FillRoundedRect(inner, 36, InnerPanel);
        c.FillRoundedRect(new Rect(inner.x, inner.yMax - 18, inner.width, 18), 9, InnerPanel.Darker(0.06f));
        // This is half the perimeter, so one dot per 26 of it puts the dots 52 apart along the
        // full outline. The large card gives 1768 / 26 = 68 dots, the small one 1248 / 26 = 48.
        var stitch = inner.width + inner.height;
        var n = (int)(stitch / 26);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            Vector2 q;
            var per = 2 * (inner.width + inner.height);
            var d = t * per;
            // Walks the outline from the lower left: bottom, right, top, left. Each failed test
            // below has already taken its edge length off d, so d becomes the distance along the
            // next edge; the last branch still has to subtract the top width itself. On the large
            // card i = 20 gives d = 1040, then 252, which is a dot 252 up the right edge.
            if (d < inner.width) q = new Vector2(inner.x + d, inner.y + 12);
            else if ((d -= inner.width) < inner.height) q = new Vector2(inner.xMax - 12, inner.y + d);
            else if ((d -= inner.height) < inner.width) q = new Vector2(inner.xMax - d, inner.yMax - 12);
            else q = new Vector2(inner.x + 12, inner.yMax - (d - inner.width));
            // Drops dots that are within 30 of both a vertical and a horizontal side, since the
            // walk follows a square outline and would put them in the rounded corners. The first
            // dot, i = 0, is skipped this way.
            if (q.X < inner.x + 30 || q.X > inner.xMax - 30) if (q.Y < inner.y + 30 || q.Y > inner.yMax - 30) continue;
            c.FillCircle(q, 3.5f, Color.White.WithAlpha(0.8f));
        }
        // Gloss on the top edge.
        c.FillRoundedRect(new Rect(face.x + 40, face.yMax - 26, face.width - 80, 12), 6, new Color(1, 1, 1, 0.8f));
    }

    /// <summary>
    /// Returns a painter that captures both colours, so one layout serves each ribbon colour;
    /// nothing is drawn until the painter is given a canvas.
    /// </summary>
    public static Action<IVectorCanvas> Ribbon(Color face, Color edge) => c =>
    {
        // Must equal the registered sprite width, because the right-hand tail and the band are
        // measured back from it.
        const float w = 820;
        var band = new Rect(90, 50, w - 180, 118);
        ArtKit.ShadowRect(c, new Rect(30, 30, w - 60, 110), 20, 8, 0.2f);
        // Tails behind the band, with the fold in a darker tone.
        Span<Vector2> tail = stackalloc Vector2[5];
        // Runs for -1 (left) and 1 (right) only. The tail buffer is shared, so all five points are
        // rewritten before each drawing.
        for (var side = -1; side <= 1; side += 2)
        {
            var x0 = side < 0 ? 14f : w - 14f;
            var xi = side < 0 ? 130f : w - 130f;
            tail[0] = new Vector2(xi, 120);
            tail[1] = new Vector2(x0, 120);
            // Multiplying by side moves the notch inwards at both ends: 14 becomes 62 on the left
            // and 806 becomes 758 on the right.
            tail[2] = new Vector2(x0 + side * -48, 80);
            tail[3] = new Vector2(x0, 40);
            tail[4] = new Vector2(xi, 40);
            c.StrokePolyline(tail, 10, edge, closed: true);
            c.FillPolygon(tail, face.Darker(0.18f));
            // The fold fills the gap between the tail's lower edge at 40 and the band's at 50. It
            // is painted after the tail, which would otherwise hide it.
            c.FillTriangle(new Vector2(side < 0 ? 90 : w - 90, 50), new Vector2(side < 0 ? 130 : w - 130, 40),
                new Vector2(side < 0 ? 130 : w - 130, 50), edge);
        }
        // The band, slightly arched: drawn as a polygon bowing upwards.
        Span<Vector2> pts = stackalloc Vector2[34];
        for (var i = 0; i < 17; i++)
        {
            var t = i / 16f;
            var x = band.x + band.width * t;
            var bow = 14 * MathF.Sin(t * MathF.PI);
            // The upper edge fills slots 0 to 16 from left to right and the lower edge fills 33
            // down to 17, so the points run once around the band without crossing. The same bow
            // lifts both edges, keeping the height constant: at the middle they lie at 182 and 64.
            pts[i] = new Vector2(x, band.yMax + bow);
            pts[33 - i] = new Vector2(x, band.y + bow);
        }
        // The outline goes first so that the fill covers its inner half and leaves a clean edge
        // outside.
        c.StrokePolyline(pts, 11, edge, closed: true);
        c.FillPolygon(pts, face);
        // Light upper half and a shine line.
        Span<Vector2> top = stackalloc Vector2[34];
        for (var i = 0; i < 17; i++)
        {
            var t = i / 16f;
            var x = band.x + 8 + (band.width - 16) * t;
            var bow = 14 * MathF.Sin(t * MathF.PI);
            // Same point order and arch as the band, inset by 8 at the ends and top, so the light
            // area follows the curve.
            top[i] = new Vector2(x, band.yMax - 8 + bow);
            top[33 - i] = new Vector2(x, band.y + band.height * 0.55f + bow);
        }
        c.FillPolygon(top, face.Lighter(0.2f));
        for (var i = 0; i < 16; i++)
        {
            var t0 = i / 16f;
            var t1 = (i + 1) / 16f;
            // Leaves out every fourth piece, which breaks the shine into four dashes of three
            // pieces each.
            if (i % 4 == 3) continue;
            var a = new Vector2(band.x + 30 + (band.width - 60) * t0, band.yMax - 16 + 14 * MathF.Sin(t0 * MathF.PI));
            var b = new Vector2(band.x + 30 + (band.width - 60) * t1, band.yMax - 16 + 14 * MathF.Sin(t1 * MathF.PI));
            c.Line(a, b, 5, new Color(1, 1, 1, 0.5f));
        }
        // Stitches along the bottom edge.
        for (var i = 1; i < 24; i++)
        {
            var t = i / 24f;
            var x = band.x + band.width * t;
            c.FillRoundedRect(new Rect(x - 7, band.y + 12 + 14 * MathF.Sin(t * MathF.PI), 14, 4), 2, edge.WithAlpha(0.45f));
        }
    };

    public static void Rays(IVectorCanvas c)
    {
        var center = new Vector2(300, 300);
        // The discs shrink from 260 to 110 while their alpha rises from 0.08 to 0.26. They
        // overlap, so the glow builds up towards the centre.
        for (var ring = 0; ring < 4; ring++)
            c.FillCircle(center, 260 - ring * 50, new Color(1f, 0.95f, 0.6f, 0.08f + ring * 0.06f));
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the circle; each wedge spans 11, leaving gaps of
            // 11.5. The wedges share the middle of the 600 by 600 canvas, so the picture can turn
            // about its centre without wobbling.
            var a0 = i * 22.5f;
            c.FillSector(center, 296, a0, a0 + 11, new Color(1f, 0.93f, 0.55f, 0.42f));
        }
        c.FillCircle(center, 90, new Color(1f, 1f, 0.85f, 0.6f));
    }

    public static void TabOn(IVectorCanvas c)
    {
        // Has the same origin and width as the body in TabOff but is 8 taller, so with their lower
        // edges aligned the selected tab stands out above the others.
        var body = new Rect(8, 10, 184, 104);
        ArtKit.ShadowRect(c, body, 30, 5, 0.16f);
        ArtKit.Panel(c, body, 30, Color.Hex("#FFB2D2"), Color.Hex("#FF7EB3"), ButtonArt.PinkEdge);
    }

    public static void TabOff(IVectorCanvas c)
    {
        var body = new Rect(8, 10, 184, 96);
        ArtKit.Panel(c, body, 28, Color.Hex("#F6EEF8"), Color.Hex("#E3D6EA"), Color.Hex("#A996B8"), 4f, gloss: false);
    }

    /// <summary>A glowing gold frame around the worn item's cell.</summary>
    public static void ItemHighlight(IVectorCanvas c)
    {
        var r = new Rect(10, 10, 200, 200);
        // Four rings grow outwards by 2.5 each while alpha falls from 0.5 to 0.2, making a soft
        // glow. The corner radius grows by the same step to keep the rings parallel. Nothing fills
        // the middle, so a cell beneath stays visible.
        for (var i = 0; i < 4; i++)
            c.StrokeRoundedRect(ArtKit.Grow(r, i * 2.5f), 36 + i * 2.5f, 4, new Color(1f, 0.86f, 0.3f, 0.5f - i * 0.1f));
        c.StrokeRoundedRect(r, 36, 9, CoinArt.GoldEdge);
        c.StrokeRoundedRect(r, 36, 5, CoinArt.Gold);
        c.FillCircle(new Vector2(190, 190), 22, ButtonArt.GreenEdge);
        c.FillCircle(new Vector2(190, 192), 18, ButtonArt.Green);
        // A tick.
        c.Line(new Vector2(181, 192), new Vector2(188, 184), 6, Color.White);
        c.Line(new Vector2(188, 184), new Vector2(200, 200), 6, Color.White);
    }

    /// <summary>The worn item's cell background: a soft green card.</summary>
    public static void ItemUsing(IVectorCanvas c) =>
        ItemCell(c, Color.Hex("#D9F7D0"), Color.Hex("#A6E89A"), Color.Hex("#4CAF50"), 0);

    /// <summary>A wardrobe cell background: a rounded card with a pattern telling how the item is had.</summary>
    public static void ItemCell(IVectorCanvas c, Color top, Color bottom, Color edge, int pattern)
    {
        var r = new Rect(10, 14, 200, 196);
        ArtKit.ShadowRect(c, r, 34, 6, 0.16f);
        c.FillRoundedRect(ArtKit.Grow(r, 2.5f), 36, edge);
        c.FillRoundedRect(new Rect(r.x, r.y, r.width, r.height), 34, bottom.Darker(0.12f));
        // Inset by 4 at the sides and top but 10 at the bottom, so the darker layer shows as a
        // lower lip.
        c.FillGradientRoundedRect(new Rect(r.x + 4, r.y + 10, r.width - 8, r.height - 14), 30, top, bottom);
        var soft = Color.White.WithAlpha(0.35f);
        // A pattern number without a case, such as the 0 passed by ItemUsing, leaves the card
        // plain.
        switch (pattern)
        {
            case 1: // free: little leaves / dots
                // Lays out a 3 by 3 grid and lifts the odd dots by 8 to loosen it: i = 5 is column
                // 2, row 1, so it lands at (180, 122).
                for (var i = 0; i < 9; i++)
                    c.FillCircle(new Vector2(40 + (i % 3) * 70, 52 + (i / 3) * 62 + (i % 2) * 8), 7, soft);
                break;
            case 2: // coin: faint coins in the corners
                c.FillCircle(new Vector2(44, 48), 18, CoinArt.Gold.WithAlpha(0.45f));
                c.FillCircle(new Vector2(176, 176), 14, CoinArt.Gold.WithAlpha(0.45f));
                c.FillCircle(new Vector2(174, 50), 10, CoinArt.Gold.WithAlpha(0.35f));
                break;
            case 3: // ads: diagonal film stripes, kept inside the card
                // The stripes start as far left as -20 and end as far right as 260, so without the
                // clip they would run over the card's edge.
                c.PushClip(new Rect(r.x + 14, r.y + 24, r.width - 28, r.height - 48));
                for (var i = -1; i < 6; i++)
                    c.Line(new Vector2(20 + i * 40, 24), new Vector2(60 + i * 40, 200), 10, soft);
                // Has to come before the gloss strip below: that spans y 180 to 192, while the
                // clip ends at 186 and would cut off its upper half.
                c.PopClip();
                break;
        }
        c.FillRoundedRect(new Rect(r.x + 22, r.yMax - 30, r.width - 44, 12), 6, new Color(1, 1, 1, 0.6f));
    }

    public static void ShowView(IVectorCanvas c) => EyeButton(c, open: true);

    public static void HideView(IVectorCanvas c) => EyeButton(c, open: false);

    /// <summary>
    /// Both states share the body and eye shape; open picks the colours and whether the pupil gets
    /// a glint or the eye a slash.
    /// </summary>
    private static void EyeButton(IVectorCanvas c, bool open)
    {
        var center = new Vector2(75, 81);
        ButtonArt.RoundBody(c, center, 63, open ? Color.Hex("#FFB938") : Color.Hex("#9B8CFF"),
            open ? Color.Hex("#B36B00") : Color.Hex("#4E3FB3"));
        var p = center + new Vector2(0, 2);
        // An almond eye shape.
        Span<Vector2> eye = stackalloc Vector2[24];
        for (var i = 0; i < 12; i++)
        {
            var t = i / 11f;
            var x = -38 + 76 * t;
            var y = 26 * MathF.Sin(t * MathF.PI);
            // The upper lid fills slots 0 to 11 from left to right and the lower lid fills 23 down
            // to 12, giving one closed outline. The sine is about 0 at both ends, so the lids meet
            // in pointed corners.
            eye[i] = p + new Vector2(x, y);
            eye[23 - i] = p + new Vector2(x, -y);
        }
        c.FillPolygon(eye, Color.White);
        if (open)
        {
            c.FillCircle(p, 15, ArtKit.Ink);
            c.FillCircle(p + new Vector2(-5, 5), 5, Color.White);
        }
        else
        {
            c.FillCircle(p, 15, ArtKit.Ink);
            // The wide dark line under the narrower white one leaves a 3-wide border on each side,
            // which keeps the slash visible over the white of the eye.
            c.Line(p + new Vector2(-40, -34), p + new Vector2(40, 34), 14, Color.Hex("#4E3FB3"));
            c.Line(p + new Vector2(-40, -34), p + new Vector2(40, 34), 8, Color.White);
        }
    }

    /// <summary>The care button's action tag: a speech bubble pointing down.</summary>
    public static void ActionTag(IVectorCanvas c)
    {
        var body = new Rect(10, 34, 220, 84);
        ArtKit.ShadowRect(c, body, 40, 5, 0.16f);
        var edge = Color.Hex("#C2407A");
        c.FillTriangle(new Vector2(100, 40), new Vector2(140, 40), new Vector2(120, 6), edge);
        ArtKit.Panel(c, body, 40, Color.White, Color.Hex("#FFE4F0"), edge, 5f);
        // Drawn after the panel so that it covers the panel's lower border between y 34 and 40 and
        // opens the bubble into its pointer. It is smaller than the first triangle, whose rim
        // stays visible as the pointer's outline, and its colour repeats the panel's second
        // colour.
        c.FillTriangle(new Vector2(104, 40), new Vector2(136, 40), new Vector2(120, 13), Color.Hex("#FFE4F0"));
    }

    /// <summary>The coin counter's pill with a coin on its left and a plus button on its right.</summary>
    public static void CoinBar(IVectorCanvas c)
    {
        var body = new Rect(40, 16, 300, 84);
        ArtKit.ShadowRect(c, body, 42, 5, 0.18f);
        ArtKit.Panel(c, body, 42, Color.Hex("#6E4A9E"), Color.Hex("#4B2F73"), Color.Hex("#2E1A4A"), 5f);
        // The dark well is inset by 70 at each end, so it spans x 110 to 270 and clears both the
        // coin, which ends at 102, and the plus button, which starts at 298.
        c.FillRoundedRect(new Rect(body.x + 70, body.y + 14, body.width - 140, body.height - 28), 22, new Color(0, 0, 0, 0.22f));
        CoinArt.CoinAt(c, new Vector2(56, 58), 46);
        var plus = new Vector2(body.xMax - 10, 58);
        c.FillCircle(plus, 32, ButtonArt.GreenEdge);
        c.FillCircle(plus + new Vector2(0, 2), 28, ButtonArt.Green);
        c.FillEllipse(plus + new Vector2(0, 15), 18, 7, ArtKit.Gloss);
        c.FillRoundedRect(new Rect(plus.X - 16, plus.Y - 4, 32, 10), 4, Color.White);
        c.FillRoundedRect(new Rect(plus.X - 5, plus.Y - 15, 10, 32), 4, Color.White);
    }

    /// <summary>The energy bottle: a rounded flask of glowing green drink with a lightning bolt.</summary>
    public static void EnergyBottle(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(80, 16), 52, 10);
        var glass = Color.Hex("#BFEFFF");
        var edge = Color.Hex("#2B6C8F");
        // Neck and cork.
        c.FillRoundedRect(new Rect(56, 150, 48, 46), 10, edge);
        c.FillRoundedRect(new Rect(60, 152, 40, 40), 8, glass);
        c.FillRoundedRect(new Rect(50, 184, 60, 30), 10, Color.Hex("#8B5A2B"));
        c.FillRoundedRect(new Rect(54, 196, 52, 14), 6, Color.Hex("#B07A45"));
        // Round body.
        var center = new Vector2(80, 86);
        c.FillCircle(center, 68, edge);
        c.FillCircle(center, 63, glass);
        // Clipping at y 104 turns the full green circle into a liquid level 18 above the centre.
        // The surface ellipse below uses the same 18, so change both together; it is drawn after
        // the clip is removed because its upper half lies above the level.
        c.PushClip(new Rect(0, 0, 160, 104));
        c.FillCircle(center, 63, Color.Hex("#5BD75B"));
        c.PopClip();
        c.FillEllipse(center + new Vector2(0, 18), 62, 10, Color.Hex("#8DF08D"));
        // Bubbles and a lightning bolt.
        c.FillCircle(center + new Vector2(-30, -20), 7, new Color(1, 1, 1, 0.6f));
        c.FillCircle(center + new Vector2(28, -32), 5, new Color(1, 1, 1, 0.6f));
        Span<Vector2> bolt = stackalloc Vector2[6];
        // The points go around the bolt in order, down the left side to the tip at (-8, -44) and
        // back up the right; swapping them would make the shape cross itself.
        bolt[0] = center + new Vector2(6, 40);
        bolt[1] = center + new Vector2(-20, -4);
        bolt[2] = center + new Vector2(-2, -4);
        bolt[3] = center + new Vector2(-8, -44);
        bolt[4] = center + new Vector2(20, 6);
        bolt[5] = center + new Vector2(2, 6);
        c.StrokePolyline(bolt, 8, Color.Hex("#C98A00"), closed: true);
        c.FillPolygon(bolt, Color.Hex("#FFE066"));
        c.FillEllipse(center + new Vector2(-34, 30), 14, 24, new Color(1, 1, 1, 0.5f));
    }

    /// <summary>The boss warning icon: a horned skull in a red circle.</summary>
    public static void WarningBoss(IVectorCanvas c)
    {
        var center = new Vector2(80, 82);
        c.FillCircle(center, 72, Color.Hex("#8E0F1F"));
        c.FillCircle(center, 66, ButtonArt.Red);
        c.FillEllipse(center + new Vector2(0, 40), 46, 16, new Color(1, 1, 1, 0.3f));
        // Horns.
        c.FillTriangle(center + new Vector2(-36, 16), center + new Vector2(-18, 30), center + new Vector2(-50, 56), Color.Hex("#FFF1D6"));
        c.FillTriangle(center + new Vector2(36, 16), center + new Vector2(18, 30), center + new Vector2(50, 56), Color.Hex("#FFF1D6"));
        // Skull.
        c.FillCircle(center + new Vector2(0, 6), 36, Color.White);
        c.FillRoundedRect(new Rect(center.X - 22, center.Y - 42, 44, 30), 8, Color.White);
        c.FillCircle(center + new Vector2(-14, 4), 10, Color.Hex("#8E0F1F"));
        c.FillCircle(center + new Vector2(14, 4), 10, Color.Hex("#8E0F1F"));
        c.FillTriangle(center + new Vector2(-5, -12), center + new Vector2(5, -12), center + new Vector2(0, -4), Color.Hex("#8E0F1F"));
        for (var i = 0; i < 3; i++) c.FillRect(new Rect(center.X - 14 + i * 11, center.Y - 40, 4, 14), Color.Hex("#D9C4C4"));
    }

    /// <summary>The wave warning icon: three small monster heads in an orange triangle.</summary>
    public static void WarningWave(IVectorCanvas c)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(80, 150);
        tri[1] = new Vector2(154, 16);
        tri[2] = new Vector2(6, 16);
        // Stroking first lets the fill hide the inner half of the outline; the joined corners
        // extend the triangle beyond its three points.
        c.StrokePolyline(tri, 14, Color.Hex("#A84300"), closed: true);
        c.FillPolygon(tri, ButtonArt.Orange);
        // The bar ends at y 70 and the dot's top is at 57, so a gap of 13 keeps them apart as an
        // exclamation mark.
        c.FillRoundedRect(new Rect(72, 70, 16, 50), 8, Color.White);
        c.FillCircle(new Vector2(80, 48), 9, Color.White);
    }

    /// <summary>The food tray of the kitchen: a round plate on a wooden tray.</summary>
    public static void FoodTray(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(180, 30), 140, 20);
        c.FillRoundedRect(new Rect(20, 24, 320, 86), 40, Color.Hex("#8B5A2B"));
        c.FillRoundedRect(new Rect(26, 36, 308, 70), 34, Color.Hex("#C98B4E"));
        c.FillRoundedRect(new Rect(44, 80, 272, 14), 7, Color.Hex("#E0A868"));
        c.FillEllipse(new Vector2(180, 80), 130, 42, Color.Hex("#9FB7C9"));
        // The white plate is 4 higher and 4 flatter than the grey one, so their tops meet at y 122
        // and the grey shows as a rim 8 thick at the bottom.
        c.FillEllipse(new Vector2(180, 84), 124, 38, Color.White);
        c.FillEllipse(new Vector2(180, 86), 92, 26, Color.Hex("#EEF4F8"));
        c.StrokeEllipse(new Vector2(180, 86), 92, 26, 3, Color.Hex("#C9D6E0"));
    }
}
