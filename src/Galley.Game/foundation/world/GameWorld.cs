using System.Reflection;
using System.Runtime.ExceptionServices;
using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Everything game-wide for one engine runtime: the managers, the event bus, the hooks' services, the
/// registries and the caches. The world is made the first time the running engine asks for it, put together
/// by <see cref="GameComposition"/>, and goes with its runtime, so two runtimes in one process are two games
/// that never meet. The game's static fronts (<c>GameManager.Instance</c>, <c>EventMgr</c> ...) act on the
/// world of the current runtime, as the engine's <c>Time</c> and <c>SceneManager</c> act on the runtime.
/// </summary>
public sealed class GameWorld : IEngineService, IDisposable
{
    readonly object gate = new();
    readonly Dictionary<Type, object> parts = new();
    readonly Dictionary<object, object> hookValues = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, object> slots = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Type> constructing = new();
    bool disposed;

    /// <summary>The world of the current runtime, made and composed on first use.</summary>
    public static GameWorld Current => Runtime.Current.GetService<GameWorld>();

    /// <summary>The world of the current runtime, or null while no engine runs (tools, plain tests).</summary>
    public static GameWorld? CurrentOrNull => Runtime.CurrentOrNull?.GetService<GameWorld>();

    /// <summary>The world of the current runtime if one was made; never makes one.</summary>
    public static GameWorld? Existing => Runtime.CurrentOrNull?.FindService<GameWorld>();

    /// <summary>The world of a runtime.</summary>
    public static GameWorld Of(Runtime runtime) => runtime.GetService<GameWorld>();

    /// <summary>The runtime this world belongs to.</summary>
    public Runtime Runtime { get; private set; } = null!;

    void IEngineService.Attach(Runtime runtime)
    {
        Runtime = runtime;
        GameComposition.Compose(this);
    }

    /// <summary>
    /// The world's one object of a type (a manager such as <c>GameManager.Instance</c>), made on first use. A constructor that
    /// fails leaves nothing behind, so the next use tries again; one that reaches its own type is a clear error.
    /// </summary>
    public T Get<T>() where T : class, new()
    {
        lock (gate)
        {
            if (parts.TryGetValue(typeof(T), out var known)) return (T)known;
            if (!constructing.Add(typeof(T)))
                throw new InvalidOperationException($"{typeof(T).Name} reached its own Instance while it was being constructed.");
            try
            {
                var made = new T();
                parts[typeof(T)] = made;
                return made;
            }
            catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
                throw;
            }
            finally { constructing.Remove(typeof(T)); }
        }
    }

    /// <summary>The world's object of a type if it was made.</summary>
    public T? Find<T>() where T : class
    {
        lock (gate) return parts.TryGetValue(typeof(T), out var known) ? (T)known : null;
    }

    /// <summary>Replaces the world's object of a type (a test's stand-in, a part made with arguments).</summary>
    public void Set<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        lock (gate) parts[typeof(T)] = part;
    }

    /// <summary>Lets templates name a subsystem's component types.</summary>
    public void AddTemplateTypes(IEnumerable<Type> types)
    {
        // The engine's table is the code's own knowledge and the same for every world, so each world may fill it again.
        TemplateTypes.Register(types.ToArray());
    }

    internal WorldSlot<T> Slot<T>(PerWorld<T> front, Func<T> initial)
    {
        lock (gate)
        {
            if (slots.TryGetValue(front, out var known)) return (WorldSlot<T>)known;
            var made = new WorldSlot<T>(initial());
            slots[front] = made;
            return made;
        }
    }

    internal bool TryGetHook(object hook, out object? value)
    {
        lock (gate) return hookValues.TryGetValue(hook, out value);
    }

    internal void SetHook(object hook, object? value)
    {
        lock (gate)
        {
            if (value is null) hookValues.Remove(hook);
            else hookValues[hook] = value;
        }
    }

    /// <summary>Disposes the parts that hold outside resources (the save folder's writer); the runtime calls it when it goes.</summary>
    public void Dispose()
    {
        object[] all;
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            all = parts.Values.Concat(slots.Values.Select(slot => ((IWorldSlot)slot).Boxed).OfType<object>()).ToArray();
        }
        foreach (var part in all)
        {
            if (part is not IDisposable disposable) continue;
            try { disposable.Dispose(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
