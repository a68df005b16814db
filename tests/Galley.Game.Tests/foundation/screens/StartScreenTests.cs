/*
 * Plays the way from the entry scene through the start screen as a player would, with clicks on
 * named objects and frames run until a condition holds. A player without saved keys goes by the
 * loading scene into the first level, while one with keys goes to a main scene that was loaded in
 * the background and held until the tap. Most tests begin by launching until the start button
 * takes taps; those about earlier moments load the entry scene themselves. The last test checks
 * the progress records made by the test fill.
 */
using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework;

namespace Galley.Game.Tests.Foundation.Screens;

public sealed class StartScreenTests : ScreenTest
{
    [Fact]
    public void A_first_run_goes_from_the_entry_through_the_start_screen_into_the_first_level_with_five_energy()
    {
        var panel = LaunchToStartButton();

        Assert.Null(panel.Operation); // the main screen is never prepared for a player without keys
        Assert.Equal(1f, panel.fill.fillAmount);
        Assert.Contains("QueryPayOrderInfo(CallGame,CallGame)", host.Lines);
        Assert.DoesNotContain(host.Lines, l => l.StartsWith("StartPlayingGame"));

        // Lowered to 2 so that the 5 checked below must come from what happens after the tap.
        Game.SaveManager.AccountData.energy = 2;
        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene, "the level scene");

