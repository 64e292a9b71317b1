using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A creature on the placeholder meadow that waddles after the finger while it is held (not on a
/// button) and idles otherwise, so the stage can be tried before the run exists. The first drag
/// puts the hand hint away (without marking the tutorial as done).
/// </summary>
public sealed class PlaceholderCreature : Component
{
    public const float Speed = 7f;

    public RigAnimator? rig;
    public Camera? view;
    public GameObject? hint;

    /// <summary>The rig looks left when not mirrored (else right).</summary>
    public bool facesLeft;

    public string idleAnimation = LoadingWalkerRig.Idle;
    public string walkAnimation = LoadingWalkerRig.Walk;

    private bool _dragging;

    protected override void Update()
    {
        if (rig is null || view is null) return;
        if (Input.GetMouseButtonDown(0)) _dragging = !GameEngine.Current.Ui.IsPointerOverGameObject();
        if (!Input.GetMouseButton(0)) _dragging = false;

        var moving = false;
        if (_dragging)
        {
            hint?.SetActive(false);
            var target = view.ScreenToWorldPoint(Input.mousePosition);
            var half = view.viewSize / 2f - new Vector2(0.8f, 1.2f);
            target = Vector2.Clamp(target, -half, half);
            var here = transform.localPosition;
            var to = target - here;
            var step = Speed * Time.deltaTime;
            if (to.Length() > 0.05f)
            {
                moving = true;
                transform.localPosition = to.Length() <= step ? target : here + Vector2.Normalize(to) * step;
                if (MathF.Abs(to.X) > 0.05f) rig.flipX = facesLeft ? to.X > 0f : to.X < 0f;
            }
        }

        var wanted = moving ? walkAnimation : idleAnimation;
        if (rig.state.CurrentAnimationName() != wanted) rig.state.SetAnimation(0, wanted, true);
    }
}
