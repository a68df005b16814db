using Galley.Engine.Core;
using Galley.Game.Tests.Customers;
using Galley.Game.Tests.Framework;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// The automatic player on a burger counter: buns toast in a group of three and go onto the plates, patty and
/// lettuce go from their sources straight onto them.
/// </summary>
public sealed class KitchenBotTests : FrameworkTest
{
    sealed class FixtureBot : KitchenBot
    {
        public bool started;
        protected override bool IsGameStart => started;
    }

    static (CustomerKitchen K, FixtureBot Bot) Counter(int plates = 3, int customers = 1, int dish = 1)
    {
        var k = new CustomerKitchen().Customers(customers, (dish, customers));
        var food = k.Ingredients;
        var plateInfo = k.Data.Machine(0, "Plates", counts: [plates, plates, plates]);
        var toasters = k.Data.Machine(1, "Toasters", seconds: [4, 4, 4], counts: [3, 3, 3]);
        k.Layout = table =>
        {
            var group = k.Data.PlateGroup(table.transform, "Plates", plateInfo, food[CustomerKitchen.Bun], 3);
            var toast = KitchenFixture.CookGroup(table.transform, "Toasters", toasters, food[CustomerKitchen.Bun], 3, group);
            KitchenFixture.Source(table, "Bun", food[CustomerKitchen.Bun], toast);
            KitchenFixture.Source(table, "Patty", food[CustomerKitchen.Patty], group);
            KitchenFixture.Source(table, "Lettuce", food[CustomerKitchen.Lettuce], group);
        };
        k.Build();
        var bot = new GameObject("Bot").AddComponent<FixtureBot>();
        bot._customerMgr = k.Mgr;
        k.H.Frames(1);
        return (k, bot);
    }

    /// <summary>A bun mixer (patty its main ingredient) handing its mixes to one roller, which parks a dish nobody takes on a dish plate.</summary>
    static (CustomerKitchen K, FixtureBot Bot) MixCounter()
    {
        var k = new CustomerKitchen().Customers(2, (1, 1), (4, 1)); // bun with patty, bun with egg
        var food = k.Ingredients;
        var mixInfo = k.Data.Machine(0, "Mixers", counts: [1, 1, 1]);
        var rollInfo = k.Data.Machine(1, "Rollers", seconds: [3, 3, 3], counts: [1, 1, 1]);
        var plateInfo = k.Data.Machine(2, "Dishes", counts: [1, 1, 1]);
        k.Layout = table =>
        {
            var plates = k.Data.PlateGroup(table.transform, "Dishes", plateInfo, food[CustomerKitchen.Bun], 1, dishPlates: true);
            var rollers = new GameObject("Rollers", table.transform).AddComponent<MechineMgr>();
            rollers._mechineInfo = rollInfo;
            var roller = new GameObject("Roller0", rollers.transform).AddComponent<FoodCookMachine>();
            roller.gameObject.AddComponent<DropClickEvent>();
            roller.onSendFood.receivers.Add(plates.gameObject);
            var mixers = new GameObject("Mixers", table.transform).AddComponent<FoodMixMechineMgr>();
            mixers._mechineInfo = mixInfo;
            var mixer = new GameObject("Mixer0", mixers.transform).AddComponent<FoodMixMachine>();
            mixer.baseFood = food[CustomerKitchen.Bun];
            mixer.mainFoods = [CustomerKitchen.Patty];
            mixer.onSendFood.receivers.Add(rollers.gameObject);
            foreach (var f in food) new GameObject(f.foodName, mixer.transform).AddComponent<FoodUnit>().foodId = f.id;
            KitchenFixture.Source(table, "Patty", food[CustomerKitchen.Patty], mixers);
            KitchenFixture.Source(table, "Egg", food[CustomerKitchen.Egg], mixers);
        };
        k.Build();
        var bot = new GameObject("Bot").AddComponent<FixtureBot>();
        bot._customerMgr = k.Mgr;
        k.H.Frames(1);
        return (k, bot);
    }

    [Fact]
    public void A_finished_mix_waits_on_its_mixer_while_the_cooker_is_busy_and_no_second_mix_of_a_cooking_dish_starts()
    {
        var (k, bot) = MixCounter();
        using var _k = k;
        k.Start();
        k.Seated(2);
        var mixer = k.H.Unit<FoodMixMachine>("Mixers/Mixer0");
        var roller = k.H.Unit<FoodCookMachine>("Rollers/Roller0");
        for (var i = 0; i < 6 && (mixer.GetCurrentState() != StateID.Comlpete_State || roller.GetCurrentState() != StateID.Cook_State); i++)
        {
            bot.Refresh();
            k.H.Frames(3);
        }
        // One dish cooks, the other waits mixed: quick steps neither hand it on nor throw it away.
        Assert.Equal(StateID.Cook_State, roller.GetCurrentState());
        Assert.Equal(StateID.Comlpete_State, mixer.GetCurrentState());
        var waiting = mixer.currFood!.extendFoods.Select(f => f.id).ToArray();
        for (var i = 0; i < 4; i++)
        {
            bot.Refresh();
            k.H.Frames(3);
        }
        Assert.Empty(k.Heard(MyFramework.Event.EventType.GAME_DISCARD_FOOD));
        Assert.Equal(waiting, mixer.currFood!.extendFoods.Select(f => f.id));
        Assert.NotEqual(waiting, roller.currFood!.extendFoods.Select(f => f.id)); // the two orders, one of each

        // The roller's dish served, the waiting mix goes on to it.
        k.Until(() =>
        {
            bot.Refresh();
            k.H.Frames(3);
            return roller.GetCurrentState() == StateID.Cook_State && mixer.GetCurrentState() != StateID.Comlpete_State;
        }, 20f);
        Assert.Equal(waiting, roller.currFood!.extendFoods.Select(f => f.id));
        Assert.Empty(k.Heard(MyFramework.Event.EventType.GAME_DISCARD_FOOD));
    }

