namespace Galley.Game;

/// <summary>Discount gifts for level parts that were lost and not won since, keyed "{level}-{part}".</summary>
[Serializable]
public class LoseGiftData
{
    /// <summary>An entry offered more often than this is finished for good.</summary>
    private const int MaxShowCount = 1;

    public Dictionary<string, LevelLoseData> levelLoseDic;
    /// <summary>Keys finished for good.</summary>
    public List<string> recycleKeys;

    public LoseGiftData()
    {
        levelLoseDic = new Dictionary<string, LevelLoseData>();
        recycleKeys = new List<string>();
    }

    public static string Key(int level, int part) => $"{level}-{part}";

    /// <summary>A lost part may be offered (again).</summary>
    public void LoseLevel(int level, int part)
    {
        var key = Key(level, part);
        if (recycleKeys.Contains(key))
            return;
        if (levelLoseDic.TryGetValue(key, out var entry))
            entry.isShowed = false;
        else
            levelLoseDic.Add(key, new LevelLoseData());
    }

    /// <summary>A won part is finished for good.</summary>
    public void Win(int level, int part)
    {
        var key = Key(level, part);
        if (recycleKeys.Contains(key) || !levelLoseDic.Remove(key))
            return;
        recycleKeys.Add(key);
    }

    /// <summary>
    /// Picks the first entry, in the dictionary's order, that may be offered now, and marks it offered.
    /// Finished entries found on the way are removed in both outcomes.
    /// </summary>
    public bool CanShowGift(out string key)
    {
        key = "";
        var found = false;
        List<string>? finished = null;
        foreach (var (entryKey, entry) in levelLoseDic)
        {
            if (recycleKeys.Contains(entryKey))
            {
                (finished ??= new List<string>()).Add(entryKey);
                continue;
            }
            if (entry.showCount > MaxShowCount || entry.isRewarded)
            {
                recycleKeys.Add(entryKey);
                (finished ??= new List<string>()).Add(entryKey);
                continue;
            }
            if (entry.isShowed)
                continue;
            entry.isShowed = true;
            entry.showCount++;
            key = entryKey;
            found = true;
            break;
        }
        if (finished is not null)
            foreach (var finishedKey in finished)
                levelLoseDic.Remove(finishedKey);
        return found;
    }
}

/// <summary>The lose gift of one level part.</summary>
[Serializable]
public class LevelLoseData
{
    /// <summary>Its gift was claimed.</summary>
    public bool isRewarded;
    /// <summary>Times offered.</summary>
    public int showCount;
    /// <summary>Offered since the last loss of that part.</summary>
    public bool isShowed;
}
