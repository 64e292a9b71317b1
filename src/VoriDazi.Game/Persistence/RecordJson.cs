using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace VoriDazi.Game.Persistence;

/// <summary>
/// The JSON form of every stored record: one compact object of the record class's public instance
/// fields in declaration order, under their field names unless a field carries
/// <see cref="System.Text.Json.Serialization.JsonPropertyNameAttribute"/> (the records stored under
/// "0", "1", "2"). Properties are not part of a record. Nested records and lists nest, a missing
/// object is null, enumerations are numbers (map keys too), maps keep their order, date-times are
/// ISO 8601 local time with the offset. On reading, members the class lacks are ignored (and so
/// dropped at the next save) and members the text lacks keep the class's defaults.
/// </summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
        };
        options.Converters.Add(new DateTimeIsoConverter());
        options.Converters.Add(new EnumNumberConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is PropertyInfo) info.Properties.RemoveAt(i);
    }

    /// <summary>The record as its stored text.</summary>
    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Reads a stored text. Empty text and the text null give no record. A text that is not valid
    /// JSON for the record is read member by member instead: each member that can be read is kept,
    /// each that cannot takes the record class's default, and <paramref name="error"/> names them.
    /// A text that is no JSON object at all gives no record, with <paramref name="error"/> saying why.
    /// </summary>
    public static T? Deserialize<T>(string? text, out string? error) where T : class
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return DeserializeMembers<T>(text, ref error);
        }
        catch (NotSupportedException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The record with every member of <paramref name="text"/> that reads on its own; null when the text is no JSON object.</summary>
    private static T? DeserializeMembers<T>(string text, ref string? error) where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var info = Options.GetTypeInfo(typeof(T));
            if (info.CreateObject is null) return null;
            var record = (T)info.CreateObject();
            var dropped = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var property = info.Properties.FirstOrDefault(p => p.Name == member.Name);
                if (property?.Set is null) continue;
                try
                {
                    property.Set(record, member.Value.Deserialize(property.PropertyType, Options));
                }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
                {
                    dropped.Add($"'{member.Name}' ({e.Message})");
                }
            }
            error = dropped.Count == 0 ? error : $"unreadable member{(dropped.Count == 1 ? "" : "s")} {string.Join(", ", dropped)} took the default";
            return record;
        }
    }
}
