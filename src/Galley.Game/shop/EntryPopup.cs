using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>A popup the entry queue or a main-screen button opens, closing the way both expect.</summary>
public abstract class EntryPopup : PopupBase
{
    bool closed;

    /// <summary>With a completion: run it and go at once; without: the default top bar and the closing.</summary>
    public override void OnCloseClick()
    {
        if (closed) return;
        closed = true;
        if (onComplete is { } next)
        {
            next();
            Destroy(gameObject);
            return;
        }
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }
}
