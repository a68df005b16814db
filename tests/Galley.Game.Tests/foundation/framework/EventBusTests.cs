/*
 * Fixes the behaviour of the event bus: listener order, duplicates, changes made during a
 * broadcast, failing listeners, type mismatches and calls from other threads. Small step scripts
 * drive the ordering rules. A table of event kinds drives the payload rules: for each row,
 * reflection builds a listener and a broadcast of the right signature, then repeats both with one
 * extra value to see them refused. EventMgr is static, so tests act on it directly and read
 * refusals from the log through Warnings.
 */
using System.Reflection;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Framework;

public sealed class EventBusTests : FrameworkTest
{
    /// <summary>
    /// The scripts need a kind that carries no values, because their listeners are plain CallBack
    /// delegates.
    /// </summary>
    const EventType Kind = EventType.START_GAME;

    /// <summary>Listeners that write their letter; S removes itself, D adds B, X throws.</summary>
    sealed class Script
    {
        public readonly List<string> heard = new();
        readonly string letters = "";

        public void A() => heard.Add("A");
        public void B() => heard.Add("B");
        /// <summary>
        /// Removes itself in the middle of a broadcast. The method group creates a new delegate,
        /// which still matches the registered one because delegates are equal when target and
        /// method are equal.
        /// </summary>
        public void S() { heard.Add("S"); EventMgr.RemoveEventListener(Kind, S); }
        public void D() { heard.Add("D"); EventMgr.AddEventListener(Kind, B); }
        public void X() { heard.Add("X"); throw new InvalidOperationException("listener broke" + letters); }

        /// <summary>
        /// Returns a new delegate on each call, so a script such as "+A -A" also shows that removal
        /// goes by equality and not by reference.
        /// </summary>
        public CallBack Get(char name) => name switch
        {
            'A' => A, 'B' => B, 'S' => S, 'D' => D, 'X' => X,
            _ => throw new ArgumentException(name.ToString()),
        };
    }

