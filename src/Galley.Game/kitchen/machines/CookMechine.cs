using Galley.Engine.Audio;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Cooks its ingredient over the cook time, waits for a tap, and burns when left too long.</summary>
public class CookMechine : MechineBase
{
    public CookElementBase? CookElement { get; set; }
    public AudioClip? cookingClip;
    public AudioClip? overcookClip;

    public override void InitMechine(int level, int cookTime, bool isLocked)
    {
        base.InitMechine(level, cookTime, isLocked);
        CookElement = GetComponent<CookElementBase>();
        if (CookElement != null) CookElement.SetMechine(this);
        AddStates(isLocked);
    }

    /// <summary>Locked: the one locked state; open: idle, cook, complete and burnt (idle is entered at once).</summary>
    protected void AddStates(bool isLocked)
    {
        var fsm = m_fsmSystem!;
        if (isLocked)
        {
            fsm.AddState(StateID.Lock_Mechine, new CookLocked(fsm));
            return;
        }
        fsm.AddState(StateID.Idle_State, new CookIdle(fsm));
        fsm.AddState(StateID.Cook_State, new CookMake(fsm));
        fsm.AddState(StateID.Comlpete_State, new CookComplete(fsm));
        fsm.AddState(StateID.Overcook_State, new OvercookedState(fsm));
    }

    public override void SetUltraCooker(bool isUltraCooker)
    {
        if (isUltraCooker == IsUltraCooker) return;
        IsUltraCooker = isUltraCooker;
        if (GetCurrentState() == StateID.Comlpete_State && CookElement != null)
            CookElement.OnSetUltraCooker(isUltraCooker);
    }

    public override void RefreUltraCooker(bool isUltraCooker)
    {
        if (CookElement != null) CookElement.RefreUltraCookerView(isUltraCooker);
    }

    public override void SetInstantCook(bool isInstantCook)
    {
        IsInstantCook = isInstantCook;
        if (!isInstantCook || GetCurrentState() != StateID.Cook_State) return;
        PlayInstantAnim();
        m_fsmSystem!.ChangeStste(StateID.Comlpete_State);
    }

    public override void FillCompletedProgress()
    {
        // Re-runs the complete state's entry in place: the burn timer starts again from 0.
        if (GetCurrentState() == StateID.Comlpete_State) m_fsmSystem!.CurrentState!.OnEnter();
    }
}
