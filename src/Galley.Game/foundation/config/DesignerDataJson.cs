using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Galley.Game;

/// <summary>
/// The one JSON form of the designer data: public fields by their exact names, enums by member name,
/// unknown fields refused, so that a typo in a data file fails loudly instead of reading as zero.
/// </summary>
public static class DesignerDataJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            WriteIndented = true,
            IndentSize = 2,
            NewLine = "\n",
            // The files are data, never embedded in a web page; keep texts such as "+" and Chinese readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new StrictEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>Reads one asset; throws <see cref="JsonException"/> naming the place of a malformed value.</summary>
    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("the asset is null");

    /// <summary>Reads one asset of a class known only at run time (the asset loader's path).</summary>
    public static object Read(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, Options) ?? throw new JsonException("the asset is null");

    /// <summary>The file text of an asset, ending with a newline, identical for identical values.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options) + "\n";
}
