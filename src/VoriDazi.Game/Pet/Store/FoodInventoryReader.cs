using System.Globalization;
using System.Text.Json;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Reads a stored food inventory line by line, so one damaged line costs only itself: a line whose
/// key is not an id, whose id the catalogue lacks, that repeats an id or whose count is not a whole
/// number is dropped, as is a count below 1; a count above <see cref="FoodInventory.MaxCount"/> is
/// cut to it, and the shown position is kept inside the lines. Text that is not a JSON object gives
/// an empty inventory. Every repair is listed in <c>problems</c> (null when the text was sound).
/// </summary>
public static class FoodInventoryReader
{
    public static FoodInventory Read(string? text, Func<int, bool> isFood, out string? problems)
    {
        var inventory = new FoodInventory();
        problems = null;
        if (string.IsNullOrWhiteSpace(text)) return inventory;
        var notes = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems = "not a JSON object";
                return inventory;
            }
            if (root.TryGetProperty("foods", out var foods))
            {
                if (foods.ValueKind == JsonValueKind.Object)
                    foreach (var member in foods.EnumerateObject()) ReadLine(member, inventory, isFood, notes);
                else if (foods.ValueKind != JsonValueKind.Null)
                    notes.Add("foods is not an object");
            }
            var shown = 0L;
            if (root.TryGetProperty("lastFoodIndex", out var last) && !(last.ValueKind == JsonValueKind.Number && last.TryGetInt64(out shown)))
                notes.Add("lastFoodIndex is not a whole number");
            var max = Math.Max(0, inventory.foods.Count - 1);
            if (shown < 0 || shown > max)
            {
                notes.Add($"lastFoodIndex {shown} outside 0..{max}");
                shown = Math.Clamp(shown, 0, max);
            }
            inventory.lastFoodIndex = (int)shown;
        }
        catch (JsonException e)
        {
            problems = "not valid JSON: " + e.Message;
            return new FoodInventory();
        }
        problems = notes.Count == 0 ? null : string.Join("; ", notes);
        return inventory;
    }

    private static void ReadLine(JsonProperty member, FoodInventory inventory, Func<int, bool> isFood, List<string> notes)
    {
        if (!int.TryParse(member.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            notes.Add($"line '{member.Name}' is not a food id");
            return;
        }
        if (!isFood(id))
        {
            notes.Add($"food {id} is not in the catalogue");
            return;
        }
        if (inventory.foods.ContainsKey(id))
        {
            notes.Add($"food {id} listed twice");
            return;
        }
        var line = member.Value;
        if (line.ValueKind != JsonValueKind.Object || !line.TryGetProperty("value", out var v) || v.ValueKind != JsonValueKind.Number)
        {
            notes.Add($"food {id} has no count");
            return;
        }
        if (line.TryGetProperty("id", out var inner) && !(inner.ValueKind == JsonValueKind.Number && inner.TryGetInt32(out var innerId) && innerId == id))
        {
            notes.Add($"food {id} names another id inside");
            return;
        }
        if (!v.TryGetDouble(out var count) || count != Math.Floor(count))
        {
            notes.Add($"food {id} count {v.GetRawText()} is not a whole number");
            return;
        }
        if (count < 1)
        {
            notes.Add($"food {id} count {v.GetRawText()} below 1");
            return;
        }
        if (count > FoodInventory.MaxCount)
        {
            notes.Add($"food {id} count {v.GetRawText()} cut to {FoodInventory.MaxCount}");
            count = FoodInventory.MaxCount;
        }
        inventory.foods.Add(id, new FoodData { id = id, value = (int)count });
    }
}
