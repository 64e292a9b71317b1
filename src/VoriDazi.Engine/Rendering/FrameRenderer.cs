using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Draws a frame of the engine on a vector canvas. First the world through <see cref="Camera.main"/>
/// (its background, then every active, enabled, visible <see cref="Renderer2D"/> outside the canvases,
/// by sorting order, hierarchy order among equals), with the canvas transform set to the object's
/// LocalToWorld followed by the camera's world-to-frame mapping. Then every enabled root
/// <see cref="Canvas"/> by sorting order (load order among equals): a screen canvas straight in frame
/// space, a camera canvas through its camera; inside a canvas depth-first in hierarchy order, each
/// object's graphics (and renderers) before its children. Canvas group alphas multiply the canvas tint
/// (a subtree at alpha 0 is skipped), a <see cref="RectMask2D"/> pushes a clip for its subtree, and
/// inactive subtrees are never visited. Lists are reused between frames.
/// </summary>
public static class FrameRenderer
{
    private static readonly Rect Frame = RectTransform.RootRect;
    private static readonly List<WorldDrawItem> Items = new(256);
    private static readonly Comparison<WorldDrawItem> ByOrder = static (x, y) =>
        x.order != y.order ? x.order.CompareTo(y.order) : x.sequence.CompareTo(y.sequence);

    private static IVectorCanvas? s_canvas;
    private static List<string>? s_texts;
    private static GameEngine? s_engine;
    private static Color s_baseTint;

    public static void Draw(GameEngine engine, IVectorCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(canvas);
        var savedTransform = canvas.Transform;
        var savedTint = canvas.Tint;
        s_engine = engine;
        s_canvas = canvas;
        s_baseTint = savedTint;
        try
        {
            engine.Ui.FitCameraCanvases();
            var cam = Camera.MainOf(engine);
            if (cam is not null) DrawWorld(engine, canvas, cam);
            foreach (var c in engine.Ui.SortedCanvases())
                WalkCanvas(c);
        }
        finally
        {
            Items.Clear();
            s_canvas = null;
            s_engine = null;
            canvas.Transform = savedTransform;
            canvas.Tint = savedTint;
        }
    }

