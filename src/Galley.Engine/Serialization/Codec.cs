using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// How one .NET type travels in a save file: its type name and member type info, and how a value
/// is written into and read out of a member slot or an array element.
/// </summary>
internal abstract class Codec
{
    protected Codec(SaveSchema schema) => Schema = schema;

    public SaveSchema Schema { get; }

    public abstract Type Type { get; }

    /// <summary>The type name as the file spells it (bare class name for game records).</summary>
    public abstract string TypeName { get; }

    /// <summary>True for records of the game library; false for the standard library.</summary>
    public abstract bool InGameLibrary { get; }

    public string QualifiedName => TypeName + ", " + (InGameLibrary ? Schema.LibraryName : NrbfNames.CoreLibrary);

    public abstract WireBinaryType MemberType { get; }

    /// <summary>Primitive code, for primitives and for arrays of primitives.</summary>
    public virtual WirePrimitiveType PrimitiveCode => WirePrimitiveType.None;

    /// <summary>True when a null can stand for a value (reference types).</summary>
    public abstract bool IsReference { get; }

    private byte[]? _typeInfo;

    /// <summary>Writes the additional type info that follows the binary type of a member.</summary>
    public void WriteTypeInfo(NrbfBuffer buffer)
    {
        if (_typeInfo is null)
        {
            using var info = new NrbfBuffer(64);
            EncodeTypeInfo(info);
            _typeInfo = info.ToArray();
        }

        buffer.WriteBytes(_typeInfo);
    }

    private void EncodeTypeInfo(NrbfBuffer buffer)
    {
        switch (MemberType)
        {
            case WireBinaryType.Primitive:
            case WireBinaryType.PrimitiveArray:
                buffer.WriteByte((byte)PrimitiveCode);
                break;
            case WireBinaryType.SystemClass:
                buffer.WriteString(TypeName);
                break;
            case WireBinaryType.Class:
                buffer.WriteString(TypeName);
                buffer.WriteInt32(NrbfWriter.LibraryId);
                break;
        }
    }

    /// <summary>The member type of an array whose elements are of this codec's type.</summary>
    public WireBinaryType ArrayMemberType => MemberType switch
    {
        WireBinaryType.Primitive => WireBinaryType.PrimitiveArray,
        WireBinaryType.String => WireBinaryType.StringArray,
        _ => InGameLibrary ? WireBinaryType.Class : WireBinaryType.SystemClass,
    };

    /// <summary>Builds what a codec needs of other codecs; runs once, after every codec exists.</summary>
    public virtual void Build()
    {
    }
}

/// <summary>Typed half of a codec, so records are written and read without boxing their fields.</summary>
internal abstract class Codec<T> : Codec
{
    protected Codec(SaveSchema schema)
        : base(schema)
    {
    }

    public override Type Type => typeof(T);

    /// <summary>Writes a value into a member slot or array element (nulls included).</summary>
    public abstract void Write(NrbfWriter writer, T value);

    /// <summary>Reads the member <paramref name="name"/> of <paramref name="owner"/>.</summary>
    public abstract T ReadMember(ClassRecord owner, string name, ReadContext context);

    /// <summary>Reads one element of an array whose elements are records.</summary>
    public abstract T ReadElement(SerializationRecord? element, ReadContext context);

    /// <summary>
    /// Writes an array record holding <paramref name="items"/> followed by default slots up to
    /// <paramref name="length"/> (a list's spare capacity).
    /// </summary>
    public virtual void WriteArray(NrbfWriter writer, int id, ReadOnlySpan<T> items, int length)
    {
        var buffer = writer.Buffer;
        buffer.WriteByte((byte)SerializationRecordType.BinaryArray);
        buffer.WriteInt32(id);
        buffer.WriteByte(0); // a single array
        buffer.WriteInt32(1);
        buffer.WriteInt32(length);
        if (this is IArrayCodec)
        {
            // Arrays of arrays are typed as arrays of objects: the decoder hands the elements of an
            // array typed as an array of arrays only to a reader that names the element type with
            // its namespace, which bare record names do not have.
            buffer.WriteByte((byte)WireBinaryType.Object);
        }
        else
        {
            buffer.WriteByte((byte)MemberType);
            WriteTypeInfo(buffer);
        }

        int nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            writer.WriteNullRun(ref nulls);
            Write(writer, item);
        }

        if (IsReference)
        {
            nulls += length - items.Length;
        }
        else
        {
            for (int i = items.Length; i < length; i++)
            {
                Write(writer, default!);
            }
        }

        writer.WriteNullRun(ref nulls);
    }

    /// <summary>
    /// Reads an array record of elements of this type. With <paramref name="cacheAs"/> the array is
    /// registered before its elements are read, so an element that refers back to it gets it.
    /// </summary>
    public virtual T[] ReadArray(SerializationRecord record, ReadContext context, Codec? cacheAs = null)
    {
        if (record is not ArrayRecord array || array.Rank != 1)
        {
            throw context.Fail($"expected an array of {TypeName}, found {record.RecordType}");
        }

        if (array is not SZArrayRecord<SerializationRecord> records)
        {
            throw context.Fail($"an array of {TypeName} has an unsupported form ({array.GetType().Name})");
        }

        context.SpendElements(records.Length);
        var elements = records.GetArray();
        var result = new T[elements.Length];
        if (cacheAs is not null)
        {
            context.AddMapped(record, cacheAs, result);
        }

        for (int i = 0; i < elements.Length; i++)
        {
            result[i] = ReadElement(elements[i], context);
        }

        return result;
    }
}
