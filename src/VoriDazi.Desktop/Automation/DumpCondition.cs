using System.Globalization;
using System.Text.Json;

namespace VoriDazi.Desktop;

/// <summary>
/// A test on one member of the <c>dump</c> snapshot, as the script's <c>wait-until</c> and
/// <c>autoplay-until</c> write it: <c>PATH OP VALUE</c>. The path names members from the top,
/// joined by dots (<c>run.level</c>, <c>popups</c>, <c>prefs.KeyUtils.CountGamePlay</c>: a key that
/// holds dots itself is matched whole); through a list it reaches every element
/// (<c>analytics.name</c> is the list of event names). The operators: <c>=</c> and <c>!=</c> (a number,
/// true, false, null or a text), <c>&lt;</c>, <c>&lt;=</c>, <c>&gt;</c>, <c>&gt;=</c> (numbers), and
/// <c>has</c> / <c>lacks</c> (some element of a list equals the value; a value ending in <c>*</c> matches
/// every text that starts with the rest). A member that is not there (no run loaded yet) is not
/// equal, not ordered and holds nothing, so a wait simply goes on.
/// </summary>
public sealed record DumpCondition(string path, string op, string value)
{
    public static readonly string[] Operators = ["=", "!=", "<", "<=", ">", ">=", "has", "lacks"];

    public override string ToString() => $"{path} {op} {value}";

    /// <summary>Whether the snapshot meets the test.</summary>
    public bool Holds(JsonElement dump)
    {
        var found = new List<JsonElement>();
        Resolve(dump, path.Split('.'), 0, found);
        return op switch
        {
            "has" => found.Any(e => Elements(e).Any(Matches)),
            "lacks" => !found.Any(e => Elements(e).Any(Matches)),
            "=" => found.Count == 1 && Matches(found[0]),
            "!=" => found.Count == 1 && !Matches(found[0]),
            _ => found.Count == 1 && found[0].ValueKind == JsonValueKind.Number && Number(value) is { } wanted && Compare(found[0].GetDouble(), wanted),
        };
    }

    /// <summary>What the path reaches now, as the failure message quotes it.</summary>
    public string Describe(JsonElement dump)
    {
        var found = new List<JsonElement>();
        Resolve(dump, path.Split('.'), 0, found);
        var text = found.Count switch
        {
            0 => "not there",
            1 => found[0].GetRawText(),
            _ => "[" + string.Join(", ", found.Select(f => f.GetRawText())) + "]",
        };
        return ScriptParser.Quote(text);
    }

    private bool Compare(double actual, double wanted) => op switch
    {
        "<" => actual < wanted,
        "<=" => actual <= wanted,
        ">" => actual > wanted,
        _ => actual >= wanted,
    };

    private static IEnumerable<JsonElement> Elements(JsonElement e) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : [e];

    private bool Matches(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                return Number(value) is { } n && Math.Abs(e.GetDouble() - n) < 1e-9;
            case JsonValueKind.True:
                return value == "true";
            case JsonValueKind.False:
                return value == "false";
            case JsonValueKind.Null:
                return value == "null";
            case JsonValueKind.String:
                var s = e.GetString()!;
                return value.EndsWith('*') ? s.StartsWith(value[..^1], StringComparison.Ordinal) : s == value;
            default:
                return false;
        }
    }

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>Every element the path from segment <paramref name="at"/> reaches below <paramref name="e"/>.</summary>
    private static void Resolve(JsonElement e, string[] segments, int at, List<JsonElement> found)
    {
        if (at == segments.Length)
        {
            found.Add(e);
            return;
        }
        if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray()) Resolve(item, segments, at, found);
            return;
        }
        if (e.ValueKind != JsonValueKind.Object) return;
        // The longest run of segments that names a member: preference keys hold dots of their own.
        for (var end = segments.Length; end > at; end--)
        {
            if (!e.TryGetProperty(string.Join('.', segments, at, end - at), out var member)) continue;
            Resolve(member, segments, end, found);
            return;
        }
    }
}
