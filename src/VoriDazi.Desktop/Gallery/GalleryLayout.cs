using VoriDazi.Engine;

namespace VoriDazi.Desktop.Gallery;

/// <summary>
/// Lays the registered pictures out on pages: sprites first, grouped by folder in a grid (small
/// pictures five to a row, big ones three), then every rig with one row per animation showing a
/// few moments of its cycle in the default skin, and a row of its skins when it has several.
/// </summary>
public static class GalleryLayout
{
    public const float Margin = 24f;
    public const float TitleHeight = 72f;
    public const float HeadingHeight = 44f;
    public const float Gap = 12f;
    public const float LabelHeight = 40f;
    public const float SmallPicture = 196f;
    public const float LargePictureHeight = 520f;
    public const float RigRowHeight = 210f;
    public const float RowLabelWidth = 180f;
    public const int FramesPerAnimation = 5;
    public const int SkinsPerRow = 5;

    /// <summary>A sprite larger than this on either side gets a large cell.</summary>
    public const float LargeThreshold = 480f;

    private const float Usable = GallerySheet.Width - 2 * Margin;

    public static List<GallerySheet> Build(IReadOnlyList<(string path, Sprite sprite)> sprites,
        IReadOnlyList<(string path, RigData rig)> rigs, bool allLarge = false)
    {
        var flow = new Flow();
        if (sprites.Count > 0) AddSprites(flow, sprites, allLarge);
        foreach (var (path, rig) in rigs) AddRig(flow, path, rig);
        for (var i = 0; i < flow.sheets.Count; i++)
            flow.sheets[i].title = $"{flow.sheets[i].title}   ·   sheet {i + 1} of {flow.sheets.Count}";
        return flow.sheets;
    }

    /// <summary>The folder of a resource path ("Icons/Booster/Magnet" → "Icons/Booster").</summary>
    public static string FolderOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>A picture as big as the screen (room backgrounds).</summary>
    private static bool IsFullScreen(Sprite s) => s.width >= 1000 && s.height >= 1800;

    private static int ColumnsOf(int sizeClass) => sizeClass switch { 0 => 5, 1 => 3, _ => 1 };

    private static bool IsLarge(Sprite s) => s.width > LargeThreshold || s.height > LargeThreshold;

    private static void AddSprites(Flow flow, IReadOnlyList<(string path, Sprite sprite)> sprites, bool allLarge)
    {
        // Size classes: 0 small (five a row), 1 large (three a row), 2 long strips (one a row).
        int Large(Sprite s) => s.width >= 4 * s.height && s.width > LargeThreshold ? 2 : allLarge || IsLarge(s) ? 1 : 0;

        // Within a folder small pictures come first, then the big ones, so rows stay full.
        var folders = new List<string>();
        foreach (var (p, _) in sprites)
            if (!folders.Contains(FolderOf(p))) folders.Add(FolderOf(p));
        var ordered = sprites
            .OrderBy(s => folders.IndexOf(FolderOf(s.path)))
            .ThenBy(s => Large(s.sprite))
            .ToList();

        // Cut into rows: one folder and one size class per row.
        var rows = new List<(string folder, int large, List<(string path, Sprite sprite)> items)>();
        foreach (var item in ordered)
        {
            var f = FolderOf(item.path);
            var l = Large(item.sprite);
            var last = rows.Count > 0 ? rows[^1] : default;
            if (rows.Count == 0 || last.folder != f || last.large != l || last.items.Count >= ColumnsOf(l) || IsFullScreen(item.sprite)
                || (last.items is { Count: > 0 } && IsFullScreen(last.items[0].sprite)))
                rows.Add((f, l, new List<(string, Sprite)>()));
            rows[^1].items.Add(item);
        }

        string? folder = null;
        foreach (var (f, large, items) in rows)
        {
            if (items.Count == 1 && IsFullScreen(items[0].sprite))
            {
                // A full-screen picture (a room) gets a sheet of its own, nearly at its own size.
                if (flow.sheets.Count > 0 && flow.sheets[^1].cells.Count == 0) flow.sheets[^1].title = items[0].path;
                else flow.NewSheet(items[0].path);
                var h = GallerySheet.Height - flow.y - Margin;
                flow.Add(new GalleryCell(GalleryCellKind.Sprite, new Rect(Margin, flow.y, Usable, h), items[0].path) { sprite = items[0].sprite });
                flow.y = GallerySheet.Height;
                folder = null;
                continue;
            }
            var columns = ColumnsOf(large);
            var cellW = (Usable - (columns - 1) * Gap) / columns;
            var pictureH = SmallPicture;
            if (large > 0)
            {
                // As tall as the tallest picture of the row needs at the cell's width, within limits.
                pictureH = 0;
                foreach (var (_, sp) in items)
                    pictureH = MathF.Max(pictureH, (cellW - 12) * sp.height / MathF.Max(1, sp.width));
                pictureH = Math.Clamp(pictureH, large == 2 ? 100 : SmallPicture, LargePictureHeight);
            }
            var cellH = pictureH + LabelHeight;
            if (f != folder)
            {
                folder = f;
                // Keep a heading with at least one row under it.
                flow.Ensure(HeadingHeight + cellH, "Sprites");
                flow.Add(new GalleryCell(GalleryCellKind.Heading, new Rect(Margin, flow.y, Usable, HeadingHeight),
                    f.Length == 0 ? "(top level)" : f + "/"));
                flow.y += HeadingHeight;
            }
            else flow.Ensure(cellH, "Sprites");
            for (var i = 0; i < items.Count; i++)
            {
                var x = Margin + i * (cellW + Gap);
                flow.Add(new GalleryCell(GalleryCellKind.Sprite, new Rect(x, flow.y, cellW, cellH), items[i].path) { sprite = items[i].sprite });
            }
            flow.y += cellH + Gap;
        }
    }

