/*
 * Checks the debug jump that rewrites a player's progress as if everything before a chosen level
 * had been won, then saves it and starts that level. Each test first jumps somewhere else or
 * builds a finished record, so that leftovers or unwanted changes show. FillResData supplies the
 * expected record of a finished restaurant, and GetPart gives the count stored for a level.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Game;

public sealed class ProgressRewriteTests : GameTest
{
    /// <summary>
    /// Adds the flags to the levels and position: "+" marks an open key box, "unlocked" an open
    /// restaurant and "done" its opened restaurant box.
    /// </summary>
    static string Progress(RestaurantData record) =>
        string.Join("|", new[] { string.Join(",", record.levels) }.Concat(record.boxDataList.Select(b => (b.isBoxOpen ? "+" : "") + string.Join(",", b.levels))))
        + " @" + record.currLevelIndex + (record.isUnlocked ? " unlocked" : "") + (record.isResBoxOpen ? " done" : "");

    /// <summary>
    /// Keys equal the levels before the target: 15 + 2 = 17 for restaurant 1, level 2, which starts
    /// as level 18. The target level itself stays at 0 even when a later part is asked for.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, string, int> Targets => new()
    {
        // case, restaurant, level, part -> keys, current map, target restaurant's record, level number started
        { "the very first level", 0, 0, 0, 0, 0, "0 @0 unlocked", 1 },
        { "a main level after the replayed key", 0, 7, 1, 7, 0, "1,1,1,1,1,1,2,0 @7 unlocked", 8 },
        { "a key-box level", 0, 10, 2, 10, 0, "1,1,1,1,1,1,2,1,1|+1,0 @10 unlocked", 11 },
        { "a later restaurant of the first map", 1, 2, 0, 17, 0, "1,1,0 @2 unlocked", 18 },
        { "the first restaurant of the next map", 5, 0, 0, 171, 1, "0 @0 unlocked", 172 },
    };

    [Theory, MemberData(nameof(Targets))]
    public void The_rewrite_finishes_what_lies_before_the_target_saves_and_starts_it(
        string @case, int restaurant, int level, int part, int keys, int map, string target, int started)
    {
        // Progress and upgrades of a player further on are replaced.
        LevelDebug.CodeJumpLevel(17, 3, 0);
        Save.GetRestaurantData(0).foodDataList = [new UnitData { currLevel = 2 }];
        // Drops the first jump's start report, which would otherwise be counted with the one
        // checked below.
        bridge.Calls.Clear();

        LevelDebug.CodeJumpLevel(restaurant, level, part);

        var game = Save.GameData;
        Assert.True((keys, map) == (game.keyCount, game.currMap), @case);
        // The target is the last restaurant in its map's list, because the rewrite drops whatever
        // lay beyond it.
        Assert.Equal(target, Progress(game.mapList[map].restaurantList[^1]));
        Assert.Equal(map + 1, game.mapList.Count);
        Assert.Equal(Game.LocalResIndex(restaurant) + 1, game.mapList[map].restaurantList.Count);
        Assert.Equal(Game.LocalResIndex(restaurant), game.mapList[map].currRestaurant);
        for (var before = 0; before < restaurant; before++)
        {
            var done = Save.GetRestaurantData(before);
            Assert.Equal((true, true, null), (done.isUnlocked, done.isResBoxOpen, done.foodDataList));
            // FillResData does not set the unlocked flag, so it is added before comparing.
            var finished = LevelDebug.FillResData(Global.GetMapConfig(before)!);
            finished.isUnlocked = true;
            Assert.Equal(Progress(finished), Progress(done));
        }
        Assert.Equal((map, restaurant), (Global.SelectMap, Global.SelectRestaurant));
        Assert.Equal([$"UMStartLevel {started} {part + 1}"], bridge.Starting("UMStartLevel"));
        Assert.Equal(new LevelIndex { mapIndex = map, resIndex = restaurant, levelIndex = level, partIndex = part }, Game.GameLogic!.Index);
        Assert.Equal(keys, Saved<GameProgressData>(SaveManager.GameFile).keyCount);
    }

    [Theory]
    [InlineData(0, 15, 0)]
    [InlineData(18, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    public void A_target_the_designer_data_does_not_hold_changes_nothing(int restaurant, int level, int part)
    {
        // Gives 15 + 4 = 19 keys on map 0. A rejected jump must leave these numbers and the very
        // same map list in place.
        LevelDebug.CodeJumpLevel(1, 4, 0);
        var before = Save.GameData;
        var mapList = before.mapList;
        bridge.Calls.Clear();

        LevelDebug.CodeJumpLevel(restaurant, level, part);

        Assert.Same(mapList, Save.GameData.mapList);
        Assert.Equal((19, 0), (before.keyCount, before.currMap));
        Assert.Empty(bridge.Calls);
    }

    [Fact]
    public void A_finished_restaurant_holds_every_level_with_its_key_part()
    {
        var config = Global.GetMapConfig(0)!;
        Assert.Equal("1,1,1,1,1,1,2,1,1|+1,1,1,1,1,1 @15 done", Progress(LevelDebug.FillResData(config)));
        var noKey = new LevelConfig { levelParts = [new LevelPart(), new LevelPart(), new LevelPart()] };
        // The result is the key part counted from 1, and 0 if no part has a key: index 2 gives 3.
        Assert.Equal(0, LevelDebug.GetPart(noKey));
        noKey.levelParts[2].reward.hasKey = true;
        Assert.Equal(3, LevelDebug.GetPart(noKey));
    }
}
