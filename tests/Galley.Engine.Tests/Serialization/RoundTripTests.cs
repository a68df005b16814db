/*
 * Sends profiles of many shapes through write, read and write again. Each entry of Shapes has a
 * builder and a check: ComesBackWhole builds the profile once, requires the two written files to
 * be identical and then runs the check on the profile that was read. The byte comparison covers
 * all that is written, while the check looks at object identity, date kinds and selected values,
 * which would go unnoticed if reader and writer shared a mistake.
 */
using Galley.Engine.Serialization;

namespace Galley.Engine.Tests.Serialization;

/// <summary>
/// Every shape comes back whole: rewriting what was read gives the same bytes (so no member,
/// capacity, null or shared reference is lost), and the identities and kinds that bytes alone
/// cannot show are checked directly.
/// </summary>
public sealed class RoundTripTests
{
    /// <summary>
    /// Used for both writes and the read of all shapes, so ids or references left over from one
    /// call would show up in the next.
    /// </summary>
    private static readonly SaveSerializer Serializer = new(TestSchemas.Full());

    /// <summary>
    /// In Central European time this clock time is skipped by the change to summer time, so
    /// converting it through such a zone could shift it. The milliseconds show whether fractions of
    /// a second survive.
    /// </summary>
    private static readonly DateTime Moment = new(2024, 3, 31, 2, 30, 15, 123);

    /// <summary>
    /// NaN is left to the byte comparison. Money is -12.50m, which equals -12.5m, so the check
    /// alone would not notice a lost trailing zero. The units array has 4 + 300 = 304 entries and
    /// ends in 300 nulls, a run too long to be counted in one byte. List capacities of 10 and 7
    /// exceed the item counts and must return unchanged. One tag is built from a span to get a
    /// separate object with the same characters as the "chef" literal.
    /// </summary>
    public static TheoryData<string, Func<Profile>, Action<Profile>> Shapes => new()
    {
        { "defaults", () => new Profile(), p => Assert.Equal(5, p.runtimeOnly) },
        {
            "every primitive at its edges",
            () => new Profile
            {
                userLevel = int.MinValue, flag = false, bigNumber = long.MaxValue, ratio = float.NaN, precise = -0.1,
                money = -12.50m, initial = 'é', small = 255, shortValue = short.MinValue, unsignedValue = uint.MaxValue,
                offset = TimeSpan.FromTicks(-1), kind = Kind.Diamond, smallKind = SmallKind.B,
            },
            p => Assert.Equal((-12.50m, 'é', Kind.Diamond, SmallKind.B), (p.money, p.initial, p.kind, p.smallKind))
        },
        { "local date", () => new Profile { created = DateTime.SpecifyKind(Moment, DateTimeKind.Local) }, p => AssertDate(Moment, DateTimeKind.Local, p.created) },
        { "universal date", () => new Profile { created = DateTime.SpecifyKind(Moment, DateTimeKind.Utc) }, p => AssertDate(Moment, DateTimeKind.Utc, p.created) },
        { "unspecified date", () => new Profile { created = Moment.Date }, p => AssertDate(Moment.Date, DateTimeKind.Unspecified, p.created) },
        { "latest date", () => new Profile { created = DateTime.MaxValue }, p => Assert.Equal(DateTime.MaxValue, p.created) },
        {
            "nested records and a null record",
            () => new Profile { boostData = new Boost { moreTimeCount = 8, limit = new Limit { startTime = Moment, totalTime = TimeSpan.FromMinutes(15) } } },
            p => Assert.Equal((8, TimeSpan.FromMinutes(15), (Boost?)null), (p.boostData.moreTimeCount, p.boostData.limit.totalTime, p.spare))
        },
        {
            "a record referred to twice",
            () => { var p = new Profile(); p.spare = p.boostData; return p; },
            p => Assert.Same(p.boostData, p.spare)
        },
        {
            "a text referred to twice, and an equal copy",
            () => new Profile { name = "chef", alias = "chef", tags = ["chef", new string("chef".AsSpan()), null] },
            p => Assert.Same(p.name, p.alias)
        },
        {
            "a record that refers to itself",
            () => { var p = new Profile(); p.next = p; return p; },
            p => Assert.Same(p, p.next)
        },
        {
            "a chain of records",
            () => new Profile { userLevel = 1, next = new Profile { userLevel = 2, next = new Profile { userLevel = 3 } } },
            p => Assert.Equal(3, p.next!.next!.userLevel)
        },
        {
            "empty and partly filled lists",
            () => new Profile { coins = new List<int>(10) { 4, 5 }, texts = new List<string?>(3) { "a", null }, unitList = new List<Unit?>(7) { new() { currLevel = 2 } } },
            p => Assert.Equal((10, 2, 7, 1), (p.coins.Capacity, p.coins.Count, p.unitList.Capacity, p.unitList.Count))
        },
        {
            "lists of structs and enums",
            () => new Profile { spots = [new Spot { levelIndex = 3, partIndex = 2 }, default], kinds = [Kind.Coin, Kind.Diamond, Kind.None] },
            p => Assert.Equal((3, 2, Kind.Diamond), (p.spots[0].levelIndex, p.spots[0].partIndex, p.kinds[1]))
        },
        {
            "arrays with runs of nulls",
            () => new Profile { units = [new Unit { currLevel = 1 }, null!, null!, new Unit { isShowedUnlock = true }, .. new Unit[300]], checks = [true, false, true], counts = [] },
            p => Assert.Equal((304, true), (p.units!.Length, p.units[3].isShowedUnlock))
        },
        {
            "arrays inside a list",
            () => new Profile { nested = [[new Unit { currLevel = 2 }], null, []] },
            p => Assert.Equal(2, p.nested![0]![0].currLevel)
        },
        {
            "dictionaries keep their order",
            () => new Profile
            {
                shops = new() { ["9-1"] = new Shop { showCount = 2, label = "9-1" }, ["1-3"] = null, ["5-2"] = new Shop { isRewarded = true } },
                rewards = new() { [Kind.Diamond] = 10, [Kind.None] = 0, [Kind.Coin] = 300 },
            },
            p =>
            {
                // The keys are deliberately not in sorted order, so a reader that sorted them
                // would fail here.
                Assert.Equal(["9-1", "1-3", "5-2"], p.shops.Keys);
                // The same for enum keys, which are inserted neither in rising nor in falling
                // order of the list above.
                Assert.Equal([Kind.Diamond, Kind.None, Kind.Coin], p.rewards.Keys);
                // Key and label are the same literal, hence one string object before writing; they
                // must be one object again afterwards, even though one is a dictionary key and the
                // other a member of a record.
                Assert.Same(p.shops.Keys.First(), p.shops["9-1"]!.label);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ComesBackWhole(string shape, Func<Profile> build, Action<Profile> check)
    {
        var written = Serializer.Write(build());

        var read = Serializer.Read<Profile>(written);

        // Read<Profile> gives null for a root of another class, so this comes before the profile
        // is written again.
        Assert.NotNull(read);
        // Compares with the first file, not with the built profile, so the shapes need no equality
        // of their own, and cycles cause no trouble.
        Assert.True(written.AsSpan().SequenceEqual(Serializer.Write(read)), shape);
        check(read);
    }

    /// <summary>
    /// Ticks and Kind are compared separately because DateTime equality ignores Kind: a local date
    /// read back as universal with the same ticks would otherwise pass.
    /// </summary>
    private static void AssertDate(DateTime expected, DateTimeKind kind, DateTime actual) =>
        Assert.Equal((expected.Ticks, kind), (actual.Ticks, actual.Kind));
}
