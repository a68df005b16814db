/*
 * Drives the key pack popup on a running main screen and checks its tip text and the two outcomes
 * of its go button. Open writes the key record into the save, builds the popup, hands over a
 * completion if there is one, and runs time before returning it. One test supplies a completion
 * and expects it to run; the other supplies none and expects the map and restaurant selection to
 * move instead.
 */
using Galley.Engine.Core;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The key pack popup: the keys still missing, and where its go button leads.</summary>
public sealed class KeyPackPopupTests : MainScreenTest
{
    KeyPackPopup Open(int rewardIndex, int collected, Action? onComplete = null)
    {
        // Written before the popup is built, so the record is there whenever the popup first reads
        // it.
        Game.SaveManager.GiftData.keyRewardData = new KeyRewardData { rewardIndex = rewardIndex, collectedKeys = collected };
        var popup = Object.Instantiate(Util.LoadPopup(KeyPackPopup.TemplateName)!, Main!.transform.parent).GetComponent<KeyPackPopup>()!;
        if (onComplete is not null) popup.SetComplete(onComplete);
        runtime.RunSeconds(1.5);
        return popup;
    }

    [Fact]
    public void Seven_keys_of_ten_ask_for_three_more_and_go_runs_the_completion_then_the_popup_goes()
    {
        EnterMain();
        bool completed = false;
        var popup = Open(3, 7, () => completed = true);
        Assert.Equal("再收集3把钥匙即可获得奖励。", popup.text_Tip.text);
        Assert.NotNull(popup.rewardIcon.sprite);
        Assert.Equal(1f, popup.btn_Goto.transform.localScale.X, 2);

        popup.OnGotoClick();
        runtime.RunSeconds(0.1);
        Assert.True(completed);
        Assert.Null(Object.FindObjectOfType<KeyPackPopup>());
    }

    [Fact]
    public void Go_without_a_completion_opens_the_current_restaurant_with_its_own_map_and_a_pack_past_the_list_changes_nothing()
    {
        EnterMain();
        var game = Game.SaveManager.GameData;
        // Every restaurant of the first map touched, the second map's second one current.
        Game.SaveManager.GetRestaurantData(0, Game.GlobalValues.MapLists[0].restaurants.Count - 1);
        game.currMap = 1;
        while (game.mapList.Count < 2) game.mapList.Add(new MapListData());
        game.mapList[1].currRestaurant = 1;
        // The selection starts on map 0 while the save's current map is 1, so the asserts below
        // hold only if go moves it.
        Game.GlobalValues.SetSelectMap(0);

        var past = Open(999, 0);
        Assert.Equal("再收集0把钥匙即可获得奖励。", past.text_Tip.text);
        past.OnGotoClick();
        runtime.RunSeconds(0.1);

        Assert.Equal(1, Game.GlobalValues.SelectMap);
        Assert.Equal(Game.TotalResIndex(1, 1), Game.GlobalValues.SelectRestaurant);
    }
}
