/*
 * Paint lays down the page, the title and a rule, then hands each cell of the sheet, in list
 * order, to the code for its kind. Positions come from the layout in sheet pixels with y down, and
 * ToFrame turns them into y-up frame units when something is drawn. Sprite and rig cells share
 * Picture, which reserves the caption strip, and PaintCard, which must run before the content
 * because it fills the whole box. No state is kept between calls; what a cell shows comes from the
 * cell itself.
 */
using System.Numerics;
using VoriDazi.Engine;
using Color = VoriDazi.Engine.Color;

namespace VoriDazi.Desktop.Gallery;

/// <summary>
/// Draws a gallery sheet on a canvas whose transform maps the 1080 × 1920 frame (origin at its
/// centre, y-up), as the window's canvas does at the start of a frame.
/// </summary>
public static class GallerySheetPainter
{
    private static readonly Color Page = Color.Hex("#F6F2FA");
    private static readonly Color Card = Color.Hex("#FFFFFF");
    private static readonly Color CardEdge = Color.Hex("#DCD3E6");
    private static readonly Color CheckerA = Color.Hex("#EEE9F3");
    private static readonly Color CheckerB = Color.Hex("#E2DBEA");
    private static readonly Color Ink = Color.Hex("#3F3650");
    private static readonly Color SoftInk = Color.Hex("#7A6E8C");
    private static readonly Color Accent = Color.Hex("#8E6CD8");
    private const float CheckerSize = 14f;

    public static void Paint(IVectorCanvas canvas, GallerySheet sheet)
    {
        canvas.FillRect(ToFrame(new Rect(0, 0, GallerySheet.Width, GallerySheet.Height)), Page);
        Text(canvas, sheet.title, new Vector2(GalleryLayout.Margin, GalleryLayout.Margin + GalleryLayout.TitleHeight * 0.45f),
            34, Ink, TextAlign.Left, GallerySheet.Width - 2 * GalleryLayout.Margin);
        // The rule spans y 86 to 89, just above 96, where the layout starts the first cell of a
        // new sheet.
        canvas.FillRect(ToFrame(new Rect(GalleryLayout.Margin, GalleryLayout.Margin + GalleryLayout.TitleHeight - 10,
            GallerySheet.Width - 2 * GalleryLayout.Margin, 3)), Accent);
        foreach (var cell in sheet.cells)
        {
            switch (cell.kind)
            {
                case GalleryCellKind.Heading:
                    Text(canvas, cell.label, new Vector2(cell.box.x + 4, cell.box.y + cell.box.height * 0.5f), 24, Accent,
                        TextAlign.Left, cell.box.width - 8);
                    break;
                case GalleryCellKind.RowLabel:
                    PaintRowLabel(canvas, cell);
                    break;
                case GalleryCellKind.Sprite:
                    PaintSprite(canvas, cell);
                    break;
                case GalleryCellKind.RigFrame:
                    PaintRigFrame(canvas, cell);
                    break;
            }
        }
    }

    /// <summary>A rectangle in sheet pixels (top-left origin, y down) as a frame rectangle (centre origin, y-up).</summary>
    public static Rect ToFrame(Rect sheetRect) =>
        new(sheetRect.x - GallerySheet.Width / 2, GallerySheet.Height / 2 - sheetRect.y - sheetRect.height, sheetRect.width, sheetRect.height);

    /// <summary>
    /// A point has no height to subtract, unlike a rectangle, whose origin moves to its lower edge:
    /// sheet (0, 0) becomes (-540, 960).
    /// </summary>
    private static Vector2 ToFrame(Vector2 sheetPoint) =>
        new(sheetPoint.X - GallerySheet.Width / 2, GallerySheet.Height / 2 - sheetPoint.Y);

