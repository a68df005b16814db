/*
 * Exercises FSMSystem through probe states that write each hook they receive to one shared trace,
 * so a test can compare the order of exits, enters, actions and checks as text. Add builds a probe
 * and registers it, which enters it at once if it is the first, so tests about a later change
 * clear the trace after setting up. Ids the machine cannot accept or find show up in Warnings,
 * which the base class filters from the engine log.
 */
using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game.Tests.Framework;

public sealed class FsmTests : FrameworkTest
{
    /// <summary>A state that writes its hooks as "Idle.enter" and can be told to change state from one hook.</summary>
    sealed class Probe(FSMSystem fsm, StateID id, List<string> trace) : FSMState(fsm)
    {
        /// <summary>
        /// The hook in which to ask for a change, and the target state; null makes the probe only
        /// record. It is not cleared after use, so the change is asked for again whenever that hook
        /// runs.
        /// </summary>
        public (string Hook, StateID To)? changeIn;

        void Hook(string hook)
        {
            // Recorded before the change is requested, because ChangeStste runs the exit and enter
            // hooks inside the call. The other order would put a nested "Cook_State.exit" ahead of
            // "Cook_State.enter".
            trace.Add($"{id}.{hook}");
            if (changeIn is { } c && c.Hook == hook) m_fsm.ChangeStste(c.To);
        }

        public override void OnEnter() => Hook("enter");
        public override void OnAction() => Hook("action");
        public override void OnCheck() => Hook("check");
        public override void OnExit() => Hook("exit");
    }

    readonly List<string> trace = new();
    /// <summary>
    /// C# runs field initializers before the base constructor, so this runtime starts before the
    /// base class's engine, and the constructor body, which makes the owner, runs after both.
    /// </summary>
    readonly Runtime runtime = Runtime.CreateHeadless();
    readonly GameObject owner;
    readonly FSMSystem fsm;

    public FsmTests()
    {
        owner = new GameObject("owner");
        fsm = new FSMSystem(owner);
    }

    public override void Dispose()
    {
        // Disposed before the base class, whose Dispose restores the log sink, so anything logged
        // here is still recorded.
        runtime.Dispose();
        base.Dispose();
    }

    Probe Add(StateID id, (string, StateID)? changeIn = null)
    {
        // changeIn has to be set before AddState, since the first state is entered inside that
        // call.
        var state = new Probe(fsm, id, trace) { changeIn = changeIn };
        fsm.AddState(id, state);
        return state;
    }

    [Fact]
    public void The_first_state_is_entered_at_once_and_later_ones_are_not()
    {
        var idle = Add(StateID.Idle_State);
        Add(StateID.Cook_State);
        Assert.Equal(["Idle_State.enter"], trace);
        Assert.Same(idle, fsm.CurrentState);
        Assert.Same(owner, idle.go);
    }

    [Theory]
    // the change asked for, then the trace it leaves
    [InlineData(StateID.Idle_State, "")]
    [InlineData(StateID.Cook_State, "Idle_State.exit Cook_State.enter")]
    [InlineData(StateID.Overcook_State, "")]
    public void Changing_state_exits_then_enters_and_ignores_the_current_or_a_missing_id(StateID to, string expected)
    {
        Add(StateID.Idle_State);
        Add(StateID.Cook_State);
        trace.Clear();

        fsm.ChangeStste(to);

        Assert.Equal(expected, string.Join(" ", trace));
        Assert.Equal(to == StateID.Cook_State ? StateID.Cook_State : StateID.Idle_State, fsm.CurrentStateID);
        // Asking for the current Idle_State is ignored silently; only the id that was not added
        // warns.
        Assert.Equal(to == StateID.Overcook_State ? ["不存在 Key [Overcook_State]"] : [], Warnings);
    }

    [Fact]
    public void A_change_from_the_action_runs_the_check_of_the_new_state_in_the_same_update()
    {
        Add(StateID.Idle_State, ("action", StateID.Cook_State));
        Add(StateID.Cook_State);
        trace.Clear();

        fsm.Update();

        // Update looks up the current state again after the action, so the check goes to
        // Cook_State and there is no "Idle_State.check".
        Assert.Equal("Idle_State.action Idle_State.exit Cook_State.enter Cook_State.check", string.Join(" ", trace));
    }

    [Fact]
    public void A_change_from_an_enter_is_nested_and_the_requested_state_stays_current()
    {
        Add(StateID.Idle_State);
        Add(StateID.Cook_State, ("enter", StateID.Comlpete_State));
        Add(StateID.Comlpete_State);
        trace.Clear();

        fsm.ChangeStste(StateID.Cook_State);

        // Cook_State is already current while its enter hook runs, so the inner change exits it,
        // and the outer call does not set it back afterwards.
        Assert.Equal("Idle_State.exit Cook_State.enter Cook_State.exit Comlpete_State.enter", string.Join(" ", trace));
        Assert.Equal(StateID.Comlpete_State, fsm.CurrentStateID);
    }

    [Fact]
    public void The_first_enter_cannot_reach_a_state_yet_and_warns()
    {
        // The enter hook runs inside this Add, when Cook_State has not been added, so the request
        // finds no such key.
        Add(StateID.Idle_State, ("enter", StateID.Cook_State));
        Assert.Equal(["不存在 Key [Cook_State]"], Warnings);
        Assert.Equal(StateID.Idle_State, fsm.CurrentStateID);
    }

    [Fact]
    public void A_doubled_id_warns_and_keeps_the_first_state()
    {
        var first = Add(StateID.Idle_State);
        Add(StateID.Cook_State);
        Add(StateID.Cook_State);
        Assert.Equal(["已存在 Key [Cook_State]"], Warnings);
        fsm.ChangeStste(StateID.Cook_State);
        Assert.NotSame(first, fsm.CurrentState);
        // Two ids, two states: the second Cook_State probe did not add an entry.
        Assert.Equal(2, fsm.m_states.Count);
    }

    [Fact]
    public void Removing_keeps_the_current_state_and_a_missing_id_warns()
    {
        var idle = Add(StateID.Idle_State);
        fsm.RemoveState(StateID.Idle_State);
        // The first removal is silent and the second finds nothing to remove. CurrentState still
        // refers to the probe although its id is gone.
        fsm.RemoveState(StateID.Idle_State);
        Assert.Same(idle, fsm.CurrentState);
        Assert.Equal(["不存在 Key [Idle_State]"], Warnings);
    }

    [Fact]
    public void A_machine_without_states_does_nothing()
    {
        fsm.Update();
        fsm.ChangeStste(StateID.Lock_Mechine);
        fsm.ChangeStste(StateID.Cook_State);
        Assert.Null(fsm.CurrentState);
        Assert.Equal(["不存在 Key [Cook_State]"], Warnings);
    }
}
