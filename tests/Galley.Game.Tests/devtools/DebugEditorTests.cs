/*
 * Tests the three debug editors by instantiating their real templates and then setting dropdowns,
 * invoking field events or calling click handlers. The unit editor works on the live restaurant
 * records, the configuration editor on a copy that reaches the shared configuration when saved,
 * and the jump panel on static choices that its play buttons use. Results are checked in memory
 * and, where progress matters, by reading the save file back. Dropdown order counts, because
 * choosing a restaurant or level changes the choices below it.
 */
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.DevTools;

/// <summary>The debug menu's ingredient and machine editor, level configuration editor and level jump panel.</summary>
public sealed class DebugEditorTests : GameTest
{
    /// <summary>
    /// Runs one frame after instantiating, so the panel has filled its controls before a test reads
    /// them.
    /// </summary>
    T Open<T>(string resource) where T : Component
    {
        var panel = Object.Instantiate(Resources.Load<GameObject>(resource)!).GetComponent<T>()!;
        runtime.RunFrame();
        return panel;
    }

    [Theory]
    [InlineData(FoodMechineEditor.Resource)]
    [InlineData(ConfigEdit.Resource)]
    [InlineData(LevelDebug.Resource)]
    public void On_a_taller_screen_each_editor_shrinks_its_panel_to_fit_across(string resource)
    {
        // Set before the panel is created. 1024 by 768 is a 4:3 screen, and the expected scale of
        // 0.75 is 4:3 divided by 16:9.
        var screen = (Galley.Engine.Backends.HeadlessBackend)runtime.Backend;
        (screen.Width, screen.Height) = (1024, 768);
        var panel = Object.Instantiate(Resources.Load<GameObject>(resource)!);
        runtime.RunFrame();
        Assert.Equal(0.75f, panel.transform.Find("Bar")!.localScale.X, 3);
    }

    // ---------------------------------------------------------------- ingredient and machine levels

    [Theory]
    // saved level -> shown, up enabled, down enabled, after up, after down
    [InlineData(0, "等级：1", true, false, 1, 0)]
    [InlineData(1, "等级：2", true, true, 2, 0)]
    [InlineData(2, "等级：3", false, true, 2, 1)]
    public void The_level_buttons_move_the_selected_unit_between_zero_and_two_and_save_at_once(
        int level, string shown, bool up, bool down, int afterUp, int afterDown)
    {
        var record = Save.GetRestaurantData(0, 0);
        record.foodDataList = [new UnitData { currLevel = level }];
        Save.SaveGameData();
        var editor = Open<FoodMechineEditor>(FoodMechineEditor.Resource);
        // The editor must hold the record's own unit and not a copy, since the checks below read
        // the level from the record.
        Assert.Same(record.foodDataList![0], editor.currentData);
        Assert.Equal((shown, up, down), (editor.text_Level.text, editor.btn_LevelUp.interactable, editor.btn_LevelDown.interactable));

        // The handler is called directly, past the button's enabled state. At level 2 the button
        // is disabled and the handler must still leave 2; at level 0 the same holds for going
        // down.
        editor.OnLevelUpClick();
        Assert.Equal(afterUp, record.foodDataList[0].currLevel);
        // The file is read without a save call in between, which proves the click itself saved.
        Assert.Equal(afterUp, Saved<GameProgressData>(SaveManager.GameFile).mapList[0].restaurantList[0].foodDataList![0].currLevel);
        // Puts the level back behind the editor's back, so RefreshView is needed before the down
        // click is tried from the same starting level.
        record.foodDataList[0].currLevel = level;
        editor.RefreshView();
        editor.OnLevelDownClick();
        Assert.Equal(afterDown, record.foodDataList[0].currLevel);
    }

