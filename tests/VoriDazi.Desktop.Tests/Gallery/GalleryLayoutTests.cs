/*
 * Checks how gallery content is collected and laid out, without opening a window. Most tests go
 * through Layout, which registers the fixtures, collects sprites and rigs from the registry and
 * builds the sheets; the checks then read the cells' boxes, labels and kinds. The others call the
 * collector, the layout, the sheet naming or the command line directly.
 */
using VoriDazi.Desktop.Gallery;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests.Gallery;

public class GalleryLayoutTests
{
    /// <summary>
    /// Runs the same collect and build steps as the gallery tests in a window, and stops at once if
    /// any fixture fails to load, since a missing sprite would upset the counts later.
    /// </summary>
    private static List<GallerySheet> Layout(int sprites, bool withRig = true)
    {
        var registry = new ResourceRegistry();
        GalleryFixtures.Registration(sprites, withRig)(registry);
        var (s, r, failed) = GalleryRenderer.Collect(registry);
        Assert.Empty(failed);
        return GalleryLayout.Build(s, r);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    [InlineData(170)]
    public void EverySpriteIsShownOnceInsideTheSheetWithoutOverlaps(int count)
    {
        var sheets = Layout(count);
        var spriteCells = sheets.SelectMany(s => s.cells).Where(c => c.kind == GalleryCellKind.Sprite).ToList();
        Assert.Equal(count, spriteCells.Count);
        // Labels are the sprite paths, so as many distinct labels as sprites means none is shown
        // twice in place of another.
        Assert.Equal(count, spriteCells.Select(c => c.label).Distinct().Count());
        foreach (var sheet in sheets)
        {
            var boxes = sheet.cells.Select(c => c.box).ToList();
            foreach (var b in boxes)
            {
                // The strip above TitleHeight belongs to the sheet's title, so no cell may start
                // there.
                Assert.True(b.x >= 0 && b.y >= GalleryLayout.TitleHeight && b.xMax <= GallerySheet.Width && b.yMax <= GallerySheet.Height,
                    $"{b} leaves the sheet");
            }
            // Compares each pair once, headings and rig cells included, not just the sprites.
            for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i];
                var b = boxes[j];
                // Two boxes overlap only if they cross on both axes; the 0.01 slack lets
                // neighbours share an edge despite float rounding.
                var overlap = a.x < b.xMax - 0.01f && b.x < a.xMax - 0.01f && a.y < b.yMax - 0.01f && b.y < a.yMax - 0.01f;
                Assert.False(overlap, $"{sheet.title}: {sheet.cells[i].label} overlaps {sheet.cells[j].label}");
            }
        }
        // The 170-sprite case must spill over several sheets, otherwise the page breaks would go
        // untested.
        Assert.True(sheets.Count >= (count > 100 ? 3 : 1));
        // Titles count from 1 and carry the total, so they can be right only once all the sheets
        // are known.
        Assert.All(sheets.Select((s, i) => (s, i)), p => Assert.EndsWith($"sheet {p.i + 1} of {sheets.Count}", p.s.title));
    }

    [Fact]
    public void LargeSpritesGetWideCellsAndEachFolderGetsAHeading()
    {
        var cells = Layout(8, withRig: false).SelectMany(s => s.cells).ToList();
        var headings = cells.Where(c => c.kind == GalleryCellKind.Heading).Select(c => c.label).ToList();
        // Eight sprites split evenly over the two folders, and the rig is left out so that its
        // heading does not join the list.
        Assert.Equal(["Test/A/", "Test/B/"], headings);
        var small = cells.First(c => c.label == "Test/A/disc_0").box;
        var large = cells.First(c => c.label == "Test/A/disc_3").box;
        // The large sprite is 600 by 900 against 128 by 128; the factors ask for a clearly bigger
        // cell without fixing its exact size.
        Assert.True(large.width > small.width * 1.5f && large.height > small.height * 2f);
        // Small pictures of a folder fill their rows before the big ones start.
        var folderA = cells.Where(c => c.kind == GalleryCellKind.Sprite && c.label.StartsWith("Test/A/")).Select(c => c.label).ToList();
        Assert.Equal(["Test/A/disc_0", "Test/A/disc_1", "Test/A/disc_2", "Test/A/disc_3"], folderA);
        var b = cells.Where(c => c.kind == GalleryCellKind.Sprite && c.label.StartsWith("Test/B/")).ToList();
        Assert.Equal(["Test/B/disc_4", "Test/B/disc_5", "Test/B/disc_6", "Test/B/disc_7"], b.Select(c => c.label));
        // Discs 4 and 6 are both small, so they share a row; the large disc 7 is left out of this
        // check.
        Assert.Equal(b[0].box.y, b[2].box.y);
    }

    [Fact]
    public void ARigHasOneRowPerAnimationAcrossItsCycleAndARowOfSkins()
    {
        var cells = Layout(0).SelectMany(s => s.cells).ToList();
        var frames = cells.Where(c => c.kind == GalleryCellKind.RigFrame).ToList();
        var jump = frames.Where(c => c.animation == "jump" && c.skin == "red").Select(c => c.time).ToList();
        Assert.Equal(GalleryLayout.FramesPerAnimation, jump.Count);
        Assert.Equal(0f, jump[0]);
        // The samples stop short of the full 0.6 s, because the ball is back on the ground there
        // and the frame would repeat the one at 0.
        Assert.All(jump, t => Assert.InRange(t, 0f, 0.6f - 0.001f));
        Assert.Equal(jump.Count, jump.Distinct().Count());
        // The skin row is told apart by its label prefix, as the animation rows hold rig frames
        // too; its order is that of the rig's Skins call.
        Assert.Equal(["red", "blue", "green"], frames.Where(c => c.label.StartsWith("skin ")).Select(c => c.skin));
        Assert.Contains(cells, c => c.kind == GalleryCellKind.RowLabel && c.label.StartsWith("jump"));
        Assert.Contains(cells, c => c.kind == GalleryCellKind.Heading && c.label.StartsWith("Rigs/TestBall"));
    }

    [Fact]
    public void SoundsAreNotLoadedAndAssetsThatFailAreReported()
    {
        // One entry for each outcome: a sound that must not be loaded, a loader that throws, a
        // good sprite, and an object that is neither sprite nor rig.
        var registry = new ResourceRegistry();
        var audioLoaded = false;
        registry.Register("Audio/SoundUI/click", () => { audioLoaded = true; return new object(); });
        registry.Register("UI/Broken", () => throw new InvalidOperationException("no"));
        registry.Register("UI/Fine", GalleryFixtures.Disc("UI/Fine", 0));
        registry.Register("Data/Table", new List<int>());
        var (sprites, rigs, failed) = GalleryRenderer.Collect(registry);
        Assert.False(audioLoaded);
        Assert.Equal(["UI/Fine"], sprites.Select(s => s.path));
        Assert.Empty(rigs);
        // Only the throwing loader counts as failed; the list under Data/Table is passed over
        // without a report.
        Assert.Equal(["UI/Broken"], failed);
    }

    [Fact]
    public void FullScreenPicturesGetASheetEachAndLongStripsAWholeRow()
    {
        // Three shapes that need different treatment: a small icon, two pictures of 1080 by 1920,
        // and two strips of 1000 by 117.
        var sprites = new List<(string, Sprite)>
        {
            ("UI/icon", GalleryFixtures.Disc("UI/icon", 0)),
            ("Rooms/A", GalleryFixtures.Disc("Rooms/A", 1, 1080, 1920)),
            ("Rooms/B", GalleryFixtures.Disc("Rooms/B", 2, 1080, 1920)),
            ("UI/Rows/one", GalleryFixtures.Disc("UI/Rows/one", 3, 1000, 117)),
            ("UI/Rows/two", GalleryFixtures.Disc("UI/Rows/two", 4, 1000, 117)),
        };
        var sheets = GalleryLayout.Build(sprites, []);
        // The sheet's title begins with the folder of its content, which is how the room sheets
        // are found.
        var roomSheets = sheets.Where(s => s.title.StartsWith("Rooms/", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, roomSheets.Count);
        foreach (var sheet in roomSheets)
        {
            var cell = Assert.Single(sheet.cells);
            // A room may shrink to leave space for the title and label, but must keep more than
            // 1600 of its 1920 height.
            Assert.True(cell.box.height > 1600, $"the room is shown only {cell.box.height} tall");
        }
        var strips = sheets.SelectMany(s => s.cells).Where(c => c.kind == GalleryCellKind.Sprite && c.label.StartsWith("UI/Rows/", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, strips.Count);
        Assert.All(strips, c => Assert.True(c.box.width > 1000));
        // At over 1000 wide on a 1080-wide sheet, two strips cannot stand side by side, so each
        // needs its own row.
        Assert.NotEqual(strips[0].box.y, strips[1].box.y);
    }

    /// <summary>
    /// The number goes before the last extension of the file name. Without one, .png is added, and
    /// a dot in a folder name such as a.b is not taken for an extension.
    /// </summary>
    [Theory]
    [InlineData("gallery.png", 1, "gallery-1.png")]
    [InlineData("out/sheets.png", 12, "out/sheets-12.png")]
    [InlineData("out/sheets", 2, "out/sheets-2.png")]
    [InlineData("a.b/pic.jpeg", 3, "a.b/pic-3.jpeg")]
    public void SheetFilesAreNumberedBeforeTheExtension(string file, int n, string expected) =>
        Assert.Equal(expected, GalleryRenderer.SheetPath(file, n));

    [Theory]
    [InlineData(new[] { "--gallery", "g.png" }, "g.png")]
    [InlineData(new[] { "--seed", "3", "--gallery", "/tmp/x/g.png" }, "/tmp/x/g.png")]
    [InlineData(new[] { "--seed", "3" }, null)]
    public void TheGalleryOptionTakesTheFile(string[] args, string? expected) =>
        Assert.Equal(expected, CommandLine.Parse(args).gallery);

    [Fact]
    public void TheGalleryOptionNeedsAFile()
    {
        // The switch as the last argument has no value to take, so parsing must throw rather than
        // leave the gallery null.
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--gallery"]));
        Assert.Contains("--gallery FILE", CommandLine.Usage);
    }
}
