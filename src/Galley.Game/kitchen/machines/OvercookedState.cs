/*
 * Announces a burnt item on entry through sound, events and the machine's look, then waits: it has
 * no timer, so the way out comes from outside, such as DropFood or MechineMgr's clears.
 */
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A burnt item: it blocks the machine until tossed or cleared.</summary>
public sealed class OvercookedState : FSMState
{
    readonly CookMechine _mechine;

    public OvercookedState(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<CookMechine>()!;

    public override void OnEnter()
    {
        EventMgr.TriggerEvent(EventType.REFRESH_FINGER_TIP);
        KitchenAudio.Play(_mechine.overcookClip, KitchenAudio.CookFailed);
        EventMgr.TriggerEvent(EventType.GAME_OVERCOOK, _mechine.gameObject);
        if (_mechine.CookElement != null) _mechine.CookElement.OnOvercooked();
        _mechine.SetBarShown(false);
    }
}
