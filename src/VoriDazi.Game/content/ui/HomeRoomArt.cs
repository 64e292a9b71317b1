/*
 * Paints the living room behind the pet and exposes it as a ready Sprite, Room, whose painter is
 * the private Paint method. Paint works from back to front with y growing upwards: wall, window,
 * picture and lamp, then the floor, then sofa, plant and rug. The helpers draw one object each
 * from a rectangle or an anchor point, which for standing furniture is the middle of its foot.
 * FloorLine ties wall, floor and furniture together, so moving it shifts them jointly, while the
 * window, picture and rug have fixed heights.
 */
using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>
/// A warm peach living room for the pet's home screen: papered wall with a window on a blue sky,
/// a framed heart, a sofa, a lamp, a plant, a wooden floor and a round rug where the pet stands.
/// </summary>
public static class HomeRoomArt
{
    /// <summary>Height of the floor line, in reference pixels from the bottom.</summary>
    public const float FloorLine = 760f;

    /// <summary>
    /// Static initialisers run in textual order, so Wood is assigned only after this Sprite is
    /// constructed. Paint must therefore run later than the constructor, or the wooden parts would
    /// get a default colour.
    /// </summary>
    public static readonly Sprite Room = new("Screen/Home/Room", 1080, 1920, Paint);

    private static readonly Color Wood = Color.Hex("#8A5A3C");

    private static void Paint(IVectorCanvas c)
    {
        // Wall with soft stripes and little dots.
        c.FillGradientRect(new Rect(0, FloorLine, 1080, 1920 - FloorLine), Color.Hex("#FFD3B8"), Color.Hex("#FFE6D2"));
        // Stripes 60 wide at a pitch of 120 leave equal gaps, and the offset of 30 splits one gap
        // between the left and right edges.
        for (var x = 0; x < 1080; x += 120)
            c.FillRect(new Rect(x + 30, FloorLine, 60, 1920 - FloorLine), new Color(1, 1, 1, 0.16f));
        for (var i = 0; i < 24; i++)
        {
            // Eight columns by three rows, with the middle row moved 60 to the right. For i = 9,
            // column 1 and row 1 give x = 60 + 135 + 60 = 255 and y = 760 + 180 + 330 = 1270.
            var x = 60 + (i % 8) * 135 + (i / 8 % 2) * 60;
            var y = FloorLine + 180 + (i / 8) * 330;
            ArtKit.Heart(c, new Vector2(x, y), 9, new Color(1, 0.55f, 0.6f, 0.22f));
        }
        // Skirting board.
        c.FillRect(new Rect(0, FloorLine - 6, 1080, 46), Color.Hex("#C98B6B"));
        c.FillRect(new Rect(0, FloorLine + 30, 1080, 10), Color.Hex("#E3AE8E"));

        Window(c, new Rect(560, 1100, 400, 440));
        Frame(c, new Vector2(250, 1380));
        Lamp(c, new Vector2(950, FloorLine));

        // Wooden floor in planks, darker towards the front.
        c.FillGradientRect(new Rect(0, 0, 1080, FloorLine - 6), Color.Hex("#D9976C"), Color.Hex("#B87550"));
        // Seven rows of 110 make 770, just over the 754 of floor height; the last seam lies at
        // -16, so boards reach the bottom edge.
        for (var row = 0; row < 7; row++)
        {
            var y = FloorLine - 6 - (row + 1) * 110f;
            c.FillRect(new Rect(0, y, 1080, 5), new Color(0.45f, 0.24f, 0.12f, 0.35f));
            // Odd rows start half a board later, so the joints do not line up from row to row.
            var offset = row % 2 == 0 ? 0f : 180f;
            for (var x = offset; x < 1080; x += 360)
                c.FillRect(new Rect(x, y, 5, 110), new Color(0.45f, 0.24f, 0.12f, 0.3f));
        }

        // The sofa and plant stand below the floor line, so they must follow the floor fill or it
        // would cover their lower parts.
        Sofa(c, new Vector2(230, FloorLine - 40));
        Plant(c, new Vector2(860, FloorLine - 80));

        // The round rug in the middle of the floor.
        c.FillEllipse(new Vector2(540, 470), 420, 130, new Color(0.35f, 0.15f, 0.1f, 0.25f));
        // Rings go from largest to smallest, since a later big one would hide the others. Each
        // centre rises by 2, which leaves a slightly thicker rim at the front.
        c.FillEllipse(new Vector2(540, 480), 410, 122, Color.Hex("#FF8FA9"));
        c.FillEllipse(new Vector2(540, 482), 350, 100, Color.Hex("#FFC2CF"));
        c.FillEllipse(new Vector2(540, 484), 270, 74, Color.Hex("#FF8FA9"));
        c.FillEllipse(new Vector2(540, 486), 190, 50, Color.Hex("#FFE0E7"));
    }

