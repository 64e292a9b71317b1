using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Routes the pointer to the UI. A hit test finds the topmost graphic under a screen point among the
/// canvases whose hit-tester (<see cref="GraphicRaycaster"/>) is on: canvases by sorting order (higher
/// first, later-loaded first among equals), then graphics by drawing order (later-drawn on top). A
/// graphic counts when its object is active, it is enabled and a raycast target, no canvas group above
/// lets hits through, and the point is inside its rect and inside every <see cref="RectMask2D"/> above.
/// Each pointer event goes to the first object from the hit graphic up its parents that handles that
/// kind of event. A press: down on press; after the pointer moves past <see cref="dragThreshold"/>
/// it becomes a drag (begin, drag on every move, end on release) and can no longer click; leaving the
/// pressed object sends exit, coming back sends enter; release sends up to the pressed object, and
/// click when released over the same click handler without a drag. The mouse wheel goes, like a
/// press, to the first scroll handler from the hit under the pointer up its parents.
/// </summary>
public sealed class UiSystem
{
    /// <summary>The screen point at the frame centre (screen = frame + this).</summary>
    public static readonly Vector2 FrameCentre = new(540f, 960f);

    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<(Matrix3x2 inverse, Rect rect)> _masks = new();
    private int _nextSequence;

    private Vector2 _hitPoint;
    private Graphic? _hit;

    private PointerEventData? _press;
    private GameObject? _upTarget;
    private GameObject? _clickTarget;
    private GameObject? _beginDragTarget;
    private GameObject? _endDragTarget;
    private GameObject? _hoverTarget;
    private bool _over;

    /// <summary>How far (reference pixels) a held pointer moves before the press becomes a drag.</summary>
    public float dragThreshold = 10f;

    internal UiSystem(GameEngine engine) => _engine = engine;

    public static Vector2 ScreenToFrame(Vector2 screen) => screen - FrameCentre;

    public static Vector2 FrameToScreen(Vector2 frame) => frame + FrameCentre;

    /// <summary>The press in progress, or null while the pointer is up.</summary>
    public PointerEventData? currentPress => _press;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> canvases => _canvases;

