using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Galley.Engine.Serialization;

/// <summary>
/// Reads the older text form of a save file: one JSON object per root, members by field name.
/// Bound to the same schema: the root must be a registered record, and only the declared field
/// types are ever created (no type names are taken from the text).
/// </summary>
public sealed class SaveJsonReader
{
    private readonly SaveSchema _schema;
    private readonly JsonSerializerOptions _options;

    public SaveJsonReader(SaveSchema schema)
    {
        ArgumentNullException.ThrowIfNull(schema);
        schema.Freeze();
        _schema = schema;
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(UseRegisteredFactories);
        _options = new JsonSerializerOptions
        {
            IncludeFields = true,
            MaxDepth = SaveSerializer.MaxDepth,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = resolver,
        };
    }

    /// <summary>Reads a root of type <typeparamref name="T"/>; members the text lacks keep their defaults.</summary>
    /// <exception cref="SaveFormatException">the text is not such a record.</exception>
    public T Read<T>(string json)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        if (!_schema.IsRegistered(typeof(T)))
        {
            throw new SaveFormatException($"{typeof(T)} is not a registered save record");
        }

        try
        {
            return JsonSerializer.Deserialize<T>(json, _options)
                ?? throw new SaveFormatException($"the text holds no {_schema.ClassNameOf(typeof(T))}");
        }
        catch (SaveFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new SaveFormatException($"the text is not a valid {_schema.ClassNameOf(typeof(T))}: {e.Message}", e);
        }
    }

    private void UseRegisteredFactories(JsonTypeInfo info)
    {
        if (info.Kind == JsonTypeInfoKind.Object && _schema.FactoryOf(info.Type) is { } factory)
        {
            info.CreateObject = factory;
        }

        if (info.Kind == JsonTypeInfoKind.Object)
        {
            // Only stored fields travel; properties and unrelated members are not part of a record.
            for (int i = info.Properties.Count - 1; i >= 0; i--)
            {
                if (info.Properties[i].AttributeProvider is not System.Reflection.FieldInfo field
                    || !field.IsPublic || !SaveSchema.IsStored(field))
                {
                    info.Properties.RemoveAt(i);
                }
            }
        }
    }
}
