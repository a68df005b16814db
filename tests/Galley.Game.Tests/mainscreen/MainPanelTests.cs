/*
 * Enters the main screen in different saved states and window sizes and checks what the player is
 * then shown. EnterMain runs the given setup first, so progress, results of the last level and
 * screen size must be set inside it. The screen's decisions are read from recorded bus events,
 * such as the restaurant windows asked for, and its layout by bringing two rectangles into one
 * coordinate space. Hand-off tests send CLICK_RESTAURANT with an index within the current map,
 * while the windows asked for carry the number through all maps.
 */
using MyFramework.Guide;
using Galley.Game.Tests.LevelFlow;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The main screen's arrival, its fit to the screen and the hand-off to the next restaurant.</summary>
public sealed class MainPanelTests : MainScreenTest
{
    public enum Arrival { FirstVisit, FirstLevelJustWon, AfterQuit, WinNotShown, WinShown, Loss }

    /// <summary>
    /// Fills the first restaurant's record and gives one key per level reached, but at least one,
    /// so index 0 still has 1 key and index 3 has 3.
    /// </summary>
    static void Progress(int currLevelIndex, params int[] stars)
    {
        var record = Game.SaveManager.GetRestaurantData(0, 0);
        record.currLevelIndex = currLevelIndex;
        record.levels = stars.ToList();
        Game.SaveManager.GameData.keyCount = Math.Max(1, currLevelIndex);
    }

    [Theory]
    // arrival -> windows asked for (restaurant indexes), default top bar sent
    [InlineData(Arrival.FirstVisit, new[] { 0 }, false)]
    [InlineData(Arrival.FirstLevelJustWon, new int[0], false)] // the first-restaurant step: no window, no queue
    [InlineData(Arrival.AfterQuit, new int[0], true)]
    [InlineData(Arrival.WinNotShown, new[] { 0 }, false)]
    [InlineData(Arrival.WinShown, new[] { 0 }, false)]
    [InlineData(Arrival.Loss, new[] { 0 }, false)]
    public void An_arrival_ends_with_the_window_of_the_restaurant_played_or_only_the_default_top_bar(Arrival arrival, int[] windows, bool topDefault)
    {
        // What sets the arrivals apart is the data left by the last level: a win result, a loss
        // result, only the mark that a game was played, or nothing.
        var main = EnterMain(() =>
        {
            SavedCoins(120);
            switch (arrival)
            {
                case Arrival.FirstVisit: Progress(3, 1, 2, 1); break;
                case Arrival.FirstLevelJustWon: Progress(1, 1); WonPart(0, shown: false); break;
                case Arrival.AfterQuit: Progress(3, 1, 2, 1); Game.GlobalValues.IsPlayedGame = true; break;
                case Arrival.WinNotShown: Progress(3, 1, 2, 1); WonPart(0, shown: false); break;
                case Arrival.WinShown: Progress(3, 1, 2, 1); WonPart(0, shown: true); break;
                case Arrival.Loss: Progress(3, 1, 2, 1); Game.GlobalValues.LoseGameData = new LoseGameData { lastPlayRes = 0 }; break;
            }
        }, seconds: 3); // a win's fly-in counts up for 1.9 s

        Assert.Equal(windows, WindowsAsked());
        Assert.Equal(topDefault, bus.Of(EventType.TOP_SHOW_DEFAULT).Any());
        Assert.False(main.mask.activeSelf);
        Assert.Equal("120", main.text_Coins.text);
        Assert.Equal(Game.SaveManager.AccountData.diamonds.ToString(), main.text_Diamond.text);
        Assert.Equal($"{Game.SaveManager.AccountData.exp}/250", main.text_exp.text);
        // Whether or not the win had been shown before, it must be marked as shown by now, or the
        // next arrival would fly it in again.
        if (Game.GlobalValues.WinGameData is { } win) Assert.True(win.isShowReward);
        Assert.False(Game.GlobalValues.IsInGaming);
    }

    static void SavedCoins(int coins)
    {
        var account = Game.SaveManager.AccountData;
        // Called for its effect alone, as the result is dropped; keep it ahead of the line that
        // sets the value.
        account.GetCoins(0);
        account.SetCoinsValue(0, coins);
    }

    [Fact]
    public void The_restaurant_last_played_loses_its_advertised_upgrades_and_the_mask_lifts_after_two_and_a_half_seconds_at_the_latest()
    {
        var main = EnterMain(() =>
        {
            Progress(1, 1);
            var record = Game.SaveManager.GetRestaurantData(0, 0);
            record.tempLevelUpFoods = [0, 2];
            record.tempLevelUpMechines = [1];
            // The game logic left over from the level carries restaurant 0, the one whose
            // temporary upgrades must be emptied on arrival.
            Game.GameLogic = new GameLogic(0, 0, 0);
            Game.GlobalValues.IsInGaming = true;
        }, seconds: 0.1);
        var played = Game.SaveManager.GetRestaurantData(0, 0);
        Assert.Empty(played.tempLevelUpFoods!);
        Assert.Empty(played.tempLevelUpMechines!);
        Assert.False(Game.GlobalValues.IsInGaming);

        main.mask.SetActive(true); // as a tutorial would leave it
        // With the 0.1 s already run, this reaches 2.6 s after arrival, just past the latest
        // moment for the mask to lift.
        runtime.RunSeconds(2.5);
        Assert.False(main.mask.activeSelf);
    }

