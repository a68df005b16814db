using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// A screen component that is a process-wide singleton on an object of its own, named after the
/// type and kept across scene changes. A destroyed object compares as absent, so the next access
/// makes a new one. Main thread only.
/// </summary>
public class SingletonMonoBase<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            // Compared as an engine object, so a destroyed host counts as absent.
            if ((Behaviour?)_instance == null)
            {
                var host = new GameObject(typeof(T).Name);
                _instance = host.AddComponent<T>();
                DontDestroyOnLoad(host);
            }
            return _instance;
        }
    }
}
