using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// A screen component that is one per game world, on an object of its own named after the type and kept across
/// scene changes. A destroyed object compares as absent, so the next access makes a new one. Main thread only.
/// </summary>
public class SingletonMonoBase<T> : Behaviour where T : Behaviour, new()
{
    sealed class Holder
    {
        public T? instance;
    }

    public static T Instance
    {
        get
        {
            var holder = GameWorld.Current.Get<Holder>();
            // Compared as an engine object, so a destroyed host counts as absent.
            if ((Behaviour?)holder.instance == null)
            {
                var host = new GameObject(typeof(T).Name);
                holder.instance = host.AddComponent<T>();
                DontDestroyOnLoad(host);
            }
            return holder.instance;
        }
    }
}
