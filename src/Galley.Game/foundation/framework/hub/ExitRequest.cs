using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace MyFramework;

/// <summary>
/// What a back key asks for. A popup on top that the player could close with its own close button closes
/// first; otherwise the host's quit question opens, once, and <c>EXIT_QUESTION</c> tells the screens while it
/// is up (true) and when the player stayed (false), so a running level can hold still behind it.
/// </summary>
public static class ExitRequest
{
    static readonly PerWorld<bool> s_asking = new(false);

    /// <summary>True while the quit question of the running game waits for its answer.</summary>
    public static bool IsAsking => s_asking.Value;

    public static void Ask()
    {
        if (TopClosablePopup() is { } popup)
        {
            popup.btn_Close!.onClick.Invoke();
            return;
        }
        if (IsAsking) return;
        s_asking.Value = true;
        EventMgr.TriggerEvent(EventType.EXIT_QUESTION, true);
        FrameworkHooks.ExitGame.Value(Stayed);
    }

    static void Stayed()
    {
        if (!IsAsking) return;
        s_asking.Value = false;
        EventMgr.TriggerEvent(EventType.EXIT_QUESTION, false);
    }

    /// <summary>The popup drawn last among those whose close button is on show and can be tapped.</summary>
    static PopupBase? TopClosablePopup()
    {
        PopupBase? top = null;
        List<int>? topOrder = null;
        foreach (var popup in Object.FindObjectsOfType<PopupBase>())
        {
            if (popup.IsClosing || popup.btn_Close is not { } close || !close.isActiveAndEnabled || !close.interactable) continue;
            var order = DrawOrder(popup.transform);
            if (topOrder is null || Compare(order, topOrder) > 0) (top, topOrder) = (popup, order);
        }
        return top;
    }

    // Sibling indices from the root down: later in this order is drawn later, over what comes before.
    static List<int> DrawOrder(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at is not null; at = at.parent) path.Insert(0, at.GetSiblingIndex());
        return path;
    }

    static int Compare(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }
}
