using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>
/// State of one read: records already mapped (so shared references and cycles come back as the
/// same objects), and the bounds that keep a hostile file from costing unbounded time or memory.
/// </summary>
internal sealed class ReadContext
{
    public const int MaxDepth = SaveSerializer.MaxDepth;

    private readonly Dictionary<(SerializationRecordId, Codec), object> _mapped = new();
    private long _workLeft;
    private long _elementsLeft;
    private int _depth;

    public ReadContext(int byteCount)
    {
        // Every member and element costs at least one byte on the wire, except runs of nulls, which
        // are cheap to write but must still be materialised: allow a generous multiple of the size.
        _workLeft = 4096L + (16L * byteCount);
        _elementsLeft = 1024L + (8L * byteCount);
    }

    public SaveFormatException Fail(string message) => new(message);

    public bool TryGetMapped(SerializationRecord record, Codec codec, out object value) =>
        _mapped.TryGetValue((record.Id, codec), out value!);

    public void AddMapped(SerializationRecord record, Codec codec, object value) =>
        _mapped[(record.Id, codec)] = value;

    public void Enter()
    {
        if (++_depth > MaxDepth)
        {
            throw Fail($"records nest deeper than {MaxDepth} levels");
        }
    }

    public void Leave() => _depth--;

    public void SpendWork(int units)
    {
        _workLeft -= units;
        if (_workLeft < 0)
        {
            throw Fail("the record graph is far larger than the file");
        }
    }

    public void SpendElements(int count)
    {
        _elementsLeft -= count;
        if (count < 0 || _elementsLeft < 0)
        {
            throw Fail("an array is longer than the file can hold");
        }
    }
}
