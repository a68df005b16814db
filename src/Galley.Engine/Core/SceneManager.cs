namespace Galley.Engine.Core;

/// <summary>Scenes: a registry of builders by name and build index, immediate and background loads, the active scene.</summary>
public static class SceneManager
{
    static SceneDirector Director => Runtime.Current.Scenes;

    /// <summary>Registers a scene builder under a name; the build index is the registration order (or must equal it). Re-registering a name replaces its builder.</summary>
    public static int Register(string name, Action<Scene> build, int? buildIndex = null) => Director.Register(name, build, buildIndex);

    /// <summary>The number of registered scenes.</summary>
    public static int sceneCountInBuildSettings => Director.Count;

    /// <summary>The build index of a registered scene name, or -1.</summary>
    public static int GetBuildIndex(string name) => Director.IndexOf(name);

    /// <summary>The name registered at a build index, or "".</summary>
    public static string GetSceneName(int buildIndex) => Director.NameOf(buildIndex);

    /// <summary>The scene new objects go into.</summary>
    public static Scene GetActiveScene() => Runtime.Current.Objects.ActiveScene;

    /// <summary>Switches scenes at the end of this frame (at once when called outside a frame).</summary>
    public static void LoadScene(string name) => Director.Load(name);

    /// <summary>Switches to the scene at a build index at the end of this frame (at once outside a frame).</summary>
    public static void LoadScene(int buildIndex) => Director.Load(buildIndex);

    /// <summary>Loads a scene in the background; its progress holds at 0.9 until allowSceneActivation is true. Null for an unknown scene.</summary>
    public static AsyncOperation? LoadSceneAsync(string name) => Director.LoadAsync(name);

    /// <summary>Loads the scene at a build index in the background. Null for an unknown index.</summary>
    public static AsyncOperation? LoadSceneAsync(int buildIndex) => Director.LoadAsync(buildIndex);

    /// <summary>Raised after a scene was built and made active.</summary>
    public static event Action<Scene> sceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public static event Action<Scene, Scene> activeSceneChanged
    {
        add => Director.ActiveSceneChanged += value;
        remove => Director.ActiveSceneChanged -= value;
    }
}
