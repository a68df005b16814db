/*
 * Plays the restaurant window's tutorials end to end in a running game. A test sets saved progress
 * inside EnterMain, opens the window, and drives the guide with Tap, which returns the step it
 * played so that its target and text can be checked. Saved flags, box states and boost counts are
 * then read from the save manager, and several tests open the window again to show that a finished
 * tutorial stays away. Waits matter throughout, since guides, popups and boxes act only after some
 * running time.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.LevelFlow;
using MyFramework;
using MyFramework.Guide;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The restaurant window's tutorials played by taps through the overlay over saved progress of the first restaurant.</summary>
public sealed class WindowTutorialTests : RestaurantWindowTest
{
    /// <summary>
    /// Read through the save manager at each use, so a check sees the record as it is at that
    /// moment.
    /// </summary>
    static TimeData Flags => Game.SaveManager.TimeData;

    /// <summary>
    /// Gives enough coins that the price cannot stop the two upgrades the tutorial taps through.
    /// </summary>
    static void Rich()
    {
        var account = Game.SaveManager.AccountData;
        account.GetCoins(0);
        account.SetCoinsValue(0, 100_000);
    }

    GuideStep Tap() => GuideTaps.Play(runtime, pointer);

    /// <summary>
    /// Lets a second pass before looking, so a guide that starts late is caught too. The mask is
    /// checked as well: a tutorial that ended but left the window covered fails here.
    /// </summary>
    void NoGuide(LevelPopup window)
    {
        runtime.RunSeconds(1);
        Assert.Null(GuidePopup.guide);
        Assert.False(window.mask!.activeSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)] // the window shrunk: every speech box still clear of its step's highlights
    public void The_upgrade_tutorial_raises_the_pan_and_the_plate_and_comes_back_to_the_levels(int width, int height)
    {
        EnterMain(() =>
        {
            (Screen.Width, Screen.Height) = (width, height);
            Progress(4, 4);
            // The upgrade tutorial needs machine records to exist, with the pan (index 0) and the
            // plate (index 1) not yet upgraded; without records no tutorial is chosen.
            Record.mechineDataList = [new UnitData(), new UnitData(), new UnitData(), new UnitData()];
            Rich();
        });
        var window = OpenWindow(0.2);
        // The first step's speech box leaves the machines tab it points at in sight.
        RunUntil(() => GuidePopup.guide is { _current: not null }, "the first step");
        // Goes just past the show delay, so the speech box is measured where it stands once the
        // step is on show.
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);
        var box = GuidePopup.guide!.textBar.rectTransform.GetBounds(System.Numerics.Matrix4x4.Identity);
        var tab = ((RectTransform)window.tog_Mechine.transform).GetBounds(System.Numerics.Matrix4x4.Identity);
        // Two rectangles are clear of each other when one lies wholly to one side of the other on
        // either axis. Edges that touch count as clear: a box starting at x 300 passes beside a
        // tab ending at 300.
        Assert.True(box.xMin >= tab.xMax || box.xMax <= tab.xMin || box.yMin >= tab.yMax || box.yMax <= tab.yMin, $"{box} covers {tab}");
        // Select is lazy, so ToList is what plays the seven taps, here and once only. Without it
        // each later look at the steps would tap again.
        var steps = Enumerable.Range(0, 7).Select(_ => Tap()).ToList();
        Assert.Equal(window.tog_Mechine.gameObject, steps[0].clickTarget);
        Assert.Equal("选择平底锅", steps[1]._stepText);
        Assert.Null(steps[2].clickTarget);
        Assert.Equal(window.mechinePage.btn_Upgrade.gameObject, steps[3].clickTarget);
        Assert.Equal(window.tog_Level.gameObject, steps[6].clickTarget);
        runtime.RunSeconds(1);
        Assert.Null(GuidePopup.guide);
        // One upgrade each for the pan and the plate, and the third machine untouched, so the taps
        // reached the right machines and did not repeat.
        Assert.Equal((1, 1, 0), (Record.mechineDataList![0].currLevel, Record.mechineDataList[1].currLevel, Record.mechineDataList[2].currLevel));
        Assert.True(Flags.levelGuide1);
        Assert.True(window.tog_Level.isOn);
        Assert.False(window.mask!.activeSelf);

        // Marked when it starts: the next opening at the same level shows none.
        NoGuide(OpenWindow(0.2));
    }

    [Fact]
    public void The_replay_tutorial_points_at_the_seventh_level_then_its_second_key_and_shows_once()
    {
        EnterMain(() => Progress(7, 7));
        var window = OpenWindow(0.2);
        var first = Tap();
        Assert.Equal(window._levelItems[2].items[0].gameObject, first.clickTarget);
        // selectLevel counts from zero, so the seventh level reads 6.
        Assert.Equal(6, window.levelPage.selectLevel);
        var guide = GuidePopup.guide!;
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.1);
        // The second step is only read, not tapped, because its target is the play button and the
        // test stays in the window.
        var second = guide._current!;
        Assert.Equal(window.levelPage.btn_Play.gameObject, second.clickTarget);
        Assert.Contains(window.levelPage.keys[1].transform, second._targets);
        // The flag is already set while the second step is still waiting for its tap, so leaving
        // halfway does not bring the tutorial back.
        Assert.True(Flags.levelGuide2);
        // The unfinished guide is removed by hand and given two frames to go; otherwise NoGuide
        // would find this one instead of judging the next opening.
        Object.Destroy(guide.gameObject);
        runtime.RunFrames(2);
        NoGuide(OpenWindow(0.2));
    }

    [Fact]
    public void A_full_first_box_waits_for_the_box_tutorial_and_opens_from_its_tap()
    {
        EnterMain(() => Progress(9, 9));
        var window = OpenWindow(0.2);
        runtime.RunSeconds(1); // past the moment a full box opens by itself
        // The box has its 9 of 9 keys and would open by itself, but must stay shut while the
        // tutorial is there to open it.
        Assert.False(Record.boxDataList[0].isBoxOpen);
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        var step = Tap();
        Assert.Equal(window._levelItems[3].items[0].gameObject, step.clickTarget);
        runtime.RunSeconds(1);
        Assert.True(Record.boxDataList[0].isBoxOpen);
        // Exactly one reward: the tap and the box's own opening must not both pay out.
        Assert.Single(Object.FindObjectsOfType<RewardPopup>());
    }

    [Fact]
    public void The_free_boost_tutorial_gives_three_once_saved_with_its_flag_and_repeats_until_claimed()
    {
        EnterMain(() => Progress(11, 11, boxOpen: true, boxStars: [1, 1]));
        var boosts = Game.SaveManager.AccountData.boostData;
        // Gifts are checked as a difference from this count, so the stock a save starts with does
        // not matter.
        var before = boosts.ultraCookerCount;

        // Quit with the gift on show: nothing given, nothing marked, and the next opening repeats it.
        var window = OpenWindow(0.2);
        var intro = Tap();
        Assert.Contains(window.levelPage._boostItems.ultraCooker.transform, intro._targets);
        RunUntil(() => Object.FindObjectOfType<FreeBoostPopup>() is not null, "the free-boost popup");
        // Clearing away the popups and the guide imitates leaving the game before the gift is
        // taken.
        foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(popup.gameObject);
        if (GuidePopup.guide is { } left) Object.Destroy(left.gameObject);
        runtime.RunFrames(2);
        Assert.False(Flags.levelGuide3);
        Assert.Equal(before, boosts.ultraCookerCount);

        window = OpenWindow(0.2);
        // The same first step plays again, because the flag was not set by merely showing the
        // gift.
        Tap();
        // The get button pops in after the panel: it is lit as it finally stands.
        RunUntil(() => GuidePopup.guide is { _current: { } step } && step.clickTarget == Object.FindObjectOfType<FreeBoostPopup>()?.btn_Get.gameObject, "the get button's step");
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);
        var button = Galley.Engine.UI.RectTransformUtility.ScreenBounds((RectTransform)Object.FindObjectOfType<FreeBoostPopup>()!.btn_Get.transform);
        var lit = Galley.Engine.UI.RectTransformUtility.ScreenBounds(GuidePopup.guide!._rolls[0].mask.rectTransform);
        // All four values are compared, so the light must match the button in place and in size,
        // to within half a unit. A light taken from the button while it was still growing would be
        // too small.
        Assert.True(MathF.Abs(button.xMin - lit.xMin) < 0.5f && MathF.Abs(button.yMin - lit.yMin) < 0.5f && MathF.Abs(button.width - lit.width) < 0.5f
            && MathF.Abs(button.height - lit.height) < 0.5f, $"the light {lit} on the button {button}");
        var get = Tap();
        Assert.Equal(Object.FindObjectOfType<FreeBoostPopup>()!.btn_Get.gameObject, get.clickTarget);
        Assert.Equal(before + FreeBoostPopup.GiftCount, boosts.ultraCookerCount);
        // The gift's save holds the flag too: a kill now cannot give the three again.
        SaveFolder.Default.Flush();
        // A second SaveFolder on the same directory reads back what Flush wrote, so the check does
        // not rest on the records in memory. Flag and count must both be there: a count without
        // its flag would let the gift be given again after a restart.
        using (var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName)))
        {
            Assert.True(disk.Load<TimeData>(SaveManager.TimeFile)!.levelGuide3);
            Assert.Equal(before + FreeBoostPopup.GiftCount, disk.Load<AccountData>(SaveManager.AccountFile)!.boostData.ultraCookerCount);
        }
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The claim button is clicked only once the reward's own mask has gone.
        RunUntil(() => !reward.mask.activeSelf, "the reward's claim button");
        pointer.Click(reward.btn_Claim.gameObject);
        var last = Tap();
        Assert.Equal(window.levelPage._boostItems.ultraCooker.gameObject, last.clickTarget);
        NoGuide(window);
        NoGuide(OpenWindow(0.2));
        // Neither the claim nor the later opening adds to the count: the three were given at the
        // get button alone.
        Assert.Equal(before + FreeBoostPopup.GiftCount, boosts.ultraCookerCount);
    }

    [Fact]
    public void The_final_box_tutorial_points_at_the_full_final_box_which_opens_from_its_tap()
    {
        EnterMain(() => Progress(FinalKeys, FinalKeys, boxOpen: true, boxStars: [1, 1, 1, 1, 1, 1]));
        var window = OpenWindow(0.2);
        runtime.RunSeconds(1); // past the moment a full box opens by itself
        // Like the first box, a full final box must wait for the tutorial's tap instead of opening
        // by itself.
        Assert.False(Record.isResBoxOpen);
        var step = Tap();
        Assert.Equal("打开礼盒，前往下一家餐厅！", step._stepText);
        // The target is not at a fixed index, so the cell is checked by two signs: it belongs to
        // the level rows, and its Progress child is active, which is how the final box is told
        // from the level cells.
        var cell = step.clickTarget!.transform;
        Assert.Contains(window._levelItems.SelectMany(row => row.items), c => c == cell);
        Assert.True(cell.Find("Progress")!.gameObject.activeSelf);
        RunUntil(() => Record.isResBoxOpen, "the final box opened by the tap");
        Assert.Null(GuidePopup.guide);
    }

    [Theory]
    // progress jumped to (restaurant, level), keys then -> the finger on the shown window's final box
    [InlineData(0, 14, FinalKeys, true)] // the first restaurant's last level, its final box full in its own window
    [InlineData(1, 38, 54, false)] // the second restaurant's final box full, the first (finished, smaller) window on show
    public void A_full_final_box_of_the_current_restaurant_gets_the_finger_on_its_own_cell_or_none(int restaurant, int level, int keys, bool finger)
    {
        EnterMain(() =>
        {
            // The jump comes first and the key count is set after it, so the full box does not
            // depend on what the jump leaves in the save. The map and restaurant are then set to 0
            // in both cases, which in the second puts a window other than the current restaurant's
            // on show.
            LevelDebug.CodeJumpLevel(restaurant, level, 0);
            Game.GlobalValues.IsPlayedGame = true;
            Game.SaveManager.GameData.keyCount = keys;
            Game.GlobalValues.SetSelectMap(0);
            Game.GlobalValues.SetSelectRestaurant(0);
        });
        var window = OpenWindow(0.2);
        // Both cases choose the finger, because the choice looks at the current restaurant's box.
        // Whether a finger appears is settled afterwards, by whether the shown window holds that
        // box.
        Assert.Equal(WindowGuideKind.FullBoxFinger, window.ChooseGuide(true));
        // The check as it runs while the full box is still shut (it opens itself a moment later).
        window.CheckGuide();
        Assert.Equal(finger, window.fingerMask!.activeSelf);
        Assert.False(window.mask!.activeSelf);
        if (!finger) return;
        // Single also fails when two cells show progress, so the finger has just one cell it may
        // point at.
        var box = window._levelItems.SelectMany(row => row.items).Single(c => c.gameObject.activeSelf && c.Find("Progress")!.gameObject.activeSelf);
        Assert.Equal($"{FinalKeys}/{FinalKeys}", box.Find("Progress/Text_pro")!.GetComponent<Galley.Engine.UI.Text>()!.text);
        Assert.True(System.Numerics.Vector3.Distance(box.position, window.fingerMask.GetComponent<FingerMask>()!.finger!.position) < 1e-3f);
    }

    [Fact]
    public void The_windows_finger_hands_the_next_tap_to_the_level_control_under_it_and_goes()
    {
        EnterMain(() => Progress(3, 3));
        var window = OpenWindow();
        var first = window._levelItems[0].items[0];
        // The point is taken before the finger is shown, and the click goes to that point and not
        // to an object, so it meets whatever lies on top there, as a player's tap would.
        var at = pointer.ClickablePoint(first.gameObject);
        window.ShowFinger(first);
        Assert.True(window.fingerMask!.activeSelf);
        pointer.Click(at);
        Assert.False(window.fingerMask.activeSelf);
        // One click has done both things: it hid the finger and still reached the level cell below
        // it.
        Assert.Equal("关卡 1-2", window.levelPage.text_Level.text);
    }

    [Fact]
    public void The_auto_feed_gift_at_40_scrolls_the_boost_strip_to_its_fifth_toggle_and_gives_three_once()
    {
        EnterMain(() =>
        {
            LevelDebug.CodeJumpLevel(1, 25, 0);
            Game.GlobalValues.IsPlayedGame = true;
        });
        // The first restaurant has 15 levels, numbered 0 to 14, so level 25 of the second is 15 +
        // 25 = 40, the level of the auto feed gift.
        Assert.Equal(40, Game.GlobalValues.GetCurrentLevel());
        var boosts = Game.SaveManager.AccountData.boostData;
        var before = boosts.autoFeedCount;
        var window = OpenWindow(0.2);
        var autoFeed = window.levelPage._boostItems.autoFeed;
        var intro = Tap();
        Assert.Contains(autoFeed.transform, intro._targets);
        // The fifth toggle is on show: the strip stands at its right end, or holds all five in its view.
        var strip = window.levelPage.GetComponentInChildren<Galley.Engine.Input.ScrollRect>()!;
        Assert.True(strip.content!.rect.width <= ((RectTransform)strip.transform).rect.width || strip.horizontalNormalizedPosition > 0.99f);
        // The get button grows in, so the wait runs until it is almost at full size; a tap before
        // that could miss it.
        RunUntil(() => Object.FindObjectOfType<FreeBoostPopup>() is { } p && p.btn_Get.transform.localScale.X > 0.99f, "the free-boost popup");
        Tap();
        Assert.Equal(before + FreeBoostPopup.GiftCount, boosts.autoFeedCount);
        Assert.True(Flags.levelGuide7);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        RunUntil(() => !reward.mask.activeSelf, "the reward's claim button");
        pointer.Click(reward.btn_Claim.gameObject);
        Assert.Equal(autoFeed.gameObject, Tap().clickTarget);
        // Checked on the open window and again on a new one: the claimed gift starts no further
        // guide in either.
        NoGuide(window);
        NoGuide(OpenWindow(0.2));
        Assert.Equal(before + FreeBoostPopup.GiftCount, boosts.autoFeedCount);
    }
}
