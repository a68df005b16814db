using System.Numerics;
using Galley.Engine.Core;
using MyFramework.Event;
using MyFramework.Guide;

namespace Galley.Game;

/// <summary>
/// The hint hand: after 6 s without a kitchen tap it points at the next useful target for the most impatient
/// customer's simplest open dish — the plate that holds it, else what the fullest plate lacks (a busy machine,
/// a whole-group target, or the source, pointing up), else the base's source. A tap hides it and restarts the wait.
/// </summary>
public class FingerTip : Behaviour
{
    /// <summary>Seconds without a tap before the hand shows, from level start on.</summary>
    public const float Wait = 6f;

    /// <summary>The wait before the level starts (the hand never shows then).</summary>
    public const float FirstWait = 10f;

    /// <summary>The hand's turn about the screen's normal when it points up at a source.</summary>
    public const float UpAngle = 90f;

    public GameObject? finger;
    [NonSerialized] public bool isStartTimer;
    [NonSerialized] public float timer = FirstWait;
    [NonSerialized] public bool isShowingFinger;
    [NonSerialized] public TableMgr? _currTable;
    public CustomerMgr? _customerMgr;

    protected override void Start()
    {
        EventMgr.AddEventListener(EventType.START_GAME, StartGame);
        EventMgr.AddEventListener(EventType.RESET_FINGER_TIP, ResetTimer);
        EventMgr.AddEventListener(EventType.REFRESH_FINGER_TIP, RefreshFinger);
        EventMgr.AddEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, PauseGame);
        SkinParts.Show(finger, false);
        isStartTimer = false;
        isShowingFinger = false;
    }

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener(EventType.START_GAME, StartGame);
        EventMgr.RemoveEventListener(EventType.RESET_FINGER_TIP, ResetTimer);
        EventMgr.RemoveEventListener(EventType.REFRESH_FINGER_TIP, RefreshFinger);
        EventMgr.RemoveEventListener<bool>(EventType.GAME_PAUSE_COUNTINUE, PauseGame);
    }

    public void StartGame()
    {
        timer = Wait;
        isStartTimer = true;
        _currTable = KitchenLevel.Logic?.CurrentTable;
    }

    public void ResetTimer()
    {
        timer = Wait;
        SkinParts.Show(finger, false);
        isShowingFinger = false;
    }

    public void RefreshFinger()
    {
        if (isShowingFinger) ShowFinger();
    }

    public void PauseGame(bool isPause)
    {
        isStartTimer = !isPause;
        if (isPause) ResetTimer();
    }

    protected override void Update()
    {
        if (!isStartTimer || GuidePopup.IsShowingGuide) return;
        if (timer > 0f) timer -= Time.deltaTime;
        if (timer <= 0f && !isShowingFinger) ShowFinger();
    }

    public void ShowFinger()
    {
        isShowingFinger = true;
        var dish = _customerMgr != null ? _customerMgr.GetMinWaitCharacher()?.GetMostNeedFood() : null;
        var target = dish is not null && _currTable != null ? Aim(_currTable, dish) : null;
        if (target is null)
        {
            isShowingFinger = false;
            return;
        }
        SetTarget(target.Value.Target, target.Value.IsUp);
    }

    /// <summary>
    /// Where the hand should point for <paramref name="dish"/>: the plate holding it, else what the fullest plate
    /// started by the dish's base lacks, else the base itself; null when nothing in the kitchen can give it.
    /// </summary>
    public static (Component Target, bool IsUp)? Aim(TableMgr table, Food dish) => FindPlate(table, dish);

    static (Component, bool)? FindPlate(TableMgr table, Food dish)
    {
        if (dish.extendFoods.Count == 0) return null;
        var first = dish.extendFoods[0];
        foreach (var group in table.mechineMgrs)
        {
            if (group is not PlateMechineMgr plates || plates.BaseIngredient is not { } b || !ReferenceEquals(b, first)) continue;
            var plate = plates.GetMinOperationMechine(dish.extendFoods.Count);
            if (plate == null) break;
            if (plate.CheckFoodOrGetLessExtend(dish, out var missing)) return (plate, false);
            if (missing is not null) return FindSelection(table, missing);
            break;
        }
        return FindSelection(table, first);
    }

    /// <summary>What hands out <paramref name="food"/>: a whole-group target, a machine busy with it, or its source (pointing up).</summary>
    public static (Component Target, bool IsUp)? FindSelection(TableMgr table, ExtendFood food)
    {
        foreach (var group in table.mechineMgrs)
        {
            if (group == null || group is PlateMechineMgr || !ReferenceEquals(group.GetExtendFood(), food)) continue;
            if (group.isPointerTotal) return (group, false);
            if (group.GetCookingOrCompleteMechine() is { } machine) return (machine, false);
        }
        foreach (var source in table.selections)
            if (source != null && ReferenceEquals(source._food, food)) return (source, true);
        return null;
    }

    public void SetTarget(Component target, bool isUp)
    {
        if (finger == null) return;
        finger.transform.localEulerAngles = new Vector3(0f, 0f, isUp ? UpAngle : 0f);
        finger.transform.position = target.transform.position;
        finger.SetActive(true);
    }
}