    internal int NextCanvasSequence() => _nextSequence++;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The enabled root canvases, bottom first: by sorting order, then load order. Reused list.</summary>
    internal List<Canvas> SortedCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.isActiveAndEnabled && !c.IsDestroyed && c.isRootCanvas) _sorted.Add(c);
        for (var i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            var j = i - 1;
            while (j >= 0 && After(_sorted[j], c))
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = c;
        }
        return _sorted;
    }

    private static bool After(Canvas a, Canvas b) =>
        a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.loadSequence > b.loadSequence);

    /// <summary>Keeps every camera canvas fitted to its camera's view.</summary>
    internal void FitCameraCanvases()
    {
        foreach (var c in _canvases) c.FitToCamera();
    }

    /// <summary>The matrix from a root canvas object's local space to frame space.</summary>
    internal static Matrix3x2 CanvasRootMatrix(Canvas canvas) => canvas.transform.LocalToWorld * canvas.WorldToFrame;

    // ---------------------------------------------------------------- hit tests

    /// <summary>The object of the topmost graphic under a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => RaycastTop(screenPoint).gameObject;

    /// <summary>The topmost hit under a screen point (invalid when nothing is hit).</summary>
    public RaycastResult RaycastTop(Vector2 screenPoint)
    {
        var sorted = SortedCanvases();
        var framePoint = ScreenToFrame(screenPoint);
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            var c = sorted[i];
            if (!GraphicRaycaster.IsOn(c)) continue;
            var g = RaycastCanvas(c, framePoint);
            if (g is not null) return new RaycastResult(g, c);
        }
        return default;
    }

    /// <summary>Whether the pointer is over a hit-testable UI element now.</summary>
    public bool IsPointerOverGameObject() => Raycast(_engine.Input.pointerPosition) is not null;

    private Graphic? RaycastCanvas(Canvas canvas, Vector2 framePoint)
    {
        _hit = null;
        _hitPoint = framePoint;
        HitNode(canvas.gameObject, CanvasRootMatrix(canvas), blocks: true);
        var hit = _hit;
        _hit = null;
        return hit;
    }

    private void HitNode(GameObject go, Matrix3x2 m, bool blocks)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { isActiveAndEnabled: true } g)
                blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
        if (!Matrix3x2.Invert(m, out var inverse)) return;
        var local = Vector2.Transform(_hitPoint, inverse);
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is RectMask2D { isActiveAndEnabled: true } mask && !mask.clipRect.Contains(local)) return;
        if (blocks)
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { isActiveAndEnabled: true, raycastTarget: true } graphic && graphic.ContainsLocalPoint(local))
                    _hit = graphic;
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
            HitNode(children[i].gameObject, children[i].LocalMatrix * m, blocks);
    }

    /// <summary>
    /// The objects a tap could reach: active, with an enabled click or down handler and a raycastable
    /// graphic of their own, on a canvas whose hit-tester is on, whose centre is inside the frame and
    /// every mask above and not covered by another canvas's hit target. In drawing order, with the
    /// screen point of each centre.
    /// </summary>
    public IReadOnlyList<(GameObject gameObject, Vector2 screenCentre)> EnumerateHitTargets()
    {
        var result = new List<(GameObject, Vector2)>();
        FitCameraCanvases();
        var canvases = SortedCanvases().ToArray();
        foreach (var c in canvases)
        {
            if (!GraphicRaycaster.IsOn(c)) continue;
            _masks.Clear();
            CollectTargets(c.gameObject, CanvasRootMatrix(c), true, c, result);
        }
        _masks.Clear();
        return result;
    }

    private void CollectTargets(GameObject go, Matrix3x2 m, bool blocks, Canvas canvas, List<(GameObject, Vector2)> result)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { isActiveAndEnabled: true } g)
                blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
        var pushed = false;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not RectMask2D { isActiveAndEnabled: true } mask) continue;
            if (!Matrix3x2.Invert(m, out var inv)) return;
            _masks.Add((inv, mask.clipRect));
            pushed = true;
            break;
        }
        if (blocks && (HasHandler<IPointerClickHandler>(go) || HasHandler<IPointerDownHandler>(go)))
        {
            Graphic? graphic = null;
            for (var i = 0; i < comps.Count && graphic is null; i++)
                if (comps[i] is Graphic { isActiveAndEnabled: true, raycastTarget: true } g) graphic = g;
            if (graphic is not null && Matrix3x2.Invert(m, out _))
            {
                var centre = graphic.rect.center;
                var frame = Vector2.Transform(centre, m);
                var screen = FrameToScreen(frame);
                if (InsideFrame(screen) && InsideMasks(frame) && graphic.ContainsLocalPoint(centre)
                    && ReferenceEquals(RaycastTop(screen).canvas, canvas))
                    result.Add((go, screen));
            }
        }
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
            CollectTargets(children[i].gameObject, children[i].LocalMatrix * m, blocks, canvas, result);
        if (pushed) _masks.RemoveAt(_masks.Count - 1);
    }

    private static bool InsideFrame(Vector2 screen) =>
        screen.X >= 0 && screen.X <= 2 * FrameCentre.X && screen.Y >= 0 && screen.Y <= 2 * FrameCentre.Y;

    private bool InsideMasks(Vector2 frame)
    {
        foreach (var (inverse, rect) in _masks)
            if (!rect.Contains(Vector2.Transform(frame, inverse))) return false;
        return true;
    }

    // ---------------------------------------------------------------- pointer routing

    /// <summary>One frame of pointer routing, after the input edges of the frame are known.</summary>
    internal void ProcessPointer()
    {
        FitCameraCanvases();
        var input = _engine.Input;
        var pos = input.pointerPosition;
        if (input.pointerPressedThisFrame)
        {
            if (_press is not null) Release(pos);
            Press(pos);
        }
        else if (_press is not null)
        {
            if (!input.pointerHeld) Release(pos);
            else if (pos != _press.position) Move(pos);
        }
        if (input.scrollDelta != Vector2.Zero) Scroll(pos, input.scrollDelta);
    }

    /// <summary>The wheel goes to the first scroll handler from the topmost hit under the pointer up its parents.</summary>
    private void Scroll(Vector2 pos, Vector2 notches)
    {
        var hit = RaycastTop(pos);
        var target = FindHandler<IScrollHandler>(hit.gameObject);
        if (target is null) return;
        var data = new PointerEventData
        {
            position = pos,
            pressPosition = pos,
            scrollDelta = notches,
            pointerCurrentRaycast = hit,
            pointerEnter = hit.gameObject,
        };
        Execute<IScrollHandler>(target, data, static (h, d) => h.OnScroll(d));
    }

    private void Press(Vector2 pos)
    {
        var hit = RaycastTop(pos);
        var data = new PointerEventData
        {
            position = pos,
            pressPosition = pos,
            pointerCurrentRaycast = hit,
            pointerPressRaycast = hit,
            pointerEnter = hit.gameObject,
            eligibleForClick = true,
            pressTime = (float)_engine.Clock.unscaledTime,
        };
        _press = data;
        var go = hit.gameObject;
        var down = FindHandler<IPointerDownHandler>(go);
        _clickTarget = FindHandler<IPointerClickHandler>(go);
        _upTarget = FindHandler<IPointerUpHandler>(go);
        _beginDragTarget = FindHandler<IBeginDragHandler>(go);
        _endDragTarget = FindHandler<IEndDragHandler>(go);
        _hoverTarget = FindHandler<IPointerExitHandler>(go) ?? FindHandler<IPointerEnterHandler>(go);
        _over = true;
        data.pointerDrag = FindHandler<IDragHandler>(go);
        data.pointerPress = down ?? _clickTarget;
        Execute<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 pos)
    {
        var data = _press!;
        data.delta = pos - data.position;
        data.position = pos;
        var hit = RaycastTop(pos);
        data.pointerCurrentRaycast = hit;
        data.pointerEnter = hit.gameObject;

        if (_hoverTarget is not null && EngineObject.IsAlive(_hoverTarget))
        {
            var over = IsSelfOrBelow(hit.gameObject, _hoverTarget);
            if (over != _over)
            {
                _over = over;
                if (over) Execute<IPointerEnterHandler>(FindHandler<IPointerEnterHandler>(_hoverTarget), data, static (h, d) => h.OnPointerEnter(d));
                else Execute<IPointerExitHandler>(FindHandler<IPointerExitHandler>(_hoverTarget), data, static (h, d) => h.OnPointerExit(d));
            }
        }

        if (!data.dragging && (!data.useDragThreshold || Vector2.Distance(pos, data.pressPosition) > dragThreshold))
        {
            data.dragging = true;
            data.eligibleForClick = false;
            // a drag taken by another object (a list under a button) releases the pressed one now
            if (data.pointerDrag is not null && _upTarget is not null && !ReferenceEquals(_upTarget, data.pointerDrag))
            {
                var up = _upTarget;
                _upTarget = null;
                _hoverTarget = null; // no longer pressed: it stops hearing exit and enter
                data.pointerPress = null;
                Execute<IPointerUpHandler>(up, data, static (h, d) => h.OnPointerUp(d));
            }
            Execute<IBeginDragHandler>(_beginDragTarget, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.dragging && data.delta != Vector2.Zero)
            Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 pos)
    {
        var data = _press!;
        data.delta = pos - data.position;
        data.position = pos;
        var hit = RaycastTop(pos);
        data.pointerCurrentRaycast = hit;
        data.pointerEnter = hit.gameObject;
        if (data.dragging && data.delta != Vector2.Zero)
            Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
        Execute<IPointerUpHandler>(_upTarget, data, static (h, d) => h.OnPointerUp(d));
        if (data.eligibleForClick && _clickTarget is not null
            && ReferenceEquals(FindHandler<IPointerClickHandler>(hit.gameObject), _clickTarget))
            Execute<IPointerClickHandler>(_clickTarget, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging)
            Execute<IEndDragHandler>(_endDragTarget, data, static (h, d) => h.OnEndDrag(d));
        _press = null;
        _upTarget = _clickTarget = _beginDragTarget = _endDragTarget = _hoverTarget = null;
    }

    private static bool IsSelfOrBelow(GameObject? go, GameObject ancestor)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, ancestor)) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on the object (errors are reported, not thrown, unless the engine rethrows).</summary>
    private void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed || !target.activeInHierarchy) return;
        HandlerDispatch.Send(_engine, target, data, call);
    }

}
