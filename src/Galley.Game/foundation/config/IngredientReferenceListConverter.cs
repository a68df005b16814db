using System.Text.Json;
using System.Text.Json.Serialization;

namespace Galley.Game;

/// <summary>
/// Writes a dish's ingredients as their ids and reads them back as placeholder records carrying only the
/// id; the owning <see cref="FoodConfig"/> swaps each placeholder for its shared ingredient record.
/// </summary>
public sealed class IngredientReferenceListConverter : JsonConverter<List<ExtendFood>>
{
    public override List<ExtendFood> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("a dish's ingredients must be an array of ingredient ids");
        var list = new List<ExtendFood>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int id))
                throw new JsonException("a dish's ingredient must be an integer ingredient id");
            list.Add(new ExtendFood { id = id });
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<ExtendFood> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var food in value) writer.WriteNumberValue(food.id);
        writer.WriteEndArray();
    }
}
