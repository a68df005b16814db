using Galley.Engine.Core;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>The level scene "Game": a copy of its template, which holds the kitchen area and the customer area.</summary>
public static class LevelScene
{
    public const string Bundle = "prefabs/level";
    public const string Template = "Game";

    public static void Register() => SceneManager.Register(GameManager.GameScene, Build);

    static void Build(Scene scene)
    {
        var template = AssetBundleMgr.Instance.GetAssetBundle(Bundle)?.LoadAsset<GameObject>(Template);
        if (template is null)
        {
            EngineLog.Error($"The level scene's template {Bundle}/{Template} is missing.");
            return;
        }
        var copy = Object.Instantiate(template);
        copy.name = Template;
    }
}
