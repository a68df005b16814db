/*
 * Leaves the record form of an array to the codec of its elements, whose WriteArray and ReadArray
 * do the work in both directions.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>Single-dimension arrays, written as the array record that suits their elements.</summary>
internal sealed class ArrayCodec<TElement> : RefCodec<TElement[]>, IArrayCodec
{
    private string? _typeName;
    private Codec<TElement> _element = null!;

    public ArrayCodec(SaveSchema schema)
        : base(schema)
    {
    }

    public override string TypeName => _typeName ??= Element.TypeName + "[]";

    public override bool InGameLibrary => Element.InGameLibrary;

    public override WireBinaryType MemberType => Element.ArrayMemberType;

    public override WirePrimitiveType PrimitiveCode => Element.PrimitiveCode;

    /// <summary>
    /// Resolved on first use and then kept, so constructing this codec asks the schema for nothing.
    /// </summary>
    private Codec<TElement> Element => _element ??= (Codec<TElement>)Schema.GetCodec(typeof(TElement));

    protected override void WriteRecord(NrbfWriter writer, TElement[] value, int id) =>
        Element.WriteArray(writer, id, value, value.Length);

    /// <summary>
    /// Passes itself as cacheAs to have the array registered; lists and dictionaries omit it for
    /// their inner arrays, which they only copy from.
    /// </summary>
    protected override TElement[] ReadNew(SerializationRecord record, ReadContext context) =>
        Element.ReadArray(record, context, this);
}
