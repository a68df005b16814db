using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Galley.Engine.Serialization;

/// <summary>
/// <see cref="List{T}"/> as the standard library stores it: the backing array at its capacity
/// (spare slots hold defaults), the count and a change counter.
/// </summary>
internal sealed class ListCodec<T> : RefCodec<List<T>>
{
    private string? _typeName;
    private readonly ItemsWriter _itemsWriter;
    private ClassLayout? _layout;
    private Codec<T> _element = null!;
    private Codec _itemsCodec = null!;

    public ListCodec(SaveSchema schema)
        : base(schema)
    {
        _itemsWriter = new ItemsWriter(this);
    }

    public override string TypeName => _typeName ??= NrbfNames.Generic(NrbfNames.List, Element);

    public override bool InGameLibrary => false;

    public override WireBinaryType MemberType => WireBinaryType.SystemClass;

    private Codec<T> Element => _element ??= (Codec<T>)Schema.GetCodec(typeof(T));

    public override void Build()
    {
        _itemsCodec = Schema.GetCodec(typeof(T[]));
        var int32 = Schema.GetCodec(typeof(int));
        _layout = ClassLayout.Create(
            TypeName,
            isSystemClass: true,
            [(NrbfNames.ListItems, _itemsCodec), (NrbfNames.ListSize, int32), (NrbfNames.ListVersion, int32)]);
    }

    protected override void WriteRecord(NrbfWriter writer, List<T> value, int id)
    {
        writer.BeginClass(_layout!, id);
        writer.WriteFreshReference(value, _itemsWriter);
        writer.Buffer.WriteInt32(value.Count);

        // The change counter is private to the list; the count is what a list filled by adding holds.
        writer.Buffer.WriteInt32(value.Count);
    }

    protected override List<T> ReadNew(SerializationRecord record, ReadContext context)
    {
        if (record is not ClassRecord list || !list.HasMember(NrbfNames.ListItems) || !list.HasMember(NrbfNames.ListSize))
        {
            throw context.Fail($"expected a list of {Element.TypeName}, found {Describe(record)}");
        }

        var result = new List<T>();
        context.AddMapped(record, this, result);
        int size = list.GetRawValue(NrbfNames.ListSize) is int count ? count : throw context.Fail("a list has no valid size");
        var itemsRecord = list.GetSerializationRecord(NrbfNames.ListItems);
        if (itemsRecord is null)
        {
            return size == 0 ? result : throw context.Fail("a list without items claims a size");
        }

        var items = Element.ReadArray(itemsRecord, context);
        if (size < 0 || size > items.Length)
        {
            throw context.Fail($"a list claims {size} items in an array of {items.Length}");
        }

        // The stored capacity comes back too, so a rewrite of an unchanged list gives the same bytes.
        result.Capacity = items.Length;
        result.AddRange(new ArraySegment<T>(items, 0, size));
        return result;
    }

    private static string Describe(SerializationRecord record) =>
        record is ClassRecord c ? c.TypeName.FullName : record.RecordType.ToString();

    /// <summary>Writes the backing array of a list queued under its own id.</summary>
    private sealed class ItemsWriter(ListCodec<T> owner) : IRecordWriter
    {
        public void WriteRecord(NrbfWriter writer, object value, int id)
        {
            var list = (List<T>)value;
            owner.Element.WriteArray(writer, id, CollectionsMarshal.AsSpan(list), list.Capacity);
        }
    }
}