    [Fact]
    public void A_restaurant_never_visited_or_with_short_lists_gets_a_unit_per_configured_ingredient_and_machine()
    {
        var editor = Open<FoodMechineEditor>(FoodMechineEditor.Resource);
        var foods = Global.GetFoodConfig(5)!.foods.Length;
        var machines = Global.GetMechineConfig(5)!.mechines.Length;
        editor.restaurantDrop.value = 5;
        runtime.RunFrame();

        // GetMapIndex takes the index by reference: it goes in as the game-wide 5, the map is
        // returned, and the variable is left holding the position within that map, here 0 in map
        // 1.
        var local = 5;
        var record = Save.GetRestaurantData(Global.GetMapIndex(ref local), local);
        Assert.Equal(foods, record.foodDataList!.Length);
        Assert.Equal(machines, record.mechineDataList!.Length);
        Assert.All(record.foodDataList.Concat(record.mechineDataList), u => Assert.Equal(0, u.currLevel));
        Assert.Equal((foods, machines), (editor.foodItems.Count, editor.mechineItems.Count));
        Assert.Same(record.foodDataList[0], editor.currentData);
        // Ingredients and machines share one selection, so exactly one toggle is on across the two
        // lists.
        Assert.Single(editor.foodItems.Concat(editor.mechineItems), t => t.isOn);

        // A saved list shorter than the designer data (a restaurant that gained an ingredient) is grown, its levels kept.
        var first = Save.GetRestaurantData(0, 0);
        // A single unit at level 2 stands for the short list; after growing, it must still come
        // first, shown as 3 because the text counts from 1.
        first.foodDataList = [new UnitData { currLevel = 2 }];
        editor.restaurantDrop.value = 0;
        runtime.RunFrame();
        Assert.Equal(Global.GetFoodConfig(0)!.foods.Length, first.foodDataList!.Length);
        Assert.Equal(2, first.foodDataList[0].currLevel);
        Assert.Equal("等级：3", editor.text_Level.text);
    }

    // ---------------------------------------------------------------- level configuration

    ConfigEdit OpenConfig()
    {
        // Enters with the default choice, which is the first level of the first restaurant, so
        // editPart starts from that level's first part.
        var editor = Open<ConfigEdit>(ConfigEdit.Resource);
        editor.OnEnterClick();
        return editor;
    }

    [Fact]
    public void A_new_configuration_editor_shows_the_first_map_restaurant_and_level_and_a_late_restaurant_cannot_be_entered()
    {
        var editor = Open<ConfigEdit>(ConfigEdit.Resource);
        Assert.Equal(("Map 1", "Level 1"), (editor.mapDrop.captionText!.text, editor.levelDrop.captionText!.text));
        Assert.StartsWith("1: ", editor.resDorp.captionText!.text);
        Assert.Same(Global.GetMapConfig(0)!.configs[0], editor.currLevel);

        // Map 1 holds restaurants 5 to 9: its third is game-wide 7.
        editor.mapDrop.value = 1;
        editor.resDorp.value = 2;
        // With no levels to offer, the enter button is disabled, and calling its handler directly
        // must also leave the start view open.
        Assert.Empty(editor.levelDrop.options);
        Assert.False(editor.btn_Enter.interactable);
        editor.OnEnterClick();
        Assert.True(editor.startView.activeSelf);
    }

