using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Draws a rig from pictures of its poses instead of painting it afresh every frame: each
/// (skin, animation, frame) is drawn once into a sprite fitted to what that pose paints, which the renderer keeps as a texture,
/// so a field of thirty walking monsters costs thirty textured quads a frame. The animation itself
/// still runs on the <see cref="source"/> rig (kept hidden), whose skin, current animation and
/// time choose the picture; cross-fades snap to the new animation. The rig's colour tints the
/// picture and its mirroring turns it round.
/// </summary>
public sealed class RigFrameView : Renderer2D
{
    /// <summary>The animated rig whose pose is shown; its own drawing is switched off.</summary>
    public RigAnimator? source;

    /// <summary>Pictures a second; 0 takes <see cref="RigFrames"/>' rate for the animation's length.</summary>
    public float framesPerSecond;

    public override void Draw(IVectorCanvas canvas)
    {
        var rig = source;
        if (rig is null || rig.color.a <= 0f) return;
        var entry = rig.state.GetCurrent(0);
        if (entry is null) return;
        var data = rig.data;
        var frame = RigFrames.Get(data, rig.state.skinName, entry.animationName, entry.animationTime, entry.loop, entry.duration, framesPerSecond);
        if (!rig.flipX)
        {
            canvas.DrawSprite(frame.sprite, frame.box, rig.color);
            return;
        }
        var saved = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateScale(-1f, 1f) * saved;
        try
        {
            canvas.DrawSprite(frame.sprite, frame.box, rig.color);
        }
        finally
        {
            canvas.Transform = saved;
        }
    }
}

/// <summary>A picture of a rig's pose and the box it covers in the rig's space (units, y-up).</summary>
public sealed record RigFrame(Sprite sprite, Rect box);

/// <summary>
/// The shared pictures of rig poses, made on first use and kept for the process, one set per
/// (rig, skin, animation, picture count). A rig without skins is asked for with a null skin. Each
/// picture covers what its pose paints, wherever that is (the rig's bounds are a guess for layout
/// that horns, ears, wings and a lunge pass), and no more.
/// </summary>
public static class RigFrames
{
    /// <summary>Pictures per second of a quick animation (a waddle, a lunge): smooth enough, few enough to keep.</summary>
    public const float FramesPerSecond = 24f;

    /// <summary>Pictures per second of a slow one (an idle bob, a fall), which reads as smooth with fewer.</summary>
    public const float SlowFramesPerSecond = 12f;

    /// <summary>The picture count of an animation of that length, at <paramref name="framesPerSecond"/> (0: by its length, slow past 0.8 s).</summary>
    public static int FrameCount(float duration, float framesPerSecond = 0f)
    {
        var rate = framesPerSecond > 0f ? framesPerSecond : duration > 0.8f ? SlowFramesPerSecond : FramesPerSecond;
        return Math.Max(1, (int)MathF.Round(duration * rate));
    }

    /// <summary>Reference pixels per rig unit of the pictures (the renderer sharpens them to the size shown).</summary>
    private const float PixelsPerUnit = 100f;

    /// <summary>Rig units of room round what a pose paints, for its soft edges.</summary>
    private const float Margin = 0.02f;

    private static readonly Dictionary<(RigData, string?, string, int), RigFrame?[]> Cache = new();

    /// <summary>
    /// Asks the renderer to get every picture of an animation ready ahead of time (one a frame,
    /// out of sight), at <paramref name="shownSize"/> reference pixels per rig unit, so a monster
    /// of a new look does not stall the frame it walks in. Nothing happens without a window.
    /// </summary>
    public static void WarmUp(RigData data, string? skin, string animation, bool loop, float shownSize, float framesPerSecond = 0f) =>
        WarmUp([new Look(data, skin, animation, loop, shownSize, framesPerSecond)]);

    /// <summary>An animation of a rig in one skin, shown at <see cref="shownSize"/> reference pixels per rig unit.</summary>
    public readonly record struct Look(RigData data, string? skin, string animation, bool loop, float shownSize, float framesPerSecond = 0f);

