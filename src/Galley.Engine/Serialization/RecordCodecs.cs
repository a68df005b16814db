/*
 * Checks that a record is a class record of the expected name, and describes records for error
 * messages.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

internal static class RecordCodecs
{
    public static string Describe(SerializationRecord? record) => record switch
    {
        null => "null",
        ClassRecord c => c.TypeName.FullName,
        _ => record.RecordType.ToString(),
    };

    /// <summary>
    /// The name must match exactly, including case; any other record fails with its description.
    /// </summary>
    public static ClassRecord Expect(SerializationRecord record, string className, ReadContext context) =>
        record is ClassRecord c && c.TypeName.FullName == className
            ? c
            : throw context.Fail($"expected a record {className}, found {Describe(record)}");
}
