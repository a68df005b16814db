using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>The coming-soon popup of the houses beyond the last restaurant; closing it leads back to the current restaurant's window.</summary>
public class ResCommingPopup : PopupBase
{
    const float RemoveDelay = 0.01f;

    public override void OnRegister() => EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);

    public override void OnCloseClick()
    {
        // The current restaurant is selected with its own map, whatever map is on show.
        HouseRules.Select(HouseRules.CurrentIndex());
        if (Util.LoadPopup(HouseView.LevelPopupName) is { } window) Instantiate(window, transform.parent);
        else EngineLog.Error($"The popup \"{HouseView.LevelPopupName}\" is missing; no restaurant window opens.");
        TweenRunner.Default.DelayedCall(RemoveDelay, () => Destroy(gameObject)).SetTarget(this);
    }
}
