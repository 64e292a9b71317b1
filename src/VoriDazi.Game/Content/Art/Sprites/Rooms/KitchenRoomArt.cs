/*
 * Paints the Kitchen background from back to front in canvas units, with y pointing up. Paint
 * fills the wall and the tiled backsplash, hangs the window, cupboards, clock and utensils on
 * them, then lays the floor and stands the counter, fridge, rug and crate on it. Later calls cover
 * earlier ones, so moving a call changes what hides what. Each private helper draws one piece from
 * a rectangle or an anchor point, and the three mint colours are the only fields they share.
 */
using System.Numerics;
using static VoriDazi.Game.Content.RoomKit;

namespace VoriDazi.Game.Content;

/// <summary>
/// The Kitchen: a mint kitchen with a white tiled backsplash — wall cupboards, a window with herbs,
/// a big fridge with magnets, a counter with a stove, pots and a kettle, hanging utensils, a wall
/// clock and a mint-and-white checkered floor.
/// </summary>
internal static class KitchenRoomArt
{
    /// <summary>
    /// The door panels of both Cupboard and Counter and the stripe above the tiles use this colour,
    /// so one edit recolours them together.
    /// </summary>
    private static readonly Color Mint = Hex("#BFF0DC");
    private static readonly Color MintDeep = Hex("#8FDCC0");
    private static readonly Color MintEdge = Hex("#3F9E80");

    public static void Paint(IVectorCanvas c)
    {
        Wall(c, Hex("#C9F5E3"), Hex("#A8EBD2"));
        // Little lemons and dots on the upper wall.
        for (var row = 0; row < 6; row++)
        for (var col = 0; col < 7; col++)
        {
            var p = V(60 + col * 160 + (row % 2) * 80, 1330 + row * 100);
            // Matching parity gives a lemon and a mismatch a dot, so the two alternate along a
            // row: row 0 starts with a lemon, and so does row 1 only from its second column.
            if (row % 2 == col % 2) c.FillEllipse(p, 14, 10, Hex("#FFE27A").WithAlpha(0.55f));
            else c.FillCircle(p, 6, Color.White.WithAlpha(0.45f));
        }
        // Tiled backsplash over the lower wall.
        var tiles = new Rect(0, FloorLine, W, 520);
        c.FillRect(tiles, Hex("#E6F7F0"));
        // The row number, cut to an int, picks where a row starts: odd rows begin at x = -32, half
        // a tile outside the canvas, which gives a brick pattern without a gap at the left edge.
        for (var y = tiles.y; y < tiles.yMax; y += 64)
        for (var x = ((int)((y - tiles.y) / 64) % 2) * -32f; x < W; x += 64)
        {
            // A 58-unit tile in a 64-unit cell leaves 6 units between neighbours, where the pale
            // fill underneath shows as grout.
            c.FillRoundedRect(new Rect(x + 3, y + 3, 58, 58), 8, Color.White);
            c.FillRoundedRect(new Rect(x + 10, y + 42, 22, 8), 4, Hex("#DDF3EA"));
        }
        c.FillRect(new Rect(0, tiles.yMax, W, 16), MintEdge);
        c.FillRect(new Rect(0, tiles.yMax + 4, W, 6), Mint);

        // Window with a herb box, centre-top.
        var window = new Rect(380, 1380, 320, 240);
        Window(c, window, Hex("#8FD3FF"), Hex("#E0F6FF"), Color.White, MintEdge);
        // Follows the window so that the pots cover its sill. RoomKit.Window puts the sill between
        // window.y - 40 and window.y - 6, and the pots start at window.y - 36.
        for (var i = 0; i < 3; i++) Herb(c, V(window.x + 60 + i * 100, window.y - 30), i);
        // Wall cupboards on both sides.
        Cupboard(c, new Rect(20, 1360, 300, 300));
        Cupboard(c, new Rect(760, 1360, 300, 300));
        // Clock between the cupboard and the window.
        var clock = V(900, 1266);
        c.FillCircle(clock, 64, Hex("#FF9F43"));
        c.FillCircle(clock, 55, Color.White);
        for (var i = 0; i < 12; i++)
        {
            var a = i / 12f * MathF.Tau;
            // Marks run from the three o'clock position, and each third one falls on 12, 3, 6 or 9
            // and gets the larger radius. Dividing by 12f matters: integer division would put all
            // twelve at angle 0.
            c.FillCircle(clock + V(MathF.Cos(a), MathF.Sin(a)) * 44, i % 3 == 0 ? 6 : 3, MintEdge);
        }
        c.Line(clock, clock + V(0, 38), 7, ArtKit.Ink);
        c.Line(clock, clock + V(28, -10), 7, ArtKit.Ink);
        c.FillCircle(clock, 7, Hex("#FF6B6B"));

        // Hanging utensils on a rail, left.
        c.FillRoundedRect(new Rect(330, 1320, 270, 14), 7, Hex("#9FB7C9"));
        Utensil(c, V(370, 1320), 0);
        Utensil(c, V(435, 1320), 1);
        Utensil(c, V(500, 1320), 2);
        Utensil(c, V(560, 1320), 3);

        // Floor.
        CheckerFloor(c, Hex("#FFFFFF"), Hex("#9FE3C9"), Hex("#7CC9AE"));
        // Covers the join between tiles and floor, so it has to follow CheckerFloor, which fills
        // right up to the floor line.
        c.FillRect(new Rect(0, FloorLine - 8, W, 24), MintEdge);

        // The counter with the stove on the right, fridge on the left.
        Counter(c, new Rect(640, FloorLine - 80, 440, 430));
        Fridge(c, new Rect(10, FloorLine - 90, 290, 620));
        // A little stool and a mat in the middle.
        Rug(c, V(540, 520), 300, 80, Hex("#FFE27A"), Hex("#FF9F43"), Hex("#FFB347"));
        // A fruit bowl on the floor crate, lower right, above the care buttons' row so it does
        // not peek out from behind the last button.
        Crate(c, V(950, 548));

        TopShade(c, Hex("#2F7F66").WithAlpha(0.2f));
        BottomShade(c, Hex("#1E5C4A").WithAlpha(0.28f));
    }

