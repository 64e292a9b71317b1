/*
 * Stores enumerations as integers, both as values and as map keys, passing through a 64-bit number
 * each way. Malformed input raises JsonException, which RecordJson catches to fall back to reading
 * the record member by member.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VoriDazi.Game.Persistence;

/// <summary>An enumeration as its number, also as a map key ("3" rather than "Boom").</summary>
internal sealed class EnumNumberConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Rejects a quoted "3" as well as a fraction such as 2.5.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var number))
            throw new JsonException($"{typeof(T).Name} must be an integer");
        // ToObject does not check that the number is a declared member, so an unknown value loads
        // without an error.
        return (T)Enum.ToObject(typeof(T), number);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        // Accepts "-1" but not spaces or digit separators, matching what WriteAsPropertyName
        // produces.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new JsonException($"{typeof(T).Name} key must be an integer: '{text}'");
        return (T)Enum.ToObject(typeof(T), number);
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
}
