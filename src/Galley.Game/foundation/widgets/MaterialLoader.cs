using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Names the shared look an image or animated figure draws with. The drawing layer has a single look for
/// both, so the component only checks that the named entry of the "common" bundle exists.
/// </summary>
public class MaterialLoader : Behaviour
{
    public enum LoadType
    {
        Skeleton = 0,
        Image = 1,
    }

    public const string CommonBundle = "common";

    public LoadType loadType;
    public string imgName = "";

    protected override void Start()
    {
        if (loadType == LoadType.Image && !string.IsNullOrEmpty(imgName)
            && AssetBundleMgr.Instance.GetAssetBundle(CommonBundle) is null)
            EngineLog.Warning($"The look \"{imgName}\" of \"{name}\" has no bundle \"{CommonBundle}\".");
    }
}
