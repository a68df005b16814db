/*
 * Plays the effect named by clickName as soon as the pointer goes down; a null or empty name keeps
 * it silent.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using MyFramework.Audio;

namespace Galley.Game;

/// <summary>Plays a click sound on the press.</summary>
public class ClickAudio : Behaviour, IPointerDownHandler
{
    public string clickName = "click";

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!string.IsNullOrEmpty(clickName)) AudioMgr.Instance.PlayEffect(clickName, false);
    }
}
