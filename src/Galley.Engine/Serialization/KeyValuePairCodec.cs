/*
 * Writes a dictionary entry in place as a nested record of key and value, and reads it back
 * through the codecs of those two types. Build encodes the layout and has to run before Write.
 * DictionaryCodec calls the inherited WriteArray and ReadArray on this codec, which come back to
 * Write and ReadElement for each entry.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>A dictionary entry: a system record with the members key and value, nested in the pairs array.</summary>
internal sealed class KeyValuePairCodec<TKey, TValue> : Codec<KeyValuePair<TKey, TValue>>
{
    private string? _typeName;
    private Codec<TKey> _key = null!;
    private Codec<TValue> _value = null!;
    private ClassLayout? _layout;

    public KeyValuePairCodec(SaveSchema schema)
        : base(schema)
    {
    }

    public override string TypeName => _typeName ??= NrbfNames.Generic(NrbfNames.KeyValuePair, Key, Value);

    public override bool InGameLibrary => false;

    public override WireBinaryType MemberType => WireBinaryType.SystemClass;

    public override bool IsReference => false;

    private Codec<TKey> Key => _key ??= (Codec<TKey>)Schema.GetCodec(typeof(TKey));

    private Codec<TValue> Value => _value ??= (Codec<TValue>)Schema.GetCodec(typeof(TValue));

    public override void Build() =>
        _layout = ClassLayout.Create(TypeName, isSystemClass: true, [(NrbfNames.PairKey, Key), (NrbfNames.PairValue, Value)]);

    public override void Write(NrbfWriter writer, KeyValuePair<TKey, TValue> value)
    {
        // The record carries its values without names, so key before value has to match the order
        // given to the layout in Build.
        writer.BeginClass(_layout!, writer.NextNestedId());
        Key.Write(writer, value.Key);
        Value.Write(writer, value.Value);
    }

    public override KeyValuePair<TKey, TValue> ReadMember(ClassRecord owner, string name, ReadContext context) =>
        ReadElement(owner.GetSerializationRecord(name), context);

    public override KeyValuePair<TKey, TValue> ReadElement(SerializationRecord? element, ReadContext context)
    {
        // A null element fails here too, where an enum would read it as its default: an entry
        // always needs a record.
        if (element is not ClassRecord pair)
        {
            throw context.Fail($"a dictionary entry is {element?.RecordType.ToString() ?? "null"}");
        }

        context.SpendWork(2);
        // A null key is passed on from here; DictionaryCodec rejects it when it adds the entry.
        var key = Key.ReadMember(pair, NrbfNames.PairKey, context);
        var value = Value.ReadMember(pair, NrbfNames.PairValue, context);
        return new KeyValuePair<TKey, TValue>(key, value);
    }
}
