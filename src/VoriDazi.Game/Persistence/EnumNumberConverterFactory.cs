/*
 * Registered once in RecordJson, it serves enumerations of any type: after CanConvert accepts one,
 * CreateConverter closes the generic converter over it by reflection.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VoriDazi.Game.Persistence;

/// <summary>Makes an <see cref="EnumNumberConverter{T}"/> for every enumeration type.</summary>
internal sealed class EnumNumberConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumNumberConverter<>).MakeGenericType(typeToConvert))!;
}