    private static void PaintRowLabel(IVectorCanvas canvas, GalleryCell cell)
    {
        // Only the first two lines of a label are drawn; a third would be dropped.
        var lines = cell.label.Split('\n');
        var mid = cell.box.y + cell.box.height * 0.5f;
        Text(canvas, lines[0], new Vector2(cell.box.x + 6, mid - (lines.Length > 1 ? 14 : 0)), 26, Ink, TextAlign.Left, cell.box.width - 10);
        if (lines.Length > 1)
            Text(canvas, lines[1], new Vector2(cell.box.x + 6, mid + 18), 20, SoftInk, TextAlign.Left, cell.box.width - 10);
    }

    /// <summary>
    /// The 6 pixel side insets match the 12 that the layout takes off a cell's width when it works
    /// out row heights, so change both together. A small sprite cell of 196.8 × 236 leaves a
    /// picture of 184.8 × 190.
    /// </summary>
    private static Rect Picture(GalleryCell cell) =>
        new(cell.box.x + 6, cell.box.y + 6, cell.box.width - 12, cell.box.height - GalleryLayout.LabelHeight - 6);

    private static void PaintCard(IVectorCanvas canvas, GalleryCell cell, Rect picture)
    {
        var box = ToFrame(cell.box);
        // The frame is y-up, so subtracting 3 moves the shadow down; it is drawn first so that the
        // card covers all but its edge.
        canvas.FillRoundedRect(new Rect(box.x + 2, box.y - 3, box.width, box.height), 14, new Color(0.3f, 0.2f, 0.4f, 0.12f));
        canvas.FillRoundedRect(box, 14, Card);
        canvas.StrokeRoundedRect(box, 14, 2, CardEdge);
        Checker(canvas, picture);
    }

    private static void PaintSprite(IVectorCanvas canvas, GalleryCell cell)
    {
        var picture = Picture(cell);
        PaintCard(canvas, cell, picture);
        // The layout sets a sprite on each cell of this kind; a null here would throw on the next
        // line.
        var sprite = cell.sprite!;
        if (sprite.width > 0 && sprite.height > 0)
        {
            var k = MathF.Min(picture.width / sprite.width, picture.height / sprite.height);
            // Small sprites grow to twice their size at most: 32 × 32 in a 184.8 × 190 picture
            // could scale by 5.775 but is drawn at 64 × 64, centred.
            k = MathF.Min(k, 2f);
            var w = sprite.width * k;
            var h = sprite.height * k;
            var fit = new Rect(picture.x + (picture.width - w) / 2, picture.y + (picture.height - h) / 2, w, h);
            canvas.DrawSprite(sprite, ToFrame(fit), Color.White);
        }
        Text(canvas, cell.label, new Vector2(cell.box.x + cell.box.width / 2, cell.box.yMax - GalleryLayout.LabelHeight / 2 - 2),
            17, Ink, TextAlign.Center, cell.box.width - 10);
        // The sprite's size on a small pill in the bottom corner of the picture.
        var size = $"{sprite.width:0}×{sprite.height:0}";
        var tw = canvas.MeasureText(size, 13).X;
        // The pill is sized from the measured text, with 6 pixels either side, and ends 2 pixels
        // inside the picture's right and bottom edges.
        var pill = new Rect(picture.xMax - tw - 14, picture.yMax - 22, tw + 12, 20);
        canvas.FillRoundedRect(ToFrame(pill), 10, Card.WithAlpha(0.85f));
        Text(canvas, size, new Vector2(pill.xMax - 6, pill.y + 10), 13, SoftInk, TextAlign.Right, picture.width);
    }