    private static void Herb(IVectorCanvas c, Vector2 potBase, int kind)
    {
        var pot = kind switch { 0 => Hex("#FF8F6B"), 1 => Hex("#FFC93C"), _ => Hex("#FF7EB3") };
        for (var i = 0; i < 5; i++)
        {
            // Tips fan out 14 apart and rise towards the middle: 60, 74, 88, 74 and 60 above
            // potBase.
            var tip = potBase + V((i - 2) * 14, 60 + (2 - Math.Abs(i - 2)) * 14);
            c.Line(potBase + V(0, 30), tip, 5, Hex("#2E7D32"));
            c.FillEllipse(tip, 12, 16, Hex("#5BD75B"));
        }
        // The pot comes after the leaves so that it hides the stems' common starting point, 30
        // above potBase.
        c.FillRoundedRect(new Rect(potBase.X - 30, potBase.Y - 6, 60, 44), 10, pot.Darker(0.35f));
        c.FillRoundedRect(new Rect(potBase.X - 26, potBase.Y - 2, 52, 36), 8, pot);
    }

    private static void Cupboard(IVectorCanvas c, Rect r)
    {
        ArtKit.ShadowRect(c, r, 20, 12, 0.18f);
        c.FillRoundedRect(ArtKit.Grow(r, 6), 24, MintEdge);
        c.FillRoundedRect(r, 20, Color.White);
        var half = r.width / 2;
        for (var i = 0; i < 2; i++)
        {
            var door = new Rect(r.x + 16 + i * half, r.y + 16, half - 24, r.height - 32);
            c.FillRoundedRect(door, 14, MintDeep);
            c.FillRoundedRect(new Rect(door.x + 12, door.y + 12, door.width - 24, door.height - 24), 10, Mint);
            c.FillRoundedRect(new Rect(door.x + 18, door.yMax - 40, door.width - 36, 10), 5, Color.White.WithAlpha(0.6f));
            // The left door's knob sits near its right side and the right door's near its left, so
            // the pair meets in the middle of the cupboard.
            var knobX = i == 0 ? door.xMax - 18 : door.x + 18;
            c.FillCircle(V(knobX, door.y + 60), 10, Hex("#FFC93C"));
            c.FillCircle(V(knobX - 3, door.y + 63), 4, Color.White);
        }
    }

