namespace MyFramework;

/// <summary>
/// Keeps a way to forget every singleton made so far. The game never uses it: its singletons live
/// until the process ends. Tests start each engine run from fresh managers with it.
/// </summary>
internal static class Singletons
{
    static readonly List<Action> forgetters = new();

    public static void Created(Action forget)
    {
        lock (forgetters) forgetters.Add(forget);
    }

    public static void ForgetAll()
    {
        Action[] all;
        lock (forgetters)
        {
            all = forgetters.ToArray();
            forgetters.Clear();
        }
        foreach (var forget in all) forget();
    }
}
