namespace Galley.Game;

/// <summary>The delicious pack: four packs in turn, shown again after five won level parts.</summary>
[Serializable]
public class DeliciousPackData
{
    public const int PackCount = 4;
    public const int WinsBetweenShows = 5;

    public int packIndex;
    /// <summary>Level parts won since the pack was last shown.</summary>
    public int playedCount;
    public bool firstShowed;

    /// <summary>The pack to show now; the next call gives the following one.</summary>
    public int GetPackIndex()
    {
        var index = packIndex;
        packIndex = (packIndex + 1) % PackCount;
        return index;
    }

    public bool CanShowPopup()
    {
        if (!firstShowed)
        {
            firstShowed = true;
            return true;
        }
        if (playedCount < WinsBetweenShows)
            return false;
        playedCount = 0;
        return true;
    }
}
