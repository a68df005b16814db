using Galley.Engine.Assets;

namespace Galley.Game;

/// <summary>
/// The game's components that templates may name. Each subsystem adds its types to this table; a template
/// naming a type that is not here fails to load with the file, node and type in the message.
/// </summary>
public static class GameTemplateTypes
{
    static readonly Type[] Types =
    [
        typeof(Character), typeof(CustomerMgr), typeof(CustomerFood),
    ];

    public static void RegisterAll() => TemplateTypes.Register(Types);
}
