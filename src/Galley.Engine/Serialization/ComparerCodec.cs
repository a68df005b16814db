using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// The default equality comparer a dictionary carries: a system record without members. One
/// instance stands for the shared default comparer, so a file holds it once.
/// </summary>
internal sealed class ComparerCodec : Codec, IRecordWriter
{
    public ComparerCodec(SaveSchema schema, string typeName)
        : base(schema)
    {
        TypeName = typeName;
    }

    public override Type Type => typeof(object);

    public override string TypeName { get; }

    public override bool InGameLibrary => false;

    public override WireBinaryType MemberType => WireBinaryType.SystemClass;

    public override bool IsReference => true;

    /// <summary>Identity of the default comparer within one write.</summary>
    public object Identity { get; } = new();

    public void WriteRecord(NrbfWriter writer, object value, int id)
    {
        var buffer = writer.Buffer;
        buffer.WriteByte((byte)SerializationRecordType.SystemClassWithMembersAndTypes);
        buffer.WriteInt32(id);
        buffer.WriteString(TypeName);
        buffer.WriteInt32(0);
    }
}
