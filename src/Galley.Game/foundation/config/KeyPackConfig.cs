namespace Galley.Game;

/// <summary>The key packs: rewards for collecting keys, one after another (asset "KeyPackConfig").</summary>
public class KeyPackConfig
{
    public KeyRewardItem[] items = Array.Empty<KeyRewardItem>();
}
