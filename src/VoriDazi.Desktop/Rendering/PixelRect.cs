namespace VoriDazi.Desktop.Rendering;

/// <summary>A rectangle of whole target pixels, top-left origin, y-down (what scissoring takes).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Contains(PixelRect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;

    public PixelRect Intersect(PixelRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(Right, o.Right);
        var y1 = Math.Min(Bottom, o.Bottom);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The pixels covering a box given by its float corners (rounded to the nearest pixel edge).</summary>
    public static PixelRect FromBounds(float minX, float minY, float maxX, float maxY)
    {
        var x0 = (int)MathF.Round(minX);
        var y0 = (int)MathF.Round(minY);
        var x1 = (int)MathF.Round(maxX);
        var y1 = (int)MathF.Round(maxY);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
