using Galley.Engine.Animation;
using Galley.Engine.Audio;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A machine that makes a batch at a tap: after its making time it puts out ready-dish icons the player taps
/// straight to the customers, and fills its own open boxes with its base ingredient. It goes on making while
/// the level is paused. Its own boxes open from the first, unlike every group.
/// </summary>
public class PlateMaker : Behaviour, IFoodReceiver
{
    [NonSerialized] public FSMSystem? m_fsm;
    public MechineInfo? _mechineInfo;
    public MyClickEvent? _ClickEvent;
    public GameObject? progress;
    public Image? fill;
    public ClipPlayer? instantAnim;
    public GameObject[] _TempFoods = Array.Empty<GameObject>();
    public PlateMechine[] boxes = Array.Empty<PlateMechine>();
    public Food? baseFood;
    public AudioClip? cookingAudio;

    public int MechineIndex { get; private set; }
    public int FoodIndex { get; private set; }
    public int FoodCount { get; private set; }
    public float MakingTime { get; private set; }

    /// <summary>The single ingredient that fills the boxes; null for an icon maker.</summary>
    public ExtendFood? BaseIngredient => baseFood is { extendFoods.Count: > 0 } b ? b.extendFoods[0] : null;

    /// <summary>The plate-maker skin on the maker's object, looked up at each state entry; it is optional.</summary>
    internal PlateMakeElementBase? Skin => GetComponent<PlateMakeElementBase>();

    protected override void Start()
    {
        EventMgr.AddEventListener(EventType.CHECK_AUTO_FEED, CheckAutoFeed);
        var logic = KitchenLevel.Logic;
        var info = _mechineInfo;
        InitMaker(logic is null || info is null || info.levelUpInfo.Length == 0 || logic.IsLocked(info.levelUpInfo[0].unlockLevel));
    }

    /// <summary>Takes the maker's levels from the level and enters its first state: locked, or idle with its open boxes.</summary>
    public void InitMaker(bool locked)
    {
        var logic = KitchenLevel.Logic;
        var info = _mechineInfo;
        if (!locked && logic is not null && info is not null)
        {
            MechineIndex = Math.Clamp(logic.MechineLevel(info.id), 0, info.levelUpInfo.Length - 1);
            FoodIndex = BaseIngredient is { } b ? logic.FoodLevel(b.id) : 0;
            FoodCount = info.levelUpInfo[MechineIndex].count;
            MakingTime = info.levelUpInfo[MechineIndex].seconds;
        }

        m_fsm = new FSMSystem(gameObject);
        if (locked)
        {
            m_fsm.AddState(StateID.Lock_Mechine, new PlateMakerLocked(m_fsm));
        }
        else
        {
            m_fsm.AddState(StateID.Idle_State, new PlateMakerIdle(m_fsm));
            m_fsm.AddState(StateID.Cook_State, new PlateMakerMaking(m_fsm));
            m_fsm.AddState(StateID.Comlpete_State, new PlateMakerComplete(m_fsm));
        }

        foreach (var icon in _TempFoods)
            if (icon != null) icon.SetActive(false);

        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i];
            if (box == null) continue;
            if (locked)
            {
                // A locked maker's boxes still get their (locked) state machine, so taps and hints never meet a box without one.
                box.InitMechine(0, true);
                box.gameObject.SetActive(false);
                continue;
            }
            // The box picture follows the machine level; the array's last picture serves any level past it.
            box.InitMechine(MechineIndex, i >= FoodCount);
        }
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener(EventType.CHECK_AUTO_FEED, CheckAutoFeed);

    protected override void Update() => m_fsm?.Update();

    public StateID GetCurrentState() => m_fsm?.CurrentStateID ?? StateID.Lock_Mechine;

    /// <summary>
    /// An ingredient meant for the boxes, searched from the first box to the last: the base starts the first idle
    /// box, any other ingredient goes to the first box whose dish it completes; the sender is released on success.
    /// </summary>
    public void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        var taken = false;
        if (ReferenceEquals(food, BaseIngredient))
        {
            foreach (var box in boxes)
            {
                if (box == null || box.GetCurrentState() != StateID.Idle_State) continue;
                box.m_fsmSystem!.ChangeStste(StateID.Comlpete_State);
                mechineFrom?.m_fsmSystem?.ChangeStste(StateID.Idle_State);
                box.SetBaseFood(GetTempBaseFood(), level);
                taken = true;
                break;
            }
        }
        else
        {
            foreach (var box in boxes)
            {
                if (box == null || !box.SetMask(food, level)) continue;
                mechineFrom?.m_fsmSystem?.ChangeStste(StateID.Idle_State);
                taken = true;
                break;
            }
        }
        if (taken && obj != null) obj.SetActive(false);
    }

    /// <summary>Puts the base on every idle open box.</summary>
    public void SetComplete()
    {
        var level = BaseIngredient is { } b && KitchenLevel.Logic is { } logic ? logic.FoodLevel(b.id) : 0;
        foreach (var box in boxes)
        {
            if (box == null || box.GetCurrentState() != StateID.Idle_State) continue;
            box.m_fsmSystem!.ChangeStste(StateID.Comlpete_State);
            box.SetBaseFood(GetTempBaseFood(), level);
        }
    }

    public Food GetTempBaseFood() => new()
    {
        foodName = baseFood?.foodName ?? "",
        extendFoods = new List<ExtendFood>(baseFood?.extendFoods ?? new List<ExtendFood>()),
    };

    public bool HasIcons => _TempFoods.Length > 0;

    public void CheckAutoFeed()
    {
        if (HasIcons && KitchenLevel.Boosts.isAutoFeedOn) ServeIcons();
    }

    /// <summary>The automatic player's hook: every icon offered to the customers.</summary>
    public void AutoTest() => ServeIcons();

    void ServeIcons()
    {
        foreach (var icon in _TempFoods)
            if (icon != null && icon.GetComponent<TempFood>() is { } food) food.OnClick();
    }

    /// <summary>Shows the hidden icons among the first <see cref="FoodCount"/>; icons still out stay as they are.</summary>
    internal void ShowIcons()
    {
        for (var i = 0; i < _TempFoods.Length && i < FoodCount; i++)
            if (_TempFoods[i] != null && !_TempFoods[i].activeSelf) _TempFoods[i].SetActive(true);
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
