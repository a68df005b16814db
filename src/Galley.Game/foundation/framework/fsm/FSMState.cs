using Galley.Engine.Core;

namespace MyFramework.FSM;

/// <summary>One state of an owner's machine; every hook is empty unless the state needs it.</summary>
public abstract class FSMState
{
    public FSMSystem m_fsm;
    public GameObject? go;

    protected FSMState(FSMSystem fsmSystem)
    {
        m_fsm = fsmSystem;
        go = fsmSystem.OwnerGo;
    }

    public virtual void OnEnter() { }

    public virtual void OnAction() { }

    public virtual void OnCheck() { }

    public virtual void OnExit() { }
}
