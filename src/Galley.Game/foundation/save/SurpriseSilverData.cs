namespace Galley.Game;

/// <summary>The silver surprise pack, offered again after a drawn number of passed levels.</summary>
[Serializable]
public class SurpriseSilverData
{
    private const int MinLevelsBetween = 3;
    private const int MaxLevelsBetween = 6;

    public int passedLevelCount;
    public int nextShowDelta;

    public void PassLevel() => passedLevelCount++;

    /// <summary>
    /// True on the first ask and whenever the drawn number of levels has been passed; then a new number is drawn.
    /// The count may overshoot (two wins without a show in between), so it fires at "at least": with
    /// "exactly" an overshoot would silence the pack for good.
    /// </summary>
    public bool CanShowPack()
    {
        if (nextShowDelta != 0 && passedLevelCount < nextShowDelta)
            return false;
        nextShowDelta = GameRandom.Range(MinLevelsBetween, MaxLevelsBetween + 1);
        passedLevelCount = 0;
        return true;
    }
}
