/*
 * Times SaveSerializer on one root object of WellPlayedAccount at a time, chosen by File. Setup
 * serializes the root once beforehand, so Read has bytes to parse without paying for a write.
 */
using BenchmarkDotNet.Attributes;
using Galley.Engine.Serialization;

namespace Galley.Bench.Serialization;

/// <summary>Writing and reading each save file of a well-played account (goal: under 2 ms each).</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private SaveSerializer _serializer = null!;
    private object _root = null!;
    private byte[] _file = null!;

    /// <summary>
    /// Each name must be a key of WellPlayedAccount.Roots, or the lookup in Setup throws.
    /// </summary>
    [Params("AccountData", "GameData", "TimeData", "SettingData", "GiftData")]
    public string File { get; set; } = "AccountData";

    [GlobalSetup]
    public void Setup()
    {
        _serializer = new SaveSerializer(WellPlayedAccount.Schema());
        _root = WellPlayedAccount.Roots()[File];
        _file = _serializer.Write(_root);
    }

    [Benchmark]
    public byte[] Write() => _serializer.Write(_root);

    [Benchmark]
    public object Read() => _serializer.Read(_file);
}
