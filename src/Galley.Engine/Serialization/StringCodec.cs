/*
 * Writes and reads strings for the save format, singly or as whole arrays. A single value goes
 * straight to the writer, while an array gets a header of record type, id and length, then its
 * items with neighbouring nulls merged into runs. On reading, null stays null, and a member or
 * element that is not text fails through the context.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>Strings: inline at the first use of an instance, referenced afterwards, or null.</summary>
internal sealed class StringCodec : Codec<string?>
{
    public StringCodec(SaveSchema schema)
        : base(schema)
    {
    }

    public override string TypeName => "System.String";

    public override bool InGameLibrary => false;

    public override WireBinaryType MemberType => WireBinaryType.String;

    public override bool IsReference => true;

    public override void Write(NrbfWriter writer, string? value) => writer.WriteStringValue(value);

    public override void WriteArray(NrbfWriter writer, int id, ReadOnlySpan<string?> items, int length)
    {
        var buffer = writer.Buffer;
        buffer.WriteByte((byte)SerializationRecordType.ArraySingleString);
        buffer.WriteInt32(id);
        buffer.WriteInt32(length);
        int nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            // Nulls counted so far must go out before the next text to keep the element order; the
            // loop relies on the ref to bring the count back to zero.
            writer.WriteNullRun(ref nulls);
            writer.WriteStringValue(item);
        }

        // Slots past the end of items count as nulls too: "a", null with a length of 4 ends in one
        // run of 3.
        nulls += length - items.Length;
        writer.WriteNullRun(ref nulls);
    }

    public override string? ReadMember(ClassRecord owner, string name, ReadContext context) =>
        owner.GetRawValue(name) switch
        {
            null => null,
            string text => text,
            var other => throw context.Fail($"member '{name}' of {owner.TypeName.FullName} is not text ({other.GetType().Name})"),
        };

    public override string? ReadElement(SerializationRecord? element, ReadContext context) => element switch
    {
        null => null,
        PrimitiveTypeRecord<string> text => text.Value,
        _ => throw context.Fail($"an array element is {element.RecordType}, expected text"),
    };

    public override string?[] ReadArray(SerializationRecord record, ReadContext context, Codec? cacheAs = null)
    {
        if (record is not SZArrayRecord<string> array)
        {
            return base.ReadArray(record, context, cacheAs);
        }

        // The length comes from the file, so it is charged to the context before GetArray
        // allocates the array.
        context.SpendElements(array.Length);
        var result = array.GetArray();
        if (cacheAs is not null)
        {
            context.AddMapped(record, cacheAs, result);
        }

        return result;
    }
}