    private static void PaintRigFrame(IVectorCanvas canvas, GalleryCell cell)
    {
        var picture = Picture(cell);
        PaintCard(canvas, cell, picture);
        var rig = cell.rig!;
        // A new state for each cell keeps one frame's pose from carrying over into the next.
        var state = new RigState(rig);
        if (cell.skin is not null) state.SetSkin(cell.skin);
        if (cell.animation is not null) state.SetAnimation(0, cell.animation, loop: true);
        // Run up to the moment in small steps, as a frame loop would.
        var left = cell.time;
        // The last step takes just what is left, so the loop ends on the cell's time: 0.25 s is
        // seven steps of 1/30 and one of about 0.017. At time 0 Update is not called.
        while (left > 0f)
        {
            var dt = MathF.Min(left, 1f / 30f);
            state.Update(dt);
            left -= dt;
        }

        var b = rig.bounds;
        // Empty bounds would make the scale below divide by zero.
        if (b.width <= 0 || b.height <= 0) b = new Rect(-1.6f, -0.2f, 3.2f, 3.6f);
        var inner = new Rect(picture.x + 8, picture.y + 8, picture.width - 16, picture.height - 16);
        var ppu = MathF.Min(inner.width / b.width, inner.height / b.height);
        // The rig's origin in sheet pixels, with its bounds centred in the picture.
        var originX = inner.x + inner.width / 2 - (b.x + b.width / 2) * ppu;
        // Rig y points up and sheet y down, hence the plus: with the fallback bounds, centred at y
        // 1.6, and a scale of 40.75, the origin sits about 65 pixels below the middle.
        var originY = inner.y + inner.height / 2 + (b.y + b.height / 2) * ppu;
        var origin = ToFrame(new Vector2(originX, originY));

        var saved = canvas.Transform;
        // The clip is pushed before the transform changes because its rectangle is in frame units,
        // not rig units.
        canvas.PushClip(ToFrame(picture));
        // Matrix3x2 products apply left to right: rig units are scaled, moved to the origin, then
        // mapped by the canvas's own transform.
        canvas.Transform = Matrix3x2.CreateScale(ppu) * Matrix3x2.CreateTranslation(origin) * saved;
        try
        {
            state.Paint(canvas);
        }
        finally
        {
            // Restored even when painting throws, and before the caption, which would otherwise be
            // scaled and clipped with the rig.
            canvas.Transform = saved;
            canvas.PopClip();
        }
        Text(canvas, cell.label, new Vector2(cell.box.x + cell.box.width / 2, cell.box.yMax - GalleryLayout.LabelHeight / 2 - 2),
            18, Ink, TextAlign.Center, cell.box.width - 10);
    }

    private static void Checker(IVectorCanvas canvas, Rect sheetRect)
    {
        var r = ToFrame(sheetRect);
        canvas.FillRect(r, CheckerA);
        var cols = (int)MathF.Ceiling(r.width / CheckerSize);
        var rows = (int)MathF.Ceiling(r.height / CheckerSize);
        // Starting at j % 2 shifts every other row by one square; the squares skipped show the
        // base colour.
        for (var j = 0; j < rows; j++)
        for (var i = j % 2; i < cols; i += 2)
        {
            var x = r.x + i * CheckerSize;
            var y = r.y + j * CheckerSize;
            // Squares at the right and top are cut to the rectangle: a width of 184.8 gives 14
            // columns, the last 2.8 wide.
            canvas.FillRect(new Rect(x, y, MathF.Min(CheckerSize, r.xMax - x), MathF.Min(CheckerSize, r.yMax - y)), CheckerB);
        }
    }

    /// <summary>One line of text at a sheet point, shrunk to fit <paramref name="maxWidth"/>.</summary>
    private static void Text(IVectorCanvas canvas, string text, Vector2 sheetPoint, float size, Color color, TextAlign align, float maxWidth)
    {
        if (string.IsNullOrEmpty(text)) return;
        var w = canvas.MeasureText(text, size).X;
        // Size shrinks in proportion but stops at 9, so a very long text can still run past
        // maxWidth.
        if (w > maxWidth && w > 0) size = MathF.Max(9f, size * maxWidth / w);
        canvas.DrawText(text, ToFrame(sheetPoint), size, color, align);
    }
}
