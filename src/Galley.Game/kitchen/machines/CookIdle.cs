/*
 * Resets the machine's view on entry by hiding the instant-cook animation and the bar and telling
 * the look, if there is one, to go idle.
 */
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>An empty machine waiting for its ingredient.</summary>
public sealed class CookIdle : FSMState
{
    readonly CookMechine _mechine;

    public CookIdle(FSMSystem fsm) : base(fsm) => _mechine = go!.GetComponent<CookMechine>()!;

    public override void OnEnter()
    {
        _mechine.HideInstantAnim();
        if (_mechine.CookElement != null) _mechine.CookElement.OnIdle();
        _mechine.SetBarShown(false);
    }
}
