namespace VoriDazi.Engine;

/// <summary>A painter made from a delegate (what <see cref="RigDataBuilder.Painter(Action{IVectorCanvas, RigPose})"/> builds).</summary>
internal sealed class DelegateRigPainter(Action<IVectorCanvas, RigPose> paint) : IRigPainter
{
    public static readonly DelegateRigPainter Nothing = new(static (_, _) => { });

    public void Paint(IVectorCanvas canvas, RigPose pose) => paint(canvas, pose);
}
