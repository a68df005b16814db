namespace Galley.Game;

/// <summary>Progress through the key pack's rewards.</summary>
[Serializable]
public class KeyRewardData
{
    public int collectedKeys;
    public int rewardIndex;
}
