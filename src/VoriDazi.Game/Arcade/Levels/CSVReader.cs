using System.Text.RegularExpressions;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A small reader of comma- or tab-separated text tables. The first line names the columns; each
/// later line is a row of string values, stripped of surrounding double quotes with "|" standing
/// for a comma. No number parsing and no quoting rules beyond that: a separator inside quotes
/// still splits the field.
/// </summary>
public static partial class CSVReader
{
    public const string SPLIT_RE = ",";
    public const string SPLIT_TSV = "\t";
    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";
    public static readonly char[] TRIM_CHARS = ['"'];
    public const string comma = "|";

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineSplit();

    /// <summary>Rows of a text asset, keys as written.</summary>
    public static List<Dictionary<string, object>> Read(TextAsset data) => Read(data.text, false);

    public static List<Dictionary<string, object>> Read(string content, bool lowerCaseKey) =>
        ReadSpecialSplit(content, lowerCaseKey, SPLIT_RE);

    public static List<Dictionary<string, object>> ReadTSV(string content, bool lowerCaseKey) =>
        ReadSpecialSplit(content, lowerCaseKey, SPLIT_TSV);

    /// <summary>Rows split by <paramref name="keySplit"/> (a regular expression); lines whose fields are all empty are skipped.</summary>
    public static List<Dictionary<string, object>> ReadSpecialSplit(string content, bool lowerCaseKey, string keySplit)
    {
        var list = new List<Dictionary<string, object>>();
        var lines = LineSplit().Split(content);
        if (lines.Length <= 1) return list;
        var header = Regex.Split(lines[0], keySplit);
        for (var i = 1; i < lines.Length; i++)
        {
            var values = Regex.Split(lines[i], keySplit);
            if (Array.TrueForAll(values, v => v.Length == 0)) continue;
            var entry = new Dictionary<string, object>();
            for (var j = 0; j < header.Length && j < values.Length; j++)
            {
                var key = lowerCaseKey ? header[j].ToLowerInvariant() : header[j];
                entry[key.Trim(' ')] = Clean(values[j]);
            }
            list.Add(entry);
        }
        return list;
    }

    /// <summary>Columns of the text asset at a resource path (an empty map when there is none).</summary>
    public static Dictionary<string, List<string>> ReadPro(string file) =>
        Resources.Load<TextAsset>(file) is { } asset ? ReadProString(asset.text) : new Dictionary<string, List<string>>();

    public static Dictionary<string, List<string>> ReadPro(TextAsset data) => ReadProString(data.text);

    /// <summary>Columns by name, each the list of its values in line order (an empty line adds one empty value to the first column).</summary>
    public static Dictionary<string, List<string>> ReadProString(string data)
    {
        var columns = new Dictionary<string, List<string>>();
        var lines = LineSplit().Split(data);
        if (lines.Length <= 1) return columns;
        var header = lines[0].Split(SPLIT_RE);
        foreach (var name in header)
            if (name.Length > 0) columns.TryAdd(name, new List<string>());
        for (var i = 1; i < lines.Length; i++)
        {
            var values = lines[i].Split(SPLIT_RE);
            for (var j = 0; j < header.Length && j < values.Length; j++)
                if (columns.TryGetValue(header[j], out var column)) column.Add(Clean(values[j]));
        }
        return columns;
    }

    private static string Clean(string value) => value.Trim(TRIM_CHARS).Replace(comma, ",");
}
