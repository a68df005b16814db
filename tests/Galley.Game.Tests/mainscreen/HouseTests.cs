/*
 * Sets up saved progress, taps houses the way a player does, and compares the resulting screen,
 * selection and saves with what that progress calls for. A test hands Progress to EnterMain, so
 * the saves are in place before the main screen reads them; House then finds a view, Tag reads its
 * key bar, and Tapped scrolls to it, clicks it and names the popup that appears. Houses are
 * numbered through all maps, while saved restaurants are numbered within their map. Popups and
 * slides run on simulated time, so the waits between steps are part of each check.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The houses of the maps: their looks, their taps, opening a restaurant, the coming-soon popup and the drawer.</summary>
public sealed class HouseTests : MainScreenTest
{
    public enum Tap { Window, Find, Open, ComingSoon }

    /// <summary>
    /// Looks the house up afresh on each call, by its number through all maps. Single throws when
    /// no view or more than one view has that number, so a house of a map not on show fails here.
    /// </summary>
    static HouseView House(int index) => Object.FindObjectsOfType<HouseView>().Single(h => h.houseIndex == index);

    /// <summary>
    /// Puts the key bar into one word: empty when the bar is hidden, "open" when the open text
    /// shows, the key text itself when that shows, and "soon" when the bar shows neither. The open
    /// text is tested first, so it wins if both are active.
    /// </summary>
    static string Tag(HouseView house)
    {
        if (!house.keyBar.activeSelf) return "";
        var key = house.keyBar.transform.Find(HouseView.KeyTextName)!.gameObject;
        var open = house.keyBar.transform.Find(HouseView.OpenTextName)!.gameObject;
        return open.activeSelf ? "open" : key.activeSelf ? key.GetComponent<Text>()!.text : "soon";
    }

    /// <summary>Scrolls the map so the house is on screen, as a player would before tapping it.</summary>
    void Reach(HouseView house)
    {
        var scroll = house.GetComponentInParent<Galley.Engine.Input.ScrollRect>()!;
        var width = scroll.content!.rect.width;
        // The anchored X counts from the middle of the content, so half the width turns it into a
        // distance from the left edge. Taking off 640, half of a 1280 view, centres the house: in
        // content 2560 wide, a house at X 0 gives (1280 - 640) / 1280 = 0.5. The clamp keeps
        // houses near either end from scrolling past it.
        var fromLeft = width / 2 + house.gameObject.rectTransform.anchoredPosition.X;
        scroll.horizontalNormalizedPosition = Math.Clamp((fromLeft - 640) / (width - 1280), 0f, 1f);
        // One frame lets the new scroll position take effect before the click is aimed at the
        // house.
        runtime.RunFrame();
    }

    void TapHouse(HouseView house)
    {
        Reach(house);
        pointer.Click(house.gameObject);
    }

    /// <summary>
    /// Names the outcome by the popup found two frames after the tap. Having ruled out the level
    /// window and the coming-soon popup, it takes the restaurant offer as given and throws if that
    /// is missing too; the offer's open button tells Open from Find.
    /// </summary>
    Tap Tapped(HouseView house)
    {
        TapHouse(house);
        runtime.RunFrames(2);
        if (Object.FindObjectOfType<LevelPopup>() is not null) return Tap.Window;
        if (Object.FindObjectOfType<ResCommingPopup>() is not null) return Tap.ComingSoon;
        var offer = Object.FindObjectOfType<NewRestaurantPopup>()!;
        return offer.btn_Open.gameObject.activeSelf ? Tap.Open : Tap.Find;
    }

    /// <summary>
    /// Writes the progress a house is judged by. Here current counts within map, and unlocked
    /// applies to that one restaurant only. For a later map the five restaurants of map 0 are
    /// marked open and its last, index 4, is made current. The map on show is chosen apart from the
    /// saved one, with its first restaurant selected.
    /// </summary>
    static void Progress(int keys, int map = 0, int current = 0, bool unlocked = false, int onShow = 0)
    {
        var save = Game.SaveManager;
        save.GameData.keyCount = keys;
        save.GameData.currMap = map;
        save.GetRestaurantData(map, current).isUnlocked = unlocked;
        save.GameData.mapList[map].currRestaurant = current;
        if (map > 0) for (var r = 0; r < 5; r++) save.GetRestaurantData(0, r).isUnlocked = true;
        if (map > 0) save.GameData.mapList[0].currRestaurant = 4;
        Game.GlobalValues.SetSelectMap(onShow);
        Game.GlobalValues.SetSelectRestaurant(Game.TotalResIndex(onShow, 0));
    }

    [Theory]
    // house, keys, saved map, its current restaurant (local), current opened, map on show -> tag, tap
    [InlineData(0, 0, 0, 0, false, 0, "", Tap.Window)]
    [InlineData(1, 1, 0, 0, false, 0, "<color=#CACACA>1/</color>15", Tap.Find)]
    [InlineData(1, 15, 0, 0, false, 0, "open", Tap.Open)]
    [InlineData(1, 16, 0, 0, false, 0, "open", Tap.Open)]        // a key too many still opens the way
    [InlineData(1, 16, 0, 1, true, 0, "", Tap.Window)]            // the current restaurant
    [InlineData(2, 60, 0, 0, false, 0, "<color=#CACACA>60/</color>54", Tap.Find)] // not the next one: it waits its turn
    [InlineData(5, 171, 1, 0, false, 1, "open", Tap.Open)]        // a new map's first restaurant, reached but not opened
    [InlineData(3, 60, 1, 0, false, 0, "", Tap.Window)]           // an earlier map on show: all its restaurants open
    [InlineData(18, 691, 3, 3, true, 3, "soon", Tap.ComingSoon)]
    public void A_house_looks_as_a_tap_on_it_acts(int index, int keys, int map, int current, bool unlocked, int onShow, string tag, Tap tap)
    {
        EnterMain(() => Progress(keys, map, current, unlocked, onShow), closeWindows: true);
        var house = House(index);
        // The look is read before the tap, because the tap brings up a popup and may change the
        // screen.
        Assert.Equal(tag, Tag(house));
        Assert.Equal(tap, Tapped(house));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_house_shows_its_restaurants_name_in_the_games_own_language(int map)
    {
        EnterMain(() => Progress(691, 3, 3, true, onShow: map), closeWindows: true);
        // Houses without a map config have no name to compare, so they are left out; the check
        // below keeps the loop from passing on an empty list.
        var houses = Object.FindObjectsOfType<HouseView>().Where(h => Game.GlobalValues.GetMapConfig(h.houseIndex) is not null).ToList();
        Assert.NotEmpty(houses);
        foreach (var house in houses)
        {
            var name = Game.GlobalValues.GetMapConfig(house.houseIndex)!.rusteruantName;
            Assert.Equal(name, house.transform.Find("Name/Text")!.GetComponent<Text>()!.text);
            // The game's fixed texts are Chinese; a designer's working name in Latin letters is not for the player.
            Assert.False(name.Any(char.IsAsciiLetter), $"restaurant {house.houseIndex} is named \"{name}\"");
        }
    }

    [Fact]
    public void Opening_the_next_restaurant_saves_it_plays_the_effect_and_then_opens_its_window_once()
    {
        // Restaurant 1 costs 15 keys, so this is the smallest count that offers it for opening.
        EnterMain(() => Progress(15), closeWindows: true);
        TapHouse(House(1));
        var offer = Object.FindObjectOfType<NewRestaurantPopup>()!;
        runtime.RunSeconds(1.3);
        pointer.Click(offer.btn_Open.gameObject);
        offer.OnOpenClick(); // a second tap reaches the handler: nothing opens twice
        var game = Game.SaveManager.GameData;
        Assert.Equal(1, game.mapList[0].currRestaurant);
        Assert.True(game.mapList[0].restaurantList[1].isUnlocked);
        Assert.True(House(1).anim!.activeSelf);
        // The window must still be absent 1.0 s after the click and present at 1.8 s, which leaves
        // the house's effect time to play first.
        runtime.RunSeconds(1.0);
        Assert.Null(Object.FindObjectOfType<LevelPopup>());
        runtime.RunSeconds(0.8);
        Assert.Single(Object.FindObjectsOfType<LevelPopup>());
        Assert.Equal(1, Game.GlobalValues.SelectRestaurant);
        Assert.False(House(1).anim!.activeSelf);
        Assert.Equal("", Tag(House(1)));
        // Flush writes out what is pending, so the second SaveFolder reads the unlock from disk
        // and not from the memory of the running game.
        SaveFolder.Default.Flush();
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        Assert.True(disk.Load<GameProgressData>(SaveManager.GameFile)!.mapList[0].restaurantList[1].isUnlocked);
    }

    [Fact]
    public void Closing_the_coming_soon_popup_opens_the_saved_current_restaurant_with_its_own_map()
    {
        // Map 3 is on show while the saved current restaurant is number 1 of map 0, so closing the
        // popup has to change the selected map as well as the restaurant.
        EnterMain(() => { Progress(20, current: 1, unlocked: true, onShow: 3); Game.SaveManager.GetRestaurantData(0, 1).isUnlocked = true; }, closeWindows: true);
        TapHouse(House(19));
        var soon = Object.FindObjectOfType<ResCommingPopup>()!;
        runtime.RunSeconds(1.3);
        pointer.Click(soon.btn_Close!.gameObject);
        runtime.RunFrames(3);
        Assert.Equal((0, 1), (Game.GlobalValues.SelectMap, Game.GlobalValues.SelectRestaurant));
        Assert.Equal(1, Object.FindObjectOfType<LevelPopup>()!.selectIndex);
        Assert.Null(Object.FindObjectOfType<ResCommingPopup>());
    }

    [Fact]
    public void The_drawer_ignores_taps_while_it_slides_closes_on_a_tap_beside_it_and_on_its_own_map_and_opens_a_new_maps_button()
    {
        var main = EnterMain(closeWindows: true);
        var drawer = main._mapBar!;
        Assert.False(drawer.mapItems[1].interactable);
        Assert.False(drawer.mapItems[^1].interactable);

        main.OnMapListClick();
        runtime.RunSeconds(0.1);
        drawer.HideScroll(); // ignored while it slides in
        runtime.RunSeconds(0.4);
        Assert.True(drawer.mapScroll.gameObject.activeSelf);
        // Fully open, the panel stands exactly its own width to the left of its anchor, compared
        // to one decimal.
        Assert.Equal(-drawer.mapScroll.sizeDelta.X, drawer.mapScroll.anchoredPosition.X, 1);

        pointer.Click(new System.Numerics.Vector2(200, 360)); // beside the panel
        runtime.RunSeconds(0.5);
        Assert.False(drawer.mapScroll.gameObject.activeSelf);

        main.OnMapListClick();
        runtime.RunSeconds(0.5);
        pointer.Click(drawer.mapItems[0].gameObject); // the map on show: only closes
        runtime.RunSeconds(0.5);
        Assert.False(drawer.mapScroll.gameObject.activeSelf);
        Assert.Equal("Map0(Clone)", main.currMap!.name);

        // Unlocking only makes the entry respond to taps; the map changes with the LoadMap call
        // after it.
        drawer.UnlockItem(1);
        Assert.True(drawer.mapItems[1].interactable);
        drawer.LoadMap(1);
        runtime.RunSeconds(0.5);
        Assert.Equal("Map1(Clone)", main.currMap!.name);
        // Map 0 holds restaurants 0 to 4, so the first one of map 1 has the running number 5.
        Assert.Equal(5, Game.GlobalValues.SelectRestaurant);
    }
}
