using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>A scroll view that also tells when a drag ends, with the position it ended at.</summary>
public class DragEndScroll : ScrollRect
{
    /// <summary>Runs with the normalized position when the player lets go of the content.</summary>
    public ScrollRectEvent onEndDrag = new();

    public override void OnEndDrag(PointerEventData eventData)
    {
        var dragged = isDragging;
        base.OnEndDrag(eventData);
        if (dragged && !isDragging) onEndDrag.Invoke(normalizedPosition);
    }
}
