using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// The mixing machines of one kind: as many open as the machine level allows (the last ones in tree order),
/// the others hidden for the level. An ingredient goes to the last shown mixer that takes it.
/// </summary>
public class FoodMixMechineMgr : MechineMgr
{
    [NonSerialized] public FoodMixMachine[] _machines = Array.Empty<FoodMixMachine>();

    public override void Init()
    {
        _machines = gameObject.GetComponentsInChildren<FoodMixMachine>();
        var logic = KitchenLevel.Logic;
        var info = _mechineInfo;
        if (logic is null || info is null || info.levelUpInfo.Length == 0 || logic.IsLocked(info.levelUpInfo[0].unlockLevel))
        {
            foreach (var m in _machines) m.gameObject.SetActive(false);
        }
        else
        {
            var level = Math.Clamp(logic.MechineLevel(info.id), 0, info.levelUpInfo.Length - 1);
            var count = info.levelUpInfo[level].count;
            for (var k = 1; k <= _machines.Length; k++) _machines[^k].gameObject.SetActive(k <= count);
        }
        RefreshUltraCookState();
        RefreshInstantCookState();
    }

    public override GameObject? GetFirstMechine() => _machines.Length > 0 ? _machines[^1].gameObject : null;

    public override void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        for (var i = _machines.Length - 1; i >= 0; i--)
        {
            var mixer = _machines[i];
            if (mixer == null || !mixer.gameObject.activeSelf) continue;
            if (!mixer.OnGetFoodCheck(mechineFrom, level, food, obj)) continue;
            FoodMixMachine.HandBack(mechineFrom, obj);
            return;
        }
    }

    public override ExtendFood? GetExtendFood() => _machines.Length > 0 ? _machines[0].baseFood : null;

    public override void ClearAllFoods()
    {
        foreach (var m in _machines)
            if (m != null && m.gameObject.activeSelf) m.m_fsmSystem?.ChangeStste(MyFramework.FSM.StateID.Idle_State);
    }
}
