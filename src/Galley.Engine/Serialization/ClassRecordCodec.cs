/*
 * Saves and loads one game record class through RecordMembers, which supplies the layout, the
 * instance and the member values. Build fills _members and has to run before a record is written
 * or read. Write checks the exact type before the base codec takes over, and ReadNew creates,
 * registers and fills an instance in that order.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>A game record class: a top-level class record named by its registered class name.</summary>
internal sealed class ClassRecordCodec<T> : RefCodec<T>, IRootCodec
    where T : class
{
    private readonly Func<object>? _factory;
    private RecordMembers<T>? _members;

    public ClassRecordCodec(SaveSchema schema, string className, Func<object>? factory)
        : base(schema)
    {
        TypeName = className;
        _factory = factory;
    }

    public override string TypeName { get; }

    public override bool InGameLibrary => true;

    public override WireBinaryType MemberType => WireBinaryType.Class;

    public override void Build() => _members = RecordMembers<T>.Build(Schema, TypeName, _factory);

    public override void Write(NrbfWriter writer, T? value)
    {
        // The member types describe the declared record; a derived instance would lose its own fields.
        if (value is not null && value.GetType() != typeof(T))
        {
            throw new SaveFormatException($"{value.GetType()} is stored where a {typeof(T)} is declared; only registered record types can be saved");
        }

        base.Write(writer, value);
    }

    protected override void WriteRecord(NrbfWriter writer, T value, int id)
    {
        // The layout already holds the member names and types, so the values follow bare and
        // WriteAll has to emit them in the layout's order.
        writer.BeginClass(_members!.Layout, id);
        _members.WriteAll(value, writer);
    }

    protected override T ReadNew(SerializationRecord record, ReadContext context)
    {
        var classRecord = RecordCodecs.Expect(record, TypeName, context);
        object instance = _members!.Create();
        // Registered while still empty, so a member that leads back to this record can resolve to
        // the same instance during Fill.
        context.AddMapped(record, this, instance);
        _members.Fill(instance, classRecord, context);
        return (T)instance;
    }

    public Type RootType => typeof(T);

    public object ReadRoot(ClassRecord record, ReadContext context) => ReadElement(record, context)!;

    public void WriteRoot(NrbfWriter writer, object root) => writer.WriteGraph(root, this, Schema.LibraryName);
}
