/*
 * Checks two kinds of machine that make a batch on a timer: plate makers, which show ready-dish
 * icons or put a base ingredient into boxes, and selection makers, which refill temporary sources.
 * Each kind has its own kitchen builder, and both place the machine under the same node name. A
 * test taps that node to start a batch, advances frames or seconds, and reads machine states and
 * active objects. The two kinds treat a pause differently: a plate maker keeps cooking, a
 * selection maker stands still. Boosts for instant cooking and auto feed are switched on through
 * the harness.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Plate makers (ready-dish icons and boxes of their own) and selection makers on the headless kitchen.</summary>
public sealed class TimedMakerTests : FrameworkTest
{
    const string Maker = "Maker";

    /// <summary>
    /// A fries maker with <paramref name="icons"/> ready-dish icons and <paramref name="boxes"/> boxes started by
    /// the base ingredient; a source of cheese is wired to the maker so it can complete a box.
    /// </summary>
    static KitchenHarness PlateMakerKitchen(int icons, int boxes, int[]? counts = null, int machineLevel = 0, int seconds = 8,
        int gameLevel = 0, int unlock = 1, int pictures = 3)
    {
        // counts gives the open icons or boxes for each machine level, and pictures sets how many
        // level images the boxes receive, which may be fewer than there are levels.
        var k = new KitchenFixture { GameLevel = gameLevel };
        var fries = k.Ingredient(0, "Fries");
        var cheese = k.Ingredient(1, "Cheese");
        var friesDish = k.Dish(fries);
        k.Dish(fries, cheese);
        var info = k.Machine(0, "Fryer", seconds: [seconds, seconds, seconds], counts: counts ?? [3, 3, 3], unlock: unlock);
        var logic = k.Logic();
        // The saved level must be set before the scene is built, because the boxes already have
        // their pictures and open or locked states when the build returns, without the game being
        // started.
        k.MachineRecord(info).currLevel = machineLevel;
        return KitchenHarness.Build(logic, parent =>
        {
            var table = KitchenFixture.Table(parent);
            var go = new GameObject(Maker, table.transform);
            go.AddComponent<Image>();
            var maker = go.AddComponent<PlateMaker>();
            maker._mechineInfo = info;
            maker._ClickEvent = go.AddComponent<MyClickEvent>();
            maker.progress = new GameObject("Bar", go.transform);
            maker.fill = maker.progress.AddComponent<Image>();
            maker._TempFoods = Enumerable.Range(0, icons).Select(i =>
            {
                var icon = new GameObject($"Icon{i}", go.transform);
                icon.AddComponent<Image>();
                icon.AddComponent<TempFood>()._food = friesDish;
                return icon;
            }).ToArray();
            // One array serves all the boxes, so they show the same picture for the same machine
            // level.
            var levelIcons = Enumerable.Range(0, pictures).Select(Picture).ToArray();
            maker.boxes = Enumerable.Range(0, boxes).Select(i =>
            {
                var box = new GameObject($"Box{i}", go.transform);
                var plate = box.AddComponent<PlateMechine>();
                plate.targetGraphic = box.AddComponent<Image>();
                plate.mechineLevelIcons = levelIcons;
                box.AddComponent<PlateDropCheck>();
                foreach (var f in k.Foods) new GameObject(f.foodName, box.transform).AddComponent<FoodUnit>().foodId = f.id;
                return plate;
            }).ToArray();
            // Only a kitchen with boxes gets a base ingredient; without boxes a batch goes to the
            // icons alone.
            if (boxes > 0) maker.baseFood = new Food { foodName = "Fries", extendFoods = [fries] };
            KitchenFixture.Source(table, "Cheese", cheese, maker);
            return table;
        });
    }


    /// <summary>
    /// The name carries the level and is what the picture test compares; the pixel itself plays no
    /// part.
    /// </summary>
    static Sprite Picture(int level) => Sprite.Create(UiAssets.Current.CreateTexture($"box_l{level}", 1, 1, [255, 255, 255, 255]), $"box_l{level}");

    static PlateMaker Of(KitchenHarness h) => h.Unit<PlateMaker>(Maker);

    static bool[] Shown(KitchenHarness h) => Of(h)._TempFoods.Select(i => i.activeSelf).ToArray();

    static StateID[] Boxes(KitchenHarness h) => Of(h).boxes.Select(b => b.GetCurrentState()).ToArray();

    /// <summary>Frames of 1/60 s until the maker's own sum of frame times reaches <paramref name="seconds"/>.</summary>
    static int FramesToReach(float seconds)
    {
        // Adding frame by frame in float repeats the rounding of the maker's own sum. Dividing 8 s
        // by 1/60 s would give 480, but the running sum may cross 8 a frame earlier or later, and
        // the caller needs the exact frame.
        var t = 0f;
        var n = 0;
        while (t < seconds)
        {
            t += KitchenHarness.Frame;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Both cases expect the same frame count, which shows that pausing does not hold this maker
    /// back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plate_maker_delivers_in_the_frame_that_reaches_its_time_and_goes_on_while_paused(bool paused)
    {
        using var h = PlateMakerKitchen(icons: 2, boxes: 0);
        h.StartGame();
        h.Tap(Maker);
        Assert.Equal(StateID.Cook_State, Of(h).GetCurrentState());
        if (paused) h.Pause();
        var frames = FramesToReach(8f);
        // Stops one frame short of the finish, where the machine must still be cooking with its
        // bar shown and no icon out. The single frame that follows completes the batch.
        h.Frames(frames - 1);
        Assert.Equal(StateID.Cook_State, Of(h).GetCurrentState());
        Assert.True(Of(h).progress!.activeSelf);
        Assert.Equal([false, false], Shown(h));
        h.Frames(1);
        Assert.Equal(StateID.Idle_State, Of(h).GetCurrentState());
        Assert.Equal([true, true], Shown(h));
        Assert.False(Of(h).progress!.activeSelf);

        h.Tap(Maker); // idle again at once: the next tap starts the next batch
        Assert.Equal(StateID.Cook_State, Of(h).GetCurrentState());
        h.Tap(Maker); // taps while making do nothing
        Assert.Equal(StateID.Cook_State, Of(h).GetCurrentState());
    }

    [Fact]
    public void A_batch_refills_the_served_icons_among_its_count_and_leaves_the_shown_ones()
    {
        // Three of the four icons are within the count, so the fourth stays hidden through every
        // batch.
        using var h = PlateMakerKitchen(icons: 4, boxes: 0, counts: [3, 3, 3]);
        h.StartGame();
        h.Tap(Maker);
        h.Seconds(8.1f);
        Assert.Equal([true, true, true, false], Shown(h));

        // An icon has no state machine, so the event's first argument is null where a plate would
        // send its own. Offering the dish does not hide the icon; that is left to whoever takes
        // it, and the test does it by hand.
        h.Tap($"{Maker}/Icon1");
        var sent = h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Single();
        Assert.Equal((null, "Fries"), (sent[0], ((Food)sent[1]!).foodName));
        Assert.Same(Of(h)._TempFoods[1], sent[2]);
        Assert.True(h.Bus.Of(EventType.RESET_FINGER_TIP).Any());
        Of(h)._TempFoods[1].SetActive(false); // a customer took it

        // Icons 0 and 2 are still showing, so this batch has only icon 1 to bring back.
        h.Tap(Maker);
        h.Seconds(8.1f);
        Assert.Equal([true, true, true, false], Shown(h));
        // Icon 1's earlier offer is still recorded and would otherwise be mistaken for one from
        // the hidden icon.
        h.Bus.Clear();
        h.Tap($"{Maker}/Icon3"); // a hidden icon offers nothing
        Assert.Empty(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
    }

    [Fact]
    public void Boxes_open_from_the_first_and_a_batch_puts_the_base_on_every_idle_open_box()
    {
        using var h = PlateMakerKitchen(icons: 0, boxes: 4, counts: [2, 2, 2]);
        // Boxes are opened from the front, unlike a plate group, which closes its front plates.
        // The states are already in place before the game starts.
        Assert.Equal([StateID.Idle_State, StateID.Idle_State, StateID.Lock_Mechine, StateID.Lock_Mechine], Boxes(h));
        Assert.False(Of(h).boxes[3].gameObject.activeSelf);
        h.StartGame();
        h.Tap(Maker);
        h.Seconds(8.1f);
        Assert.Equal([StateID.Comlpete_State, StateID.Comlpete_State, StateID.Lock_Mechine, StateID.Lock_Mechine], Boxes(h));
        Assert.Equal([0], Of(h).boxes[0]._food!.extendFoods.Select(f => f.id));
        // Each box needs a Food of its own; with a shared one, cheese put into one box would show
        // up in the other.
        Assert.NotSame(Of(h).boxes[0]._food, Of(h).boxes[1]._food);

        // Cheese goes to the first box that takes it, then to the next; a third finds none.
        h.TapSource(1);
        h.TapSource(1);
        Assert.Equal([[0, 1], [0, 1]], Of(h).boxes.Take(2).Select(b => b._food!.extendFoods.Select(f => f.id).ToArray()));
        h.TapSource(1);

        // Setting the state by hand replaces a customer. Box 0 loses its cheese and becomes idle,
        // while box 1 stays complete, so the next batch puts the base into box 0 only.
        Of(h).boxes[0].m_fsmSystem!.ChangeStste(StateID.Idle_State); // served
        h.Tap(Maker);
        h.Seconds(8.1f);
        Assert.Equal([0], Of(h).boxes[0]._food!.extendFoods.Select(f => f.id)); // refilled with the base alone
        Assert.Equal([0, 1], Of(h).boxes[1]._food!.extendFoods.Select(f => f.id)); // untouched
    }

    [Fact]
    public void The_base_handed_to_a_plate_maker_starts_its_first_idle_box()
    {
        // Handing over the base directly starts one box, whereas a finished batch starts every
        // idle open box.
        using var h = PlateMakerKitchen(icons: 0, boxes: 3, counts: [3, 3, 3]);
        h.StartGame();
        var maker = Of(h);
        var fries = maker.BaseIngredient!;
        var slot = new GameObject("Slot");
        // The last argument is the object the food came from. The maker switches it off when the
        // food is accepted, so its active state tells whether the hand-over worked.
        maker.OnGetFood(null, 2, fries, slot);
        Assert.Equal([StateID.Comlpete_State, StateID.Idle_State, StateID.Idle_State], Boxes(h));
        Assert.False(slot.activeSelf); // a temporary source's object is used up
        var refused = new GameObject("Refused");
        // This cheese completes the only started box. The next one finds no place, because cheese
        // cannot start an idle box, so its object stays active.
        maker.OnGetFood(null, 0, h.Logic.FoodConfig!.foods[1], null);
        maker.OnGetFood(null, 0, h.Logic.FoodConfig!.foods[1], refused); // the only started box already holds cheese
        Assert.True(refused.activeSelf);
    }

    [Theory]
    // machine level, open count, pictures in the array -> picture of every open box
    [InlineData(0, 2, 3, "box_l0")]
    [InlineData(1, 3, 3, "box_l1")]
    [InlineData(2, 4, 3, "box_l2")]   // a batch larger than the array
    [InlineData(2, 1, 2, "box_l1")]   // a level past the array takes its last picture
    [InlineData(0, 0, 3, null)]       // no box open: all locked, nothing drawn
    public void Box_pictures_follow_the_machine_level_clamped_to_the_array(int level, int count, int pictures, string? expected)
    {
        // The count is the same at every machine level, so the level affects only the picture.
        // Level 2 with two pictures is clamped to index 1 and gives box_l1.
        using var h = PlateMakerKitchen(icons: 0, boxes: 4, counts: [count, count, count], machineLevel: level, pictures: pictures);
        var open = Of(h).boxes.Where(b => b.GetCurrentState() != StateID.Lock_Mechine).ToArray();
        Assert.Equal(Math.Min(count, 4), open.Length);
        Assert.All(open, b => Assert.Equal(expected, b.targetGraphic!.sprite?.name));
        // The maker itself stays idle and usable even when none of its boxes is open.
        Assert.Equal(StateID.Idle_State, Of(h).GetCurrentState());
    }

    [Fact]
    public void Instant_cook_completes_a_tapped_batch_at_once_and_auto_feed_serves_its_icons()
    {
        using var h = PlateMakerKitchen(icons: 3, boxes: 0, counts: [2, 2, 2]);
        h.StartGame();
        h.SetBoosts(instant: true, autoFeed: true);
        // Recorded events are dropped after the boosts are set, so those counted below belong to
        // the tapped batch.
        h.Bus.Clear();
        h.Tap(Maker);
        Assert.Equal(StateID.Idle_State, Of(h).GetCurrentState());
        Assert.Equal([true, true, false], Shown(h));
        // The finished batch asks for auto feed once, and that request offers each shown icon in
        // array order; the third icon lies outside the count of two.
        Assert.Single(h.Bus.Of(EventType.CHECK_AUTO_FEED));
        Assert.Equal([Of(h)._TempFoods[0], Of(h)._TempFoods[1]], h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Select(e => e[2]));

        // autoFeed is not passed here, which turns it off along with instant cooking.
        h.SetBoosts(instant: false);
        h.Bus.Clear();
        EventMgr.TriggerEvent(EventType.CHECK_AUTO_FEED); // without the boost: nothing
        Assert.Empty(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        Of(h).AutoTest(); // the automatic player's hook serves regardless
        // No customer has hidden the two icons, so both are still there to be offered again.
        Assert.Equal(2, h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Count());
    }

    [Fact]
    public void A_locked_plate_maker_hides_itself_and_its_boxes_and_ignores_taps()
    {
        // Game level 2 is the third level, well short of unlock level 5.
        using var h = PlateMakerKitchen(icons: 1, boxes: 2, gameLevel: 2, unlock: 5);
        Assert.Equal(StateID.Lock_Mechine, Of(h).GetCurrentState());
        Assert.False(h.Node(Maker).activeSelf);
        Assert.Equal([StateID.Lock_Mechine, StateID.Lock_Mechine], Boxes(h));
        h.StartGame();
        h.Tap(Maker);
        // Nine seconds would outlast the eight-second batch if the tap had started one.
        h.Seconds(9f);
        Assert.Equal(StateID.Lock_Mechine, Of(h).GetCurrentState());
    }

    // ---- selection makers ----

    static KitchenHarness SelectionMakerKitchen(int slots = 3, int[]? counts = null)
    {
        var k = new KitchenFixture();
        var soup = k.Ingredient(0, "Soup");
        var roll = k.Ingredient(1, "Roll");
        // A roll alone is no dish, so it is accepted only by a bowl that already holds soup.
        k.Dish(soup);
        k.Dish(soup, roll);
        var basket = k.Machine(0, "Basket", seconds: [6, 6, 6], counts: counts ?? [2, 2, 2]);
        var bowls = k.Machine(1, "Bowls", counts: [3, 3, 3]);
        return KitchenHarness.Build(k.Logic(), parent =>
        {
            var table = KitchenFixture.Table(parent);
            var group = k.PlateGroup(table.transform, "Bowls", bowls, soup, 3);
            KitchenFixture.Source(table, "Soup", soup, group);
            var go = new GameObject(Maker, table.transform);
            go.AddComponent<Image>();
            go.AddComponent<WaveButton>();
            var maker = go.AddComponent<SelectionMaker>();
            maker._mechineInfo = basket;
            maker._foodInfo = roll;
            maker.progress = new GameObject("Bar", go.transform);
            maker.fill = maker.progress.AddComponent<Image>();
            maker._selections = Enumerable.Range(0, slots).Select(i =>
            {
                var s = new GameObject($"Roll{i}", go.transform).AddComponent<Selection>();
                s.gameObject.AddComponent<Image>();
                s._food = roll;
                // These slots have no activeObj, unlike the shelf's, so the whole object is shown
                // when the slot is full and hidden when it is used up.
                s.isTempSelection = true;
                s.onGetFood.receivers.Add(group.gameObject);
                return s;
            }).ToArray();
            // One lock object belongs to each slot, and it shows while the slot lies beyond the
            // open count.
            maker.lockObjs = Enumerable.Range(0, slots).Select(i => new GameObject($"Lock{i}", go.transform)).ToArray();
            return table;
        });
    }

    static SelectionMaker Basket(KitchenHarness h) => h.Unit<SelectionMaker>(Maker);

    static bool[] Rolls(KitchenHarness h) => Basket(h)._selections.Select(s => s.gameObject.activeSelf).ToArray();

    [Fact]
    public void A_selection_maker_stands_still_while_paused_and_refills_only_the_emptied_slots_of_its_count()
    {
        using var h = SelectionMakerKitchen();
        Assert.Equal([false, false, false], Rolls(h));
        Assert.Equal([false, false, true], Basket(h).lockObjs.Select(l => l.activeSelf));
        h.StartGame();
        h.Tap(Maker);
        Assert.Equal(StateID.Cook_State, Basket(h).GetCurrentState());
        // The batch takes six seconds. 3 s before the pause and 2.9 s after it make 5.9 s, so the
        // machine is still cooking, and another 0.2 s finishes it. Counting the 30 paused seconds
        // would have ended it long before.
        h.Seconds(3f);
        h.Pause();
        h.Seconds(30f);
        Assert.Equal(StateID.Cook_State, Basket(h).GetCurrentState());
        h.Resume();
        h.Seconds(2.9f);
        Assert.Equal(StateID.Cook_State, Basket(h).GetCurrentState());
        h.Seconds(0.2f);
        Assert.Equal(StateID.Idle_State, Basket(h).GetCurrentState());
        Assert.Equal([true, true, false], Rolls(h));

        // A roll goes onto a soup bowl and is used up; the next batch brings back that one only.
        h.TapSource(0);
        // The soup tapped just before started the last bowl, which is why the roll lands on
        // Bowls2.
        h.Tap($"{Maker}/Roll1");
        Assert.Equal([0, 1], h.PlateIds("Bowls/Bowls2"));
        Assert.Equal([true, false, false], Rolls(h));
        h.Tap(Maker);
        h.Seconds(6.1f);
        Assert.Equal([true, true, false], Rolls(h));
    }

    [Fact]
    public void Instant_cook_switched_on_completes_a_batch_under_way_and_every_later_one_at_the_tap()
    {
        using var h = SelectionMakerKitchen();
        h.StartGame();
        h.Tap(Maker);
        h.Seconds(1f);
        // Only one of six seconds has passed, and no time is advanced before the checks, so
        // switching the boost on must finish the batch by itself.
        h.SetBoosts(instant: true);
        Assert.Equal(StateID.Idle_State, Basket(h).GetCurrentState());
        Assert.Equal([true, true, false], Rolls(h));
        // Empties one slot by hand so that the next batch has something visible to refill, which
        // must happen within the tap.
        h.Unit<Selection>($"{Maker}/Roll0").gameObject.SetActive(false);
        h.Tap(Maker);
        Assert.Equal([true, true, false], Rolls(h));
    }
}
