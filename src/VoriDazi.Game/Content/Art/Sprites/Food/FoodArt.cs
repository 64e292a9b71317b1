using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The 36 food icons of the catalogue (160 × 160 each), one distinct recognisable food per id.
/// Id 0 is the spicy chili and id 29 the energy drink, as the feeding rules expect; ids 27 to 32
/// are drinks.
/// </summary>
public static class FoodArt
{
    public const float Size = 160;

    /// <summary>The foods by id, for names in tools and tests.</summary>
    public static readonly string[] Names =
    [
        "chili pepper", "apple", "banana", "cheese", "pizza slice", "burger", "hot dog", "donut", "ice cream cone",
        "cupcake", "watermelon slice", "strawberry", "carrot", "broccoli", "fried egg", "croissant", "sushi",
        "chicken drumstick", "cookie", "cherries", "grapes", "orange", "lollipop", "cake slice", "french fries",
        "taco", "corn", "milk", "orange juice", "energy drink", "soda", "hot cocoa", "bubble tea", "pineapple",
        "popcorn", "pancakes",
    ];

    public static void Paint(IVectorCanvas c, int id)
    {
        ArtKit.ShadowEllipse(c, new Vector2(80, 16), 54, 9);
        switch (id)
        {
            case < 12: FoodArtFruitAndFast.Paint(c, id); break;
            case < 24: FoodArtMeals.Paint(c, id); break;
            default: FoodArtSnacksAndDrinks.Paint(c, id); break;
        }
    }

    // Shared outlines and tones.
    internal static readonly Color Ink = Color.Hex("#4A2C2A");

    internal static void Outlined(IVectorCanvas c, ReadOnlySpan<Vector2> pts, Color fill, Color edge, float width = 6f)
    {
        c.StrokePolyline(pts, width, edge, closed: true);
        c.FillPolygon(pts, fill);
    }

    /// <summary>A smooth closed shape through control points (Catmull-Rom), written into <paramref name="into"/>.</summary>
    internal static int Smooth(Span<Vector2> into, ReadOnlySpan<Vector2> ctrl, int perSegment)
    {
        var n = ctrl.Length;
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            var p0 = ctrl[(i - 1 + n) % n];
            var p1 = ctrl[i];
            var p2 = ctrl[(i + 1) % n];
            var p3 = ctrl[(i + 2) % n];
            for (var s = 0; s < perSegment && k < into.Length; s++)
            {
                var t = s / (float)perSegment;
                var t2 = t * t;
                var t3 = t2 * t;
                into[k++] = 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
            }
        }
        return k;
    }

    /// <summary>Fills and outlines a smooth shape through the control points.</summary>
    internal static void SmoothShape(IVectorCanvas c, ReadOnlySpan<Vector2> ctrl, Color fill, Color edge, float width = 6f)
    {
        Span<Vector2> pts = stackalloc Vector2[ctrl.Length * 8];
        var n = Smooth(pts, ctrl, 8);
        Outlined(c, pts[..n], fill, edge, width);
    }

    internal static void Shine(IVectorCanvas c, Vector2 at, float rx, float ry) =>
        c.FillEllipse(at, rx, ry, new Color(1, 1, 1, 0.6f));

    internal static void Leaf(IVectorCanvas c, Vector2 baseAt, float length, float width, float degrees, Color fill)
    {
        using (ArtKit.Rotate(c, baseAt, degrees))
        {
            Span<Vector2> leaf = stackalloc Vector2[4];
            leaf[0] = baseAt;
            leaf[1] = baseAt + new Vector2(length * 0.5f, width);
            leaf[2] = baseAt + new Vector2(length, 0);
            leaf[3] = baseAt + new Vector2(length * 0.5f, -width);
            SmoothShape(c, leaf, fill, fill.Darker(0.4f), 4f);
            c.Line(baseAt + new Vector2(4, 0), baseAt + new Vector2(length * 0.8f, 0), 2.5f, fill.Darker(0.3f));
        }
    }
}