    [Fact]
    public void Switches_store_one_or_zero_fields_store_zero_when_empty_and_a_change_shows_the_save_control()
    {
        var part = Global.GetMapConfig(0)!.configs[0].levelParts[0];
        // Written into the shared configuration before the editor opens. The 3 differs from the 1
        // that a switch stores, so the stored value and an edited one can be told apart.
        part.winTarget.discardCount = 3;
        var editor = OpenConfig();
        Assert.True(editor.tog_Discard.isOn);
        Assert.False(editor.saveObj.activeSelf);

        // Switched off and on again because the control is already on and setting it to the same
        // value would not count as a change. The former 3 is lost and becomes 1.
        editor.tog_Discard.isOn = false;
        editor.tog_Discard.isOn = true;
        Assert.Equal(1, editor.editPart!.winTarget.discardCount);
        Assert.True(editor.saveObj.activeSelf);

        // Resetting reloads the stored part, which brings back the 3, and its tip is gone once 2.1
        // seconds have passed.
        editor.OnResetClick();
        Assert.False(editor.saveObj.activeSelf);
        Assert.Equal(ConfigEdit.ResetTip, editor.text_Tip.text);
        Assert.Equal(3, editor.editPart!.winTarget.discardCount);
        runtime.RunSeconds(2.1);
        Assert.Equal("", editor.text_Tip.text);

        editor.cusCount.onEndEdit.Invoke("");
        Assert.Equal(("0", 0), (editor.cusCount.text, editor.editPart!.customerCount));
        // The save control depends on a real difference: if the stored customer count was already
        // 0, entering nothing changes nothing.
        Assert.Equal(part.customerCount != 0, editor.saveObj.activeSelf);
        // Text that is not a number keeps the former value, unlike empty text, which stores 0.
        editor.timeLimit.onEndEdit.Invoke("x");
        Assert.Equal(part.winTarget.timeLimit, editor.editPart!.winTarget.timeLimit);
    }

    [Fact]
    public void Dishes_are_added_with_dish_zero_removed_from_the_end_and_counted()
    {
        var editor = OpenConfig();
        var dishes = editor._LevelFoodEdit;
        var start = editor.editPart!.dishes.Sum(d => d.count);
        dishes.OnAddClick();
        // The new entry goes to the end as one portion of dish 0, so the total rises by exactly 1.
        Assert.Equal((0, 1), (editor.editPart!.dishes[^1].foodIndex, editor.editPart.dishes[^1].count));
        Assert.Equal($"食物总数: <color=green>{start + 1}</color>", dishes.text_Count.text);
        Assert.True(editor.saveObj.activeSelf);

        // Replaces the list behind the view, so SetData has to hand it over again. Removing takes
        // the whole entry away and not one of its four portions, which is why the total drops to 0
        // and not to 3.
        editor.editPart.dishes = [new DishInfo(2, 4)];
        dishes.SetData(editor.editPart);
        dishes.OnRemoveClick();
        Assert.Empty(editor.editPart.dishes);
        Assert.Equal("食物总数: <color=green>0</color>", dishes.text_Count.text);
        // Rows are checked for being hidden, so leftover row objects may stay in itemList.
        Assert.All(dishes.itemList, row => Assert.False(row.activeSelf));
        // Removing from an empty list must do nothing and must not throw.
        dishes.OnRemoveClick();
        Assert.Empty(editor.editPart.dishes);
    }

    [Fact]
    public void A_saved_edit_is_what_a_test_play_then_uses_and_no_saved_progress_changes()
    {
        var editor = OpenConfig();
        editor.cusCount.onEndEdit.Invoke("7");
        editor.OnSaveClick();
        Assert.Equal(ConfigEdit.SavedTip, editor.text_Tip.text);
        Assert.False(editor.saveObj.activeSelf);
        Assert.Equal(7, Global.GetMapConfig(0)!.configs[0].levelParts[0].customerCount);
        // The saved part is a separate object, so further typing in the editor does not reach the
        // configuration until the next save.
        Assert.NotSame(editor.editPart, Global.GetMapConfig(0)!.configs[0].levelParts[0]);

        // The comparison below indexes the first map's first restaurant, so that record has to be
        // in the file before the first snapshot is read.
        Save.GetRestaurantData(0, 0);
        Save.SaveGameData();
        var before = Saved<GameProgressData>(SaveManager.GameFile);
        Game.TempPlayGame(0, 0, 0);
        Assert.Equal(7, Game.GameLogic!.GetLevelConfig()!.customerCount);
        Assert.True(Game.GameLogic.IsTempPlay);
        // Reports a win with a key while the test play is running. The save that follows must show
        // the same key count and current level as before.
        Global.SetWinGameData(10, 0, 0, 1, hasKey: true);
        Save.SaveGameData();
        var after = Saved<GameProgressData>(SaveManager.GameFile);
        Assert.Equal((before.keyCount, before.mapList[0].restaurantList[0].currLevelIndex),
            (after.keyCount, after.mapList[0].restaurantList[0].currLevelIndex));
    }

