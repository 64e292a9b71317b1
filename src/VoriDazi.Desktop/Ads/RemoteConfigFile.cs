using System.Text.Json;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// The values the simulated remote fetch returns: <c>remote-config.json</c> in the data folder, a
/// JSON object of remote keys (texts, numbers and booleans are all taken as their text), then the
/// <c>--remote KEY=VALUE</c> options on top. A missing file means no values; a file that cannot be
/// read or is not such an object is reported and ignored.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    public static Dictionary<string, string> Read(string path, IReadOnlyDictionary<string, string>? overrides, Action<string>? warn)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                    throw new JsonException("the top level is not an object");
                foreach (var member in doc.RootElement.EnumerateObject())
                {
                    var text = member.Value.ValueKind switch
                    {
                        JsonValueKind.String => member.Value.GetString(),
                        JsonValueKind.Number => member.Value.GetRawText(),
                        JsonValueKind.True => "true",
                        JsonValueKind.False => "false",
                        _ => null,
                    };
                    if (text is null) warn?.Invoke($"{path}: the value of \"{member.Name}\" is not a text, number or boolean; ignored");
                    else values[member.Name] = text;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                warn?.Invoke($"{path} cannot be used ({e.Message}); the remote configuration has only the command line's values");
                values.Clear();
            }
        }
        if (overrides is not null)
            foreach (var (key, value) in overrides) values[key] = value;
        return values;
    }
}
