using Galley.Engine.Input;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>Asks the player to rate the game on the store page; the entry queue opens it with its next step.</summary>
public class RatePopup : PopupBase
{
    public const string TemplateName = "RatePopup";
    public const string RateEvent = "rate";

    public Button btn_Cancel = null!;
    public Button btn_Rate = null!;

    bool closed;

    public override void OnRegister()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Cancel.onClick.AddListener(OnCloseClick);
        btn_Rate.onClick.AddListener(OnRateClick);
    }

    public override void InitView()
    {
        base.InitView();
        ShowButton(btn_Cancel.transform, 0.3f);
        ShowButton(btn_Rate.transform, 0.3f);
    }

    public void OnRateClick()
    {
        if (closed) return;
        var save = GameManager.Instance.SaveManager;
        save.SettingData.isRated = true;
        // Saved now: a player who rated and then left the game is not asked again.
        save.SaveGameData();
        TarvoSDKManager.Instance.GoToMarket();
        TarvoSDKManager.Instance.OnEvent(RateEvent);
        OnCloseClick();
    }

    public override void OnCloseClick()
    {
        if (closed) return;
        closed = true;
        if (onComplete is { } next)
        {
            next();
            TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
            return;
        }
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }
}
