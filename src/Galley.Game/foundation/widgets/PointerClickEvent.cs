namespace Galley.Game;

/// <summary>A tap catcher that acts only when a tap completes on it (press and release without dragging off).</summary>
public class PointerClickEvent : MyClickEvent
{
    public override void OnPointerDown() { }

    public override void OnPointerClick() => onClick.Invoke();
}
