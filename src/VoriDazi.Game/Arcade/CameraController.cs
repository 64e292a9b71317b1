using VoriDazi.Game.App;
using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Fits the run's orthographic camera to the playfield art (the rink) and measures the view, then
/// derives the fixed spawn points of a run: sixteen on the left and right edges, where monsters
/// walk in, and five on the top edge, where boosters start falling. The camera stays centred on
/// the world origin; it only shakes. Sizes and points are computed once, when the scene starts.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Where the camera rests: the world origin, ten units in front.</summary>
    public static readonly Vector3 RestPosition = new(0f, 0f, -10f);

    /// <summary>Rows of the edge points as percentages of the half-height, a pair (left, right) each.</summary>
    private static readonly float[] RowPercents = [0f, 25f, -25f, 50f, -50f, -75f, -88f, 75f];

    /// <summary>Horizontal offsets of the top points, in world units, in order.</summary>
    private static readonly float[] TopOffsets = [0f, 1f, -1f, 2f, -2f];

    private static CameraController? _instance;

    /// <summary>The controller of the loaded run scene.</summary>
    public static CameraController? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public Camera? mainCamera;

    /// <summary>The half-height chosen at start.</summary>
    public float defaultDistanceCamera;

    public float cameraWidth;
    public float cameraHeight;

    /// <summary>The playfield art whose size the camera fits.</summary>
    public SpriteRenderer? rink;

    public readonly List<Vector2> points = new();
    public readonly List<Vector2> topPoints = new();

    public Camera? Camera => mainCamera;
    public List<Vector2> Points => points;
    public float CameraWidth => cameraWidth;
    public float CameraHeight => cameraHeight;

    protected override void Awake()
    {
        _instance = this;
        mainCamera ??= GetComponent<Camera>() ?? Camera.main;
        Fit();
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    /// <summary>Chooses the half-height, measures the view and builds the spawn points.</summary>
    public void Fit()
    {
        if (mainCamera is null) return;
        var screenAspect = mainCamera.aspect;
        var rinkSize = RinkWorldSize();
        if (rinkSize.X > 0f && rinkSize.Y > 0f)
        {
            var rinkAspect = rinkSize.X / rinkSize.Y;
            // A wider screen than the rink shows its whole height; a narrower one its whole width.
            mainCamera.orthographicSize = screenAspect >= rinkAspect
                ? rinkSize.Y / 2f
                : rinkAspect / screenAspect * rinkSize.Y / 2f;
        }
        defaultDistanceCamera = mainCamera.orthographicSize;
        cameraHeight = 2f * defaultDistanceCamera;
        cameraWidth = cameraHeight * mainCamera.aspect;
        BuildPoints();
    }

    private Vector2 RinkWorldSize()
    {
        if (rink is null || rink.sprite is null) return Vector2.Zero;
        var bounds = rink.localBounds;
        var scale = rink.transform.lossyScale;
        return new Vector2(MathF.Abs(bounds.width * scale.X), MathF.Abs(bounds.height * scale.Y));
    }

    private void BuildPoints()
    {
        points.Clear();
        var step = cameraHeight / 2f / 100f;
        foreach (var percent in RowPercents)
        {
            points.Add(new Vector2(-cameraWidth / 2f, percent * step));
            points.Add(new Vector2(cameraWidth / 2f, percent * step));
        }
        var top = cameraHeight / 2f;
        foreach (var x in TopOffsets) topPoints.Add(new Vector2(x, top));
    }

    /// <summary>
    /// An edge point for an ordinary monster: any of the sixteen, but a draw that lands on one of
    /// the last four is redrawn from the first fourteen eight times in ten.
    /// </summary>
    public PointSpawnData GetRandomPoint()
    {
        var i = EngineRandom.Range(0, points.Count);
        if (i >= points.Count - 4 && EngineRandom.Range(0, 100) < 80) i = EngineRandom.Range(0, points.Count - 2);
        return new PointSpawnData { index = i, position = points[i] };
    }

    /// <summary>An edge point for a boss: the side rows only, never the bottom or top row.</summary>
    public PointSpawnData GetRandomPointBooss()
    {
        var i = EngineRandom.Range(0, 12);
        return new PointSpawnData { index = i, position = points[i] };
    }

    /// <summary>One of the five top points, for a falling booster or magnet.</summary>
    public Vector2 GetRandomTopPoint() => topPoints[EngineRandom.Range(0, topPoints.Count)];

    public Vector2 GetPointId(int id) => points[id];

    /// <summary>Shakes the camera for 0.25 s (game time) with the strength, then puts it back at rest.</summary>
    public Tween? ShakeCamera(float power)
    {
        if (mainCamera is null) return null;
        var t = mainCamera.transform;
        return Tweens.Sequence()
            .Append(t.DOShakePosition(0.25f, power, 10, 90f, fadeOut: true))
            .AppendCallback(() =>
            {
                if (!EngineObject.IsAlive(t)) return;
                t.localPosition = new Vector2(RestPosition.X, RestPosition.Y);
                t.z = RestPosition.Z;
            });
    }
}
