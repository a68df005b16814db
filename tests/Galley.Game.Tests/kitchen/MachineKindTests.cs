/*
 * Plays small kitchens built in code to test machine behaviour outside the plain cook and plate
 * path. A test describes ingredients, dishes and machines in a KitchenFixture, has KitchenHarness
 * build the table from them, then drives it with taps, game time and direct calls. Results are
 * read from machine states and from the SEND_FOOD_TO_CUSTOMER events on the harness's bus, whose
 * first values are the sending state machine and the food. No customers take part, so a test that
 * needs food taken sets the sender to idle itself.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Drink machines, mixing cook groups, whole dishes onto dish plates, the hint's plate pick and the food view.</summary>
public sealed class MachineKindTests : FrameworkTest
{
    /// <summary>
    /// Builds a group of two tea cups. At level 0 a cup takes the first of the listed times, 5
    /// seconds; the start state decides whether the cups begin filling by themselves or wait for a
    /// source tap.
    /// </summary>
    static KitchenHarness Drinks(StateID start = StateID.Cook_State)
    {
        var k = new KitchenFixture();
        var tea = k.Ingredient(0, "Tea");
        var cups = k.Machine(0, "Tea", seconds: [5, 4, 3], counts: [2, 2, 2]);
        return KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var group = KitchenFixture.DrinkGroup(table.transform, "Tea", cups, tea, 2, start: start);
            // Every cup gets a look component before the table is handed back, since the fixture's
            // group is used here without one of its own.
            foreach (var m in group.GetComponentsInChildren<DrinkMechine>()) m.gameObject.AddComponent<PlainDrink>();
            KitchenFixture.Source(table, "Leaves", tea, group);
            return table;
        });
    }

    /// <summary>
    /// Adds nothing to its base class, so the tests see the shared drink behaviour alone.
    /// </summary>
    sealed class PlainDrink : DrinkElementBase { }

    /// <summary>
    /// The times are set around the 5 seconds of a level 0 cup: 2 before the pause and 2.9 after it
    /// make 4.9, still filling, and 0.2 more make 5.1, full. If the 20 paused seconds counted, the
    /// check at 4.9 would already find it full.
    /// </summary>
    [Fact]
    public void A_drink_fills_on_frame_time_holds_through_a_pause_and_refills_once_taken()
    {
        using var h = Drinks();
        h.StartGame();
        Assert.Contains(KitchenAudio.WaterMaking, h.Sounds);
        h.Seconds(2f);
        h.Pause();
        h.Seconds(20f);
        h.Resume();
        h.Seconds(2.9f);
        Assert.Equal(StateID.Cook_State, h.State("Tea/Tea1"));
        h.Seconds(0.2f);
        Assert.Equal(StateID.Comlpete_State, h.State("Tea/Tea1"));
        h.Seconds(60f);
        Assert.Equal(StateID.Comlpete_State, h.State("Tea/Tea1")); // never burns

        // The tap goes to the group's node and not to a cup, as drink groups are tapped as a
        // whole.
        h.Tap("Tea");
        var sent = h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Last();
        Assert.Equal("Tea", ((Food)sent[1]!).extendFoods.Single().foodName);
        ((FSMSystem)sent[0]!).ChangeStste(StateID.Idle_State);
        // Going idle starts the next filling at once, with no source tap in between.
        Assert.Equal(StateID.Cook_State, h.State("Tea/Tea1"));
        // Clearing the table does not leave a cup idle either: it is filling again right after the
        // event.
        EventMgr.TriggerEvent(EventType.CLEAR_ALL_FOODS);
        Assert.Equal(StateID.Cook_State, h.State("Tea/Tea0"));
    }

    [Fact]
    public void Instant_cook_and_auto_feed_act_on_each_new_drink()
    {
        using var h = Drinks(StateID.Idle_State);
        // The boosts are set before the game starts and the cups begin idle, so the source tap
        // below is what starts the first drink.
        h.SetBoosts(instant: true, autoFeed: true);
        h.StartGame();
        h.TapSource(0);
        Assert.Equal(StateID.Comlpete_State, h.State("Tea/Tea1"));
        Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        // Stands in for a customer taking the drink; the refill it sets off is the second offer
        // counted below.
        var offered = h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Single();
        ((FSMSystem)offered[0]!).ChangeStste(StateID.Idle_State);
        Assert.Equal(StateID.Comlpete_State, h.State("Tea/Tea1")); // refilled at once and offered again
        Assert.Equal(2, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Count());
    }

    [Fact]
    public void A_mixing_cook_group_cooks_what_it_is_handed_and_hands_the_item_back()
    {
        var k = new KitchenFixture();
        var pork = k.Ingredient(0, "Pork");
        var beef = k.Ingredient(1, "Beef");
        // One record per ingredient in their order, so beef is at level 2 while pork stays at 0.
        // This is where the FoodIndex of 2 checked below comes from.
        k.Record.foodDataList = [new UnitData(), new UnitData { currLevel = 2 }];
        var grill = k.Machine(0, "Grill", counts: [2, 2, 2]);
        var prep = k.Machine(1, "Prep", counts: [1, 1, 1]);
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var mix = new GameObject("Mix", table.transform).AddComponent<MixCookMgr>();
            mix._mechineInfo = grill;
            for (var i = 0; i < 2; i++) new GameObject($"Mix{i}", mix.transform).AddComponent<CookMechine>();
            // The mixing group is passed as the target of the prep group, so it has to exist
            // first.
            var prepGroup = KitchenFixture.CookGroup(table.transform, "Prep", prep, beef, 1, mix);
            KitchenFixture.Source(table, "Pork", pork, mix, temporary: true);
            KitchenFixture.Source(table, "Beef", beef, prepGroup);
            return table;
        });
        h.StartGame();
        h.TapSource(1);
        // Long enough for the beef to be done in the prep machine, so the tap that follows can
        // send it on.
        h.Seconds(4.1f);
        h.Tap("Prep/Prep0");
        Assert.Equal(StateID.Idle_State, h.State("Prep/Prep0"));      // handed back, not kept
        Assert.Equal(StateID.Cook_State, h.State("Mix/Mix0"));        // the first idle machine in tree order
        // Ingredient 1 is the beef, and 2 is its upgrade level, so the mixing machine takes over
        // both from what it was handed.
        Assert.Equal((1, 2), (h.Unit<CookMechine>("Mix/Mix0")._food!.id, h.Unit<CookMechine>("Mix/Mix0").FoodIndex));
        h.TapSource(0);
        // Mix0 is still busy with the beef, so the pork goes to the next machine in the tree.
        Assert.Equal(0, h.Unit<CookMechine>("Mix/Mix1")._food!.id);
        Assert.False(h.Node("Sources/Pork").activeSelf);               // a temporary source is used up
    }

    [Fact]
    public void Whole_dishes_go_to_idle_dish_cookers_then_to_the_last_idle_dish_plate()
    {
        var k = new KitchenFixture();
        var rice = k.Ingredient(0, "Rice");
        var fish = k.Ingredient(1, "Fish");
        var roll = k.Dish(rice, fish);
        var rollers = k.Machine(0, "Roller", counts: [2, 2, 2]);
        var plates = k.Machine(1, "Plates", counts: [2, 2, 2]);
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            // The plates are made before the cookers because each cooker needs their object as its
            // receiver.
            var dishPlates = k.PlateGroup(table.transform, "Plates", plates, rice, 2, dishPlates: true);
            var group = new GameObject("Rollers", table.transform).AddComponent<MechineMgr>();
            group._mechineInfo = rollers;
            // It is the first child, yet both rollers get a dish below, so the search must come to
            // them before it and thus runs from the end of the tree.
            new GameObject("Plain", group.transform).AddComponent<CookMechine>()._food = fish; // stops the dish search
            for (var i = 0; i < 2; i++)
            {
                var cooker = new GameObject($"Roller{i}", group.transform).AddComponent<FoodCookMachine>();
                cooker.onSendFood.receivers.Add(dishPlates.gameObject);
            }
            return table;
        });
        h.StartGame();
        var group = h.Unit<MechineMgr>("Rollers");
        // A bare state machine without an owner is enough to act as the sender of the handed-over
        // dishes.
        var sender = new FSMSystem(null);
        group.OnGetFood(sender, roll);
        group.OnGetFood(sender, roll);
        group.OnGetFood(sender, roll); // the plain machine ends the search: nothing for it
        Assert.Equal([StateID.Cook_State, StateID.Cook_State], new[] { h.State("Rollers/Roller0"), h.State("Rollers/Roller1") });
        h.Seconds(4.1f);
        h.Tap("Rollers/Roller1");
        // The dish is offered to customers before it goes to a plate, and the offer carries the
        // whole dish, not an ingredient.
        Assert.Equal(roll, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Single()[1]);
        Assert.Equal(StateID.Idle_State, h.State("Rollers/Roller1")); // nobody took it: onto the last dish plate
        // Both plates are idle, and Plates1 is the last of the two.
        Assert.Same(roll, h.Unit<FoodPlateMachine>("Plates/Plates1").currFood);
        // The plate also shows the picture of the dish's second ingredient.
        Assert.True(h.Node("Plates/Plates1/Fish").activeSelf);
    }

    [Fact]
    public void The_hint_takes_the_fullest_busy_plate_and_ignores_an_idle_plates_old_dish()
    {
        var k = new KitchenFixture();
        var bun = k.Ingredient(0, "Bun");
        var patty = k.Ingredient(1, "Patty");
        // Bun alone and bun with patty are both dishes, so a plate may hold the bun by itself and
        // still accept the patty.
        k.Dish(bun);
        k.Dish(bun, patty);
        var plates = k.Machine(0, "Plates", counts: [2, 2, 2]);
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var group = k.PlateGroup(table.transform, "Plates", plates, bun, 2);
            KitchenFixture.Source(table, "Bun", bun, group);
            KitchenFixture.Source(table, "Patty", patty, group);
            return table;
        });
        var group = h.Unit<PlateMechineMgr>("Plates");
        h.TapSource(0);
        h.TapSource(1);
        h.Unit<PlateMechine>("Plates/Plates1").m_fsmSystem!.ChangeStste(StateID.Idle_State); // served: keeps its old set
        h.TapSource(0);
        // Plates1 was set idle and then given a new bun, so it is busy again with a single
        // ingredient; the patty of its earlier dish must not count.
        Assert.Same(h.Unit<PlateMechine>("Plates/Plates1"), group.GetMinOperationMechine(3));
        // This bun takes the other plate, which leaves no idle one for the checks below.
        h.TapSource(0);
        Assert.Null(group.GetMinOperationMechine(0));
        Assert.True(group.ContainFood(0));
        // With both plates busy the method returns false and sets its out value to 0.
        Assert.False(group.ContainIdleMechine(out var idle));
        Assert.Equal(0, idle);
    }

    [Fact]
    public void A_food_view_sets_its_level_picture_and_its_mirrors_and_leaves_all_alone_without_pictures()
    {
        using var runtime = Runtime.CreateHeadless();
        // A 2 by 2 texture with 4 bytes a pixel needs 16 bytes; the name is what the assertions
        // recognise a picture by.
        Sprite S(string n) => Sprite.Create(UiAssets.Current.CreateTexture(n, 2, 2, new byte[16]), n);
        var view = new GameObject("View").AddComponent<FoodElementView>();
        view.gameObject.AddComponent<Image>();
        view.completeingSps = [S("done0"), S("done1"), S("done2")];
        var mirrors = Enumerable.Range(0, 2).Select(i =>
        {
            var m = new GameObject($"Mirror{i}").AddComponent<FoodElementView>();
            m.gameObject.AddComponent<Image>();
            m.completeingSps = view.completeingSps;
            // The mirrors start hidden, so finding them active later proves that SetComplete
            // switched them on.
            m.gameObject.SetActive(false);
            return m;
        }).ToArray();
        view.sameViews = mirrors;
        // The level is an index into the pictures: 2 picks the third, "done2", for the view and
        // its mirrors alike.
        view.SetComplete(2);
        Assert.All(mirrors.Append(view), v => Assert.Equal("done2", v.GetComponent<Image>()!.sprite!.name));
        Assert.All(mirrors, m => Assert.True(m.gameObject.activeSelf));

        // This view has no pictures, so SetComplete must neither set a sprite nor switch on the
        // hidden mirror.
        var bare = new GameObject("Bare").AddComponent<FoodElementView>();
        bare.gameObject.AddComponent<Image>();
        var hidden = new GameObject("Hidden").AddComponent<FoodElementView>();
        hidden.gameObject.SetActive(false);
        bare.sameViews = [hidden];
        bare.SetComplete(1);
        Assert.Null(bare.GetComponent<Image>()!.sprite);
        Assert.False(hidden.gameObject.activeSelf);
    }

    [Fact]
    public void A_locked_plate_group_hides_itself_and_its_plates_still_answer_taps_and_routing()
    {
        var k = new KitchenFixture();
        var bun = k.Ingredient(0, "Bun");
        k.Dish(bun);
        // The unlock level of 5 is what locks the group in this kitchen; the other tests leave it
        // out.
        var plates = k.Machine(0, "Plates", counts: [2, 2, 2], unlock: 5);
        using var h = KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var group = k.PlateGroup(table.transform, "Plates", plates, bun, 2);
            KitchenFixture.Source(table, "Bun", bun, group);
            return table;
        });
        Assert.False(h.Node("Plates").activeSelf);
        Assert.All(new[] { "Plates/Plates0", "Plates/Plates1" }, p => Assert.Equal(StateID.Lock_Mechine, h.State(p)));
        h.TapSource(0);
        // Called directly, as the group is hidden. This call and the next have no result to check:
        // they must not throw, and no food may be sent.
        h.Unit<PlateMechine>("Plates/Plates1").OnClick();
        h.Unit<PlateMechineMgr>("Plates").GetMinOperationMechine(3);
        Assert.Empty(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
    }
}
