namespace VoriDazi.Engine;

/// <summary>
/// Draws a whole rig for one pose. The canvas's transform is the rig's local space: origin at
/// the rig's position, y-up, one unit per world unit (a UI rig graphic scales it to reference
/// pixels before calling). The painter draws the slots' attachments, the skin and the animated
/// pose purely from <paramref name="pose"/>; it keeps no state of its own between calls
/// (one painter instance is shared by every rig made from the same data).
/// The painter must restore any transform or tint it changes on the canvas.
/// </summary>
public interface IRigPainter
{
    void Paint(IVectorCanvas canvas, RigPose pose);
}
