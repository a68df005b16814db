using Galley.Game;

namespace Galley.ContentGen;

/// <summary>
/// The first orders that the kitchen gives on part 0 of certain game levels (dish indices of the
/// restaurant); the levels and tutorials are built around them, so the content must offer these dishes there.
/// </summary>
public static class ScriptedOrders
{
    /// <summary>The kitchen's scripted first orders of a game level's part 0, or none.</summary>
    public static int[][]? ForLevel(int gameLevel) => CustomerMgr.ScriptedFirstOrders(gameLevel, 0);

    /// <summary>Game levels whose part 0 opens with a tutorial that seats a customer, so it must be a customer level.</summary>
    public static IReadOnlySet<int> TutorialLevels => LevelTutorials.ProgressLevels;

    /// <summary>Order lists that a gold pack (from level 6) and a silver pack (from level 17) may need room in.</summary>
    public static int PackRoom(int gameLevel) =>
        (gameLevel >= CustomerMgr.GoldFromLevel ? 1 : 0) + (gameLevel >= CustomerMgr.SilverFromLevel ? 1 : 0);

    public const int MaxOrderEntries = CustomerMgr.MaxEntries;
}