    // "+A" adds A, "-A" removes A, "!" broadcasts; the result lists what each broadcast reached.
    [Theory]
    [InlineData("+A +B !", "AB")]
    [InlineData("+B +A !", "BA")]
    [InlineData("+A +A !", "AA")]
    [InlineData("+A +A -A !", "A")]
    [InlineData("+A +B +A -A !", "AB")]
    [InlineData("-A !", "")]
    [InlineData("+A -B !", "A")]
    [InlineData("+A -A !", "")]
    [InlineData("+S +B ! !", "SB|B")]
    [InlineData("+D ! !", "D|DB")]
    [InlineData("+X +A !", "XA")]
    [InlineData("!", "")]
    public void Chains_keep_order_doubles_and_the_snapshot_of_each_broadcast(string steps, string expected)
    {
        var script = new Script();
        var broadcasts = new List<string>();
        // Three rows carry the less obvious rules. "+A +B +A -A !" gives AB, so removal takes the
        // last matching entry. "+S +B ! !" gives SB|B, because B is still reached in the round in
        // which S leaves. "+D ! !" gives D|DB, because a listener added during a broadcast is
        // first heard in the next one.
        foreach (var step in steps.Split(' '))
        {
            switch (step[0])
            {
                case '+': EventMgr.AddEventListener(Kind, script.Get(step[1])); break;
                case '-': EventMgr.RemoveEventListener(Kind, script.Get(step[1])); break;
                case '!':
                    // Cleared per broadcast so that each segment of the result holds one round
                    // only.
                    script.heard.Clear();
                    EventMgr.TriggerEvent(Kind);
                    broadcasts.Add(string.Concat(script.heard));
                    break;
            }
        }
        Assert.Equal(expected, string.Join("|", broadcasts));
        // Removing a listener that was not registered, as in "-A !", is silent; only signature
        // mismatches produce warnings.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_throwing_listener_is_logged_in_every_mode_and_the_rest_of_the_chain_runs()
    {
        // Turned off to show that a listener's failure is logged regardless of the mode, unlike
        // the mismatch warnings.
        DebugMgr.isDebugMode = false;
        var script = new Script();
        EventMgr.AddEventListener(Kind, script.X);
        EventMgr.AddEventListener(Kind, script.A);

        EventMgr.TriggerEvent(Kind);

        Assert.Equal(["X", "A"], script.heard);
        // The entry must name both the exception and the event kind, so that a failure can be
        // traced to its broadcast.
        var error = Assert.Single(engineLog, l => l.Level == EngineLogLevel.Error);
        Assert.Contains("listener broke", error.Message);
        Assert.Contains("START_GAME", error.Message);
    }

    [Fact]
    public void The_last_removal_deletes_the_entry_and_a_new_signature_may_follow()
    {
        // RECYCLE_CHARACTER_ANIM carries one value whose type the bus checks only by count.
        CallBack<int> first = _ => { };
        EventMgr.AddEventListener(EventType.RECYCLE_CHARACTER_ANIM, first);
        EventMgr.RemoveEventListener(EventType.RECYCLE_CHARACTER_ANIM, first);
        // The entry itself has to go, not just its listener: a leftover int signature would make
        // the bus refuse the string listener added next.
        Assert.False(EventMgr.HasListeners(EventType.RECYCLE_CHARACTER_ANIM));

        string? heard = null;
        EventMgr.AddEventListener<string>(EventType.RECYCLE_CHARACTER_ANIM, s => heard = s);
        EventMgr.TriggerEvent(EventType.RECYCLE_CHARACTER_ANIM, "boosts");
        Assert.Equal("boosts", heard);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_listener_of_another_type_than_the_chain_is_refused_and_never_called()
    {
        var calls = new List<string>();
        CallBack<int> byInt = v => calls.Add("int");
        CallBack<string> byText = v => calls.Add("text");
        // The first listener fixes the chain's signature as int. Each string call that follows is
        // then refused on its own: the add, the removal and the broadcast, in the order of the
        // three expected warnings.
        EventMgr.AddEventListener(EventType.RECYCLE_CHARACTER_ANIM, byInt);

        EventMgr.AddEventListener(EventType.RECYCLE_CHARACTER_ANIM, byText);
        EventMgr.RemoveEventListener(EventType.RECYCLE_CHARACTER_ANIM, byText);
        EventMgr.TriggerEvent(EventType.RECYCLE_CHARACTER_ANIM, "boosts");
        // The matching broadcast still works after the refusals, so a mismatch leaves the existing
        // chain untouched.
        EventMgr.TriggerEvent(EventType.RECYCLE_CHARACTER_ANIM, 3);

        Assert.Equal(["int"], calls);
        Assert.Equal(
        [
            "RECYCLE_CHARACTER_ANIM事件类型不匹配，当前要添加的委托类型为MyFramework.Event.CallBack`1[System.Int32],要移除的委托类型为MyFramework.Event.CallBack`1[System.String]",
            "移除事件RECYCLE_CHARACTER_ANIM错误，当前委托类型为MyFramework.Event.CallBack`1[System.Int32]， 要移除的事件类型为MyFramework.Event.CallBack`1[System.String]",
            "广播事件错误：事件RECYCLE_CHARACTER_ANIM对应委托具有不同的类型",
        ], Warnings);
    }

    [Fact]
    public void Mismatch_warnings_are_written_only_in_debug_mode()
    {
        DebugMgr.isDebugMode = false;
        // This kind is declared with a bool, so both the int listener and the int broadcast are
        // mismatches that would be logged in debug mode.
        EventMgr.AddEventListener<int>(EventType.GAME_PAUSE_COUNTINUE, _ => { });
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, 1);
        Assert.Empty(engineLog);
    }

    [Fact]
    public void A_broadcast_raised_off_the_main_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        using var runtime = Runtime.CreateHeadless();
        int? heardOn = null;
        EventMgr.AddEventListener<int>(EventType.UPDATE_INFIENERGY, _ => heardOn = Environment.CurrentManagedThreadId);

        var worker = new Thread(() => EventMgr.TriggerEvent(EventType.UPDATE_INFIENERGY, 5));
        worker.Start();
        worker.Join();
        // The worker has already ended, so null means its broadcast was only queued; it is
        // delivered by the frame run below, on the thread that owns the runtime.
        Assert.Null(heardOn);

        runtime.RunFrame();
        Assert.Equal(runtime.MainThreadId, heardOn);
    }

