using System.Numerics;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// How an arranging drink look lays out its group: the group picture for the machine level and the open machines
/// placed by how many are open. Rows are given for the last machine first (the first to open); a group is
/// arranged by what it holds, so a group of one or two machines takes the places of its open count or of its size.
/// </summary>
public static class DrinkArrangement
{
    /// <summary>Places for one, two and three open machines, the last machine of the group first.</summary>
    public sealed record Places(Vector2[] One, Vector2[] Two, Vector2[] Three)
    {
        public Vector2[] For(int rows) => rows switch { 1 => One, 2 => Two, _ => Three };
    }

    static Places P(float x1, float y1, float x2a, float y2a, float x2b, float y2b, float x3a, float y3a, float x3b, float y3b, float x3c, float y3c) =>
        new([new(x1, y1)], [new(x2a, y2a), new(x2b, y2b)], [new(x3a, y3a), new(x3b, y3b), new(x3c, y3c)]);

    public static readonly Places Mocha = P(-16, -39, -79, -36.5f, 51.5f, -37, -90, -35, -12, -36.5f, 71.5f, -36);
    public static readonly Places CherryBlossom = P(-46.9f, -102.2f, -61.2f, -127.2f, -31.5f, -76, -39.5f, -127.2f, -9.3f, -76, -73.5f, -84.8f);
    public static readonly Places Sorbet = P(11.5f, -26.5f, -29, -26.5f, 49.5f, -26.5f, -59.5f, -26.5f, 19.5f, -26.5f, 89, -26.5f);
    public static readonly Places Bear = P(13, -22.5f, -19.5f, -22.5f, 39, -22.5f, -39.2f, -22.5f, 10.8f, -22.5f, 57.6f, -22.5f);
    public static readonly Places Wine = P(-15, -23, -69, -23, 40, -23, -121, -23, -11, -23, 97, -23);
    public static readonly Places Juice = P(12.6f, -30, -25.8f, -32, 44, -22.9f, -66.8f, -30.5f, 8.7f, -27.28f, 86.6f, -23.4f);
    public static readonly Places WineBase = P(45, -42.9f, 33.5f, -67.8f, 66.1f, -18.9f, 24.2f, -90.2f, 52.7f, -26, 77.7f, 28.9f);

    /// <summary>How many machines are placed: the open count (any count but 1 or 2 lays out three), never more than the group holds.</summary>
    public static int Rows(int openCount, int held) => Math.Min(openCount is 1 or 2 ? openCount : 3, held);

    /// <summary>Draws the group picture for the machine level and places the group's machines.</summary>
    public static void Arrange(DrinkElementBase skin, DrinkMechine machine, Places places, Sprite[] groupSprites, bool nativeSize)
    {
        var groupObject = skin.transform.parent?.gameObject;
        if (groupObject == null) return;
        SkinParts.SetSprite(groupObject.GetComponent<Image>(), groupSprites, machine.MechineIndex, nativeSize);
        if (groupObject.GetComponent<MechineMgr>() is not { } group) return;
        var machines = group._mechines.Length > 0 ? group._mechines : groupObject.GetComponentsInChildren<MechineBase>(true);
        var info = group._mechineInfo;
        var count = info is { levelUpInfo.Length: > 0 } ? info.levelUpInfo[Math.Clamp(machine.MechineIndex, 0, info.levelUpInfo.Length - 1)].count : 0;
        var rows = Rows(count, machines.Length);
        var at = places.For(rows);
        for (var k = 0; k < rows; k++) SkinParts.Place(machines[^(k + 1)], at[k].X, at[k].Y);
    }
}
