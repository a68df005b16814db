using Galley.Engine.Input;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>The streak was lost by giving up a level; it goes on from zero within the same 66 hours.</summary>
public class StreakStopPopup : EntryPopup
{
    public const string TemplateName = "StreakStopPopup";

    public Button btn_StartOver = null!;

    bool answered;

    public override void OnRegister() => btn_StartOver.onClick.AddListener(OnStartOverClick);

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        base.InitView();
        ShowButton(btn_StartOver.transform, 0.3f);
    }

    public void OnStartOverClick()
    {
        if (answered) return;
        answered = true;
        StreakPopups.ToRestaurant(this);
    }
}
