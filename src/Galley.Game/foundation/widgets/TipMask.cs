using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>A full-screen catcher under an open tip: the next tap anywhere closes the tip and the catcher.</summary>
public class TipMask : Behaviour, IPointerClickHandler
{
    public const string ResourceName = "TipMask";

    public Action? onCloseTip;

    public void OnPointerClick(PointerEventData eventData)
    {
        onCloseTip?.Invoke();
        Destroy(gameObject);
    }
}
