/*
 * Checks what FrameRenderer puts on a canvas for scenes of cameras, sprites and UI elements, and
 * which texts it reports as visible. The tests build a scene with the helpers here and those
 * inherited from UiTest, draw it, and compare the logged calls. Render gives each frame a fresh
 * RecordingCanvas, so a log covers one frame, while the engine and its camera keep their state
 * from one Render to the next. The allocation test draws into a NullCanvas, because logging
 * allocates. Expected positions are in frame space, whose origin is the frame's centre, with 192
 * pixels to a world unit.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class FrameRendererTests : UiTest
{
    /// <summary>
    /// An element placed at C sits on its parent's centre, and directly under a canvas it lands at
    /// (0, 0) in frame space; C + (192, 0) lands at (192, 0).
    /// </summary>
    private static readonly Vector2 C = UiSystem.FrameCentre;

    /// <summary>
    /// The painter does nothing, so a sprite shows up in a log only by its name. At 192 pixels
    /// square it covers exactly one world unit.
    /// </summary>
    private static Sprite NamedSprite(string name) => new(name, 192, 192, _ => { });

    private static SpriteRenderer MakeSprite(string name, Vector2 world, int order, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = world;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = NamedSprite(name);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// The sprite takes the object's name, so the label in the log tells which element was drawn.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 screen, Vector2 size)
    {
        var img = MakeImage(name, parent, screen, size);
        img.sprite = NamedSprite(name);
        return img;
    }

    private RecordingCanvas Render()
    {
        var canvas = new RecordingCanvas();
        FrameRenderer.Draw(engine, canvas);
        return canvas;
    }

    /// <summary>
    /// Reduces a log to its drawing order: sprites give their name and texts their string.
    /// Backgrounds, clips and DrawSpriteFilled calls are left out, so a filled image would not
    /// appear here.
    /// </summary>
    private static string[] Sprites(RecordingCanvas canvas) =>
        canvas.Calls.Where(c => c.kind is "DrawSprite" or "DrawText").Select(c => c.label).ToArray();

    /// <summary>
    /// The objects are created out of drawing order: "front" comes first but has order 5, so it
    /// must draw last. "first" and "second" tie at order 0 and follow the hierarchy, where the
    /// holder of "first" precedes "second".
    /// </summary>
    [Fact]
    public void The_world_draws_through_the_main_camera_by_sorting_order_then_hierarchy_order()
    {
        var camGo = new GameObject("cam");
        camGo.transform.position = new Vector2(1, 0);
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = Color.Blue;
        MakeSprite("front", new Vector2(2, 1), 5);
        var holder = new GameObject("holder");
        MakeSprite("first", Vector2.Zero, 0, holder.transform);
        MakeSprite("second", Vector2.Zero, 0);
        // The three sprites that must not draw have negative orders, so if one slipped through it
        // would show up at the head of the list.
        MakeSprite("inactive", Vector2.Zero, -1).gameObject.SetActive(false);
        MakeSprite("hidden", Vector2.Zero, -2).visible = false;
        MakeSprite("off", Vector2.Zero, -3).enabled = false;

        var canvas = Render();

        var background = canvas.Calls[0];
        Assert.Equal(("FillRect", RectTransform.RootRect, Color.Blue), (background.kind, background.rect, background.color));
        Assert.Equal(new[] { "first", "second", "front" }, Sprites(canvas));
        var front = canvas.Of("DrawSprite").Last();
        Assert.Equal(new Vector2(192, 192), front.origin);                   // (2, 1) seen from (1, 0)
        Assert.Equal(new Rect(-0.5f, -0.5f, 1, 1), front.rect);              // 192 px sprite = 1 world unit
        // The sprite's corner is half a unit from its centre, which is 0.5 * 192 = 96 pixels on
        // top of the origin at 192.
        Assert.Equal(new Vector2(192 + 96, 192 + 96), front.ToFrame(new Vector2(0.5f, 0.5f)));
    }

    /// <summary>
    /// Follows one camera through a hold, its release and a second hold. The order of the Render
    /// calls matters, because the camera takes its picture only after HoldAfterFrames live frames,
    /// and the next frame is the first to show it.
    /// </summary>
    [Fact]
    public void A_held_frame_shows_the_world_as_one_picture_taken_after_the_frames_that_still_draw_live()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.backgroundColor = Color.Blue;
        MakeSprite("walker", new Vector2(1, 1), 0);
        cam.holdFrame = true;

        // The frames that paused the game still draw live: what they removed is gone before the picture.
        for (var i = 0; i < Camera.HoldAfterFrames; i++) Assert.Equal(new[] { "walker" }, Sprites(Render()));
        var held = Render();
        var picture = Assert.Single(held.Of("DrawSprite"));
        Assert.Equal(("Camera/HeldFrame", RectTransform.RootRect), (picture.label, picture.rect));
        // No background fill is logged, since the single picture covers the whole of RootRect and
        // holds the background itself.
        Assert.Empty(held.Of("FillRect"));

        // The picture is the world's own drawing, the frame's bottom-left at its origin.
        var sprite = HeldSprite();
        Assert.True(sprite.composite);
        var inside = new RecordingCanvas();
        // Running the painter on an empty canvas logs what the picture contains. That canvas
        // starts with the identity transform, so the positions below are the picture's own pixels.
        sprite.painter(inside);
        var background = inside.Of("FillRect").Single();
        // The frame's centre, (0, 0) in frame space, moves by half the frame to (540, 960). The
        // walker at world (1, 1) lies 192 pixels further on both axes.
        Assert.Equal(new Vector2(540, 960), background.ToFrame(new Vector2(0, 0)));
        Assert.Equal(new Vector2(540 + 192, 960 + 192), inside.Of("DrawSprite").Single().origin);

        // What changes meanwhile is not drawn; the hold's end draws live again, a new hold takes a new picture.
        MakeSprite("newcomer", Vector2.Zero, 1);
        Assert.Equal(new[] { "Camera/HeldFrame" }, Sprites(Render()));
        cam.holdFrame = false;
        // The newcomer was added during the hold and appears only now, after the walker because
        // its sorting order is higher.
        Assert.Equal(new[] { "walker", "newcomer" }, Sprites(Render()));
        cam.holdFrame = true;
        // A new hold counts its live frames from the start again, so these must pass before the
        // second picture is due.
        for (var i = 0; i < Camera.HoldAfterFrames; i++) Render();
        var again = Render();
        // The second picture reuses the first sprite object. Invalidate therefore has to be called
        // once, to tell the canvas that the content behind the same sprite has changed.
        Assert.Equal("Camera/HeldFrame", Assert.Single(again.Of("Invalidate")).label);
        Assert.Same(sprite, HeldSprite());

        // Reads the camera's field at each call, so the assertion above compares the current
        // sprite with the one kept from the first hold.
        Sprite HeldSprite() => cam.heldFrame!;
    }

    [Fact]
    public void Without_a_camera_only_the_canvases_draw()
    {
        MakeSprite("world", Vector2.Zero, 0);
        var ui = MakeCanvas("ui", 0);
        Picture("pic", ui.transform, C, new Vector2(10, 10));
        Assert.Equal(new[] { "pic" }, Sprites(Render()));
    }

    /// <summary>
    /// The world sprite has order 100 and still draws before a canvas of order 0, as sorting orders
    /// are compared only within the world or among the canvases. "mid" and "later" tie at 0 and
    /// keep their creation order, while "top" is created first but draws last.
    /// </summary>
    [Fact]
    public void Canvases_draw_after_the_world_by_sorting_order_and_each_tree_depth_first()
    {
        new GameObject("cam").AddComponent<Camera>();
        MakeSprite("world", Vector2.Zero, 100);
        var top = MakeCanvas("top", 10);
        Picture("top.pic", top.transform, C, new Vector2(10, 10));
        var mid = MakeCanvas("mid", 0);
        var parent = Picture("mid.parent", mid.transform, C, new Vector2(100, 100));
        Picture("mid.child", parent.transform, C, new Vector2(50, 50));
        Picture("mid.grandchild", GameObject.Find("mid.child")!.transform, C, new Vector2(20, 20));
        Picture("mid.sibling", mid.transform, C, new Vector2(10, 10));
        var later = MakeCanvas("later", 0);
        // Giving the canvas a camera does not move its drawing in among the world's sprites; it
        // keeps its place among the canvases.
        later.worldCamera = Camera.main;
        var label = MakeRect("later.label", later.transform, C, new Vector2(300, 100)).AddComponent<Label>();
        label.text = "hi";

        Assert.Equal(new[] { "world", "mid.parent", "mid.child", "mid.grandchild", "mid.sibling", "hi", "top.pic" }, Sprites(Render()));
    }

    /// <summary>
    /// The camera stands away from the world's origin, so a camera canvas that failed to follow it
    /// would land in the wrong place.
    /// </summary>
    [Fact]
    public void Elements_draw_in_their_rect_space_mapped_to_the_frame_on_screen_and_camera_canvases()
    {
        var camGo = new GameObject("cam");
        camGo.transform.position = new Vector2(4, -3);
        var cam = camGo.AddComponent<Camera>();
        var screenCanvas = MakeCanvas("screen", 0);
        var turned = MakeRect("turned", screenCanvas.transform, C + new Vector2(100, 50), new Vector2(10, 10));
        turned.transform.localRotation = 90f;
        Picture("screen.pic", turned.transform, C, new Vector2(40, 20));
        Picture("screen.offset", turned.transform, C + new Vector2(10, 0), new Vector2(40, 20)); // 10 px right, before turning
        var camCanvas = MakeCanvas("camera", 1);
        camCanvas.worldCamera = cam;
        Picture("camera.pic", camCanvas.transform, C + new Vector2(192, 0), new Vector2(40, 20));

        var calls = Render().Of("DrawSprite").ToDictionary(c => c.label);

        Assert.Equal(new Vector2(100, 50), calls["screen.pic"].origin);
        Assert.Equal(new Rect(-20, -10, 40, 20), calls["screen.pic"].rect);
        // The child's offset (10, 0) turns by 90 degrees into (0, 10), and adding the parent's
        // (100, 50) gives (100, 60). The comparer allows for rounding in the rotation.
        Assert.Equal(new Vector2(100, 60), calls["screen.offset"].origin, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(192, 0), calls["camera.pic"].origin, new Vector2Comparer(1e-3f));
        // The picture's half size (20, 10) added to its origin (192, 0) gives (212, 10), so a
        // camera canvas draws at one pixel per unit.
        Assert.Equal(new Vector2(212, 10), calls["camera.pic"].ToFrame(new Vector2(20, 10)), new Vector2Comparer(1e-3f));
    }

    /// <summary>
    /// The expected values are read from the canvas tint in force at each call, not from the colour
    /// passed to it. Nested groups multiply: 0.5 * 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void Group_alphas_multiply_the_tint_and_a_button_state_tints_its_image()
    {
        var ui = MakeCanvas("ui", 0);
        var outer = MakeRect("outer", ui.transform, C, new Vector2(500, 500));
        outer.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = MakeRect("inner", outer.transform, C, new Vector2(400, 400));
        inner.AddComponent<CanvasGroup>().alpha = 0.5f;
        Picture("half", outer.transform, C, new Vector2(10, 10));
        Picture("quarter", inner.transform, C, new Vector2(10, 10));
        var gone = MakeRect("gone", ui.transform, C, new Vector2(10, 10));
        gone.AddComponent<CanvasGroup>().alpha = 0f;
        Picture("invisible", gone.transform, C, new Vector2(10, 10));
        var button = Picture("button", ui.transform, C, new Vector2(10, 10)).gameObject.AddComponent<Button>();
        button.interactable = false;

        var calls = Render().Of("DrawSprite").ToDictionary(c => c.label);

        Assert.Equal(0.5f, calls["half"].tint.a, 4);
        Assert.Equal(0.25f, calls["quarter"].tint.a, 4);
        // With a group alpha of 0 the picture is not drawn at all, rather than drawn fully
        // transparent.
        Assert.False(calls.ContainsKey("invisible"));
        Assert.Equal(button.disabledTint, calls["button"].tint);
        Assert.Equal(Color.White, button.GetComponent<Image>()!.color); // the tint leaves the colour alone

        button.interactable = true;
        Press(C);
        Assert.Equal(button.pressedTint, Render().Of("DrawSprite").Single(c => c.label == "button").tint);
        Release(C);
        Assert.Equal(Color.White, Render().Of("DrawSprite").Single(c => c.label == "button").tint);
    }

    /// <summary>
    /// There is no camera, hence no background fill, and the clip is the first call in the log.
    /// </summary>
    [Fact]
    public void A_rect_mask_clips_its_subtree_and_skips_what_lies_wholly_outside()
    {
        var ui = MakeCanvas("ui", 0);
        var viewport = MakeRect("viewport", ui.transform, C + new Vector2(0, 100), new Vector2(200, 200));
        viewport.AddComponent<RectMask2D>();
        Picture("inside", viewport.transform, C + new Vector2(0, 50), new Vector2(50, 50));
        // Its lower edge is 300 - 25 = 275 above the viewport's centre, beyond the mask's edge at
        // 100, so no call is made for it.
        Picture("outside", viewport.transform, C + new Vector2(0, 300), new Vector2(50, 50));
        Picture("after", ui.transform, C, new Vector2(50, 50));

        var canvas = Render();

        Assert.Equal(new[] { "PushClip", "DrawSprite:inside", "PopClip", "DrawSprite:after" },
            canvas.Calls.Select(c => c.kind == "DrawSprite" ? $"{c.kind}:{c.label}" : c.kind));
        var push = canvas.Calls[0];
        // The clip rect is in the viewport's own space, centred on it; the transform logged with
        // the call carries the offset of 100.
        Assert.Equal(new Rect(-100, -100, 200, 200), push.rect);
        Assert.Equal(new Vector2(0, 100), push.origin);
        Assert.Equal(0, canvas.ClipDepth);
    }

    [Fact]
    public void Drawing_restores_the_canvas_state_and_reports_a_failing_element()
    {
        // Lets the exception end up in engine.Errors instead of stopping the test.
        engine.RethrowExceptions = false;
        var ui = MakeCanvas("ui", 0);
        MakeRect("bad", ui.transform, C, new Vector2(10, 10)).AddComponent<ThrowingGraphic>();
        Picture("good", ui.transform, C, new Vector2(10, 10));
        // Values other than the defaults show that the renderer puts back what it found, even
        // after an element has thrown.
        var canvas = new RecordingCanvas { Transform = Matrix3x2.CreateScale(2), Tint = Color.Gray };

        FrameRenderer.Draw(engine, canvas);

        Assert.Equal(new[] { "good" }, Sprites(canvas));
        // The white picture shows the caller's gray, so the tint already on the canvas carries
        // through to the elements.
        Assert.Equal(Color.Gray, canvas.Of("DrawSprite").Single().tint);
        Assert.Contains(engine.Errors, e => e.Contains("drawing failed"));
        Assert.Equal(Matrix3x2.CreateScale(2), canvas.Transform);
        Assert.Equal(Color.Gray, canvas.Tint);
    }

    /// <summary>
    /// The canvases give the order: "low" (0) yields A% and C, "overlay" (1) yields D and "high"
    /// (5) yields B. Each other label has one reason to be left out.
    /// </summary>
    [Fact]
    public void Visible_texts_come_in_drawing_order_without_tags()
    {
        var high = MakeCanvas("high", 5);
        Text("B", high.transform, C);
        var low = MakeCanvas("low", 0);
        Text("<color=red>A</color><size=80%>%</size>", low.transform, C);
        Text("hidden", low.transform, C).gameObject.SetActive(false);
        var faded = MakeRect("faded", low.transform, C, new Vector2(100, 100));
        faded.AddComponent<CanvasGroup>().alpha = 0f;
        Text("faded text", faded.transform, C);
        Text("clear", low.transform, C).color = Color.Clear;
        Text("", low.transform, C);
        Text("<b></b>", low.transform, C);
        // The label is 300 wide and centred at x = -400, so it ends at -250, left of the frame's
        // edge at 0.
        Text("off", low.transform, new Vector2(-400, 960));
        var viewport = MakeRect("viewport", low.transform, C, new Vector2(200, 200));
        viewport.AddComponent<RectMask2D>();
        // The label starts 400 - 40 = 360 above the viewport's centre, while the mask ends at 100.
        Text("scrolled away", viewport.transform, C + new Vector2(0, 400));
        Text("C", viewport.transform, C);
        var noRaycaster = MakeCanvas("overlay", 1, raycaster: false);
        Text("D", noRaycaster.transform, C);

        var texts = new List<string>();
        FrameRenderer.CollectVisibleTexts(engine, texts);

        Assert.Equal(new[] { "A%", "C", "D", "B" }, texts);
    }

    /// <summary>
    /// Measures only repeated frames of an unchanged scene. The mix of sorting orders, mask, group,
    /// filled images and tagged texts takes the renderer through many of its paths.
    /// </summary>
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        new GameObject("cam").AddComponent<Camera>();
        for (var i = 0; i < 30; i++) MakeSprite($"s{i}", new Vector2(i * 0.1f, 0), i % 4);
        var ui = MakeCanvas("ui", 0);
        var viewport = MakeRect("viewport", ui.transform, C, new Vector2(600, 600));
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent<CanvasGroup>().alpha = 0.8f;
        // The elements climb 20 pixels at a time from the centre of a mask that ends at 300, so
        // some lie inside, some cross the edge and the later ones fall wholly outside.
        for (var i = 0; i < 40; i++)
        {
            var img = MakeImage($"i{i}", viewport.transform, C + new Vector2(0, i * 20), new Vector2(100, 20));
            img.filled = i % 2 == 0;
            img.fillMethod = FillMethod.Radial360;
            img.fillAmount = 0.3f;
            Text($"label <color=red>{i}</color> with words", viewport.transform, C + new Vector2(0, i * 20));
        }
        var canvas = new NullCanvas();
        // This first draw is not measured, so anything set up once and then kept does not count.
        FrameRenderer.Draw(engine, canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) FrameRenderer.Draw(engine, canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: a renderer that drew nothing would allocate nothing
        // either.
        Assert.True(canvas.calls > 100);
    }

    private static Label Text(string text, Transform parent, Vector2 screen)
    {
        var label = MakeRect("label:" + text, parent, screen, new Vector2(300, 80)).AddComponent<Label>();
        label.text = text;
        return label;
    }
}