    private static void AddRig(Flow flow, string path, RigData rig)
    {
        var title = $"Rig {rig.name}";
        var rows = Math.Max(1, rig.animations.Count) + (rig.skins.Count > 1 ? (rig.skins.Count + SkinsPerRow - 1) / SkinsPerRow : 0);
        // A rig starts on a fresh sheet unless the whole of it fits under what is there.
        if (flow.sheets.Count == 0 || flow.y + HeadingHeight + rows * (RigRowHeight + Gap) > GallerySheet.Height - Margin)
            flow.NewSheet(title);
        flow.Add(new GalleryCell(GalleryCellKind.Heading, new Rect(Margin, flow.y, Usable, HeadingHeight),
            $"{path}   (rig \"{rig.name}\", {rig.animations.Count} animations, {rig.skins.Count} skins)"));
        flow.y += HeadingHeight;

        var frameW = (Usable - RowLabelWidth - FramesPerAnimation * Gap) / FramesPerAnimation;
        var skin = rig.defaultSkin;
        foreach (var anim in rig.animations)
        {
            flow.Ensure(RigRowHeight, title);
            flow.Add(new GalleryCell(GalleryCellKind.RowLabel, new Rect(Margin, flow.y, RowLabelWidth, RigRowHeight),
                $"{anim.name}\n{anim.duration:0.##} s"));
            for (var k = 0; k < FramesPerAnimation; k++)
            {
                var t = anim.duration * k / FramesPerAnimation;
                var x = Margin + RowLabelWidth + Gap + k * (frameW + Gap);
                flow.Add(new GalleryCell(GalleryCellKind.RigFrame, new Rect(x, flow.y, frameW, RigRowHeight),
                    $"{t:0.00} s") { rig = rig, animation = anim.name, skin = skin, time = t });
            }
            flow.y += RigRowHeight + Gap;
        }
        if (rig.animations.Count == 0)
        {
            flow.Ensure(RigRowHeight, title);
            flow.Add(new GalleryCell(GalleryCellKind.RowLabel, new Rect(Margin, flow.y, RowLabelWidth, RigRowHeight), "setup pose"));
            flow.Add(new GalleryCell(GalleryCellKind.RigFrame,
                new Rect(Margin + RowLabelWidth + Gap, flow.y, frameW, RigRowHeight), skin ?? "") { rig = rig, skin = skin });
            flow.y += RigRowHeight + Gap;
        }

        if (rig.skins.Count <= 1) return;
        var idle = rig.FindAnimation("idle") ?? (rig.animations.Count > 0 ? rig.animations[0] : null);
        for (var i = 0; i < rig.skins.Count; i += SkinsPerRow)
        {
            flow.Ensure(RigRowHeight, title);
            flow.Add(new GalleryCell(GalleryCellKind.RowLabel, new Rect(Margin, flow.y, RowLabelWidth, RigRowHeight),
                i == 0 ? $"skins\n{rig.skins.Count}" : "skins\n(more)"));
            for (var k = 0; k < SkinsPerRow && i + k < rig.skins.Count; k++)
            {
                var x = Margin + RowLabelWidth + Gap + k * (frameW + Gap);
                var s = rig.skins[i + k];
                flow.Add(new GalleryCell(GalleryCellKind.RigFrame, new Rect(x, flow.y, frameW, RigRowHeight),
                    $"skin {s}") { rig = rig, animation = idle?.name, skin = s, time = 0.25f * (idle?.duration ?? 0f) });
            }
            flow.y += RigRowHeight + Gap;
        }
    }

    /// <summary>The page being filled and the height reached on it.</summary>
    private sealed class Flow
    {
        public readonly List<GallerySheet> sheets = new();
        public float y;

        public void NewSheet(string title)
        {
            sheets.Add(new GallerySheet(title));
            y = Margin + TitleHeight;
        }

        /// <summary>Starts a new sheet when <paramref name="height"/> more does not fit on this one.</summary>
        public void Ensure(float height, string title)
        {
            if (sheets.Count == 0 || y + height > GallerySheet.Height - Margin) NewSheet(title);
        }

        public void Add(GalleryCell cell) => sheets[^1].cells.Add(cell);
    }
}