    /// <summary>
    /// The scale is the window's aspect against 16:9 and never above 1: 1024/768 is 1.333, and
    /// divided by 1.778 gives 0.75. A wider window keeps scale 1 and widens the view instead, 1920
    /// for a height of 720.
    /// </summary>
    [Theory]
    // window size -> map view scale, map view width
    [InlineData(1280, 720, 1f, 1280f)]    // 16:9 keeps both
    [InlineData(1920, 720, 1f, 1920f)]    // wider: the view widens
    [InlineData(1024, 768, 0.75f, 1280f)] // taller: the view, the strip and its arrows shrink
    public void The_map_view_fits_the_screen(int width, int height, float scale, float viewWidth)
    {
        var main = EnterMain(() => { Screen.Width = width; Screen.Height = height; });

        var view = main.currMap!.rectTransform;
        Assert.Equal(new Vector3(scale, scale, scale), view.localScale);
        Assert.Equal(viewWidth, view.sizeDelta.X, 1);
        Assert.Equal(scale, main.buttonScroll!.transform.localScale.X, 3);
        Assert.Equal(0, view.GetSiblingIndex());
        // The offer strip stays on screen, at the left edge, whatever the screen's width.
        var panel = main.gameObject.rectTransform;
        // Bounds are taken in the panel's own space, so they can be compared with panel.rect
        // whatever the scale of the strip.
        var strip = main.buttonScroll.gameObject.rectTransform.GetBounds(panel.worldToLocalMatrix);
        Assert.True(strip.xMin >= panel.rect.xMin && strip.xMin < panel.rect.xMin + 60, $"{width}x{height}: the strip {strip} in the screen {panel.rect}");
        // The map drawer's list starts below its title, however tall the drawer grows.
        var drawer = main._mapBar!.mapScroll;
        var header = drawer.Find("Header")!.gameObject.rectTransform.GetBounds(drawer.worldToLocalMatrix);
        var list = drawer.Find("List/Viewport")!.gameObject.rectTransform.GetBounds(drawer.worldToLocalMatrix);
        Assert.False(header.Overlaps(list), $"{width}x{height}: the drawer's title {header} over its list {list}");
        // Open, the drawer stands below the gear in the top right corner instead of over it.
        var gear = main.transform.Find("tog_DropDown")!.gameObject.rectTransform.GetBounds(panel.worldToLocalMatrix);
        var shown = drawer.gameObject.rectTransform.GetBounds(panel.worldToLocalMatrix);
        // Y grows upward, so the drawer's top edge must not be higher than the gear's bottom edge.
        Assert.True(shown.yMax <= gear.yMin, $"{width}x{height}: the drawer {shown} reaches up over the gear {gear}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)] // the map is shrunk: the light shrinks with it
    [InlineData(1920, 1080)]
    public void The_first_visit_lights_the_first_house_where_and_as_large_as_it_shows(int width, int height)
    {
        EnterMain(() => { Screen.Width = width; Screen.Height = height; Progress(1, 1); WonPart(0, shown: false); }, seconds: 0.1);
        // The light is measured only once the guide has a current step and at least one cut-out;
        // before that there is no mask to read.
        RunUntil(() => GuidePopup.guide is { _current: not null, _rolls.Count: > 0 }, "the first-house light");

        var house = Main!.currMap!.GetComponentInChildren<HouseView>()!.gameObject.rectTransform;
        // House and light lie under different parents, so both are turned into screen bounds
        // before comparing. Centres must agree within one unit, and the light is larger than the
        // house by HouseHighlightScale.
        var shown = RectTransformUtility.ScreenBounds(house);
        var lit = RectTransformUtility.ScreenBounds(GuidePopup.guide!._rolls[0].mask.rectTransform);
        Assert.Equal(shown.center.X, lit.center.X, 1f);
        Assert.Equal(shown.center.Y, lit.center.Y, 1f);
        Assert.Equal(shown.width * MainPanel.HouseHighlightScale, lit.width, 1f);
        Assert.Equal(shown.height * MainPanel.HouseHighlightScale, lit.height, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_list_is_as_tall_as_the_buttons_it_shows(bool debug)
    {
        var main = EnterMain(() => { if (debug) { LaunchRequests.DebugMode = true; LaunchRequests.ApplyAfterStartUp(); } }, closeWindows: true);
        pointer.Click("Canvas/MainPanel/tog_DropDown");
        runtime.RunSeconds(0.5);
        var list = main.tog_DropDown.transform.Find("List")!.gameObject.rectTransform;
        // Hidden buttons are left out, and the rest are measured in the list's space, so a list
        // sized for all its buttons would leave too much room below the last one shown.
        var buttons = Enumerable.Range(0, list.childCount).Select(list.GetChild).Where(c => c.gameObject.activeSelf)
            .Select(c => c.gameObject.rectTransform.GetBounds(list.worldToLocalMatrix)).ToList();
        Assert.Equal(debug ? 2 : 1, buttons.Count);
        // Each shown button inside the list, and no more than its padding below the last one.
        foreach (var b in buttons) Assert.True(b.yMin >= list.rect.yMin && b.yMax <= list.rect.yMax, $"{b} outside {list.rect}");
        Assert.InRange(buttons.Min(b => b.yMin) - list.rect.yMin, 0f, 10f);
    }

    [Fact]
    public void A_restaurant_inside_the_map_opens_its_window_a_moment_later_and_nothing_else_changes()
    {
        var main = EnterMain();
        // Drops the events of the arrival, which may have asked for a window itself, so that only
        // those caused by the click are counted.
        bus.Clear();
        EventMgr.TriggerEvent(EventType.CLICK_RESTAURANT, 1);
        // The request is put off, not made within the event; two frames later it must be there.
        Assert.Empty(WindowsAsked());
        runtime.RunFrames(2);

        Assert.Equal([1], WindowsAsked());
        Assert.Equal(0, Game.GlobalValues.SelectMap);
        Assert.Equal(0, Game.SaveManager.GameData.currMap);
        Assert.Equal("Map0(Clone)", main.currMap!.name);
    }

    [Fact]
    public void Past_the_last_restaurant_of_a_map_the_tutorial_leads_through_the_drawer_to_the_next_maps_first_restaurant()
    {
        var main = EnterMain(closeWindows: true);
        // Map 0 has indexes 0 to 4, so 5 is one past its end and stands for restaurant 0 of map 1,
        // number 5 through all maps.
        EventMgr.TriggerEvent(EventType.CLICK_RESTAURANT, 5);
        var game = Game.SaveManager.GameData;
        // Selection and save move at once, while the old map stays on screen until the tutorial's
        // taps are done.
        Assert.Equal((1, 1, 5), (Game.GlobalValues.SelectMap, game.currMap, Game.GlobalValues.SelectRestaurant));

        // The map-list button opens the drawer; the new map's entry, already selected, only closes it.
        var list = GuideTaps.Play(runtime, pointer);
        Assert.Equal(main.btn_Maplist.gameObject, list.clickTarget);
        Assert.Equal("Map0(Clone)", main.currMap!.name);
        var entry = GuideTaps.Play(runtime, pointer);
        Assert.Equal(main._mapBar!.GetItem(1), entry.clickTarget);
        Assert.Empty(WindowsAsked());
        runtime.RunSeconds(0.5);

        Assert.Equal("Map1(Clone)", main.currMap!.name);
        // Exactly one map view may remain, so the old map has to be removed when the new one
        // loads.
        Assert.Single(Object.FindObjectsOfType<MapView>());
        Assert.Equal([5], WindowsAsked());
        Assert.Null(GuidePopup.guide);
        Assert.False(main.mask.activeSelf);
        Assert.Equal(0, game.mapList[1].currRestaurant);
    }

    [Fact]
    public void Past_the_last_map_the_last_map_stays_selected_restaurant_17_opens_and_no_reader_makes_a_fifth_map()
    {
        EnterMain(() =>
        {
            var game = Game.SaveManager.GameData;
            game.currMap = 3;
            // The result is dropped: the call is there so that the entry for map 3 exists before
            // mapList[3] is indexed on the next line.
            Game.SaveManager.GetRestaurantData(3, 3);
            game.mapList[3].currRestaurant = 3;
            Game.GlobalValues.SetSelectMap(3);
        });
        bus.Clear();
        EventMgr.TriggerEvent(EventType.CLICK_RESTAURANT, 4);
        runtime.RunSeconds(0.2);
        // Nothing may be asked for after 0.2 s, but the window must be by 0.4 s, so this hand-off
        // waits longer than one within a map.
        Assert.Empty(WindowsAsked());
        runtime.RunSeconds(0.2);

        var saved = Game.SaveManager.GameData;
        // The saved map moves on to 4 although the selection stays at 3. The readers called below
        // must cope with that index without adding a map, which the final count of four confirms.
        Assert.Equal((3, 4), (Game.GlobalValues.SelectMap, saved.currMap));
        Assert.Equal([17], WindowsAsked());
        Assert.Equal(18, saved.GetCurrentResIndex());
        Assert.Equal(Game.GlobalValues.GetMapConfig(17)!.configs[0].levelIndex, Game.GlobalValues.GetCurrentLevel(out _));
        Assert.True(saved.UnlockNewRes());
        Assert.Equal(4, saved.mapList.Count);
    }
}
