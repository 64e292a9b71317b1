using System.Numerics;
using VoriDazi.Engine;
using VoriDazi.Game.Content;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// The pictures of the house ads, drawn from the game's own art: a square app icon on the
/// feature's accent colour, a landscape main image composed of the feature's room, items and
/// characters, and the small ad-choices logo. Every picture is a static sprite, so the renderer
/// paints it once into a texture.
/// </summary>
public static class HouseAdArt
{
    public const float IconSize = 256f;
    public const float MainWidth = 1200f;
    public const float MainHeight = 628f;
    public const float AdChoicesSize = 44f;

    private static readonly Color Ink = ArtKit.Ink;

    public static readonly Sprite AdChoicesLogo = new("HouseAd/AdChoices", AdChoicesSize, AdChoicesSize, PaintAdChoices);

    /// <summary>A square icon: the accent colour as a rounded tile with the sprite at <paramref name="iconPath"/> on it.</summary>
    public static Sprite Icon(string name, ResourceRegistry resources, string iconPath, Color accent) =>
        new($"HouseAd/{name}/Icon", IconSize, IconSize, c =>
        {
            var tile = new Rect(8, 8, IconSize - 16, IconSize - 16);
            ArtKit.Panel(c, tile, 56, accent.Lighter(0.35f), accent, accent.Darker(0.45f), 6f);
            c.FillCircle(new Vector2(IconSize * 0.5f, IconSize * 0.47f), 86, Color.White.WithAlpha(0.35f));
            if (resources.Load<Sprite>(iconPath) is { } icon)
                c.DrawSprite(icon, new Rect(IconSize * 0.5f - 84, IconSize * 0.47f - 84, 168, 168), Color.White);
            ArtKit.Sparkle(c, new Vector2(200, 200), 20, Color.White);
        });

    /// <summary>A landscape main image painted by <paramref name="paint"/> over a rounded frame of the accent colour.</summary>
    public static Sprite MainImage(string name, Action<IVectorCanvas> paint) =>
        new($"HouseAd/{name}/Main", MainWidth, MainHeight, c =>
        {
            c.PushClip(new Rect(0, 0, MainWidth, MainHeight));
            paint(c);
            c.PopClip();
        });

    /// <summary>The middle band of a full-frame room picture, filling the whole image.</summary>
    public static void RoomBand(IVectorCanvas c, ResourceRegistry resources, string room, float centreY = 0.5f)
    {
        if (resources.Load<Sprite>(SpritePaths.Room(room)) is not { } sprite)
        {
            c.FillGradientRect(new Rect(0, 0, MainWidth, MainHeight), Color.Hex("#FFE3C7"), Color.Hex("#F6B98B"));
            return;
        }
        var scale = MainWidth / sprite.width;
        var h = sprite.height * scale;
        var y = MainHeight * 0.5f - h * centreY;
        c.DrawSprite(sprite, new Rect(0, y, MainWidth, h), Color.White);
    }

    /// <summary>A game sprite centred at a point with a soft shadow under it.</summary>
    public static void Prop(IVectorCanvas c, ResourceRegistry resources, string path, Vector2 centre, float size, float shadow = 0.28f)
    {
        if (resources.Load<Sprite>(path) is not { } sprite) return;
        ArtKit.ShadowEllipse(c, centre + new Vector2(0, -size * 0.46f), size * 0.42f, size * 0.1f, shadow);
        c.DrawSprite(sprite, new Rect(centre.X - size * 0.5f, centre.Y - size * 0.5f, size, size), Color.White);
    }

    /// <summary>A rounded pedestal (an oval stand) for a prop.</summary>
    public static void Pedestal(IVectorCanvas c, Vector2 centre, float width, Color color)
    {
        ArtKit.ShadowEllipse(c, centre + new Vector2(0, -16), width * 0.55f, 22, 0.3f);
        c.FillEllipse(centre, width * 0.5f + 3, 30, color.Darker(0.45f));
        c.FillEllipse(centre, width * 0.5f, 27, color);
        c.FillEllipse(centre + new Vector2(0, 6), width * 0.4f, 14, color.Lighter(0.3f));
    }

    private static void PaintAdChoices(IVectorCanvas c)
    {
        var s = AdChoicesSize;
        c.FillRoundedRect(new Rect(0, 0, s, s), 10, Color.White.WithAlpha(0.92f));
        c.FillTriangle(new Vector2(s * 0.3f, s * 0.22f), new Vector2(s * 0.3f, s * 0.78f), new Vector2(s * 0.82f, s * 0.5f),
            Color.Hex("#00AECD"));
        c.FillCircle(new Vector2(s * 0.44f, s * 0.62f), s * 0.05f, Color.White);
        c.FillRect(new Rect(s * 0.41f, s * 0.32f, s * 0.06f, s * 0.22f), Color.White);
        c.StrokeRoundedRect(new Rect(1, 1, s - 2, s - 2), 9, 2, Ink.WithAlpha(0.25f));
    }
}