    /// <summary>
    /// Pins the number and payload of each event kind. Renumbering a kind or changing its values
    /// has to be matched here. A null payload differs from an empty one: empty means the kind
    /// carries no values, while null means that the bus declares no callback type for it.
    /// </summary>
    public static TheoryData<EventType, int, Type[]?> Payloads()
    {
        var none = Type.EmptyTypes;
        Type[] i = [typeof(int)];
        Type[] b = [typeof(bool)];
        Type[] s = [typeof(string)];
        return new()
        {
            // kind, its number, the payload types (null: scene or game types checked by count only)
            { EventType.REFRESH_LANGUAGE, 0, none }, { EventType.UPDATE_INFIENERGY, 1, i }, { EventType.START_GAME, 2, none },
            { EventType.SEND_FOOD_TO_CUSTOMER, 3, [typeof(FSMSystem), typeof(Food), typeof(GameObject)] },
            { EventType.AUTO_SEND_FOOD_TO_CUSTOMER, 4, [typeof(FSMSystem), typeof(Food), typeof(GameObject)] },
            { EventType.GAME_CURRENT_CUSTOMER, 5, i }, { EventType.GAME_CHECK_CUSTOMER_OVER, 6, none }, { EventType.GAME_GET_COINS, 7, i },
            { EventType.GAME_GET_DISH, 8, [typeof(GameObject), typeof(Action<int>)] }, { EventType.GAME_GET_LIKE, 9, none }, { EventType.GAME_PAUSE_COUNTINUE, 10, b },
            { EventType.GAME_LEAVE, 11, [typeof(GameObject)] }, { EventType.GAME_OVERCOOK, 12, [typeof(GameObject)] },
            { EventType.GAME_DISCARD_FOOD, 13, [typeof(GameObject)] },
            { EventType.GAMEOVER_CUSTOMER, 14, none }, { EventType.CLEAR_ALL_FOODS, 15, none }, { EventType.CLEAR_ALL_OVERCOOK_FOOD, 16, none },
            { EventType.FILL_ALL_CUSTOMER_PROGRESS, 17, none }, { EventType.FILL_ALL_COMPLETE_FOOD_PROGRESS, 18, none },
            { EventType.ADD_CUSTOMER, 19, i }, { EventType.ADD_TIME, 20, i }, { EventType.ADD_CHANCE, 21, none },
            { EventType.RECYCLE_CHARACTER_ANIM, 22, null }, { EventType.LEVEL_OPEN_BOX, 23, none }, { EventType.REFRESH_FOOD, 24, i },
            { EventType.REFRESH_MECHINE, 25, i }, { EventType.FIND_LEVEL, 26, none }, { EventType.REFRESH_ACCOUNT, 27, none },
            { EventType.REFRESH_ULTRACOOK_STATE, 28, none }, { EventType.REFRESH_INSTANTCOOK_STATE, 29, none },
            { EventType.REFRESH_COMBO_TIME, 30, none }, { EventType.ADD_BOOSTS, 31, [typeof(BoostInfo)] }, { EventType.ON_GET_REWARD, 32, [typeof(RewardBundle), typeof(bool)] },
            { EventType.TOP_SHOW_DEFAULT, 33, none }, { EventType.TOP_HIDE_ALL, 34, none }, { EventType.TOP_SHOW_SHOP, 35, none },
            { EventType.TOP_SHOW_EXP, 36, none }, { EventType.TOP_SHOW_COIN, 37, none }, { EventType.TOP_SHOW_COIN_AND_DIAMOND, 38, none },
            { EventType.UNLOCK_RESTAURANT, 39, none }, { EventType.GAMEOVER_LEAVE_ALL_CUSTOMERS, 40, none },
            { EventType.CLICK_RESTAURANT, 41, i }, { EventType.WAIT_COOK_COMPLETE, 42, none }, { EventType.WAIT_CUSTOMER_WAIT, 43, [typeof(GameObject)] },
            { EventType.SHOW_HIDED_POPUP, 44, none }, { EventType.SHOW_LEVEL_POPUP, 45, i }, { EventType.REFRESH_BANK, 46, none },
            { EventType.RESET_FINGER_TIP, 47, none }, { EventType.REFRESH_FINGER_TIP, 48, none }, { EventType.SHOW_DISCARD_ANIM, 49, none },
            { EventType.DEBUG_ADD_LOG, 50, s }, { EventType.CHECK_AUTO_FEED, 51, none }, { EventType.UPDATE_MAP_VIEW, 52, none },
            { EventType.REFRESH_COIN_ICON, 53, none }, { EventType.REFRESH_MAP_ITEMS, 54, none }, { EventType.ON_GET_COMBO_COINS, 55, i },
            { EventType.CAN_PRESS_PASS, 56, b }, { EventType.Fast_Win_Game, 57, none }, { EventType.TABLE_SHOW_ANIM, 58, s },
            { EventType.EXIT_QUESTION, 59, b },
        };
    }

