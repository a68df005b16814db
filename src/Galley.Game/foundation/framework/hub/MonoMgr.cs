using System.Collections;
using Galley.Engine.Core;

namespace MyFramework;

/// <summary>
/// Per-frame work and resumable tasks for objects that are not screen components. Everything runs
/// on the one persistent "MonoController" object, so its tasks survive scene changes. Main thread only.
/// </summary>
public class MonoMgr : SingletonBase<MonoMgr>
{
    public const string HubName = "MonoController";

    public readonly MonoController controller;

    public MonoMgr()
    {
        var hub = new GameObject(HubName);
        controller = hub.AddComponent<MonoController>();
        Galley.Engine.Core.Object.DontDestroyOnLoad(hub);
    }

    /// <summary>Makes the hub exist; start-up calls it so the hub is there from the first scene.</summary>
    public void Init() { }

    public void AddUpdateListener(Action action) => controller.onUpdateHandle += action;

    public void RemoveUpdateListener(Action action) => controller.onUpdateHandle -= action;

    public void AddFixedUpdateListener(Action action) => controller.onFixedupdateHandle += action;

    public void RemoveFixedUpdateListener(Action action) => controller.onFixedupdateHandle -= action;

    public Coroutine StartCoroutine(IEnumerator routine) => controller.StartCoroutine(routine);

    public void StopCoroutine(IEnumerator routine) => controller.StopCoroutine(routine);

    public void StopCoroutine(Coroutine routine) => controller.StopCoroutine(routine);

    public void StopAllCoroutines() => controller.StopAllCoroutines();
}