    private static void Window(IVectorCanvas c, Rect r)
    {
        ArtKit.ShadowRect(c, r, 40, 10, 0.2f);
        c.FillRoundedRect(ArtKit.Grow(r, 18), 48, Color.White);
        c.StrokeRoundedRect(ArtKit.Grow(r, 18), 48, 6, Wood.Lighter(0.2f));
        c.FillGradientRoundedRect(r, 36, Color.Hex("#6CC8FF"), Color.Hex("#CFF0FF"));
        // The hills are centred below the pane and reach past its sides; the clip leaves just
        // their tops. The glazing bars come after the pop and lie over the view.
        c.PushClip(r);
        c.FillCircle(new Vector2(r.x + 300, r.y + 330), 56, Color.Hex("#FFE27A"));
        c.FillCircle(new Vector2(r.x + 300, r.y + 330), 76, new Color(1, 0.95f, 0.6f, 0.3f));
        Cloud(c, new Vector2(r.x + 120, r.y + 240));
        Cloud(c, new Vector2(r.x + 300, r.y + 110));
        c.FillEllipse(new Vector2(r.x + 120, r.y - 20), 230, 90, Color.Hex("#8EE3B0"));
        c.FillEllipse(new Vector2(r.x + 340, r.y - 30), 200, 80, Color.Hex("#7FD8A6"));
        c.PopClip();
        c.FillRect(new Rect(r.center.X - 8, r.y, 16, r.height), Color.White);
        c.FillRect(new Rect(r.x, r.center.Y - 8, r.width, 16), Color.White);
        // Curtains.
        c.FillGradientRoundedRect(new Rect(r.x - 60, r.y - 50, 90, r.height + 110), 40, Color.Hex("#FF9EB5"), Color.Hex("#E8708F"));
        c.FillGradientRoundedRect(new Rect(r.xMax - 30, r.y - 50, 90, r.height + 110), 40, Color.Hex("#FF9EB5"), Color.Hex("#E8708F"));
        c.FillRoundedRect(new Rect(r.x - 90, r.yMax + 50, r.width + 180, 30), 15, Wood);
    }

    private static void Cloud(IVectorCanvas c, Vector2 p)
    {
        var col = new Color(1, 1, 1, 0.92f);
        c.FillCircle(p + new Vector2(-40, 0), 32, col);
        c.FillCircle(p + new Vector2(0, 18), 42, col);
        c.FillCircle(p + new Vector2(44, 2), 32, col);
        c.FillRoundedRect(new Rect(p.X - 70, p.Y - 24, 140, 40), 20, col);
    }

    private static void Frame(IVectorCanvas c, Vector2 centre)
    {
        var r = Rect.FromCenter(centre, new Vector2(240, 280));
        ArtKit.ShadowRect(c, r, 22, 10, 0.22f);
        c.FillRoundedRect(r, 22, Color.Hex("#FFC93C"));
        c.StrokeRoundedRect(r, 22, 6, Color.Hex("#B87800"));
        // The negative amount shrinks the rectangle, leaving a golden border 26 wide around the
        // picture.
        var inner = ArtKit.Grow(r, -26);
        c.FillGradientRoundedRect(inner, 12, Color.Hex("#FFF4E6"), Color.Hex("#FFE0C2"));
        ArtKit.Heart(c, centre + new Vector2(0, -4), 70, Color.Hex("#FF6F91"), Color.Hex("#B23A5A"), 4);
        ArtKit.Sparkle(c, centre + new Vector2(62, 70), 16, Color.White);
        // Both cords start on the frame's top edge, 140 above the centre, and meet at 190, where
        // the nail painted last hides the joint.
        c.Line(centre + new Vector2(-60, 140), centre + new Vector2(0, 190), 5, Wood);
        c.Line(centre + new Vector2(60, 140), centre + new Vector2(0, 190), 5, Wood);
        c.FillCircle(centre + new Vector2(0, 192), 10, Wood);
    }

