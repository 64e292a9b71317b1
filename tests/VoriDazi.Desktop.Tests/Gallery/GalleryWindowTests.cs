/*
 * Renders the gallery for real and reads the PNG files back. The first two tests call
 * GalleryRenderer.Run in this process with a registration callback; the last starts the executable
 * with --gallery. Expected sheet counts and cell positions come from a separate collect and layout
 * of the same fixtures, so both sides must give the same layout.
 */
using VoriDazi.Desktop.Gallery;
using VoriDazi.Desktop.Tests.Rendering;

namespace VoriDazi.Desktop.Tests.Gallery;

/// <summary>The gallery in a real window: sheets written as numbered PNGs at the frame's full size.</summary>
[Collection(RealWindowCollection.Name)]
public class GalleryWindowTests
{
    /// <summary>
    /// Setting VORIDAZI_RENDER_SHOTS sends the pictures to that folder, where they can be looked at
    /// afterwards; unset or empty means a temporary one.
    /// </summary>
    private static string Folder()
    {
        var keep = Environment.GetEnvironmentVariable("VORIDAZI_RENDER_SHOTS");
        var dir = string.IsNullOrEmpty(keep) ? DesktopProcess.TempFolder("voridazi-gallery") : keep;
        Directory.CreateDirectory(dir);
        return dir;
    }

    [DisplayFact]
    public void WritesEverySheetAsAColourfulFullSizePicture()
    {
        var file = Path.Combine(Folder(), "gallery.png");
        // The folder may be a kept one, so sheets of an earlier run are deleted first; otherwise
        // they could pass for new output or trip the check for a surplus sheet.
        foreach (var n in new[] { 1, 2, 3, 4 }) File.Delete(GalleryRenderer.SheetPath(file, n));
        var registry = new VoriDazi.Engine.ResourceRegistry();
        GalleryFixtures.Registration(60)(registry);
        var (s, r, _) = GalleryRenderer.Collect(registry);
        var expectedSheets = GalleryLayout.Build(s, r).Count;
        // At least two sheets are needed for the numbering loop to prove anything.
        Assert.True(expectedSheets >= 2);

        Assert.Equal(0, GalleryRenderer.Run(file, GalleryFixtures.Registration(60)));

        for (var n = 1; n <= expectedSheets; n++)
        {
            var png = PngReader.Read(GalleryRenderer.SheetPath(file, n));
            Assert.Equal((1080, 1920), (png.Width, png.Height));
            // A blank or single-coloured sheet has the right size too, so the colour count shows
            // that the sprites were drawn.
            Assert.True(png.DistinctColours() > 500, $"sheet {n} has only {png.DistinctColours()} colours");
        }
        Assert.False(File.Exists(GalleryRenderer.SheetPath(file, expectedSheets + 1)));

        // The first disc (red on a light red square) sits in the first cell, under the first heading.
        var first = PngReader.Read(GalleryRenderer.SheetPath(file, 1));
        var cell = GalleryLayout.Build(s, r)[0].cells.First(c => c.kind == GalleryCellKind.Sprite).box;
        // The label takes up LabelHeight at the bottom of the cell, so the middle of the picture
        // lies half that height above the middle of the box.
        var centre = first.At((int)(cell.x + cell.width / 2), (int)(cell.y + (cell.height - GalleryLayout.LabelHeight) / 2));
        // The top byte is red and the next green: the disc's #FF6B6B gives 0xFF and 0x6B, within
        // both limits.
        Assert.True(centre >> 24 > 0xE0 && ((centre >> 16) & 0xFF) < 0x90, $"centre pixel {centre:X8} is not the red disc");
    }

    [DisplayFact]
    public void NothingRegisteredIsAnErrorWithoutAnyFile()
    {
        var file = Path.Combine(Folder(), "empty.png");
        File.Delete(GalleryRenderer.SheetPath(file, 1));
        // An empty registration gives exit code 1, and no first sheet is left behind.
        Assert.Equal(1, GalleryRenderer.Run(file, _ => { }));
        Assert.False(File.Exists(GalleryRenderer.SheetPath(file, 1)));
    }

    [WindowFact]
    public void TheExecutableDrawsTheGameContentWithTheGalleryOption()
    {
        var dir = DesktopProcess.TempFolder("voridazi-gallery-exe");
        var file = Path.Combine(dir, "content.png");
        var result = RealWindowTests.RunWindowed(["--gallery", file], TimeSpan.FromSeconds(120));
        Assert.False(result.TimedOut);
        // Both output streams go into the failure message, as the process's own words are the best
        // clue to a bad exit.
        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        var png = PngReader.Read(GalleryRenderer.SheetPath(file, 1));
        Assert.Equal((1080, 1920), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 1000, $"only {png.DistinctColours()} colours");
        Assert.Contains("sprites", result.Stdout);
    }
}
