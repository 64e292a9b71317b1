using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Wardrobe icons (200 × 200): hats, accessories, glasses, skins and clothes by catalogue id, the
/// same items the pet wears on its slots. Entry 0 of the hats, accessories, glasses and clothes is
/// "nothing worn": a faded outline of the kind crossed out; skin 0 is the classic pet.
/// </summary>
public static class ItemArt
{
    public const float Size = 200;

    public static void Paint(IVectorCanvas c, string kind, int id)
    {
        switch (kind)
        {
            case "Hat":
                if (id == 0) Nothing(c, HatArt.Silhouette);
                else HatArt.Paint(c, id);
                break;
            case "Acc":
                if (id == 0) Nothing(c, AccessoryArt.Silhouette);
                else AccessoryArt.Paint(c, id);
                break;
            case "Glass":
                if (id == 0) Nothing(c, GlassArt.Silhouette);
                else GlassArt.Paint(c, id);
                break;
            case "Clothes":
                if (id == 0) Nothing(c, ClothesArt.Silhouette);
                else ClothesArt.Paint(c, id);
                break;
            default:
                SkinArt.Paint(c, id);
                break;
        }
    }

    /// <summary>The "wear nothing" icon: the kind's outline, faded, under a red slashed circle.</summary>
    private static void Nothing(IVectorCanvas c, Action<IVectorCanvas, Color> silhouette)
    {
        silhouette(c, new Color(0.55f, 0.48f, 0.62f, 0.45f));
        var center = new Vector2(100, 100);
        c.StrokeCircle(center, 70, 16, Color.Hex("#B3202A"));
        c.StrokeCircle(center, 70, 10, Color.Hex("#FF4D4D"));
        var d = new Vector2(49, -49);
        c.Line(center - d, center + d, 16, Color.Hex("#B3202A"));
        c.Line(center - d, center + d, 10, Color.Hex("#FF4D4D"));
    }

    /// <summary>The soft shadow under an item icon.</summary>
    internal static void Shadow(IVectorCanvas c, float y = 22, float rx = 64) =>
        ArtKit.ShadowEllipse(c, new Vector2(100, y), rx, 10);

    internal static Vector2 V(float x, float y) => new(x, y);

    internal static void Outlined(IVectorCanvas c, ReadOnlySpan<Vector2> pts, Color fill, Color edge, float width = 6f) =>
        FoodArt.Outlined(c, pts, fill, edge, width);

    internal static void Smooth(IVectorCanvas c, ReadOnlySpan<Vector2> ctrl, Color fill, Color edge, float width = 6f) =>
        FoodArt.SmoothShape(c, ctrl, fill, edge, width);

    internal static void Ellipse(IVectorCanvas c, Vector2 at, float rx, float ry, Color fill, Color edge, float width = 6f)
    {
        c.FillEllipse(at, rx + width / 2, ry + width / 2, edge);
        c.FillEllipse(at, rx - width / 2, ry - width / 2, fill);
    }

    internal static void Circle(IVectorCanvas c, Vector2 at, float r, Color fill, Color edge, float width = 6f)
    {
        c.FillCircle(at, r + width / 2, edge);
        c.FillCircle(at, r - width / 2, fill);
    }

    internal static void Box(IVectorCanvas c, Rect r, float radius, Color fill, Color edge, float width = 6f)
    {
        c.FillRoundedRect(ArtKit.Grow(r, width / 2), radius + width / 2, edge);
        c.FillRoundedRect(ArtKit.Grow(r, -width / 2), MathF.Max(0, radius - width / 2), fill);
    }

    internal static readonly Color ShineColor = new(1, 1, 1, 0.55f);
}
