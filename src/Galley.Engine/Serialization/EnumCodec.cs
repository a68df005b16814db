/*
 * Writes an enum value as a class record nested where the value stands, with the number as its
 * single member, and turns such a record back into the enum. The codec of the underlying integer
 * type, fetched in the constructor, settles the member type in the layout, the width Write emits
 * and the type ReadElement accepts. The layout is complete after construction, so this codec needs
 * no Build step.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Galley.Engine.Serialization;

/// <summary>Enums are no primitives of the format: each value is a nested record with the member value__.</summary>
internal sealed class EnumCodec<T> : Codec<T>
    where T : struct, Enum
{
    private readonly Codec _underlying;
    private readonly ClassLayout _layout;

    public EnumCodec(SaveSchema schema, string className)
        : base(schema)
    {
        TypeName = className;
        // The schema has to be able to supply the integer codecs by the time an enum codec is
        // constructed.
        _underlying = schema.GetCodec(Enum.GetUnderlyingType(typeof(T)));
        _layout = ClassLayout.Create(className, isSystemClass: false, [(NrbfNames.EnumValue, _underlying)]);
    }

    public override string TypeName { get; }

    public override bool InGameLibrary => true;

    public override WireBinaryType MemberType => WireBinaryType.Class;

    public override bool IsReference => false;

    public override void Write(NrbfWriter writer, T value)
    {
        writer.BeginClass(_layout, writer.NextNestedId());
        var buffer = writer.Buffer;
        // Reinterprets the enum's bits without boxing, so each case has to match the underlying
        // size: the value 5 takes one byte in a byte enum and four in an int enum. The default
        // case serves ulong.
        switch (_underlying.PrimitiveCode)
        {
            case WirePrimitiveType.Byte: buffer.WriteByte(Unsafe.As<T, byte>(ref value)); break;
            case WirePrimitiveType.SByte: buffer.WriteSByte(Unsafe.As<T, sbyte>(ref value)); break;
            case WirePrimitiveType.Int16: buffer.WriteInt16(Unsafe.As<T, short>(ref value)); break;
            case WirePrimitiveType.UInt16: buffer.WriteUInt16(Unsafe.As<T, ushort>(ref value)); break;
            case WirePrimitiveType.Int32: buffer.WriteInt32(Unsafe.As<T, int>(ref value)); break;
            case WirePrimitiveType.UInt32: buffer.WriteUInt32(Unsafe.As<T, uint>(ref value)); break;
            case WirePrimitiveType.Int64: buffer.WriteInt64(Unsafe.As<T, long>(ref value)); break;
            default: buffer.WriteUInt64(Unsafe.As<T, ulong>(ref value)); break;
        }
    }

    public override T ReadMember(ClassRecord owner, string name, ReadContext context) =>
        ReadElement(owner.GetSerializationRecord(name), context);

    public override T ReadElement(SerializationRecord? element, ReadContext context)
    {
        // A null slot reads as the enum's zero value.
        if (element is null)
        {
            return default;
        }

        if (element is not ClassRecord record || record.TypeName.FullName != TypeName)
        {
            throw context.Fail($"expected a value of {TypeName}, found {RecordCodecs.Describe(element)}");
        }

        context.SpendWork(1);
        // The stored number must have exactly the underlying type: a long found for an int enum
        // fails and is not converted. A number without a named constant is kept as it is.
        return record.GetRawValue(NrbfNames.EnumValue) switch
        {
            null => default,
            var raw when raw.GetType() == _underlying.Type => (T)Enum.ToObject(typeof(T), raw),
            _ => throw context.Fail($"a value of {TypeName} is not of type {_underlying.TypeName}"),
        };
    }
}
