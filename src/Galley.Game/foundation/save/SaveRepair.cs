using System.Collections;
using System.Reflection;

namespace Galley.Game;

/// <summary>
/// Checks a save record after it is read and before anything uses it. What can be mended without losing progress
/// is mended and noted (a list or sub-record the game always makes is made empty, an index is brought into the
/// designer data's range, a negative count is raised to 0); a record the checks cannot get through is refused, and
/// its file is then kept aside like an unreadable one.
/// </summary>
public sealed class SaveRepair
{
    private readonly IReadOnlyList<int> mapRestaurantCounts;
    private readonly Func<int, int?> levelCountOf;
    private readonly List<string> notes = new();

    /// <param name="mapRestaurantCounts">restaurants per map of the designer data (empty: not at hand, no upper bounds)</param>
    /// <param name="levelCountOf">main and key-box levels of a restaurant by game-wide index, or null when not at hand</param>
    public SaveRepair(IReadOnlyList<int> mapRestaurantCounts, Func<int, int?> levelCountOf)
    {
        this.mapRestaurantCounts = mapRestaurantCounts;
        this.levelCountOf = levelCountOf;
    }

    /// <summary>What was mended, one line each.</summary>
    public IReadOnlyList<string> Notes => notes;

    /// <summary>The record, mended where needed, or null when it cannot be trusted (<paramref name="why"/> says why).</summary>
    public T? Check<T>(T? record, out string? why) where T : class
    {
        why = null;
        if (record is null) return null;
        try
        {
            FillMissing(record, typeof(T).Name, depth: 0);
            switch (record)
            {
                case GameProgressData game: Progress(game); break;
                case AccountData account: Account(account); break;
            }
            return record;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException or InvalidCastException)
        {
            why = $"its values cannot be checked ({e.GetType().Name}: {e.Message})";
            return null;
        }
    }

    private const int MaxDepth = 16;

    // A list, array, table or sub-record that a fresh record always holds must be there: a missing one is made as a
    // fresh record makes it. Optional sub-records (null in a fresh record) stay as they are.
    private void FillMissing(object record, string path, int depth)
    {
        if (depth > MaxDepth) throw new InvalidOperationException($"{path} nests deeper than a save record does");
        var type = record.GetType();
        object? fresh = null;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.IsInitOnly || field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
            var value = field.GetValue(record);
            if (value is null)
            {
                fresh ??= Activator.CreateInstance(type);
                if (field.GetValue(fresh) is { } made)
                {
                    field.SetValue(record, made);
                    Note($"{path}.{field.Name} was missing and is made empty");
                }
                continue;
            }
            Walk(value, $"{path}.{field.Name}", depth + 1);
        }
    }

    private void Walk(object value, string path, int depth)
    {
        switch (value)
        {
            case IDictionary table:
                foreach (DictionaryEntry entry in table)
                    if (entry.Value is { } inner && IsRecord(inner.GetType())) FillMissing(inner, $"{path}[{entry.Key}]", depth);
                break;
            case IList list:
                var element = list.GetType().IsArray ? list.GetType().GetElementType()! : list.GetType().GetGenericArguments().FirstOrDefault();
                if (element is null || !IsRecord(element)) break;
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is { } item) FillMissing(item, $"{path}[{i}]", depth);
                    else if (!list.IsFixedSize)
                    {
                        list[i] = Activator.CreateInstance(element);
                        Note($"{path}[{i}] was missing and is made new");
                    }
                }
                break;
            default:
                if (IsRecord(value.GetType())) FillMissing(value, path, depth);
                break;
        }
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.Namespace == typeof(SaveRepair).Namespace && type.GetConstructor(Type.EmptyTypes) is not null;

    private void Progress(GameProgressData game)
    {
        game.keyCount = AtLeastZero(game.keyCount, "GameData.keyCount");
        var maps = mapRestaurantCounts.Count;
        // currMap may be one past the last map: every map is finished.
        if (game.currMap < 0 || (maps > 0 && game.currMap > maps))
        {
            var mended = Math.Clamp(game.currMap, 0, maps > 0 ? maps : int.MaxValue);
            Note($"GameData.currMap {game.currMap} is out of range and becomes {mended}");
            game.currMap = mended;
        }
        if (maps > 0 && game.mapList.Count > maps)
        {
            Note($"GameData.mapList holds {game.mapList.Count} maps; the {game.mapList.Count - maps} past the designer data's {maps} are dropped");
            game.mapList.RemoveRange(maps, game.mapList.Count - maps);
        }
        var first = 0;
        for (var m = 0; m < game.mapList.Count; m++)
        {
            var map = game.mapList[m];
            var restaurants = m < maps ? mapRestaurantCounts[m] : 0;
            if (restaurants > 0 && map.restaurantList.Count > restaurants)
            {
                Note($"GameData.mapList[{m}] holds {map.restaurantList.Count} restaurants of {restaurants}; the rest are dropped");
                map.restaurantList.RemoveRange(restaurants, map.restaurantList.Count - restaurants);
            }
            if (map.currRestaurant < 0 || (restaurants > 0 && map.currRestaurant >= restaurants))
            {
                var mended = Math.Clamp(map.currRestaurant, 0, restaurants > 0 ? restaurants - 1 : int.MaxValue);
                Note($"GameData.mapList[{m}].currRestaurant {map.currRestaurant} is out of range and becomes {mended}");
                map.currRestaurant = mended;
            }
            for (var r = 0; r < map.restaurantList.Count; r++)
            {
                var record = map.restaurantList[r];
                var levels = levelCountOf(first + r);
                if (record.currLevelIndex < 0 || (levels is int count && record.currLevelIndex > count))
                {
                    var mended = Math.Clamp(record.currLevelIndex, 0, levels ?? int.MaxValue);
                    Note($"GameData.mapList[{m}].restaurantList[{r}].currLevelIndex {record.currLevelIndex} is out of range and becomes {mended}");
                    record.currLevelIndex = mended;
                }
            }
            first += restaurants > 0 ? restaurants : map.restaurantList.Count;
        }
    }

    private void Account(AccountData account)
    {
        account.energy = AtLeastZero(account.energy, "AccountData.energy");
        account.diamonds = AtLeastZero(account.diamonds, "AccountData.diamonds");
        account.exp = AtLeastZero(account.exp, "AccountData.exp");
        for (var i = 0; i < account.coins.Count; i++) account.coins[i] = AtLeastZero(account.coins[i], $"AccountData.coins[{i}]");
        foreach (var field in typeof(BoostData).GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (field.FieldType == typeof(int))
                field.SetValue(account.boostData, AtLeastZero((int)field.GetValue(account.boostData)!, "AccountData.boostData." + field.Name));
    }

    private int AtLeastZero(int value, string path)
    {
        if (value >= 0) return value;
        Note($"{path} {value} is negative and becomes 0");
        return 0;
    }

    private void Note(string line) => notes.Add(line);
}
