using MyFramework.FSM;

namespace Galley.Game;

/// <summary>An empty plate waiting for the base ingredient.</summary>
public sealed class PlateIdle : FSMState
{
    readonly PlateMechine _mechine;

    public PlateIdle(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<PlateMechine>()!;

    public override void OnEnter() => _mechine.ShowEmpty();
}
