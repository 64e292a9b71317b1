using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Shows a rig in the world: its painter draws in the object's local space (world units, y-up,
/// origin at the object's position). The rig's <see cref="state"/> advances every frame by the
/// scaled game time (a paused game freezes it) unless <see cref="useUnscaledTime"/> is set.
/// <code>
/// var pet = go.AddComponent&lt;RigAnimator&gt;();
/// pet.data = PetRig.Data;
/// pet.state.SetAnimation(0, "idle", true);
/// pet.state.Complete += entry => { ... };
/// </code>
/// </summary>
public class RigAnimator : Renderer2D, IRigView
{
    /// <summary>Advance with real time (menus, effects that run while the game is paused).</summary>
    public bool useUnscaledTime;

    /// <summary>Multiplies every colour the painter draws (alpha fades the rig).</summary>
    public Color color = Color.White;

    /// <summary>Mirrors the rig around its origin (facing left instead of right).</summary>
    public bool flipX;

    public RigState state { get; } = new(RigData.Empty);

    public RigData data
    {
        get => state.data;
        set => state.data = value;
    }

    /// <summary>The rig's bounds in local space, mirrored with <see cref="flipX"/> (empty when the data gives none).</summary>
    public Rect localBounds
    {
        get
        {
            var b = state.data.bounds;
            return flipX ? new Rect(-b.xMax, b.y, b.width, b.height) : b;
        }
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
        if (color.a <= 0f) return;
        var savedTransform = canvas.Transform;
        var savedTint = canvas.Tint;
        if (flipX) canvas.Transform = Matrix3x2.CreateScale(-1f, 1f) * savedTransform;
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
