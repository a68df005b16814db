/*
 * Follows a single customer through waiting, being served, paying and leaving, and checks order
 * boxes and dish matching on the side. Most tests get a started kitchen from OneCustomer, wait
 * with Seated until the customer's patience begins to run, and then let time pass or serve dishes
 * by event. Moods are read from the customer's state, while coins, hearts and departures are read
 * from the recorded events. The tests of coins, packs and matching call the customer code directly
 * and do not start the game.
 */
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Customers;

/// <summary>One customer's patience, moods, rewards and order boxes, on the headless level.</summary>
public sealed class CustomerTests : FrameworkTest
{
    /// <summary>
    /// All copies of the dish go to the only customer, so dishes: 2 gives one order with two equal
    /// entries. The kitchen comes back already started, which means options must be passed in here.
    /// </summary>
    static CustomerKitchen OneCustomer(int localLevel = 0, int progress = 10, int dish = 1, int dishes = 1, LevelTarget? goal = null)
    {
        var k = new CustomerKitchen { LocalLevel = localLevel, ProgressLevel = progress };
        k.Customers(1, (dish, dishes));
        if (goal is not null) k.Part.winTarget = goal;
        k.Build();
        k.Start();
        return k;
    }

    /// <summary>
    /// Local level 19 still has 30 s of patience and 20 has 20 s. The moods change when 50, 90 and
    /// 99 percent is used up: 15, 27 and 29.7 s out of 30.
    /// </summary>
    [Theory]
    [InlineData(19, 30f, 15f, 27f, 29.7f)]
    [InlineData(20, 20f, 10f, 18f, 19.8f)]
    public void Patience_runs_from_arrival_through_the_three_moods_to_leaving(int localLevel, float patience, float yellow, float red, float leave)
    {
        using var k = OneCustomer(localLevel);
        var c = k.Seated(1)[0];
        Assert.Equal(patience, c.WaitTime);

        (float At, StateID Mood)[] timeline =
        [
            (yellow - 0.1f, StateID.WaitHappy_State), (yellow + 0.1f, StateID.WaitNormal_State),
            (red - 0.1f, StateID.WaitNormal_State), (red + 0.1f, StateID.WaitAngry_State),
            (leave - 0.1f, StateID.WaitAngry_State), (leave + 0.1f, StateID.WalkOut_State),
        ];
        var now = 0f;
        foreach (var (at, mood) in timeline)
        {
            // The timeline holds absolute times, so only the difference is run: 14.9 s first, then
            // 0.2 s to reach 15.1.
            k.Seconds(at - now);
            now = at;
            Assert.True(mood == c.State, $"at {at} s the customer is {c.State}, not {mood}");
        }
        Assert.Same(c.gameObject, Assert.Single(k.Heard(EventType.GAME_LEAVE))[0]);
        Assert.Single(k.Heard(EventType.GAMEOVER_CUSTOMER));
    }

    /// <summary>
    /// Progress levels 3 and 4 are the two sides of the boundary.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void On_the_first_four_progress_levels_nobody_runs_out_of_patience(int progress, bool leaves)
    {
        using var k = OneCustomer(progress: progress);
        var c = k.Seated(1)[0];
        // Twice the 30 s of patience that this local level gives, so a customer able to leave is
        // gone by then.
        k.Seconds(60f);
        Assert.Equal(leaves, k.Heard(EventType.GAME_LEAVE).Any());
        if (!leaves)
        {
            // Patience stops at a floor that still belongs to the middle mood, so the customer
            // never turns angry here.
            Assert.Equal(StateID.WaitNormal_State, c.State);
            Assert.Equal(Character.NoLeaveFloor, c.Progress, 3);
        }
    }

