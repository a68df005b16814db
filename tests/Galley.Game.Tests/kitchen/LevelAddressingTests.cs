/*
 * Tests how a flat level index finds its level across a restaurant's main levels and key boxes,
 * and how a first play fills the save record. The three number ranges of Restaurant() make it
 * visible from a levelIndex which list a level came from.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Kitchen;

public sealed class LevelAddressingTests : FrameworkTest
{
    /// <summary>20 main levels numbered from 100, then key boxes of 3 and 2 levels numbered from 200 and 300.</summary>
    static MapConfig Restaurant() => new()
    {
        configs = Enumerable.Range(0, 20).Select(i => new LevelConfig { levelIndex = 100 + i }).ToArray(),
        boxes =
        [
            new LevelBox { configs = Enumerable.Range(0, 3).Select(i => new LevelConfig { levelIndex = 200 + i }).ToArray() },
            new LevelBox { configs = Enumerable.Range(0, 2).Select(i => new LevelConfig { levelIndex = 300 + i }).ToArray() },
        ],
    };

    /// <summary>
    /// With 20 main levels, index 23 leaves 3, which passes the first box's 3 levels and lands on
    /// the first of the second box, 300. There are 25 levels, so 25 is the first index past the end
    /// and gives null, as does -1.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(19, 119)]
    [InlineData(20, 200)]
    [InlineData(22, 202)]
    [InlineData(23, 300)]
    [InlineData(24, 301)]
    [InlineData(25, null)]
    [InlineData(-1, null)]
    public void Levels_count_the_main_levels_then_each_box_in_order(int index, int? gameLevel)
    {
        Assert.Equal(gameLevel, GameLogic.FindLevel(Restaurant(), index)?.levelIndex);
    }

    [Fact]
    public void The_walk_through_the_boxes_is_written_to_the_log_position_by_position()
    {
        // The walk ends at the level found, so "1,1" is not logged; the main levels leave no entry
        // either.
        GameLogic.FindLevel(Restaurant(), 23, logWalk: true);
        Assert.Equal(["0,0", "0,1", "0,2", "1,0"], engineLog.Select(l => l.Message));
    }

    [Fact]
    public void A_first_play_makes_one_level_0_record_per_ingredient_and_machine_and_maps_them_by_id()
    {
        // The ids are neither sorted nor equal to the positions, so a lookup by position would
        // fail: id 3 is the second ingredient and must lead to record 1.
        var k = new KitchenFixture();
        k.Ingredient(7, "Egg");
        k.Ingredient(3, "Toast");
        k.Machine(5, "Pan");
        var logic = k.Logic();
        Assert.Equal(2, k.Record.foodDataList!.Length);
        Assert.Same(k.Record.foodDataList[1], logic.FoodDatas[3]);
        Assert.Same(k.Record.mechineDataList![0], logic.MechineDatas[5]);
        Assert.All(k.Record.foodDataList, r => Assert.Equal(0, r.currLevel));
    }
}
