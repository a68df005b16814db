/*
 * Checks what the reader forgives and what it refuses. With<T> registers different classes under
 * the one name "SettingData", so a file written from one class can be read into another as if the
 * record had changed between versions. Damaged input is made either by slicing a valid file or by
 * overwriting bytes in place through Patch and Replace, which rely on the exact layout the writer
 * produces. Chain builds linked nodes to test the nesting bound from both sides.
 */
using System.Text;
using Galley.Engine.Serialization;

namespace Galley.Engine.Tests.Serialization;

/// <summary>
/// Older and newer files load (members by name, missing ones keep their defaults), and anything
/// that is not a graph of the registered records ends in the one typed error.
/// </summary>
public sealed class ReaderToleranceTests
{
    public sealed class OldSetting
    {
        public int dropClickCount;
        public bool isMusicOn;
        public string? removedLater;
    }

    /// <summary>
    /// Shares two members with OldSetting but in another order, so matching by position would go
    /// wrong. The initializers are what a member missing from the file must keep.
    /// </summary>
    public sealed class NewSetting
    {
        public bool isMusicOn = true;
        public int addedLater = 42;
        public int dropClickCount = 2;
    }

    /// <summary>
    /// Gives dropClickCount a text type, so its file clashes with the integer member of the same
    /// name in NewSetting.
    /// </summary>
    public sealed class TextSetting
    {
        public string? dropClickCount;
    }

    public sealed class Mystery
    {
        public int value;
    }

    /// <summary>
    /// The library name goes into the schema only; the class name stays "SettingData" whatever T
    /// is, which is what makes the files interchangeable.
    /// </summary>
    private static SaveSerializer With<T>(string library = "Galley.Game")
        where T : new() =>
        new(new SaveSchema(SaveSchema.LibraryIdentity(library)).Register<T>("SettingData"));

    [Fact]
    public void OlderFileLeavesNewMembersAtTheirDefaults()
    {
        var file = With<OldSetting>().Write(new OldSetting { dropClickCount = 7, isMusicOn = false, removedLater = "x" });

        var read = With<NewSetting>().Read<NewSetting>(file)!;

        // The false must come from the file, because the initializer says true; 42 is the
        // initializer of a member the file lacks. The text of removedLater has no target here and
        // must be skipped without disturbing the other values.
        Assert.Equal((false, 42, 7), (read.isMusicOn, read.addedLater, read.dropClickCount));
    }

    [Fact]
    public void NewerFileSkipsMembersTheRecordLacks()
    {
        var file = With<NewSetting>().Write(new NewSetting { addedLater = 1, dropClickCount = 3 });

        var read = With<OldSetting>().Read<OldSetting>(file)!;

        // OldSetting has no initializers, so the true was read from the file, where NewSetting's
        // default put it.
        Assert.Equal((3, true, (string?)null), (read.dropClickCount, read.isMusicOn, read.removedLater));
    }

    [Fact]
    public void AcceptsAnyLibraryNameAndIgnoresBytesAfterTheEnd()
    {
        var file = With<NewSetting>("Some.Other.Library").Write(new NewSetting { dropClickCount = 11 });
        // The tail holds a second 0x0B, the byte that ends a file, so the reader must stop at the
        // first end record and not search for the last.
        byte[] longer = [.. file, .. Encoding.ASCII.GetBytes("left over from a longer file"), 0x0B, 0x00];

        Assert.Equal(11, With<NewSetting>().Read<NewSetting>(longer)!.dropClickCount);
    }

    [Fact]
    public void RootOfAnotherRegisteredClassIsNoneOfTheAskedType()
    {
        var serializer = new SaveSerializer(TestSchemas.Full());
        var file = serializer.Write(new Unit());

        // A root of another class gives null instead of an exception; only the untyped Read
        // returns the object itself.
        Assert.Null(serializer.Read<Profile>(file));
        Assert.IsType<Unit>(serializer.Read(file));
    }

    public sealed class TwoLists
    {
        public List<Unit> first = new();
        public List<Unit> second = new();
    }

    [Fact]
    public void SharedEmptyItemsArrayOfOlderWritersIsRead()
    {
        var serializer = new SaveSerializer(new SaveSchema(TestSchemas.Library).Register<TwoLists>().Register<Unit>());
        var file = serializer.Write(new TwoLists());

        // Older writers gave every empty list of one type the same items array: point the second
        // list (id 4, metadata of list 3) at the first list's array (id 5) instead of its own (6).
        byte[] own = Convert.FromHexString("0104000000030000000906000000");
        int at = file.AsSpan().IndexOf(own);
        // IndexOf gives -1 when the pattern is absent, and the patch would then silently hit byte
        // 9. If the writer's ids or layout change, this line fails first.
        Assert.True(at > 0);
        // Offset 10 skips the record byte, two 4-byte ids and the reference byte (1 + 4 + 4 + 1)
        // and lands on the low byte of the id 6. Array 6 stays in the file with nothing pointing
        // at it.
        file[at + 10] = 0x05;

        var read = serializer.Read<TwoLists>(file)!;

        Assert.Equal((0, 0), (read.first.Count, read.second.Count));
        Assert.NotSame(read.first, read.second);
    }

