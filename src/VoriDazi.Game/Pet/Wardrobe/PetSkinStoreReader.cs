using System.Globalization;
using System.Text.Json;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Reads a stored wardrobe text line by line, so one damaged line costs only itself: a line is
/// kept when its key is an id of 0 or more, it reads as a line, and its id and kind agree with
/// its key and map. Everything else (a text that is not JSON, a map that is not an object, a
/// broken or contradicting line, a second line for one id) is dropped and named in
/// <see cref="problems"/>.
/// </summary>
public static class PetSkinStoreReader
{
    /// <summary>The record's maps by their stored names, with the kind each holds.</summary>
    private static readonly (string name, PetItemType kind)[] Maps =
    [
        ("hats", PetItemType.Hat), ("accs", PetItemType.Acc), ("skins", PetItemType.Skin),
        ("glasses", PetItemType.Glass), ("clothes", PetItemType.Clothes),
    ];

    /// <summary>The record the text holds (empty maps for nothing usable), and what had to be dropped.</summary>
    public static PetSkinStoreDataSave Read(string? text, List<string> problems)
    {
        var record = new PetSkinStoreDataSave();
        if (string.IsNullOrWhiteSpace(text)) return record;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problems.Add($"not valid JSON ({e.Message})");
            return record;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"a JSON {root.ValueKind} instead of an object");
                return record;
            }
            foreach (var (name, kind) in Maps)
            {
                if (!root.TryGetProperty(name, out var map) || map.ValueKind == JsonValueKind.Null) continue;
                if (map.ValueKind != JsonValueKind.Object)
                {
                    problems.Add($"{name} is not a map");
                    continue;
                }
                ReadMap(map, name, kind, record.GetItemCollection(kind), problems);
            }
        }
        return record;
    }

    private static void ReadMap(JsonElement map, string name, PetItemType kind, Dictionary<int, PetSkinStoreSubData> into, List<string> problems)
    {
        foreach (var member in map.EnumerateObject())
        {
            var where = $"{name}[\"{member.Name}\"]";
            if (!int.TryParse(member.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                problems.Add($"{where}: not an id");
                continue;
            }
            PetSkinStoreSubData? line;
            try
            {
                line = member.Value.Deserialize<PetSkinStoreSubData>(RecordJson.Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                problems.Add($"{where}: unreadable");
                continue;
            }
            if (line is null) problems.Add($"{where}: null");
            else if (line.id != id) problems.Add($"{where}: holds id {line.id}");
            else if (line.itemType != kind) problems.Add($"{where}: holds kind {(int)line.itemType}");
            else if (!into.TryAdd(id, line)) problems.Add($"{where}: a second line for the id");
            else if (!Enum.IsDefined(line.type))
            {
                // The catalogue sets the type again for its own ids; an old id gets a plain one.
                problems.Add($"{where}: type {(int)line.type}");
                line.type = PetItemStatsType.None;
            }
        }
    }
}
