using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A machine that makes a batch of temporary ingredient sources at a tap (rolls from a basket): after its
/// making time, which stands still while the level is paused, it refills the emptied sources among its first
/// <see cref="SelectionCount"/>; the slots past the count show a lock picture.
/// </summary>
public class SelectionMaker : Behaviour
{
    public MechineInfo? _mechineInfo;
    public ExtendFood? _foodInfo;
    [NonSerialized] public FSMSystem? m_fsm;
    public GameObject? progress;
    public Image? fill;
    public ClipPlayer? instantAnim;
    public Selection[] _selections = Array.Empty<Selection>();
    public GameObject[] lockObjs = Array.Empty<GameObject>();

    public int MechineLevel { get; private set; }
    public int SelectionCount { get; private set; }
    public int FoodLevel { get; private set; }
    public float MakingTime { get; private set; }
    public bool IsPauseGame { get; set; }

    /// <summary>The maker's body, a figure animation on its own object.</summary>
    internal ClipPlayer? Body => GetComponent<ClipPlayer>();

    protected override void Start()
    {
        EventMgr.AddEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, OnPauseGame);
        EventMgr.AddEventListener(EventType.REFRESH_INSTANTCOOK_STATE, RefreshInstantCookState);
        var logic = KitchenLevel.Logic;
        var info = _mechineInfo;
        if (logic is null || info is null || info.levelUpInfo.Length == 0 || logic.IsLocked(info.levelUpInfo[0].unlockLevel))
        {
            foreach (var l in lockObjs) SkinParts.Show(l, false);
            gameObject.SetActive(false);
            return;
        }
        MechineLevel = Math.Clamp(logic.MechineLevel(info.id), 0, info.levelUpInfo.Length - 1);
        FoodLevel = _foodInfo is null ? 0 : logic.FoodLevel(_foodInfo.id);
        SelectionCount = info.levelUpInfo[MechineLevel].count;
        MakingTime = info.levelUpInfo[MechineLevel].seconds;
        foreach (var s in _selections) SkinParts.Show(s, false);
        for (var i = 0; i < lockObjs.Length; i++) SkinParts.Show(lockObjs[i], i >= SelectionCount);
        m_fsm = new FSMSystem(gameObject);
        m_fsm.AddState(StateID.Idle_State, new SelectionIdle(m_fsm));
        m_fsm.AddState(StateID.Cook_State, new SelectionMaking(m_fsm));
        m_fsm.AddState(StateID.Comlpete_State, new SelectionComplete(m_fsm));
    }

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, OnPauseGame);
        EventMgr.RemoveEventListener(EventType.REFRESH_INSTANTCOOK_STATE, RefreshInstantCookState);
    }

    protected override void Update() => m_fsm?.Update();

    public StateID GetCurrentState() => m_fsm?.CurrentStateID ?? StateID.Lock_Mechine;

    public void OnPauseGame(bool pause) => IsPauseGame = pause;

    public void RefreshInstantCookState()
    {
        if (m_fsm is null || !KitchenLevel.Boosts.isInstantCookOn || m_fsm.CurrentStateID != StateID.Cook_State) return;
        PlayInstantAnim();
        m_fsm.ChangeStste(StateID.Comlpete_State);
    }

    /// <summary>Shows the hidden sources among the first <see cref="SelectionCount"/>; those still out stay.</summary>
    internal void Refill()
    {
        for (var i = 0; i < _selections.Length && i < SelectionCount; i++)
            if (_selections[i] != null && !_selections[i].gameObject.activeSelf) _selections[i].gameObject.SetActive(true);
    }

    internal void PlayInstantAnim()
    {
        if (instantAnim == null) return;
        instantAnim.gameObject.SetActive(true);
        instantAnim.Play(0, "animation", false);
    }

    internal void SetFill(float amount)
    {
        if (fill != null) fill.fillAmount = amount;
    }
}
