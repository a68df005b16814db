namespace Galley.Game;

/// <summary>
/// A reward bundle: amount per reward kind (minutes for infinite energy and the timed boosts).
/// Enumeration follows insertion order, because the reward popup lays out and grants the kinds in
/// the order the caller added them.
/// </summary>
public class RewardBundle : OrderedDictionary<RewardType, int>
{
    public RewardBundle()
    {
    }

    public RewardBundle(IEnumerable<KeyValuePair<RewardType, int>> entries) : base(entries)
    {
    }
}