        Assert.Equal([GameScenes.EntryScene, GameManager.StartScene, GameManager.ProgressScene, GameManager.GameScene], scenes);
        Assert.Contains("StartPlayingGame()", host.Lines);
        Assert.Equal(5, Game.SaveManager.AccountData.energy);
        var level = Game.GameLogic!.Index;
        Assert.Equal((0, 0, 0), (level.resIndex, level.levelIndex, level.partIndex));
        Assert.Contains("UMStartLevel 1 1", bridge.Calls);
    }

    [Fact]
    public void A_key_owner_goes_from_the_start_screen_to_the_main_screen_held_in_the_background_until_the_fade()
    {
        // Has to come before the launch, because the saved keys decide whether the main scene is
        // prepared.
        SavedKeys(20);
        var panel = LaunchToStartButton();

        var held = panel.Operation;
        Assert.NotNull(held);
        // Activation is switched off, so the load stops at its ready mark and the start screen
        // stays active.
        Assert.False(held!.allowSceneActivation);
        Assert.Equal(SceneMgr.ReadyProgress, held.progress);
        // The bar gives its first share to the bundles and fills the remainder in proportion to
        // the scene load, so a held load leaves it short of full.
        Assert.Equal(StartPanel.BundleShare + (1 - StartPanel.BundleShare) * SceneMgr.ReadyProgress, panel.fill.fillAmount, 4);
        runtime.RunSeconds(1);
        Assert.Equal(GameManager.StartScene, ActiveScene); // held until the tap

        pointer.Click("Start/btn_Start");
        runtime.RunSeconds(0.2);
        Assert.Equal(GameManager.StartScene, ActiveScene); // the mask is still fading
        // While it fades, the mask catches pointer input, so a second tap cannot reach the button.
        Assert.True(panel.mask.raycastTarget);
        RunUntil(() => ActiveScene == GameManager.MainScene, "the main screen");

        Assert.Equal([GameScenes.EntryScene, GameManager.StartScene, GameManager.MainScene], scenes);
        Assert.Contains("StartPlayingGame()", host.Lines);
        Assert.Equal(20, Game.SaveManager.GameData.keyCount);
        Assert.DoesNotContain(bridge.Calls, c => c.StartsWith("UMStartLevel"));
    }

    [Fact]
    public void A_tap_before_the_start_button_has_settled_does_nothing()
    {
        SceneManager.LoadScene(GameScenes.EntryScene);
        // Catches the button while it is visible and past half its size but not yet accepting
        // taps.
        RunUntil(() => Panel is { } p && p.btn_Start.gameObject.activeInHierarchy && p.btn_Start.transform.localScale.X > 0.5f, "the start button to appear");
        Assert.False(Panel!.canClickStartButton);

        pointer.Click("Start/btn_Start");
        runtime.RunFrames(5);

        Assert.Equal(GameManager.StartScene, ActiveScene);
        Assert.DoesNotContain(host.Lines, l => l.StartsWith("StartPlayingGame"));
        // The same tap works once the button has settled, which shows that the early one was
        // ignored and not that the click missed.
        RunUntil(() => Panel!.canClickStartButton, "the start button");
        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene, "the level scene");
    }

    [Fact]
    public void With_every_bundle_already_loaded_the_bar_waits_at_its_bundle_share()
    {
        SceneManager.LoadScene(GameScenes.EntryScene);
        runtime.RunFrame();
        // Loads the bundles before the start screen's bar is shown, so it has no bundle progress
        // left to display.
        foreach (var name in AssetBundleMgr.Instance.GetAssetBundleList().Where(n => n.Length > 0))
            Assert.NotNull(AssetBundleMgr.Instance.GetAssetBundle(name));
        var lowest = 1f;
        // Samples the bar in each frame while it is visible and not full. The lowest value seen
        // must be the bundle share itself, so the bar never starts below it.
        RunUntil(() =>
        {
            if (Panel is { } p && p.s_Progress.activeSelf && p.fill.fillAmount < 1f) lowest = Math.Min(lowest, p.fill.fillAmount);
            return Panel is { canClickStartButton: true };
        }, "the start button");
        Assert.Equal(StartPanel.BundleShare, lowest);
    }

    [Fact]
    public void Leaving_the_start_screen_reports_the_third_day_mark()
    {
        var panel = LaunchToStartButton();
        var time = Game.SaveManager.TimeData;
        // Half a day beyond the three-day mark, so the result does not hang on an exact boundary.
        time.firstGameDate = GameClock.Now.AddDays(-3.5);
        time.isThreeDaysPoint = false;

        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene, "the level scene");

        Assert.True(time.isThreeDaysPoint);
        Assert.True(panel == null); // destroyed with its scene
    }

    [Fact]
    public void The_rating_badge_opens_the_age_notice_over_the_start_screen_and_its_close_button_closes_it()
    {
        LaunchToStartButton();

        pointer.Click("Start/rightGroup/Rating");
        runtime.RunFrame();
        var popup = GameObject.Find("Start/" + StartPanel.AgeLimitPopupName + "(Clone)");
        Assert.NotNull(popup);
        Assert.NotNull(popup!.GetComponent<PopupBase>());

        runtime.RunSeconds(1.5); // the opening, after which the close button takes taps
        pointer.Click("Start/" + StartPanel.AgeLimitPopupName + "(Clone)/bar/btn_Close");
        runtime.RunSeconds(1);
        // The variable still holds a reference, so Assert.Null would fail; the engine's own
        // equality is what reports a destroyed object as null.
        Assert.True(popup == null);
        Assert.Equal(GameManager.StartScene, ActiveScene);
    }

    [Fact]
    public void The_test_fill_plays_the_first_map_up_to_the_last_level_of_its_fifth_restaurant()
    {
        var panel = LaunchToStartButton();
        panel.OnFillGameData();

        var global = Game.GlobalValues;
        var data = Game.SaveManager.GameData;
        // One key short of the total for the restaurant with config index 4, since its last level
        // is still unplayed.
        Assert.Equal(global.GetMapConfig(4)!.totalKeyCount - 1, data.keyCount);
        Assert.Equal((0, 4), (data.currMap, data.mapList[0].currRestaurant));
        var restaurants = data.mapList[0].restaurantList;
        Assert.Equal(global.MapLists[0].restaurants.Count, restaurants.Count);
        for (var i = 0; i < restaurants.Count; i++)
        {
            var config = global.GetMapConfig(global.MapLists[0].restaurants[i])!;
            var record = restaurants[i];
            // Levels lie both directly in the restaurant and in its boxes: 10 direct ones and two
            // boxes of 5 would make 20.
            var levels = config.configs.Length + config.boxes.Sum(b => b.configs.Length);
            var last = i == restaurants.Count - 1;
            Assert.True(record.isUnlocked);
            Assert.All(record.boxDataList, b => Assert.True(b.isBoxOpen));
            // The index counts from zero. With 20 levels a finished restaurant stands at 20, one
            // past the end, and the last one at 19, its final level still to play.
            Assert.Equal(last ? levels - 1 : levels, record.currLevelIndex);
            Assert.Equal(!last, record.isResBoxOpen);
            // The final level of a finished restaurant records the part number taken from its
            // config, while the unplayed one stays at 0.
            Assert.Equal(last ? 0 : LevelDebug.GetPart(config.boxes[^1].configs[^1]), record.boxDataList[^1].levels[^1]);
        }
    }
}
