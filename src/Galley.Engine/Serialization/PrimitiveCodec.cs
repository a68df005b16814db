/*
 * Writes and reads values of one primitive type T, singly or as whole arrays. The constructor
 * looks T up in a table that yields its wire name and code; writing then goes through WriteRaw,
 * which picks the buffer method for T and emits the bare value with no record around it. Reading
 * takes values the platform's decoder has already parsed, checks that their type is exactly T, and
 * reports a mismatch through the read context. Null input becomes the default of T.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Galley.Engine.Serialization;

/// <summary>Numbers, booleans, chars, decimals, dates and time spans: raw values in member slots.</summary>
internal sealed class PrimitiveCodec<T> : Codec<T>
    where T : struct
{
    public PrimitiveCodec(SaveSchema schema)
        : base(schema)
    {
        (TypeName, PrimitiveCode) = Describe(typeof(T));
    }

    public override string TypeName { get; }

    public override WirePrimitiveType PrimitiveCode { get; }

    public override bool InGameLibrary => false;

    public override WireBinaryType MemberType => WireBinaryType.Primitive;

    public override bool IsReference => false;

    /// <summary>
    /// Asks the table in Describe and turns its exception into false; the answer does not depend on
    /// T. An enum also passes, because its type code is that of its underlying type, so callers
    /// must rule enums out themselves, as SaveSchema does.
    /// </summary>
    public static bool Supports(Type type)
    {
        try
        {
            _ = Describe(type);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// TimeSpan has no type code of its own and reports Object, hence the separate type test ahead
    /// of the throwing case.
    /// </summary>
    private static (string Name, WirePrimitiveType Code) Describe(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => ("System.Boolean", WirePrimitiveType.Boolean),
        TypeCode.Byte => ("System.Byte", WirePrimitiveType.Byte),
        TypeCode.SByte => ("System.SByte", WirePrimitiveType.SByte),
        TypeCode.Char => ("System.Char", WirePrimitiveType.Char),
        TypeCode.Int16 => ("System.Int16", WirePrimitiveType.Int16),
        TypeCode.UInt16 => ("System.UInt16", WirePrimitiveType.UInt16),
        TypeCode.Int32 => ("System.Int32", WirePrimitiveType.Int32),
        TypeCode.UInt32 => ("System.UInt32", WirePrimitiveType.UInt32),
        TypeCode.Int64 => ("System.Int64", WirePrimitiveType.Int64),
        TypeCode.UInt64 => ("System.UInt64", WirePrimitiveType.UInt64),
        TypeCode.Single => ("System.Single", WirePrimitiveType.Single),
        TypeCode.Double => ("System.Double", WirePrimitiveType.Double),
        TypeCode.Decimal => ("System.Decimal", WirePrimitiveType.Decimal),
        TypeCode.DateTime => ("System.DateTime", WirePrimitiveType.DateTime),
        _ when type == typeof(TimeSpan) => ("System.TimeSpan", WirePrimitiveType.TimeSpan),
        _ => throw new ArgumentException($"{type} is not a primitive of the record format", nameof(type)),
    };

    public override void Write(NrbfWriter writer, T value) => WriteRaw(writer.Buffer, value);

    // typeof(T) tests fold away per instantiation, so each primitive writes without boxing.
    public static void WriteRaw(NrbfBuffer buffer, T value)
    {
        // Unsafe.As only reinterprets the bits, so each cast must name the very type its test has
        // just matched. A type added to Describe needs a branch here too, or writing it ends in
        // the final throw.
        if (typeof(T) == typeof(bool)) buffer.WriteBoolean(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(byte)) buffer.WriteByte(Unsafe.As<T, byte>(ref value));
        else if (typeof(T) == typeof(sbyte)) buffer.WriteSByte(Unsafe.As<T, sbyte>(ref value));
        else if (typeof(T) == typeof(char)) buffer.WriteChar(Unsafe.As<T, char>(ref value));
        else if (typeof(T) == typeof(short)) buffer.WriteInt16(Unsafe.As<T, short>(ref value));
        else if (typeof(T) == typeof(ushort)) buffer.WriteUInt16(Unsafe.As<T, ushort>(ref value));
        else if (typeof(T) == typeof(int)) buffer.WriteInt32(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(uint)) buffer.WriteUInt32(Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(long)) buffer.WriteInt64(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(ulong)) buffer.WriteUInt64(Unsafe.As<T, ulong>(ref value));
        else if (typeof(T) == typeof(float)) buffer.WriteSingle(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double)) buffer.WriteDouble(Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(decimal)) buffer.WriteDecimal(Unsafe.As<T, decimal>(ref value));
        else if (typeof(T) == typeof(DateTime)) buffer.WriteDateTime(Unsafe.As<T, DateTime>(ref value));
        else if (typeof(T) == typeof(TimeSpan)) buffer.WriteTimeSpan(Unsafe.As<T, TimeSpan>(ref value));
        else throw new InvalidOperationException($"{typeof(T)} is not a primitive of the record format");
    }

    /// <summary>
    /// The header declares length elements, so exactly that many must follow or later records would
    /// be misread. Items may be shorter than length but must not be longer.
    /// </summary>
    public override void WriteArray(NrbfWriter writer, int id, ReadOnlySpan<T> items, int length)
    {
        var buffer = writer.Buffer;
        buffer.WriteByte((byte)SerializationRecordType.ArraySinglePrimitive);
        buffer.WriteInt32(id);
        buffer.WriteInt32(length);
        buffer.WriteByte((byte)PrimitiveCode);
        foreach (var item in items)
        {
            WriteRaw(buffer, item);
        }

        // Pads the unused tail: 3 items with a length of 4 write the three values and then one
        // default.
        for (int i = items.Length; i < length; i++)
        {
            WriteRaw(buffer, default);
        }
    }

    /// <summary>
    /// The match is on the exact boxed type with no numeric widening, so an Int32 stored for a long
    /// field fails instead of being converted.
    /// </summary>
    public override T ReadMember(ClassRecord owner, string name, ReadContext context) =>
        owner.GetRawValue(name) switch
        {
            null => default,
            T value => value,
            var other => throw context.Fail($"member '{name}' of {owner.TypeName.FullName} holds {Describe(other)}, expected {TypeName}"),
        };

    public override T ReadElement(SerializationRecord? element, ReadContext context) => element switch
    {
        null => default,
        PrimitiveTypeRecord<T> primitive => primitive.Value,
        _ => throw context.Fail($"an array element is {element.RecordType}, expected {TypeName}"),
    };

    /// <summary>
    /// Takes the array whole when the decoder already holds it as T, and leaves other record shapes
    /// to the base class.
    /// </summary>
    public override T[] ReadArray(SerializationRecord record, ReadContext context, Codec? cacheAs = null)
    {
        if (record is not SZArrayRecord<T> array)
        {
            return base.ReadArray(record, context, cacheAs);
        }

        // The budget is charged before GetArray, so an oversized length fails before the result is
        // materialised.
        context.SpendElements(array.Length);
        var result = array.GetArray()!;
        // Registering after the array is filled is sound because primitive elements cannot refer
        // back to it.
        if (cacheAs is not null)
        {
            context.AddMapped(record, cacheAs, result);
        }

        return result;
    }

    private static string Describe(object value) =>
        value is SerializationRecord record ? record.RecordType.ToString() : value.GetType().Name;
}
