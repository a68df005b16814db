using Galley.Engine.Core;

namespace MyFramework.FSM;

/// <summary>
/// An owner's finite-state machine. The first state added becomes current at once; the owner calls
/// <see cref="Update"/> once per frame, which runs the current state's action and then the transition
/// check of whatever state is current after it.
/// </summary>
public sealed class FSMSystem
{
    public GameObject? OwnerGo { get; set; }

    public Dictionary<StateID, FSMState> m_states = new();

    public StateID CurrentStateID { get; set; }

    public FSMState? CurrentState { get; set; }

    public FSMSystem(GameObject? go)
    {
        OwnerGo = go;
    }

    public void AddState(StateID id, FSMState state)
    {
        // Entered before it is put in the map, so a change asked for in this first OnEnter finds no state.
        if (CurrentState is null)
        {
            CurrentStateID = id;
            CurrentState = state;
            state.OnEnter();
        }
        if (m_states.ContainsKey(id))
        {
            DebugMgr.LogWarning("已存在 Key [" + id + "]");
            return;
        }
        m_states.Add(id, state);
    }

    public void RemoveState(StateID id)
    {
        if (!m_states.Remove(id)) DebugMgr.LogWarning("不存在 Key [" + id + "]");
    }

    public void ChangeStste(StateID id)
    {
        if (id == CurrentStateID) return;
        if (!m_states.TryGetValue(id, out var next))
        {
            DebugMgr.LogWarning("不存在 Key [" + id + "]");
            return;
        }
        CurrentState?.OnExit();
        CurrentStateID = id;
        CurrentState = next;
        next.OnEnter();
    }

    public void Update()
    {
        CurrentState?.OnAction();
        CurrentState?.OnCheck();
    }
}
