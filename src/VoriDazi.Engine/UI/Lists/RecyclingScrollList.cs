using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A scrolling list that keeps only the cells in sight. It lives on a UI object whose rect is the
/// viewport (a <see cref="RectMask2D"/> there clips the cells; one is added when missing) and lays
/// the cells of its <see cref="dataSource"/> along one axis inside a <see cref="content"/> child
/// (made when not given). Only the cells that overlap the viewport, plus one spare on each side,
/// exist; a cell that leaves goes to a pool by its reuse identifier and is handed out again by
/// <see cref="DequeueReusableCell"/>. Cell offsets are a prefix sum of the cell sizes and the first
/// cell in sight is found by binary search, so a long list (thousands of rows) costs only what is
/// visible; while nothing moves a frame costs nothing and allocates nothing.
/// <para>
/// Pointer drags move the content (give the list object a raycast-target image, e.g. a clear one,
/// so drags between cells reach it), with inertia after release and a rubber band past the ends
/// (<see cref="elastic"/>; off, the content stops hard at the ends). <see cref="vertical"/> and
/// <see cref="horizontal"/> switch dragging off on their axis. Presses that do not drag still reach
/// buttons inside cells; a drag releases them without a click. The mouse wheel over the list
/// scrolls it by <see cref="wheelStep"/> a notch, gliding there in <see cref="wheelSeconds"/> and
/// stopping at the ends; quick notches add up. Motion runs on real time.
/// </para>
/// <para>
/// <see cref="scrollPosition"/> is the distance (reference pixels of the list's own space) from
/// the content's start (its top, or its left end) to the viewport's start. The list sets its cells'
/// anchors, pivot, position and length along the axis; across the axis cells span the viewport.
/// </para>
/// </summary>
public class RecyclingScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float[] _starts = Array.Empty<float>();
    private float[] _sizes = Array.Empty<float>();
    private int _count;
    private float _contentSize;
    private float _scroll;
    private float _velocity;
    private float _prevScroll;
    private bool _loaded;
    private bool _dragging;
    private float _dragStartScroll;
    private Vector2 _dragStartPointer;
    private float _laidViewport = -1f;
    private Tween? _tween;
    private float _tweenTarget;

    private List<RecyclingListCell> _live = new(16);
    private List<RecyclingListCell> _liveSwap = new(16);
    private int _first;
    private int _last = -1;
    private readonly Dictionary<string, Stack<RecyclingListCell>> _pool = new();

    public IRecyclingListDataSource? dataSource;

    public RecyclingListOrientation orientation = RecyclingListOrientation.Vertical;

    /// <summary>Whether drags move a vertical list.</summary>
    public bool vertical = true;

    /// <summary>Whether drags move a horizontal list.</summary>
    public bool horizontal = true;

    /// <summary>The content keeps moving after a flick and slows down.</summary>
    public bool inertia = true;

    /// <summary>Share of the flick speed kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Past the ends the content follows the finger with resistance and springs back; off, it stops at the ends.</summary>
    public bool elastic = true;

    /// <summary>About how long (seconds) the spring takes to bring overscrolled content back.</summary>
    public float elasticity = 0.1f;

    /// <summary>
    /// Reference pixels one wheel notch moves the list: what a desktop page moves for a notch
    /// (about 100 window pixels, three lines of text) in the default 540 × 960 window, and about
    /// one row of the game's lists (117 to 245), so a notch moves a row along and none slides past unseen.
    /// </summary>
    public float wheelStep = 200f;

    /// <summary>How long (real seconds) the list glides to where a notch sends it; short enough that a flick of the wheel feels direct.</summary>
    public float wheelSeconds = 0.12f;

    /// <summary>Gap between neighbouring cells.</summary>
    public float spacing;

    /// <summary>Space before the first cell.</summary>
    public float paddingStart;

    /// <summary>Space after the last cell.</summary>
    public float paddingEnd;

    /// <summary>The object the cells live under; it moves as the list scrolls.</summary>
    public RectTransform? content;

    /// <summary>Raised with the new <see cref="scrollPosition"/> whenever it changes.</summary>
    public UiEvent<float> onScroll = new();

    /// <summary>Rows (or columns) the data source reported at the last <see cref="ReloadData"/>.</summary>
    public int cellCount => _count;

    /// <summary>Length of the whole content along the axis, paddings and spacing included.</summary>
    public float contentSize => _contentSize;

    /// <summary>Length of the viewport along the axis.</summary>
    public float viewportSize
    {
        get
        {
            if (transform is not RectTransform rt) return 0f;
            var s = rt.rect.size;
            return orientation == RecyclingListOrientation.Vertical ? s.Y : s.X;
        }
    }

    /// <summary>The largest resting scroll position (0 when everything fits).</summary>
    public float maxScrollPosition => MathF.Max(0f, _contentSize - viewportSize);

    /// <summary>
    /// Distance from the content's start to the viewport's start. Setting it moves there at once
    /// (kept inside 0..<see cref="maxScrollPosition"/>, any glide or animated scroll stopped).
    /// </summary>
    public float scrollPosition
    {
        get => _scroll;
        set
        {
            StopMovement();
            SetScroll(Mathf.Clamp(value, 0f, maxScrollPosition));
        }
    }

    /// <summary>Gliding speed, in scroll units per second (positive towards the end).</summary>
    public float velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    /// <summary>True while a <see cref="ScrollToIndex"/> animation runs.</summary>
    public bool isAnimating => _tween is { IsActive: true };

    /// <summary>The cells in the list now (in view or spare), in index order.</summary>
    public IReadOnlyList<RecyclingListCell> activeCells => _live;

    /// <summary>Index of the first live cell (-1 when the list is empty).</summary>
    public int firstActiveIndex => _live.Count > 0 ? _first : -1;

    /// <summary>Index of the last live cell (-1 when the list is empty).</summary>
    public int lastActiveIndex => _live.Count > 0 ? _last : -1;

    /// <summary>Cells waiting in the pools, all identifiers together.</summary>
    public int pooledCellCount
    {
        get
        {
            var n = 0;
            foreach (var stack in _pool.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>Whether pointer drags move this list on its axis.</summary>
    public bool canDrag => orientation == RecyclingListOrientation.Vertical ? vertical : horizontal;

    /// <summary>The live cell showing an index, or null when that index is not in the list now.</summary>
    public RecyclingListCell? GetCell(int index) =>
        _live.Count > 0 && index >= _first && index <= _last ? _live[index - _first] : null;

    /// <summary>Where a cell starts, from the content's start.</summary>
    public float GetCellOffset(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _starts[index];
    }

    /// <summary>A cell's length along the axis, as the data source gave it at the last reload.</summary>
    public float GetCellSize(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _sizes[index];
    }

    /// <summary>A pooled cell with this reuse identifier, active again, or null when the pool has none.</summary>
    public RecyclingListCell? DequeueReusableCell(string reuseIdentifier = "cell")
    {
        if (!_pool.TryGetValue(reuseIdentifier, out var stack)) return null;
        while (stack.Count > 0)
        {
            var cell = stack.Pop();
            if (cell.IsDestroyed || cell.IsDestroyRequested) continue;
            if (!cell.gameObject.activeSelf) cell.gameObject.SetActive(true);
            return cell;
        }
        return null;
    }

    /// <summary>A pooled cell of a given kind with this reuse identifier, or null.</summary>
    public T? DequeueReusableCell<T>(string reuseIdentifier = "cell") where T : RecyclingListCell =>
        DequeueReusableCell(reuseIdentifier) as T;

    /// <summary>
    /// Asks the data source again for the count and sizes, sends every live cell back to the pool
    /// and fills the view anew. The scroll position stays, kept inside the new range.
    /// </summary>
    public void ReloadData()
    {
        EnsureContent();
        _loaded = true;
        var source = dataSource;
        var count = source is null ? 0 : Math.Max(0, source.GetCellCount(this));
        if (_starts.Length < count)
        {
            _starts = new float[count];
            _sizes = new float[count];
        }
        double pos = paddingStart;
        for (var i = 0; i < count; i++)
        {
            var size = MathF.Max(0f, source!.GetCellSize(this, i));
            _starts[i] = (float)pos;
            _sizes[i] = size;
            pos += size;
            if (i < count - 1) pos += spacing;
        }
        _count = count;
        _contentSize = (float)(pos + paddingEnd);
        RecycleAll();
        if (!_dragging)
        {
            _scroll = Mathf.Clamp(_scroll, 0f, maxScrollPosition);
            _prevScroll = _scroll;
        }
        Layout(force: true);
    }

    /// <summary>Sends the live cells back to the pool and asks the data source for their views again (contents changed, sizes did not).</summary>
    public void RefreshCells()
    {
        if (!_loaded) return;
        RecycleAll();
        Layout(force: true);
    }

    /// <summary>
    /// The scroll position that puts the point at <paramref name="cellOffset"/> (0..1 of the cell's
    /// length, from its start) at <paramref name="listOffset"/> (0..1 of the viewport, from its start),
    /// kept inside the scrollable range. (0, 0): the cell's start at the viewport's start;
    /// (0.5, 0.5): the cell centred; (1, 1): the cell's end at the viewport's end.
    /// </summary>
    public float GetJumpPosition(int index, float cellOffset = 0f, float listOffset = 0f)
    {
        if (!_loaded) ReloadData();
        if (_count == 0) return 0f;
        index = Math.Clamp(index, 0, _count - 1);
        var p = _starts[index] + cellOffset * _sizes[index] - listOffset * viewportSize;
        return Mathf.Clamp(p, 0f, maxScrollPosition);
    }

    /// <summary>Moves at once so the cell sits as <see cref="GetJumpPosition"/> says.</summary>
    public void JumpToIndex(int index, float cellOffset = 0f, float listOffset = 0f)
    {
        var target = GetJumpPosition(index, cellOffset, listOffset);
        StopMovement();
        SetScroll(target);
    }

    /// <summary>
    /// Scrolls to where <see cref="JumpToIndex"/> would jump, over <paramref name="duration"/> real
    /// seconds with an ease, then calls <paramref name="onComplete"/>. A drag, a jump or another
    /// animated scroll stops it (without the call). Returns the animation (null when the duration is 0
    /// and the list jumped at once).
    /// </summary>
    public Tween? ScrollToIndex(int index, float duration, Ease ease = Ease.OutQuad, float cellOffset = 0f, float listOffset = 0f, Action? onComplete = null) =>
        AnimateTo(GetJumpPosition(index, cellOffset, listOffset), duration, ease, onComplete);

    /// <summary>Glides to a scroll position (a jump when the duration is 0), stopping any other movement first.</summary>
    private Tween? AnimateTo(float target, float duration, Ease ease, Action? onComplete)
    {
        StopMovement();
        if (duration <= 0f || float.IsNaN(duration))
        {
            SetScroll(target);
            onComplete?.Invoke();
            return null;
        }
        _tweenTarget = target;
        Tween? tween = null;
        tween = Tweens.To(() => _scroll, SetScroll, target, duration)
            .SetEase(ease)
            .SetUpdate(true)
            .SetTarget(this)
            .OnComplete(() =>
            {
                if (ReferenceEquals(_tween, tween)) _tween = null;
                onComplete?.Invoke();
            });
        _tween = tween;
        return tween;
    }

    /// <summary>Stops gliding, springing back and any animated scroll where they are.</summary>
    public void StopMovement()
    {
        _velocity = 0f;
        if (_tween is not null)
        {
            var t = _tween;
            _tween = null;
            t.Kill();
        }
    }

    // ---------------------------------------------------------------- lifecycle

    protected override void Awake()
    {
        if (GetComponent<RectMask2D>() is null) gameObject.AddComponent<RectMask2D>();
        EnsureContent();
    }

    protected override void Start()
    {
        if (!_loaded) ReloadData();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected override void Update()
    {
        if (!_loaded) return;
        if (viewportSize != _laidViewport) Layout(force: false);
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        if (_dragging)
        {
            var instant = (_scroll - _prevScroll) / dt;
            _velocity = Mathf.LerpUnclamped(_velocity, instant, MathF.Min(1f, dt * 10f));
            _prevScroll = _scroll;
            return;
        }
        if (isAnimating)
        {
            _prevScroll = _scroll;
            return;
        }
        // a finger put down on the list catches a glide
        var engine = GameEngine.Current;
        if (_velocity != 0f && engine.Input.pointerPressedThisFrame && ReferenceEquals(engine.Ui.currentPress?.pointerDrag, gameObject))
            _velocity = 0f;
        var max = maxScrollPosition;
        var next = _scroll;
        var offset = _scroll < 0f ? -_scroll : _scroll > max ? max - _scroll : 0f;
        if (offset != 0f)
        {
            if (!elastic)
            {
                next = Mathf.Clamp(_scroll, 0f, max);
                _velocity = 0f;
            }
            else
            {
                var target = _scroll + offset;
                next = SmoothDamp(_scroll, target, ref _velocity, MathF.Max(0.01f, elasticity), dt);
                if (MathF.Abs(next - target) < 0.1f || MathF.Abs(_velocity) < 1f && MathF.Abs(next - target) < 1f)
                {
                    next = target;
                    _velocity = 0f;
                }
            }
        }
        else if (_velocity != 0f)
        {
            if (inertia)
            {
                _velocity *= MathF.Pow(Mathf.Clamp01(decelerationRate), dt);
                if (MathF.Abs(_velocity) < 1f) _velocity = 0f;
                next = _scroll + _velocity * dt;
                if (!elastic && (next < 0f || next > max))
                {
                    next = Mathf.Clamp(next, 0f, max);
                    _velocity = 0f;
                }
            }
            else
            {
                _velocity = 0f;
            }
        }
        if (next != _scroll) SetScroll(next);
        _prevScroll = _scroll;
    }

    // ---------------------------------------------------------------- dragging

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!canDrag || !isActiveAndEnabled) return;
        if (!_loaded) ReloadData();
        StopMovement();
        _dragging = true;
        // anchored at the press, so the point under the finger stays under it
        _dragStartPointer = PointerToLocal(eventData.pressPosition);
        _dragStartScroll = _scroll;
        _prevScroll = _scroll;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        if (!canDrag)
        {
            _dragging = false;
            return;
        }
        var delta = PointerToLocal(eventData.position) - _dragStartPointer;
        // the content follows the finger: up (y-up space) or to the left moves towards the end
        var raw = _dragStartScroll + (orientation == RecyclingListOrientation.Vertical ? delta.Y : -delta.X);
        var max = maxScrollPosition;
        float shown;
        if (!elastic) shown = Mathf.Clamp(raw, 0f, max);
        else if (raw < 0f) shown = -RubberDelta(-raw, viewportSize);
        else if (raw > max) shown = max + RubberDelta(raw - max, viewportSize);
        else shown = raw;
        SetScroll(shown);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!inertia) _velocity = 0f;
    }

    // ---------------------------------------------------------------- the mouse wheel

    /// <summary>
    /// A wheel turn over the list: rolled down (or tilted right, on a horizontal list) moves
    /// towards the end. A notch during a glide adds to where the glide was going.
    /// </summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!canDrag || _dragging || !isActiveAndEnabled) return;
        if (!_loaded) ReloadData();
        var wheel = eventData.scrollDelta;
        var notches = orientation == RecyclingListOrientation.Vertical || wheel.X == 0f ? -wheel.Y : wheel.X;
        if (notches == 0f) return;
        var from = isAnimating ? _tweenTarget : Mathf.Clamp(_scroll, 0f, maxScrollPosition);
        var target = Mathf.Clamp(from + notches * wheelStep, 0f, maxScrollPosition);
        if (target == _scroll && !isAnimating) return;
        AnimateTo(target, wheelSeconds, Ease.OutQuad, null);
    }

    /// <summary>A screen point in the list object's local space.</summary>
    private Vector2 PointerToLocal(Vector2 screen)
    {
        var root = GetComponentInParent<Canvas>()?.rootCanvas;
        var toFrame = root is null ? transform.LocalToWorld : transform.LocalToWorld * root.WorldToFrame;
        return Matrix3x2.Invert(toFrame, out var inverse)
            ? Vector2.Transform(UiSystem.ScreenToFrame(screen), inverse)
            : Vector2.Zero;
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (overStretch * 0.55f / viewSize + 1f)) * viewSize;

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // never overshoot the target
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    // ---------------------------------------------------------------- layout

    private void EnsureContent()
    {
        if (content is { IsDestroyed: false }) return;
        if (transform is not RectTransform) throw new InvalidOperationException($"The list '{name}' needs a RectTransform");
        content = GameObject.CreateUI("Content", transform).rectTransform;
    }

    private void SetScroll(float value)
    {
        if (float.IsNaN(value)) return;
        var changed = value != _scroll;
        _scroll = value;
        Layout(force: false);
        if (changed) onScroll.Invoke(value);
    }

    /// <summary>Places the content for the scroll position and brings the live cells in line with the view.</summary>
    private void Layout(bool force)
    {
        if (!_loaded) return;
        EnsureContent();
        var c = content!;
        var vp = viewportSize;
        _laidViewport = vp;
        if (orientation == RecyclingListOrientation.Vertical)
        {
            c.anchorMin = new Vector2(0f, 1f);
            c.anchorMax = new Vector2(1f, 1f);
            c.pivot = new Vector2(0.5f, 1f);
            c.sizeDelta = new Vector2(0f, _contentSize);
            c.anchoredPosition = new Vector2(0f, _scroll);
        }
        else
        {
            c.anchorMin = new Vector2(0f, 0f);
            c.anchorMax = new Vector2(0f, 1f);
            c.pivot = new Vector2(0f, 0.5f);
            c.sizeDelta = new Vector2(_contentSize, 0f);
            c.anchoredPosition = new Vector2(-_scroll, 0f);
        }

        int first, last;
        if (_count == 0 || vp <= 0f)
        {
            first = 0;
            last = -1;
        }
        else
        {
            first = FirstEndingAfter(_scroll);
            last = LastStartingBefore(_scroll + vp);
            if (last < first) last = first;
            first = Math.Max(0, first - 1);
            last = Math.Min(_count - 1, last + 1);
        }
        if (!force && first == _first && last == _last && _live.Count == last - first + 1) return;
        UpdateCells(first, last);
    }

    /// <summary>The first cell whose end lies after a position (the count when none does).</summary>
    private int FirstEndingAfter(float position)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_starts[mid] + _sizes[mid] > position) hi = mid;
            else lo = mid + 1;
        }
        return Math.Min(lo, _count - 1);
    }

    /// <summary>The last cell starting before a position (0 when none does).</summary>
    private int LastStartingBefore(float position)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_starts[mid] < position) lo = mid + 1;
            else hi = mid;
        }
        return Math.Max(0, lo - 1);
    }

    private void UpdateCells(int first, int last)
    {
        var oldFirst = _first;
        var oldLast = _live.Count > 0 ? _last : oldFirst - 1;
        // cells leaving the range go to the pool first, so the new ones can reuse them
        for (var i = 0; i < _live.Count; i++)
        {
            var index = oldFirst + i;
            if (index < first || index > last) Recycle(_live[i]);
        }
        _liveSwap.Clear();
        for (var index = first; index <= last; index++)
        {
            RecyclingListCell? cell = null;
            if (index >= oldFirst && index <= oldLast)
            {
                cell = _live[index - oldFirst];
                if (cell.IsDestroyed || cell.IsDestroyRequested) cell = null;
            }
            cell ??= Obtain(index);
            _liveSwap.Add(cell);
        }
        (_live, _liveSwap) = (_liveSwap, _live);
        _liveSwap.Clear();
        _first = first;
        _last = last;
    }

    private RecyclingListCell Obtain(int index)
    {
        var cell = dataSource!.GetCellView(this, index)
            ?? throw new InvalidOperationException($"The data source of '{name}' gave no view for cell {index}");
        cell.list = this;
        cell.cellIndex = index;
        var t = cell.transform as RectTransform
            ?? throw new InvalidOperationException($"The cell '{cell.name}' needs a RectTransform");
        if (!ReferenceEquals(t.parent, content)) t.SetParent(content);
        if (orientation == RecyclingListOrientation.Vertical)
        {
            t.anchorMin = new Vector2(0f, 1f);
            t.anchorMax = new Vector2(1f, 1f);
            t.pivot = new Vector2(0.5f, 1f);
            t.sizeDelta = new Vector2(0f, _sizes[index]);
            t.anchoredPosition = new Vector2(0f, -_starts[index]);
        }
        else
        {
            t.anchorMin = new Vector2(0f, 0f);
            t.anchorMax = new Vector2(0f, 1f);
            t.pivot = new Vector2(0f, 0.5f);
            t.sizeDelta = new Vector2(_sizes[index], 0f);
            t.anchoredPosition = new Vector2(_starts[index], 0f);
        }
        t.localRotation = 0f;
        t.localScale = Vector2.One;
        if (!cell.gameObject.activeSelf) cell.gameObject.SetActive(true);
        return cell;
    }

    private void Recycle(RecyclingListCell cell)
    {
        if (cell.IsDestroyed || cell.IsDestroyRequested) return;
        cell.OnRecycle();
        cell.cellIndex = -1;
        if (cell.gameObject.activeSelf) cell.gameObject.SetActive(false);
        var id = cell.reuseIdentifier ?? "";
        if (!_pool.TryGetValue(id, out var stack)) _pool[id] = stack = new Stack<RecyclingListCell>();
        stack.Push(cell);
    }

    private void RecycleAll()
    {
        foreach (var cell in _live) Recycle(cell);
        _live.Clear();
        _first = 0;
        _last = -1;
    }
}
