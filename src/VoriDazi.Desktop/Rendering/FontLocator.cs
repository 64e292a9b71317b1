namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// Picks the game's typeface through fontconfig: the first of a list of rounded bold families
/// that is really installed. fontconfig always answers with some font, so an answer counts only
/// when its family is the one asked for and its file exists; otherwise the next family is tried.
/// </summary>
public sealed class FontLocator
{
    /// <summary>Families in order of preference, each asked for in bold.</summary>
    public static readonly IReadOnlyList<string> PreferredFamilies = new[] { "Quicksand", "Comic Neue", "Nunito", "DejaVu Sans" };

    /// <summary>A family with wide symbol coverage (★ ♥ ✓ arrows) for glyphs the chosen font lacks.</summary>
    public const string SymbolFamily = "DejaVu Sans";

    private readonly Func<string, string?> _match;
    private readonly Func<string, bool> _fileExists;

    /// <param name="match">Runs a fontconfig query for a pattern such as "Quicksand:bold" and returns its
    /// "family|file" line, or null when fontconfig is not available.</param>
    /// <param name="fileExists">Checks a font file; defaults to the file system.</param>
    public FontLocator(Func<string, string?> match, Func<string, bool>? fileExists = null)
    {
        _match = match;
        _fileExists = fileExists ?? File.Exists;
    }

    /// <summary>A locator asking the system's fc-match.</summary>
    public static FontLocator FromSystem() => new(FontConfigQuery.Match);

    /// <summary>The first preferred family that is installed, or null (use the built-in font).</summary>
    public FontChoice? FindPreferred()
    {
        foreach (var family in PreferredFamilies)
        {
            var found = Find(family);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The bold face of one family, or null when fontconfig offers only a substitute.</summary>
    public FontChoice? Find(string family)
    {
        string? answer;
        try
        {
            answer = _match(family + ":bold");
        }
        catch (Exception)
        {
            return null;
        }
        var choice = Parse(family, answer);
        return choice != null && _fileExists(choice.FilePath) ? choice : null;
    }

    /// <summary>Reads a "family|file" answer; the family may be a comma-separated list of names.</summary>
    public static FontChoice? Parse(string requestedFamily, string? answer)
    {
        if (string.IsNullOrWhiteSpace(answer)) return null;
        var line = answer.Trim();
        var nl = line.IndexOf('\n');
        if (nl >= 0) line = line[..nl].Trim();
        var bar = line.IndexOf('|');
        if (bar <= 0 || bar == line.Length - 1) return null;
        var families = line[..bar];
        var file = line[(bar + 1)..].Trim();
        foreach (var name in families.Split(','))
        {
            if (string.Equals(name.Trim().Replace("\\", ""), requestedFamily, StringComparison.OrdinalIgnoreCase))
                return new FontChoice(requestedFamily, file);
        }
        return null;
    }
}