    /// <summary>Appends the texts of the visible labels, tags removed, in drawing order.</summary>
    public static void CollectVisibleTexts(GameEngine engine, List<string> texts)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(texts);
        s_engine = engine;
        s_texts = texts;
        try
        {
            engine.Ui.FitCameraCanvases();
            foreach (var c in engine.Ui.SortedCanvases())
                WalkCanvas(c);
        }
        finally
        {
            s_texts = null;
            s_engine = null;
        }
    }

    private static void DrawWorld(GameEngine engine, IVectorCanvas canvas, Camera cam)
    {
        if (cam.holdFrame && ++cam.framesSinceHold > Camera.HoldAfterFrames)
        {
            DrawHeldWorld(engine, canvas, cam);
            return;
        }
        DrawWorld(engine, canvas, cam, Matrix3x2.Identity, s_baseTint);
    }

    /// <summary>
    /// The world as it was when the camera's frame was held: one picture, painted by the world's
    /// own drawing on the hold's first frame (the renderer keeps it as a texture), shown until the hold ends.
    /// </summary>
    private static void DrawHeldWorld(GameEngine engine, IVectorCanvas canvas, Camera cam)
    {
        var held = cam.heldFrame ??= new Sprite("Camera/HeldFrame", Frame.width, Frame.height, c => PaintHeldWorld(engine, c, cam)) { composite = true };
        if (cam.heldCount != cam.holdCount)
        {
            canvas.Invalidate(held);
            cam.heldCount = cam.holdCount;
        }
        canvas.Transform = Matrix3x2.Identity;
        canvas.Tint = s_baseTint;
        canvas.DrawSprite(held, Frame, Color.White);
    }

    /// <summary>Paints the world into the held picture's box (origin at the frame's bottom-left), now or when the renderer gets to it.</summary>
    private static void PaintHeldWorld(GameEngine engine, IVectorCanvas canvas, Camera cam)
    {
        var saved = s_engine;
        s_engine = engine;
        try
        {
            DrawWorld(engine, canvas, cam, Matrix3x2.CreateTranslation(-Frame.x, -Frame.y) * canvas.Transform, canvas.Tint);
        }
        finally
        {
            s_engine = saved;
        }
    }

    /// <summary>The camera's background and the world's renderers, frame space mapped through <paramref name="frameTo"/>.</summary>
    private static void DrawWorld(GameEngine engine, IVectorCanvas canvas, Camera cam, Matrix3x2 frameTo, Color tint)
    {
        canvas.Transform = frameTo;
        canvas.Tint = tint;
        canvas.FillRect(Frame, cam.backgroundColor);
        var sequence = 0;
        var scenes = engine.Scenes.AllScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].roots;
            for (var i = 0; i < roots.Count; i++)
                CollectWorld(roots[i], roots[i].transform.LocalMatrix, ref sequence);
        }
        Items.Sort(ByOrder);
        var toTarget = cam.WorldToFrameMatrix * frameTo;
        foreach (var item in Items)
        {
            canvas.Transform = item.localToWorld * toTarget;
            canvas.Tint = tint;
            Guarded(item.renderer, canvas);
        }
        Items.Clear();
    }

    private static void CollectWorld(GameObject go, Matrix3x2 m, ref int sequence)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas { isActiveAndEnabled: true }) return; // drawn with the canvases
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer2D { isActiveAndEnabled: true, visible: true } r)
                Items.Add(new WorldDrawItem(r, m, r.sortingOrder, sequence++));
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
            CollectWorld(children[i].gameObject, children[i].LocalMatrix * m, ref sequence);
    }

    private static void WalkCanvas(Canvas c)
    {
        WalkNode(c.gameObject, UiSystem.CanvasRootMatrix(c), 1f, Frame, masked: false);
    }

    private static void WalkNode(GameObject go, Matrix3x2 m, float alpha, Rect clip, bool masked)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { isActiveAndEnabled: true } g)
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
        if (alpha <= 0f) return;

        var canvas = s_canvas;
        var pushed = false;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not RectMask2D { isActiveAndEnabled: true } mask) continue;
            var r = mask.clipRect;
            clip = Intersect(clip, Bounds(r, m));
            masked = true;
            if (canvas is not null)
            {
                canvas.Transform = m;
                canvas.PushClip(r);
                pushed = true;
            }
            break;
        }
        try
        {
            if (clip.width <= 0 || clip.height <= 0) return;
            for (var i = 0; i < comps.Count; i++)
            {
                var comp = comps[i];
                if (comp is Graphic { isActiveAndEnabled: true } graphic)
                {
                    if (s_texts is not null)
                    {
                        if (graphic is Label label) CollectText(label, m, alpha, clip);
                        continue;
                    }
                    if (masked && !Bounds(graphic.rect, m).Overlaps(clip)) continue;
                    canvas!.Transform = m;
                    canvas.Tint = s_baseTint * new Color(1f, 1f, 1f, alpha) * graphic.StateTint;
                    Guarded(graphic, canvas);
                }
                else if (comp is Renderer2D { isActiveAndEnabled: true, visible: true } renderer && canvas is not null)
                {
                    canvas.Transform = m;
                    canvas.Tint = s_baseTint * new Color(1f, 1f, 1f, alpha);
                    Guarded(renderer, canvas);
                }
            }
            var children = go.transform.childList;
            for (var i = 0; i < children.Count; i++)
                WalkNode(children[i].gameObject, children[i].LocalMatrix * m, alpha, clip, masked);
        }
        finally
        {
            if (pushed) canvas!.PopClip();
        }
    }

    private static void CollectText(Label label, Matrix3x2 m, float alpha, Rect clip)
    {
        if (string.IsNullOrEmpty(label.text)) return;
        if (alpha * label.color.a <= 0f) return;
        if (!Bounds(label.rect, m).Overlaps(clip)) return;
        var plain = label.plainText;
        if (plain.Length == 0) return;
        s_texts!.Add(plain);
    }

    private static void Guarded(Graphic g, IVectorCanvas canvas)
    {
        if (s_engine is { RethrowExceptions: true })
        {
            g.Draw(canvas);
            return;
        }
        try
        {
            g.Draw(canvas);
        }
        catch (Exception e)
        {
            s_engine?.ReportError(g, "Draw", e);
        }
    }

    private static void Guarded(Renderer2D r, IVectorCanvas canvas)
    {
        if (s_engine is { RethrowExceptions: true })
        {
            r.Draw(canvas);
            return;
        }
        try
        {
            r.Draw(canvas);
        }
        catch (Exception e)
        {
            s_engine?.ReportError(r, "Draw", e);
        }
    }

    /// <summary>The frame-space box around a local rect under a matrix.</summary>
    internal static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.min, b.min);
        var max = Vector2.Min(a.max, b.max);
        return max.X <= min.X || max.Y <= min.Y ? new Rect(min.X, min.Y, 0, 0) : Rect.MinMax(min, max);
    }
}
