using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// Puts the automatic player into every level scene that opens from now on in this game (<c>--bot</c>,
/// <c>--balance</c>): the bot plays at the given pace, and tutorial overlays advance by themselves as they do
/// under the test tool.
/// </summary>
public static class BotPlay
{
    /// <summary>The game world's scene hook, while one is attached.</summary>
    sealed class Attached
    {
        public Action<Scene>? onLoaded;
    }

    public static void Attach(int operationTimeIndex)
    {
        Detach();
        var state = GameWorld.Current.Get<Attached>();
        state.onLoaded = scene =>
        {
            if (scene.name != GameManager.GameScene) return;
            new GameObject(nameof(KitchenBot)).AddComponent<KitchenBot>().OperationTimeIndex = operationTimeIndex;
        };
        SceneManager.sceneLoaded += state.onLoaded;
    }

    public static void Detach()
    {
        if (GameWorld.CurrentOrNull?.Find<Attached>() is not { onLoaded: { } hook } state) return;
        SceneManager.sceneLoaded -= hook;
        state.onLoaded = null;
    }
}
