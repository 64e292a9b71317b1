using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Shows a rig inside a UI canvas. The rig's origin sits at the rect's pivot moved by
/// <see cref="rigOffset"/> (reference pixels), and one rig unit is <see cref="pixelsPerUnit"/>
/// reference pixels (192 by default: under a camera canvas of half-height 5 the rig keeps its
/// world size). <see cref="Graphic.color"/> multiplies the painter's colours. The rig's
/// <see cref="state"/> advances every frame by the scaled game time unless
/// <see cref="useUnscaledTime"/> is set. Pointer hits use the rect, like any graphic.
/// </summary>
public class RigGraphic : Graphic, IRigView
{
    /// <summary>Reference pixels per rig unit.</summary>
    public float pixelsPerUnit = 192f;

    /// <summary>Where the rig's origin lies relative to the rect's pivot, in reference pixels.</summary>
    public Vector2 rigOffset;

    /// <summary>Advance with real time (menus, effects that run while the game is paused).</summary>
    public bool useUnscaledTime;

    /// <summary>Mirrors the rig around its origin.</summary>
    public bool flipX;

    public RigState state { get; } = new(RigData.Empty);

    public RigData data
    {
        get => state.data;
        set => state.data = value;
    }

    /// <summary>Local (rig units) to this element's rect space (reference pixels).</summary>
    public Matrix3x2 rigToRect =>
        Matrix3x2.CreateScale(flipX ? -pixelsPerUnit : pixelsPerUnit, pixelsPerUnit) * Matrix3x2.CreateTranslation(rigOffset);

    /// <summary>
    /// Fits the rect to the rig's bounds at <see cref="pixelsPerUnit"/>, and moves the pivot so that
    /// the rig's origin stays on it (with <see cref="rigOffset"/> cleared). Does nothing without bounds.
    /// </summary>
    public void SetNativeSize()
    {
        var b = state.data.bounds;
        if (b.width <= 0 || b.height <= 0 || transform is not RectTransform rt) return;
        rt.size = new Vector2(b.width, b.height) * pixelsPerUnit;
        var px = flipX ? b.xMax / b.width : -b.x / b.width;
        rt.pivot = new Vector2(px, -b.y / b.height);
        rigOffset = Vector2.Zero;
    }

    /// <summary>Logic attached to animations of this view, run after the state advances each frame.</summary>
    public RigStateBehaviours behaviours { get; } = new();

    protected override void Update()
    {
        state.Update(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        behaviours.Tick(this, state);
    }

    public override void Draw(IVectorCanvas canvas)
    {
        if (color.a <= 0f || pixelsPerUnit <= 0f) return;
        var savedTransform = canvas.Transform;
        var savedTint = canvas.Tint;
        canvas.Transform = rigToRect * savedTransform;
        canvas.Tint = savedTint * color;
        try
        {
            state.Paint(canvas);
        }
        finally
        {
            canvas.Transform = savedTransform;
            canvas.Tint = savedTint;
        }
    }
}