    /// <summary>
    /// Asks for the pictures of looks that show together from now on (the two creatures of an
    /// offer) in turn: the first of each, then the second of each, and so on, so every look's
    /// next picture is ready about when its animation comes to it.
    /// </summary>
    public static void WarmUp(ReadOnlySpan<Look> looks)
    {
        var warmup = GameEngine.Current.Warmup;
        var sets = new List<(Look look, RigFrame?[] frames, float duration)>(looks.Length);
        foreach (var look in looks)
        {
            var info = look.data.FindAnimation(look.animation);
            if (info is null || !Wears(look.data, look.skin)) continue;
            sets.Add((look, Frames(look.data, look.skin, look.animation, info.duration, look.framesPerSecond), info.duration));
        }
        var most = sets.Count == 0 ? 0 : sets.Max(set => set.frames.Length);
        for (var i = 0; i < most; i++)
        {
            foreach (var (look, frames, duration) in sets)
            {
                if (i >= frames.Length) continue;
                var frame = frames[i] ??= Make(look.data, look.skin, look.animation, look.loop, At(frames.Length, i, look.loop, duration));
                warmup.Request(frame.sprite, frame.box.size * look.shownSize);
            }
        }
    }

    private static float At(int count, int i, bool loop, float duration) =>
        loop ? duration * i / count : count == 1 ? duration : duration * i / (count - 1);

    /// <summary>Whether the skin is one the rig declares, or null for a rig that declares none.</summary>
    private static bool Wears(RigData data, string? skin) => skin is null ? data.skins.Count == 0 : data.HasSkin(skin);

    private static RigFrame?[] Frames(RigData data, string? skin, string animation, float duration, float framesPerSecond)
    {
        var count = FrameCount(duration, framesPerSecond);
        if (Cache.TryGetValue((data, skin, animation, count), out var frames)) return frames;
        frames = new RigFrame?[count];
        Cache[(data, skin, animation, count)] = frames;
        return frames;
    }

    /// <summary>The picture of the pose at <paramref name="time"/> into the animation (a loop wraps, a single play holds its last pose).</summary>
    public static RigFrame Get(RigData data, string? skin, string animation, float time, bool loop, float duration, float framesPerSecond = 0f)
    {
        var frames = Frames(data, skin, animation, duration, framesPerSecond);
        var count = frames.Length;
        int i;
        if (loop)
        {
            i = duration <= 0f ? 0 : (int)(time / duration * count);
            i = ((i % count) + count) % count;
        }
        else
        {
            // A single play ends on its last pose and holds it.
            var last = count - 1;
            i = duration <= 0f || last == 0 ? last : Math.Clamp((int)MathF.Round(time / duration * last), 0, last);
        }
        return frames[i] ??= Make(data, skin, animation, loop, At(count, i, loop, duration));
    }

    private static RigFrame Make(RigData data, string? skin, string animation, bool loop, float at)
    {
        var state = new RigState(data);
        if (skin is not null) state.SetSkin(skin);
        state.SetAnimation(0, animation, loop);
        state.Update(at);
        var painted = DrawingBounds.Measure(state.Paint) ?? default;
        var b = new Rect(painted.x - Margin, painted.y - Margin, painted.width + 2f * Margin, painted.height + 2f * Margin);
        var look = skin is null ? "" : skin + "/";
        return new RigFrame(new Sprite($"RigFrame/{data.name}/{look}{animation}/{at:0.000}", b.width * PixelsPerUnit, b.height * PixelsPerUnit, c =>
        {
            var saved = c.Transform;
            c.Transform = Matrix3x2.CreateTranslation(-b.x, -b.y) * Matrix3x2.CreateScale(PixelsPerUnit) * saved;
            try
            {
                state.Paint(c);
            }
            finally
            {
                c.Transform = saved;
            }
        }), b);
    }
}
