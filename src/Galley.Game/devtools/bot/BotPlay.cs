using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Puts the automatic player into every level scene that opens from now on in this runtime (<c>--bot</c>,
/// <c>--balance</c>): the bot plays at the given pace, and tutorial overlays advance by themselves as they do
/// under the test tool.
/// </summary>
public static class BotPlay
{
    static Action<Scene>? attached;

    public static void Attach(int operationTimeIndex)
    {
        Detach();
        attached = scene =>
        {
            if (scene.name != GameManager.GameScene) return;
            new GameObject(nameof(KitchenBot)).AddComponent<KitchenBot>().OperationTimeIndex = operationTimeIndex;
        };
        SceneManager.sceneLoaded += attached;
    }

    public static void Detach()
    {
        if (attached is null) return;
        SceneManager.sceneLoaded -= attached;
        attached = null;
    }
}
