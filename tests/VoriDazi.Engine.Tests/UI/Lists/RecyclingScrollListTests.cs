using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class RecyclingScrollListTests : UiTest
{
    private const float Row = 100f;
    private const float Viewport = 800f;
    private static readonly Vector2 C = UiSystem.FrameCentre;

    private readonly Canvas ui;
    private readonly RowSource source = new(5001);
    private RecyclingScrollList list = null!;

    public RecyclingScrollListTests()
    {
        ui = MakeCanvas("ui", 0);
    }

    private RecyclingScrollList MakeList(RecyclingListOrientation orientation = RecyclingListOrientation.Vertical)
    {
        var size = orientation == RecyclingListOrientation.Vertical ? new Vector2(1080, Viewport) : new Vector2(Viewport, 600);
        var image = MakeImage("list", ui.transform, C, size);
        image.color = Color.Clear;
        list = image.gameObject.AddComponent<RecyclingScrollList>();
        list.orientation = orientation;
        list.dataSource = source;
        Frames(1);
        return list;
    }

    /// <summary>The start of a cell (its top, or its left end) in frame space, measured along the scrolling axis from the viewport's start.</summary>
    private static float CellStartInView(RecyclingListCell cell, RecyclingListOrientation orientation)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        cell.rectTransform.GetWorldCorners(corners);
        return orientation == RecyclingListOrientation.Vertical ? Viewport / 2f - corners[1].Y : corners[0].X + Viewport / 2f;
    }

    /// <summary>Every index in view has exactly one live cell, filled for it and placed at its offset; nothing else is live.</summary>
    private void AssertConsistent()
    {
        var cells = list.activeCells;
        var first = list.firstActiveIndex;
        Assert.Equal(list.lastActiveIndex - first + 1, cells.Count);
        for (var k = 0; k < cells.Count; k++)
        {
            var cell = (RowCell)cells[k];
            Assert.Equal(first + k, cell.cellIndex);
            Assert.Equal(first + k, cell.filledFor);
            Assert.True(cell.gameObject.activeSelf);
            Assert.Equal(list.GetCellOffset(cell.cellIndex) - list.scrollPosition, CellStartInView(cell, list.orientation), 2);
        }
        Assert.Equal(cells.Count, cells.Distinct().Count());
        var liveObjects = list.content!.children.Count(t => t.gameObject.activeSelf);
        Assert.Equal(cells.Count, liveObjects);
        Assert.Equal(source.created, cells.Count + list.pooledCellCount);

        // the cells overlapping the viewport all lie inside the live range
        var top = list.scrollPosition;
        for (var i = Math.Max(0, first - 3); i < Math.Min(list.cellCount, list.lastActiveIndex + 4); i++)
        {
            var start = list.GetCellOffset(i);
            var inView = start + list.GetCellSize(i) > top && start < top + Viewport;
            if (inView) Assert.NotNull(list.GetCell(i));
        }
    }

    [Fact]
    public void Five_thousand_rows_keep_only_the_rows_in_view_and_one_spare_each_side_and_reuse_them_while_scrolling()
    {
        MakeList();
        Assert.Equal(5001, list.cellCount);
        Assert.Equal(5001 * Row, list.contentSize);
        Assert.Equal(0, list.firstActiveIndex);
        Assert.Equal(8, list.lastActiveIndex); // rows 0..7 fill the view, row 8 is the spare below
        Assert.Equal(9, source.created);
        AssertConsistent();

        for (var p = 0f; p < 60000f; p += 37f)
        {
            list.scrollPosition = p;
            AssertConsistent();
        }
        list.scrollPosition = list.maxScrollPosition;
        AssertConsistent();
        Assert.Equal(5000, list.lastActiveIndex);
        list.scrollPosition = 0f;
        AssertConsistent();

        // 8 rows in view (9 when one is cut), plus a spare on each side
        Assert.InRange(source.created, 9, 11);
        Assert.True(source.viewsAsked > 600);
        // every view handed out but no longer live went back to the pool once
        var all = list.content!.children.Select(t => (RowCell)t.GetComponent<RecyclingListCell>()!).ToList();
        Assert.Equal(source.created, all.Count);
        Assert.Equal(source.viewsAsked - list.activeCells.Count, all.Sum(c => c.recycled));
    }

    [Theory]
    [InlineData(10, 0f, 0f, 1000f)]           // the row's top at the viewport's top
    [InlineData(10, 0.5f, 0.5f, 650f)]        // the row centred
    [InlineData(10, 1f, 1f, 300f)]            // the row's bottom at the viewport's bottom
    [InlineData(10, 0f, 1f, 200f)]            // the row's top at the viewport's bottom
    [InlineData(0, 0.5f, 0.5f, 0f)]           // cannot scroll above the start
    [InlineData(3, 1f, 1f, 0f)]
    [InlineData(5000, 0f, 0f, 499300f)]       // cannot scroll past the end
    [InlineData(5000, 1f, 1f, 499300f)]
    [InlineData(4995, 0f, 0f, 499300f)]
    [InlineData(4990, 0f, 0f, 499000f)]
    [InlineData(9999, 0f, 0f, 499300f)]       // an index past the end means the last row
    [InlineData(-5, 0.5f, 0.5f, 0f)]
    public void Jumping_puts_the_point_of_the_row_at_the_point_of_the_viewport_within_the_scrollable_range(int index, float cellOffset, float listOffset, float expected)
    {
        MakeList();
        list.JumpToIndex(index, cellOffset, listOffset);
        Assert.Equal(expected, list.scrollPosition, 2);
        Assert.Equal(expected, list.GetJumpPosition(index, cellOffset, listOffset), 2);
        AssertConsistent();
    }

    [Fact]
    public void Rows_of_different_sizes_with_spacing_and_padding_are_laid_out_by_their_prefix_sums()
    {
        source.count = 300;
        source.size = i => 50f + i % 3 * 25f;
        var image = MakeImage("list", ui.transform, C, new Vector2(1080, Viewport));
        list = image.gameObject.AddComponent<RecyclingScrollList>();
        list.spacing = 10f;
        list.paddingStart = 20f;
        list.paddingEnd = 30f;
        list.dataSource = source;
        Frames(1);

        var expected = new float[300];
        var at = 20f;
        for (var i = 0; i < 300; i++)
        {
            expected[i] = at;
            at += source.size(i) + 10f;
        }
        Assert.Equal(at - 10f + 30f, list.contentSize, 2);
        for (var i = 0; i < 300; i++) Assert.Equal(expected[i], list.GetCellOffset(i), 2);

        foreach (var i in new[] { 1, 77, 150, 151, 200 })
        {
            list.JumpToIndex(i);
            Assert.Equal(expected[i], list.scrollPosition, 2);
            Assert.Equal(i - 1, list.firstActiveIndex); // the spare above
            AssertConsistent();
            // half a row further down the first row in view is still the same one
            list.scrollPosition = expected[i] + source.size(i) / 2f;
            Assert.Equal(i - 1, list.firstActiveIndex);
            AssertConsistent();
        }
    }

    [Fact]
    public void An_animated_scroll_arrives_at_the_jump_position_after_its_duration_on_real_time()
    {
        MakeList();
        Time.timeScale = 0f;
        var done = 0;
        list.ScrollToIndex(1200, 0.5f, Ease.InOutQuad, 0.5f, 0.5f, () => done++);
        var target = list.GetJumpPosition(1200, 0.5f, 0.5f);
        Assert.Equal(1200 * Row + 50f - 400f, target);

        Frames(16);
        Assert.InRange(list.scrollPosition, 1f, target - 1f);
        Assert.True(list.isAnimating);
        AssertConsistent();
        Frames(16);
        Assert.Equal(target, list.scrollPosition, 2);
        Assert.Equal(1, done);
        Assert.False(list.isAnimating);
        AssertConsistent();
        Assert.InRange(source.created, 9, 11);

        // a drag takes over from a running animation, which then never completes
        list.ScrollToIndex(0, 1f, onComplete: () => done++);
        Frames(5);
        Drag(C, C + new Vector2(0, 200));
        Frames(120);
        Assert.Equal(1, done);
        Assert.True(list.scrollPosition > 1000f);
    }

    [Theory]
    [InlineData(RecyclingListOrientation.Vertical, true, 0f, 300f, 300f)]
    [InlineData(RecyclingListOrientation.Vertical, false, 0f, 300f, 0f)]
    [InlineData(RecyclingListOrientation.Horizontal, true, -300f, 0f, 300f)]
    [InlineData(RecyclingListOrientation.Horizontal, false, -300f, 0f, 0f)]
    [InlineData(RecyclingListOrientation.Vertical, true, 300f, 0f, 0f)] // across the axis nothing moves
    public void A_drag_moves_the_content_with_the_finger_unless_scrolling_on_that_axis_is_off(
        RecyclingListOrientation orientation, bool allowed, float dx, float dy, float expected)
    {
        MakeList(orientation);
        list.vertical = list.horizontal = allowed;
        var from = C + new Vector2(-150, -150);
        Press(from);
        for (var i = 1; i <= 6; i++) MoveTo(from + new Vector2(dx, dy) * (i / 6f));
        Assert.Equal(expected, list.scrollPosition, 2);
        Assert.Equal(allowed, list.isDragging);
        Release(from + new Vector2(dx, dy));
        AssertConsistent();

        // a flick keeps gliding after the release, then comes to rest
        Frames(10);
        if (expected > 0) Assert.True(list.scrollPosition > expected + 10f);
        else Assert.Equal(0f, list.scrollPosition);
        Frames(600);
        var rest = list.scrollPosition;
        Frames(2);
        Assert.Equal(rest, list.scrollPosition);
        Assert.Equal(0f, list.velocity);
        AssertConsistent();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pulling_past_the_start_stretches_with_resistance_and_springs_back_or_stops_hard(bool elastic)
    {
        MakeList();
        list.elastic = elastic;
        Press(C);
        var lowest = 0f;
        for (var i = 1; i <= 6; i++)
        {
            MoveTo(C - new Vector2(0, 50 * i));
            lowest = Math.Min(lowest, list.scrollPosition);
        }
        if (elastic) Assert.InRange(lowest, -200f, -50f);
        else Assert.Equal(0f, lowest);
        AssertConsistent();
        Release(C - new Vector2(0, 300));
        Frames(60);
        Assert.Equal(0f, list.scrollPosition);
        Assert.Equal(0f, list.velocity);

        // the same at the end
        list.JumpToIndex(5000);
        Drag(C, C + new Vector2(0, 300), steps: 6);
        Frames(60);
        Assert.Equal(list.maxScrollPosition, list.scrollPosition, 2);
        AssertConsistent();
    }

    [Fact]
    public void Reloading_after_the_count_changes_keeps_the_position_in_range_and_refills_every_row()
    {
        MakeList();
        list.JumpToIndex(4000);
        source.count = 3;
        list.ReloadData();
        Assert.Equal(3, list.cellCount);
        Assert.Equal(0f, list.scrollPosition);
        Assert.Equal(0f, list.maxScrollPosition);
        Assert.Equal(new[] { 0, 1, 2 }, list.activeCells.Select(c => c.cellIndex));
        AssertConsistent();

        source.count = 0;
        list.ReloadData();
        Assert.Empty(list.activeCells);
        Assert.Equal(-1, list.firstActiveIndex);
        Drag(C, C + new Vector2(0, 300));
        Frames(60);
        Assert.Equal(0f, list.scrollPosition);

        source.count = 5001;
        source.size = i => i % 2 == 0 ? 100f : 200f;
        list.ReloadData();
        list.JumpToIndex(2500, 0.5f, 0.5f);
        Assert.Equal(1250 * 300f + 50f - 400f, list.scrollPosition, 1);
        AssertConsistent();
        Assert.InRange(source.created, 9, 11);
    }

    [Fact]
    public void A_button_in_a_row_clicks_on_a_tap_but_not_when_the_press_drags_the_list()
    {
        MakeList();
        // row 2 spans 200..300 px below the viewport's top
        var row2 = new Vector2(540, C.Y + Viewport / 2f - 250f);
        Tap(row2);
        Assert.Equal(new[] { 2 }, source.clicks);

        Drag(row2, row2 + new Vector2(0, 250), steps: 5);
        Assert.Equal(new[] { 2 }, source.clicks);
        Assert.True(list.scrollPosition >= 250f);

        // after the list settles, the row under the same point is another one and clicks as itself
        Frames(600);
        var index = (int)((list.scrollPosition + 250f) / Row);
        Tap(row2);
        Assert.Equal(new[] { 2, index }, source.clicks);
    }

    /// <summary>The wheel turned over a screen point during one frame, the pointer up.</summary>
    private void Wheel(Vector2 at, Vector2 notches)
    {
        engine.Input.SetPointer(at, false);
        engine.Input.AddScroll(notches);
        engine.Step(Frame);
    }

    [Theory]
    [InlineData(RecyclingListOrientation.Vertical, 0f, -1f, 200f)] // rolled down: towards the end
    [InlineData(RecyclingListOrientation.Vertical, 0f, -3f, 600f)]
    [InlineData(RecyclingListOrientation.Vertical, 0f, 1f, 0f)] // rolled up at the start: stays
    [InlineData(RecyclingListOrientation.Vertical, 2f, 0f, 0f)] // tilted across a vertical list: nothing
    [InlineData(RecyclingListOrientation.Horizontal, 0f, -1f, 200f)]
    [InlineData(RecyclingListOrientation.Horizontal, 1f, 0f, 200f)] // tilted right
    [InlineData(RecyclingListOrientation.Horizontal, -1f, 0f, 0f)]
    public void The_wheel_over_a_row_glides_the_list_a_step_a_notch(RecyclingListOrientation orientation, float x, float y, float expected)
    {
        MakeList(orientation);
        // over a row's button: the wheel passes through it to the list
        Wheel(C + new Vector2(-100, 50), new Vector2(x, y));
        Frames(2);
        if (expected > 0f) Assert.InRange(list.scrollPosition, 1f, expected - 1f);
        Frames((int)(list.wheelSeconds / Frame));

        Assert.Equal(expected, list.scrollPosition, 2);
        Assert.False(list.isAnimating);
        Assert.Empty(source.clicks);
        AssertConsistent();
    }

    [Fact]
    public void Quick_notches_add_up_stop_at_the_ends_and_only_the_list_under_the_pointer_moves()
    {
        MakeList();
        Time.timeScale = 0f; // the wheel glides on real time
        Wheel(C, new Vector2(0, -1));
        Wheel(C, new Vector2(0, -1));
        Wheel(C, new Vector2(0, -1));
        Frames(20);
        Assert.Equal(600f, list.scrollPosition, 2);

        // a notch up during a glide down turns it back from where it was going
        Wheel(C, new Vector2(0, -2));
        Wheel(C, new Vector2(0, 1));
        Frames(20);
        Assert.Equal(800f, list.scrollPosition, 2);

        list.JumpToIndex(4999);
        Wheel(C, new Vector2(0, -5));
        Frames(20);
        Assert.Equal(list.maxScrollPosition, list.scrollPosition, 2);
        AssertConsistent();

        // outside the list's rect the wheel reaches nothing; a disabled input reads no wheel
        var rest = list.scrollPosition;
        Wheel(C + new Vector2(0, Viewport / 2f + 100f), new Vector2(0, 3));
        engine.Input.enabled = false;
        Wheel(C, new Vector2(0, 3));
        Frames(20);
        Assert.Equal(rest, list.scrollPosition, 2);
        engine.Input.enabled = true;

        // a wheel turned while the input was off is not kept for later
        Frames(1);
        Assert.Equal(rest, list.scrollPosition, 2);
    }

    [Fact]
    public void A_list_at_rest_costs_no_allocation_per_frame()
    {
        MakeList();
        list.JumpToIndex(2400);
        Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) engine.Step(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
