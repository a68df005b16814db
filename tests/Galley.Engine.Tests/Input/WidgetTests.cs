/*
 * Checks the input field, scroll view, toggle group, slider and dropdown through simulated taps,
 * drags and typing. Each test gets its own headless runtime with one canvas; Node builds a sized
 * box on it, and Field and List assemble the widgets that several tests share. A test sets up the
 * widget, runs a frame where the layout must settle, drives it as a user would, and then reads its
 * value, position or the calls its listeners received. Dispose ends the runtime after each test.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.Input;

/// <summary>Widgets on a real canvas (1280x720: layout units are window pixels, (0, 0) the window's centre).</summary>
public class WidgetTests : IDisposable
{
    /// <summary>
    /// As a field initialiser this runs before the constructor body, so the runtime exists before
    /// the canvas object is created in it.
    /// </summary>
    readonly Runtime _rt = Runtime.CreateHeadless();
    readonly Canvas _canvas;
    readonly InputDriver _driver;

    public WidgetTests()
    {
        _canvas = new GameObject("Canvas").AddComponent<Canvas>();
        _driver = new InputDriver(_rt);
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Layout y grows upwards and window y downwards, so y is subtracted: (500, 300) becomes pixel
    /// (1140, 60).
    /// </summary>
    static Vector2 Screen(float x, float y) => new(640 + x, 360 - y);

    /// <summary>
    /// Makes a box centred at (x, y) under the parent, or under the canvas when none is given. The
    /// image gives the node something to be tapped on, so text and the scrolled content go without.
    /// </summary>
    RectTransform Node(string name, float x, float y, float w, float h, Transform? parent = null, bool image = true)
    {
        var rt = new GameObject(name, parent ?? _canvas.transform).rectTransform;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        if (image) rt.gameObject.AddComponent<Image>();
        return rt;
    }

    /// <summary>
    /// Builds a 300x40 field with its text label. A limit of 0 means no limit, as the rows that
    /// pass 0 keep their full text.
    /// </summary>
    InputField Field(ContentType type = ContentType.Standard, int limit = 0)
    {
        var node = Node("Field", 0, 0, 300, 40);
        var field = node.gameObject.AddComponent<InputField>();
        field.contentType = type;
        field.characterLimit = limit;
        var label = Node("Text", 0, 0, 280, 30, node, image: false).gameObject.AddComponent<Text>();
        // The label lies over the field, so it must let taps through to reach the field itself.
        label.raycastTarget = false;
        field.textComponent = label;
        return field;
    }

    /// <summary>
    /// A minus is kept only at the start and a second decimal point is dropped, so "1.2.3e" becomes
    /// 1.23. The limit counts whole characters: two emoji fit a limit of 2 although each takes two
    /// chars in a .NET string.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "12ab-3", "123")]
    [InlineData(ContentType.IntegerNumber, 0, "-4x2", "-42")]
    [InlineData(ContentType.DecimalNumber, 0, "1.2.3e", "1.23")]
    [InlineData(ContentType.DecimalNumber, 0, "-.5-", "-.5")]
    [InlineData(ContentType.Standard, 0, "汉堡 ok!", "汉堡 ok!")]
    [InlineData(ContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(ContentType.Standard, 2, "😀😀😀", "😀😀")]
    public void Typing_keeps_what_the_field_accepts(ContentType type, int limit, string typed, string expected)
    {
        var field = Field(type, limit);
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        _driver.Click(Screen(0, 0));
        Assert.True(field.isFocused);
        _driver.Type(typed);
        Assert.Equal(expected, field.text);
        Assert.Equal(expected, field.textComponent!.text);
        // The last change reported must carry the accepted text, even when the final typed
        // characters were refused.
        Assert.Equal(expected, changes[^1]);
    }

    [Theory]
    [InlineData(true, "ab", false)]
    [InlineData(false, "abc", true)]
    public void Backspace_edits_a_focused_field_and_otherwise_asks_to_exit(bool focused, string expected, bool exitAsked)
    {
        var field = Field();
        field.text = "abc";
        // Tapping the field puts the caret at the end, so Backspace takes the c away; without
        // focus the text stays and the key asks to exit instead.
        if (focused) _driver.Click(Screen(0, 0));
        var requests = new List<ExitRequest>();
        EventSystem.current.ExitRequested += requests.Add;
        _driver.PressKey(Key.Backspace);
        Assert.Equal(expected, field.text);
        Assert.Equal(exitAsked, requests.Count == 1);
    }

    [Fact]
    public void Editing_keys_paste_and_the_end_of_an_edit()
    {
        var field = Field(ContentType.IntegerNumber);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        _driver.Click(Screen(0, 0));
        _driver.Type("1234");
        // The caret moves from 1234| to 12|34, Backspace gives 1|34 and Delete 1|4. Pasting "9x8"
        // passes the integer filter as 98, which makes 1984.
        _driver.PressKey(Key.Left);
        _driver.PressKey(Key.Left);
        _driver.PressKey(Key.Backspace);   // 1|34 -> removes 2
        _driver.PressKey(Key.Delete);      // removes 3
        ((HeadlessBackend)_rt.Backend).ClipboardText = "9x8";
        _driver.PressKey(Key.V, Key.LeftControl);
        Assert.Equal("1984", field.text);
        // None of the editing keys, nor the paste, counts as the end of the edit; Enter does.
        Assert.Empty(ended);
        _driver.PressKey(Key.Enter);
        Assert.Equal(["1984"], ended);
        Assert.False(field.isFocused);

        _driver.Click(Screen(0, 0));
        Assert.True(field.isFocused);
        // After the field is focused again the caret is back at the end, so the 5 is appended.
        _driver.Type("5");
        Assert.Equal("19845", field.text);
        _driver.Click(Screen(500, 300)); // a tap elsewhere ends the edit too
        Assert.Equal(["1984", "19845"], ended);
        Assert.False(EventSystem.current.hasTextFocus);
    }

    // A 300x200 view over a 300x1000 list whose top starts at the view's top.
    ScrollRect List(bool inertia, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var view = Node("View", 0, 0, 300, 200);
        view.gameObject.AddComponent<RectMask2D>();
        var content = Node("Content", 0, 0, 0, 1000, view, image: false);
        // The anchors stretch the content across the view's width and hold it to the top edge.
        // With the pivot at the top as well, y is 0 at the start of the list and grows as the list
        // moves up, to 1000 - 200 = 800 at its end.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.inertia = inertia;
        scroll.movementType = movement;
        _rt.RunFrame();
        return scroll;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fling_keeps_going_with_inertia_and_stops(bool inertia)
    {
        var scroll = List(inertia);
        var values = new List<Vector2>();
        scroll.onValueChanged.AddListener(values.Add);
        // The finger travels 120 pixels over 4 frames. The list must have followed by more than
        // 100 at release, so little may be lost to the drag threshold.
        _driver.Drag(Screen(0, -60), Screen(0, 60), frames: 4); // quick upward swipe: the list moves up
        float atRelease = scroll.content!.anchoredPosition.Y;
        Assert.True(atRelease > 100f, $"dragged to {atRelease}");
        _rt.RunFrames(5);
        // One comparison serves both cases: with inertia the list must have gone on by more than
        // one unit, without it must not.
        Assert.Equal(inertia, scroll.content.anchoredPosition.Y > atRelease + 1f);
        // Six seconds are enough for the fling to die out. The velocity must then be exactly zero,
        // and ten more frames must leave the list where it is.
        _rt.RunSeconds(6);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        float rest = scroll.content.anchoredPosition.Y;
        _rt.RunFrames(10);
        Assert.Equal(rest, scroll.content.anchoredPosition.Y);
        Assert.InRange(rest, 0f, 800f); // within the list's travel
        Assert.InRange(scroll.verticalNormalizedPosition, 0f, 1f);
        Assert.NotEmpty(values);
    }

    [Fact]
    public void Stop_movement_ends_a_fling_and_an_overpull_springs_back()
    {
        var scroll = List(inertia: true);
        _driver.Drag(Screen(0, -60), Screen(0, 60), frames: 4);
        // Called straight after the release, while the fling still has speed; the position must
        // then hold exactly.
        scroll.StopMovement();
        float stopped = scroll.content!.anchoredPosition.Y;
        _rt.RunFrames(10);
        Assert.Equal(stopped, scroll.content.anchoredPosition.Y);

        // The normalised position runs from 1 at the top to 0 at the bottom, so 1 means a y of 0.
        scroll.verticalNormalizedPosition = 1f; // the top
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 2);
        // The finger moves 100 pixels down from the top, so the list goes below 0 but by less than
        // 100, and two seconds later the spring has brought it back.
        _driver.Drag(Screen(0, 60), Screen(0, -40), frames: 4); // pull the top down past its end
        Assert.True(scroll.content.anchoredPosition.Y < -5f);
        Assert.True(scroll.content.anchoredPosition.Y > -100f); // the rubber band gives less than the finger moved
        _rt.RunSeconds(2);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_button_in_a_list_is_not_clicked_by_a_swipe_over_it()
    {
        var scroll = List(inertia: false);
        var item = Node("Item", 0, -50, 200, 80, scroll.content);
        int clicks = 0;
        item.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        // With its anchor at the top centre of the list, the item is centred 50 below the view's
        // top, so it covers y 10 to 90 on the canvas. The swipe from 50 to 80 starts and ends on
        // it, and must still not click.
        item.anchorMin = item.anchorMax = new Vector2(0.5f, 1);
        _rt.RunFrame();
        _driver.Drag(Screen(0, 50), Screen(0, 80), frames: 5);
        Assert.Equal(0, clicks);
        // The swipe has moved the list, so the tap point is worked out from where the item is now.
        _driver.Click(ScreenSpace.CenterOf(item));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Without switch-off, tapping b turns a off, a second tap on b leaves it on, and a then takes
    /// over. With switch-off allowed, the second tap on a leaves none on.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a", "b", "b", "a" }, "a")]
    [InlineData(true, new[] { "a", "a" }, "")]
    public void A_toggle_group_keeps_at_most_one_on(bool allowSwitchOff, string[] taps, string onAfter)
    {
        var group = _canvas.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var toggles = new Dictionary<string, Toggle>();
        foreach (var (name, x) in new[] { ("a", -100f), ("b", 100f) })
        {
            var t = Node(name, x, 0, 80, 80).gameObject.AddComponent<Toggle>();
            t.group = group;
            toggles[name] = t;
        }
        _rt.RunFrame();
        foreach (var tap in taps) _driver.Click(ScreenSpace.CenterOf((RectTransform)toggles[tap].transform));
        // The names of all toggles that are on are joined, so two on at once would show as "ab".
        Assert.Equal(onAfter, string.Concat(toggles.Where(p => p.Value.isOn).Select(p => p.Key)));
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_along_it()
    {
        var node = Node("Slider", 0, 0, 400, 20);
        var slider = node.gameObject.AddComponent<Slider>();
        var fill = Node("Fill", 0, 0, 0, 0, node);
        slider.fillRect = fill;
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        // The slider runs from x -200 to 200, so x 100 is (100 + 200) / 400 = 0.75 of the way, or
        // 75 out of 100. The fill shows the same share through its right anchor.
        _driver.Click(Screen(100, 0));          // three quarters along
        Assert.Equal(75f, slider.value);
        Assert.Equal(0.75f, fill.anchorMax.X, 3);
        // The drag ends 100 pixels beyond the left end, where the value must stop at 0 rather than
        // go negative.
        _driver.Drag(Screen(100, 0), Screen(-300, 0), frames: 4); // past the start
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, seen[^1]);
    }

    [Fact]
    public void A_dropdown_opens_chooses_and_closes()
    {
        var node = Node("Dish", 0, 100, 200, 40);
        var dropdown = node.gameObject.AddComponent<Dropdown>();
        var caption = Node("Label", 0, 0, 180, 40, node, image: false).gameObject.AddComponent<Text>();
        // The caption covers the dropdown, so it must let taps through.
        caption.raycastTarget = false;
        dropdown.captionText = caption;
        dropdown.AddOptions(["Burger", "Sushi", "Pizza"]);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        _rt.RunFrame();
        // Nothing has been chosen yet, so the caption shows the first option.
        Assert.Equal("Burger", caption.text);

        _driver.Click("Canvas/Dish");
        Assert.True(dropdown.isExpanded);
        // Items are named by their index from 0 and their text, so "Item 2: Pizza" is the third
        // option. Choosing it sets the value and caption and closes the list at once.
        _driver.Click("Canvas/Dish/Dropdown List/Item 2: Pizza");
        Assert.Equal((2, "Pizza", false), (dropdown.value, caption.text, dropdown.isExpanded));
        Assert.Equal([2], chosen);

        _driver.Click("Canvas/Dish");
        _driver.Click(Screen(500, -300)); // elsewhere: closes, no change
        // The frame lets the closing finish before the test looks for a leftover Blocker, which
        // would lie in front of the canvas.
        _rt.RunFrame();
        Assert.False(dropdown.isExpanded);
        Assert.Null(GameObject.Find("Canvas/Blocker"));
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_long_dropdown_list_continues_in_columns_and_every_option_can_be_chosen()
    {
        var node = Node("Level", 0, 200, 200, 40);
        var dropdown = node.gameObject.AddComponent<Dropdown>();
        dropdown.maxRows = 4;
        dropdown.itemHeight = 30f;
        dropdown.AddOptions(Enumerable.Range(1, 10).Select(n => $"Level {n}"));
        _rt.RunFrame();
        _driver.Click("Canvas/Level");
        var list = (RectTransform)GameObject.Find("Canvas/Level/Dropdown List")!.transform;
        // Ten options at four rows each need three columns: 3 x 200 = 600 wide, and 4 x 30 plus 8
        // of padding = 128 high.
        Assert.Equal((600f, 128f), (list.rect.width, list.rect.height));
        var ninth = (RectTransform)GameObject.Find("Canvas/Level/Dropdown List/Item 9: Level 10")!.transform;
        // Index 9 falls in column 2, row 1, counted from 0, which gives x 2 x 200 + 4 = 404 and y
        // -(30 + 4) = -34.
        Assert.Equal((404f, -34f), (ninth.anchoredPosition.X, ninth.anchoredPosition.Y));
        _driver.Click("Canvas/Level/Dropdown List/Item 9: Level 10");
        Assert.Equal(9, dropdown.value);
    }

    /// <summary>
    /// The screen allows fewer rows than the maxRows of 20: at fifteen rows, 30 options need 2
    /// columns and 80 need 6. Six columns at the dropdown's width of 420 would take 2520 units on a
    /// canvas of 1280, so they have to shrink.
    /// </summary>
    [Theory]
    // dropdown's centre, options -> the list's columns
    [InlineData(400, -300, 30, 2)]   // low and right: the list moves up and left
    [InlineData(0, 0, 80, 6)]        // more than fifteen rows high and wider than the screen: narrower columns
    [InlineData(-400, 300, 12, 1)]   // room enough: where it always opened
    public void An_open_list_stays_on_the_screen_and_every_option_can_be_chosen(float x, float y, int count, int columns)
    {
        var node = Node("Level", x, y, 420, 40);
        var dropdown = node.gameObject.AddComponent<Dropdown>();
        dropdown.maxRows = 20;
        dropdown.AddOptions(Enumerable.Range(1, count).Select(n => $"Level {n}"));
        _rt.RunFrame();
        _driver.Click("Canvas/Level");
        var list = (RectTransform)GameObject.Find("Canvas/Level/Dropdown List")!.transform;
        // The bounds are taken in the canvas's own space, where the screen runs from -640 to 640
        // and from -360 to 360.
        var bounds = list.GetBounds(((RectTransform)_canvas.transform).worldToLocalMatrix);
        Assert.True(bounds.xMin >= -640 && bounds.xMax <= 640 && bounds.yMin >= -360 && bounds.yMax <= 360, $"list at {bounds}");
        var items = Enumerable.Range(0, list.childCount).Select(list.GetChild).Where(t => t.name.StartsWith("Item ", StringComparison.Ordinal));
        // Items in one column share an x position, so the number of different x values is the
        // number of columns.
        Assert.Equal(columns, items.Select(t => ((RectTransform)t).anchoredPosition.X).Distinct().Count());
        if (columns == 1) Assert.Equal(new Vector2(0f, -4f), list.anchoredPosition);
        // The last option is the one most likely to end up off the screen or covered, so tapping
        // it by path tests the layout at its far end.
        _driver.Click($"Canvas/Level/Dropdown List/Item {count - 1}: Level {count}");
        Assert.Equal(count - 1, dropdown.value);
    }
}
