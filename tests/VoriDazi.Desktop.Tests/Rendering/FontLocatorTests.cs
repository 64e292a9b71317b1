/*
 * Tests the font search without touching the system, by passing FontLocator a fake query function
 * and a fake file check. Answers have the form "families|path", as fontconfig would give them.
 * Locator builds the fake and records each pattern asked, so tests can check the order and the
 * stopping point as well as the choice. The last test feeds answers straight to Parse.
 */
using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Tests.Rendering;

public class FontLocatorTests
{
    /// <summary>
    /// A pattern missing from answers gets the DejaVu substitute, while an entry set to null
    /// returns null. Every file exists unless exists says otherwise.
    /// </summary>
    private static FontLocator Locator(Dictionary<string, string?> answers, List<string> asked, Func<string, bool>? exists = null) =>
        new(pattern =>
        {
            asked.Add(pattern);
            return answers.TryGetValue(pattern, out var a) ? a : "DejaVu Sans|/fonts/DejaVuSans-Bold.ttf";
        }, exists ?? (_ => true));

    [Fact]
    public void TakesTheFirstPreferredFamilyThatIsReallyInstalled()
    {
        var asked = new List<string>();
        var locator = Locator(new()
        {
            // fontconfig substitutes another family when the one asked for is missing.
            ["Quicksand:bold"] = "DejaVu Sans|/fonts/DejaVuSans-Bold.ttf",
            ["Comic Neue:bold"] = "Comic Neue|/fonts/ComicNeue-Bold.otf",
            ["Nunito:bold"] = "Nunito|/fonts/Nunito-Bold.ttf",
        }, asked);

        var choice = locator.FindPreferred();

        Assert.Equal(new FontChoice("Comic Neue", "/fonts/ComicNeue-Bold.otf"), choice);
        // Nunito is installed too, but the search stops at the first match and never asks for it.
        Assert.Equal(new[] { "Quicksand:bold", "Comic Neue:bold" }, asked);
    }

    /// <summary>
    /// Each of the first three is refused for a different reason: null, an empty answer and a
    /// substituted family. DejaVu Sans then matches the helper's default answer.
    /// </summary>
    [Fact]
    public void AsksInTheOrderQuicksandComicNeueNunitoDejaVu()
    {
        var asked = new List<string>();
        var locator = Locator(new()
        {
            ["Quicksand:bold"] = null,
            ["Comic Neue:bold"] = "",
            ["Nunito:bold"] = "Liberation Sans|/fonts/LiberationSans-Bold.ttf",
        }, asked);

        var choice = locator.FindPreferred();

        Assert.Equal(new[] { "Quicksand:bold", "Comic Neue:bold", "Nunito:bold", "DejaVu Sans:bold" }, asked);
        Assert.Equal("DejaVu Sans", choice?.Family);
    }

    [Fact]
    public void AnAnswerWhoseFileIsMissingDoesNotCount()
    {
        var asked = new List<string>();
        var locator = Locator(new()
        {
            ["Quicksand:bold"] = "Quicksand|/gone/Quicksand-Bold.ttf",
            ["Comic Neue:bold"] = "Comic Neue|/fonts/ComicNeue-Bold.otf",
        }, asked, path => !path.StartsWith("/gone/"));

        Assert.Equal("Comic Neue", locator.FindPreferred()?.Family);
    }

    [Fact]
    public void NothingInstalledOrNoFontconfigMeansTheBuiltInFont()
    {
        var noFontconfig = new FontLocator(_ => null);
        Assert.Null(noFontconfig.FindPreferred());

        var failing = new FontLocator(_ => throw new InvalidOperationException("fc-match crashed"));
        Assert.Null(failing.FindPreferred());

        // The answer names Liberation Sans whatever is asked, so even the last choice, DejaVu
        // Sans, is refused.
        var onlySubstitutes = new FontLocator(_ => "Liberation Sans|/fonts/LiberationSans-Bold.ttf", _ => true);
        Assert.Null(onlySubstitutes.FindPreferred());
    }

    /// <summary>
    /// The family must equal one name in the comma-separated list, ignoring case, so "Quicksand
    /// Light" is no match for Quicksand. Only the first bar separates, which lets a path contain
    /// one, and a trailing newline is dropped.
    /// </summary>
    [Theory]
    [InlineData("Quicksand", "Quicksand|/f/Quicksand-Bold.ttf", "/f/Quicksand-Bold.ttf")]
    [InlineData("Nunito", "Nunito,Nunito Bold|/f/Nunito-Bold.ttf\n", "/f/Nunito-Bold.ttf")]
    [InlineData("Comic Neue", "comic neue|/f/ComicNeue-Bold.otf", "/f/ComicNeue-Bold.otf")]
    [InlineData("DejaVu Sans", "DejaVu Sans,DejaVu Sans Condensed|/f/a|b.ttf", "/f/a|b.ttf")]
    [InlineData("Quicksand", "Quicksand Light|/f/Quicksand-Light.ttf", null)]
    [InlineData("Quicksand", "Quicksand|", null)]
    [InlineData("Quicksand", "no separator", null)]
    [InlineData("Quicksand", "   ", null)]
    public void ReadsFontconfigAnswers(string family, string answer, string? file)
    {
        Assert.Equal(file, FontLocator.Parse(family, answer)?.FilePath);
    }
}
