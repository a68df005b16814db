using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A finished batch: the icons and the boxes are filled, and the maker is idle again at once.</summary>
public sealed class PlateMakerComplete : FSMState
{
    readonly PlateMaker _plateMaker;

    public PlateMakerComplete(FSMSystem fsm) : base(fsm) => _plateMaker = go!.GetComponent<PlateMaker>()!;

    public override void OnEnter()
    {
        if (_plateMaker.HasIcons) _plateMaker.ShowIcons();
        if (_plateMaker.boxes.Length > 0) _plateMaker.SetComplete();
        m_fsm.ChangeStste(StateID.Idle_State);
        if (KitchenLevel.Boosts.isAutoFeedOn) EventMgr.TriggerEvent(EventType.CHECK_AUTO_FEED);
    }
}