    /// <summary>
    /// The hook is a point on the rail and the parts hang below it: ring centre at -14, handle from
    /// -20 to -120, head centre at -150. Any kind other than 0, 1 or 2 draws the wooden spoon.
    /// </summary>
    private static void Utensil(IVectorCanvas c, Vector2 hook, int kind)
    {
        c.StrokeCircle(hook + V(0, -14), 10, 4, Hex("#6C7A86"));
        var handle = kind == 2 ? Hex("#FF6B6B") : Hex("#8B5A2B");
        c.FillRoundedRect(new Rect(hook.X - 7, hook.Y - 120, 14, 100), 7, handle);
        var head = hook + V(0, -150);
        switch (kind)
        {
            case 0: // ladle
                c.FillCircle(head, 30, Hex("#6C7A86"));
                c.FillCircle(head, 25, Hex("#C9D6E0"));
                c.FillEllipse(head + V(-8, 8), 9, 6, Color.White);
                break;
            case 1: // spatula
                c.FillRoundedRect(new Rect(head.X - 26, head.Y - 30, 52, 56), 10, Hex("#6C7A86"));
                c.FillRoundedRect(new Rect(head.X - 22, head.Y - 26, 44, 48), 8, Hex("#C9D6E0"));
                for (var i = 0; i < 3; i++) c.FillRoundedRect(new Rect(head.X - 14 + i * 11, head.Y - 16, 6, 30), 3, Hex("#6C7A86"));
                break;
            case 2: // whisk
                // The three loops share one height and differ in half-width, 10, 18 and 26, so
                // they meet at top and bottom like wires.
                for (var i = 0; i < 3; i++) c.StrokeEllipse(head + V(0, 6), 10 + i * 8, 38, 4, Hex("#9FB7C9"));
                break;
            default: // wooden spoon
                c.FillEllipse(head, 24, 34, Hex("#8B5A2B"));
                c.FillEllipse(head, 19, 28, Hex("#C98B4E"));
                break;
        }
    }

