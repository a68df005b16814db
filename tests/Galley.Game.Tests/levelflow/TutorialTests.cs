/*
 * Checks which tutorial is due for a player and that the tutorials of restaurant 0 can be played
 * to their end. The first class calls LevelTutorials.Due with hand-made progress, played part and
 * done flags, with no kitchen running. The second builds a real kitchen through AtProgress or
 * KitchenHarness, calls StartGame and then lets GuideTaps.Play perform one guide step at a time.
 * Its checks read the running UI, the guide popup held in a static member, and the done flags in
 * the saved time data.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Kitchen;
using MyFramework.Event;
using MyFramework.FSM;
using MyFramework.Guide;

namespace Galley.Game.Tests.LevelFlow;

public sealed class TutorialChoiceTests
{
    /// <summary>
    /// The last column is null where no tutorial is due. Progress rather than the replayed level
    /// picks the lesson: at progress 4, replaying level 2 gives tutorial 4. Tutorial 6 is the
    /// exception, being tied to level 6 part 1, and comes at progress 6 or 40 until it is done.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int[], int?> Choices => new()
    {
        // case, progress level, played restaurant, level, part, its game-wide level, tutorials done -> tutorial
        { "a new player's first level", 0, 0, 0, 0, 0, [], 1 },
        { "the first level again after its tutorial", 0, 0, 0, 0, 0, [1], null },
        { "progress 4 replaying level 2 part 0", 4, 0, 2, 0, 2, [1, 2, 3], 4 },
        { "the timed tip at its own progress", 6, 0, 6, 1, 6, [], 6 },
        { "the timed tip at any later progress", 40, 0, 6, 1, 6, [1, 2, 3, 4, 5], 6 },
        { "the timed tip once", 40, 0, 6, 1, 6, [6], null },
        { "the timed tip's level above the progress", 5, 0, 6, 1, 6, [], null },
        { "part 1 of a tutorial level", 2, 0, 2, 1, 2, [], null },
        { "part 2 of a tutorial level", 4, 0, 4, 2, 4, [], null },
        { "a level above the progress", 0, 0, 3, 0, 3, [], null },
        { "a tutorial that ran is not replaced", 2, 0, 2, 0, 2, [3], null },
        { "no tutorial at this progress", 5, 0, 5, 0, 5, [], null },
        { "restaurant 1's first level", 15, 1, 0, 0, 15, [], 12 },
        { "the first ice cream", 171, 5, 0, 0, 171, [], 18 },
    };

    [Theory, MemberData(nameof(Choices))]
    public void One_tutorial_is_due_by_the_progress_level_and_the_played_part(string @case, int progress, int restaurant, int level, int part, int gameLevel, int[] done, int? expected)
    {
        var time = new TimeData();
        // Tutorial numbers start at 1 and Rows at 0, so number 3 is marked through Rows[2].
        foreach (var n in done) LevelTutorials.Rows[n - 1].MarkDone(time);
        var played = new LevelIndex { resIndex = restaurant, levelIndex = level, partIndex = part };
        // Due returns null when nothing is due, and two null numbers compare as equal, so the null
        // rows pass through the same check.
        Assert.True(expected == LevelTutorials.Due(progress, gameLevel, played, time)?.Number, @case);
    }

    /// <summary>
    /// Progress 15 makes tutorial 12 due even while restaurant 0 is replayed, but its kitchen does
    /// not fit. Holding the spawner there would keep customers away for a lesson that cannot start.
    /// </summary>
    [Fact]
    public void A_tutorial_due_in_another_restaurants_kitchen_waits_and_the_spawner_is_not_held_for_it()
    {
        var time = new TimeData();
        var replay = new LevelIndex { resIndex = 0, levelIndex = 3, partIndex = 0 };
        var due = LevelTutorials.Due(15, 3, replay, time)!;
        Assert.Equal(12, due.Number);
        Assert.False(due.FitsKitchen(replay));
        var logic = new GameLogic(replay, 3, null, new FoodConfig(), new MechineConfig(), new RestaurantData());
        Assert.False(CustomerMgr.TutorialHoldsSpawner(15, logic, time));
        // Only the played place changes; progress and flags stay, so the new answer comes from the
        // restaurant.
        logic.Index = new LevelIndex { resIndex = 1, levelIndex = 0, partIndex = 0 };
        Assert.True(CustomerMgr.TutorialHoldsSpawner(15, logic, time));
    }
}

/// <summary>Tutorials of restaurant 0 in its real kitchen, played by taps where a player would tap.</summary>
public sealed class KitchenTutorialTests : FrameworkTest
{
    /// <summary>
    /// Sets the saved level of restaurant 0 to the played level, so that the lesson of that level
    /// is the one due. The optional callback runs afterwards and can overwrite what was set.
    /// </summary>
    static KitchenHarness AtProgress(int level, int part = 0, Action<GameManager>? more = null, (int, int)? window = null) =>
        KitchenHarness.ForLevel(0, level, part, m =>
        {
            m.SaveManager.GetRestaurantData(0, 0).currLevelIndex = level;
            more?.Invoke(m);
        }, window);

    static GameUI Ui => Galley.Engine.Core.Object.FindObjectOfType<GameUI>()!;

    [Theory]
    // progress level and played part -> the lesson; each in a 16:9 and a 4:3 window, every step's speech box
    // checked clear of the step's highlights as it is played
    [InlineData(1, 0, 2, 1280, 720)]
    [InlineData(2, 0, 3, 1280, 720)]
    [InlineData(4, 0, 4, 1280, 720)]
    [InlineData(6, 0, 5, 1280, 720)]
    [InlineData(6, 1, 6, 1280, 720)]
    [InlineData(7, 0, 7, 1280, 720)]
    [InlineData(10, 0, 8, 1280, 720)]
    [InlineData(11, 0, 9, 1280, 720)]
    [InlineData(12, 0, 10, 1280, 720)]
    [InlineData(13, 0, 11, 1280, 720)]
    [InlineData(1, 0, 2, 1024, 768)]
    [InlineData(2, 0, 3, 1024, 768)]
    [InlineData(4, 0, 4, 1024, 768)]
    [InlineData(6, 0, 5, 1024, 768)]
    [InlineData(6, 1, 6, 1024, 768)]
    [InlineData(7, 0, 7, 1024, 768)]
    [InlineData(10, 0, 8, 1024, 768)]
    [InlineData(11, 0, 9, 1024, 768)]
    [InlineData(12, 0, 10, 1024, 768)]
    [InlineData(13, 0, 11, 1024, 768)]
    public void A_lesson_of_the_breakfast_house_plays_to_its_end_leaving_its_highlights_readable(int level, int part, int tutorial, int width, int height)
    {
        using var h = KitchenHarness.ForLevel(0, level, part, m => m.SaveManager.GetRestaurantData(0, 0).currLevelIndex = level, (width, height));
        var pointer = new InputDriver(h.Runtime);
        h.StartGame();
        Assert.Equal(tutorial, Ui.RunningTutorial?.Number);
        // One call plays one step. The cap of eight turns a lesson that never ends into a failed
        // assertion below instead of an endless loop.
        for (var i = 0; i < 8 && Ui.RunningTutorial != null; i++) GuideTaps.Play(h.Runtime, pointer);
        Assert.Null(Ui.RunningTutorial);
        Assert.True(LevelTutorials.Rows[tutorial - 1].IsDone(GameManager.Instance.SaveManager.TimeData));
    }

    static IEnumerable<Character> Customers(KitchenHarness h) =>
        Galley.Engine.Core.Object.FindObjectOfType<CustomerMgr>()!.Characters.Where(c => c != null).Select(c => c!);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_first_customer_of_the_first_lesson_keeps_full_patience_and_the_others_come_after_the_breakfast_is_served(int width, int height)
    {
        using var h = AtProgress(0, window: (width, height));
        var pointer = new InputDriver(h.Runtime);
        h.StartGame();
        var lowest = 1f;
        Character? first = null;
        // Runs at the end of each frame and keeps the first tutorial customer it sees, even after
        // the UI lets go of it. The lowest patience starts at 1 and can only fall, so a single bad
        // frame in a waiting state is enough to fail the check.
        void Watch()
        {
            first ??= Ui.TutorialCustomer;
            if (first != null && first.State is StateID.WaitHappy_State or StateID.WaitNormal_State or StateID.WaitAngry_State)
                lowest = MathF.Min(lowest, first.Progress);
        }
        h.Runtime.AddFrameHandler(FramePhase.EndOfFrame, Watch);

        var steps = new List<string>();
        // The first five steps end with the tap on ToastBox. The breakfast is still unserved then,
        // so a second customer would mean that the spawner was not held.
        for (var i = 0; i < 5; i++) steps.Add(GuideTaps.Play(h.Runtime, pointer).clickTarget?.name ?? "text");
        Assert.Single(Customers(h)); // no one else while the breakfast is made
        steps.Add(GuideTaps.Play(h.Runtime, pointer).clickTarget!.name);
        steps.Add(GuideTaps.Play(h.Runtime, pointer, seconds: 20).clickTarget!.name);
        // These eight seconds are still under watch, so a late drop in patience is caught too.
        h.Seconds(8f);
        h.Runtime.RemoveFrameHandler(FramePhase.EndOfFrame, Watch);

        Assert.Equal(["text", "text", "EggBox", "Pan2", "ToastBox", "Plate3", "CoffeeBar"], steps);
        Assert.Equal(1f, lowest);
        Assert.True(first!.AllComplete);
        Assert.True(GameManager.Instance.SaveManager.TimeData.GameGuide1);
        Assert.Null(GuidePopup.guide);
        Assert.False(h.Table.GetMechineMgrById(0)!._mechines[^1].IsPause);
    }

    [Fact]
    public void The_no_burn_tip_reassures_without_darkening_the_kitchen()
    {
        using var h = AtProgress(11);
        var pointer = new InputDriver(h.Runtime);
        h.StartGame();
        Assert.True(Ui._isPause);
        var first = GuidePopup.guide!;
        GuideTaps.Play(h.Runtime, pointer);
        // The next popup appears only after its show delay; the extra 0.1 s gets past it.
        h.Seconds(GuidePopup.ShowDelay + 0.1f);

        var second = GuidePopup.guide!;
        Assert.NotSame(first, second);
        Assert.Contains("超级厨具", second._current!._stepText);
        Assert.Equal(0f, second.raycastMask.GetComponent<Galley.Engine.UI.Image>()!.color.a);
        Assert.Equal(0f, second.guideMask.GetComponent<Galley.Engine.UI.Graphic>()!.color.a);
        GuideTaps.Play(h.Runtime, pointer);
        Assert.True(GameManager.Instance.SaveManager.TimeData.GameGuide9);
        Assert.False(Ui._isPause);
    }

    [Fact]
    public void The_toss_lesson_fills_two_plates_with_a_dish_nobody_ordered_and_has_one_tossed_by_a_double_tap()
    {
        using var h = AtProgress(12);
        var pointer = new InputDriver(h.Runtime);
        h.StartGame();
        h.Seconds(0.5f);
        var dish = h.Logic.FoodConfig!.totalFoods[3].extendFoods.Select(f => f.id).ToArray();
        Assert.Equal(dish, h.PlateIds("Plates/Plate3"));
        Assert.Equal(dish, h.PlateIds("Plates/Plate2"));
        // Clears the events recorded while the plates were filled, so the single discard found
        // below belongs to the double tap.
        h.Bus.Clear();

        var toss = GuideTaps.Play(h.Runtime, pointer);
        Assert.Equal((PointerType.PointDoubleClick, "Plate3"), (toss._pointerType, toss.clickTarget!.name));
        Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
        Assert.Equal(StateID.Idle_State, h.State("Plates/Plate3"));
        Assert.Equal(StateID.Comlpete_State, h.State("Plates/Plate2"));
        var bin = GuideTaps.Play(h.Runtime, pointer);
        Assert.Equal(TableMgr.BinName, bin._targets.Single().name);
        Assert.True(GameManager.Instance.SaveManager.TimeData.GameGuide10);
        Assert.False(Ui._isPause);
    }

    [Fact]
    public void A_lesson_whose_ingredient_the_kitchen_lacks_is_skipped_its_flag_left_clear_and_the_customers_come()
    {
        using var h = AtProgress(2);
        // Removed before StartGame, so the lesson meets a kitchen without source 3 from the start.
        Galley.Engine.Core.Object.DestroyImmediate(h.Table.GetSelection(3)!.gameObject);
        h.StartGame();
        h.Seconds(8f);

        Assert.Null(GuidePopup.guide);
        Assert.Contains(engineLog, l => l.Message.Contains("GameGuide3 is skipped: this level has no source 3"));
        // The flag stays clear, so skipping does not use the lesson up: by the rule of Due it can
        // come again.
        Assert.False(GameManager.Instance.SaveManager.TimeData.GameGuide3);
        Assert.NotEmpty(Customers(h));
        Assert.False(Ui._isPause);
    }
}
