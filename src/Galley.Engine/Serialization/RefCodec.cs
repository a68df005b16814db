using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// Reference types written as top-level records and referred to by id; read back once per record,
/// so shared references and cycles come back as the same object.
/// </summary>
internal abstract class RefCodec<T> : Codec<T?>, IRecordWriter
    where T : class
{
    protected RefCodec(SaveSchema schema)
        : base(schema)
    {
    }

    public override bool IsReference => true;

    public override void Write(NrbfWriter writer, T? value)
    {
        if (value is null)
        {
            writer.WriteNull();
        }
        else
        {
            writer.WriteReference(value, this);
        }
    }

    void IRecordWriter.WriteRecord(NrbfWriter writer, object value, int id) => WriteRecord(writer, (T)value, id);

    protected abstract void WriteRecord(NrbfWriter writer, T value, int id);

    public override T? ReadMember(ClassRecord owner, string name, ReadContext context) =>
        ReadElement(owner.GetSerializationRecord(name), context);

    public override T? ReadElement(SerializationRecord? element, ReadContext context)
    {
        if (element is null)
        {
            return null;
        }

        if (context.TryGetMapped(element, this, out var known))
        {
            return (T)known;
        }

        context.Enter();
        var value = ReadNew(element, context);
        context.Leave();
        return value;
    }

    /// <summary>Maps a record not met before; must register the new object before reading its parts.</summary>
    protected abstract T ReadNew(SerializationRecord record, ReadContext context);
}
