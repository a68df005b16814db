using Galley.Engine.UI;

namespace MyFramework;

public static partial class Util
{
    /// <summary>The reward icon sprite of that name; null (and an error in the log) when the bundle lacks it.</summary>
    public static Sprite? LoadRewardIcon(string name)
    {
        var sprite = AssetBundleMgr.Instance.GetAssetBundle(RewardIconBundle)?.LoadAsset<Sprite>(name);
        if (sprite is null) Galley.Game.EngineLog.Error($"The reward icon \"{name}\" is missing.");
        return sprite;
    }
}
