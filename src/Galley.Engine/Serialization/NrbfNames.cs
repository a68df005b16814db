/*
 * Spells the fixed type and member names used in the record format, and composes closed generic
 * names from them. The strings are data in the file, so changing one changes the bytes written.
 */
namespace Galley.Engine.Serialization;

/// <summary>Type names of the standard library as the record format spells them.</summary>
internal static class NrbfNames
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string List = "System.Collections.Generic.List`1";
    public const string Dictionary = "System.Collections.Generic.Dictionary`2";
    public const string KeyValuePair = "System.Collections.Generic.KeyValuePair`2";
    public const string GenericComparer = "System.Collections.Generic.GenericEqualityComparer`1";
    public const string EnumComparer = "System.Collections.Generic.EnumEqualityComparer`1";

    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    public const string DictionaryVersion = "Version";
    public const string DictionaryComparer = "Comparer";
    public const string DictionaryHashSize = "HashSize";
    public const string DictionaryPairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";

    public const string EnumValue = "value__";

    /// <summary>
    /// Each argument gets its own brackets inside the outer pair, so the commas within a qualified
    /// name cannot be taken for argument separators. Arguments keep their order: two codecs
    /// qualified as A and B append [[A],[B]] to the definition.
    /// </summary>
    public static string Generic(string definition, params Codec[] arguments) =>
        definition + "[" + string.Join(",", arguments.Select(a => "[" + a.QualifiedName + "]")) + "]";
}
