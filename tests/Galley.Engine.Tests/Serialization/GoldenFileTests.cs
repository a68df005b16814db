/*
 * Pins the save format by comparing the writer's output with hand-laid bytes for four small
 * graphs. Files pairs a graph builder with its expected bytes, put together by the WireBytes
 * helpers from hex text and strings. The theory writes the graph, compares, then reads the
 * expected bytes and writes them once more, so reader and writer are held to the same layout. The
 * nested classes exist to give the graphs known members, and their field order is the member order
 * in the expected bytes.
 */
using Galley.Engine.Serialization;
using static Galley.Engine.Tests.Serialization.WireBytes;

namespace Galley.Engine.Tests.Serialization;

/// <summary>Files must be byte for byte what the platform serializer wrote for the same graphs.</summary>
public sealed class GoldenFileTests
{
    /// <summary>
    /// 17 bytes, one plus four 4-byte integers, which open all the expected files.
    /// </summary>
    private const string Header = "00 01000000 FFFFFFFF 01000000 00000000";
    /// <summary>
    /// Starts with a comma so that it can follow a type name directly, as in "System.Int32" + Core.
    /// The text is spelled out because it is part of the bytes and must not vary with the runtime
    /// that runs the test.
    /// </summary>
    private const string Core = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private static readonly string Lib = TestSchemas.Library;

    public sealed class Foo
    {
        public int hp;
        public string? tag;
    }

    /// <summary>
    /// The fields a and c have the same class, so one graph can show its member list written once
    /// and reused; b stays null. Reordering the fields changes the file.
    /// </summary>
    public sealed class Root
    {
        public Foo? a;
        public Foo? b;
        public string? s;
        public int[]? arr;
        public Foo? c;
    }

    public sealed class IntListHolder
    {
        public List<int> items = new();
    }

    public sealed class CountHolder
    {
        public Dictionary<string, int> counts = new();
    }

    /// <summary>
    /// The registered names, not the C# names of the nested classes, are what appears in the file,
    /// so they must match the S(...) texts in Files.
    /// </summary>
    private static SaveSerializer Serializer() => new(
        new SaveSchema(Lib)
            .Register<SettingRecord>("SettingData")
            .Register<Foo>("Game.Foo")
            .Register<Root>("Game.Root")
            .Register<IntListHolder>("Holder")
            .Register<CountHolder>("Holder2"));

