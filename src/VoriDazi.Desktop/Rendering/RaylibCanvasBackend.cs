using Raylib_cs;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// The canvas's GPU side on raylib's immediate-mode batcher (rlgl). Everything is submitted as
/// quads, the batch's native primitive, so switching textures never has to split a draw mode.
/// Needs an open window (a GL context).
/// </summary>
internal sealed class RaylibCanvasBackend : ICanvasBackend, IDisposable
{
    /// <summary>Vertices per submission, well under rlgl's batch so a flush lands on a quad boundary.</summary>
    private const int ChunkVertices = 4096;

    /// <summary>
    /// raylib's fragment shader with the vertex colour kept a valid premultiplied colour. Rasterisers
    /// may shade an edge pixel with attributes taken just outside the triangle; across a one-pixel
    /// fade that overshoots past full coverage, and unclamped it shows as bright specks on the edge.
    /// An overshoot is scaled back to full coverage of the same colour.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        void main()
        {
            vec4 c = fragColor;
            if (c.a > 1.0) c /= c.a;
            c = clamp(c, 0.0, 1.0);
            c.rgb = min(c.rgb, vec3(c.a));
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * c;
        }
        """;

    /// <summary>The texel as it is: a fragment stage a software rasteriser recognises as a plain copy.</summary>
    private const string CopyShader = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private const int GlTextureMagFilter = 0x2800, GlTextureMinFilter = 0x2801, GlNearest = 0x2600, GlLinear = 0x2601;

    private readonly Shader _shader;
    private readonly Shader _copyShader;
    private PixelRect? _scissor;
    private bool _scissorKnown;
    private bool _unblended;

    public RaylibCanvasBackend()
    {
        WhiteTexture = Rlgl.GetTextureIdDefault();
        _shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        _copyShader = Raylib.LoadShaderFromMemory(null, CopyShader);
        if (_copyShader.Id == Rlgl.GetShaderIdDefault()) _copyShader = default;
    }

    /// <summary>Sets the GPU up for a frame of canvas drawing (blending, culling, shader).</summary>
    public void BeginFrame()
    {
        _scissorKnown = false;
        _unblended = false;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (_shader.Id != 0) Raylib.BeginShaderMode(_shader);
    }

    public void EndFrame()
    {
        Blend(true);
        if (_shader.Id != 0) Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        if (_copyShader.Id != 0) Raylib.UnloadShader(_copyShader);
    }

    public uint WhiteTexture { get; }

    public int MaxTextureSize => 4096;

    public void Draw(ReadOnlySpan<CanvasVertex> quads, uint textureId, QuadMode mode)
    {
        if (quads.Length < 4) return;
        Blend(mode == QuadMode.Blended);
        var textured = textureId != WhiteTexture;
        var copy = mode == QuadMode.ExactCopy && textured && _copyShader.Id != 0;
        if (copy)
        {
            // Texture state is taken at the draw, so it is set around this batch alone.
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginShaderMode(_copyShader);
            Rlgl.TextureParameters(textureId, GlTextureMinFilter, GlNearest);
            Rlgl.TextureParameters(textureId, GlTextureMagFilter, GlNearest);
        }
        var total = quads.Length - quads.Length % 4;
        for (var start = 0; start < total; start += ChunkVertices)
        {
            var end = Math.Min(total, start + ChunkVertices);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            var first = quads[start].Color;
            RlglNative.Color4ub(first.R, first.G, first.B, first.A);
            var last = first;
            for (var i = start; i < end; i++)
            {
                ref readonly var v = ref quads[i];
                if (v.Color != last)
                {
                    last = v.Color;
                    RlglNative.Color4ub(last.R, last.G, last.B, last.A);
                }
                if (textured) RlglNative.TexCoord2f(v.Uv.X, v.Uv.Y);
                RlglNative.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
        }
        if (copy)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.TextureParameters(textureId, GlTextureMinFilter, GlLinear);
            Rlgl.TextureParameters(textureId, GlTextureMagFilter, GlLinear);
            if (_shader.Id != 0) Raylib.BeginShaderMode(_shader);
            else Raylib.EndShaderMode();
        }
    }

    /// <summary>
    /// Turns blending on or off. The batch holds what was queued under the old setting, so it is
    /// drawn first. Off, a software rasteriser also skips reading the frame back, and drops the
    /// earlier work of every tile an opaque quad covers whole.
    /// </summary>
    private void Blend(bool on)
    {
        if (_unblended != on) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _unblended = !on;
    }

    public void Clear(PremultipliedColor color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new Color(color.R, color.G, color.B, color.A));
    }

    public void SetScissor(PixelRect? rect)
    {
        if (_scissorKnown && _scissor == rect) return;
        _scissor = rect;
        _scissorKnown = true;
        if (rect is { } r) Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        else Raylib.EndScissorMode();
    }

    public RenderTarget CreateTarget(int width, int height)
    {
        var rt = LoadColorOnlyTarget(width, height);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return new RenderTarget(width, height, rt.Texture.Id, rt);
    }

    /// <summary>
    /// A framebuffer with only a colour texture: 2D drawing needs no depth buffer, and leaving it
    /// out halves what every cached sprite costs in video memory. Falls back to raylib's own kind.
    /// </summary>
    private static unsafe RenderTexture2D LoadColorOnlyTarget(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = texture != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            if (texture != 0) Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(fbo);
            return Raylib.LoadRenderTexture(width, height);
        }
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    public void BeginTarget(RenderTarget target)
    {
        Blend(true);
        Raylib.BeginTextureMode(target.Native);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Scissor state does not carry over into the texture; start from "off".
        _scissor = null;
        _scissorKnown = true;
        Rlgl.DisableScissorTest();
    }

    public void EndTarget(RenderTarget target)
    {
        Raylib.EndTextureMode();
        // A re-render replaces the picture: mipmaps of the old one would be stale.
        target.Mipmapped = false;
        Raylib.SetTextureFilter(target.Native.Texture, TextureFilter.Bilinear);
        _scissorKnown = false;
    }

    public void GenerateMipmaps(RenderTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        var rt = target.Native;
        var tex = rt.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        rt.Texture = tex;
        target.Native = rt;
        target.Mipmapped = true;
    }

    public void ReleaseTarget(RenderTarget target) => Raylib.UnloadRenderTexture(target.Native);

    public unsafe TextureCoverage? MeasureCoverage(RenderTarget target, long minOpaqueArea)
    {
        Rlgl.DrawRenderBatchActive();
        var texels = Rlgl.ReadTexturePixels(target.TextureId, target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8);
        if (texels == null) return null;
        try
        {
            return TextureCoverage.Measure(new ReadOnlySpan<byte>(texels, target.Width * target.Height * 4), target.Width, target.Height, minOpaqueArea);
        }
        finally
        {
            Raylib.MemFree(texels);
        }
    }
}
