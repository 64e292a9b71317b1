using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// The orthographic camera of the world. Its object's position is the world point at the frame's
/// centre; <see cref="orthographicSize"/> is half the visible height in world units and
/// <see cref="aspect"/> the frame's width over its height, so the 1080 × 1920 frame shows
/// 2·size·aspect × 2·size world units (192 reference pixels per unit at half-height 5). The
/// camera's rotation is not applied. Screen points are reference pixels with the origin at the
/// frame's bottom-left; viewport points run 0..1 over the frame.
/// </summary>
public class Camera : Component
{
    /// <summary>Half of the visible height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>Frame width over frame height.</summary>
    public float aspect = RectTransform.RootRect.width / RectTransform.RootRect.height;

    /// <summary>What the frame shows where nothing is drawn.</summary>
    public Color backgroundColor = Color.Black;

    /// <summary>Marks the camera <see cref="main"/> returns before any other.</summary>
    public bool isMain;

    /// <summary>
    /// While set, the world is shown as one picture of it instead of being drawn anew every frame:
    /// for a game paused under a popup, whose world does not move meanwhile (a busy field costs one
    /// picture, not every walker, label and effect each frame). The picture is taken on the
    /// <see cref="HoldAfterFrames"/>-th frame drawn after it is set, once what the frame that paused
    /// the game removed (an eaten monster) is gone. Setting it again later takes a new picture.
    /// </summary>
    public bool holdFrame
    {
        get => _holdFrame;
        set
        {
            if (value && !_holdFrame)
            {
                holdCount++;
                framesSinceHold = 0;
            }
            _holdFrame = value;
        }
    }

    /// <summary>Frames a hold still draws live before its picture is taken.</summary>
    public const int HoldAfterFrames = 2;

    private bool _holdFrame;

    /// <summary>Frames drawn since the hold began.</summary>
    internal int framesSinceHold;

    /// <summary>How many times the frame was held (a new hold takes a new picture).</summary>
    internal int holdCount;

    /// <summary>The hold the kept picture shows.</summary>
    internal int heldCount;

    /// <summary>The picture of the held world (made on the first hold, painted again on each).</summary>
    internal Sprite? heldFrame;

    /// <summary>The enabled camera marked <see cref="isMain"/>, else the first enabled camera, else null.</summary>
    public static Camera? main => GameEngine.HasCurrent ? MainOf(GameEngine.Current) : null;

    internal static Camera? MainOf(GameEngine engine)
    {
        var list = engine.Physics.cameras;
        foreach (var c in list)
            if (c.isMain) return c;
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Reference pixels per world unit vertically (960 / size).</summary>
    public float pixelsPerUnit => HalfFrame.Y / orthographicSize;

    private static Vector2 HalfFrame => UiSystem.FrameCentre;

    /// <summary>Reference pixels per world unit on each axis.</summary>
    public Vector2 pixelsPerUnitXY => new(HalfFrame.X / (orthographicSize * aspect), HalfFrame.Y / orthographicSize);

    /// <summary>World size of the visible area.</summary>
    public Vector2 viewSize => new(2f * orthographicSize * aspect, 2f * orthographicSize);

    /// <summary>World space to frame space (origin at the frame centre, reference pixels, y-up).</summary>
    public Matrix3x2 WorldToFrameMatrix =>
        Matrix3x2.CreateTranslation(-transform.position) * Matrix3x2.CreateScale(pixelsPerUnitXY);

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        (screen - HalfFrame) / pixelsPerUnitXY + transform.position;

    /// <summary>Three-component form: z passes through.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(p, screen.Z);
    }

    public Vector2 WorldToScreenPoint(Vector2 world) =>
        (world - transform.position) * pixelsPerUnitXY + HalfFrame;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToScreenPoint(new Vector2(world.X, world.Y));
        return new Vector3(p, world.Z);
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport) => ScreenToWorldPoint(viewport * (2f * HalfFrame));

    public Vector2 WorldToViewportPoint(Vector2 world) => WorldToScreenPoint(world) / (2f * HalfFrame);

    public Vector2 ScreenToViewportPoint(Vector2 screen) => screen / (2f * HalfFrame);

    public Vector2 ViewportToScreenPoint(Vector2 viewport) => viewport * (2f * HalfFrame);

    /// <summary>The visible world rectangle.</summary>
    public Rect worldRect => Rect.FromCenter(transform.position, viewSize);

    protected override void OnEnable()
    {
        var list = GameEngine.Current.Physics.cameras;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => GameEngine.Current.Physics.cameras.Remove(this);
}
