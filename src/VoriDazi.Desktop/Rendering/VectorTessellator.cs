using System.Numerics;
using System.Runtime.CompilerServices;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// Turns outlines given in target pixels into quads. Every filled edge gets a one-pixel fringe
/// that fades from the fill colour to transparent outside the shape, and every stroke fades out
/// over half a pixel on each side: edges look smooth whether or not the GPU does multisampling
/// (software renderers and render textures do not). Fills fade outwards only, so shapes that
/// touch (tiles, pieces of one drawing) show no seam. Windings of either sense are accepted.
/// </summary>
internal sealed class VectorTessellator
{
    /// <summary>Width of the anti-aliasing fade in target pixels.</summary>
    public const float Feather = 1f;

    /// <summary>Joins sharper than this (1 / cos of half the turn) are rounded instead of mitred.</summary>
    private const float MiterLimit = 2f;

    /// <summary>How far, in feather widths, a fringe corner may reach out at a spike.</summary>
    private const float MaxFringeMiter = 3f;

    private Vector2[] _points = new Vector2[256];
    private PremultipliedColor[] _colors = new PremultipliedColor[256];
    private Vector2[] _fringe = new Vector2[256];
    private Vector2[] _edgeNormals = new Vector2[256];
    private int[] _ring = new int[256];

    private Vector2[] _lc = new Vector2[512];
    private Vector2[] _lo = new Vector2[512];
    private Vector2[] _rc = new Vector2[512];
    private Vector2[] _ro = new Vector2[512];
    private int _rows;

