namespace Galley.ContentGen;

/// <summary>
/// The first orders that the kitchen gives on part 0 of certain game levels (dish indices of the
/// restaurant); the levels and tutorials are built around them, so the content must offer these dishes there.
/// </summary>
public static class ScriptedOrders
{
    public static readonly IReadOnlyDictionary<int, int[][]> ByLevel = new Dictionary<int, int[][]>
    {
        [0] = [[2], [1]],
        [1] = [[0, 1, 2]],
        [2] = [[3]],
        [4] = [[4]],
        [7] = [[5, 5, 5]],
        [12] = [[2, 2, 2]],
        [15] = [[0, 1]],
        [17] = [[3]],
        [23] = [[2]],
        [26] = [[5]],
        [30] = [[4, 7]],
        [36] = [[6, 8]],
        [171] = [[0], [2]],
        [176] = [[3]],
        [181] = [[1]],
        [186] = [[5]],
        [191] = [[8]],
        [196] = [[6]],
        [201] = [[7]],
    };

    /// <summary>Game levels whose part 0 opens with a tutorial that seats a customer, so it must be a customer level.</summary>
    public static readonly IReadOnlySet<int> TutorialLevels = new HashSet<int>
    {
        0, 1, 2, 4, 6, 7, 10, 11, 12, 13, 15, 17, 23, 26, 30, 36, 171,
    };

    /// <summary>Order lists that a gold pack (from level 6) and a silver pack (from level 17) may need room in.</summary>
    public static int PackRoom(int gameLevel) => (gameLevel >= GoldPackLevel ? 1 : 0) + (gameLevel >= SilverPackLevel ? 1 : 0);

    public const int GoldPackLevel = 6;
    public const int SilverPackLevel = 17;
    public const int MaxOrderEntries = 3;
}
