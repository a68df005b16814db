using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// State of one write: the id counter, the objects and strings already given an id, the class
/// metadata already written, and the queue of objects referred to but not yet written.
/// </summary>
/// <remarks>
/// The order follows the platform serializer's: the root gets id 1 and the game library id 2, then
/// every object is written once, top level, in the order it was first referred to; strings are
/// inline at their first use; value-type records are nested where they occur, under negative ids.
/// </remarks>
internal sealed class NrbfWriter
{
    public const int RootId = 1;
    public const int LibraryId = 2;

    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _stringIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ClassLayout, int> _metadataIds = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, IRecordWriter Codec, int Id)> _pending = new();
    private int _lastId;

    public NrbfWriter(NrbfBuffer buffer) => Buffer = buffer;

    public NrbfBuffer Buffer { get; }

    public void WriteGraph(object root, IRecordWriter rootCodec, string libraryName)
    {
        Buffer.WriteByte((byte)SerializationRecordType.SerializedStreamHeader);
        Buffer.WriteInt32(RootId);
        Buffer.WriteInt32(-1);
        Buffer.WriteInt32(1);
        Buffer.WriteInt32(0);

        _lastId = RootId;
        _objectIds.Add(root, RootId);
        _lastId = LibraryId;
        Buffer.WriteByte((byte)SerializationRecordType.BinaryLibrary);
        Buffer.WriteInt32(LibraryId);
        Buffer.WriteString(libraryName);

        rootCodec.WriteRecord(this, root, RootId);
        while (_pending.TryDequeue(out var next))
        {
            next.Codec.WriteRecord(this, next.Value, next.Id);
        }

        Buffer.WriteByte((byte)SerializationRecordType.MessageEnd);
    }

    public int NextId() => ++_lastId;

    /// <summary>Ids of records nested inline (value types) are negative, as the platform wrote them.</summary>
    public int NextNestedId() => -++_lastId;

    public void WriteNull() => Buffer.WriteByte((byte)SerializationRecordType.ObjectNull);

    /// <summary>Writes <paramref name="count"/> array nulls as one run and resets the count.</summary>
    public void WriteNullRun(ref int count)
    {
        switch (count)
        {
            case 0:
                return;
            case 1:
                WriteNull();
                break;
            case < 256:
                Buffer.WriteByte((byte)SerializationRecordType.ObjectNullMultiple256);
                Buffer.WriteByte((byte)count);
                break;
            default:
                Buffer.WriteByte((byte)SerializationRecordType.ObjectNullMultiple);
                Buffer.WriteInt32(count);
                break;
        }

        count = 0;
    }

    /// <summary>A reference to an object, queued for writing the first time it is met.</summary>
    public void WriteReference(object value, IRecordWriter codec)
    {
        if (!_objectIds.TryGetValue(value, out int id))
        {
            id = NextId();
            _objectIds.Add(value, id);
            _pending.Enqueue((value, codec, id));
        }

        Buffer.WriteByte((byte)SerializationRecordType.MemberReference);
        Buffer.WriteInt32(id);
    }

    /// <summary>A reference to a part of <paramref name="owner"/> that nothing else shares.</summary>
    public void WriteFreshReference(object owner, IRecordWriter codec)
    {
        int id = NextId();
        _pending.Enqueue((owner, codec, id));
        Buffer.WriteByte((byte)SerializationRecordType.MemberReference);
        Buffer.WriteInt32(id);
    }

    /// <summary>A string: inline at the first use of this instance, a reference afterwards.</summary>
    public void WriteStringValue(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        if (_stringIds.TryGetValue(value, out int known))
        {
            Buffer.WriteByte((byte)SerializationRecordType.MemberReference);
            Buffer.WriteInt32(known);
            return;
        }

        int id = NextId();
        _stringIds.Add(value, id);
        Buffer.WriteByte((byte)SerializationRecordType.BinaryObjectString);
        Buffer.WriteInt32(id);
        Buffer.WriteString(value);
    }

    /// <summary>
    /// Starts a class record: the full member description the first time a layout is used, a
    /// short record pointing at that first one afterwards.
    /// </summary>
    public void BeginClass(ClassLayout layout, int id)
    {
        if (_metadataIds.TryGetValue(layout, out int metadataId))
        {
            Buffer.WriteByte((byte)SerializationRecordType.ClassWithId);
            Buffer.WriteInt32(id);
            Buffer.WriteInt32(metadataId);
            return;
        }

        _metadataIds.Add(layout, id);
        Buffer.WriteByte((byte)(layout.IsSystemClass
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes));
        Buffer.WriteInt32(id);
        Buffer.WriteBytes(layout.Description);
    }
}
