using System.Runtime.InteropServices;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A rig in the interface drawn from the shared pictures of its poses (<see cref="RigFrames"/>)
/// instead of painted afresh every frame: one textured quad where the creature would cost a few
/// thousand vertices. It plays, is placed, mirrored and tinted as any <see cref="RigGraphic"/>
/// (the rig's origin on <see cref="RigGraphic.rigToRect"/>); the picture covers what its pose
/// paints, and cross-fades snap to the new animation.
/// </summary>
public sealed class RigFrameGraphic : RigGraphic
{
    public override void Draw(IVectorCanvas canvas)
    {
        if (color.a <= 0f || pixelsPerUnit <= 0f) return;
        var entry = state.GetCurrent(0);
        if (entry is null) return;
        var rig = data;
        var frame = RigFrames.Get(rig, state.skinName, entry.animationName, entry.animationTime, entry.loop, entry.duration);
        var saved = canvas.Transform;
        canvas.Transform = rigToRect * saved;
        try
        {
            canvas.DrawSprite(frame.sprite, frame.box, color);
        }
        finally
        {
            canvas.Transform = saved;
        }
    }

    /// <summary>The look this graphic wears and plays now, for <see cref="RigFrames.WarmUp(ReadOnlySpan{RigFrames.Look})"/> (null when it plays nothing).</summary>
    public RigFrames.Look? look => state.GetCurrent(0) is { } entry
        ? new RigFrames.Look(data, state.skinName, entry.animationName, entry.loop, pixelsPerUnit)
        : null;

    /// <summary>
    /// Has the renderer make the pictures of what these graphics play now ahead, one a frame, in
    /// turn (see <see cref="RigFrames.WarmUp(ReadOnlySpan{RigFrames.Look})"/>), at the size they show them. Only with a window.
    /// </summary>
    public static void WarmUp(params RigFrameGraphic?[] graphics)
    {
        if (GameServices.Current.options.headless) return;
        var looks = new List<RigFrames.Look>(graphics.Length);
        foreach (var g in graphics)
            if (g?.look is { } look) looks.Add(look);
        RigFrames.WarmUp(CollectionsMarshal.AsSpan(looks));
    }
}
