using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// The root of a UI tree, drawn over the world by <see cref="sortingOrder"/> (higher on top; equal
/// orders keep load order). Its rect is the 1080 × 1920 reference frame. A canvas with a
/// <see cref="worldCamera"/> is drawn through that camera: the canvas object is kept fitted to the
/// camera's view (placed at the camera, scaled by its world units per reference pixel), so the
/// world positions of its elements are world units (one unit is 192 reference pixels when the
/// camera's half-height is 5) while they still cover the same frame pixels. Pointer hits reach a
/// canvas only through an enabled <see cref="GraphicRaycaster"/> on the same object.
/// A canvas inside another canvas's tree is drawn and hit-tested as part of that tree.
/// </summary>
public class Canvas : Component
{
    public int sortingOrder;

    /// <summary>When set the canvas renders through this camera instead of as a screen overlay.</summary>
    public Camera? worldCamera;

    /// <summary>Load order: fixed when the canvas is first enabled, breaks ties of <see cref="sortingOrder"/>.</summary>
    internal int loadSequence = -1;

    /// <summary>True when no enabled canvas lies above this one in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                foreach (var c in t.gameObject.components)
                    if (c is Canvas { isActiveAndEnabled: true }) return false;
            return true;
        }
    }

    /// <summary>The outermost enabled canvas of the tree this canvas belongs to (itself when a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                foreach (var c in t.gameObject.components)
                    if (c is Canvas { isActiveAndEnabled: true } found) root = found;
            return root;
        }
    }

    /// <summary>Whether this canvas renders through a live camera.</summary>
    public bool rendersThroughCamera => worldCamera is not null && !worldCamera.IsDestroyed;

    /// <summary>Maps the world space of this canvas's objects (their LocalToWorld) to frame space.</summary>
    public Matrix3x2 WorldToFrame =>
        rendersThroughCamera ? worldCamera!.WorldToFrameMatrix : transform.WorldToLocal;

    /// <summary>The point of this canvas's world space under a screen point (what transform.position uses).</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToFrame, out var frameToWorld);
        return Vector2.Transform(UiSystem.ScreenToFrame(screen), frameToWorld);
    }

    /// <summary>The screen point (reference pixels, origin bottom-left) of a point of this canvas's world space.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world) => UiSystem.FrameToScreen(Vector2.Transform(world, WorldToFrame));

    /// <summary>
    /// Creates a canvas object ready at once (its rect already spans the frame, even inside a build,
    /// where components wake only at the end), with a hit-tester unless told otherwise.
    /// </summary>
    public static Canvas Create(string name, int sortingOrder = 0, Camera? worldCamera = null, bool hitTester = true, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.worldCamera = worldCamera;
        canvas.FitToCamera();
        if (hitTester) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    protected override void Awake()
    {
        if (transform is RectTransform rt) rt.Stretch();
        FitToCamera();
    }

    protected override void OnEnable()
    {
        var ui = GameEngine.Current.Ui;
        if (loadSequence < 0) loadSequence = ui.NextCanvasSequence();
        ui.Register(this);
        FitToCamera();
    }

    protected override void OnDisable() => GameEngine.Current.Ui.Unregister(this);

    /// <summary>
    /// Places and scales the canvas object so that its 1080 × 1920 rect fills the camera's view (the
    /// engine does it every frame; call it to read world positions right after changing the camera).
    /// </summary>
    public void FitToCamera()
    {
        if (!rendersThroughCamera) return;
        var cam = worldCamera!;
        var t = transform;
        var size = cam.orthographicSize;
        t.localScale = new Vector2(2f * size * cam.aspect / RectTransform.RootRect.width, 2f * size / RectTransform.RootRect.height);
        t.localRotation = 0f;
        t.position = cam.transform.position;
    }
}
