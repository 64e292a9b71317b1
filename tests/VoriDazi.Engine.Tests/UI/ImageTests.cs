/*
 * Checks what an image asks its canvas to draw, by drawing it straight onto a recording canvas and
 * reading back the calls. The expected rects are in the image's own space with its centre at zero,
 * so a 100 x 60 image starts at (-50, -30). The tests go from plain colour through sprites to
 * linear and radial fills.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class ImageTests : UiTest
{
    private static readonly Sprite Wide = new("wide", 200, 100, _ => { });

    private Image Make(Vector2 size)
    {
        var canvas = MakeCanvas("c", 0);
        return MakeImage("img", canvas.transform, UiSystem.FrameCentre, size);
    }

    /// <summary>
    /// Uses a new recorder each time, so Assert.Single sees the calls of one draw even when a test
    /// draws the same image repeatedly.
    /// </summary>
    private static RecordingCanvas DrawOf(Graphic g)
    {
        var canvas = new RecordingCanvas();
        g.Draw(canvas);
        return canvas;
    }

    [Fact]
    public void Without_a_sprite_an_image_fills_its_rect_with_its_colour()
    {
        var img = Make(new Vector2(100, 60));
        img.color = Color.Red;
        var call = Assert.Single(DrawOf(img).Calls);
        Assert.Equal(("FillRect", new Rect(-50, -30, 100, 60), Color.Red), (call.kind, call.rect, call.color));
    }

    [Fact]
    public void A_sprite_stretches_over_the_rect_or_keeps_its_aspect_centred()
    {
        var img = Make(new Vector2(100, 100));
        img.sprite = Wide;
        Assert.Equal(new Rect(-50, -50, 100, 100), Assert.Single(DrawOf(img).Calls).rect);

        img.preserveAspect = true;
        // The 2:1 sprite is limited by the width of 100, giving a height of 50 that is centred
        // from -25 to 25.
        Assert.Equal(new Rect(-50, -25, 100, 50), Assert.Single(DrawOf(img).Calls).rect);

        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.rectTransform.size);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50f, -50f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 25f, -50f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, 0, -50f, -50f, 100f, 25f)]
    [InlineData(FillMethod.Vertical, 1, -50f, 25f, 100f, 25f)]
    public void A_plain_image_filled_in_a_line_draws_the_filled_part(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var img = Make(new Vector2(100, 100));
        img.filled = true;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = 0.25f;
        // A quarter of 100 is 25, so with origin 1 the part starts at 50 - 25 = 25 on the filled
        // axis.
        Assert.Equal(new Rect(x, y, w, h), Assert.Single(DrawOf(img).Calls).rect);
    }

    [Fact]
    public void A_filled_image_hands_sprite_fills_to_the_canvas_and_draws_radial_colour_fills_as_a_polygon()
    {
        var img = Make(new Vector2(100, 100));
        img.filled = true;
        img.fillMethod = FillMethod.Radial360;
        img.fillAmount = 0.5f;
        var canvas = DrawOf(img);
        Assert.Equal("FillPolygon", Assert.Single(canvas.Calls).kind);
        // Origin and direction are left at their defaults here; the points run from the centre to
        // the bottom middle, then round the left side to the top middle.
        Assert.Equal(new Vector2[] { new(0, 0), new(0, -50), new(-50, -50), new(-50, 50), new(0, 50) }, canvas.Polygons[0]);

        img.sprite = Wide;
        img.fillClockwise = false;
        img.fillOrigin = 2;
        // With a sprite the image passes on method, amount, origin and direction instead of
        // building the polygon itself.
        Assert.Equal("wide:Radial360:0.5:2:False", Assert.Single(DrawOf(img).Calls).label);

        img.fillAmount = 0f;
        Assert.Empty(DrawOf(img).Calls);
        img.fillAmount = 1f;
        // A full amount takes the ordinary sprite call although filled is still set, just as zero
        // draws nothing at all.
        Assert.Equal("DrawSprite", Assert.Single(DrawOf(img).Calls).kind);
    }
}