    /// <summary>
    /// A quarter of 30 s is 7.5 s. After 20 s the bar goes from 10 to 17.5; after 5 s it would go
    /// from 25 to 32.5 and is cut to 30.
    /// </summary>
    [Theory]
    [InlineData(20f, 17.5f)]
    [InlineData(5f, 30f)]
    public void A_served_dish_gives_back_a_quarter_of_full_patience_up_to_full(float waited, float after)
    {
        using var k = OneCustomer(dish: 1, dishes: 2);
        // Two dishes on one customer: the first one served leaves the customer waiting.
        var c = k.Seated(1)[0];
        Assert.Equal(2, c.GetDisCompletedFoods()!.Count);
        k.Seconds(waited);
        k.Serve(k.Dish(1));
        Assert.Equal(after, c.CurrentTime, 1);
    }

    /// <summary>
    /// In the second case 14 of 30 s are left, and the dish raises that to 21.5, above half. There
    /// is still no heart, so the mood before the dish decides.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, true)]    // heart level, served while content
    [InlineData(1, 16f, false)]  // heart level, served while yellow: no heart, though the dish lifts the bar above half
    [InlineData(0, 0f, false)]   // coin level
    public void A_heart_flies_only_for_a_customer_served_while_content_on_a_heart_level(int likes, float waited, bool heart)
    {
        using var k = OneCustomer(goal: new LevelTarget { likesCount = likes, dishCount = likes == 0 ? 5 : 0 });
        var c = k.Seated(1)[0];
        k.Seconds(waited);
        k.Serve(k.Dish(1));
        Assert.Equal(StateID.AllComplete_State, c.State);
        k.Seconds(2f);
        Assert.Equal(heart, k.Heard(EventType.GAME_GET_LIKE).Any());
    }

    [Fact]
    public void A_served_customer_pays_cheers_and_walks_out_then_its_skin_comes_back()
    {
        using var k = OneCustomer(dish: 2);
        var c = k.Seated(1)[0];
        // The skin is kept in a local because the customer is destroyed before the last check.
        var skin = c.Skin!;
        Assert.DoesNotContain(skin, k.Mgr.characterAnims);
        k.Serve(k.Dish(2));
        // Three ingredients at level 0, five coins each.
        Assert.Equal(15, Assert.Single(k.Heard(EventType.GAME_GET_COINS))[0]);
        Assert.Single(k.Heard(EventType.GAME_GET_DISH));
        Assert.Equal(StateID.AllComplete_State, c.State);
        Assert.Equal(Character.WinClip, c.anim!.GetCurrent(0)!.Name);
        k.Seconds(1.8f);
        Assert.Equal(StateID.WalkOut_State, c.State);
        // The seat is free as soon as the customer starts to walk out, before its object is gone.
        Assert.False(k.Mgr.positions[0].isUsed);
        // The variable still holds its reference; the comparison turns true when the engine object
        // has been destroyed.
        k.Until(() => c == null);
        Assert.Contains(skin, k.Mgr.characterAnims);
    }

    [Fact]
    public void A_partly_served_customer_who_runs_out_pays_what_it_received_and_leaves_exhausted()
    {
        using var k = OneCustomer(dish: 1, dishes: 2);
        var c = k.Seated(1)[0];
        k.Serve(k.Dish(1));
        // Coins are held back while part of the order is open; they are paid in one sum when the
        // customer goes.
        Assert.Empty(k.Heard(EventType.GAME_GET_COINS));
        k.Until(() => c.State == StateID.WalkOut_State);
        // Only the received dish is paid: two ingredients at five coins each.
        Assert.Equal(10, Assert.Single(k.Heard(EventType.GAME_GET_COINS))[0]);
        var x = c.transform is Galley.Engine.Core.RectTransform rt ? rt.anchoredPosition.X : 0f;
        // The customer stands still at first: no movement after 0.9 s, and the exhausted walk is
        // playing by 1.1 s.
        k.Seconds(0.9f);
        Assert.Equal(x, ((Galley.Engine.Core.RectTransform)c.transform).anchoredPosition.X);
        k.Seconds(0.2f);
        Assert.Equal(Character.ExhaustedWalkingClip, c.anim!.GetCurrent(0)!.Name);
    }

