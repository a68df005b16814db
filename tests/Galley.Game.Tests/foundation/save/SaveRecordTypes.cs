/*
 * Finds the record types that can appear in a save file by reflection instead of from a hand-kept
 * list. The search starts at the root types, looks at the instance fields of each type it takes
 * from a queue, unwraps arrays and generic arguments, and queues the game's own types it finds
 * there. The result is computed once, when the class is initialised.
 */
using System.Reflection;

namespace Galley.Game.Tests.foundation.save;

/// <summary>The record classes that can appear in a save file: everything reachable from the five roots.</summary>
public static class SaveRecordTypes
{
    /// <summary>File name and root record of each save file.</summary>
    public static readonly (string File, Type Root)[] Roots =
    [
        ("AccountData", typeof(AccountData)),
        ("GameData", typeof(GameProgressData)),
        ("TimeData", typeof(TimeData)),
        ("SettingData", typeof(SettingData)),
        ("GiftData", typeof(GiftData)),
    ];

    /// <summary>
    /// Must stay below Roots: static initialisers run in textual order, and Reachable reads Roots.
    /// </summary>
    public static IReadOnlyList<Type> All { get; } = Reachable();

    /// <summary>
    /// Reflection leaves out private fields declared in a base class, so those would not be
    /// followed.
    /// </summary>
    public static FieldInfo[] Fields(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    private static List<Type> Reachable()
    {
        var found = new List<Type>();
        var queue = new Queue<Type>(Roots.Select(root => root.Root));
        while (queue.Count > 0)
        {
            var type = queue.Dequeue();
            // Stops records that refer to each other, or to themselves, from looping for ever.
            if (found.Contains(type)) continue;
            found.Add(type);
            foreach (var field in Fields(type))
                foreach (var inner in GameTypesIn(field.FieldType))
                    queue.Enqueue(inner);
        }
        return found;
    }

    private static IEnumerable<Type> GameTypesIn(Type type)
    {
        if (type.IsArray)
            return GameTypesIn(type.GetElementType()!);
        // Only the arguments are followed, so a dictionary from int to a list of records yields
        // just the record type.
        if (type.IsGenericType)
            return type.GetGenericArguments().SelectMany(GameTypesIn);
        return type.Assembly == typeof(AccountData).Assembly && !type.IsEnum ? [type] : [];
    }
}
