/*
 * Saves a dictionary as a class record whose last member refers to a separate array of pairs, and
 * rebuilds it by adding those pairs one by one. Build has to run first: it fetches the pair codec
 * and encodes two layouts, the one for an empty dictionary lacking the pairs member. WriteRecord
 * writes the fixed members and queues the pairs, which PairsWriter later turns into an array
 * through the pair codec. ReadNew takes only the pairs and ignores the stored values of the
 * counter, comparer and bucket count.
 */
using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// <see cref="Dictionary{TKey,TValue}"/> as the standard library stores it: a change counter, the
/// default comparer, the bucket count and, once it holds entries, the pairs in enumeration order.
/// </summary>
internal sealed class DictionaryCodec<TKey, TValue> : RefCodec<Dictionary<TKey, TValue>>
    where TKey : notnull
{
    private string? _typeName;
    private readonly PairsWriter _pairsWriter;
    private Codec<TKey> _key = null!;
    private Codec<TValue> _value = null!;
    private KeyValuePairCodec<TKey, TValue> _pair = null!;
    private ComparerCodec _comparer = null!;
    private ClassLayout? _filled;
    private ClassLayout? _empty;

    public DictionaryCodec(SaveSchema schema)
        : base(schema)
    {
        _pairsWriter = new PairsWriter(this);
    }

    public override string TypeName => _typeName ??= NrbfNames.Generic(NrbfNames.Dictionary, Key, Value);

    public override bool InGameLibrary => false;

    public override WireBinaryType MemberType => WireBinaryType.SystemClass;

    private Codec<TKey> Key => _key ??= (Codec<TKey>)Schema.GetCodec(typeof(TKey));

    private Codec<TValue> Value => _value ??= (Codec<TValue>)Schema.GetCodec(typeof(TValue));

    public override void Build()
    {
        _pair = (KeyValuePairCodec<TKey, TValue>)Schema.GetCodec(typeof(KeyValuePair<TKey, TValue>));
        var pairs = Schema.GetCodec(typeof(KeyValuePair<TKey, TValue>[]));
        // The key type decides the comparer's name: an enum key gets the enum comparer, while a
        // key such as an int or a string gets the generic one.
        string comparerName = typeof(TKey).IsEnum
            ? NrbfNames.Generic(NrbfNames.EnumComparer, Key)
            : NrbfNames.Generic(NrbfNames.GenericComparer, Key);
        _comparer = new ComparerCodec(Schema, comparerName);
        var int32 = Schema.GetCodec(typeof(int));
        _empty = ClassLayout.Create(
            TypeName,
            isSystemClass: true,
            [(NrbfNames.DictionaryVersion, int32), (NrbfNames.DictionaryComparer, _comparer), (NrbfNames.DictionaryHashSize, int32)]);
        _filled = ClassLayout.Create(
            TypeName,
            isSystemClass: true,
            [(NrbfNames.DictionaryVersion, int32), (NrbfNames.DictionaryComparer, _comparer), (NrbfNames.DictionaryHashSize, int32), (NrbfNames.DictionaryPairs, pairs)]);
    }

    protected override void WriteRecord(NrbfWriter writer, Dictionary<TKey, TValue> value, int id)
    {
        // A dictionary that holds nothing is written as one that never had buckets.
        bool filled = value.Count > 0;
        // The layout fixes the order of what follows: counter, comparer, bucket count, pairs. One
        // flag picks the layout and decides whether the pairs reference is written; if the two
        // disagreed, the values would no longer match the declared members.
        writer.BeginClass(filled ? _filled! : _empty!, id);
        // This slot is the change counter. The entry count fills it, so the number does not depend
        // on earlier edits.
        writer.Buffer.WriteInt32(value.Count);
        writer.WriteReference(_comparer.Identity, _comparer);
        writer.Buffer.WriteInt32(filled ? BucketCount(value.Count) : 0);
        if (filled)
        {
            // The dictionary already has an id for its own record, so the pairs array made from
            // the same object needs a new one.
            writer.WriteFreshReference(value, _pairsWriter);
        }
    }

    /// <summary>The smallest prime of at least the count (and 3), a bucket count a filled dictionary can have.</summary>
    private static int BucketCount(int count)
    {
        // A count of 1 gives 3; a count of 8 passes over 8, 9 and 10 and gives 11.
        for (int candidate = Math.Max(3, count); ; candidate++)
        {
            if (IsPrime(candidate))
            {
                return candidate;
            }
        }
    }

    /// <summary>
    /// Trial division by odd numbers up to the square root: 25 fails at divisor 5, while 7 skips
    /// the loop because 3 * 3 exceeds it. Expects values from 2 up; BucketCount starts at 3.
    /// </summary>
    private static bool IsPrime(int value)
    {
        if (value % 2 == 0)
        {
            return value == 2;
        }

        for (int divisor = 3; divisor * divisor <= value; divisor += 2)
        {
            if (value % divisor == 0)
            {
                return false;
            }
        }

        return true;
    }

    protected override Dictionary<TKey, TValue> ReadNew(SerializationRecord record, ReadContext context)
    {
        // Recognised by its members, not by its type name. The bucket count alone is enough,
        // because an empty dictionary is written without pairs.
        if (record is not ClassRecord dictionary
            || !(dictionary.HasMember(NrbfNames.DictionaryPairs) || dictionary.HasMember(NrbfNames.DictionaryHashSize)))
        {
            throw context.Fail($"expected a dictionary of {Key.TypeName} to {Value.TypeName}, found {record.RecordType}");
        }

        var result = new Dictionary<TKey, TValue>();
        // Registered before the pairs are read, so a value that refers back to this dictionary can
        // get this instance.
        context.AddMapped(record, this, result);
        if (!dictionary.HasMember(NrbfNames.DictionaryPairs)
            || dictionary.GetSerializationRecord(NrbfNames.DictionaryPairs) is not { } pairsRecord)
        {
            return result;
        }

        // Rebuilt in the stored order, so walking the dictionary meets the entries as before.
        foreach (var pair in _pair.ReadArray(pairsRecord, context))
        {
            if (pair.Key is null)
            {
                throw context.Fail("a dictionary entry has no key");
            }

            if (!result.TryAdd(pair.Key, pair.Value))
            {
                throw context.Fail($"a dictionary holds the key '{pair.Key}' twice");
            }
        }

        return result;
    }

    /// <summary>Writes the pairs array of a dictionary queued under its own id.</summary>
    private sealed class PairsWriter(DictionaryCodec<TKey, TValue> owner) : IRecordWriter
    {
        public void WriteRecord(NrbfWriter writer, object value, int id)
        {
            var dictionary = (Dictionary<TKey, TValue>)value;
            // Sized to the exact count, so WriteArray has no spare slots to fill with defaults.
            var pairs = new KeyValuePair<TKey, TValue>[dictionary.Count];
            ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).CopyTo(pairs, 0);
            owner._pair.WriteArray(writer, id, pairs, pairs.Length);
        }
    }
}
