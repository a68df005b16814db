/*
 * Checks that the effective level is the saved one, except that level 0 becomes 1 when the unit's
 * id is listed.
 */
namespace Galley.Game.Tests.Kitchen;

public sealed class UnitLevelTests
{
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(2, true, 2)]
    [InlineData(2, false, 2)]
    public void A_temporary_upgrade_lifts_only_level_0_and_only_to_1(int saved, bool onList, int effective)
    {
        // The id asked for is 7, so the entry 4 alone must change nothing.
        var temporary = onList ? new List<int> { 4, 7 } : new List<int> { 4 };
        Assert.Equal(effective, UnitLevels.Effective(new UnitData { currLevel = saved }, temporary, 7));
    }

    [Fact]
    public void No_record_and_no_list_count_as_level_0() => Assert.Equal(0, UnitLevels.Effective(null, null, 3));
}
