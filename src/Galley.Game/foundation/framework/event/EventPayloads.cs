using Galley.Engine.Core;
using Galley.Game;
using MyFramework.FSM;

namespace MyFramework.Event;

/// <summary>
/// The payload every event kind carries. The bus refuses a listener or a broadcast of another
/// signature, so a sender and its listeners can never silently disagree.
/// </summary>
public static class EventPayloads
{
    /// <summary>What one kind carries: the exact callback type when its payload types are known, else only the count of values.</summary>
    public readonly record struct Signature(int Arity, Type? CallbackType);

    static Signature None => new(0, typeof(CallBack));

    static Signature Of<T>() => new(1, typeof(CallBack<T>));

    static Signature Of<T, X>() => new(2, typeof(CallBack<T, X>));

    static Signature Of<T, X, Y>() => new(3, typeof(CallBack<T, X, Y>));

    // Kinds checked by the count of their values only: the customer's skeletal data, the one kind left so (the bus
    // tests use it as their count-checked kind). A "placed" scene object (whose position the listener uses) travels
    // as its GameObject.
    static Signature Values(int arity) => new(arity, null);

    static readonly Signature[] table = Build();

    static Signature[] Build()
    {
        var t = new Signature[Enum.GetValues<EventType>().Length];
        t[(int)EventType.REFRESH_LANGUAGE] = None;
        t[(int)EventType.UPDATE_INFIENERGY] = Of<int>();
        t[(int)EventType.START_GAME] = None;
        t[(int)EventType.SEND_FOOD_TO_CUSTOMER] = Of<FSMSystem, Food, GameObject>();        // station, dish served, object tapped
        t[(int)EventType.AUTO_SEND_FOOD_TO_CUSTOMER] = Of<FSMSystem, Food, GameObject>();   // station, dish served, object tapped
        t[(int)EventType.GAME_CURRENT_CUSTOMER] = Of<int>();
        t[(int)EventType.GAME_CHECK_CUSTOMER_OVER] = None;
        t[(int)EventType.GAME_GET_COINS] = Of<int>();
        t[(int)EventType.GAME_GET_DISH] = Of<GameObject, Action<int>>();  // dish icon, the combo display
        t[(int)EventType.GAME_GET_LIKE] = None;
        t[(int)EventType.GAME_PAUSE_COUNTINUE] = Of<bool>();
        t[(int)EventType.GAME_LEAVE] = Of<GameObject>();  // the customer
        t[(int)EventType.GAME_OVERCOOK] = Of<GameObject>();  // the machine
        t[(int)EventType.GAME_DISCARD_FOOD] = Of<GameObject>();  // the station
        t[(int)EventType.GAMEOVER_CUSTOMER] = None;
        t[(int)EventType.CLEAR_ALL_FOODS] = None;
        t[(int)EventType.CLEAR_ALL_OVERCOOK_FOOD] = None;
        t[(int)EventType.FILL_ALL_CUSTOMER_PROGRESS] = None;
        t[(int)EventType.FILL_ALL_COMPLETE_FOOD_PROGRESS] = None;
        t[(int)EventType.ADD_CUSTOMER] = Of<int>();
        t[(int)EventType.ADD_TIME] = Of<int>();
        t[(int)EventType.ADD_CHANCE] = None;
        t[(int)EventType.RECYCLE_CHARACTER_ANIM] = Values(1);       // skeletal data of the customer who left
        t[(int)EventType.LEVEL_OPEN_BOX] = None;
        t[(int)EventType.REFRESH_FOOD] = Of<int>();
        t[(int)EventType.REFRESH_MECHINE] = Of<int>();
        t[(int)EventType.FIND_LEVEL] = None;
        t[(int)EventType.REFRESH_ACCOUNT] = None;
        t[(int)EventType.REFRESH_ULTRACOOK_STATE] = None;
        t[(int)EventType.REFRESH_INSTANTCOOK_STATE] = None;
        t[(int)EventType.REFRESH_COMBO_TIME] = None;
        t[(int)EventType.ADD_BOOSTS] = Of<BoostInfo>();
        t[(int)EventType.ON_GET_REWARD] = Of<RewardBundle, bool>();  // insertion-ordered bundle, show the total
        t[(int)EventType.TOP_SHOW_DEFAULT] = None;
        t[(int)EventType.TOP_HIDE_ALL] = None;
        t[(int)EventType.TOP_SHOW_SHOP] = None;
        t[(int)EventType.TOP_SHOW_EXP] = None;
        t[(int)EventType.TOP_SHOW_COIN] = None;
        t[(int)EventType.TOP_SHOW_COIN_AND_DIAMOND] = None;
        t[(int)EventType.UNLOCK_RESTAURANT] = None;
        t[(int)EventType.GAMEOVER_LEAVE_ALL_CUSTOMERS] = None;
        t[(int)EventType.CLICK_RESTAURANT] = Of<int>();
        t[(int)EventType.WAIT_COOK_COMPLETE] = None;
        t[(int)EventType.WAIT_CUSTOMER_WAIT] = Of<GameObject>();  // the customer
        t[(int)EventType.SHOW_HIDED_POPUP] = None;
        t[(int)EventType.SHOW_LEVEL_POPUP] = Of<int>();
        t[(int)EventType.REFRESH_BANK] = None;
        t[(int)EventType.RESET_FINGER_TIP] = None;
        t[(int)EventType.REFRESH_FINGER_TIP] = None;
        t[(int)EventType.SHOW_DISCARD_ANIM] = None;
        t[(int)EventType.DEBUG_ADD_LOG] = Of<string>();
        t[(int)EventType.CHECK_AUTO_FEED] = None;
        t[(int)EventType.UPDATE_MAP_VIEW] = None;
        t[(int)EventType.REFRESH_COIN_ICON] = None;
        t[(int)EventType.REFRESH_MAP_ITEMS] = None;
        t[(int)EventType.ON_GET_COMBO_COINS] = Of<int>();
        t[(int)EventType.CAN_PRESS_PASS] = Of<bool>();
        t[(int)EventType.Fast_Win_Game] = None;
        t[(int)EventType.TABLE_SHOW_ANIM] = Of<string>();
        t[(int)EventType.EXIT_QUESTION] = Of<bool>();
        return t;
    }

    /// <summary>The payload signature of a kind.</summary>
    public static Signature Of(EventType kind) => table[(int)kind];

    /// <summary>Whether a callback of this type may listen to or be broadcast on the kind.</summary>
    internal static bool Accepts(EventType kind, Type callbackType, int arity)
    {
        var expected = table[(int)kind];
        return expected.CallbackType is { } exact ? exact == callbackType : expected.Arity == arity;
    }

    /// <summary>The type name a warning shows for the kind's declared payload.</summary>
    internal static string Describe(EventType kind)
    {
        var expected = table[(int)kind];
        return expected.CallbackType?.ToString() ?? $"a callback of {expected.Arity} values";
    }
}
