/*
 * Checks which object a pointer press, move or release ends up at, and which events follow from
 * it. A test builds canvases and elements with the UiTest helpers, drives the pointer one engine
 * step at a time, then compares the whole log in order, so a missing, extra or misplaced event
 * fails it. Some tests skip the pointer and ask engine.Ui directly through Raycast or
 * EnumerateHitTargets. The later tests cover camera-bound canvases, listeners that throw or
 * destroy their button, and conversion between screen and element coordinates.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class PointerRoutingTests : UiTest
{
    /// <summary>
    /// The frame is 1080 by 1920, so this is (540, 960). Positions are written as offsets from it
    /// because MakeRect subtracts it again when placing an element.
    /// </summary>
    private static readonly Vector2 C = UiSystem.FrameCentre;
    /// <summary>
    /// Half extents are 150 and 75, the limits that decide whether an offset in these tests is on
    /// or off an element.
    /// </summary>
    private static readonly Vector2 Size = new(300, 150);
    /// <summary>
    /// xUnit creates a new instance of the class per test, so a test starts with an empty log and
    /// clears it only between its own phases.
    /// </summary>
    private readonly EventLog log = new();

    [Fact]
    public void The_higher_canvas_takes_the_tap_and_with_its_hit_tester_off_the_canvas_below_does()
    {
        // the higher canvas is loaded first, so only its sorting order can put it on top
        var high = MakeCanvas("high", 5);
        MakeButton("top", high.transform, C, Size, log);
        var low = MakeCanvas("low", 0);
        MakeButton("bottom", low.transform, C, Size, log);

        Tap(C);
        Assert.Equal(new[] { "top.press", "top.release", "top.click" }, log.Entries);

        log.Clear();
        // Only the raycaster is switched off. The canvas and its button stay active, so the tap
        // falling through shows that hits depend on that component alone.
        high.GetComponent<GraphicRaycaster>()!.enabled = false;
        Tap(C);
        Assert.Equal(new[] { "bottom.press", "bottom.release", "bottom.click" }, log.Entries);

        log.Clear();
        high.GetComponent<GraphicRaycaster>()!.enabled = true;
        Tap(C);
        Assert.Equal("top.click", log.Entries[^1]);
    }

    [Fact]
    public void A_canvas_without_a_hit_tester_takes_no_hits_and_lets_them_through()
    {
        // The ghost canvas has the higher order, 10 against 0, so it would win the tap at the
        // centre if sorting alone decided. Its second button sits 500 above with nothing beneath
        // it, which shows that the tap there is lost instead of reaching the ghost canvas.
        var low = MakeCanvas("low", 0);
        MakeButton("bottom", low.transform, C, Size, log);
        var ghost = MakeCanvas("ghost", 10, raycaster: false);
        MakeButton("unreachable", ghost.transform, C, Size, log);
        MakeButton("alone", ghost.transform, C + new Vector2(0, 500), Size, log);

        Tap(C);
        Tap(C + new Vector2(0, 500));

        Assert.Equal(new[] { "bottom.press", "bottom.release", "bottom.click" }, log.Entries);
        Assert.Null(engine.Ui.Raycast(C + new Vector2(0, 500)));
    }

    [Fact]
    public void Among_equal_sorting_orders_the_later_loaded_canvas_is_on_top()
    {
        var first = MakeCanvas("first", 3);
        MakeButton("one", first.transform, C, Size, log);
        var second = MakeCanvas("second", 3);
        MakeButton("two", second.transform, C, Size, log);

        Assert.Equal("two", engine.Ui.Raycast(C)!.name);
        // No frame runs between this change and the next raycast, so the sorting order must be
        // read at query time and not cached from an earlier step.
        second.sortingOrder = 2;
        Assert.Equal("one", engine.Ui.Raycast(C)!.name);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_press_reach_the_canvas_below()
    {
        var low = MakeCanvas("low", 0);
        MakeButton("bottom", low.transform, C, Size, log);
        var high = MakeCanvas("high", 1);
        var panel = MakeImage("panel", high.transform, C, new Vector2(800, 800));
        MakeButton("inner", panel.transform, C, Size, log);
        // The group sits on the panel, yet it has to release the inner button as well. The panel
        // covers 800 by 800 around the centre, so if either graphic still blocked, the bottom
        // button would get nothing.
        var group = panel.gameObject.AddComponent<CanvasGroup>();

        group.blocksRaycasts = false;
        Tap(C);
        Assert.Equal(new[] { "bottom.press", "bottom.release", "bottom.click" }, log.Entries);

        log.Clear();
        group.blocksRaycasts = true;
        Tap(C);
        Assert.Equal(new[] { "inner.press", "inner.release", "inner.click" }, log.Entries);
    }

    [Fact]
    public void Within_a_canvas_the_later_drawn_eligible_graphic_is_hit()
    {
        // The three squares share a centre and reach 300, 100 and 50 to each side. Offsets of 0,
        // 80, 250 and 350 therefore land on the sibling, the child, the back and nothing.
        var canvas = MakeCanvas("c", 0);
        var back = MakeImage("back", canvas.transform, C, new Vector2(600, 600));
        var child = MakeImage("child", back.transform, C, new Vector2(200, 200));
        var sibling = MakeImage("sibling", canvas.transform, C, new Vector2(100, 100));

        Assert.Equal("sibling", engine.Ui.Raycast(C)!.name);                 // drawn last
        Assert.Equal("child", engine.Ui.Raycast(C + new Vector2(80, 0))!.name); // child over its parent
        Assert.Equal("back", engine.Ui.Raycast(C + new Vector2(250, 0))!.name);
        Assert.Null(engine.Ui.Raycast(C + new Vector2(350, 0)));

        // From here the topmost graphic is taken out in three different ways: no longer a raycast
        // target, component disabled, object inactive. Each time the hit must fall to the next
        // graphic below.
        sibling.raycastTarget = false;
        Assert.Equal("child", engine.Ui.Raycast(C)!.name);
        child.enabled = false;
        Assert.Equal("back", engine.Ui.Raycast(C)!.name);
        back.gameObject.SetActive(false);
        Assert.Null(engine.Ui.Raycast(C));
    }

    [Fact]
    public void A_tap_on_a_plain_child_reaches_the_first_handler_up_its_parents()
    {
        var canvas = MakeCanvas("c", 0);
        var button = MakeButton("btn", canvas.transform, C, Size, log);
        var icon = MakeImage("icon", button.transform, C, new Vector2(60, 60));

        Tap(C);

        Assert.Equal(new[] { "btn.press", "btn.release", "btn.click" }, log.Entries);
        // The raycast still names the icon, the graphic that was hit. Finding the button is a
        // separate step that walks up the parents from that graphic.
        Assert.Equal("icon", engine.Ui.Raycast(C)!.name);
        Assert.NotNull(icon);
    }

    [Fact]
    public void A_release_over_another_object_than_the_pressed_one_is_not_a_click()
    {
        var canvas = MakeCanvas("c", 0);
        MakeButton("a", canvas.transform, new Vector2(400, 960), new Vector2(200, 150), log); // x 300..500
        MakeButton("b", canvas.transform, new Vector2(605, 960), new Vector2(200, 150), log); // x 505..705

        // under the drag threshold, so only where it is released matters
        Press(new Vector2(498, 960));
        // The pointer travels 9 pixels, from inside a to inside b, within the release step itself.
        // The release goes to a, where the press began, b hears nothing, and no leave is expected
        // because there was no separate move while held.
        Release(new Vector2(507, 960));
        Assert.Equal(new[] { "a.press", "a.release" }, log.Entries);

        log.Clear();
        Press(new Vector2(490, 960));
        Release(new Vector2(496, 960));
        Assert.Equal(new[] { "a.press", "a.release", "a.click" }, log.Entries);
    }

    [Fact]
    public void A_press_that_moved_past_the_drag_threshold_does_not_click()
    {
        var canvas = MakeCanvas("c", 0);
        MakeButton("btn", canvas.transform, C, Size, log);

        // Five moves of 8 pixels end 40 from the start, well inside the button's half width of
        // 150. Distance alone must cancel the click here, since the release is over the pressed
        // object.
        Drag(C, C + new Vector2(40, 0)); // still over the button

        Assert.Equal(new[] { "btn.press", "btn.release" }, log.Entries);
    }

    [Fact]
    public void A_drag_taken_by_a_list_behind_a_button_releases_the_button_and_drives_the_list()
    {
        var canvas = MakeCanvas("c", 0);
        var list = MakeImage("list", canvas.transform, C, new Vector2(800, 1200));
        var scroll = list.gameObject.AddComponent<DragOnlyProbe>();
        scroll.log = log;
        MakeButton("cell", list.transform, C, Size, log);

        // Four steps of 25 pixels give four Drag entries. The first step already passes the
        // threshold, so the button is released before BeginDrag, and the final pointer release
        // adds only EndDrag, with no second cell.release and no click.
        Drag(C, C + new Vector2(0, 100), steps: 4);

        Assert.Equal(new[]
        {
            "cell.press",
            "cell.release", "list.BeginDrag", "list.Drag", // the first move past the threshold
            "list.Drag", "list.Drag", "list.Drag",
            "list.EndDrag",
        }, log.Entries);
        // The first 25 pixels, which crossed the threshold, count too: 4 times 25 is 100. Losing
        // them would make the list lag behind the finger.
        Assert.Equal(100f, scroll.dragged, 3);
    }

    [Fact]
    public void Leaving_the_pressed_object_sends_exit_and_coming_back_sends_enter()
    {
        var canvas = MakeCanvas("c", 0);
        var target = MakeImage("p", canvas.transform, C, Size);
        target.gameObject.AddComponent<PointerProbe>().log = log;

        Press(C);
        // 200 is beyond the half height of 75, so this one move leaves the object and also starts
        // the drag, with Exit before BeginDrag. The next move returns to 5 above the centre,
        // giving Enter before Drag.
        MoveTo(C + new Vector2(0, 200));
        MoveTo(C + new Vector2(0, 5));
        Release(C + new Vector2(0, 5));

        Assert.Equal(new[] { "p.Down", "p.Exit", "p.BeginDrag", "p.Drag", "p.Enter", "p.Drag", "p.Up", "p.EndDrag" }, log.Entries);
        // The last event received is EndDrag. Its data must still hold the original press position
        // and report dragging as true, so a handler can tell how the gesture began.
        var data = target.GetComponent<PointerProbe>()!.received[^1];
        Assert.Equal(C, data.pressPosition);
        Assert.Equal(C + new Vector2(0, 5), data.position);
        Assert.True(data.dragging);
    }

    [Fact]
    public void A_button_sliding_off_raises_leave()
    {
        var canvas = MakeCanvas("c", 0);
        MakeButton("btn", canvas.transform, C, Size, log);

        Press(C);
        // 400 is past the half width of 150. The release happens out there as well, yet the
        // pressed button still gets it, so a pressed state can be undone.
        MoveTo(C + new Vector2(400, 0));
        Release(C + new Vector2(400, 0));

        Assert.Equal(new[] { "btn.press", "btn.leave", "btn.release" }, log.Entries);
    }

    [Fact]
    public void A_button_that_is_not_interactable_raises_nothing()
    {
        var canvas = MakeCanvas("c", 0);
        var button = MakeButton("btn", canvas.transform, C, Size, log);
        button.interactable = false;

        Tap(C);
        // Sliding off is tried as well as tapping, because leave is raised on a different path
        // from press, release and click.
        Press(C);
        MoveTo(C + new Vector2(400, 0));
        Release(C + new Vector2(400, 0));
        Assert.Empty(log.Entries);

        button.interactable = true;
        // The group is on the canvas object, an ancestor, while the button's own flag is true
        // again. Either flag being false must silence the button.
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Tap(C);
        Assert.Empty(log.Entries);

        group.interactable = true;
        Tap(C);
        Assert.Equal(new[] { "btn.press", "btn.release", "btn.click" }, log.Entries);
    }

    [Fact]
    public void A_rect_mask_keeps_hits_inside_its_rect()
    {
        var canvas = MakeCanvas("c", 0);
        var viewport = MakeRect("viewport", canvas.transform, C, new Vector2(200, 200)); // y -100..100
        viewport.AddComponent<RectMask2D>();
        MakeButton("cell", viewport.transform, C + new Vector2(0, 80), new Vector2(100, 100), log); // y 30..130

        // 120 lies within the cell, which spans 30 to 130, but above the viewport's edge at 100,
        // so the mask must reject it. 50 lies within both.
        Tap(C + new Vector2(0, 120));
        Assert.Empty(log.Entries);
        Tap(C + new Vector2(0, 50));
        Assert.Equal(new[] { "cell.press", "cell.release", "cell.click" }, log.Entries);
    }

    [Fact]
    public void A_camera_canvas_is_hit_where_it_is_drawn_and_its_elements_sit_in_world_units()
    {
        var camGo = new GameObject("cam");
        var cam = camGo.AddComponent<Camera>();
        camGo.transform.position = new Vector2(2, 1);
        var canvas = MakeCanvas("c", 0);
        canvas.worldCamera = cam;
        // At 192 pixels per world unit, this point is one unit right of the camera's centre. With
        // the camera at (2, 1), the button must sit at (3, 1) in the world.
        var screen = C + new Vector2(192, 0);
        var button = MakeButton("btn", canvas.transform, screen, Size, log);

        Tap(screen);

        Assert.Equal(new[] { "btn.press", "btn.release", "btn.click" }, log.Entries);
        var world = button.transform.position;
        Assert.Equal(3f, world.X, 3);
        Assert.Equal(1f, world.Y, 3);
        Assert.Equal(cam.ScreenToWorldPoint(screen), canvas.ScreenToWorldPoint(screen));
        // The hit test takes frame coordinates, so the screen point has to be converted first.
        Assert.True(button.GetComponent<Image>()!.IsRaycastHit(UiSystem.ScreenToFrame(screen)));
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_frame_goes_on()
    {
        // With rethrowing off, the exception is recorded in engine.Errors and the step completes,
        // which is what this test examines.
        engine.RethrowExceptions = false;
        var canvas = MakeCanvas("c", 0);
        var button = MakeButton("btn", canvas.transform, C, Size, log);
        // MakeButton has already added its logging listener, so btn.click is logged before this
        // one throws. The listener added after it is not reached, because the exception ends that
        // raise.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => log.Add("never"));

        Tap(C);

        Assert.Contains(engine.Errors, e => e.Contains("boom"));
        Assert.Equal(new[] { "btn.press", "btn.release", "btn.click" }, log.Entries);
    }

    [Fact]
    public void A_button_destroyed_by_its_own_press_ends_the_press_quietly()
    {
        var canvas = MakeCanvas("c", 0);
        var button = MakeButton("btn", canvas.transform, C, Size, log);
        // Runs after the logging listener, so the press is recorded before the object disappears.
        // The following release step then has a destroyed target and must neither throw nor log a
        // release or click.
        button.onPress.AddListener(() => EngineObject.DestroyImmediate(button.gameObject));

        Tap(C);

        Assert.Equal(new[] { "btn.press" }, log.Entries);
        Assert.True(button.IsDestroyed);
    }

    [Fact]
    public void Hit_targets_list_the_reachable_handlers_with_their_screen_centres()
    {
        var low = MakeCanvas("low", 0);
        // Has a handler and lies on screen, but the popup's 500 by 500 panel covers its centre, so
        // it must be missing from the result.
        MakeButton("play", low.transform, C, Size);
        MakeButton("settings", low.transform, new Vector2(900, 1800), new Vector2(100, 100));
        MakeButton("hidden", low.transform, new Vector2(200, 200), Size).gameObject.SetActive(false);
        // Spans x from -450 to -150, wholly left of the frame.
        MakeButton("offscreen", low.transform, new Vector2(-300, 200), Size);
        MakeImage("decor", low.transform, new Vector2(200, 400), Size); // no handler
        var ghost = MakeCanvas("ghost", 3, raycaster: false);
        MakeButton("unhittable", ghost.transform, new Vector2(200, 600), Size);
        var popup = MakeCanvas("popup", 5);
        var panel = MakeImage("panel", popup.transform, C, new Vector2(500, 500));
        MakeButton("close", panel.transform, C + new Vector2(0, 180), new Vector2(80, 80));

        var targets = engine.Ui.EnumerateHitTargets();

        // Targets from the lower canvas come before those of the popup. The panel is hit but has
        // no handler, so it is not listed itself.
        Assert.Equal(new[] { "settings", "close" }, targets.Select(t => t.gameObject.name));
        Assert.Equal(new Vector2(900, 1800), targets[0].screenCentre);
        Assert.Equal(C + new Vector2(0, 180), targets[1].screenCentre);
    }

    [Fact]
    public void A_canvas_made_inside_a_build_spans_the_frame_and_sits_in_its_camera_view_at_once()
    {
        var camGo = new GameObject("cam");
        camGo.transform.position = new Vector2(1, 1);
        var cam = camGo.AddComponent<Camera>();
        Vector2 size = default, world = default;
        // Size and position are read while the build scope is still open, so layout and the camera
        // link cannot wait for the scope to end or for a frame to run.
        using (engine.BeginBuild())
        {
            var canvas = Canvas.Create("ui", 2, cam);
            var panel = GameObject.CreateUI("panel", canvas.transform).rectTransform.Stretch();
            size = panel.size;
            var dot = GameObject.CreateUI("dot", canvas.transform).rectTransform;
            // 192 pixels make one world unit at this camera, so the dot lands one unit right of
            // the camera: 1 + 1 = 2.
            dot.anchoredPosition = new Vector2(192, 0);
            world = dot.position;
        }
        Assert.Equal(new Vector2(1080, 1920), size);
        Assert.Equal(2f, world.X, 3);
        Assert.Equal(1f, world.Y, 3);
    }

    [Fact]
    public void Screen_points_convert_into_an_element_and_the_pointer_reports_being_over_the_ui()
    {
        var canvas = MakeCanvas("c", 0);
        var button = MakeButton("btn", canvas.transform, C + new Vector2(100, 0), Size);
        // Scaling doubles the reach to 300 and 150 on screen, while the rect itself keeps its
        // size. The point is (40, 20) from the button's centre, so halving gives the local point
        // (20, 10).
        button.transform.localScale = new Vector2(2, 2);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(button.rectTransform, C + new Vector2(140, 20), out var local));
        Assert.Equal(new Vector2(20, 10), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(button.rectTransform, C + new Vector2(380, 0))); // 150 * 2 wide each side
        Assert.Equal(C + new Vector2(140, 20), RectTransformUtility.LocalPointToScreenPoint(button.rectTransform, local));

        // The pointer only hovers, with no press. A frame has to run before the query because the
        // pointer state is taken in during the step.
        engine.Input.SetPointer(C + new Vector2(100, 0), false);
        Frames(1);
        Assert.True(engine.Ui.IsPointerOverGameObject());
        engine.Input.SetPointer(new Vector2(10, 10), false);
        Frames(1);
        Assert.False(engine.Ui.IsPointerOverGameObject());
    }
}
