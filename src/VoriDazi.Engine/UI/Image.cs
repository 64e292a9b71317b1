using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>A UI picture: a sprite (or a plain colour when none) over the rect, optionally filled partly.</summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Whether only <see cref="fillAmount"/> of the picture shows.</summary>
    public bool filled;

    /// <summary>0..1 of the picture shown when <see cref="filled"/>.</summary>
    public float fillAmount = 1f;

    /// <summary>Where filling starts (see <see cref="FillGeometry"/> for each method's origins).</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's aspect inside the rect instead of stretching.</summary>
    public bool preserveAspect;

    /// <summary>Sizes the rect to the sprite's own size in reference pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is null || transform is not RectTransform rt) return;
        rt.size = new Vector2(sprite.width, sprite.height);
    }

    /// <summary>The area the picture covers inside the rect (the rect itself unless the aspect is kept).</summary>
    public Rect GetDrawingRect()
    {
        var r = rect;
        if (!preserveAspect || sprite is null || sprite.width <= 0 || sprite.height <= 0 || r.width <= 0 || r.height <= 0)
            return r;
        var aspect = sprite.width / sprite.height;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2f, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2f, r.width, h);
    }

    public override void Draw(IVectorCanvas canvas)
    {
        var r = GetDrawingRect();
        if (r.width <= 0 || r.height <= 0) return;
        var amount = filled ? Mathf.Clamp01(fillAmount) : 1f;
        if (amount <= 0f) return;
        if (amount >= 1f)
        {
            if (sprite is not null) canvas.DrawSprite(sprite, r, color);
            else canvas.FillRect(r, color);
            return;
        }
        if (sprite is not null)
        {
            canvas.DrawSpriteFilled(sprite, r, color, fillMethod, amount, fillOrigin, fillClockwise);
            return;
        }
        if (fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            canvas.FillRect(FillGeometry.LinearPart(r, fillMethod, amount, fillOrigin), color);
            return;
        }
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        var n = FillGeometry.RadialPolygon(r, fillMethod, amount, fillOrigin, fillClockwise, points);
        if (n >= 3) canvas.FillPolygon(points[..n], color);
    }
}
