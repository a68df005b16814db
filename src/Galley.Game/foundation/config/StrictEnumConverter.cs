/*
 * Lets the JSON serializer handle enums through one factory: CanConvert accepts the enum type,
 * CreateConverter builds the nested converter for it, and that converter refuses bad input or
 * values with a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Galley.Game;

/// <summary>Reads and writes enum members by their exact, case-sensitive names; numbers and unknown names are refused.</summary>
public sealed class StrictEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enum type is known only at run time, so the generic converter is closed by reflection;
    /// CanConvert ensures the type meets its constraint.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"a {typeof(T).Name} is written as a member name");
            string? name = reader.GetString();
            // TryParse alone also takes digits and comma lists. For TaskType, "1" parses to Combo,
            // a defined member, but differs from "Combo" and is refused.
            if (name == null || !Enum.TryParse<T>(name, ignoreCase: false, out var value) || !Enum.IsDefined(value) || name != value.ToString())
                throw new JsonException($"\"{name}\" is no {typeof(T).Name}");
            return value;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            // An undefined value would be written as digits, which Read refuses.
            if (!Enum.IsDefined(value)) throw new JsonException($"{value} is no {typeof(T).Name}");
            writer.WriteStringValue(value.ToString());
        }
    }
}