    /// <summary>
    /// An ingredient pays five coins plus its effective level, and the temporary list lifts only a
    /// saved level of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]   // saved level 0
    [InlineData(0, 1, 6)]   // saved level 0 on the temporary upgrade list counts as level 1
    [InlineData(2, 1, 7)]   // saved level 2 whatever the list says
    public void Dish_coins_follow_the_effective_level_of_each_ingredient(int saved, int temporary, int coins)
    {
        using var k = new CustomerKitchen();
        k.Customers(1, (0, 1)).Build();
        k.Data.FoodRecord(k.Ingredients[CustomerKitchen.Bun]).currLevel = saved;
        if (temporary == 1) k.Data.Record.tempLevelUpFoods = [CustomerKitchen.Bun];
        Assert.Equal(coins, Character.DishCoins(k.Dish(0)));
    }

    [Fact]
    public void An_order_list_with_a_pack_gives_boxes_in_reverse_order_and_carries_the_pack()
    {
        using var k = new CustomerKitchen();
        k.Customers(1, (0, 1)).Build();
        // Takes a customer and a seat straight from the manager, so the order list can be chosen
        // freely.
        var c = k.Mgr.GetCharacter(out var seat)!;
        c.InitCharacter(k.Speed, seat!, TargetType.GetCoins, CustomerKitchen.Skin("s"), [4, CustomerMgr.GoldPack, 2], null);
        // The open dishes are null, not an empty list, until the customer is initialised.
        Assert.Null(c.GetDisCompletedFoods());
        k.Until(() => c.IsInited);
        // The list 4, pack, 2 is read from the back and the pack gets no box, which leaves 2 and
        // then 4.
        Assert.Equal([2, 4], c.GetDisCompletedFoods());
        Assert.Equal([k.Dish(2), k.Dish(4)], c.CustomerFoods.Select(b => b.GetFood()));
        Assert.True(c.HasGoldPack);
        Assert.Same(k.Dish(4), c.GetMostNeedFood());
    }

    /// <summary>
    /// The counts must be equal and each ordered ingredient must occur in the served dish. Repeats
    /// are not counted separately, so bun and bun accepts bun and egg.
    /// </summary>
    public static TheoryData<int[], int[], bool> MatchCases => new()
    {
        { [CustomerKitchen.Bun, CustomerKitchen.Patty], [CustomerKitchen.Patty, CustomerKitchen.Bun], true },
        { [CustomerKitchen.Bun, CustomerKitchen.Patty], [CustomerKitchen.Bun, CustomerKitchen.Patty, CustomerKitchen.Lettuce], false },
        { [CustomerKitchen.Bun, CustomerKitchen.Patty], [CustomerKitchen.Bun, CustomerKitchen.Lettuce], false },
        { [CustomerKitchen.Bun, CustomerKitchen.Bun], [CustomerKitchen.Bun, CustomerKitchen.Egg], true },
        { [CustomerKitchen.Egg], [CustomerKitchen.Egg], true },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void A_served_dish_matches_by_count_and_ingredients_in_any_order(int[] ordered, int[] served, bool match)
    {
        // Matching needs only the ingredients, which the constructor creates, so no level is
        // built.
        var k = new CustomerKitchen();
        Food Of(int[] ids) => new() { extendFoods = ids.Select(i => k.Ingredients[i]).ToList() };
        Assert.Equal(match, CustomerFood.Matches(Of(ordered), Of(served)));
    }

    [Fact]
    public void A_matched_box_flashes_and_goes_while_its_customer_keeps_the_entry()
    {
        using var k = OneCustomer(dish: 1, dishes: 2);
        var c = k.Seated(1)[0];
        var box = c.CustomerFoods[0];
        Assert.True(box.transform.Find("Plate/Bun")!.gameObject.activeSelf);
        // The box template has an image for each ingredient, and those outside the ordered dish
        // are switched off.
        Assert.False(box.transform.Find("Plate/Egg")!.gameObject.activeSelf);
        k.Serve(k.Dish(1));
        Assert.True(box.mask!.gameObject.activeSelf);
        k.Seconds(1f);
        Assert.True(box == null);
        // The list entry can still be read after its box object is destroyed, and it is what marks
        // this dish as served.
        Assert.True(c.CustomerFoods[0].IsSetComplete);
        Assert.Equal([1], c.GetDisCompletedFoods());
    }
}