    [Fact]
    public void Every_kind_is_in_the_payload_table()
    {
        // Compares in both directions: a kind added to the enum without a row fails, and so does a
        // row whose value is no longer in the enum.
        var listed = Payloads().Select(row => (EventType)row[0]).ToHashSet();
        Assert.Equal(Enum.GetValues<EventType>().ToHashSet(), listed);
    }

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Each_kind_carries_its_payload_and_refuses_another(EventType kind, int number, Type[]? payload)
    {
        using var runtime = Runtime.CreateHeadless();
        Assert.Equal(number, (int)kind);
        var declared = EventPayloads.Of(kind);
        // Without a declared callback type there is no wrong type to refuse, so only the number
        // and the missing type are checked for such a kind.
        if (payload is null)
        {
            Assert.Null(declared.CallbackType);
            return;
        }
        Assert.Equal(payload.Length, declared.Arity);

        // The declared payload is heard with the values sent.
        var recorder = new Recorder();
        // Samples are made once and kept, because several of them are new objects per call and the
        // check below needs the very values that were sent.
        var values = payload.Select(SampleOf).ToArray();
        Listen(kind, payload, recorder);
        Raise(kind, payload, values);
        Assert.Equal(values, recorder.heard);
        Assert.Empty(Warnings);

        // Another payload (one more value) is refused at the add and at the broadcast.
        var other = payload.Append(typeof(Guid)).ToArray();
        var stranger = new Recorder();
        Listen(kind, other, stranger);
        Raise(kind, other, other.Select(SampleOf).ToArray());
        Assert.Empty(stranger.heard);
        // The overlay's own kind hears the refusals as log lines; every other listener hears nothing new.
        if (kind != EventType.DEBUG_ADD_LOG) Assert.Equal(values, recorder.heard);
        // One warning comes from the refused add and one from the refused broadcast, in that
        // order.
        Assert.Equal(2, Warnings.Count());
        Assert.StartsWith(kind + "事件类型不匹配", Warnings.First());
        Assert.Equal("广播事件错误：事件" + kind + "对应委托具有不同的类型", Warnings.Last());
    }

    /// <summary>
    /// Receives a payload of up to four values. Each call replaces the whole array, so heard holds
    /// the latest broadcast only. The methods must stay public and keep the names On0 to On4, since
    /// Listen finds them by the number of values.
    /// </summary>
    sealed class Recorder
    {
        public object?[] heard = [];

        public void On0() => heard = [];
        public void On1<T>(T a) => heard = [a];
        public void On2<T, X>(T a, X b) => heard = [a, b];
        public void On3<T, X, Y>(T a, X b, Y c) => heard = [a, b, c];
        public void On4<T, X, Y, Z>(T a, X b, Y c, Z d) => heard = [a, b, c, d];
    }

    /// <summary>
    /// Kept in a field so that each sample of this type is one and the same delegate.
    /// </summary>
    static readonly Action<int> comboDisplay = _ => { };

