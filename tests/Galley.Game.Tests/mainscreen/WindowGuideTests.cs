/*
 * Feeds hand-built states to WindowGuide.Choose and compares the kind it returns, with no window
 * or running game involved. At builds a base state from level, keys and part, and the rows of
 * Cases bend it with "with" expressions to reach one side or the other of a condition. A second
 * test walks WindowGuide.FreeBoosts and checks which saved flag each gift reads and writes.
 */
namespace Galley.Game.Tests.MainScreen;

/// <summary>The restaurant window's tutorial check: which tutorial a state of progress starts, in the check's order.</summary>
public sealed class WindowGuideTests
{
    // Restaurant 0 of map 0 on show, levels tab on, nothing done yet: key box 0 needs 9 keys, the final box 15.
    static WindowGuideState At(int level, int keys = 0, int part = 0) => new(
        level, part, new TimeData(), keys, LevelTabOn: true, ShownRestaurant: 0, FirstKitchenMachines: (0, 0),
        FirstBoxOpen: false, FirstBoxKeys: 9, FirstFinalBoxOpen: false, FirstFinalKeys: 15, CurrentFinalBoxOpen: false, CurrentFinalKeys: 15);

    /// <summary>
    /// The action changes the new record in place, which works because TimeData is a reference
    /// type. A call makes its own record, so a flag set for one row cannot leak into another.
    /// </summary>
    static TimeData Flags(Action<TimeData> set)
    {
        var time = new TimeData();
        set(time);
        return time;
    }

    /// <summary>
    /// Key counts are tested on both sides of the limit: with FirstBoxKeys at 9, 8 keys give None
    /// while 9 and 10 give Box. Rows from level 20 up raise CurrentFinalKeys, because with the base
    /// value of 15 a state such as At(26, 26) would count as a full final box and get the finger
    /// instead of the gift. At(26, 30) with a limit of 30 fits both tutorials and so pins their
    /// order.
    /// </summary>
    public static TheoryData<string, WindowGuideState, WindowGuideKind> Cases => new()
    {
        { "upgrade at 4", At(4, 4), WindowGuideKind.Upgrade },
        { "an upgrade tab on: nothing, the loss tip has its own start", At(4, 4) with { LevelTabOn = false }, WindowGuideKind.None },
        { "upgrade with part 1 won", At(4, 4, part: 1), WindowGuideKind.None },
        { "upgrade with part 1 won goes on to the full final box", At(4, 15, part: 1), WindowGuideKind.FullBoxFinger },
        { "upgrade already seen", At(4, 4) with { Flags = Flags(t => t.levelGuide1 = true) }, WindowGuideKind.None },
        { "the pan upgraded already", At(4, 4) with { FirstKitchenMachines = (1, 0) }, WindowGuideKind.None },
        { "the plate upgraded already", At(4, 4) with { FirstKitchenMachines = (0, 1) }, WindowGuideKind.None },
        { "machine records missing", At(4, 4) with { FirstKitchenMachines = null }, WindowGuideKind.None },
        { "replay at 7", At(7, 7), WindowGuideKind.Replay },
        { "replay seen", At(7, 7) with { Flags = Flags(t => t.levelGuide2 = true) }, WindowGuideKind.None },
        { "box full at 9", At(9, 9), WindowGuideKind.Box },
        { "box past full at 9", At(9, 10), WindowGuideKind.Box },
        { "box short of keys", At(9, 8), WindowGuideKind.None },
        { "box open already", At(9, 9) with { FirstBoxOpen = true }, WindowGuideKind.None },
        { "box without designer data", At(9, 9) with { FirstBoxKeys = null }, WindowGuideKind.None },
        { "box at 9 with part 1 won", At(9, 9, part: 1), WindowGuideKind.None },
        { "ultra cooker gift at 11", At(11, 11), WindowGuideKind.FreeBoost },
        { "ultra cooker gift claimed", At(11, 11) with { Flags = Flags(t => t.levelGuide3 = true) }, WindowGuideKind.None },
        { "final box at 15", At(15, 15), WindowGuideKind.FinalBox },
        { "final box at 15 once a part is won", At(15, 15, part: 1), WindowGuideKind.FinalBox },
        { "final box at 15 in another window", At(15, 15) with { ShownRestaurant = 1, CurrentFinalKeys = 30 }, WindowGuideKind.None },
        { "final box opened", At(15, 15) with { FirstFinalBoxOpen = true, CurrentFinalBoxOpen = true }, WindowGuideKind.None },
        { "full final box of the current restaurant", At(20, 30) with { CurrentFinalKeys = 30 }, WindowGuideKind.FullBoxFinger },
        { "current final box short of keys", At(20, 29) with { CurrentFinalKeys = 30 }, WindowGuideKind.None },
        { "current final box without designer data", At(20, 30) with { CurrentFinalKeys = null }, WindowGuideKind.None },
        { "instant cook gift at 26", At(26, 26) with { CurrentFinalKeys = 30 }, WindowGuideKind.FreeBoost },
        { "the finger comes before a gift", At(26, 30) with { CurrentFinalKeys = 30 }, WindowGuideKind.FullBoxFinger },
        { "combo twist gift at 32", At(32, 32) with { CurrentFinalKeys = 45 }, WindowGuideKind.FreeBoost },
        { "double price gift at 36", At(36, 36) with { CurrentFinalKeys = 45 }, WindowGuideKind.FreeBoost },
        { "auto feed gift at 40", At(40, 40) with { CurrentFinalKeys = 45 }, WindowGuideKind.FreeBoost },
        { "auto feed gift claimed", At(40, 40) with { CurrentFinalKeys = 45, Flags = Flags(t => t.levelGuide7 = true) }, WindowGuideKind.None },
        { "auto feed with part 1 won", At(40, 40, part: 1) with { CurrentFinalKeys = 45 }, WindowGuideKind.None },
        { "a level without tutorial", At(5, 5), WindowGuideKind.None },
    };

    /// <summary>
    /// Assert.True is used instead of Assert.Equal so that a failure prints the row's name and the
    /// kind really chosen. The message is built on passing runs too, so Choose runs twice on the
    /// same state and must give the same answer both times.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_starts_the_first_tutorial_that_fits(string name, WindowGuideState state, WindowGuideKind expected) =>
        Assert.True(WindowGuide.Choose(state) == expected, $"{name}: {WindowGuide.Choose(state)}");

    [Fact]
    public void Each_gift_level_has_its_own_boost_and_flag()
    {
        var time = new TimeData();
        // The rows share one TimeData on purpose. If two gifts used the same flag, the second
        // one's Done would already be true after the first one's Mark, and the check before its
        // own Mark would fail.
        foreach (var row in WindowGuide.FreeBoosts)
        {
            Assert.False(row.Done(time));
            row.Mark(time);
            Assert.True(row.Done(time));
        }
        // Pins the boosts and their order; an added, dropped or moved row fails here.
        Assert.Equal([BoostType.UltraCooker, BoostType.InstantCook, BoostType.ComboTwist, BoostType.DoublePrice, BoostType.AutoFeed],
            WindowGuide.FreeBoosts.Select(r => r.Boost));
        // The loop only shows that Done and Mark agree with each other. This names the fields they
        // must write, levelGuide3 to levelGuide7.
        Assert.True(time is { levelGuide3: true, levelGuide4: true, levelGuide5: true, levelGuide6: true, levelGuide7: true });
    }
}
