/*
 * Plays short scenes on the headless kitchen that CustomerKitchen builds, covering arrivals,
 * serving, the cake and candy boosts and the end of the level. A test sets the kitchen's options
 * first, because Build reads them, then calls Start and moves game time on by frames or seconds.
 * Dishes reach the customers through events, and the results are read from customer states, the
 * manager's counters and the events recorded on the bus. Where the effect on the sending plate
 * matters, Sender supplies its state machine and toss counter.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Customers;

/// <summary>When customers come, who gets a served dish, the boosts on customers and the end of the customers.</summary>
public sealed class ArrivalAndServingTests : FrameworkTest
{
    /// <summary>
    /// Adds nothing to the base state, so the tests can read which state the serving code left the
    /// machine in without any plate logic running.
    /// </summary>
    sealed class Still(FSMSystem fsm) : FSMState(fsm);

    /// <summary>A plate that sends dishes: its state machine (complete, then idle) and its toss counter.</summary>
    static (FSMSystem Fsm, PlateDropCheck Check) Sender()
    {
        var go = new GameObject("Plate");
        var check = go.AddComponent<PlateDropCheck>();
        var fsm = new FSMSystem(go);
        fsm.AddState(StateID.Comlpete_State, new Still(fsm));
        fsm.AddState(StateID.Idle_State, new Still(fsm));
        return (fsm, check);
    }

    /// <summary>
    /// Restaurants 0 and 9 share a gap of 4 s (2, 6, 10), while 10 and 17 share one of 3.5 s (2,
    /// 5.5, 9), so the cases 9 and 10 pin the boundary between them.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2f, 6f, 10f })]
    [InlineData(9, new[] { 2f, 6f, 10f })]
    [InlineData(10, new[] { 2f, 5.5f, 9f })]
    [InlineData(17, new[] { 2f, 5.5f, 9f })]
    public void Customers_arrive_two_seconds_after_the_start_then_every_gap_of_their_restaurant(int restaurant, float[] times)
    {
        using var k = new CustomerKitchen { Restaurant = restaurant }.Customers(3, (0, 3)).Build();
        k.Start();
        var seen = new List<float>();
        var t = 0f;
        // The 20 s limit turns a spawner that stalls into a failed count below instead of an
        // endless loop.
        while (seen.Count < times.Length && t < 20f)
        {
            k.H.Frames(1);
            t += 1f / 60f;
            if (k.Customers().Count() > seen.Count) seen.Add(t);
        }
        Assert.Equal(times.Length, seen.Count);
        // The tolerance of 0.05 s is three frames of 1/60 s.
        for (var i = 0; i < times.Length; i++) Assert.InRange(seen[i], times[i] - 0.05f, times[i] + 0.05f);
        // CustomerCount holds the customers still to come, so it is zero once the third has
        // arrived, although all three are present.
        Assert.Equal(0, k.Mgr.CustomerCount);
    }

    [Fact]
    public void The_first_level_waits_for_its_tutorial_which_starts_the_spawner_and_sends_the_second_customer_faster()
    {
        using var tutorials = CustomerLinks.LevelTutorials.Override(() => true);
        var first = new CustomerKitchen { ProgressLevel = 0, TutorialsDone = false, Speed = CustomerMgr.DefaultSpeed };
        first.Data.GameLevel = 0;
        using var k = first.Customers(2, (0, 2)).Build();
        k.Start();
        // The first customer would normally come at 2 s, so an empty row after 5 s shows that the
        // spawner is waiting.
        k.Seconds(5f);
        Assert.Empty(k.Customers());
        // Starts the spawner by hand, in the role of the tutorial.
        k.Mgr.StartCoroutine(k.Mgr.CreateCustomers());
        k.Until(() => k.Customers().Count() == 2);
        // Sorting makes the check independent of the seat order; it relies on DefaultSpeed being
        // the smaller of the two speeds.
        Assert.Equal([CustomerMgr.DefaultSpeed, CustomerMgr.TutorialSpeed], k.Customers().Select(c => c.MoveSpeed).Order());
    }

    [Fact]
    public void A_dish_goes_to_the_most_impatient_waiting_customer_who_ordered_it_and_frees_its_sender()
    {
        using var k = new CustomerKitchen().Customers(2, (1, 2)).Build();
        k.Start();
        var seated = k.Seated(2);
        // The first customer in the list gets a full bar, so the other is now the more impatient.
        var (first, second) = (k.Mgr.Characters[0]!, k.Mgr.Characters[1]!);
        // Without this the first customer, who has waited one arrival gap longer, would be the
        // more impatient and would take the dish.
        first.FillProgress();
        k.Seconds(0.5f);
        var (fsm, check) = Sender();
        fsm.ChangeStste(StateID.Comlpete_State);
        // One tap is counted beforehand, so the zero at the end proves a reset and not just an
        // untouched counter.
        check.AddClickCount();
        k.Serve(k.Dish(1), fsm);
        Assert.Equal(StateID.AllComplete_State, second.State);
        Assert.Equal(StateID.WaitHappy_State, first.State);
        Assert.Equal(StateID.Idle_State, fsm.CurrentStateID);
        Assert.Equal(0, check.currClickCount);
    }

    [Fact]
    public void A_dish_nobody_waiting_ordered_counts_a_toss_tap_when_tapped_and_nothing_when_auto_fed()
    {
        // The default speed replaces the kitchen's very high one so that the walk to the seat
        // lasts long enough to serve a dish during it.
        using var k = new CustomerKitchen { Speed = CustomerMgr.DefaultSpeed }.Customers(2, (1, 2)).Build();
        k.Start();
        k.Seated(1);
        k.Until(() => k.Customers().Any(c => c.State == StateID.WalkIn_State));
        // A fresh record makes the dinner-peak count below come from this test's dishes alone.
        k.Save.GiftData.dinnerPeakData = new DinnerPeakData();
        var (fsm, check) = Sender();
        fsm.ChangeStste(StateID.Comlpete_State);

        k.Serve(k.Dish(1), fsm);        // the seated customer takes it
        Assert.Equal(1, k.Save.GiftData.dinnerPeakData.dinnerPeakCount);
        // The accepted dish moved the sender to idle; it is set back to complete so that the next
        // checks can show that a refused dish leaves the state alone.
        fsm.ChangeStste(StateID.Comlpete_State);
        k.Serve(k.Dish(1), fsm);        // the other one is still walking in
        Assert.Equal(1, check.currClickCount);
        Assert.Equal(StateID.Comlpete_State, fsm.CurrentStateID);
        k.AutoServe(k.Dish(0), fsm);    // nobody ordered it
        Assert.Equal(1, check.currClickCount);

        k.Until(() => k.Customers().All(c => c.State != StateID.WalkIn_State));
        // The second customer can take the dish now that its walk is over. The sender is freed as
        // after a tap, but the count stays at the 1 from the first dish.
        k.AutoServe(k.Dish(1), fsm);    // auto-fed and taken: no dinner-peak count
        Assert.Equal(StateID.Idle_State, fsm.CurrentStateID);
        Assert.Equal(1, k.Save.GiftData.dinnerPeakData.dinnerPeakCount);
    }

    [Fact]
    public void Cake_refills_and_freezes_every_waiting_customer_and_locks_candy_and_cake_for_a_second()
    {
        // Customers arrive at 2, 6, 10 and 14 s; the cake comes at 13 s.
        using var k = new CustomerKitchen { Seats = 4 }.Customers(4, (1, 4)).Build();
        k.Start();
        var waiting = k.Seated(3);
        // The third customer sits at about 10 s, so this reaches 13 s, one second before the
        // fourth arrives.
        k.Seconds(3f);
        Assert.True(k.Mgr.UseCake());
        // Long enough for the bars to refill, yet still inside the one-second lock, so both boosts
        // must refuse below.
        k.Seconds(0.4f);
        Assert.All(waiting, c => Assert.True(c.IsUsingCake && c.Progress == 1f));
        Assert.False(k.Mgr.UseCake());
        Assert.Null(k.Mgr.UseCandy());
        // Ten seconds would take a third off a running bar of 30 s, so a progress of exactly 1
        // shows that the bars are frozen.
        k.Seconds(10f);
        Assert.All(waiting, c => Assert.Equal(1f, c.Progress));
        // The fourth customer came after the cake: the only one a candy can still go to.
        var candy = k.Mgr.UseCandy();
        Assert.NotNull(candy);
        Assert.DoesNotContain(candy, waiting);
        Assert.False(candy.IsUsingCake);
    }

    [Fact]
    public void The_level_ends_once_when_the_last_customer_is_served_and_not_while_one_is_still_being_seated()
    {
        using var k = new CustomerKitchen().Customers(2, (1, 2)).Build();
        k.Start();
        k.Seated(1);
        k.Serve(k.Dish(1));
        // The only customer present has been served, but the second has yet to arrive, so the
        // level must go on.
        Assert.Empty(k.Heard(EventType.GAMEOVER_CUSTOMER));
        k.Until(() => k.Mgr.CustomerCount == 0);
        // The second customer is seated but its order is still being written up.
        EventMgr.TriggerEvent(EventType.GAME_CHECK_CUSTOMER_OVER);
        Assert.Empty(k.Heard(EventType.GAMEOVER_CUSTOMER));
        // The served customer is no longer in the waiting state, so this waits for the second one.
        k.Seated(1);
        k.Serve(k.Dish(1));
        // The extra seconds give a repeated end event time to appear before the single one is
        // asserted.
        k.Seconds(5f);
        Assert.Single(k.Heard(EventType.GAMEOVER_CUSTOMER));
    }

    [Fact]
    public void At_the_end_everyone_waiting_leaves_at_once_while_a_served_customer_keeps_its_schedule()
    {
        using var k = new CustomerKitchen().Customers(2, (1, 2)).Build();
        k.Start();
        // Seated returns a separate list, so both customers stay reachable here after their states
        // change.
        var both = k.Seated(2);
        k.Serve(k.Dish(1));
        var served = both.Single(c => c.State == StateID.AllComplete_State);
        var other = both.Single(c => c != served);
        EventMgr.TriggerEvent(EventType.GAMEOVER_LEAVE_ALL_CUSTOMERS);
        Assert.Equal(StateID.WalkOut_State, other.State);
        Assert.Equal(StateID.AllComplete_State, served.State);
        // The served customer finishes its cheer first and walks out by itself within this time.
        k.Seconds(1.6f);
        Assert.Equal(StateID.WalkOut_State, served.State);
    }

    [Fact]
    public void More_customers_from_a_continue_order_freely_from_a_refilled_pool()
    {
        using var k = new CustomerKitchen().Customers(1, (1, 1)).Build();
        k.Start();
        k.Seated(1);
        // The pool held one dish and the first customer ordered it, so the added customers can
        // only order if the pool is refilled.
        EventMgr.TriggerEvent(EventType.ADD_CUSTOMER, 3);
        Assert.Single(k.Heard(EventType.GAME_CURRENT_CUSTOMER), e => (int)e[0]! == 3);
        // The kitchen has three seats and the first customer still holds one, so three initialised
        // customers mean a full row.
        k.Until(() => k.Customers().Count(c => c.IsInited) == 3, 30f);
        Assert.All(k.Customers().Skip(1), c => Assert.InRange(c.GetFoods().Count, 1, 3));
    }
}
