using System.Text.Json;

namespace Galley.Engine.Assets;

/// <summary>
/// Designer-data references in templates (an ingredient, a machine or a dish by id): a JSON object in a field whose
/// type the engine does not know is handed to the resolver the game sets.
/// </summary>
public static class TemplateData
{
    /// <summary>
    /// Turns a reference into the object for a field of the given type; returns null when the value is no reference
    /// the game knows, throws FormatException (or ArgumentException) for a reference to something that does not exist.
    /// </summary>
    public delegate object? Resolver(Type fieldType, JsonElement reference);

    static volatile Resolver? s_resolver;

    /// <summary>The game's resolver; null while none is set (references then fail to load).</summary>
    public static Resolver? DesignerData
    {
        get => s_resolver;
        set => s_resolver = value;
    }
}
