/*
 * Stands in for the GPU by noting what it is asked to do in lists that tests read afterwards.
 * BeginTarget and SetScissor set the current target and scissor, and Draw and the Clear that takes
 * a colour stamp their records from that state, so call order decides what a record says.
 * EndTarget goes back to no target rather than to an earlier one. The Clear without arguments
 * empties the draws, scissors and clears, but leaves the target lists and the current state alone.
 */
using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>A GPU stand-in that keeps what the canvas sends it.</summary>
internal sealed class RecordingBackend : ICanvasBackend
{
    public sealed record DrawCall(CanvasVertex[] Vertices, uint Texture, RenderTarget? Target, PixelRect? Scissor, QuadMode Mode = QuadMode.Blended)
    {
        public bool Opaque => Mode != QuadMode.Blended;
    }

    /// <summary>A clear, and how many draws had been made before it.</summary>
    public sealed record ClearCall(PremultipliedColor Color, PixelRect? Scissor, int DrawsBefore);

    /// <summary>
    /// Ids count up from 100, so a created target cannot be mistaken for the white texture (1) or
    /// the test glyph atlas (7).
    /// </summary>
    private uint _nextTexture = 100;

    public uint WhiteTexture => 1;
    public int MaxTextureSize => 4096;

    public List<DrawCall> Draws { get; } = new();
    public List<PixelRect?> Scissors { get; } = new();
    public List<RenderTarget> Created { get; } = new();
    public List<RenderTarget> Released { get; } = new();
    public RenderTarget? CurrentTarget { get; private set; }
    public PixelRect? CurrentScissor { get; private set; }

    /// <summary>When false, draws are not kept (for allocation measurements).</summary>
    public bool Keep { get; set; } = true;

    public void Draw(ReadOnlySpan<CanvasVertex> quads, uint textureId, QuadMode mode)
    {
        // The span is only valid during the call, so the vertices are copied; with Keep off even
        // that copy is skipped.
        if (Keep) Draws.Add(new DrawCall(quads.ToArray(), textureId, CurrentTarget, CurrentScissor, mode));
    }

    public List<ClearCall> Clears { get; } = new();

    public void Clear(PremultipliedColor color)
    {
        if (Keep) Clears.Add(new ClearCall(color, CurrentScissor, Draws.Count));
    }

    /// <summary>What a read-back of a rendered target finds (by default nothing: pictures are not measured).</summary>
    public Func<RenderTarget, TextureCoverage?> Coverage { get; set; } = _ => null;

    public List<RenderTarget> Measured { get; } = new();

    public TextureCoverage? MeasureCoverage(RenderTarget target, long minOpaqueArea)
    {
        Measured.Add(target);
        return Coverage(target);
    }

    public void SetScissor(PixelRect? rect)
    {
        // Kept current even when Keep is off, so draws recorded later still carry the right
        // scissor.
        CurrentScissor = rect;
        if (Keep) Scissors.Add(rect);
    }

    public RenderTarget CreateTarget(int width, int height)
    {
        var t = new RenderTarget(width, height, _nextTexture++, default);
        Created.Add(t);
        return t;
    }

    public void BeginTarget(RenderTarget target) => CurrentTarget = target;

    public void EndTarget(RenderTarget target)
    {
        CurrentTarget = null;
        // The flag drops after each pass into the target, until GenerateMipmaps raises it again.
        target.Mipmapped = false;
    }

    public void ReleaseTarget(RenderTarget target) => Released.Add(target);

    public List<RenderTarget> Mipmapped { get; } = new();

    public void GenerateMipmaps(RenderTarget target)
    {
        target.Mipmapped = true;
        Mipmapped.Add(target);
    }

    public IEnumerable<CanvasVertex> AllVertices(uint? texture = null) =>
        Draws.Where(d => texture == null || d.Texture == texture).SelectMany(d => d.Vertices);

    public void Clear()
    {
        Draws.Clear();
        Scissors.Clear();
        Clears.Clear();
    }
}
