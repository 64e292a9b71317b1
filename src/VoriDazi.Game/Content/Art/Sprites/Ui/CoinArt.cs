/*
 * Paints three small pictures on a canvas where y grows upwards, so a low y is near the bottom.
 * Later calls cover earlier ones, which makes call order part of each drawing: shadow first,
 * highlights last. CoinAt scales its layout by the radius and is shared by Coin, Stack and the
 * coin bar in PopupArt, while the other methods use fixed coordinates that must fit the canvas
 * sizes given in UiArt.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>The gold coin, a stack of coins and the ad sign (a video badge with a play arrow).</summary>
public static class CoinArt
{
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color GoldEdge = Color.Hex("#E0A100");
    public static readonly Color GoldDeep = Color.Hex("#C98A00");
    public static readonly Color GoldLight = Color.Hex("#FFE58A");

    /// <summary>One coin face centred at <paramref name="c0"/> with radius <paramref name="r"/>.</summary>
    public static void CoinAt(IVectorCanvas c, Vector2 c0, float r)
    {
        c.FillCircle(c0, r, GoldEdge);
        // The dark disc sits lower than the gold one painted next, so it shows mainly as a
        // crescent at the bottom: with r = 50 it reaches 48 below the centre and the gold only 42.
        c.FillCircle(c0 + new Vector2(0, -r * 0.06f), r * 0.9f, GoldDeep);
        c.FillCircle(c0 + new Vector2(0, r * 0.02f), r * 0.86f, Gold);
        c.StrokeCircle(c0 + new Vector2(0, r * 0.02f), r * 0.64f, r * 0.07f, GoldEdge);
        c.FillCircle(c0 + new Vector2(0, r * 0.02f), r * 0.58f, Color.Hex("#FFD659"));
        // An embossed star in the middle.
        ArtKit.FillStar(c, c0 + new Vector2(0, -r * 0.02f), r * 0.4f, r * 0.18f, 5, GoldEdge);
        // The light star is higher and slightly smaller than the dark one, which leaves a dark
        // lower edge and gives the relief.
        ArtKit.FillStar(c, c0 + new Vector2(0, r * 0.03f), r * 0.38f, r * 0.17f, 5, GoldLight);
        // Shine.
        c.FillEllipse(c0 + new Vector2(-r * 0.42f, r * 0.42f), r * 0.2f, r * 0.12f, new Color(1, 1, 1, 0.7f));
        ArtKit.Sparkle(c, c0 + new Vector2(r * 0.55f, r * 0.55f), r * 0.22f, new Color(1, 1, 1, 0.9f));
    }

    public static void Coin(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(64, 12), 40, 8);
        CoinAt(c, new Vector2(64, 68), 54);
    }

    public static void Stack(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(80, 14), 60, 10);
        // Edge-on coins piled up.
        for (var i = 0; i < 4; i++)
        {
            // Coins go from bottom to top, so each covers part of the one below: y is 22, 37, 52,
            // 67, and odd coins shift right by 5 to look loosely stacked.
            var y = 22 + i * 15f;
            var x = 58 + (i % 2 == 0 ? 0 : 5);
            c.FillEllipse(new Vector2(x, y), 46, 14, GoldEdge);
            // Joins the lower and upper ellipses into a side wall 8 high; its width is twice the
            // ellipse radius of 46.
            c.FillRect(new Rect(x - 46, y, 92, 8), GoldEdge);
            c.FillEllipse(new Vector2(x, y + 8), 46, 14, Gold);
            c.StrokeEllipse(new Vector2(x, y + 8), 34, 9, 3, GoldEdge);
        }
        CoinAt(c, new Vector2(112, 72), 42);
    }

    public static void AdSign(IVectorCanvas c)
    {
        var body = new Rect(10, 14, 108, 74);
        ArtKit.ShadowRect(c, body, 20, 6);
        ArtKit.Panel(c, body, 20, Color.Hex("#B58CFF"), Color.Hex("#7B4FE0"), Color.Hex("#4B2A99"));
        // Film-strip holes along the top and bottom.
        for (var i = 0; i < 5; i++)
        {
            c.FillRoundedRect(new Rect(22 + i * 19, 76, 9, 6), 2, new Color(1, 1, 1, 0.55f));
            c.FillRoundedRect(new Rect(22 + i * 19, 20, 9, 6), 2, new Color(1, 1, 1, 0.35f));
        }
        // The play arrow.
        var center = new Vector2(66, 51);
        c.FillCircle(center, 24, Color.White);
        c.FillTriangle(center + new Vector2(-8, -12), center + new Vector2(-8, 12), center + new Vector2(13, 0), Color.Hex("#7B4FE0"));
    }
}
