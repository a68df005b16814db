using System.Collections;
using Galley.Engine.Core;
using Galley.Game;

namespace MyFramework;

/// <summary>Changes scenes at once or in the background, where the caller may hold the switch until it is ready.</summary>
public class SceneMgr : SingletonBase<SceneMgr>
{
    /// <summary>Progress at which a background load waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    readonly WaitForFixedUpdate _fixedUpdate = new();

    public void LoadScene(string name) => SceneManager.LoadScene(name);

    public void LoadScene(int index) => SceneManager.LoadScene(index);

    /// <summary>
    /// Loads in the background, reporting progress once per fixed step. With a completion action the
    /// loaded scene waits until the caller sets <c>allowSceneActivation</c>; without one it switches
    /// as soon as it is ready.
    /// </summary>
    public void LoadSceneAsync(string name, Action<float>? progress, Action<AsyncOperation>? completed) =>
        Start(SceneManager.LoadSceneAsync(name), name, progress, completed);

    public void LoadSceneAsync(int index, Action<float>? progress, Action<AsyncOperation>? completed) =>
        Start(SceneManager.LoadSceneAsync(index), "#" + index, progress, completed);

    void Start(AsyncOperation? operation, string scene, Action<float>? progress, Action<AsyncOperation>? completed)
    {
        if (operation is null)
        {
            EngineLog.Error($"The scene {scene} cannot be loaded.");
            return;
        }
        operation.allowSceneActivation = false;
        MonoMgr.Instance.controller.StartCoroutine(Load(operation, progress, completed));
    }

    IEnumerator Load(AsyncOperation operation, Action<float>? progress, Action<AsyncOperation>? completed)
    {
        while (operation.progress < ReadyProgress)
        {
            progress?.Invoke(operation.progress);
            yield return _fixedUpdate;
        }
        progress?.Invoke(operation.progress);
        if (completed is not null) completed(operation);
        else operation.allowSceneActivation = true;
    }
}
