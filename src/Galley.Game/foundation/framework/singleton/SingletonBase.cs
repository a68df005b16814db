using Galley.Game;

namespace MyFramework;

/// <summary>
/// A game-wide manager: one per game world, made on first use. <see cref="Instance"/> is a static front over the
/// current runtime's <see cref="GameWorld"/>, so the manager goes with its runtime and two runtimes never share
/// one. Safe from any thread; a failed constructor leaves the instance empty and the next access tries again.
/// </summary>
public class SingletonBase<T> where T : class, new()
{
    public static T Instance => GameWorld.Current.Get<T>();
}
