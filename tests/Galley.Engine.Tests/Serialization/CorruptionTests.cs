/*
 * Fuzzes the save reader with randomly damaged copies of two valid files. The test writes a graph
 * once, then in each round sends a fresh copy through Mutate, reads the result and writes back
 * whatever graph came out. A SaveFormatException counts as a proper rejection, while other
 * exceptions are collected and fail the test at the end. One Random drives a whole run, so the
 * damage in a round depends on the draws made before it.
 */
using Galley.Engine.Serialization;

namespace Galley.Engine.Tests.Serialization;

/// <summary>
/// Damaged files (seeded, so every run checks the same few thousand) end in the typed error or in
/// a graph that can be saved again; no other exception, no crash, no runaway work.
/// </summary>
public sealed class CorruptionTests
{
    private const int MutationsPerFile = 1500;

    private static readonly SaveSerializer Serializer = new(TestSchemas.Full());

    public static TheoryData<string, int> Files => new() { { "rich profile", 11 }, { "chain with a cycle", 12 } };

    [Theory]
    [MemberData(nameof(Files))]
    public void DamagedFilesEndInTheTypedErrorOrAValidGraph(string file, int seed)
    {
        var original = Serializer.Write(file == "rich profile" ? RichProfile() : CyclicChain());
        var random = new Random(seed);
        var escaped = new List<string>();

        for (int i = 0; i < MutationsPerFile; i++)
        {
            var damaged = Mutate(original, random);
            try
            {
                var graph = Serializer.Read(damaged);
                // Writing again catches a graph that was read without an error but holds something
                // the writer cannot take.
                _ = Serializer.Write(graph);
            }
            catch (SaveFormatException)
            {
            }
            catch (Exception e)
            {
                // Collected instead of rethrown, so one run reports the failing rounds together.
                // To replay round i, run the earlier rounds with the same seed first, since they
                // advance the generator.
                escaped.Add($"#{i}: {e.GetType().Name}: {e.Message}");
            }
        }

        Assert.Empty(escaped);
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        int edits = 1 + random.Next(3);
        // A cut at index 0 empties the list, and then there is no byte left to pick, so the
        // remaining edits are skipped.
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    // XOR with one set bit is certain to change the byte, whereas the overwrite in
                    // case 1 can draw the value already there.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(8)).Select(_ => (byte)random.Next(256)));
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                    break;
                default:
                    // Counts and ids at their extremes.
                    int value = random.Next(4) switch { 0 => int.MaxValue, 1 => -1, 2 => 0, _ => 0x7FFFFFC7 };
                    // Low byte first, so -1 becomes FF FF FF FF and int.MaxValue becomes FF FF FF
                    // 7F. Near the end only the bytes that fit are replaced, and the length stays
                    // the same.
                    for (int b = 0; b < 4 && at + b < bytes.Count; b++)
                    {
                        bytes[at + b] = (byte)(value >> (8 * b));
                    }

                    break;
            }
        }

        return bytes.ToArray();
    }

    private static Profile RichProfile()
    {
        // The same instance goes into boostData and spare below, so the file holds a shared
        // reference for the damage to hit.
        var shared = new Boost { moreTimeCount = 5, limit = new Limit { startTime = new DateTime(2024, 5, 1, 8, 0, 0, DateTimeKind.Local) } };
        return new Profile
        {
            coins = new List<int>(8) { 10, 20, 30 },
            name = "chef",
            alias = "chef",
            created = DateTime.UtcNow,
            kind = Kind.Coin,
            boostData = shared,
            spare = shared,
            units = [new Unit { currLevel = 2 }, null!, new Unit()],
            checks = [true, false, true, false, true],
            counts = [1, 2, 3],
            tags = ["a", null, "b"],
            spots = [new Spot { levelIndex = 1, partIndex = 2 }],
            unitList = [new Unit(), null],
            texts = ["x", "y"],
            kinds = [Kind.Diamond],
            nested = [[new Unit()]],
            shops = new() { ["1-2"] = new Shop { showCount = 1, label = "1-2" }, ["3-1"] = null },
            rewards = new() { [Kind.Coin] = 100, [Kind.Diamond] = 5 },
            next = new Profile { userLevel = 9 },
        };
    }

    private static Node CyclicChain()
    {
        var head = new Node { value = 1, next = new Node { value = 2, next = new Node { value = 3 } } };
        // Closes the ring 1, 2, 3, 1: code that follows next without remembering visited nodes
        // would not end.
        head.next.next!.next = head;
        return head;
    }
}