    static int Toasting(CustomerKitchen k) =>
        Enumerable.Range(0, 3).Count(i => k.H.State($"Toasters/Toasters{i}") is StateID.Cook_State or StateID.Comlpete_State);

    /// <summary>Frames of 1/60 s until a sum of frame times, as the bot keeps it, reaches <paramref name="seconds"/>.</summary>
    static int FramesToReach(float seconds)
    {
        var (t, n) = (0f, 0);
        for (; t < seconds; n++) t += KitchenHarness.Frame;
        return n;
    }

    [Fact]
    public void At_index_0_the_bot_steps_every_frame_and_at_10_once_half_a_second_of_frame_time_has_gathered()
    {
        var (k, bot) = Counter();
        using var _k = k;
        bot.started = true;
        bot.OperationTimeIndex = 0;
        var before = bot.Steps;
        k.H.Frames(5);
        Assert.Equal(5, bot.Steps - before);

        bot.OperationTimeIndex = 10;
        bot.currTime = 0f;
        before = bot.Steps;
        var gap = FramesToReach(10 * KitchenBot.StepUnit);
        k.H.Frames(gap);
        Assert.Equal(0, bot.Steps - before);
        k.H.Frames(1);
        Assert.Equal(1, bot.Steps - before);
        k.H.Frames(gap - 1);
        Assert.Equal(1, bot.Steps - before);
        k.H.Frames(1);
        Assert.Equal(2, bot.Steps - before);
    }

    [Fact]
    public void Nothing_happens_before_the_start_or_while_paused_and_the_first_step_after_comes_at_once()
    {
        var (k, bot) = Counter();
        using var _k = k;
        bot.OperationTimeIndex = KitchenBot.Competent;
        k.Start();
        k.Seconds(2f);
        Assert.Equal(0, bot.Steps);
        bot.started = true;
        k.H.Frames(1);
        Assert.Equal(1, bot.Steps);

        k.H.Pause();
        k.Seconds(3f);
        Assert.Equal(1, bot.Steps);
        var toasting = Toasting(k);
        k.Seconds(1f);
        Assert.Equal(toasting, Toasting(k));
        k.H.Resume();
        k.H.Frames(1);
        Assert.Equal(2, bot.Steps);
    }

    [Fact]
    public void An_ingredient_already_on_a_plate_in_use_is_not_tapped_again()
    {
        var (k, bot) = Counter();
        using var _k = k;
        k.Start();
        k.H.TapSource(CustomerKitchen.Bun);
        k.Seconds(4.2f);
        k.H.Tap("Toasters/Toasters2");
        Assert.Equal([CustomerKitchen.Bun], k.H.PlateIds("Plates/Plates2"));
        k.Seated(1); // orders bun with patty
        bot.Refresh();
        Assert.Equal([CustomerKitchen.Bun, CustomerKitchen.Patty], k.H.PlateIds("Plates/Plates2"));
        // The bun for the order was not tapped again; one bun toasts for the two empty plates.
        Assert.Equal(1, Toasting(k));
    }

    [Theory]
    // bases already toasting for two empty plates -> toasting after one step
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void The_bot_keeps_as_many_bases_toasting_as_there_are_empty_plates(int toasting, int expected)
    {
        var (k, bot) = Counter(plates: 2);
        using var _k = k;
        k.Start();
        for (var i = 0; i < toasting; i++) k.H.TapSource(CustomerKitchen.Bun);
        bot.Refresh(); // before any customer: nothing is owed
        Assert.Equal(expected, Toasting(k));
    }

    [Theory]
    // the dish the customer waits for -> what the plate holding bun and patty holds after a step
    [InlineData(5, new[] { CustomerKitchen.Bun, CustomerKitchen.Patty })]                          // bun and lettuce: the lettuce would make a burger nobody ordered
    [InlineData(2, new[] { CustomerKitchen.Bun, CustomerKitchen.Patty, CustomerKitchen.Lettuce })] // the full burger: the lettuce goes on
    public void A_topping_goes_on_only_where_the_plate_taking_it_still_grows_towards_an_ordered_dish(int dish, int[] expected)
    {
        var (k, bot) = Counter(plates: 2, dish: dish);
        using var _k = k;
        k.Start();
        k.H.TapSource(CustomerKitchen.Bun);
        k.Seconds(4.2f);
        k.H.Tap("Toasters/Toasters2");
        k.H.TapSource(CustomerKitchen.Patty);
        Assert.Equal([CustomerKitchen.Bun, CustomerKitchen.Patty], k.H.PlateIds("Plates/Plates2"));
        k.Seated(1);
        bot.Refresh();
        Assert.Equal(expected, k.H.PlateIds("Plates/Plates2"));
    }
}
