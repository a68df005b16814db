/*
 * Builds the gallery's live controls in code and gives the panel buttons of its template a
 * response. BuildControls creates the field, drop-down, toggle and slider through one private
 * helper each, then makes the status label, hooks a listener from each control to it and returns
 * it. WireButtons reaches that same label through a delegate, so taps and control changes
 * overwrite one shared line. Helpers set starting values before any listener is attached, so the
 * label keeps its opening text until the user does something.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Galley.Engine.Input;
using Galley.Game;
using Galley.Engine.Animation;
using Galley.Engine.Tween;

namespace Galley.Showcase;

/// <summary>
/// The interactive part of the gallery scene: the panel buttons respond, and a panel holds a text field, a
/// drop-down, a toggle and a slider, with a status line that tells what the last one did.
/// </summary>
public static class WidgetGallery
{
    /// <summary>Name of the status line's node (under the controls panel's body).</summary>
    public const string StatusName = "Status";

    /// <summary>Makes the buttons under a panel body respond, reporting to a status line.</summary>
    public static void WireButtons(RectTransform buttonsBody, Func<Text?> status)
    {
        // Walks the direct children only. A child without an Image is left as it is, since the
        // image serves as the button's target graphic.
        foreach (Transform child in buttonsBody)
        {
            var image = child.gameObject.GetComponent<Image>();
            if (image is null) continue;
            var button = child.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            // Declared inside the loop, so each button's listener captures a counter of its own.
            int taps = 0;
            // Read once while wiring: a later change of the button's text does not reach the
            // message. A button without a Text reports its node name.
            string label = child.gameObject.GetComponentInChildren<Text>()?.text ?? child.gameObject.name;
            button.onClick.AddListener(() =>
            {
                taps++;
                // The label is asked for at each tap, not at wiring. When the delegate gives null
                // the tap is still counted but nothing is written.
                if (status() is { } s) s.text = $"点击 Tapped: {label} ×{taps}";
            });
        }
        // The last button shows the switched-off look.
        if (buttonsBody.childCount > 0 && buttonsBody.GetChild(buttonsBody.childCount - 1).gameObject.GetComponent<Button>() is { } last)
            last.interactable = false;
    }

    /// <summary>Fills the controls panel's body (about 372 x 138 layout units) with a field, a drop-down, a toggle, a slider and the status line.</summary>
    public static Text BuildControls(RectTransform body)
    {
        // Two columns fill the 372 width: 196 + 10 + 166 in the first row, 130 + 12 + 230 in the
        // second. The slider is 24 high in a 36 high row, so it starts at 56 instead of 50 to stay
        // centred.
        var field = Field(UiBuilder.Node(body, "NameField", 0, 0, 196, 40));
        var dropdown = DropdownAt(UiBuilder.Node(body, "Dish", 206, 0, 166, 40));
        var toggle = ToggleAt(UiBuilder.Node(body, "Sound", 0, 50, 130, 36));
        var slider = SliderAt(UiBuilder.Node(body, "Volume", 142, 56, 230, 24));
        var status = UiBuilder.Label(UiBuilder.Node(body, StatusName, 0, 96, 372, 40), "点一下 Tap something", 17, Palette.InkSoft, TextAnchor.MiddleLeft);

        field.onEndEdit.AddListener(t => status.text = $"名字 Name: {t}");
        // The listener receives an index, which is looked up in the drop-down's current options;
        // index 1 reports 寿司 Sushi.
        dropdown.onValueChanged.AddListener(i => status.text = $"菜 Dish: {dropdown.options[i].text}");
        toggle.onValueChanged.AddListener(on => status.text = on ? "声音 Sound: on" : "声音 Sound: off");
        slider.onValueChanged.AddListener(v => status.text = $"音量 Volume: {v:0}");
        return status;
    }

    /// <summary>Makes the masked list scroll vertically.</summary>
    public static ScrollRect MakeScrollable(RectTransform viewport, RectTransform content)
    {
        // The scroll component sits on the viewport's own node. Only the horizontal direction is
        // switched off; vertical scrolling relies on the component's default.
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    /// <summary>
    /// The text node is inset by 12 at the sides and 4 above and below, which leaves 172 x 32 of
    /// the 196 x 40 field.
    /// </summary>
    static InputField Field(RectTransform node)
    {
        var back = UiBuilder.Styled(node, "card");
        var field = node.gameObject.AddComponent<InputField>();
        field.targetGraphic = back;
        field.characterLimit = 16;
        var textNode = UiBuilder.Stretch(node, "Text", 0);
        textNode.offsetMin = new Vector2(12, 4);
        textNode.offsetMax = new Vector2(-12, -4);
        var text = UiBuilder.Label(textNode, "", 18, Palette.Ink, TextAnchor.MiddleLeft);
        // Keeps a long name on a single line instead of wrapping it out of the low field.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Same insets as the typed text, so the hint stands exactly where the first letter will
        // appear.
        var hintNode = UiBuilder.Stretch(node, "Placeholder", 0);
        hintNode.offsetMin = new Vector2(12, 4);
        hintNode.offsetMax = new Vector2(-12, -4);
        var hint = UiBuilder.Label(hintNode, "名字 Your name", 18, Palette.InkSoft.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    /// <summary>
    /// The caption's right inset of 30 ends it at x 136 of 166, short of the arrow, which covers
    /// 140 to 154.
    /// </summary>
    static Dropdown DropdownAt(RectTransform node)
    {
        var back = UiBuilder.Styled(node, "pill");
        var dropdown = node.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = back;
        var captionNode = UiBuilder.Stretch(node, "Label", 0);
        captionNode.offsetMin = new Vector2(14, 2);
        captionNode.offsetMax = new Vector2(-30, -2);
        dropdown.captionText = UiBuilder.Label(captionNode, "", 18, Palette.Ink, TextAnchor.MiddleLeft);
        var arrow = UiBuilder.Node(node, "Arrow", 140, 13, 14, 14);
        // The arrow is decoration: with raycasts off, a tap on it goes to the pill behind, which
        // belongs to the drop-down.
        UiBuilder.Styled(arrow, "badge_red").raycastTarget = false;
        dropdown.AddOptions(["汉堡 Burger", "寿司 Sushi", "披萨 Pizza", "拉面 Ramen"]);
        return dropdown;
    }

    /// <summary>
    /// The clear image spans the whole 130 x 36 node, so the gap between box and label can be
    /// tapped as well as the box.
    /// </summary>
    static Toggle ToggleAt(RectTransform node)
    {
        var hit = UiBuilder.Image(node, null, Color.clear);
        var toggle = node.gameObject.AddComponent<Toggle>();
        var box = UiBuilder.Node(node, "Box", 0, 2, 32, 32);
        toggle.targetGraphic = UiBuilder.Styled(box, "card");
        var mark = UiBuilder.Node(box, "Checkmark", 6, 6, 20, 20);
        // The toggle shows or hides this graphic with its state, while the box behind it stays
        // visible.
        toggle.graphic = UiBuilder.Styled(mark, "badge_green");
        toggle.graphic.raycastTarget = false;
        UiBuilder.Label(UiBuilder.Node(node, "Label", 40, 0, 90, 36), "声音 Sound", 17, Palette.Ink, TextAnchor.MiddleLeft);
        toggle.SetIsOnWithoutNotify(true);
        _ = hit;
        return toggle;
    }

    /// <summary>
    /// The handle area is inset by 10 at each side, so the handle's centre travels 210 of the 230
    /// units. At the starting value 60 it stands at 10 + 0.6 x 210 = 136.
    /// </summary>
    static Slider SliderAt(RectTransform node)
    {
        var back = UiBuilder.Styled(node, "bar_back");
        var slider = node.gameObject.AddComponent<Slider>();
        var fillArea = UiBuilder.Stretch(node, "Fill Area", 3);
        var fill = UiBuilder.Stretch(fillArea, "Fill", 0);
        UiBuilder.Styled(fill, "bar_green").raycastTarget = false;
        var handleArea = UiBuilder.Stretch(node, "Handle Area", 0);
        handleArea.offsetMin = new Vector2(10, 0);
        handleArea.offsetMax = new Vector2(-10, 0);
        var handle = UiBuilder.Node(handleArea, "Handle", 0, 0, 28, 8);
        handle.pivot = new Vector2(0.5f, 0.5f);
        handle.anchoredPosition = Vector2.Zero; // the slider sets the anchors: x at the value, y over the whole bar
        slider.targetGraphic = UiBuilder.Styled(handle, "disc");
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Range and whole-number mode are set before the value, so 60 is applied to 0 to 100 and
        // not to the component's initial range.
        slider.minValue = 0;
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.SetValueWithoutNotify(60);
        _ = back;
        return slider;
    }
}
