using System.Reflection;
using System.Runtime.ExceptionServices;

namespace MyFramework;

/// <summary>
/// A process-wide object created on first use. <see cref="Instance"/> takes the type's own lock on
/// every access, so it is safe from any thread; a failed constructor leaves the instance empty and
/// the next access tries again.
/// </summary>
public class SingletonBase<T> where T : class, new()
{
    static readonly object lockObj = new();
    static T? instance;

    // A constructor that reaches its own Instance would recurse through the re-entrant lock until
    // the stack overflows; this flag turns that into a clear error.
    [ThreadStatic] static bool constructing;

    public static T Instance
    {
        get
        {
            lock (lockObj)
            {
                if (instance is null)
                {
                    if (constructing)
                        throw new InvalidOperationException($"{typeof(T).Name} reached its own Instance while it was being constructed.");
                    constructing = true;
                    try
                    {
                        instance = new T();
                        Singletons.Created(Forget);
                    }
                    catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
                    {
                        ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
                        throw;
                    }
                    finally { constructing = false; }
                }
                return instance;
            }
        }
    }

    static void Forget()
    {
        lock (lockObj) instance = null;
    }
}