    /// <summary>Fills a convex outline; the fan centre is the average of its points.</summary>
    public void FillConvex(ReadOnlySpan<Vector2> path, ReadOnlySpan<PremultipliedColor> colors, QuadBatch batch)
    {
        var n = Load(path, colors, closed: true);
        if (n < 3) return;
        var centre = Vector2.Zero;
        float r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < n; i++)
        {
            centre += _points[i];
            var c = _colors[i];
            r += c.R;
            g += c.G;
            b += c.B;
            a += c.A;
        }
        var inv = 1f / n;
        var cc = new PremultipliedColor((byte)(r * inv + 0.5f), (byte)(g * inv + 0.5f), (byte)(b * inv + 0.5f), (byte)(a * inv + 0.5f));
        EmitFan(n, centre * inv, cc, batch);
        EmitFringe(n, batch);
    }

    /// <summary>Fills an outline that every point of which can see <paramref name="centre"/> (circles, sectors).</summary>
    public void FillStar(ReadOnlySpan<Vector2> path, ReadOnlySpan<PremultipliedColor> colors, Vector2 centre, PremultipliedColor centreColor, QuadBatch batch)
    {
        var n = Load(path, colors, closed: true);
        if (n < 3) return;
        EmitFan(n, centre, centreColor, batch);
        EmitFringe(n, batch);
    }

    /// <summary>Fills any simple polygon, convex or not, by ear clipping.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> path, PremultipliedColor color, QuadBatch batch)
    {
        var n = Load(path, One(color), closed: true);
        if (n < 3) return;
        var area = SignedArea(n);
        if (MathF.Abs(area) < 1e-4f) return;

        // Work on a ring of indices in counter-clockwise order (positive area).
        EnsureCapacity(ref _ring, n);
        for (var i = 0; i < n; i++) _ring[i] = area > 0 ? i : n - 1 - i;
        var count = n;
        var guard = 0;
        var at = 0;
        while (count > 3)
        {
            var found = false;
            for (var step = 0; step < count; step++)
            {
                var ia = (at + count - 1) % count;
                var ib = at;
                var ic = (at + 1) % count;
                if (IsEar(ia, ib, ic, count))
                {
                    batch.AddTriangle(_points[_ring[ia]], _points[_ring[ib]], _points[_ring[ic]], color);
                    RemoveAt(ib, count);
                    count--;
                    if (at >= count) at = 0;
                    found = true;
                    break;
                }
                at = (at + 1) % count;
            }
            if (!found)
            {
                // Self-intersecting or degenerate outline: cut a corner anyway so we always finish.
                var ia = (at + count - 1) % count;
                var ic = (at + 1) % count;
                batch.AddTriangle(_points[_ring[ia]], _points[_ring[at]], _points[_ring[ic]], color);
                RemoveAt(at, count);
                count--;
                if (at >= count) at = 0;
            }
            if (++guard > n * 4) break;
        }
        if (count == 3) batch.AddTriangle(_points[_ring[0]], _points[_ring[1]], _points[_ring[2]], color);
        EmitFringe(n, batch);
    }

    /// <summary>
    /// Strokes a path of centre-line points with a line <paramref name="widthPixels"/> wide: mitred
    /// joins, rounded where the turn is sharp, and round caps on open ends.
    /// </summary>
    public void Stroke(ReadOnlySpan<Vector2> path, bool closed, float widthPixels, PremultipliedColor color, QuadBatch batch)
    {
        if (color.IsTransparent || !(widthPixels > 0f)) return;
        var n = Load(path, One(color), closed);
        if (n == 0) return;
        var w = widthPixels;
        if (w < 1f)
        {
            // Below a pixel a line keeps its footprint and fades instead.
            color = color.Scaled(w);
            w = 1f;
        }
        var hc = MathF.Max(0f, (w - Feather) * 0.5f);
        var ho = (w + Feather) * 0.5f;
        if (n == 1)
        {
            Dot(_points[0], w * 0.5f, color, batch);
            return;
        }
        if (closed && n < 3) closed = false;

        _rows = 0;
        if (closed)
        {
            for (var i = 0; i < n; i++) AddJoinRows(_points[(i + n - 1) % n], _points[i], _points[(i + 1) % n], hc, ho);
        }
        else
        {
            AddCapRows(_points[0], _points[1], hc, ho, start: true);
            for (var i = 1; i < n - 1; i++) AddJoinRows(_points[i - 1], _points[i], _points[i + 1], hc, ho);
            AddCapRows(_points[n - 1], _points[n - 2], hc, ho, start: false);
        }
        EmitRibbon(closed, hc > 0f, color, batch);
    }

    /// <summary>A filled disc in target pixels (dots, zero-length lines).</summary>
    public void Dot(Vector2 centre, float radius, PremultipliedColor color, QuadBatch batch)
    {
        var segs = CurveResolution.Segments(radius, 360f);
        EnsureCapacity(ref _points, segs);
        EnsureCapacity(ref _colors, segs);
        var (sin, cos) = MathF.SinCos(MathF.Tau / segs);
        var d = new Vector2(radius, 0);
        for (var i = 0; i < segs; i++)
        {
            _points[i] = centre + d;
            _colors[i] = color;
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        EmitFan(segs, centre, color, batch);
        EmitFringe(segs, batch);
    }

    // ---------------------------------------------------------------- loading

    private static ReadOnlySpan<PremultipliedColor> One(in PremultipliedColor color) =>
        new(in color);

    /// <summary>Copies the path into scratch, dropping repeated points; returns the point count.</summary>
    private int Load(ReadOnlySpan<Vector2> path, ReadOnlySpan<PremultipliedColor> colors, bool closed)
    {
        EnsureCapacity(ref _points, path.Length);
        EnsureCapacity(ref _colors, path.Length);
        var uniform = colors.Length == 1;
        var n = 0;
        for (var i = 0; i < path.Length; i++)
        {
            var p = path[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (n > 0 && Vector2.DistanceSquared(p, _points[n - 1]) < 1e-6f) continue;
            _points[n] = p;
            _colors[n] = uniform ? colors[0] : colors[i];
            n++;
        }
        if (closed) while (n > 1 && Vector2.DistanceSquared(_points[n - 1], _points[0]) < 1e-6f) n--;
        return n;
    }

    private float SignedArea(int n)
    {
        var sum = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++) sum += _points[j].X * _points[i].Y - _points[i].X * _points[j].Y;
        return sum * 0.5f;
    }

    // ---------------------------------------------------------------- fills

    private void EmitFan(int n, Vector2 centre, PremultipliedColor centreColor, QuadBatch batch)
    {
        var c = new CanvasVertex(centre, centreColor);
        var i = 0;
        for (; i + 1 < n; i += 2)
        {
            var k = i + 2 == n ? 0 : i + 2;
            batch.AddQuad(c, new CanvasVertex(_points[i], _colors[i]), new CanvasVertex(_points[i + 1], _colors[i + 1]),
                new CanvasVertex(_points[k], _colors[k]));
        }
        if (i < n) batch.AddTriangle(c, new CanvasVertex(_points[i], _colors[i]), new CanvasVertex(_points[0], _colors[0]));
    }

    /// <summary>The outward fade along a closed outline held in scratch.</summary>
    private void EmitFringe(int n, QuadBatch batch)
    {
        var area = SignedArea(n);
        if (MathF.Abs(area) < 1e-4f) return;
        var outwardSign = area > 0 ? 1f : -1f;
        EnsureCapacity(ref _fringe, n);
        EnsureCapacity(ref _edgeNormals, n);
        // Outward normal of edge i (from point i to point i + 1).
        for (var i = 0; i < n; i++)
            _edgeNormals[i] = Outward(Normalize(_points[i == n - 1 ? 0 : i + 1] - _points[i]), outwardSign);
        for (var i = 0; i < n; i++)
            _fringe[i] = _points[i] + Miter(_edgeNormals[i == 0 ? n - 1 : i - 1], _edgeNormals[i], MaxFringeMiter) * Feather;
        var clear = PremultipliedColor.Transparent;
        for (var i = 0; i < n; i++)
        {
            var j = i == n - 1 ? 0 : i + 1;
            batch.AddQuad(new CanvasVertex(_points[i], _colors[i]), new CanvasVertex(_fringe[i], clear),
                new CanvasVertex(_fringe[j], clear), new CanvasVertex(_points[j], _colors[j]));
        }
    }

    private bool IsEar(int ia, int ib, int ic, int count)
    {
        var a = _points[_ring[ia]];
        var b = _points[_ring[ib]];
        var c = _points[_ring[ic]];
        if (Cross(b - a, c - b) <= 1e-7f) return false;
        for (var k = 0; k < count; k++)
        {
            if (k == ia || k == ib || k == ic) continue;
            var p = _points[_ring[k]];
            if (p == a || p == b || p == c) continue;
            if (Cross(b - a, p - a) > 0 && Cross(c - b, p - b) > 0 && Cross(a - c, p - c) > 0) return false;
        }
        return true;
    }

    private void RemoveAt(int index, int count)
    {
        Array.Copy(_ring, index + 1, _ring, index, count - index - 1);
    }

    // ---------------------------------------------------------------- strokes

    private void AddRow(Vector2 lc, Vector2 lo, Vector2 rc, Vector2 ro)
    {
        if (_rows == _lc.Length)
        {
            var size = _rows * 2;
            Array.Resize(ref _lc, size);
            Array.Resize(ref _lo, size);
            Array.Resize(ref _rc, size);
            Array.Resize(ref _ro, size);
        }
        _lc[_rows] = lc;
        _lo[_rows] = lo;
        _rc[_rows] = rc;
        _ro[_rows] = ro;
        _rows++;
    }

    private void AddCapRows(Vector2 end, Vector2 neighbour, float hc, float ho, bool start)
    {
        // d points out of the line at this end; left is the line's left side seen walking from start to end.
        var d = Normalize(end - neighbour);
        var left = start ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
        var steps = Math.Max(2, CurveResolution.Segments(ho, 90f));
        for (var k = 0; k <= steps; k++)
        {
            var phi = MathF.PI * 0.5f * (start ? k : steps - k) / steps;
            var along = d * MathF.Cos(phi);
            var side = left * MathF.Sin(phi);
            var offL = along + side;
            var offR = along - side;
            AddRow(end + offL * hc, end + offL * ho, end + offR * hc, end + offR * ho);
        }
    }

    private void AddJoinRows(Vector2 prev, Vector2 p, Vector2 next, float hc, float ho)
    {
        var ea = p - prev;
        var eb = next - p;
        var lenA = ea.Length();
        var lenB = eb.Length();
        var da = lenA > 0 ? ea / lenA : Vector2.UnitX;
        var db = lenB > 0 ? eb / lenB : da;
        var na = new Vector2(-da.Y, da.X);
        var nb = new Vector2(-db.Y, db.X);
        var denom = 1f + Vector2.Dot(na, nb);
        var miter = denom > 1e-4f ? (na + nb) / denom : Vector2.Zero;
        if (denom >= 2f / (MiterLimit * MiterLimit))
        {
            AddRow(p + miter * hc, p + miter * ho, p - miter * hc, p - miter * ho);
            return;
        }

        // Sharp turn: the inside meets at a (limited) mitre point, the outside sweeps round.
        var s = Cross(da, db) > 0 ? 1f : -1f;
        var innerMax = MathF.Max(1f, MathF.Min(lenA, lenB) / MathF.Max(ho, 1e-3f));
        var ml = miter.Length();
        var inner = ml > innerMax ? miter * (innerMax / ml) : miter;
        var ic = p + s * inner * hc;
        var io = p + s * inner * ho;
        var u = -s * na;
        var w = -s * nb;
        var angle = MathF.Atan2(Cross(u, w), Vector2.Dot(u, w));
        var steps = Math.Max(1, CurveResolution.Segments(ho, MathF.Abs(angle) * (180f / MathF.PI)));
        for (var j = 0; j <= steps; j++)
        {
            var t = angle * j / steps;
            var cos = MathF.Cos(t);
            var sin = MathF.Sin(t);
            var o = new Vector2(u.X * cos - u.Y * sin, u.X * sin + u.Y * cos);
            if (s > 0) AddRow(ic, io, p + o * hc, p + o * ho);
            else AddRow(p + o * hc, p + o * ho, ic, io);
        }
    }

    private void EmitRibbon(bool closed, bool core, PremultipliedColor color, QuadBatch batch)
    {
        var last = closed ? _rows : _rows - 1;
        var clear = PremultipliedColor.Transparent;
        for (var k = 0; k < last; k++)
        {
            var j = k + 1 == _rows ? 0 : k + 1;
            if (core)
                batch.AddQuad(new CanvasVertex(_lc[k], color), new CanvasVertex(_rc[k], color), new CanvasVertex(_rc[j], color),
                    new CanvasVertex(_lc[j], color));
            batch.AddQuad(new CanvasVertex(_lo[k], clear), new CanvasVertex(_lc[k], color), new CanvasVertex(_lc[j], color),
                new CanvasVertex(_lo[j], clear));
            batch.AddQuad(new CanvasVertex(_rc[k], color), new CanvasVertex(_ro[k], clear), new CanvasVertex(_ro[j], clear),
                new CanvasVertex(_rc[j], color));
        }
    }

    // ---------------------------------------------------------------- maths

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Normalize(Vector2 v)
    {
        var l = v.Length();
        return l > 1e-12f ? v / l : Vector2.Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Outward(Vector2 d, float sign) => new(d.Y * sign, -d.X * sign);

    /// <summary>The offset direction at a corner whose edges have unit normals n1, n2, scaled so both edges move by one unit.</summary>
    private static Vector2 Miter(Vector2 n1, Vector2 n2, float maxLength)
    {
        var denom = 1f + Vector2.Dot(n1, n2);
        if (denom < 1e-4f) return n1;
        var m = (n1 + n2) / denom;
        var l = m.Length();
        return l > maxLength ? m * (maxLength / l) : m;
    }

    private static void EnsureCapacity<T>(ref T[] array, int size)
    {
        if (array.Length < size) Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