    /// <summary>
    /// Integers are little-endian. In the second case the root refers to ids 3, 5 and 6 before
    /// their bodies appear, and object 6 names 3 as the source of its member list. In the list case
    /// the items array has length 4, the capacity, with a zero in the spare slot, while _size is 3.
    /// In the dictionary case the pairs have negative ids, FAFFFFFF being -6 and F8FFFFFF -8, and
    /// their key texts take 7 and 9, so one counter serves both. Builders are functions, so the
    /// graph is created when the test runs.
    /// </summary>
    public static TheoryData<string, Func<object>, byte[]> Files => new()
    {
        {
            "new player's SettingData",
            () => new SettingRecord(),
            Of(Header, "0C 02000000", S(Lib),
               "05 01000000", S("SettingData"), "05000000",
               S("dropClickCount"), S("isMusicOn"), S("isEffectOn"), S("isVibrateOn"), S("isRated"),
               "00 00 00 00 00", "08 01 01 01 01", "02000000",
               "02000000 01 01 01 00",
               "0B")
        },
        {
            "null, shared metadata and forward references",
            () => new Root { a = new Foo { hp = 1 }, s = "str", arr = [1, 2], c = new Foo { hp = 2 } },
            Of(Header, "0C 02000000", S(Lib),
               "05 01000000", S("Game.Root"), "05000000", S("a"), S("b"), S("s"), S("arr"), S("c"),
               "04 04 01 07 04", S("Game.Foo"), "02000000", S("Game.Foo"), "02000000", "08", S("Game.Foo"), "02000000",
               "02000000",
               "09 03000000", "0A", "06 04000000", S("str"), "09 05000000", "09 06000000",
               "05 03000000", S("Game.Foo"), "02000000", S("hp"), S("tag"), "00 01 08 02000000", "01000000 0A",
               "0F 05000000 02000000 08 01000000 02000000",
               "01 06000000 03000000 02000000 0A",
               "0B")
        },
        {
            "list of int with spare capacity",
            () => new IntListHolder { items = new List<int>(4) { 1, 2, 3 } },
            Of(Header, "0C 02000000", S(Lib),
               "05 01000000", S("Holder"), "01000000", S("items"), "03",
               S("System.Collections.Generic.List`1[[System.Int32" + Core + "]]"), "02000000",
               "09 03000000",
               "04 03000000", S("System.Collections.Generic.List`1[[System.Int32" + Core + "]]"),
               "03000000", S("_items"), S("_size"), S("_version"), "07 00 00 08 08 08",
               "09 04000000 03000000 03000000",
               "0F 04000000 04000000 08 01000000 02000000 03000000 00000000",
               "0B")
        },
        {
            "dictionary of text to int",
            () => new CountHolder { counts = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 } },
            Of(Header, "0C 02000000", S(Lib),
               "05 01000000", S("Holder2"), "01000000", S("counts"), "03",
               S($"System.Collections.Generic.Dictionary`2[[System.String{Core}],[System.Int32{Core}]]"), "02000000",
               "09 03000000",
               "04 03000000", S($"System.Collections.Generic.Dictionary`2[[System.String{Core}],[System.Int32{Core}]]"),
               "04000000", S("Version"), S("Comparer"), S("HashSize"), S("KeyValuePairs"),
               "00 03 00 03", "08", S($"System.Collections.Generic.GenericEqualityComparer`1[[System.String{Core}]]"),
               "08", S($"System.Collections.Generic.KeyValuePair`2[[System.String{Core}],[System.Int32{Core}]][]"),
               "02000000 09 04000000 03000000 09 05000000",
               "04 04000000", S($"System.Collections.Generic.GenericEqualityComparer`1[[System.String{Core}]]"), "00000000",
               "07 05000000 00 01000000 02000000 03", S($"System.Collections.Generic.KeyValuePair`2[[System.String{Core}],[System.Int32{Core}]]"),
               "04 FAFFFFFF", S($"System.Collections.Generic.KeyValuePair`2[[System.String{Core}],[System.Int32{Core}]]"),
               "02000000", S("key"), S("value"), "01 00 08",
               "06 07000000", S("a"), "01000000",
               "01 F8FFFFFF FAFFFFFF", "06 09000000", S("b"), "02000000",
               "0B")
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void WritesTheFileExactlyAndReadsItBack(string graph, Func<object> build, byte[] expected)
    {
        var serializer = Serializer();
        var original = build();

        var written = serializer.Write(original);

        // The arrays are compared here by hand so that a mismatch prints both files in full as
        // hex, ready to be lined up.
        Assert.True(expected.AsSpan().SequenceEqual(written), $"{graph}:\nexpected {Convert.ToHexString(expected)}\nwritten  {Convert.ToHexString(written)}");
        var read = serializer.Read(expected);
        Assert.IsType(original.GetType(), read);
        // Spare capacity, the list's _version and shared references are not visible in a type
        // check; losing one on reading would change these bytes.
        Assert.Equal(expected, serializer.Write(read));
    }

    [Fact]
    public void ReadsTheExampleIntoTheRecord()
    {
        // The three values set here differ from the record's defaults of 2, true and false, so a
        // reader that left the members untouched would fail. The two members not set must come
        // back as true.
        var bytes = Serializer().Write(new SettingRecord { dropClickCount = 9, isVibrateOn = false, isRated = true });

        var read = Serializer().Read<SettingRecord>(bytes)!;

        Assert.Equal((9, true, true, false, true), (read.dropClickCount, read.isMusicOn, read.isEffectOn, read.isVibrateOn, read.isRated));
    }
}