    private static void Fridge(IVectorCanvas c, Rect r)
    {
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 4), r.width * 0.6f, 24);
        c.FillRoundedRect(ArtKit.Grow(r, 7), 44, Hex("#3F6C8F"));
        c.FillGradientRoundedRect(r, 40, Hex("#F4FBFF"), Hex("#CFE6F2"));
        // The line between the two doors, at 62% of the height. Handles and drawing are placed
        // from it, so they move along if the fridge is resized. For the rectangle Paint passes,
        // 670 + 620 * 0.62 is about 1054.
        var split = r.y + r.height * 0.62f;
        c.FillRect(new Rect(r.x, split - 5, r.width, 10), Hex("#3F6C8F"));
        c.FillRoundedRect(new Rect(r.xMax - 48, split + 40, 18, 120), 9, Hex("#9FB7C9"));
        c.FillRoundedRect(new Rect(r.xMax - 48, split - 180, 18, 120), 9, Hex("#9FB7C9"));
        c.FillRoundedRect(new Rect(r.x + 24, r.yMax - 60, 40, 24), 12, Color.White);
        c.FillRoundedRect(new Rect(r.x + 30, r.y + 60, 24, r.height - 160), 12, Color.White.WithAlpha(0.55f));
        // Magnets and a drawing stuck on the door.
        c.FillRect(new Rect(r.x + 80, split - 250, 130, 160), Color.White);
        c.StrokeRoundedRect(new Rect(r.x + 80, split - 250, 130, 160), 4, 3, Hex("#D8D2E0"));
        c.FillCircle(V(r.x + 145, split - 160), 34, Hex("#FFB36B"));
        c.FillCircle(V(r.x + 133, split - 152), 5, ArtKit.Ink);
        c.FillCircle(V(r.x + 157, split - 152), 5, ArtKit.Ink);
        ArtKit.Smile(c, V(r.x + 145, split - 168), 10, 6, 4, ArtKit.Ink);
        c.Line(V(r.x + 100, split - 230), V(r.x + 190, split - 230), 6, Hex("#5BD75B"));
        ArtKit.Heart(c, V(r.x + 145, split - 84), 18, Hex("#FF6B6B"));
        ArtKit.FillStar(c, V(r.x + 100, split + 110), 22, 10, 5, Hex("#FFC93C"), Hex("#C98A00"), 3f);
        c.FillCircle(V(r.x + 170, split + 150), 16, Hex("#4DA3FF"));
        c.FillRoundedRect(new Rect(r.x + 140, r.yMax - 150, 60, 40), 10, Hex("#B58CFF"));
    }

    /// <summary>
    /// Trim follows r.width, but doors, oven, pot and kettle sit at fixed offsets from r.x and r.y.
    /// The base runs 20 past r.xMax, which Paint sets to 1080, so its rounded right corners fall
    /// outside the canvas.
    /// </summary>
    private static void Counter(IVectorCanvas c, Rect r)
    {
        var wood = Hex("#F2C38B");
        ArtKit.ShadowEllipse(c, V(r.center.X, r.y + 4), r.width * 0.55f, 20);
        // Cabinet base with doors.
        c.FillRoundedRect(new Rect(r.x, r.y, r.width + 20, 300), 16, MintEdge);
        c.FillRoundedRect(new Rect(r.x + 6, r.y + 6, r.width + 10, 288), 12, Color.White);
        for (var i = 0; i < 2; i++)
        {
            var door = new Rect(r.x + 24 + i * 200, r.y + 24, 180, 240);
            c.FillRoundedRect(door, 12, MintDeep);
            c.FillRoundedRect(new Rect(door.x + 12, door.y + 12, door.width - 24, door.height - 24), 8, Mint);
            c.FillRoundedRect(new Rect(door.x + 70, door.yMax - 40, 40, 12), 6, Hex("#FFC93C"));
        }
        // Oven window on the first door.
        c.FillRoundedRect(new Rect(r.x + 50, r.y + 60, 130, 100), 14, Hex("#3B2A4A"));
        c.FillRoundedRect(new Rect(r.x + 58, r.y + 68, 114, 84), 10, Hex("#FF9F43").WithAlpha(0.6f));
        c.Line(V(r.x + 70, r.y + 140), V(r.x + 110, r.y + 90), 8, Color.White.WithAlpha(0.35f));
        // Worktop.
        c.FillRoundedRect(new Rect(r.x - 20, r.y + 290, r.width + 60, 46), 14, Hex("#B8803F"));
        c.FillRoundedRect(new Rect(r.x - 16, r.y + 296, r.width + 52, 32), 10, wood);
        c.FillRect(new Rect(r.x, r.y + 318, r.width + 20, 6), Color.White.WithAlpha(0.5f));
        // Stove top: a pot with steam and a kettle.
        var top = r.y + 336;
        // The 336 in top is 290 + 46, the worktop's upper edge. If the worktop moves, top has to
        // follow, or pot and kettle will float or sink.
        c.FillRoundedRect(new Rect(r.x + 40, top - 6, 160, 16), 8, Hex("#3B2A4A"));
        var pot = new Rect(r.x + 50, top + 10, 140, 96);
        c.FillRoundedRect(ArtKit.Grow(pot, 6), 22, Hex("#B3202A"));
        c.FillRoundedRect(pot, 18, Hex("#FF6B6B"));
        c.FillRoundedRect(new Rect(pot.x + 16, pot.yMax - 30, pot.width - 32, 12), 6, Color.White.WithAlpha(0.45f));
        c.FillRoundedRect(new Rect(pot.x - 26, pot.y + 60, 30, 14), 7, Hex("#B3202A"));
        c.FillRoundedRect(new Rect(pot.xMax - 4, pot.y + 60, 30, 14), 7, Hex("#B3202A"));
        c.FillEllipse(V(pot.center.X, pot.yMax + 6), 76, 14, Hex("#B3202A"));
        c.FillCircle(V(pot.center.X, pot.yMax + 22), 10, Hex("#B3202A"));
        // One buffer serves all three strands. It is allocated outside the loop because stackalloc
        // memory is released only when the method returns.
        Span<Vector2> steam = stackalloc Vector2[10];
        for (var i = 0; i < 3; i++)
        {
            // Points climb 12 at a time and sway up to 10 sideways. Adding i to the sine's
            // argument shifts the wave, so the strands are not copies of each other.
            for (var k = 0; k < 10; k++)
                steam[k] = V(pot.x + 36 + i * 34 + 10 * MathF.Sin(k * 0.8f + i), pot.yMax + 40 + k * 12);
            c.StrokePolyline(steam, 14, Hex("#9FB7C9").WithAlpha(0.35f), closed: false);
            c.StrokePolyline(steam, 8, Color.White.WithAlpha(0.9f), closed: false);
        }
        var kettle = V(r.x + 330, top + 70);
        c.FillCircle(kettle, 64, Hex("#1F5FB8"));
        c.FillCircle(kettle, 58, Hex("#4DA3FF"));
        c.FillRect(new Rect(kettle.X - 64, top, 128, 20), Hex("#1F5FB8"));
        c.StrokeArc(kettle + V(0, 40), 44, 20, 160, 12, Hex("#1F5FB8"));
        // The spout ends at x = 640 + 330 + 96 = 1066, close to the canvas edge at 1080, so the
        // kettle has little room to move right.
        c.Line(kettle + V(50, 10), kettle + V(96, 46), 18, Hex("#1F5FB8"));
        c.Line(kettle + V(50, 10), kettle + V(94, 44), 10, Hex("#4DA3FF"));
        c.FillEllipse(kettle + V(-24, 24), 16, 10, Color.White.WithAlpha(0.55f));
        c.FillCircle(kettle + V(0, 66), 10, Hex("#1F5FB8"));
    }

    private static void Crate(IVectorCanvas c, Vector2 at)
    {
        // The crate is 130 wide to each side of at. Paint passes x = 950, so its right side lands
        // exactly on the canvas edge at 1080.
        ArtKit.ShadowEllipse(c, at + V(0, -66), 140, 22);
        // Fruits peeking out.
        ArtKit.Ball(c, at + V(-60, 70), 40, Hex("#FF4D4D"));
        ArtKit.Ball(c, at + V(10, 84), 42, Hex("#FF9F1C"));
        ArtKit.Ball(c, at + V(72, 70), 38, Hex("#8EDB5A"));
        c.Line(at + V(-60, 106), at + V(-54, 126), 6, Hex("#6B3E1E"));
        FoodArt.Leaf(c, at + V(-54, 116), 28, 9, 20, Hex("#5BD75B"));
        // The crate's top is 60 above at and the fruit centres 70 to 84 above it, so painting the
        // box last leaves a little more than the upper half of each fruit in view.
        c.FillRoundedRect(new Rect(at.X - 130, at.Y - 70, 260, 130), 14, Hex("#8B5A2B"));
        c.FillRoundedRect(new Rect(at.X - 122, at.Y - 62, 244, 114), 10, Hex("#D9A066"));
        c.FillRect(new Rect(at.X - 122, at.Y - 14, 244, 12), Hex("#B8803F"));
        c.FillRect(new Rect(at.X - 122, at.Y + 26, 244, 12), Hex("#B8803F"));
    }
}