    // ---------------------------------------------------------------- level jump

    [Fact]
    public void A_new_jump_panel_starts_at_the_first_restaurant_level_and_part_and_a_new_level_resets_the_part()
    {
        (LevelDebug.currResIndex, LevelDebug.currLevelIndex, LevelDebug.currPartIndex) = (3, 4, 2);
        var panel = Open<LevelDebug>(LevelDebug.Resource);
        // The choices are static and keep their values from an earlier panel, so opening a new one
        // has to set all three back to 0.
        Assert.Equal((0, 0, 0), (LevelDebug.currResIndex, LevelDebug.currLevelIndex, LevelDebug.currPartIndex));
        Assert.StartsWith("1.", panel.resDropdown.captionText!.text);
        Assert.Equal(("1", "1"), (panel.LevelDropdown.captionText!.text, panel.partDropdown.captionText!.text));

        panel.resDropdown.value = 1;
        // Restaurant 1's levels by their game-wide numbers; the stored choice is the position.
        Assert.Equal((Global.GetMapConfig(1)!.configs[0].levelIndex + 1).ToString(), panel.LevelDropdown.captionText!.text);
        // The part is chosen before the level on purpose: the 0 expected afterwards then shows
        // that changing the level reset it.
        panel.partDropdown.value = 2;
        panel.LevelDropdown.value = 3;
        Assert.Equal((1, 3, 0), (LevelDebug.currResIndex, LevelDebug.currLevelIndex, LevelDebug.currPartIndex));
    }

    [Theory]
    // button -> a test play (progress untouched) or the jump and play (progress rewritten to the choice, saved)
    [InlineData("btn_TempPlay", true)]
    [InlineData("btn_JumpPlay", false)]
    public void The_panels_play_buttons_start_the_chosen_part_as_a_test_or_after_rewriting_the_progress(string button, bool test)
    {
        var panel = Open<LevelDebug>(LevelDebug.Resource);
        panel.resDropdown.value = 1;
        panel.LevelDropdown.value = 2;
        panel.partDropdown.value = 1;
        Save.SaveGameData();
        var before = Saved<GameProgressData>(SaveManager.GameFile);

        // Pressed through the template's button and not through a handler, so the wiring of each
        // button is tested as well.
        panel.transform.Find("Bar/" + button)!.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(new LevelIndex { mapIndex = 0, resIndex = 1, levelIndex = 2, partIndex = 1 }, Game.GameLogic!.Index);
        Assert.Equal(test, Game.GameLogic.IsTempPlay);
        var after = Saved<GameProgressData>(SaveManager.GameFile);
        // A test play leaves the key count and the map list alone. The jump to restaurant 1
        // finishes restaurant 0, whose keys make the 17, and makes restaurant 1 the current one.
        if (test) Assert.Equal((before.keyCount, before.mapList.Count), (after.keyCount, after.mapList.Count));
        else Assert.Equal((17, 1), (after.keyCount, after.mapList[0].currRestaurant));
    }

