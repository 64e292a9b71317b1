using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VoriDazi.Game.Persistence;

/// <summary>
/// Stored date-times: local time as ISO 8601 with up to seven fractional digits and the local UTC
/// offset ("2024-05-01T18:30:05.1234567+02:00"). Reading accepts any ISO 8601 text and yields
/// local time.
/// </summary>
internal sealed class DateTimeIsoConverter : JsonConverter<DateTime>
{
    public const string Format = "yyyy-MM-ddTHH:mm:ss.FFFFFFFzzz";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A date-time must be a string");
        var text = reader.GetString();
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var value))
            throw new JsonException($"Not a date-time: '{text}'");
        return value.LocalDateTime;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        // "zzz" always prints the machine's offset, so a UTC value is turned into local time first.
        var local = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value;
        writer.WriteStringValue(local.ToString(Format, CultureInfo.InvariantCulture));
    }
}