    /// <summary>
    /// The last column is a piece of the expected message. "header only" keeps 17 bytes, the full
    /// header and nothing after it. The oversized list holds 2 items and gets 3 added to its size,
    /// hence "claims 5 items". The repeated key comes from overwriting "cd" with "ab", as a real
    /// dictionary could not hold both.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> BadFiles => new()
    {
        { "empty", () => [], "header" },
        { "not a record graph", () => Encoding.UTF8.GetBytes("{\"dropClickCount\":2}"), "header" },
        { "header only", () => With<NewSetting>().Write(new NewSetting())[..17], "damaged" },
        { "cut in half", () => { var f = With<NewSetting>().Write(new NewSetting()); return f[..(f.Length / 2)]; }, "damaged" },
        { "no end record", () => { var f = With<NewSetting>().Write(new NewSetting()); return f[..^1]; }, "damaged" },
        { "root of an unknown class", () => new SaveSerializer(new SaveSchema(TestSchemas.Library).Register<Mystery>()).Write(new Mystery()), "unknown class 'Mystery'" },
        { "member of another type", () => With<TextSetting>().Write(new TextSetting { dropClickCount = "2" }), "dropClickCount" },
        { "records nested too deep", () => new SaveSerializer(TestSchemas.Full()).Write(Chain(SaveSerializer.MaxDepth + 1)), "deeper" },
        { "a list claiming more items than it has", () => Patch(new Profile { coins = [1, 2] }, "_version", sizeDelta: 3), "claims 5 items" },
        { "a dictionary holding a key twice", () => Replace(new Profile { shops = new() { ["ab"] = null, ["cd"] = null } }, "cd", "ab"), "twice" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void RejectsWithTheTypedError(string file, Func<byte[]> bytes, string reason)
    {
        var reader = new SaveSerializer(TestSchemas.Full());

        // The first exception ends the lambda, so the second reader sees the file only if the
        // first accepted it. The file is built inside as well, so an exception from its builder is
        // also recorded and checked.
        var error = Record.Exception(() =>
        {
            _ = reader.Read(bytes());
            _ = With<NewSetting>().Read(bytes());
        });

        Assert.True(error is SaveFormatException, $"{file}: {error?.GetType().Name ?? "no error"}");
        Assert.Contains(reason, error!.Message);
    }

    [Fact]
    public void ChainWithinTheDepthBoundIsRead()
    {
        var serializer = new SaveSerializer(TestSchemas.Full());

        // Counterpart of the "records nested too deep" case, which uses MaxDepth + 1; both follow
        // the constant when it changes.
        var read = serializer.Read<Node>(serializer.Write(Chain(SaveSerializer.MaxDepth - 1)))!;

        int length = 0;
        for (var n = read; n is not null; n = n.next)
        {
            length++;
        }

        Assert.Equal(SaveSerializer.MaxDepth - 1, length);
    }

    private static Node Chain(int length)
    {
        var head = new Node { value = 0 };
        var tail = head;
        for (int i = 1; i < length; i++)
        {
            // The new node is stored in the old tail's next before tail moves on to it. Values run
            // from 0 to length - 1, and a length below 1 still gives one node.
            tail = tail.next = new Node { value = i };
        }

        return head;
    }

    /// <summary>Raises the _size value that follows the first list's member names.</summary>
    private static byte[] Patch(Profile profile, string lastMemberName, int sizeDelta)
    {
        // Works on the first place the name occurs, so the list to damage must come first in the
        // file. The fixed offset suits a list of int, whose type infos take one byte each; the
        // golden list file shows the same layout.
        var file = new SaveSerializer(TestSchemas.Full()).Write(profile);
        int at = IndexOf(file, Encoding.UTF8.GetBytes(lastMemberName)) + lastMemberName.Length;

        // After the names: 3 member types and 3 type infos, then the items reference (5 bytes), then _size.
        int size = at + 3 + 3 + 5;
        // Changes only the low byte of the size, with no carry, so old size plus delta must stay
        // below 256.
        file[size] += (byte)sizeDelta;
        return file;
    }

    /// <summary>
    /// Both texts need the same number of bytes, because nothing moves and the stored length is
    /// left alone. The first match is replaced, so the text must not occur earlier in the file; if
    /// it is missing, the index of -1 makes CopyTo throw.
    /// </summary>
    private static byte[] Replace(Profile profile, string from, string to)
    {
        var file = new SaveSerializer(TestSchemas.Full()).Write(profile);
        int at = IndexOf(file, Encoding.UTF8.GetBytes(from));
        Encoding.UTF8.GetBytes(to).CopyTo(file, at);
        return file;
    }

    private static int IndexOf(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle);
}
