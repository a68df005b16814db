using System.Collections;
using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace MyFramework;

/// <summary>Built-in resources (content/Resources): at once, or in the background on the per-frame hub.</summary>
public class ResMgr : SingletonBase<ResMgr>
{
    readonly WaitForFixedUpdate _fixedUpdate = new();

    /// <summary>The resource at the path; a scene object given a parent comes back as a copy made under it.</summary>
    public T? Load<T>(string path, Transform? parent = null) where T : class
    {
        var loaded = Resources.Load<T>(path);
        if (loaded is GameObject template && parent != null)
        {
            DebugMgr.Log("init");
            return Galley.Engine.Core.Object.Instantiate(template, parent) as T;
        }
        return loaded;
    }

    public void LoadAsync<T>(string path, Action<float>? onProgress, Action<T?>? onComplete, Transform? parent = null) where T : class
    {
        var request = Resources.LoadAsync<T>(path);
        MonoMgr.Instance.StartCoroutine(LoadAsset(request, onProgress, asset =>
        {
            if (asset is GameObject template && parent != null) asset = Galley.Engine.Core.Object.Instantiate(template, parent);
            onComplete?.Invoke(asset as T);
        }));
    }

    public IEnumerator LoadAsset(ResourceRequest request, Action<float>? onProgress, Action<object?>? onComplete)
    {
        while (true)
        {
            if (request.isDone)
            {
                onComplete?.Invoke(request.asset);
                yield break;
            }
            var p = request.progress;
            onProgress?.Invoke(p < 0.9f ? p : 1f);
            yield return _fixedUpdate;
        }
    }
}
