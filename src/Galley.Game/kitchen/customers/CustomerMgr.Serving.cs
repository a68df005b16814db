using Galley.Engine.Core;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

// Serving, boosts on customers, and the end of the customers.
public partial class CustomerMgr
{
    /// <summary>Orders the customers by patience, the most impatient first; empty slots stay where they are.</summary>
    public void SortCharacterByProgress()
    {
        var list = _characters;
        if (list is null) return;
        for (var i = 0; i < list.Count - 1; i++)
        {
            if (list[i] == null) continue;
            for (var j = i + 1; j < list.Count; j++)
            {
                if (list[j] == null) continue;
                if (list[j]!.Progress < list[i]!.Progress) (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }

    static bool CanBeServed(Character? c) =>
        c != null && c.IsInited && c.State is not (StateID.WalkIn_State or StateID.WalkOut_State or StateID.AllComplete_State);

    static bool IsWaiting(Character c) => c.State is StateID.WaitHappy_State or StateID.WaitNormal_State or StateID.WaitAngry_State;

    Character? Take(Food food, GameObject? obj)
    {
        if (_characters is null || food is null) return null;
        SortCharacterByProgress();
        foreach (var c in _characters)
            if (CanBeServed(c) && c!.SetFoodComplete(food, obj)) return c;
        return null;
    }

    /// <summary>A tapped dish: the most impatient customer who ordered it takes it; otherwise the tap counts towards a toss.</summary>
    public void OnGetFood(FSMSystem? fsm, Food food, GameObject? obj)
    {
        if (_characters is null) return;
        if (Take(food, obj) is null)
        {
            if (fsm?.OwnerGo?.GetComponent<PlateDropCheck>() is { } check) check.AddClickCount();
            return;
        }
        ReleaseSender(fsm, obj);
        var gift = CustomerLinks.Gift;
        gift?.dinnerPeakData?.AddCount(1);
        if (gift?.taskData is { currents: { } counts } task)
        {
            var index = task.GetCurrentIndex();
            if (Part is { winTarget.dishCount: > 0 } && index == 0 && task.EventTask() is { type: TaskType.CollectDishInDishLevel } && counts.Length > 0)
                counts[0]++;
            if (index == 2 && task.ResTask() is { } res && res.resIndex == KitchenLevel.Logic?.Index.resIndex && counts.Length > 2)
                counts[2]++;
        }
    }

    /// <summary>An auto-fed dish: served like a tap, but it counts for nothing and an unwanted one just stays.</summary>
    public void OnAutoGetFood(FSMSystem? fsm, Food food, GameObject? obj)
    {
        if (Take(food, obj) is not null) ReleaseSender(fsm, obj);
    }

    static void ReleaseSender(FSMSystem? fsm, GameObject? obj)
    {
        if (fsm is not null)
        {
            fsm.ChangeStste(StateID.Idle_State);
            fsm.OwnerGo?.GetComponent<PlateDropCheck>()?.Reset();
        }
        else if (obj != null) obj.SetActive(false);
    }

    /// <summary>The most impatient customer who is seated and still ordering (for the hint finger), or null.</summary>
    public Character? GetMinWaitCharacher()
    {
        SortCharacterByProgress();
        if (_characters is null) return null;
        foreach (var c in _characters)
            if (c != null && c.FSM is not null && c.State is not (StateID.WalkIn_State or StateID.WalkOut_State or StateID.AllComplete_State))
                return c;
        return null;
    }

    /// <summary>The customer a candy should go to: the most impatient waiting one under neither candy nor cake.</summary>
    public Character? UseCandy()
    {
        if (isUsingCake) return null;
        SortCharacterByProgress();
        if (_characters is null) return null;
        foreach (var c in _characters)
            if (c != null && c.IsInited && !c.IsUsingCandy && !c.IsUsingCake && IsWaiting(c)) return c;
        return null;
    }

    /// <summary>The cake: every waiting customer is refilled and keeps its patience for the rest of its visit; candy and cake wait 1 s.</summary>
    public bool UseCake()
    {
        if (isUsingCake || _characters is null) return false;
        var any = false;
        foreach (var c in _characters)
        {
            if (c == null || !c.IsInited || c.IsUsingCake || !IsWaiting(c)) continue;
            isUsingCake = true;
            c.IsUsingCake = true;
            c.FillProgress();
            any = true;
        }
        if (!any) return false;
        Invoke(() => isUsingCake = false, CakeLockOut);
        return true;
    }

    public bool CanUseCake()
    {
        if (isUsingCake || _characters is null) return false;
        foreach (var c in _characters)
            if (c != null && !c.IsUsingCandy) return true;
        return false;
    }

    /// <summary>Everyone still here gets a full bar (the extra-chance continue).</summary>
    public void FillAllCustomerProgress()
    {
        if (_characters is null) return;
        for (var i = _characters.Count - 1; i >= 0; i--)
        {
            if (_characters[i] == null) _characters.RemoveAt(i);
            else _characters[i]!.FillProgress();
        }
    }

    /// <summary>The level is over: everyone walking in or waiting leaves now; the served go on as they are.</summary>
    public void LeaveAllCustomer()
    {
        if (_characters is null) return;
        for (var i = _characters.Count - 1; i >= 0; i--)
        {
            var c = _characters[i];
            if (c == null || c.FSM is null) continue;
            if (c.State is StateID.WalkIn_State || IsWaiting(c)) c.FSM.ChangeStste(StateID.WalkOut_State);
        }
    }

    /// <summary>
    /// Ends a customer level once nobody is left to come and nobody is walking in, waiting, or still having
    /// its order written up (a customer just seated counts as open, or the level could end under it).
    /// </summary>
    public void OnCheckCustomerOver()
    {
        if (customerCount > 0) return;
        if (_characters is not null)
            foreach (var c in _characters)
            {
                if (c == null) continue;
                if (!c.IsInited || c.State is StateID.WalkIn_State || IsWaiting(c)) return;
            }
        EventMgr.TriggerEvent(EventType.GAMEOVER_CUSTOMER);
    }

    /// <summary>The open dishes of every seated customer, the most impatient first (for the automatic player).</summary>
    public List<int> GetSortFoodList()
    {
        var list = new List<int>();
        SortCharacterByProgress();
        if (_characters is null) return list;
        foreach (var c in _characters)
        {
            if (c == null || c.State is StateID.WalkIn_State) continue;
            if (c.GetDisCompletedFoods() is { } open) list.AddRange(open);
        }
        return list;
    }

    /// <summary>The bubble of the first happy customer whose order holds dish 1, or null.</summary>
    public object? GetFirstWaitCharacter()
    {
        if (_characters is null) return null;
        foreach (var c in _characters)
            if (c != null && c.State == StateID.WaitHappy_State && HasWater(c.GetFoods())) return c.need;
        return null;
    }

    public static bool HasWater(List<int> foods) => foods.Contains(1);
}
