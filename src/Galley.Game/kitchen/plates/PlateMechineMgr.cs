using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// The plates of one kind. The base ingredient starts the last idle plate; any other ingredient goes to the
/// last plate whose set plus it is a dish; a whole dish goes to the last idle dish plate.
/// </summary>
public class PlateMechineMgr : MechineMgr
{
    public Food? baseFood;
    [NonSerialized] public PlateMechine[] _plateMechines = Array.Empty<PlateMechine>();
    public bool limitFromMechine;

    /// <summary>The single ingredient that starts a plate.</summary>
    public ExtendFood? BaseIngredient => baseFood is { extendFoods.Count: > 0 } b ? b.extendFoods[0] : null;

    public override void Init()
    {
        _plateMechines = gameObject.GetComponentsInChildren<PlateMechine>();
        var logic = KitchenLevel.Logic;
        var info = _mechineInfo;
        if (logic is null || info is null || info.levelUpInfo.Length == 0 || logic.IsLocked(info.levelUpInfo[0].unlockLevel))
        {
            // Locked for the level: hidden, and every plate still gets its (locked) state machine, so
            // taps, routing and hints never meet a plate without one.
            foreach (var plate in _plateMechines) plate.InitMechine(0, true);
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        if (!logic.MechineDatas.ContainsKey(info.id))
        {
            EngineLog.Info(info.mechineName);
            foreach (var plate in _plateMechines) plate.InitMechine(0, true);
            return;
        }
        var level = Math.Clamp(logic.MechineLevel(info.id), 0, info.levelUpInfo.Length - 1);
        var count = info.levelUpInfo[level].count;
        for (var k = 1; k <= _plateMechines.Length; k++)
            _plateMechines[^k].InitMechine(level, k > count);
    }

    public override GameObject? GetFirstMechine() => _plateMechines.Length > 0 ? _plateMechines[^1].gameObject : null;

    /// <summary>The plate <paramref name="index"/> places before the last (0 = the last).</summary>
    public GameObject? GetMechine(int index) =>
        index >= 0 && index < _plateMechines.Length ? _plateMechines[^(index + 1)].gameObject : null;

    public override void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        if (ReferenceEquals(food, BaseIngredient))
        {
            PlateMechine? idle = null;
            for (var i = _plateMechines.Length - 1; i >= 0 && idle is null; i--)
                if (_plateMechines[i].GetCurrentState() == StateID.Idle_State) idle = _plateMechines[i];
            if (idle is null) return;
            idle.m_fsmSystem!.ChangeStste(StateID.Comlpete_State);
            mechineFrom?.m_fsmSystem?.ChangeStste(StateID.Idle_State);
            idle.SetBaseFood(GetTempBaseFood(), level);
        }
        else
        {
            if (limitFromMechine && mechineFrom != null) return;
            var taken = false;
            for (var i = _plateMechines.Length - 1; i >= 0 && !taken; i--)
                taken = _plateMechines[i].SetMask(food, level);
            if (!taken) return;
            mechineFrom?.m_fsmSystem?.ChangeStste(StateID.Idle_State);
        }
        if (obj != null) obj.SetActive(false);
    }

    public override void OnGetFood(FSMSystem? fsmSystem, Food food)
    {
        for (var i = _plateMechines.Length - 1; i >= 0; i--)
        {
            if (_plateMechines[i] is not FoodPlateMachine plate || plate.GetCurrentState() != StateID.Idle_State) continue;
            fsmSystem?.ChangeStste(StateID.Idle_State);
            plate.GetFood(food);
            return;
        }
    }

    public override void ClearAllFoods()
    {
        foreach (var plate in _plateMechines) plate.m_fsmSystem?.ChangeStste(StateID.Idle_State);
    }

    public Food GetTempBaseFood() => new()
    {
        foodName = baseFood?.foodName ?? "",
        extendFoods = new List<ExtendFood>(baseFood?.extendFoods ?? new List<ExtendFood>()),
    };

    public int GetExtendFoodLevel(ExtendFood food) => KitchenLevel.Logic?.FoodLevel(food.id) ?? 0;

    /// <summary>Tutorial set-up: every ingredient of every dish, in order, as if handed over by a source.</summary>
    public void SetDefaultFoods(Food[] foods)
    {
        foreach (var dish in foods)
            foreach (var ingredient in dish.extendFoods)
                OnGetFood(null, GetExtendFoodLevel(ingredient), ingredient, null);
    }

    /// <summary>For the hint: the busy plate holding the most ingredients, at most <paramref name="maxCount"/>; idle plates' old sets do not count.</summary>
    public PlateMechine? GetMinOperationMechine(int maxCount)
    {
        PlateMechine? best = null;
        var bestCount = -1;
        for (var i = _plateMechines.Length - 1; i >= 0; i--)
        {
            var plate = _plateMechines[i];
            if (plate._food is null || plate.GetCurrentState() != StateID.Comlpete_State) continue;
            var n = plate._food.extendFoods.Count;
            if (n > maxCount || n <= bestCount) continue;
            best = plate;
            bestCount = n;
        }
        return best;
    }

    public void PlateAutoTest()
    {
        foreach (var plate in _plateMechines) plate.OnAutoSend();
    }

    public bool ContainFood(int exFood)
    {
        foreach (var plate in _plateMechines)
            if (plate.m_fsmSystem is not null && plate.GetCurrentState() != StateID.Idle_State && plate.ContainFood(exFood))
                return true;
        return false;
    }

    public bool ContainIdleMechine(out int count)
    {
        count = 0;
        foreach (var plate in _plateMechines)
            if (plate.m_fsmSystem is null || plate.GetCurrentState() == StateID.Idle_State) count++;
        return count > 0;
    }
}
