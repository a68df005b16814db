/*
 * Checks that the text reader builds records from JSON and turns bad text into
 * SaveFormatException. The tests share one reader made over TestSchemas.Full(), so a record can be
 * a root here when that schema registers it. One test compares a broad Profile with expected
 * values; the others feed in malformed, too deeply nested or unregistered input.
 */
using Galley.Engine.Serialization;

namespace Galley.Engine.Tests.Serialization;

/// <summary>The older text saves: members by field name, defaults for what the text lacks, one typed error.</summary>
public sealed class SaveJsonReaderTests
{
    private static readonly SaveJsonReader Reader = new(TestSchemas.Full());

    [Fact]
    public void ReadsFieldsByNameIntoNestedRecordsListsAndDictionaries()
    {
        // Fields left out here keep their constructor values, which is why flag is expected to be
        // true and initial 'g'. The runtimeOnly entry must be ignored like an unknown member: the
        // field stays 5, not 99.
        const string json = """
            {
              "unknownMember": [1, 2, {"x": 3}],
              "userLevel": 12,
              "coins": [5, 6],
              "created": "2024-03-31T02:30:00",
              "offset": "01:30:00",
              "kind": 7,
              "boostData": { "moreTimeCount": 9, "limit": { "startTime": "2024-01-02T03:04:05Z" } },
              "units": [ { "currLevel": 2 }, null ],
              "spots": [ { "levelIndex": 4, "partIndex": 1 } ],
              "shops": { "9-1": { "showCount": 2 }, "1-1": null },
              "runtimeOnly": 99
            }
            """;

        var read = Reader.Read<Profile>(json);

        Assert.Equal((12, true, 'g'), (read.userLevel, read.flag, read.initial));
        Assert.Equal([5, 6], read.coins);
        // Without a zone suffix the time stays Unspecified, while startTime ends in Z and comes
        // back as Utc.
        Assert.Equal((new DateTime(2024, 3, 31, 2, 30, 0), DateTimeKind.Unspecified), (read.created, read.created.Kind));
        Assert.Equal(TimeSpan.FromMinutes(90), read.offset);
        Assert.Equal(Kind.Diamond, read.kind);
        Assert.Equal((9, DateTimeKind.Utc), (read.boostData.moreTimeCount, read.boostData.limit.startTime.Kind));
        Assert.Equal((2, (Unit?)null), (read.units![0].currLevel, read.units[1]));
        Assert.Equal(4, read.spots[0].levelIndex);
        Assert.Equal(["9-1", "1-1"], read.shops.Keys);
        Assert.Equal(5, read.runtimeOnly);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"userLevel\": \"twelve\"}")]
    [InlineData("{\"userLevel\": 12")]
    public void RejectsTextThatIsNotTheRecord(string json) =>
        Assert.Throws<SaveFormatException>(() => Reader.Read<Profile>(json));

    [Fact]
    public void RejectsNestingDeeperThanTheBound()
    {
        int levels = SaveSerializer.MaxDepth + 1;
        // The braces balance, so the text is valid JSON and its depth is the reason to refuse it.
        string json = string.Concat(Enumerable.Repeat("{\"next\": ", levels)) + "{}" + new string('}', levels);

        Assert.Throws<SaveFormatException>(() => Reader.Read<Profile>(json));
    }

    [Fact]
    public void RefusesRootsOutsideTheSchema() =>
        Assert.Throws<SaveFormatException>(() => Reader.Read<ReaderToleranceTests.Mystery>("{\"value\": 1}"));
}
