using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Steering. The creature follows the finger with a relative drag: it moves by the finger's
/// displacement times <see cref="speed"/> wherever the finger is on the screen, faces the way it
/// goes, and never leaves the view. A held direction (keys, stick, the automatic player) moves it
/// at <see cref="steerSpeed"/> while no drag is in progress. Nothing moves while a popup is open
/// (<see cref="isCanMove"/>) or the creature is dead.
/// </summary>
public sealed class PlayerState_Control : FSMState
{
    /// <summary>World units a second at a fully held direction: about a comfortable drag, crossing the field in under two seconds.</summary>
    public const float DefaultSteerSpeed = 6.5f;

    public Player? parent;
    public Camera? mainCamera;
    public Vector2 cachePosition;
    public bool isValidInput;
    public CapsuleCollider2D? capsuleCollider2D;
    public Vector2 firstPos;
    public Vector2 lastPos;
    public RigAnimator? skeletonAnimation;
    public Transform? bodyView;

    /// <summary>Drag gain: the creature moves this many times the finger's displacement.</summary>
    public float speed = 1.25f;

    public float steerSpeed = DefaultSteerSpeed;
    public bool isCanMove = true;

    private bool _steering;
    private float _stillFor;

    /// <summary>Seconds without a held direction before the creature stops waddling.</summary>
    public const float IdleAfter = 0.2f;

    public bool IsValidInput => isValidInput;

    public override void Setup(FSMSystem system)
    {
        parent = system as Player;
        if (parent is null) return;
        skeletonAnimation = parent.skeletonAnimation;
        mainCamera = Camera.main;
        MeasureView();
    }

    /// <summary>The view's world corners (bottom-left, top-right) the creature is kept inside.</summary>
    public void MeasureView()
    {
        if (mainCamera is null) return;
        firstPos = mainCamera.ViewportToWorldPoint(Vector2.Zero);
        lastPos = mainCamera.ViewportToWorldPoint(Vector2.One);
    }

    public override void OnUpdate()
    {
        if (parent is null || !isCanMove || parent.IsDead || mainCamera is null) return;
        var input = parent.steering;
        if (input.pointerPressed)
        {
            cachePosition = mainCamera.ScreenToWorldPoint(input.pointerScreen);
            Play(CreatureRig.Run);
            Tutorial.instance?.Hide();
            isValidInput = true;
        }
        else if (input.pointerHeld && isValidInput)
        {
            var w = mainCamera.ScreenToWorldPoint(input.pointerScreen);
            MoveBy((w - cachePosition) * speed);
            Face((cachePosition.X - w.X) * speed);
            cachePosition = w;
        }
        else if (input.pointerReleased && isValidInput)
        {
            isValidInput = false;
            Play(CreatureRig.Idle);
        }

        if (isValidInput) return;
        var steer = input.steer;
        if (steer.LengthSquared() > 1f) steer = Vector2.Normalize(steer);
        if (steer.LengthSquared() > 0.0001f)
        {
            _stillFor = 0f;
            if (!_steering)
            {
                _steering = true;
                Play(CreatureRig.Run);
                Tutorial.instance?.Hide();
            }
            MoveBy(steer * (steerSpeed * Time.deltaTime));
            Face(-steer.X);
        }
        else if (_steering && (_stillFor += Time.deltaTime) >= IdleAfter)
        {
            // A short let-go between two key presses keeps the waddle instead of flickering to idle.
            _steering = false;
            Play(CreatureRig.Idle);
        }
    }

    /// <summary>True while a drag or a held direction moves the creature.</summary>
    public bool IsMoving => isValidInput || _steering;

    private void MoveBy(Vector2 delta)
    {
        var t = parent!.transform;
        var half = HalfSize();
        var p = t.localPosition + delta;
        p.X = Math.Clamp(p.X, firstPos.X + half.X, lastPos.X - half.X);
        p.Y = Math.Clamp(p.Y, firstPos.Y + half.Y, lastPos.Y - half.Y);
        t.localPosition = p;
    }

    private Vector2 HalfSize()
    {
        if (capsuleCollider2D is null) return Vector2.Zero;
        var s = parent!.transform.lossyScale;
        return new Vector2(capsuleCollider2D.size.X * MathF.Abs(s.X), capsuleCollider2D.size.Y * MathF.Abs(s.Y)) / 2f;
    }

    /// <summary>h &gt; 0 (moving left) faces left as drawn; h &lt; 0 mirrors to face right; 0 keeps the facing.</summary>
    private void Face(float h)
    {
        if (bodyView is null) return;
        if (h > 0f) bodyView.localScale = new Vector2(1f, 1f);
        else if (h < 0f) bodyView.localScale = new Vector2(-1f, 1f);
    }

    private void Play(string animation)
    {
        if (skeletonAnimation is null) return;
        if (skeletonAnimation.state.GetCurrent(0) is { loop: true } current && current.animationName == animation) return;
        skeletonAnimation.state.SetAnimation(0, animation, true);
    }
}
