/*
 * Drives the restaurant window's ingredient and machine pages over a saved progress that each case
 * writes before the main screen opens. Progress sets how far the restaurant is unlocked and Units
 * sets the levels, so both belong in the EnterMain arrangement, ahead of OpenWindow. Clicks then
 * go through the page's buttons or its click handler, and the results are read back from the save
 * record, the account, the bus and the popups left open. The advertisement cases put a scripted
 * desktop host in the place of the fixture's host.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.Input;
using Galley.Host;
using MyFramework.Event;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The upgrade tabs: the recommendation, the three ways to pay, the gem split and the advertised upgrade.</summary>
public sealed class UpgradeTests : RestaurantWindowTest
{
    /// <summary>
    /// Positions in the ingredient list, shared by the saved levels, the grid's items and the list
    /// of lent levels.
    /// </summary>
    const int Egg = 0, Toast = 1, Bacon = 3;

    /// <summary>
    /// Replaces both level lists whole; the position in an array is the unit and the value its
    /// level. The cases give six ingredients and four machines.
    /// </summary>
    static void Units(int[] foods, int[] machines)
    {
        Record.foodDataList = foods.Select(l => new UnitData { currLevel = l }).ToArray();
        Record.mechineDataList = machines.Select(l => new UnitData { currLevel = l }).ToArray();
    }

    /// <summary>
    /// The cheapest ingredient keeps its index even when a machine beats it: the second row expects
    /// ingredient 0 and machine 0 with only the machine tab marked. When an ingredient wins, the
    /// machine index is -1. With nothing left to buy both are -1 and neither tab is marked.
    /// </summary>
    [Theory]
    // current position, ingredient levels, machine levels -> recommended ingredient, machine (-1 none), tab marked
    [InlineData(1, new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, 0, -1, "food")]     // equal prices: the first
    [InlineData(1, new[] { 1, 1, 1, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, 0, 0, "machine")]   // 450 against 200: the machine
    [InlineData(1, new[] { 2, 2, 2, 0, 0, 0 }, new[] { 2, 2, 2, 0 }, -1, -1, "")]        // level 2 has no next step; the rest are locked
    [InlineData(3, new[] { 2, 2, 2, 0, 0, 0 }, new[] { 2, 2, 2, 2 }, Bacon, -1, "food")] // the bacon opens with level 3
    public void The_cheapest_next_upgrade_is_recommended_and_an_ingredient_wins_a_tie(int current, int[] foods, int[] machines, int food, int machine, string tab)
    {
        EnterMain(() => { Progress(current, current); Units(foods, machines); });
        var window = OpenWindow();
        Assert.Equal((food, machine), (window.foodMinIndex, window.minIndex));
        var marks = (window.tog_Food.transform.Find("Tip")!.gameObject.activeSelf, window.tog_Mechine.transform.Find("Tip")!.gameObject.activeSelf);
        Assert.Equal(tab switch { "food" => (true, false), "machine" => (false, true), _ => (false, false) }, marks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_price_line_and_the_two_upgrade_buttons_stand_apart_inside_the_page(bool machines)
    {
        EnterMain(() => { Progress(1, 1); Units([0, 0, 0, 0, 0, 0], [0, 0, 0, 0]); });
        var window = OpenWindow();
        (machines ? window.tog_Mechine : window.tog_Food).isOn = true;
        runtime.RunSeconds(1);
        FoodPage page = machines ? window.mechinePage : window.foodPage;
        var frame = page.gameObject.rectTransform;
        // Brings a part's bounds into the page's own space, so parts under different parents
        // compare with each other and with the page's rect.
        Rect In(Transform t) => t.gameObject.rectTransform.GetBounds(frame.worldToLocalMatrix);
        var parts = new[] { ("the price line", page.transform.Find("unlockView/CanvasGroup/Text")!), ("the upgrade button", page.btn_Upgrade.transform), ("the advertisement button", page.btn_Ad.transform) };
        var inside = frame.rect;
        foreach (var (what, t) in parts)
            Assert.True(In(t).yMin >= inside.yMin, $"{what} {In(t)} runs below the page {inside}");
        // Starting j after i compares each pair once and no part with itself, three pairs in all.
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(In(parts[i].Item2).Overlaps(In(parts[j].Item2)), $"{parts[i].Item1} {In(parts[i].Item2)} overlaps {parts[j].Item1} {In(parts[j].Item2)}");
    }

    /// <summary>
    /// The rows fit a gem worth 20 coins, with the shortfall rounded up to whole gems and coins
    /// paying the rest, never below zero. A price of 250 with 105 coins lacks 145, so 8 gems cover
    /// 160 and 90 coins are paid. With 5 coins the lack is 245, so 13 gems cover 260 and no coins
    /// are taken.
    /// </summary>
    [Theory]
    // price, coins -> coins paid, gems paid
    [InlineData(250, 105, 90, 8)]
    [InlineData(250, 110, 110, 7)]
    [InlineData(250, 5, 0, 13)]
    [InlineData(240, 0, 0, 12)]
    [InlineData(150, 24, 10, 7)]
    [InlineData(250, 9, 0, 13)]   // one below the price's odd coins: none paid, the gems round up
    [InlineData(250, 10, 10, 12)]
    [InlineData(250, 11, 10, 12)]
    public void The_shortfall_is_split_into_coins_and_whole_gems(int price, int coins, int paidCoins, int gems)
    {
        Assert.Equal((paidCoins, gems), LessCoinsPopup.Split(price, coins));
    }

    /// <summary>
    /// The three outcomes of a click on the upgrade button. Inside this class the name hides
    /// System.IO.Path.
    /// </summary>
    public enum Path { Paid, Shortfall, GemShop }

    [Theory]
    // coins, gems -> the way, coins and gems after, egg level after
    [InlineData(150, 0, Path.Paid, 0, 0, 1)]      // exactly the price
    [InlineData(105, 3, Path.Shortfall, 15, 0, 1)] // 105 + 60 pays 150 as 90 coins and 3 gems
    [InlineData(105, 2, Path.GemShop, 105, 2, 0)] // 105 + 40 is short
    public void An_upgrade_is_paid_in_coins_in_coins_and_gems_or_sends_the_player_to_the_gem_shop(int coins, int gems, Path way, int coinsAfter, int gemsAfter, int level)
    {
        EnterMain(() =>
        {
            Progress(1, 1);
            Units([0, 0, 0, 0, 0, 0], [0, 0, 0, 0]);
            var account = Game.SaveManager.AccountData;
            account.GetCoins(0);
            account.SetCoinsValue(0, coins);
            account.diamonds = gems;
        });
        var window = OpenWindow();
        window.tog_Food.isOn = true;
        runtime.RunSeconds(0.5);
        // Drops what opening the window sent, so a REFRESH_FOOD found later comes from the
        // upgrade.
        bus.Clear();
        pointer.Click(window.foodPage.btn_Upgrade.gameObject);
        runtime.RunFrames(2);
        var shortfall = Object.FindObjectOfType<LessCoinsPopup>();
        // At most one popup may answer the click: none when the coins suffice, the shortfall popup
        // when gems can fill the gap, the gem shop when they cannot.
        Assert.Equal(way == Path.Shortfall, shortfall is not null);
        Assert.Equal(way == Path.GemShop, Object.FindObjectOfType<BuyDiamondPopup>() is not null);
        if (shortfall is not null)
        {
            runtime.RunSeconds(1.3);
            pointer.Click(shortfall.btn_Upgrade.gameObject);
            runtime.RunFrames(2);
        }
        var account = Game.SaveManager.AccountData;
        // In the gem shop case nothing is charged: the 2 gems are worth 40 coins against a lack of
        // 45, so coins, gems and level all stay.
        Assert.Equal((coinsAfter, gemsAfter, level), (account.GetCoins(0), account.diamonds, Record.foodDataList![Egg].currLevel));
        Assert.Equal(level == 1, bus.Of(EventType.REFRESH_FOOD).Any());
        runtime.RunSeconds(1);
        // the grid's egg shows its new level, and the page moves on to the next cheapest upgrade, the toast
        Assert.Equal(level == 1, window._foodItems[0].items[Egg].transform.Find("Level/Image1")!.gameObject.activeSelf);
        if (level == 1) Assert.Equal("吐司", window.foodPage.text_Title.text);
    }

    /// <summary>
    /// The coffee machine on page 2 has to go first: once the pan on page 0 has set the flag, a
    /// check that the other machine leaves it unset would mean nothing.
    /// </summary>
    [Fact]
    public void Upgrading_the_frying_pan_ends_the_upgrade_tutorial_and_the_coffee_machine_does_not()
    {
        EnterMain(() =>
        {
            Progress(1, 1);
            Units([0, 0, 0, 0, 0, 0], [0, 0, 0, 0]);
            Game.SaveManager.AccountData.GetCoins(0);
            Game.SaveManager.AccountData.SetCoinsValue(0, 1000);
        });
        var window = OpenWindow();
        window.tog_Mechine.isOn = true;
        window.mechinePage.SetPage(2);
        window.mechinePage.OnUpgradeClick();
        Assert.False(Game.SaveManager.TimeData.levelGuide1);
        window.mechinePage.SetPage(0);
        window.mechinePage.OnUpgradeClick();
        Assert.True(Game.SaveManager.TimeData.levelGuide1);
        Assert.Equal(1, Record.mechineDataList![0].currLevel);
    }

    [Theory]
    // the host's answer -> the egg raised for the next level, the loading tip shown
    [InlineData("{\"adShows\": [\"paid\"]}", true, false)]
    [InlineData("{\"adShows\": [\"closed\"]}", false, false)]
    [InlineData("{\"adReady\": false, \"adLoads\": [\"loaded\"]}", false, true)]
    public void The_advertised_upgrade_raises_a_level_zero_ingredient_for_the_next_level_only_when_the_advertisement_pays(string script, bool raised, bool tip)
    {
        // The fixture's host steps aside so that the scripted answers decide how the advertisement
        // ends.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
        EnterMain(() => { Progress(1, 1); Units([0, 0, 0, 0, 0, 0], [0, 0, 0, 0]); });
        var window = OpenWindow();
        window.tog_Food.isOn = true;
        runtime.RunSeconds(0.5);
        pointer.Click(window.foodPage.btn_Ad.gameObject);
        // Taken straight after the click, before any time runs, because the tip may be gone after
        // the long wait below.
        var shownTip = AdLoading.IsTipShown;
        // Each round lets the host finish its pending work and then gives the game a second to act
        // on the answer. The same number of rounds runs for every script, so the cases without a
        // reward are also given time to go wrong.
        for (var i = 0; i < 40; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunSeconds(1);
        }
        Assert.Equal(raised, Record.tempLevelUpFoods!.Contains(Egg));
        Assert.Equal(raised ? 1 : 0, Record.tempLevelUpFoods!.Count);
        // The advertisement only lends the level through the temporary list; the saved level stays
        // 0, which is why the price below is still that of the first step.
        Assert.Equal(0, Record.foodDataList![Egg].currLevel);
        Assert.Equal(tip, shownTip);
        Assert.Equal(raised, window._foodItems[0].IsBlinking(Egg));
        // the page shows what an upgrade charges: the first step, not the second, while the level is lent
        Assert.Equal("150", window.foodPage.btn_Upgrade.transform.Find("Text_Num")!.GetComponent<Galley.Engine.UI.Text>()!.text);
        // The advertisement button goes once the level is lent, and stays for another try when no
        // reward came.
        Assert.Equal(!raised, window.foodPage.btn_Ad.gameObject.activeSelf);
    }

    [Fact]
    public void The_shortfall_popups_advertisement_hands_over_to_the_pages_advertised_upgrade_and_leaves_the_purse_alone()
    {
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"adShows\": [\"paid\"]}")).Install();
        EnterMain(() =>
        {
            Progress(1, 1);
            Units([0, 0, 0, 0, 0, 0], [0, 0, 0, 0]);
            var account = Game.SaveManager.AccountData;
            account.GetCoins(0);
            account.SetCoinsValue(0, 105);
            // With 105 coins and 3 gems the price of 150 can be met by a split, so the click opens
            // the shortfall popup and not the gem shop.
            account.diamonds = 3;
        });
        var window = OpenWindow();
        window.tog_Food.isOn = true;
        runtime.RunSeconds(0.5);
        pointer.Click(window.foodPage.btn_Upgrade.gameObject);
        runtime.RunSeconds(1.3);
        var shortfall = Object.FindObjectOfType<LessCoinsPopup>()!;
        pointer.Click(shortfall.btn_Ad.gameObject);
        for (var i = 0; i < 10; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunSeconds(1);
        }
        // Both flags are needed to show the handover: the popup took the click and the page's own
        // advertised upgrade ran from it.
        Assert.True(shortfall.IsRewardClicked && window.foodPage.IsRewardClicked);
        Assert.Null(Object.FindObjectOfType<LessCoinsPopup>());
        Assert.Equal([Egg], Record.tempLevelUpFoods!);
        var account = Game.SaveManager.AccountData;
        // Coins and gems are those set at the start and the saved level is still 0, since the
        // upgrade is only lent.
        Assert.Equal((105, 3, 0), (account.GetCoins(0), account.diamonds, Record.foodDataList![Egg].currLevel));
    }
}
