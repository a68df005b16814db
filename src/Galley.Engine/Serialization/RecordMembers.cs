using System.Formats.Nrbf;
using System.Linq.Expressions;
using System.Reflection;

namespace Galley.Engine.Serialization;

/// <summary>
/// The compiled accessors of one record type: its class layout, one delegate that writes every
/// field in order, and one reader per member name. Built once per schema.
/// </summary>
internal sealed class RecordMembers<T>
{
    private readonly Dictionary<string, Action<object, ClassRecord, ReadContext>> _readers;

    private RecordMembers(
        ClassLayout layout,
        Action<T, NrbfWriter> writeAll,
        Dictionary<string, Action<object, ClassRecord, ReadContext>> readers,
        Func<object> create)
    {
        Layout = layout;
        WriteAll = writeAll;
        _readers = readers;
        Create = create;
    }

    public ClassLayout Layout { get; }

    public Action<T, NrbfWriter> WriteAll { get; }

    /// <summary>A fresh instance (boxed for value types) with the record's defaults.</summary>
    public Func<object> Create { get; }

    public static RecordMembers<T> Build(SaveSchema schema, string className, Func<object>? factory)
    {
        var fields = SaveSchema.StoredFields(typeof(T));
        var members = fields.Select(f => (f.Name, schema.GetCodec(f.FieldType))).ToList();
        var layout = ClassLayout.Create(className, isSystemClass: false, members);

        var instance = Expression.Parameter(typeof(T), "record");
        var writer = Expression.Parameter(typeof(NrbfWriter), "writer");
        var writes = fields.Select((field, i) => (Expression)Expression.Call(
            Expression.Constant(members[i].Item2, CodecType(field)),
            CodecType(field).GetMethod(nameof(Codec<int>.Write))!,
            writer,
            Expression.Field(instance, field)));
        var writeAll = Expression.Lambda<Action<T, NrbfWriter>>(
            fields.Count == 0 ? Expression.Empty() : Expression.Block(writes), instance, writer).Compile();

        var readers = new Dictionary<string, Action<object, ClassRecord, ReadContext>>(StringComparer.Ordinal);
        for (int i = 0; i < fields.Count; i++)
        {
            readers.Add(fields[i].Name, BuildReader(fields[i], members[i].Item2));
        }

        var create = factory ?? Expression.Lambda<Func<object>>(
            Expression.Convert(Expression.New(typeof(T)), typeof(object))).Compile();
        return new RecordMembers<T>(layout, writeAll, readers, create);
    }

    private static Type CodecType(FieldInfo field) => typeof(Codec<>).MakeGenericType(field.FieldType);

    private static Action<object, ClassRecord, ReadContext> BuildReader(FieldInfo field, Codec codec)
    {
        var box = Expression.Parameter(typeof(object), "box");
        var record = Expression.Parameter(typeof(ClassRecord), "owner");
        var context = Expression.Parameter(typeof(ReadContext), "context");

        // Unbox yields the boxed struct itself, so the assignment lands in the instance being filled.
        Expression target = typeof(T).IsValueType ? Expression.Unbox(box, typeof(T)) : Expression.Convert(box, typeof(T));
        var read = Expression.Call(
            Expression.Constant(codec, CodecType(field)),
            CodecType(field).GetMethod(nameof(Codec<int>.ReadMember))!,
            record,
            Expression.Constant(field.Name),
            context);
        return Expression.Lambda<Action<object, ClassRecord, ReadContext>>(
            Expression.Assign(Expression.Field(target, field), read), box, record, context).Compile();
    }

    /// <summary>Overwrites the members the record holds; members it lacks keep their defaults, unknown ones are skipped.</summary>
    public void Fill(object target, ClassRecord record, ReadContext context)
    {
        foreach (string name in record.MemberNames)
        {
            context.SpendWork(1);
            if (_readers.TryGetValue(name, out var read))
            {
                read(target, record, context);
            }
        }
    }
}
