using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>
/// A tap catcher that acts on the press, before the finger is lifted: the kitchen's plate makers and the
/// tutorial's tap-anywhere mask must react at once. Subclasses move the act to another pointer event.
/// </summary>
public class MyClickEvent : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>An argument-free event with any number of listeners.</summary>
    public class OnClickHandle : UIEvent { }

    public OnClickHandle onClick = new();

    public virtual void OnPointerDown(PointerEventData eventData) => OnPointerDown();
    public virtual void OnPointerUp(PointerEventData eventData) => OnPointerUp();
    public virtual void OnPointerEnter(PointerEventData eventData) => OnPointerEnter();
    public virtual void OnPointerExit(PointerEventData eventData) => OnPointerExit();
    public virtual void OnPointerClick(PointerEventData eventData) => OnPointerClick();

    public virtual void OnPointerDown() => onClick.Invoke();
    public virtual void OnPointerUp() { }
    public virtual void OnPointerEnter() { }
    public virtual void OnPointerExit() { }
    public virtual void OnPointerClick() { }
}
