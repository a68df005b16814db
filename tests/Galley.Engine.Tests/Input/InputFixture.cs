using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tests.Core;

namespace Galley.Engine.Tests.Input;

/// <summary>A rectangle that takes taps over its whole area.</summary>
public class HitBox : Behaviour, IRaycastTarget
{
    public bool catches = true;
    public bool raycastTarget => catches;
    public bool Raycast(Vector2 screenPoint) => ScreenSpace.RectangleContains(rectTransform, screenPoint);
    RectTransform rectTransform => (RectTransform)transform;
}

/// <summary>Records every tap event it receives as "name:Event".</summary>
public class EventProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    protected void Note(string e) => Journal.Add($"{name}:{e}");
    public void OnPointerDown(PointerEventData d) => Note("Down");
    public void OnPointerUp(PointerEventData d) => Note("Up");
    public void OnPointerClick(PointerEventData d) => Note("Click");
    public void OnPointerEnter(PointerEventData d) => Note("Enter");
    public void OnPointerExit(PointerEventData d) => Note("Exit");
}

/// <summary>Records tap and drag events.</summary>
public class DragProbe : EventProbe, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData d) => Note("BeginDrag");
    public void OnDrag(PointerEventData d) => Note("Drag");
    public void OnEndDrag(PointerEventData d) => Note("EndDrag");
}

/// <summary>
/// A headless runtime with a 1280x720 layout root: one layout unit is one window pixel and (0, 0) is the window's
/// centre, so a box at (x, y) sits at window pixel (640 + x, 360 - y).
/// </summary>
public abstract class InputTest : EngineTest
{
    protected readonly GameObject Root;
    protected readonly InputDriver Driver;

    protected InputTest()
    {
        Root = new GameObject("Root");
        Root.rectTransform.sizeDelta = new Vector2(1280, 720);
        Root.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        Driver = new InputDriver(Runtime);
    }

    /// <summary>A box of the given size centred at (x, y) under a parent (the root by default) that takes taps.</summary>
    protected GameObject Box(string name, float x, float y, float w = 100, float h = 100, GameObject? parent = null, bool hit = true)
    {
        var go = new GameObject(name, (parent ?? Root).transform);
        go.rectTransform.sizeDelta = new Vector2(w, h);
        go.rectTransform.anchoredPosition = new Vector2(x, y);
        if (hit) go.AddComponent<HitBox>();
        return go;
    }

    protected static Vector2 Screen(float x, float y) => new(640 + x, 360 - y);

    protected static string[] Events() => Journal.Lines.ToArray();
}
