/*
 * Writes and reads struct records through the member table that Build creates, so Build must run
 * before the first write or read. Writing opens a class record under a new nested id and then puts
 * out the members. Both ways of reading end in ReadElement, which checks the record against the
 * class name, fills a new instance and returns it by value.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>A game value-type record: nested inline wherever it occurs, under a negative id.</summary>
internal sealed class StructRecordCodec<T> : Codec<T>
    where T : struct
{
    private readonly Func<object>? _factory;
    private RecordMembers<T>? _members;

    public StructRecordCodec(SaveSchema schema, string className, Func<object>? factory)
        : base(schema)
    {
        TypeName = className;
        _factory = factory;
    }

    public override string TypeName { get; }

    public override bool InGameLibrary => true;

    public override WireBinaryType MemberType => WireBinaryType.Class;

    public override bool IsReference => false;

    public override void Build() => _members = RecordMembers<T>.Build(Schema, TypeName, _factory);

    public override void Write(NrbfWriter writer, T value)
    {
        writer.BeginClass(_members!.Layout, writer.NextNestedId());
        _members.WriteAll(value, writer);
    }

    public override T ReadMember(ClassRecord owner, string name, ReadContext context) =>
        ReadElement(owner.GetSerializationRecord(name), context);

    public override T ReadElement(SerializationRecord? element, ReadContext context)
    {
        // A struct cannot be null, so a null record reads as the default value.
        if (element is null)
        {
            return default;
        }

        var record = RecordCodecs.Expect(element, TypeName, context);
        // Stays boxed while Fill sets the members; unboxing earlier would fill the box but return
        // a stale copy.
        object box = _members!.Create();
        context.Enter();
        _members.Fill(box, record, context);
        context.Leave();
        return (T)box;
    }
}