    [Theory]
    // restaurant before the target or not -> main levels, box open, box levels, unlocked, current level, keys answered
    [InlineData(true, "2,1", true, "3", true, 3, 9)]
    [InlineData(false, "1,1", false, "0", false, 0, 0)]
    public void A_restaurant_record_is_finished_with_each_levels_key_part_or_left_not_started_and_a_level_without_a_key_keeps_its_entry(
        bool before, string levels, bool boxOpen, string boxLevels, bool unlocked, int current, int keys)
    {
        // Builds a level of three parts, numbered from 1, with the key on part keyPart. Passing 0
        // matches no part, which gives a level without a key.
        static LevelConfig Level(int keyPart) => new()
        {
            levelParts = Enumerable.Range(1, 3).Select(p => new LevelPart { reward = new Reward { hasKey = p == keyPart } }).ToArray(),
        };
        // The levels here hold two keys in all while totalKeyCount says 9, so the expected answer
        // of 9 shows that the configured total is returned and the keys are not counted.
        var config = new MapConfig
        {
            totalKeyCount = 9,
            configs = [Level(2), Level(0)],
            boxes = [new LevelBox { configs = [Level(3)] }],
        };
        // Both levels start at 1. When finished, the first moves to its key part, 2, and the
        // keyless second stays at 1. When left not started, both stay at 1 here. There is no box
        // record yet, so the call has to add one.
        var record = new RestaurantData { levels = [1, 1] };

        // The third argument is the restaurant and the fourth the target: 0 lies before target 1
        // and is finished, while 1 is the target itself and is not.
        var answered = LevelDebug.SetResData(record, config, before ? 0 : 1, 1);

        Assert.Equal((levels, boxOpen, boxLevels), (string.Join(",", record.levels), record.boxDataList.Single().isBoxOpen,
            string.Join(",", record.boxDataList[0].levels)));
        Assert.Equal((unlocked, current, keys), (record.isUnlocked, record.currLevelIndex, answered));
    }

    [Theory]
    // target restaurant -> keys
    [InlineData(0, 0)]
    [InlineData(2, 54)]
    [InlineData(17, 651)]
    public void The_jump_finishes_every_restaurant_before_the_target_clears_it_and_those_after_and_saves_at_once(int target, int keys)
    {
        // Progress of an earlier game at and beyond the target, which the jump must not leave behind: a level left
        // with its parts won could never give its key again.
        foreach (var (map, local) in new[] { (0, 0), (0, 1), (0, 2), (0, 4), (3, 2) })
        {
            // The record is changed in place and not saved here; JumpTo has to clear it and write
            // the file itself. With target 0, all five prepared restaurants lie at or beyond the
            // target.
            var played = Save.GetRestaurantData(map, local);
            played.levels.AddRange([3, 3, 3]);
            played.boxDataList.Add(new BoxData { isBoxOpen = true, levels = [3] });
            played.currLevelIndex = 3;
        }
        Assert.True(LevelDebug.JumpTo(target));

        var saved = Saved<GameProgressData>(SaveManager.GameFile);
        Assert.Equal(keys, saved.keyCount);
        // Counts restaurants across the maps, rising in the inner loop and not restarting with a
        // new map, so it can be compared with the game-wide target.
        var index = 0;
        for (var m = 0; m < Global.MapLists.Count; m++)
            for (var r = 0; r < Global.MapLists[m].restaurants.Count; r++, index++)
            {
                // A finished restaurant is unlocked with a part above 0 for each main level. The
                // target and those after it must be locked, with their levels, box levels and
                // current level at 0 and their boxes closed.
                var record = saved.mapList[m].restaurantList[r];
                if (index < target) Assert.True(record.isUnlocked && record.levels.All(p => p > 0), $"restaurant {index} finished");
                else Assert.True(!record.isUnlocked && record.levels.All(p => p == 0) && record.currLevelIndex == 0
                                 && record.boxDataList.All(b => !b.isBoxOpen && b.levels.All(p => p == 0)), $"restaurant {index} not started");
            }
        // A copy, because GetMapIndex rewrites its argument from the game-wide index to the
        // position within the map.
        var targetLocal = target;
        var targetMap = Global.GetMapIndex(ref targetLocal);
        Assert.Equal((targetMap, targetLocal), (saved.currMap, saved.mapList[targetMap].currRestaurant));
    }
}
