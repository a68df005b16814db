/*
 * Supplies the record types and the schema that the serialization tests read, write and compare.
 * Profile gathers nearly every supported field shape and nests the smaller records, while Node is
 * a bare chain. TestSchemas.Full registers them together, and tests of schema mistakes start from
 * an empty schema with the same Library identity.
 */
namespace Galley.Engine.Tests.Serialization;

// Records of the shapes the game stores, with the same field habits: public fields in a fixed
// order, constructor defaults, nullable sub-records.
public sealed class SettingRecord
{
    public int dropClickCount = 2;
    public bool isMusicOn = true;
    public bool isEffectOn = true;
    public bool isVibrateOn = true;
    public bool isRated;
}

public enum Kind
{
    None,
    Coin,
    /// <summary>
    /// The jump from 1 to 7 tells a stored numeric value from a position in the list: 7 must read
    /// back as Diamond.
    /// </summary>
    Diamond = 7,
}

public enum SmallKind : byte
{
    A,
    /// <summary>
    /// 200 fits a byte but not a signed one, so a reader that treats the stored value as signed
    /// would get it wrong.
    /// </summary>
    B = 200,
}

public struct Spot
{
    public int levelIndex;
    public int partIndex;
}

public sealed class Limit
{
    public DateTime startTime = DateTime.MinValue;
    public TimeSpan totalTime;
}

public sealed class Boost
{
    public int moreTimeCount = 3;
    public Limit limit = new();
}

public sealed class Unit
{
    public int currLevel;
    public bool isShowedUnlock;
}

public sealed class Shop
{
    public bool isRewarded;
    public int showCount;
    public string? label;
}

/// <summary>
/// Declaration order matters: SaveSchemaTests expects userLevel, flag, coins and bigNumber first
/// and next as the last stored field. Non-zero defaults such as userLevel = 1 show whether a
/// missing member kept its constructor value.
/// </summary>
public sealed class Profile
{
    public int userLevel = 1;
    public bool flag = true;
    public List<int> coins = new();
    public long bigNumber;
    public float ratio;
    public double precise;
    public decimal money;
    public char initial = 'g';
    public byte small;
    public short shortValue;
    public uint unsignedValue;
    public string? name;
    public string? alias;
    public DateTime created;
    public TimeSpan offset;
    public Kind kind;
    public SmallKind smallKind;
    public Boost boostData = new();
    public Boost? spare;
    public Unit[]? units;
    public bool[]? checks;
    public int[]? counts;
    public string?[]? tags;
    public List<Spot> spots = new();
    public List<Unit?> unitList = new();
    public List<string?> texts = new();
    public List<Kind> kinds = new();
    public List<Unit[]?>? nested;
    public Dictionary<string, Shop?> shops = new();
    public Dictionary<Kind, int> rewards = new();
    public Profile? next;

    [NonSerialized]
    public int runtimeOnly = 5;
}

/// <summary>A chain of records, to reach depths and cycles.</summary>
public sealed class Node
{
    public int value;
    public Node? next;
}

public static class TestSchemas
{
    public static readonly string Library = Galley.Engine.Serialization.SaveSchema.LibraryIdentity("Galley.Game");

    /// <summary>
    /// Builds a new schema on every call, because a schema accepts no more registrations once a
    /// serializer has been made from it.
    /// </summary>
    public static Galley.Engine.Serialization.SaveSchema Full() =>
        new Galley.Engine.Serialization.SaveSchema(Library)
            .Register<SettingRecord>("SettingData")
            .Register<Kind>()
            .Register<SmallKind>()
            .Register<Spot>()
            .Register<Limit>()
            .Register<Boost>()
            .Register<Unit>()
            .Register<Shop>()
            .Register<Profile>()
            .Register<Node>();
}
