using System.Collections;
using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>Short delayed calls on the per-frame hub, so they run on the main loop whatever screen asked for them.</summary>
public static class MainLoopDelay
{
    /// <summary>Runs the action on the main loop once the seconds of game time have passed.</summary>
    public static void After(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        MonoMgr.Instance.StartCoroutine(Wait(seconds, action));
    }

    static IEnumerator Wait(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        try { action(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }
}