    /// <summary>
    /// Supplies a value for each type named in the payload table. A new payload type needs its own
    /// arm: the fallback returns a Guid, which suits the appended extra value but would make the
    /// reflected call fail for any other parameter type.
    /// </summary>
    static object SampleOf(Type type) => type switch
    {
        _ when type == typeof(int) => 7,
        _ when type == typeof(bool) => true,
        _ when type == typeof(string) => "line",
        _ when type == typeof(RewardBundle) => new RewardBundle { [RewardType.Coin] = 5 },
        _ when type == typeof(GameObject) => GameObject.NewTemplate("placed"),
        _ when type == typeof(Action<int>) => comboDisplay,
        _ when type == typeof(BoostInfo) => new BoostInfo { isDoublePriceOn = true },
        _ when type == typeof(FSMSystem) => new FSMSystem(null),
        _ when type == typeof(Food) => new Food { foodName = "dish" },
        _ => Guid.Empty,
    };

    /// <summary>
    /// Registers the recorder as if a caller had written AddEventListener with these type
    /// arguments. For a payload of int it closes On1 over int, wraps it in a CallBack of int bound
    /// to the recorder, and passes that to the matching overload.
    /// </summary>
    static void Listen(EventType kind, Type[] payload, Recorder recorder)
    {
        var handler = typeof(Recorder).GetMethod("On" + payload.Length)!;
        // On0 is not generic, and MakeGenericMethod would throw on it.
        if (payload.Length > 0) handler = handler.MakeGenericMethod(payload);
        var callbackType = CallbackType(payload);
        var add = Generic(nameof(EventMgr.AddEventListener), payload);
        add.Invoke(null, [kind, Delegate.CreateDelegate(callbackType, recorder, handler)]);
        if (payload.Length == 0) recorder.heard = [];
    }

    /// <summary>
    /// Passes the kind followed by the values as separate arguments. The first null is the
    /// reflection target, which a static method does not need.
    /// </summary>
    static void Raise(EventType kind, Type[] payload, object?[] values) =>
        Generic(nameof(EventMgr.TriggerEvent), payload).Invoke(null, [kind, .. values]);

    /// <summary>
    /// Chooses the delegate by number of values, since each CallBack arity is a separate generic
    /// type; the empty payload uses the plain one.
    /// </summary>
    static Type CallbackType(Type[] payload) => payload.Length switch
    {
        0 => typeof(CallBack),
        1 => typeof(CallBack<>).MakeGenericType(payload),
        2 => typeof(CallBack<,>).MakeGenericType(payload),
        3 => typeof(CallBack<,,>).MakeGenericType(payload),
        4 => typeof(CallBack<,,,>).MakeGenericType(payload),
        _ => throw new ArgumentException("too many values"),
    };

    static MethodInfo Generic(string name, Type[] payload)
    {
        // Overloads are told apart by their count of type parameters alone. Single throws if
        // EventMgr gains a second public overload of the same name and count, or loses the one
        // asked for.
        var method = typeof(EventMgr).GetMethods().Single(m => m.Name == name && m.GetGenericArguments().Length == payload.Length);
        return payload.Length == 0 ? method : method.MakeGenericMethod(payload);
    }

    [Fact]
    public void A_subscription_removes_exactly_the_listeners_it_added_once()
    {
        var heard = new List<string>();
        // Added outside the subscription, so that its survival shows Dispose removes only what the
        // subscription itself registered.
        EventMgr.AddEventListener(EventType.START_GAME, () => heard.Add("other"));
        // The lambdas are kept by nobody else, so the subscription has to hold on to them to be
        // able to remove them later.
        var subscription = new EventSubscription()
            .On(EventType.START_GAME, () => heard.Add("start"))
            .On<int>(EventType.GAME_GET_COINS, coins => heard.Add("coins " + coins));
        EventMgr.TriggerEvent(EventType.START_GAME);
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 3);

        subscription.Dispose();
        // A second Dispose must change nothing; the listener added directly has to be heard once
        // more afterwards.
        subscription.Dispose();
        EventMgr.TriggerEvent(EventType.START_GAME);
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 4);

        // After disposal only "other" is added: the second START_GAME no longer reaches "start",
        // and the payload 4 leaves no "coins 4".
        Assert.Equal(["other", "start", "coins 3", "other"], heard);
        Assert.False(EventMgr.HasListeners(EventType.GAME_GET_COINS));
    }
}
