using System.Numerics;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// A reusable list of quads (four vertices each, drawn as the triangles 0-1-2 and 0-2-3). A
/// triangle is a quad whose last vertex repeats its third; a fan of two triangles around a
/// centre fits one quad. Quads are what the GPU batch takes without splitting draw calls.
/// </summary>
internal sealed class QuadBatch
{
    private CanvasVertex[] _vertices = new CanvasVertex[1024];

    public int VertexCount { get; private set; }

    public int QuadCount => VertexCount / 4;

    public ReadOnlySpan<CanvasVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public void Clear() => VertexCount = 0;

    public void AddQuad(in CanvasVertex a, in CanvasVertex b, in CanvasVertex c, in CanvasVertex d)
    {
        Ensure(4);
        var v = _vertices;
        var i = VertexCount;
        v[i] = a;
        v[i + 1] = b;
        v[i + 2] = c;
        v[i + 3] = d;
        VertexCount = i + 4;
    }

    public void AddTriangle(in CanvasVertex a, in CanvasVertex b, in CanvasVertex c) => AddQuad(a, b, c, c);

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, PremultipliedColor color) =>
        AddQuad(new CanvasVertex(a, color), new CanvasVertex(b, color), new CanvasVertex(c, color), new CanvasVertex(d, color));

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, PremultipliedColor color)
    {
        var vc = new CanvasVertex(c, color);
        AddQuad(new CanvasVertex(a, color), new CanvasVertex(b, color), vc, vc);
    }

    private void Ensure(int more)
    {
        if (VertexCount + more <= _vertices.Length) return;
        Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + more));
    }
}
