using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A group of cookers that cook whatever ingredient they are handed: the first idle machine in tree order
/// takes it. Like a plate, it hands the item back: the delivering machine goes idle and a handed-over
/// object (a temporary source) is used up.
/// </summary>
public class MixCookMgr : MechineMgr
{
    public override void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        foreach (var m in _mechines)
        {
            if (m.GetCurrentState() != StateID.Idle_State) continue;
            m._food = food;
            m.RefreshFoodIndex();
            m.m_fsmSystem!.ChangeStste(StateID.Cook_State);
            mechineFrom?.m_fsmSystem?.ChangeStste(StateID.Idle_State);
            if (obj != null) obj.SetActive(false);
            return;
        }
    }
}