    private static void Lamp(IVectorCanvas c, Vector2 foot)
    {
        c.FillEllipse(foot + new Vector2(0, -10), 70, 18, new Color(0.35f, 0.15f, 0.1f, 0.25f));
        c.FillRoundedRect(new Rect(foot.X - 8, foot.Y, 16, 520), 8, Color.Hex("#6B4A3A"));
        c.FillEllipse(foot + new Vector2(0, 4), 56, 16, Color.Hex("#6B4A3A"));
        // Glow and shade.
        c.FillCircle(foot + new Vector2(0, 520), 170, new Color(1, 0.9f, 0.6f, 0.16f));
        // One set of corners serves both fill and outline. They run round the shape, 220 wide at
        // the bottom and 132 at the top, and must stay in that order to avoid crossing sides.
        Span<Vector2> shade = stackalloc Vector2[4];
        shade[0] = foot + new Vector2(-110, 470);
        shade[1] = foot + new Vector2(110, 470);
        shade[2] = foot + new Vector2(66, 640);
        shade[3] = foot + new Vector2(-66, 640);
        c.FillPolygon(shade, Color.Hex("#FFD27A"));
        c.StrokePolyline(shade, 6, Color.Hex("#C98A2E"), closed: true);
        c.FillRect(new Rect(foot.X - 100, foot.Y + 480, 200, 14), new Color(1, 1, 1, 0.3f));
    }

    /// <summary>
    /// Painted from back to front: backrest, seat, then arms, whose overlaps hide the joints.
    /// Offsets are mirrored about foot.X, so the arms span 166 to 262 on either side.
    /// </summary>
    private static void Sofa(IVectorCanvas c, Vector2 foot)
    {
        var col = Color.Hex("#7EC8E3");
        var edge = Color.Hex("#2F6F8A");
        ArtKit.ShadowEllipse(c, foot + new Vector2(0, 10), 230, 26, 0.3f);
        ArtKit.Panel(c, new Rect(foot.X - 200, foot.Y + 120, 400, 220), 60, col.Lighter(0.1f), col, edge, gloss: false);
        ArtKit.Panel(c, new Rect(foot.X - 230, foot.Y + 40, 460, 140), 50, col.Lighter(0.15f), col.Darker(0.05f), edge);
        ArtKit.Panel(c, new Rect(foot.X - 262, foot.Y + 40, 96, 210), 46, col.Lighter(0.1f), col, edge, gloss: false);
        ArtKit.Panel(c, new Rect(foot.X + 166, foot.Y + 40, 96, 210), 46, col.Lighter(0.1f), col, edge, gloss: false);
        c.FillRoundedRect(new Rect(foot.X - 190, foot.Y, 24, 44), 8, Wood);
        c.FillRoundedRect(new Rect(foot.X + 166, foot.Y, 24, 44), 8, Wood);
        // A cushion with a heart.
        ArtKit.Panel(c, new Rect(foot.X - 70, foot.Y + 160, 140, 120), 40, Color.Hex("#FFE27A"), Color.Hex("#FFC93C"), Color.Hex("#B87800"), gloss: false);
        ArtKit.Heart(c, new Vector2(foot.X, foot.Y + 218), 26, Color.Hex("#FF6F91"));
    }

    private static void Plant(IVectorCanvas c, Vector2 foot)
    {
        ArtKit.ShadowEllipse(c, foot + new Vector2(0, 4), 90, 16, 0.3f);
        for (var i = 0; i < 7; i++)
        {
            // Leaves fan from -60 to 60 degrees in steps of 20, measured from straight up, which
            // is why sine gives x and cosine gives y.
            var a = (-60 + i * 20f) * MathF.PI / 180f;
            var tip = foot + new Vector2(MathF.Sin(a) * 150, 170 + MathF.Cos(a) * 150);
            // The midpoint between the stem base, 150 above the foot, and the tip. For i = 6 the
            // tip is about (130, 245) from the foot, so the leaf is centred near (65, 197).
            var mid = (foot + new Vector2(0, 150) + tip) / 2f;
            // Converts back to degrees and flips the sign, because a positive angle here leans
            // right, which is clockwise.
            using (ArtKit.Rotate(c, mid, -a * 180f / MathF.PI))
                ArtKit.Blob(c, mid, 28, 74, i % 2 == 0 ? Color.Hex("#5BD75B") : Color.Hex("#46B86A"), Color.Hex("#23803A"), gloss: false);
        }
        // The pot follows the leaves so that it covers their lower ends; its rim is 14 wider on
        // each side and rises 10 above the body.
        var pot = new Rect(foot.X - 80, foot.Y, 160, 150);
        ArtKit.Panel(c, pot, 30, Color.Hex("#FF9F43"), Color.Hex("#E07B22"), Color.Hex("#A04E0C"));
        c.FillRoundedRect(new Rect(foot.X - 94, foot.Y + 120, 188, 40), 16, Color.Hex("#E07B22"));
        c.StrokeRoundedRect(new Rect(foot.X - 94, foot.Y + 120, 188, 40), 16, 5, Color.Hex("#A04E0C"));
    }
}
