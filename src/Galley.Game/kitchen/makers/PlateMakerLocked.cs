using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A plate maker not open in this level: hidden, its tap never bound.</summary>
public sealed class PlateMakerLocked : FSMState
{
    readonly PlateMaker _plateMaker;

    public PlateMakerLocked(FSMSystem fsm) : base(fsm) => _plateMaker = go!.GetComponent<PlateMaker>()!;

    public override void OnEnter()
    {
        _plateMaker.Skin?.SetLocked();
        _plateMaker.gameObject.SetActive(false);
    }
}
