using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A full drink: it waits without limit; with auto feed it is offered once at once.</summary>
public sealed class DrinkComplete : FSMState
{
    readonly DrinkMechine _mechine;

    public DrinkComplete(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<DrinkMechine>()!;

    public override void OnEnter()
    {
        KitchenAudio.Play(KitchenAudio.MachineComplete);
        if (_mechine.DrinkElement != null) _mechine.DrinkElement.OnComplete();
        _mechine.SetBarShown(false);
        if (KitchenLevel.Boosts.isAutoFeedOn) _mechine.OnDeliverFood();
    }
}
