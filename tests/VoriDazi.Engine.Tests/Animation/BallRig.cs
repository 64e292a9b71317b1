using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>
/// A small rig that shows how content describes one: a ball that bounces (its height a function of
/// the animation and its time), two skins that recolour it, and a hat slot drawn over it.
/// </summary>
public static class BallRig
{
    public static readonly Color Red = Color.Hex("#FF6B6B");
    public static readonly Color Blue = Color.Hex("#4DA3FF");

    /// <summary>idle: 1 s loop; bounce: 0.5 s loop; squash: 0.4 s once; land: 0.25 s once.</summary>
    public static RigData Create(float mix = 0f) =>
        RigData.Create("ball")
            .Animation("idle", 1f)
            .Animation("bounce", 0.5f)
            .Animation("squash", 0.4f)
            .Animation("land", 0.25f)
            .Skins("red", "blue")
            .Slot("shadow", "shadow")
            .Slot("hat", null, "hat/cone", "hat/top")
            .Mix(mix)
            .Bounds(new Rect(-0.5f, 0f, 1f, 1.6f))
            .Painter(Paint)
            .Build();

    /// <summary>Height of the ball's centre above its feet for one animation at one time.</summary>
    public static float Height(string? animation, float time) => animation switch
    {
        "bounce" => 0.5f + MathF.Abs(MathF.Sin(time / 0.5f * MathF.PI)),
        "squash" => 0.5f - 0.2f * (time / 0.4f),
        _ => 0.5f,
    };

    private static void Paint(IVectorCanvas canvas, RigPose pose)
    {
        var track = pose.main;
        var y = Height(track.animationName, track.time);
        if (track.isMixing) y = Mathf.Lerp(Height(track.fromAnimationName, track.fromTime), y, track.mix);

        if (pose.GetAttachment("shadow") is not null) canvas.FillEllipse(Vector2.Zero, 0.4f, 0.08f, new Color(0, 0, 0, 0.3f));
        canvas.FillCircle(new Vector2(0, y), 0.5f, pose.IsSkin("blue") ? Blue : Red);
        switch (pose.GetAttachment("hat"))
        {
            case "hat/cone":
                canvas.FillTriangle(new Vector2(-0.3f, y + 0.4f), new Vector2(0.3f, y + 0.4f), new Vector2(0, y + 1f), Color.White);
                break;
            case "hat/top":
                canvas.FillRect(new Rect(-0.25f, y + 0.4f, 0.5f, 0.5f), Color.Black);
                break;
        }
    }
}
