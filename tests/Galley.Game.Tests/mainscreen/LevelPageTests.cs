/*
 * Opens the restaurant window on prepared saves and checks what its level page shows and what its
 * buttons set going. Progress fills the record before EnterMain builds the screen, OpenWindow
 * brings up the window, and SetPage then picks a level by its zero-based index. Titles count from
 * one, so level index 2 with part index 1 reads 3-2. The later tests follow the player out of the
 * page into the sale, energy, play and reward popups, and check both what is spent or granted and
 * whether the window comes back.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The level page and its boost toggles: what a level shows, how play starts it, the locks, the tooltip and the gifts.</summary>
public sealed class LevelPageTests : RestaurantWindowTest
{
    /// <summary>
    /// Searched for on each use, so after a window is closed and opened again it gives the new page
    /// and not the old one.
    /// </summary>
    static LevelPage Page => Object.FindObjectOfType<LevelPage>()!;

    /// <summary>
    /// The title names the part to be played, stars + 1 but at most 3. The fill is (stars - 1) / 2
    /// from one star up: 1 gives 0, 2 gives 0.5 and 3 gives 1.
    /// </summary>
    [Theory]
    // stars of level 01, repeatable -> title, stars shown, fill, play shown, full bar shown
    [InlineData(0, false, "关卡 1-1", 0, 0f, true, false)]
    [InlineData(1, false, "关卡 1-2", 1, 0f, true, false)]
    [InlineData(2, false, "关卡 1-3", 2, 0.5f, true, false)]
    [InlineData(3, false, "关卡 1-3", 0, 0f, false, true)] // finished and not repeatable: no play, the way to the next level
    [InlineData(3, true, "关卡 1-3", 3, 1f, true, false)]  // finished and repeatable: the last part again
    public void A_level_shows_its_part_stars_and_whether_it_can_be_played(int stars, bool repeat, string title, int starsShown, float fill, bool play, bool full)
    {
        EnterMain(() => Progress(2, 2, [0, 1]));
        var window = OpenWindow();
        window._mapConfig!.configs[0].isRepeat = repeat;
        Record.levels[0] = stars;
        var page = Page;
        // Stars and the repeat flag were changed after the window opened, so the page is turned to
        // another level and back to make it read them.
        page.SetPage(1);
        page.SetPage(0);
        Assert.Equal(title, page.text_Level.text);
        // With the full bar on show the stars and their fill are not compared; that row's 0 and 0
        // are only placeholders.
        if (!full)
        {
            Assert.Equal(starsShown, page.stars.Count(s => s.activeSelf));
            Assert.Equal(fill, page.star_Fill.fillAmount, 3);
        }
        Assert.Equal((play, full), (page.btn_Play.gameObject.activeSelf, page.fullBar.activeSelf));
        Assert.Equal(repeat && stars == 3, page.isRepeatLevel);
        // Parts have indexes 0 to 2, so three stars still point at part 2, the last one.
        Assert.Equal(Math.Min(stars, 2), page.partIndex);
    }

    [Theory]
    // map on show -> the coin goal's icon
    [InlineData(0, "Coin")]
    [InlineData(1, "Coin_1")]
    public void A_coin_goal_shows_the_coins_of_the_map_on_show(int map, string icon)
    {
        EnterMain(() => Progress(2, 2, [0, 1]));
        var window = OpenWindow();
        // Only the selected map changes; the level stays the same, which is why the amount is 10
        // in both rows and just the coin picture differs.
        Game.GlobalValues.SetSelectMap(map);
        Page.SetPage(0);
        Assert.Equal(icon, Page.target.sprite!.name);
        Assert.Equal("10", Page.text_Target.text);
        Game.GlobalValues.SetSelectMap(0);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold. The index counts from zero, so index 11 is
    /// level 12, the level the ultra cooker's lock names in the tooltip test below; 26, 32, 36 and
    /// 40 match levels 27, 33, 37 and 41 in the same way.
    /// </summary>
    [Theory]
    // current level index -> the toggles that show a count (the others are locked)
    [InlineData(10, new string[0])]
    [InlineData(11, new[] { "ultraCooker" })]
    [InlineData(25, new[] { "ultraCooker" })]
    [InlineData(26, new[] { "ultraCooker", "instantCook" })]
    [InlineData(31, new[] { "ultraCooker", "instantCook" })]
    [InlineData(32, new[] { "ultraCooker", "instantCook", "comboTwist" })]
    [InlineData(35, new[] { "ultraCooker", "instantCook", "comboTwist" })]
    [InlineData(36, new[] { "ultraCooker", "instantCook", "comboTwist", "doublePrice" })]
    [InlineData(39, new[] { "ultraCooker", "instantCook", "comboTwist", "doublePrice" })]
    [InlineData(40, new[] { "ultraCooker", "instantCook", "comboTwist", "doublePrice", "autoFeed" })]
    public void The_boost_toggles_unlock_with_the_level(int current, string[] open)
    {
        EnterMain(() => Progress(1, 1));
        OpenWindow();
        var boosts = Page._boostItems;
        // The level is passed in directly, so the saved progress can stay at level 1 for every
        // row.
        boosts.ShowForLevel(current, Game.SaveManager.AccountData.boostData);
        var unlocked = new[] { ("ultraCooker", boosts.ultraCooker), ("instantCook", boosts.instantCook), ("comboTwist", boosts.comboTwist),
            ("doublePrice", boosts.doublePrice), ("autoFeed", boosts.autoFeed) }.Where(b => !b.Item2.isLocked).Select(b => b.Item1);
        // Compares the order too, so the expected names must follow the order of the tuples above.
        Assert.Equal(open, unlocked);
    }

    [Theory]
    // boost -> the level its lock names
    [InlineData(BoostType.UltraCooker, 12)]
    [InlineData(BoostType.InstantCook, 27)]
    [InlineData(BoostType.ComboTwist, 33)]
    [InlineData(BoostType.DoublePrice, 37)]
    [InlineData(BoostType.AutoFeed, 41)]
    [InlineData(BoostType.Cake, 36)]
    public void A_tap_on_a_locked_toggle_names_the_level_that_unlocks_it_and_one_press_closes_the_tooltip(BoostType type, int level)
    {
        Assert.Equal(level, BoostItem.TooltipLevel(type));
        if (type == BoostType.Cake) return; // the cake has no toggle on the level page
        EnterMain(() => Progress(1, 1));
        OpenWindow();
        var item = Page._boostItems.Of(type)!;
        pointer.Click(item.gameObject);
        var tooltip = Object.FindObjectOfType<BoostLockPopup>()!;
        Assert.Equal($"解锁于\n关卡 {level}-1", tooltip.text_level.text);
        // The second Close meets a tooltip that is already closing and must do no harm; half a
        // second later it has to be gone.
        tooltip.Close();
        tooltip.Close();
        runtime.RunSeconds(0.5);
        Assert.Null(Object.FindObjectOfType<BoostLockPopup>());
    }


    [Fact]
    public void The_add_button_of_a_toggle_with_none_owned_opens_its_boost_sale_in_place_of_the_window_until_the_sale_closes()
    {
        // One level past the ultra cooker's own, so its free-boost tutorial is behind the player.
        EnterMain(() => Progress(12, 12, Enumerable.Repeat(1, 9).ToArray(), boxOpen: true, boxStars: [1, 1, 1]));
        var window = OpenWindow();
        var item = Page._boostItems.ultraCooker;
        // No ultra cooker was put in the account, and a toggle that is unlocked with a count of
        // zero offers its add button.
        Assert.True(item.btn_Add.gameObject.activeInHierarchy);
        pointer.Click(item.btn_Add.gameObject);
        var sale = Object.FindObjectOfType<BoostersSalesPopup>()!;
        Assert.Equal(BoostType.UltraCooker, sale._type);
        Assert.False(window.gameObject.activeSelf);
        Assert.True(sale.gameObject.activeInHierarchy);

        // The sale needs time to settle before its close button is clicked.
        runtime.RunSeconds(1.5);
        pointer.Click(sale.btn_Close!.gameObject);
        runtime.RunFrames(2);
        Assert.Null(Object.FindObjectOfType<BoostersSalesPopup>());
        Assert.True(window.gameObject.activeSelf);
    }
    [Fact]
    public void Play_starts_the_chosen_part_with_the_ticked_boosts_a_lost_part_goes_through_the_play_popup_and_no_energy_opens_the_top_up()
    {
        // One setup serves three ways to start play. Level 0 has one star, so its next part is
        // index 1; the level at config 2 has part 1 listed as lost; and the energy is zero until
        // the last step raises it.
        EnterMain(() =>
        {
            Progress(12, 9, Enumerable.Repeat(1, 9).ToArray(), boxOpen: true, boxStars: [1, 0]);
            Game.SaveManager.AccountData.boostData.ultraCookerCount = 2;
            Game.SaveManager.GameData.losedLevels = [new Level2(Game.GlobalValues.GetMapConfig(0)!.configs[2].levelIndex, 1)];
            Game.SaveManager.AccountData.energy = 0;
        });
        var window = OpenWindow();
        var page = Page;

        // no energy: the top-up over the hidden window, which shows again when it closes
        page.SetPage(0);
        runtime.RunSeconds(0.6); // the play button pops in
        pointer.Click(page.btn_Play.gameObject);
        runtime.RunFrames(2);
        var topUp = Object.FindObjectOfType<BuyEnergyPopup>()!;
        Assert.False(window.gameObject.activeSelf);
        // The callback is taken before the popup is destroyed and then called by hand, which plays
        // the closing of the top-up without going through its own buttons.
        var showAgain = topUp.onComplete!;
        Object.Destroy(topUp.gameObject);
        showAgain();
        runtime.RunFrames(2);
        Assert.True(window.gameObject.activeSelf);

        // a lost part: the play popup (which checks the energy itself), and the window goes without the default bar
        page.SetPage(2);
        Assert.Equal("关卡 3-2", page.text_Level.text);
        runtime.RunSeconds(0.6);
        pointer.Click(page.btn_Play.gameObject);
        runtime.RunSeconds(0.1);
        var play = Object.FindObjectOfType<PlayPopup>()!;
        Assert.Equal((0, 2, 1), (play.currRes, play.currLevel, play.currPart));
        Assert.Null(Object.FindObjectOfType<LevelPopup>());
        // Holds when the window compares equal to null, and otherwise demands that it was told not
        // to bring back the default bar.
        Assert.False(window != null && window.canShowDefault);

        // with energy the part starts straight away with the ticked boost spent
        Object.Destroy(play.gameObject);
        Game.SaveManager.AccountData.energy = 3;
        // The lost part closed the earlier window, so a new one is opened, and Page below finds
        // the page in it.
        window = OpenWindow();
        Page.SetPage(0);
        Page._boostItems.ultraCooker.IsOn = true;
        runtime.RunSeconds(0.6);
        pointer.Click(Page.btn_Play.gameObject);
        var logic = Game.GameLogic!;
        // Restaurant 0, level 0, and part 1 because the level already has one star. The start also
        // takes one of the two ultra cookers and one of the three energy.
        Assert.Equal((0, 0, 1), (logic.Index.resIndex, logic.Index.levelIndex, logic.Index.partIndex));
        Assert.True(logic.BoostInfo[BoostInfo.UltraCookerIndex]);
        Assert.Equal(1, Game.SaveManager.AccountData.boostData.ultraCookerCount);
        Assert.Equal(2, Game.SaveManager.AccountData.energy);
    }

    [Fact]
    public void Two_quick_count_raises_run_from_the_number_on_show_and_the_toggle_knows_the_new_count()
    {
        EnterMain(() =>
        {
            Progress(12, 11, Enumerable.Repeat(1, 9).ToArray(), boxOpen: true, boxStars: [1, 1]);
            Game.SaveManager.AccountData.boostData.ultraCookerCount = 1;
        });
        OpenWindow();
        var item = Page._boostItems.ultraCooker;
        item.SetCount(1);
        // AddCount takes the total to reach, not the amount to add: after 4 and then 7 the label
        // ends at 7, not at 12.
        item.AddCount(4);
        runtime.RunSeconds(0.15);
        var midway = int.Parse(item.count.GetComponentInChildren<Text>()!.text);
        Assert.InRange(midway, 1, 4);
        item.AddCount(7);
        runtime.RunFrame();
        // The lower bound is the number seen just before the second raise, so a count that jumped
        // back to its start would fail here.
        Assert.InRange(int.Parse(item.count.GetComponentInChildren<Text>()!.text), midway, 7);
        runtime.RunSeconds(0.4);
        Assert.Equal("7", item.count.GetComponentInChildren<Text>()!.text);
        Assert.Equal(7, item.boostCount);
    }

    [Fact]
    public void The_combo_twist_gift_grants_three_through_the_reward_popup_without_a_flight_and_shows_the_new_total()
    {
        EnterMain(() => { Progress(1, 1); Game.SaveManager.AccountData.boostData.comboTwisterCount = 2; });
        var canvas = GameObject.Find("Canvas")!.transform;
        var gift = Object.Instantiate(MyFramework.Util.LoadPopup("FreeBoostPopup")!, canvas).GetComponent<FreeBoostPopup>()!;
        var done = 0;
        // Counts the calls, so the check at the end catches a completion that comes twice as well
        // as one that never comes.
        gift.SetComplete(() => done++);
        gift.SetBoostType(BoostType.ComboTwist);
        Assert.Equal(("冷冻器", "给你更多时间来创造连击！", "2"), (gift.text_Title.text, gift.text_Produce.text, gift.text_Count.text));
        runtime.RunSeconds(1.3);
        pointer.Click(gift.btn_Get.gameObject);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        Assert.False(reward.canShowTotalReward);
        // The three are added to the two owned as soon as the gift is taken, before the reward is
        // claimed. The same total after the claim shows that claiming does not pay again.
        Assert.Equal(5, Game.SaveManager.AccountData.boostData.comboTwisterCount);
        RunUntil(() => !reward.mask.activeSelf, "the reward's claim button");
        pointer.Click(reward.btn_Claim.gameObject);
        runtime.RunSeconds(1);
        Assert.Equal(1, done);
        Assert.Equal(5, Game.SaveManager.AccountData.boostData.comboTwisterCount);
    }
}
